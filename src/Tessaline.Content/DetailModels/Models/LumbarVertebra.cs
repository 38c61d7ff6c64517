using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// A third lumbar vertebra with the disc below it: +y up, +z forward, +x to the left. The front right quarter of the
/// body and disc is cut away, so the cortical shell, the spongy core, the annulus and the nucleus show in section;
/// ligaments, the dural sac, a nerve root and the segmental vessels sit where they belong.
/// </summary>
public sealed class LumbarVertebra : DetailDesign
{
    private const float top = 14f, discBottom = -25f, shell = 2.2f, waist = 2.5f;

    public override string Root => "Lumbar vertebra";

    public override float Magnification => 4f;

    public override int Version => 4;

    protected override void Define()
    {
        Part("Vertebral body", () => Bone(BackLeft(Body()), 4000));
        Part("Cortical shell", () => Bone(AroundCut(Body().SmoothSubtract(Body().Inflate(-shell), 0.2f)), 12000));
        Part("Cancellous bone", () => Bone(AroundCut(Body().Inflate(-shell - 0.05f).Displaced(0.8f, 0.5f, 101)), 7000));
        Part("Vertebral endplates", () => Endplate(top + 0.5f).Append(Endplate(-top - 0.5f)));
        Part("Pedicles", () => Arch(ArchPiece.Pedicles, 2500));
        Part("Laminae", () => Arch(ArchPiece.Laminae, 3000));
        Part("Spinous process", () => Arch(ArchPiece.Spinous, 3000));
        Part("Transverse processes", () => Arch(ArchPiece.Transverse, 3000));
        Part("Superior articular processes", () => Arch(ArchPiece.Superior, 2500));
        Part("Inferior articular processes", () => Arch(ArchPiece.Inferior, 2500));
        Part("Accessory processes", () => Arch(ArchPiece.Accessory, 1000));
        Part("Vertebral foramen", () => Shapes.Tube(ForamenRim(), 0.7f, 8));
        Part("Intervertebral foramen", () => Ring(new Vector3(16f, -11f, -19f), Vector3.UnitX, 8f, 4.5f).Append(Ring(new Vector3(-16f, -11f, -19f), Vector3.UnitX, 8f, 4.5f)));
        Part("Intervertebral disc", () => Bone(Keep(Disc(), left: true), 3500));
        Part("Annulus fibrosus", () => Bone(Notched(new Sdf(p => MathF.Max(Disc().Distance(p), -Nucleus().Inflate(0.6f).Distance(p)) - 0.35f * MathF.Sin(new Vector2(p.X / 23f, p.Z / 16f).Length() * 28f), Disc().Bounds)), 5000));
        Part("Nucleus pulposus", () => Bone(Notched(Nucleus()), 1500));
        Part("Anterior longitudinal ligament", () => Band(-0.1f, 0.5f, 17f, 1.3f));
        Part("Posterior longitudinal ligament", () => new ThickPatch(Shapes.Quad(new Vector3(-5, top + 8, -13.4f), new Vector3(5, top + 8, -13.4f), new Vector3(5, discBottom - 6, -13.4f), new Vector3(-5, discBottom - 6, -13.4f)))
            { ColumnsU = 6, RowsV = 20, Inner = (_, _) => 0f, Outer = (_, _) => 1.2f }.Build());
        Part("Ligamentum flavum", () => Bone(Both(s => Sdf.Plate(new Vector3(s * 11f, -10f, -30f), new Vector3(s * 10f, -24f, -29f), new Vector3(s * 1f, -18f, -35f), 1.8f)), 1500));
        Part("Interspinous and supraspinous ligaments", () => Bone(Sdf.Union(Sdf.RoundedBox(new Vector3(0, -25f, -58f), new Vector3(1.2f, 7f, 17f), 1f), Sdf.Capsule(new Vector3(0, 6f, -82.5f), new Vector3(0, -32f, -81.5f), 2.5f)), 2000));
        Part("Intertransverse ligaments", () => Shapes.Blob(Both(s => Sdf.Capsule(new Vector3(s * 40f, 2f, -31f), new Vector3(s * 40f, -26f, -31f), 1.3f)), 1500, finest: 0.5f));
        Part("Facet joint capsules", () => Shapes.Join(new[] { -1f, 1f }.SelectMany(s => new[]
        {
            Ring(new Vector3(s * 14.5f, 16f, -30f), FacetNormal(s), 6.5f, 7.5f, 1f),
            Ring(new Vector3(s * 11.5f, -16f, -37f), FacetNormal(s), 5.5f, 7f, 1f),
        })));
        Part("Dura mater with cauda equina", () => Shapes.Blob(Sdf.Capsule(new Vector3(0, top + 12f, -22f), new Vector3(0, discBottom - 12f, -22f), 6.5f).Shell(1f).SmoothUnion(CaudaEquina(), 0.2f), 3500));
        Part("Nerve root and dorsal root ganglion", () => Shapes.Join(new[] { -1f, 1f }.Select(s => Shapes.Tube(new[] { new Vector3(s * 5f, -6f, -22f), new Vector3(s * 14f, -10f, -21f), new Vector3(s * 22f, -15f, -20f), new Vector3(s * 40f, -32f, -10f) }, 2.5f, 10)
            .Append(Shapes.Ellipsoid(new Vector3(s * 20f, -14f, -21f), new Vector3(5f, 3.5f, 3.5f), 8, 12)))));
        Part("Lumbar artery and vein", () => Shapes.Join(new[] { -1f, 1f }.SelectMany(s => new[] { Waist(s, 1.5f, 1.3f, 0.35f), Waist(s, -2.5f, 1.6f, 0.7f) })));
        Part("Basivertebral vein", () => Shapes.Tube(new[] { new Vector3(0, 0, -4f), new Vector3(0, 0.5f, -12f), new Vector3(0, 1f, -18f) }, 1.5f, 8));
    }

