using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The left kidney cut in the coronal plane z = 0 with its front half removed: capsule and cortex as shells, a fan of
/// pyramids with papillae in their calyces, the pelvis draining to the ureter, vessels from the hilum (on the −x,
/// medial side), the adrenal gland on the upper pole, two stones and a nephron drawn large beside it.
/// </summary>
public sealed class KidneyCross : DetailDesign
{
    private static readonly Vector3 radii = new(32f, 55f, 18f);
    private static readonly Vector3 sinus = new(-14f, 0f, 0f);
    private const int pyramidCount = 9;

    public override string Root => "kidnycross";

    public override float Magnification => 2.5f;

    public override int Version => 3;

    protected override void Define()
    {
        ShareMaterial("Adrenal", "Adrenal Gland", "Adrenal cortex", "Adrenal medulla");
        ShareMaterial("Kidney stone", "Kidney stone in minor", "Kidney stone in ureter");
        Part("Renal capsule", () => Coat(-0.8f, 0f));
        Part("Renal cortex", () => Coat(-9f, -0.8f));
        Part("Perirenal fat", () => Shapes.Blob(Behind(Kidney().Inflate(7f).SmoothSubtract(Kidney().Inflate(1f), 1f).Displaced(1.5f, 0.15f, 81), 6f), 5000));
        Part("Renal pyramids", () => Shapes.Blob(Cut(Sdf.Union(Pyramids().Select(p => Sdf.RoundCone(p.Base, p.Tip, 8.5f, 3f)).ToArray())), 7000));
        Part("Renal papillae", () => Shapes.Blob(Cut(Sdf.Union(Pyramids().Select(p => Sdf.Sphere(p.Tip, 3.4f)).ToArray())), 2500));
        Part("Renal columns", () => Shapes.Blob(Cut(Sdf.Union(Columns().Select(c => Sdf.RoundCone(c.Outer, c.Inner, 3.5f, 2f)).ToArray())), 3000));
        Part("Minor calyces", () => Shapes.Blob(Cut(Sdf.Union(Pyramids().Select(p => Sdf.Sphere(p.Tip, 5f).Shell(1.2f).SmoothIntersect(Sdf.HalfSpace(p.Tip + Vector3.Normalize(p.Tip - p.Base) * -1f, Vector3.Normalize(p.Base - p.Tip)), 0.5f)).ToArray())), 4000));
        Part("Major calyces", () => Shapes.Blob(Cut(Sdf.Union(Pyramids().Select(p => Sdf.RoundCone(p.Tip + Vector3.Normalize(sinus - p.Tip) * 5f, Pelvis(), 2.2f, 4f)).ToArray())), 4000));
        Part("Renal pelvis", () => Shapes.Blob(Cut(Sdf.RoundCone(Pelvis(), new Vector3(-40f, -14f, 0), 9f, 3.5f)), 2000));
        Part("Ureter", () => Shapes.Blob(Cut(Sdf.Tube(UreterPath(), Enumerable.Repeat(2.6f, UreterPath().Length).ToArray()).Shell(1.4f)), 6000));
        Part("Renal sinus fat", () => Shapes.Blob(Behind(Sdf.Ellipsoid(new Vector3(-16f, 0, 8f), new Vector3(12f, 24f, 7f)), 3f), 2000));
        Part("Renal artery", () => Vessels(new Vector3(-80f, 10f, 2f), 3f, vein: false));
        Part("Renal vein", () => Vessels(new Vector3(-80f, 0f, 3f), 4.5f, vein: true));
        Part("Adrenal Gland", () => Shapes.Blob(Adrenal(0f).SmoothIntersect(Sdf.HalfSpace(new Vector3(4f, 0, 0), -Vector3.UnitX), 0.5f), 2500));
        Part("Adrenal cortex", () => Shapes.Blob(Cut(Adrenal(0f).SmoothSubtract(Adrenal(-2.2f), 0.3f).SmoothIntersect(Sdf.HalfSpace(new Vector3(4f, 0, 0), Vector3.UnitX), 0.5f)), 2500));
        Part("Adrenal medulla", () => Shapes.Blob(Cut(Adrenal(-2.4f).SmoothIntersect(Sdf.HalfSpace(new Vector3(4f, 0, 0), Vector3.UnitX), 0.5f)), 1500));
        Part("Kidney stone in minor", () => Shapes.Blob(Sdf.Ellipsoid(Pyramids()[2].Tip + Vector3.Normalize(sinus - Pyramids()[2].Tip) * 3.5f, new Vector3(3.2f, 2.4f, 2.6f)).Displaced(0.9f, 0.9f, 82), 1200));
        Part("Kidney stone in ureter", () => Shapes.Blob(Sdf.Ellipsoid(UreterPath()[1] + new Vector3(0, 2f, 0), new Vector3(1.4f, 2.2f, 1.4f)).Displaced(0.5f, 1.2f, 83), 800));
        Part("Nephron", Nephron);
    }

    /// <summary>The bean: an ellipsoid with its hilum scooped out of the medial border.</summary>
    private static Sdf Kidney() => Sdf.Ellipsoid(Vector3.Zero, radii).SmoothSubtract(Sdf.Sphere(new Vector3(-radii.X - 6f, 0, 0), 17f), 4f);

    private static Sdf Cut(Sdf field) => Shapes.CutFront(field, 0f);

    private static Sdf Behind(Sdf field, float z) => Shapes.CutFront(field, z);

