/*
 * Builds a sectioned heart from hand-placed solids in one coordinate space, where larger z is
 * further back and the section plane is z = 0. Define pairs each part name with a function that
 * returns its mesh; the private methods supply the shapes that need more than one call. Nothing is
 * computed from neighbouring parts except through a few shared sources: the chambers table and
 * lvTilt feed both the walls and the ridges inside them, and Papillae feeds both the muscles and
 * their threads. Other joints hold only because the same coordinates are repeated, so moving one
 * part usually means moving those it touches.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The heart opened by a frontal cut (z = 0, the front half removed) so all four chambers show: chamber walls as the
/// back halves of their shells, septa, valves with chordae and papillary muscles, the great vessels and the coronary
/// tree in its fat. Body orientation: the body's left is +x, front −z; the apex points down and to the left.
/// </summary>
public sealed class Heart : DetailDesign
{
    /// <summary>
    /// About 26 degrees anticlockwise about z, which swings the lower end of the left ventricle
    /// towards +x: its lowest axis point goes from (24, -64) to roughly (41, -60). Chamber and
    /// Trabeculae must both use it, or the ridges would leave the wall.
    /// </summary>
    private static readonly Quaternion lvTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
    /// <summary>
    /// Order matters: Define, Chamber and Trabeculae pick rows by index, and index 3 is the one
    /// that gets tilted.
    /// </summary>
    private static readonly (Vector3 Centre, Vector3 Radii, float Wall)[] chambers =
    {
        (new(-32, 14, 4), new(22, 25, 24), 2.5f),  // right atrium
        (new(-8, -20, 2), new(30, 26, 24), 4.5f),  // right ventricle
        (new(20, 24, 10), new(24, 17, 20), 3f),    // left atrium
        (new(24, -24, 4), new(25, 40, 27), 11f),   // left ventricle
    };

    public override string Root => "Heart";

    public override float Magnification => 2.5f;

    public override int Version => 2;

    protected override void Define()
    {
        Part("Right atrium", () => Chamber(0));
        Part("Right ventricle", () => Chamber(1));
        Part("Left atrium", () => Chamber(2));
        Part("Left ventricle", () => Chamber(3));
        Part("Right auricle", () => Shapes.Blob(Sdf.Ellipsoid(new Vector3(-44, 36, 2), new Vector3(15, 8, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f)).Displaced(1f, 0.25f, 111), 1500));
        Part("Left auricle", () => Shapes.Blob(Sdf.Ellipsoid(new Vector3(42, 30, 4), new Vector3(13, 7, 9), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f)).Displaced(1f, 0.25f, 112), 1500));
        Part("Interventricular septum", () => Shapes.Blob(Cut(Sdf.RoundedBox(new Vector3(8, -24, 8), new Vector3(5.5f, 30, 18), 3f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f))), 3000));
        Part("Interatrial septum", () => Shapes.Blob(Cut(Sdf.RoundedBox(new Vector3(-8, 18, 10), new Vector3(2f, 16, 16), 1.2f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f))
            .SmoothSubtract(Sdf.Ellipsoid(new Vector3(-10, 16, 8), new Vector3(1.6f, 7, 5)), 0.5f)), 2500, finest: 0.8f));
        Part("Tricuspid valve", () => Leaflets(new Vector3(-20, -2, 6), 3, 14f, -0.2f));
        Part("Mitral valve", () => Leaflets(new Vector3(18, 6, 8), 2, 12f, 0.25f));
        Part("Pulmonary valve", () => Cusps(new Vector3(-4, 30, -2), 10f));
        Part("Aortic valve", () => Cusps(new Vector3(8, 18, 4), 9f));
        // Each muscle narrows from radius 5 at its root to 2 at its tip, the point where Chordae
        // attaches its threads.
        Part("Papillary muscles", () => Shapes.Join(Papillae().Select(p => Shapes.Tube(new[] { p.Root, p.Tip }, Profiles.Linear(5f, 2f), 10))));
        Part("Chordae tendineae", Chordae);
        Part("Trabeculae carneae", Trabeculae);
        Part("Moderator band", () => Shapes.Tube(new[] { new Vector3(2, -30, 8), new Vector3(-12, -36, 10), new Vector3(-26, -34, 10) }, 2.5f, 10));
        Part("Aorta", Aorta);
        Part("Pulmonary trunk", () => Shapes.Tube(new[] { new Vector3(-4, 26, -4), new Vector3(0, 42, -6), new Vector3(12, 54, 0) }, 12f, 20));
        // Both branches start at the trunk's last point, (12, 54, 0), and are thinner than it (8.5
        // against 12), so the fork stays joined only while the three agree.
        Part("Pulmonary arteries", () => Shapes.Join(new[]
        {
            Shapes.Tube(new[] { new Vector3(12, 54, 0), new Vector3(30, 58, 10), new Vector3(52, 54, 20) }, 8.5f, 16),
            Shapes.Tube(new[] { new Vector3(12, 54, 0), new Vector3(-10, 60, 18), new Vector3(-50, 56, 24) }, 8.5f, 16),
        }));
        // The sign of x - 16 sends each vein outwards on its own side: x = 30 ends at 60, while x
        // = -2 ends at -32. A vein placed at exactly 16 would get sign 0 and no sideways run.
        Part("Pulmonary veins", () => Shapes.Join(new[] { (30f, 30f), (36f, 16f), (-2f, 32f), (-4f, 18f) }.Select(v =>
            Shapes.Tube(new[] { new Vector3(v.Item1, v.Item2, 20), new Vector3(v.Item1 + Math.Sign(v.Item1 - 16f) * 18f, v.Item2 + 2f, 30) + new Vector3(Math.Sign(v.Item1 - 16f) * 12f, 0, 0) }, 6f, 14))));
        Part("Superior vena cava", () => Shapes.Tube(new[] { new Vector3(-36, 90, 8), new Vector3(-36, 60, 8), new Vector3(-34, 34, 6) }, 10f, 18));
        Part("Inferior vena cava", () => Shapes.Tube(new[] { new Vector3(-30, -60, 20), new Vector3(-32, -30, 16), new Vector3(-33, -6, 10) }, 14f, 20));
        Part("Coronary sinus", () => Shapes.Tube(Groove(-0.8f, 0.7f, 6f, 12), 4f, 10));
        Part("Right coronary artery", () => Shapes.Tube(new[] { new Vector3(-2, 18, -2), new Vector3(-26, 8, -2), new Vector3(-48, -8, 6), new Vector3(-40, -24, 24), new Vector3(-10, -28, 32) }, 1.8f, 8));
        Part("Left anterior descending artery", () => Shapes.Tube(new[] { new Vector3(12, 22, -2), new Vector3(10, 4, -1.5f), new Vector3(13, -24, -1.5f), new Vector3(24, -60, -1) }, 1.8f, 8));
        // Starts at the same point as the left anterior descending artery, so the two read as one
        // vessel dividing.
        Part("Circumflex artery", () => Shapes.Tube(new[] { new Vector3(12, 22, -2), new Vector3(36, 12, 2), new Vector3(48, 0, 16), new Vector3(36, -6, 32) }, 1.7f, 8));
        Part("Great cardiac vein", () => Shapes.Tube(new[] { new Vector3(20, -56, -1), new Vector3(16, -24, -1.5f), new Vector3(14, 6, -1.5f), new Vector3(38, 10, 4), new Vector3(46, 0, 22) }, 2.2f, 8));
        Part("Middle cardiac vein", () => Shapes.Tube(new[] { new Vector3(22, -60, 24), new Vector3(14, -34, 32), new Vector3(8, -6, 30) }, 2.2f, 8));
        Part("Small cardiac vein", () => Shapes.Tube(new[] { new Vector3(-44, -14, 2), new Vector3(-40, -10, 20), new Vector3(-20, -6, 30) }, 1.4f, 8));
        // The first tube follows the coronary sinus's curve 2 units lower and runs past both its
        // ends, -1.2 to 1.0 against -0.8 to 0.7 radians.
        Part("Epicardial fat", () => Shapes.Join(new[] { Shapes.Tube(Groove(-1.2f, 1.0f, 4f, 16), 4.5f, 10), Shapes.Tube(new[] { new Vector3(12, 18, 0), new Vector3(11, -20, 0), new Vector3(22, -58, 0) }, 3.4f, 10) }));
        Part("Ligamentum arteriosum", () => Shapes.Tube(new[] { new Vector3(14, 58, 4), new Vector3(16, 63, 10), new Vector3(18, 68, 14) }, 1.5f, 8));
        Part("Pericardium", () => Shapes.HalfShell(new Vector3(0, -2, 6), new Vector3(74, 82, 52), 1.5f, null, 30, 30));
    }

    private static Sdf Cut(Sdf field) => Shapes.CutFront(field, 0f);

    private static MeshBuilder Chamber(int i)
    {
        var (centre, radii, wall) = chambers[i];
        return Shapes.HalfShell(centre, radii, wall, i == 3 ? lvTilt : null);
    }

    /// <summary>Leaflets hanging from an atrioventricular ring into the ventricle below.</summary>
    private static MeshBuilder Leaflets(Vector3 ring, int count, float size, float lean)
    {
        var pieces = new List<MeshBuilder>();
        for (int i = 0; i < count; i++)
        {
            // Half steps over a half turn keep the leaflets at or behind the ring's z: three sit
            // at 30, 90 and 150 degrees, two at 45 and 135.
            float a = (i + 0.5f) / count * MathF.PI;
            var at = ring + new Vector3(MathF.Cos(a) * size * 0.55f, -size * 0.45f, MathF.Sin(a) * size * 0.45f);
            // The right-hand factor acts first, so each leaflet leans in its own frame and is then
            // turned until its local x axis points along its spoke. Swapping the factors would
            // lean them all about the same world axis.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean);
            pieces.Add(Shapes.Ellipsoid(at, new Vector3(size * 0.5f, size * 0.6f, 1.2f), 8, 12, turn));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>Three half-moon cusps round an outflow opening.</summary>
    private static MeshBuilder Cusps(Vector3 centre, float radius) => Shapes.Join(Enumerable.Range(0, 3).Select(i =>
    {
        // Unlike Leaflets, this goes round the full circle, at 0, 120 and 240 degrees, so the
        // third cusp lies in front of the centre.
        float a = i * MathF.Tau / 3f;
        var at = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius * 0.55f;
        // The extra quarter turn lays the wide axis along the circle and the thin one, 1.1, along
        // the radius.
        return Shapes.Ellipsoid(at, new Vector3(radius * 0.5f, radius * 0.35f, 1.1f), 6, 10, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2f));
    }));

    /// <summary>Papillary muscles: three on the right ventricle's walls, two on the left's.</summary>
    private static (Vector3 Root, Vector3 Tip)[] Papillae() => new[]
    {
        (new Vector3(-24, -38, 10), new Vector3(-20, -18, 8)), (new Vector3(-8, -40, 14), new Vector3(-12, -20, 10)), (new Vector3(0, -36, 6), new Vector3(-6, -18, 6)),
        (new Vector3(22, -48, 12), new Vector3(16, -22, 10)), (new Vector3(34, -40, 10), new Vector3(26, -16, 10)),
    };

    private static MeshBuilder Chordae()
    {
        // One anchor per entry of Papillae, in the same order: three for the tricuspid valve, then
        // two for the mitral. Each lies 6 below and 1 behind the ring centre given in Define, so
        // it must follow if the ring moves. A muscle added without an anchor here would index past
        // the end.
        var valves = new[] { new Vector3(-20, -8, 7), new Vector3(-20, -8, 7), new Vector3(-20, -8, 7), new Vector3(18, 0, 9), new Vector3(18, 0, 9) };
        var threads = new List<MeshBuilder>();
        var papillae = Papillae();
        for (int i = 0; i < papillae.Length; i++)
        {
            // Three threads fan out from each tip. For the first muscle they end at x = -24, -20
            // and -16, with z = 5, 7 and 9.
            for (int k = -1; k <= 1; k++) threads.Add(Shapes.Tube(new[] { papillae[i].Tip, valves[i] + new Vector3(k * 4f, 0, k * 2f) }, 0.5f, 5));
        }
        return Shapes.Join(threads);
    }

    /// <summary>Muscle ridges along the inner back walls of both ventricles.</summary>
    private static MeshBuilder Trabeculae()
    {
        var ridges = new List<MeshBuilder>();
        // The fixed seed repeats the same ridges on each build. Both ventricles draw from this one
        // sequence, so changing the first one's ridge count also alters the second's.
        var random = new Random(113);
        foreach (int chamber in new[] { 1, 3 })
        {
            var (centre, radii, wall) = chambers[chamber];
            // Shrinks the radii by half the wall plus 1; the left ventricle's (25, 40, 27) with
            // wall 11 becomes (18.5, 33.5, 20.5).
            var inner = radii - new Vector3(wall / 2f + 1f);
            var turn = chamber == 3 ? lvTilt : Quaternion.Identity;
            for (int i = 0; i < 7; i++)
            {
                // Ridges are spaced 0.2 apart from -0.6 to 0.6, and the jitter stays below 0.1, so
                // neighbours cannot swap places.
                float x = -0.6f + 1.2f * i / 6f + 0.1f * (float)random.NextDouble();
                var line = Enumerable.Range(0, 6).Select(k =>
                {
                    // The constant positive z keeps the line on the back wall while y climbs from
                    // -0.9 to 0.7 and the sine makes it waver.
                    var dir = new Vector3(x + 0.1f * MathF.Sin(k), -0.9f + 0.32f * k, 0.55f);
                    // The point is found about the origin, rotated, and only then moved to the
                    // centre, so the tilt turns about the chamber's own middle as the wall's does.
                    return centre + Vector3.Transform(Shapes.OnEllipsoid(Vector3.Zero, inner, dir), turn);
                }).ToArray();
                ridges.Add(Shapes.Tube(line, 1.6f, 6));
            }
        }
        return Shapes.Join(ridges);
    }

    private static MeshBuilder Aorta()
    {
        var arch = new[] { new Vector3(8, 16, 4), new Vector3(2, 44, 0), new Vector3(4, 70, 10), new Vector3(26, 80, 28), new Vector3(40, 60, 40), new Vector3(42, 10, 42) };
        var pieces = new List<MeshBuilder> { Shapes.Tube(arch, 12f, 20) };
        // Each branch starts less than the arch's radius of 12 from its path, which buries the
        // branch's lower end inside the arch.
        foreach (var (from, to, r) in new[] { (new Vector3(2, 76, 12), new Vector3(-8, 110, 12), 6.5f), (new Vector3(14, 80, 18), new Vector3(14, 112, 20), 4.5f), (new Vector3(24, 80, 26), new Vector3(34, 110, 30), 5f) })
        {
            pieces.Add(Shapes.Tube(new[] { from, Vector3.Lerp(from, to, 0.5f), to }, r, 12));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>The atrioventricular groove round the back of the heart, from angle a0 to a1 (radians about y, 0 at +x).</summary>
    private static Vector3[] Groove(float a0, float a1, float y, int count) => Enumerable.Range(0, count).Select(i =>
    {
        // The quarter turn added here is taken off again below, except in y. For a swept angle t
        // the point is (52 sin t, y + 4 sin t, 6 + 30 cos t): t = 0 is rearmost at (0, y, 36), and
        // positive t runs towards +x, rising slightly. Count must be at least 2, since 1 divides
        // zero by zero and gives NaN coordinates.
        float a = a0 + (a1 - a0) * i / (count - 1) + MathF.PI / 2f;
        return new Vector3(52f * MathF.Sin(a - MathF.PI / 2f), y - 4f * MathF.Cos(a), 6f + 30f * MathF.Cos(a - MathF.PI / 2f));
    }).ToArray();
}
