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

    protected override void Define()
    {
        Part("Vertebral body", () => Bone(Keep(Body(), left: true), 5000));
        Part("Cortical shell", () => Bone(Notched(Body().SmoothSubtract(Body().Inflate(-shell), 0.2f)), 9000));
        Part("Cancellous bone", () => Bone(Notched(Body().Inflate(-shell - 0.05f).Displaced(0.8f, 0.5f, 101)), 5000));
        Part("Vertebral endplates", () => Endplate(top + 0.5f).Append(Endplate(-top - 0.5f)));
        Part("Pedicles", () => Bone(Both(s => Sdf.Capsule(new Vector3(s * 15f, 6f, -10f), new Vector3(s * 16f, 6f, -26f), 5f)), 2000));
        Part("Laminae", () => Bone(Both(s => Sdf.Plate(new Vector3(s * 15f, 6f, -27f), new Vector3(s * 13f, -8f, -31f), new Vector3(0f, -2f, -42f), 3.5f)), 2500));
        Part("Spinous process", () => Bone(Sdf.RoundedBox(new Vector3(0, -5f, -62f), new Vector3(4.5f, 11f, 18f), 3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f)), 2000));
        Part("Transverse processes", () => Bone(Both(s => Sdf.RoundCone(new Vector3(s * 18f, 4f, -24f), new Vector3(s * 46f, 4f, -30f), 5f, 3.5f)), 2000));
        Part("Superior articular processes", () => Bone(Both(s => Sdf.Capsule(new Vector3(s * 15f, 8f, -26f), new Vector3(s * 15.5f, 19f, -28f), 5f)), 2000));
        Part("Inferior articular processes", () => Bone(Both(s => Sdf.Capsule(new Vector3(s * 11f, -8f, -33f), new Vector3(s * 11f, -20f, -34f), 4.5f)), 2000));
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
            Solids.Torus(new Vector3(s * 15.5f, 17f, -28f), Vector3.UnitY, 5.6f, 1.3f, 24, 8),
            Solids.Torus(new Vector3(s * 11f, -17f, -34f), Vector3.UnitY, 5.1f, 1.3f, 24, 8),
        })));
        Part("Dura mater with cauda equina", () => Shapes.Blob(Sdf.Capsule(new Vector3(0, top + 12f, -26f), new Vector3(0, discBottom - 12f, -26f), 7f).Shell(1f).SmoothUnion(CaudaEquina(), 0.2f), 3500));
        Part("Nerve root and dorsal root ganglion", () => Shapes.Join(new[] { -1f, 1f }.Select(s => Shapes.Tube(new[] { new Vector3(s * 5f, -6f, -25f), new Vector3(s * 14f, -10f, -22f), new Vector3(s * 22f, -15f, -20f), new Vector3(s * 40f, -32f, -10f) }, 2.5f, 10)
            .Append(Shapes.Ellipsoid(new Vector3(s * 20f, -14f, -21f), new Vector3(5f, 3.5f, 3.5f), 8, 12)))));
        Part("Lumbar artery and vein", () => Shapes.Join(new[] { -1f, 1f }.SelectMany(s => new[] { Waist(s, 0f, 1.3f), Waist(s, -3.5f, 1.6f) })));
        Part("Basivertebral vein", () => Shapes.Tube(new[] { new Vector3(0, 0, -4f), new Vector3(0, 0.5f, -12f), new Vector3(0, 1f, -18f) }, 1.5f, 8));
    }

    /// <summary>The body's outline: an ellipse with a flattened back, as a slab from <paramref name="y"/> of half-height <paramref name="halfHeight"/>.</summary>
    private static Sdf Outline(float y, float halfHeight, float inset) =>
        Sdf.EllipticCylinder(new Vector3(0, y, 1.5f), 23.5f + inset, 16.5f + inset, halfHeight, 0.5f).SmoothIntersect(Sdf.HalfSpace(new Vector3(0, 0, -12f), -Vector3.UnitZ), 1f);

    /// <summary>A thin oval plate on the body's end at height <paramref name="y"/>.</summary>
    private static MeshBuilder Endplate(float y) =>
        new ThickPatch(Shapes.DiscSurface(0f)) { U0 = 0f, U1 = MathF.Tau, PeriodicU = true, V0 = 0.4f, V1 = 15.5f, ColumnsU = 40, RowsV = 8, Inner = (_, _) => -0.5f, Outer = (_, _) => 0.5f }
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

    private static Sdf Both(Func<float, Sdf> side) => Sdf.Union(side(1f), side(-1f));

    private static MeshBuilder Bone(Sdf field, int budget) => Shapes.Blob(field, budget);

    /// <summary>A thin ring marking an opening, so it can be picked and labelled.</summary>
    private static MeshBuilder Ring(Vector3 centre, Vector3 axis, float rx, float ry)
    {
        var a = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var b = Vector3.Cross(axis, a);
        var loop = Enumerable.Range(0, 25).Select(i => centre + a * rx * MathF.Cos(i * MathF.Tau / 24f) + b * ry * MathF.Sin(i * MathF.Tau / 24f)).ToArray();
        return Shapes.Tube(loop, 0.7f, 8);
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

    /// <summary>A segmental vessel curving from the front of the body round its waist towards the back.</summary>
    private static MeshBuilder Waist(float side, float y, float radius)
    {
        var arc = Enumerable.Range(0, 9).Select(i =>
        {
            float a = i / 8f * 2.3f;
            return new Vector3(side * 26f * MathF.Sin(a), y, 1.5f + 19f * MathF.Cos(a));
        }).ToArray();
        return Shapes.Tube(arc, radius, 8);
    }
}