    /// <summary>
    /// The body's outline, kidney-shaped: an ellipse whose back border is hollowed where it faces the canal, as a slab
    /// centred at <paramref name="y"/> of half-height <paramref name="halfHeight"/>.
    /// </summary>
    private static Sdf Outline(float y, float halfHeight, float inset) =>
        Sdf.EllipticCylinder(new Vector3(0, y, 1.5f), 23.5f + inset, 16.5f + inset, halfHeight, 1.5f)
            .SmoothSubtract(Sdf.Cylinder(new Vector3(0, y - halfHeight - 2f, -27f + inset), new Vector3(0, y + halfHeight + 2f, -27f + inset), 14f), 3f);

    /// <summary>A thin oval plate on the body's end at height <paramref name="y"/>, three quarters of it (none over the cut).</summary>
    private static MeshBuilder Endplate(float y) =>
        new ThickPatch(Shapes.DiscSurface(0f)) { U0 = 1.5f * MathF.PI, U1 = 3f * MathF.PI, V0 = 0.4f, V1 = 15.5f, ColumnsU = 30, RowsV = 8, Inner = (_, _) => -0.5f, Outer = (_, _) => 0.5f }
            .Build().Transform(Matrix4x4.CreateScale(23f / 16f, 1f, 1f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, 1.5f));

    /// <summary>The vertebral body: the outline's cylinder with a concave waist.</summary>
    private static Sdf Body()
    {
        var cylinder = Outline(0f, top, 0f);
        return new Sdf(p => cylinder.Distance(p) + waist * (1f - (p.Y / top) * (p.Y / top)), cylinder.Bounds);
    }

    private static Sdf Disc() => Outline((-top + discBottom) / 2f, (-top - discBottom) / 2f - 0.6f, 0.5f);

    private static Sdf Nucleus() => Sdf.Ellipsoid(new Vector3(0, (-top + discBottom) / 2f, -2f), new Vector3(10f, 3.6f, 6f));

