using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The heart opened by a frontal cut (z = 0, the front wall taken away) so all four chambers show. The muscle is one
/// field, the outer shapes of the four chambers blended, with their cavities and the valve openings hollowed out; each
/// chamber's part is the share of it nearest its own cavity, and the septa are the muscle lying close to two cavities.
/// A bar of the front wall is left over the anterior interventricular groove, carrying its artery, as on a dissected
/// specimen. Body orientation: the body's left is +x, front −z; the apex points down and to the left.
/// </summary>
public sealed class Heart : DetailDesign
{
    private const float septum_reach = 13f, atrial_septum_reach = 5f;

    /// <summary>The long axis from the apex to the base; the valve rings lie in one fibrous plane across it.</summary>
    private static readonly Vector3 axis = Vector3.Normalize(new Vector3(-0.44f, 1f, 0f));
    private static readonly Vector3 basePoint = new(10.7f, 11.4f, 0f);
    private static readonly Quaternion lvTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(0.44f, 1f));
    private static readonly Quaternion rvTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

    private static readonly Chamber rightAtrium = new(new(-26, 24, 12), new(19, 21, 18), 2.5f, Quaternion.Identity);
    private static readonly Chamber leftAtrium = new(new(15, 28, 12), new(21, 13, 18), 3f, Quaternion.Identity);
    private static readonly Chamber rightVentricle = new(new(-10, -12, 4), new(29, 25, 18), 4.5f, rvTurn);
    private static readonly Chamber leftVentricle = new(new(22, -12, 6), new(26, 42, 24), 11f, lvTurn);

    // Valve rings on the fibrous plane (centre, radius) and the outflow roots above it.
    private static readonly Vector3 tricuspid = new(-20, -2.2f, 6), mitral = new(14, 12.9f, 8);
    private static readonly Vector3 aorticValve = new(-3, 20, 5), pulmonaryValve = new(16, 42, -6);
    private const float aortic_radius = 11f, pulmonary_radius = 11.5f, vessel_wall = 1.8f;

    private static readonly Vector3[] aortaPath = { aorticValve, new(-6, 44, 5), new(-5, 72, 8), new(10, 86, 18), new(26, 80, 30), new(32, 56, 40), new(32, 0, 42) };
    private static readonly Vector3[] trunkPath = { pulmonaryValve, new(18, 56, 2), new(16, 64, 16) };

    public override string Root => "Heart";

    public override float Magnification => 2.5f;

    public override int Version => 3;

    protected override void Define()
    {
        Part("Right atrium", () => Muscle(Region(Label.RightAtrium), rightAtrium, 6000));
        Part("Right ventricle", () => Muscle(Region(Label.RightVentricle), rightVentricle, 6000));
        Part("Left atrium", () => Muscle(Region(Label.LeftAtrium), leftAtrium, 5000));
        Part("Left ventricle", () => Muscle(Region(Label.LeftVentricle), leftVentricle, 7000));
        Part("Interventricular septum", () => Shapes.Blob(Region(Label.VentricularSeptum), 4000, finest: 1.3f));
        Part("Interatrial septum", () => Shapes.Blob(Region(Label.AtrialSeptum), 2500, finest: 0.9f));
        Part("Right auricle", () => Shapes.Blob(Sdf.Ellipsoid(new Vector3(-40, 40, 0), new Vector3(13, 7, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f)).Displaced(0.8f, 0.3f, 111), 1500));
        Part("Left auricle", () => Shapes.Blob(Sdf.Ellipsoid(new Vector3(36, 36, 2), new Vector3(12, 6, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f)).Displaced(0.8f, 0.3f, 112), 1500));
        Part("Tricuspid valve", () => Leaflets(tricuspid, 13f, new[] { (0.15f, 2.05f), (2.35f, 4.0f), (4.3f, 6.0f) }));
        Part("Mitral valve", () => Leaflets(mitral, 12f, new[] { (-0.5f, 2.3f), (2.6f, 5.5f) }));
        Part("Aortic valve", () => Cusps(aorticValve, Outflow(aortaPath), aortic_radius - vessel_wall));
        Part("Pulmonary valve", () => Cusps(pulmonaryValve, Outflow(trunkPath), pulmonary_radius - vessel_wall));
        Part("Papillary muscles", () => Shapes.Join(Papillae().Select(p => Shapes.Tube(new[] { p.Root, Vector3.Lerp(p.Root, p.Tip, 0.6f), p.Tip }, Profiles.Keys((0f, 4.5f), (0.7f, 3.5f), (1f, 2f)), 10))));
        Part("Chordae tendineae", Chordae);
        Part("Trabeculae carneae", Trabeculae);
        Part("Moderator band", () => Shapes.Tube(new[] { new Vector3(4, -22, 8), new Vector3(-8, -26, 10), new Vector3(-20, -24, 9) }, 2f, 10));
        Part("Aorta", Aorta);
        Part("Pulmonary trunk", () => OpenRoot(trunkPath, pulmonary_radius, 0.55f).Append(Shapes.Tube(trunkPath.Skip(1).ToArray(), pulmonary_radius, 20)));
        Part("Pulmonary arteries", () => Shapes.Join(new[]
        {
            // The right artery passes behind the ascending aorta, the left over the left bronchus to the left lung.
            Shapes.Tube(new[] { trunkPath[^1], new Vector3(2, 64, 24), new Vector3(-20, 62, 26), new Vector3(-50, 58, 28) }, 8f, 16),
            Shapes.Tube(new[] { trunkPath[^1], new Vector3(32, 66, 22), new Vector3(54, 60, 28) }, 8.5f, 16),
        }));
        // Two veins from each lung into the back corners of the left atrium.
        Part("Pulmonary veins", () => Shapes.Join(new[] { (-1f, 34f), (-1f, 22f), (1f, 34f), (1f, 22f) }.Select(v =>
        {
            var start = new Vector3(v.Item1 < 0 ? 2f : 32f, v.Item2, 20f);
            return Shapes.Tube(new[] { start, start + new Vector3(v.Item1 * 14f, 1f, 10f), start + new Vector3(v.Item1 * 30f, 2f, 14f) }, 6f, 14);
        })));
        Part("Superior vena cava", () => Shapes.Tube(new[] { new Vector3(-28, 84, 22), new Vector3(-29, 64, 22), new Vector3(-28, 40, 20) }, 10f, 18));
        Part("Inferior vena cava", () => Shapes.Tube(new[] { new Vector3(-30, -40, 32), new Vector3(-30, -16, 30), new Vector3(-28, 8, 24) }, 12f, 20));
        // Along the back of the groove between the left atrium and ventricle, just below it, from the left border to the right atrium.
        Part("Coronary sinus", () => Shapes.Tube(OnSurface(new[] { new Vector2(30, 14), new Vector2(22, 12), new Vector2(6, 6), new Vector2(-14, -3) }, front: false, 3.5f), 4f, 10));
        Part("Right coronary artery", () => Shapes.Tube(OnSurface(new[] { new Vector2(-12, 24), new Vector2(-34, 8), new Vector2(-36, -10) }, front: true, 1.8f)
            .Concat(OnSurface(new[] { new Vector2(-36, -16), new Vector2(-18, -16), new Vector2(-2, -28) }, front: false, 1.8f)).ToArray(), 1.8f, 8));
        Part("Left coronary artery", () => Shapes.Tube(new[] { AorticSinus(1f), new Vector3(8, 20, -10), FrontJunction() }, 2.2f, 8));
        Part("Left anterior descending artery", () => Shapes.Tube(new[] { FrontJunction() }.Concat(OnSurface(AnteriorGroove(5, 1f), front: true, 2.5f)).ToArray(), Profiles.Linear(1.9f, 1.2f), 8));
        Part("Circumflex artery", () => Shapes.Tube(new[] { FrontJunction() }.Concat(OnSurface(new[] { new Vector2(30, 12), new Vector2(44, 2) }, front: true, 1.8f))
            .Concat(OnSurface(new[] { new Vector2(40, 0), new Vector2(28, 6) }, front: false, 1.7f)).ToArray(), 1.7f, 8));
        Part("Great cardiac vein", () => Shapes.Tube(OnSurface(AnteriorGroove(5, -1f), front: true, 2f).Reverse().Append(new Vector3(26, 16, -14))
            .Concat(OnSurface(new[] { new Vector2(38, 2), new Vector2(30, 6) }, front: false, 2f)).ToArray(), 2.2f, 8));
        Part("Middle cardiac vein", () => Shapes.Tube(OnSurface(new[] { new Vector2(38, -48), new Vector2(22, -26), new Vector2(12, -8), new Vector2(8, 2) }, front: false, 2.2f), 2.2f, 8));
        Part("Small cardiac vein", () => Shapes.Tube(OnSurface(new[] { new Vector2(-32, -16), new Vector2(-26, -14), new Vector2(-14, -12) }, front: false, 1.5f), 1.4f, 8));
        Part("Epicardial fat", () => Shapes.Tube(OnSurface(AnteriorGroove(7, 0f), front: true, 0.5f), 3f, 10));
        Part("Ligamentum arteriosum", () => Shapes.Tube(new[] { trunkPath[^1] + new Vector3(2, 6, 2), new Vector3(20, 74, 20), Arch(0.52f) }, 1.5f, 8));
        Part("Pericardium", () => Shapes.HalfShell(new Vector3(6, -4, 18), new Vector3(58, 64, 26), 1.5f, null, 30, 30));
    }

    private sealed record Chamber(Vector3 Centre, Vector3 Radii, float Wall, Quaternion Turn)
    {
        public Sdf Outer => Sdf.Ellipsoid(Centre, Radii, Turn);

        public Sdf Cavity => Sdf.Ellipsoid(Centre, Radii - new Vector3(Wall), Turn);
    }

    private enum Label { RightAtrium, LeftAtrium, RightVentricle, LeftVentricle, VentricularSeptum, AtrialSeptum }

    /// <summary>Signed distance to the fibrous plane: negative on the ventricles' side.</summary>
    private static float AboveBase(Vector3 p) => Vector3.Dot(p - basePoint, axis);

    private static Sdf Below(Sdf field, float offset) => new(p => MathF.Max(field.Distance(p), AboveBase(p) - offset), field.Bounds);

    private static Sdf Above(Sdf field, float offset) => new(p => MathF.Max(field.Distance(p), offset - AboveBase(p)), field.Bounds);

    private static Sdf OuterShape() => Sdf.Blend(4f, Below(leftVentricle.Outer, 3f), Below(rightVentricle.Outer, 3f), Above(rightAtrium.Outer, -4f), Above(leftAtrium.Outer, -4f));

    // The atria's cavities stay above the fibrous plane and the ventricles' below it; openings join them at the valves.
    private static Sdf RaCavity() => Above(rightAtrium.Cavity, 1.5f);
    private static Sdf LaCavity() => Above(leftAtrium.Cavity, 1.5f);
    private static Sdf LvCavity() => Below(Sdf.Ellipsoid(leftVentricle.Centre + axis * 5f, new Vector3(14, 34, 14), lvTurn), -1.5f);
    private static Sdf RvCavity() => Below(rightVentricle.Cavity, -1.5f).SmoothSubtract(leftVentricle.Outer, 1f);

    /// <summary>The cavities, the valve openings and the outflows into the roots of the aorta and the pulmonary trunk.</summary>
    private static Sdf Hollows() => Sdf.Union(
        RaCavity(), LaCavity(), LvCavity(), RvCavity(),
        Sdf.Capsule(tricuspid + axis * 6f, tricuspid - axis * 6f, 12.5f),
        Sdf.Capsule(mitral + axis * 6f, mitral - axis * 6f, 11.5f),
        Sdf.Capsule(new Vector3(6, 2, 4), aorticValve, aortic_radius - vessel_wall),
        Sdf.Capsule(new Vector3(-6, -8, -6), pulmonaryValve, pulmonary_radius - vessel_wall),
        Sdf.Tube(aortaPath.Take(3).ToArray(), new[] { aortic_radius, aortic_radius, aortic_radius }));

    /// <summary>The heart muscle: the outer shape less the hollows, the front cut away except the bar over the anterior groove.</summary>
    private static Sdf Myocardium()
    {
        var outer = OuterShape();
        var hollows = Hollows();
        var solid = new Sdf(p => MathF.Max(outer.Distance(p), -hollows.Distance(p)), outer.Bounds);
        return CutFaces.Apply(solid, p => MathF.Min(-p.Z, BarDistance(p) - 6f));
    }

    /// <summary>How far <paramref name="p"/> lies off the plane of the anterior interventricular groove (a bar's half-width of it stays).</summary>
    private static float BarDistance(Vector3 p) => MathF.Abs(Vector3.Dot(p - new Vector3(14, 6, 0), Vector3.Normalize(new Vector3(0.9f, 0.43f, 0f))));

    private static Sdf Region(Label label)
    {
        var muscle = Myocardium();
        var ra = RaCavity(); var la = LaCavity(); var rv = RvCavity(); var lv = LvCavity();
        var region = new Sdf(p =>
        {
            float dRa = ra.Distance(p), dLa = la.Distance(p), dRv = rv.Distance(p), dLv = lv.Distance(p);
            float ventricles = MathF.Min(dRv, dLv), atria = MathF.Min(dRa, dLa);
            float sideV = (ventricles - atria) / 2f, sideA = -sideV;
            float ventricularSeptum = MathF.Max(dRv, dLv) - septum_reach;
            float atrialSeptum = MathF.Max(dRa, dLa) - atrial_septum_reach;
            float here = label switch
            {
                Label.LeftVentricle => Max(sideV, (dLv - dRv) / 2f, -ventricularSeptum),
                Label.RightVentricle => Max(sideV, (dRv - dLv) / 2f, -ventricularSeptum),
                Label.VentricularSeptum => MathF.Max(sideV, ventricularSeptum),
                Label.RightAtrium => Max(sideA, (dRa - dLa) / 2f, -atrialSeptum),
                Label.LeftAtrium => Max(sideA, (dLa - dRa) / 2f, -atrialSeptum),
                _ => MathF.Max(sideA, atrialSeptum),
            };
            return MathF.Max(muscle.Distance(p), here);
        }, muscle.Bounds);
        return CutFaces.Apply(region, CutFaces.Of(muscle)!);
    }

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    private static MeshBuilder Muscle(Sdf field, Chamber chamber, int budget)
    {
        var box = Sdf.Ellipsoid(chamber.Centre, chamber.Radii + new Vector3(8f), chamber.Turn).Bounds;
        var bounded = CutFaces.Apply(new Sdf(field.Distance, box), CutFaces.Of(field)!);
        return Shapes.Blob(bounded, budget, finest: MathF.Min(1.4f, chamber.Wall * 0.5f + 0.2f));
    }

    /// <summary>Leaflets hanging from a ring on the fibrous plane into the ventricle, funnelling in, with gaps at the commissures.</summary>
    private static MeshBuilder Leaflets(Vector3 ring, float radius, (float From, float To)[] leaflets)
    {
        var (e1, e2) = Across(axis);
        return Shapes.Join(leaflets.Select(l => new ThickPatch((u, v) =>
        {
            float r = radius * (1f - 0.45f * v), scallop = 1.5f * MathF.Sin((u - l.From) / (l.To - l.From) * MathF.PI);
            return ring + r * (MathF.Cos(u) * e1 + MathF.Sin(u) * e2) - axis * (v * (13f + scallop));
        })
        { U0 = l.From, U1 = l.To, V0 = 0f, V1 = 1f, ColumnsU = 16, RowsV = 8, Inner = (_, _) => -0.5f, Outer = (_, _) => 0.5f }.Build()));
    }

    /// <summary>Three half-moon pockets inside a root, each a curved sheet bellied towards the vessel's axis.</summary>
    private static MeshBuilder Cusps(Vector3 at, Vector3 direction, float radius)
    {
        var (e1, e2) = Across(direction);
        return Shapes.Join(Enumerable.Range(0, 3).Select(i => new ThickPatch((u, v) =>
        {
            float pocket = MathF.Sin((u - i * MathF.Tau / 3f) / (MathF.Tau / 3f) * MathF.PI) * (1f - v);
            float r = radius * (1f - 0.7f * pocket);
            return at + r * (MathF.Cos(u) * e1 + MathF.Sin(u) * e2) + direction * (v * 5f - 2f * pocket);
        })
        { U0 = i * MathF.Tau / 3f + 0.05f, U1 = (i + 1) * MathF.Tau / 3f - 0.05f, V0 = 0f, V1 = 0.85f, ColumnsU = 14, RowsV = 6, Inner = (_, _) => -0.45f, Outer = (_, _) => 0.45f }.Build()));
    }

    private static Vector3 Outflow(Vector3[] path) => Vector3.Normalize(path[1] - path[0]);

    private static (Vector3, Vector3) Across(Vector3 direction)
    {
        var e1 = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitZ));
        return (e1, Vector3.Cross(direction, e1));
    }

    /// <summary>A vessel's root as a wall with its front cut away, so the valve inside shows; it runs the first <paramref name="share"/> of the first span.</summary>
    private static MeshBuilder OpenRoot(Vector3[] path, float radius, float share)
    {
        var end = Vector3.Lerp(path[0], path[1], share);
        var wall = Sdf.Capsule(path[0], end, radius).SmoothSubtract(Sdf.Capsule(path[0] - Outflow(path) * 4f, end + Outflow(path) * 4f, radius - vessel_wall), 0.3f);
        return Shapes.Blob(CutFaces.Apply(wall, p => path[0].Z - 1f - p.Z), 5000, finest: 0.8f);
    }

    private static MeshBuilder Aorta()
    {
        var pieces = new List<MeshBuilder> { OpenRoot(aortaPath, aortic_radius, 0.5f), Shapes.Tube(aortaPath.Skip(1).ToArray(), Profiles.Linear(aortic_radius, 10f), 22) };
        // The brachiocephalic trunk, the left common carotid and the left subclavian, right to left off the arch's top.
        foreach (var (along, to, r) in new[] { (0.3f, new Vector3(-12, 106, 8), 6.5f), (0.4f, new Vector3(8, 108, 18), 4.5f), (0.48f, new Vector3(24, 104, 26), 5f) })
        {
            var from = Arch(along);
            pieces.Add(Shapes.Tube(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 2, 0), to }, r, 12));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>The point of the aorta's centreline a share <paramref name="along"/> of its length from the valve.</summary>
    private static Vector3 Arch(float along) => new CatmullRomSpline(aortaPath).PointAt(along);

    /// <summary>Where a coronary artery leaves an aortic sinus: +1 the left, −1 the right.</summary>
    private static Vector3 AorticSinus(float side) => aorticValve + new Vector3(side * (aortic_radius - 1f), 4f, -3f);

    /// <summary>Where the left coronary artery divides, at the top of the anterior groove.</summary>
    private static Vector3 FrontJunction() => OnSurface(new[] { new Vector2(16, 10) }, front: true, 2f)[0];

    /// <summary>Points down the anterior interventricular groove, from the base to the apex, a little to one side of it.</summary>
    private static Vector2[] AnteriorGroove(int count, float side) => Enumerable.Range(0, count).Select(i =>
    {
        float t = i / (count - 1f);
        return Vector2.Lerp(new Vector2(14, 6), new Vector2(38, -44), t) + new Vector2(2.5f, -1.2f) * side;
    }).ToArray();

    /// <summary>
    /// Guide points (x, y) dropped onto the heart from in front (onto what the cut leaves) or from behind, lifted by
    /// <paramref name="lift"/>: the vessels in the grooves lie on the muscle, not in the air beside it.
    /// </summary>
    private static Vector3[] OnSurface(IEnumerable<Vector2> guide, bool front, float lift)
    {
        var surface = front ? Myocardium() : OuterShape();
        var direction = front ? Vector3.UnitZ : -Vector3.UnitZ;
        return guide.Select(g =>
        {
            // March in from outside by the field's distance (it never overshoots by more than a step).
            var p = new Vector3(g.X, g.Y, -80f * direction.Z);
            for (float d = surface.Distance(p); d >= 0.05f; d = surface.Distance(p))
            {
                p += direction * MathF.Max(d, 0.2f);
                if (MathF.Abs(p.Z) > 80f) throw new InvalidOperationException($"The guide point {g} misses the heart.");
            }
            // From behind, a guide in a groove's gap would fall through to the front wall the cut has taken away.
            if (!front && p.Z < 0f) throw new InvalidOperationException($"The guide point {g} misses the back of the heart.");
            return p - direction * lift;
        }).ToArray();
    }

    /// <summary>Papillary muscles: three on the right ventricle's back wall, two (front and back) in the left, tips towards the valves.</summary>
    private static (Vector3 Root, Vector3 Tip)[] Papillae() => new[]
    {
        (new Vector3(-26, -24, 14), new Vector3(-24, -13, 10)), (new Vector3(-14, -28, 16), new Vector3(-16, -15, 11)), (new Vector3(-2, -24, 12), new Vector3(-8, -13, 9)),
        (new Vector3(18, -32, 16), new Vector3(13, -12, 11)), (new Vector3(32, -26, 14), new Vector3(24, -8, 11)),
    };

    /// <summary>Cords from each papillary tip fanning to the free edges of the leaflets above it.</summary>
    private static MeshBuilder Chordae()
    {
        var threads = new List<MeshBuilder>();
        var papillae = Papillae();
        for (int i = 0; i < papillae.Length; i++)
        {
            var (ring, radius) = i < 3 ? (tricuspid, 13f) : (mitral, 12f);
            var (e1, e2) = Across(axis);
            float centre = MathF.Atan2(Vector3.Dot(papillae[i].Tip - ring, e2), Vector3.Dot(papillae[i].Tip - ring, e1));
            for (int k = -1; k <= 1; k++)
            {
                float u = centre + k * 0.45f;
                var edge = ring + radius * 0.56f * (MathF.Cos(u) * e1 + MathF.Sin(u) * e2) - axis * 13.5f;
                threads.Add(Shapes.Tube(new[] { papillae[i].Tip, edge }, 0.45f, 5));
            }
        }
        return Shapes.Join(threads);
    }

    /// <summary>Muscle ridges along the inner back walls of both ventricles.</summary>
    private static MeshBuilder Trabeculae()
    {
        var ridges = new List<MeshBuilder>();
        var random = new Random(113);
        foreach (var (chamber, cavity) in new[] { (rightVentricle, rightVentricle.Radii - new Vector3(rightVentricle.Wall)), (leftVentricle, new Vector3(14, 34, 14)) })
        {
            var centre = chamber == leftVentricle ? chamber.Centre + axis * 5f : chamber.Centre;
            for (int i = 0; i < 6; i++)
            {
                float x = -0.55f + 1.1f * i / 5f + 0.08f * (float)random.NextDouble();
                var line = Enumerable.Range(0, 5).Select(k =>
                {
                    var dir = new Vector3(x + 0.1f * MathF.Sin(k), -0.95f + 0.3f * k, 0.6f);
                    return centre + Vector3.Transform(Shapes.OnEllipsoid(Vector3.Zero, cavity - new Vector3(0.6f), dir), chamber.Turn);
                }).ToArray();
                ridges.Add(Shapes.Tube(line, 1.4f, 6));
            }
        }
        return Shapes.Join(ridges);
    }
}
