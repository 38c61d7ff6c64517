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
    private const float top = 14f, discBottom = -25f, shell = 2.2f;

    public override string Root => "Lumbar vertebra";

    public override float Magnification => 4f;

    public override int Version => 3;

    protected override void Define()
    {
        Part("Vertebral body", () => Bone(BackLeft(Body()), 4000));
        Part("Cortical shell", () => Bone(AroundCut(Body().SmoothSubtract(Body().Inflate(-shell), 0.2f)), 12000));
        Part("Cancellous bone", () => Bone(AroundCut(Body().Inflate(-shell - 0.05f).Displaced(0.8f, 0.5f, 101)), 7000));
        Part("Vertebral endplates", () => Endplate(top + 0.5f).Append(Endplate(-top - 0.5f)));
        Part("Pedicles", () => Bone(Both(s => Sdf.Capsule(new Vector3(s * 15f, 6f, -10f), new Vector3(s * 16f, 6f, -26f), 5f)), 2000));
        Part("Laminae", () => Bone(Both(s => Sdf.Plate(new Vector3(s * 15f, 6f, -27f), new Vector3(s * 13f, -8f, -31f), new Vector3(0f, -2f, -42f), 3.5f)), 2500));
        Part("Spinous process", () => Bone(Sdf.RoundedBox(new Vector3(0, -5f, -62f), new Vector3(4.5f, 11f, 18f), 3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f)), 2000));
        Part("Transverse processes", () => Bone(Both(TransverseProcess), 2500));
        Part("Superior articular processes", () => Bone(Both(s => Facet(s, new Vector3(s * 15.5f, 13f, -28f), 1f)), 2000));
        Part("Inferior articular processes", () => Bone(Both(s => Facet(s, new Vector3(s * 11f, -15f, -34f), 0.9f)), 2000));
        Part("Accessory processes", () => Bone(Both(s => Sdf.Sphere(new Vector3(s * 21f, 3f, -28f), 3f)), 1000));
        Part("Vertebral foramen", () => Ring(new Vector3(0, top - 2f, -25f), Vector3.UnitY, 11f, 8f));
        Part("Intervertebral foramen", () => Ring(new Vector3(16f, -9f, -20f), Vector3.UnitX, 8f, 5f).Append(Ring(new Vector3(-16f, -9f, -20f), Vector3.UnitX, 8f, 5f)));
        Part("Intervertebral disc", () => Bone(Keep(Disc(), left: true), 3500));
        Part("Annulus fibrosus", () => Bone(Notched(new Sdf(p => MathF.Max(Disc().Distance(p), -Nucleus().Inflate(0.6f).Distance(p)) - 0.35f * MathF.Sin(new Vector2(p.X / 23f, p.Z / 16f).Length() * 28f), Disc().Bounds)), 5000));
        Part("Nucleus pulposus", () => Bone(Notched(Nucleus()), 1500));
        Part("Anterior longitudinal ligament", () => Band(-0.1f, 0.5f, 17.2f, 1.6f));
        Part("Posterior longitudinal ligament", () => new ThickPatch(Shapes.Quad(new Vector3(-5, top + 8, -12.6f), new Vector3(5, top + 8, -12.6f), new Vector3(5, discBottom - 6, -12.6f), new Vector3(-5, discBottom - 6, -12.6f)))
            { ColumnsU = 6, RowsV = 20, Inner = (_, _) => 0f, Outer = (_, _) => 1.2f }.Build());
        Part("Ligamentum flavum", () => Bone(Both(s => Sdf.Plate(new Vector3(s * 13f, -9f, -31f), new Vector3(s * 12f, -22f, -30f), new Vector3(s * 1f, -16f, -40f), 1.8f)), 1500));
        Part("Interspinous and supraspinous ligaments", () => Bone(Sdf.Union(Sdf.RoundedBox(new Vector3(0, -22f, -60f), new Vector3(1.2f, 6f, 15f), 1f), Sdf.Capsule(new Vector3(0, 4f, -81f), new Vector3(0, -30f, -80f), 2.5f)), 2000));
        Part("Intertransverse ligaments", () => Shapes.Blob(Both(s => Sdf.Capsule(new Vector3(s * 40f, 1f, -29f), new Vector3(s * 40f, -26f, -29f), 1.3f)), 1500, finest: 0.5f));
        Part("Facet joint capsules", () => Shapes.Join(new[] { -1f, 1f }.SelectMany(s => new[]
        {
            Ring(new Vector3(s * 13f, 15f, -28f), FacetNormal(s), 5.8f, 7.2f, 1f),
            Ring(new Vector3(s * 13.2f, -16f, -34f), FacetNormal(s), 5.2f, 6.5f, 1f),
        })));
        Part("Dura mater with cauda equina", () => Shapes.Blob(Sdf.Capsule(new Vector3(0, top + 12f, -26f), new Vector3(0, discBottom - 12f, -26f), 7f).Shell(1f).SmoothUnion(CaudaEquina(), 0.2f), 3500));
        Part("Nerve root and dorsal root ganglion", () => Shapes.Join(new[] { -1f, 1f }.Select(s => Shapes.Tube(new[] { new Vector3(s * 5f, -6f, -25f), new Vector3(s * 14f, -10f, -22f), new Vector3(s * 22f, -15f, -20f), new Vector3(s * 40f, -32f, -10f) }, 2.5f, 10)
            .Append(Shapes.Ellipsoid(new Vector3(s * 20f, -14f, -21f), new Vector3(5f, 3.5f, 3.5f), 8, 12)))));
        Part("Lumbar artery and vein", () => Shapes.Join(new[] { -1f, 1f }.SelectMany(s => new[] { Waist(s, 1.5f, 1.3f, 0.35f), Waist(s, -2.5f, 1.6f, 0.7f) })));
        Part("Basivertebral vein", () => Shapes.Tube(new[] { new Vector3(0, 0, -4f), new Vector3(0, 0.5f, -12f), new Vector3(0, 1f, -18f) }, 1.5f, 8));
    }

    /// <summary>The body's outline: an ellipse with a flattened back, as a slab from <paramref name="y"/> of half-height <paramref name="halfHeight"/>.</summary>
    private static Sdf Outline(float y, float halfHeight, float inset) =>
        Sdf.EllipticCylinder(new Vector3(0, y, 1.5f), 23.5f + inset, 16.5f + inset, halfHeight, 0.5f).SmoothIntersect(Sdf.HalfSpace(new Vector3(0, 0, -12f), -Vector3.UnitZ), 1f);

    /// <summary>A thin oval plate on the body's end at height <paramref name="y"/>, three quarters of it (none over the cut).</summary>
    private static MeshBuilder Endplate(float y) =>
        new ThickPatch(Shapes.DiscSurface(0f)) { U0 = 1.5f * MathF.PI, U1 = 3f * MathF.PI, V0 = 0.4f, V1 = 15.5f, ColumnsU = 30, RowsV = 8, Inner = (_, _) => -0.5f, Outer = (_, _) => 0.5f }
            .Build().Transform(Matrix4x4.CreateScale(23f / 16f, 1f, 1f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, 1.5f));

    /// <summary>The vertebral body: the outline's cylinder with a concave waist.</summary>
    private static Sdf Body()
    {
        var cylinder = Outline(0f, top, 0f);
        return new Sdf(p => cylinder.Distance(p) + 1.5f * (1f - (p.Y / top) * (p.Y / top)), cylinder.Bounds);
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

    /// <summary>A thin, long, flat process pointing out to the side and a little back, wider where it leaves the pedicle.</summary>
    private static Sdf TransverseProcess(float side) =>
        Sdf.RoundCone(new Vector3(17f, 0, 0), new Vector3(45f, 0, 0), 5.5f, 3.2f)
            .Transformed(Matrix4x4.CreateScale(1f, 1f, 0.45f) * Matrix4x4.CreateRotationY(0.2f) * Matrix4x4.CreateScale(side, 1f, 1f) * Matrix4x4.CreateTranslation(0, 4f, -24f));

    /// <summary>The facets' plane is nearly sagittal: superior facets face medially and a little back, inferior ones laterally.</summary>
    private static Vector3 FacetNormal(float side) => Vector3.Normalize(new Vector3(side, 0, 0.35f));

    /// <summary>An articular process: an upright plate in the facet's plane, <paramref name="scale"/> of the superior's size.</summary>
    private static Sdf Facet(float side, Vector3 centre, float scale) =>
        Sdf.RoundedBox(centre, new Vector3(2.4f, 7f, 5.5f) * scale, 1.8f * scale, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * -0.34f));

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

    /// <summary>A band over the front of the body and disc, spanning angles u0…u1 (radians from the front towards +x, clear of the cut).</summary>
    private static MeshBuilder Band(float u0, float u1, float radius, float thickness) =>
        new ThickPatch((u, v) => new Vector3(23.5f / 16.5f * radius * MathF.Sin(u), v, 1.5f + radius * MathF.Cos(u)))
            { U0 = u0, U1 = u1, V0 = discBottom - 6f, V1 = top + 8f, ColumnsU = 8, RowsV = 16, Inner = (_, _) => 0f, Outer = (_, _) => thickness }.Build();

    private static Sdf CaudaEquina() => Sdf.Union(Enumerable.Range(0, 8).Select(i =>
    {
        float a = i * MathF.Tau / 8f;
        var at = new Vector3(3.5f * MathF.Cos(a), 0, -26f + 3.5f * MathF.Sin(a));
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