    /// <summary>Keeps the left half (x ≥ 0) of a field, or the right half.</summary>
    private static Sdf Keep(Sdf field, bool left) => new(p => MathF.Max(field.Distance(p), left ? -p.X : p.X), field.Bounds);

    /// <summary>The back right quarter of a field (x ≤ 0, z ≤ 0): the right half with its front quarter cut away.</summary>
    private static Sdf Notched(Sdf field) => new(p => MathF.Max(field.Distance(p), MathF.Max(p.X, p.Z)), field.Bounds);

    /// <summary>The two quarters either side of the cut (back right and front left), so both cut faces show shell and core.</summary>
    private static Sdf AroundCut(Sdf field) => CutFaces.Apply(field, p => MathF.Min(MathF.Max(p.X, p.Z), MathF.Max(-p.X, -p.Z)));

    /// <summary>The back left quarter (x ≥ 0, z ≤ 0), the one quarter the cut does not open.</summary>
    private static Sdf BackLeft(Sdf field) => new(p => MathF.Max(field.Distance(p), MathF.Max(-p.X, p.Z)), field.Bounds);

    /// <summary>The facets' plane is nearly sagittal: superior facets face medially and a little back, inferior ones laterally.</summary>
    private static Vector3 FacetNormal(float side) => Vector3.Normalize(new Vector3(side, 0, 0.35f));

    private enum ArchPiece { Pedicles, Laminae, Spinous, Transverse, Superior, Inferior, Accessory }

    /// <summary>
    /// The vertebral arch as one bone, its pieces blended where they meet; each part is the share of the arch nearer its
    /// own piece than any other, so the parts fit together without seams or overlaps.
    /// </summary>
    private static MeshBuilder Arch(ArchPiece piece, int budget)
    {
        var shapes = Enum.GetValues<ArchPiece>().Select(Piece).ToArray();
        var arch = Sdf.Blend(2.5f, shapes);
        var own = shapes[(int)piece];
        var others = shapes.Where((_, i) => i != (int)piece).ToArray();
        var share = new Sdf(p => MathF.Max(arch.Distance(p), (own.Distance(p) - others.Min(o => o.Distance(p))) / 2f), own.Inflate(3f).Bounds);
        return Shapes.Blob(share, budget, finest: 0.9f);
    }