    /// <summary>The bean as a surface over its back half, u ∈ [0, π] round the long axis (u = 0 lateral) and v from pole to pole.</summary>
    private static Vector3 Surface(float u, float v)
    {
        float notch = 1f - 0.4f * MathF.Exp(-(MathF.Pow(u - MathF.PI, 2f) / 0.35f + MathF.Pow(v - MathF.PI / 2f, 2f) / 0.1f));
        return new Vector3(radii.X * MathF.Sin(v) * MathF.Cos(u) * notch, radii.Y * MathF.Cos(v), radii.Z * MathF.Sin(v) * MathF.Sin(u) * notch);
    }

    private static MeshBuilder Coat(float inner, float outer) =>
        new ThickPatch(Surface) { U0 = 0f, U1 = MathF.PI, V0 = 0.06f, V1 = MathF.PI - 0.06f, ColumnsU = 40, RowsV = 50, CutEdges = true, Inner = (_, _) => inner, Outer = (_, _) => outer }.Build();

    /// <summary>Pyramids fanned round the sinus: bases against the cortex, tips pointing at the sinus.</summary>
    private static (Vector3 Base, Vector3 Tip)[] Pyramids() => Enumerable.Range(0, pyramidCount).Select(i =>
    {
        float a = (-125f + 250f * i / (pyramidCount - 1)) * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(a) * 0.95f, MathF.Sin(a), 0);
        var rim = new Vector3(radii.X * MathF.Cos(a), radii.Y * MathF.Sin(a), 0);
        return (rim * 0.74f + new Vector3(0, 0, 2f), sinus + dir * 9f + rim * 0.18f);
    }).ToArray();

    private static (Vector3 Outer, Vector3 Inner)[] Columns() => Enumerable.Range(0, pyramidCount - 1).Select(i =>
    {
        float a = (-125f + 250f * (i + 0.5f) / (pyramidCount - 1)) * MathF.PI / 180f;
        var rim = new Vector3(radii.X * MathF.Cos(a), radii.Y * MathF.Sin(a), 2f);
        return (rim * 0.78f, sinus + (rim - sinus) * 0.35f);
    }).ToArray();

    private static Vector3 Pelvis() => new(-24f, -2f, 0f);

    private static Vector3[] UreterPath() => new[] { new Vector3(-40f, -14f, 0), new Vector3(-44f, -36f, 0), new Vector3(-42f, -62f, 0), new Vector3(-38f, -90f, 0) };

    /// <summary>A main vessel entering at the hilum and its interlobar branches running out between the pyramids to arc under the cortex (veins arc the other way).</summary>
    private static MeshBuilder Vessels(Vector3 start, float radius, bool vein)
    {
        var hilum = new Vector3(-30f, start.Y * 0.5f, 0f);
        var pieces = new List<MeshBuilder> { Shapes.Tube(new[] { start, Vector3.Lerp(start, hilum, 0.5f), hilum }, radius, 12) };
        foreach (var column in Columns())
        {
            var outer = column.Outer + new Vector3(0, 0, -2f);
            var inner = column.Inner + new Vector3(0, 0, -2f);
            var along = Vector3.Normalize(outer - inner);
            var side = new Vector3(-along.Y, along.X, 0) * (vein ? -3f : 3f);
            pieces.Add(Shapes.Tube(new[] { hilum, inner + side * 0.3f, outer + side * 0.3f, outer + side * 2.2f + along * 2f }, Profiles.Linear(radius * 0.45f, radius * 0.2f), 8));
        }
        return Shapes.Join(pieces);
    }

    private static Sdf Adrenal(float inset) =>
        Sdf.Blend(3f,
            Sdf.Ellipsoid(new Vector3(-6f, 57f, 2f), new Vector3(22f, 9f, 7f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f)),
            Sdf.Ellipsoid(new Vector3(10f, 52f, 2f), new Vector3(12f, 6f, 6f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f))).Inflate(inset);

    /// <summary>One nephron drawn large beside the kidney, led from the cortex: glomerulus in its capsule, coiled tubules and the loop of Henle.</summary>
    private static MeshBuilder Nephron()
    {
        var origin = new Vector3(52f, 30f, 0f);
        var tubule = new List<Vector3>();
        for (int i = 0; i <= 24; i++) tubule.Add(origin + new Vector3(4f * MathF.Sin(i * 0.9f), -i * 0.6f, 3f * MathF.Cos(i * 0.9f)));
        var last = tubule[^1];
        tubule.Add(last + new Vector3(1f, -20f, 0));
        tubule.Add(last + new Vector3(5f, -36f, 0));
        tubule.Add(last + new Vector3(9f, -20f, 0));
        tubule.Add(last + new Vector3(10f, -2f, 0));
        for (int i = 0; i <= 12; i++) tubule.Add(last + new Vector3(10f + 3f * MathF.Sin(i), 4f + i * 0.8f, 3f * MathF.Cos(i)));
        return Shapes.Join(new[]
        {
            Shapes.Ellipsoid(origin + new Vector3(0, 4f, 0), new Vector3(3.2f, 3.2f, 3.2f), 10, 14),
            Shapes.Blob(Sdf.Sphere(origin + new Vector3(0, 4f, 0), 4.6f).Shell(0.6f).SmoothSubtract(Sdf.Sphere(origin + new Vector3(0, 9f, -3f), 3.5f), 0.3f), 1500),
            Shapes.Tube(tubule, 0.9f, 8),
            // A leader from the cortex it comes from, on the cut face, to its capsule.
            Shapes.Tube(new[] { Shapes.Exit(Kidney(), new Vector3(0, 28f, 0.6f), Vector3.UnitX, 120f) - new Vector3(3f, 0, 0), origin + new Vector3(-12f, 8f, 0.6f), origin + new Vector3(-4.9f, 4.5f, 0.4f) }, 0.45f, 6),
        });
    }
}