    private static Sdf Piece(ArchPiece piece) => piece switch
    {
        // Short thick struts from the upper back of the body, converging a little towards the front.
        ArchPiece.Pedicles => Both(s => Sdf.RoundedBox(new Vector3(s * 15f, 5f, -18f), new Vector3(4.5f, 7.5f, 8.5f), 3f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s * 0.2f))),
        // Plates sloping down and back from the pedicles to meet in the midline: the roof of the canal.
        ArchPiece.Laminae => Both(s => Quad(new Vector3(s * 13f, 9f, -26f), new Vector3(s * 12f, -9f, -29f), new Vector3(0, -10f, -38f), new Vector3(0, 7f, -35f), 3.5f)),
        // A horizontal hatchet: its lower border slopes down to a tall, thickened back edge.
        ArchPiece.Spinous => Sdf.Union(Quad(new Vector3(0, 6f, -36f), new Vector3(0, -10f, -38f), new Vector3(0, -18f, -77f), new Vector3(0, 5f, -78f), 4f),
            Sdf.Capsule(new Vector3(0, -18f, -77f), new Vector3(0, 5f, -78f), 5f)),
        // Thin flat bars out to the sides and a little back, tapering to their tips.
        ArchPiece.Transverse => Both(s => Quad(new Vector3(s * 18f, 9f, -24f), new Vector3(s * 18f, -1f, -26f), new Vector3(s * 46f, 1f, -32f), new Vector3(s * 46f, 6f, -31f), 2.5f)),
        // Posts rising above the pedicles, their flat facets facing medially and back.
        ArchPiece.Superior => Both(s => Sdf.RoundedBox(new Vector3(s * 16f, 15f, -30f), new Vector3(3f, 8f, 6.5f), 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s * 0.34f))),
        // Posts hanging below the laminae, facets facing laterally and forward, to sit inside the superior posts below.
        ArchPiece.Inferior => Both(s => Sdf.RoundedBox(new Vector3(s * 11f, -15f, -37f), new Vector3(2.8f, 7.5f, 5.5f), 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s * 0.34f))),
        _ => Both(s => Sdf.Sphere(new Vector3(s * 21f, 4f, -28.5f), 2.8f)),
    };

    /// <summary>A flat plate of <paramref name="halfThickness"/> round the quadrilateral a b c d, edges rounded.</summary>
    private static Sdf Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float halfThickness) =>
        Sdf.Union(Sdf.Plate(a, b, c, halfThickness), Sdf.Plate(a, c, d, halfThickness));

    /// <summary>The edge of the triangular canal at the laminae's upper border: the body's hollowed back, the pedicles, the laminae's apex.</summary>
    private static Vector3[] ForamenRim() =>
        new[] { (-9f, -13.5f), (0f, -12.8f), (9f, -13.5f), (10.2f, -17f), (6f, -25f), (0f, -30.5f), (-6f, -25f), (-10.2f, -17f), (-9f, -13.5f) }
            .Select(c => new Vector3(c.Item1, 9f, c.Item2)).ToArray();

    private static Sdf Both(Func<float, Sdf> side) => Sdf.Union(side(1f), side(-1f));

    private static MeshBuilder Bone(Sdf field, int budget) => Shapes.Blob(field, budget);

    /// <summary>A thin ring marking an opening, so it can be picked and labelled.</summary>
    private static MeshBuilder Ring(Vector3 centre, Vector3 axis, float rx, float ry, float thickness = 0.7f)
    {
        var a = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var b = Vector3.Cross(axis, a);
        var loop = Enumerable.Range(0, 25).Select(i => centre + a * rx * MathF.Cos(i * MathF.Tau / 24f) + b * ry * MathF.Sin(i * MathF.Tau / 24f)).ToArray();
        return Shapes.Tube(loop, thickness, 8);
    }

    /// <summary>A band over the front of the body and disc, spanning angles u0…u1 (radians from the front towards +x, clear of the cut), following the body's waist.</summary>
    private static MeshBuilder Band(float u0, float u1, float radius, float thickness) =>
        new ThickPatch((u, v) =>
        {
            float r = radius - (MathF.Abs(v) < top ? waist * (1f - v / top * (v / top)) : 0f);
            return new Vector3(23.5f / 16.5f * r * MathF.Sin(u), v, 1.5f + r * MathF.Cos(u));
        })
            { U0 = u0, U1 = u1, V0 = discBottom - 1f, V1 = top + 1f, ColumnsU = 8, RowsV = 16, Inner = (_, _) => 0f, Outer = (_, _) => thickness }.Build();

    private static Sdf CaudaEquina() => Sdf.Union(Enumerable.Range(0, 8).Select(i =>
    {
        float a = i * MathF.Tau / 8f;
        var at = new Vector3(3.5f * MathF.Cos(a), 0, -22f + 3.5f * MathF.Sin(a));
        return Sdf.Capsule(at + new Vector3(0, top + 10f, 0), at + new Vector3(0, discBottom - 10f, 0), 0.9f);
    }).ToArray());

    /// <summary>A segmental vessel hugging the side of the body once, in its waist, from the front towards the foramen.</summary>
    private static MeshBuilder Waist(float side, float y, float radius, float from)
    {
        // On the open right side the vessel starts where the kept bone does, not in the empty cut quarter.
        float start = side < 0 ? 1.62f : from;
        var arc = Enumerable.Range(0, 9).Select(i =>
        {
            float a = start + i / 8f * (2.05f - start);
            return new Vector3(side * (22.3f + radius) * MathF.Sin(a), y, 1.5f + (15.3f + radius) * MathF.Cos(a));
        }).ToArray();
        return Shapes.Tube(arc, radius, 8);
    }
}
