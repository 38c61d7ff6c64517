using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The liver sliced horizontally at the porta hepatis: the lobes below the cut show the portal and hepatic vessels in
/// section, the slice above is lifted off (it carries the Couinaud segments' boundaries), and a hepatic lobule is
/// drawn large beside it. Body orientation: right of the body is −x, front is −z.
/// </summary>
public sealed class LiverCut : DetailDesign
{
    private const float cut = 8f, lift = 45f;

    public override string Root => "Liver Cut";

    public override float Magnification => 2f;

    public override int Version => 4;

    protected override void Define()
    {
        Part("Right lobe", () => Lower(RightLobe().SmoothSubtract(Sdf.Union(CaudateField(), QuadrateField(), GallbladderField().Inflate(2f)), 1.5f)));
        Part("Left lobe", () => Lower(LeftLobe()));
        Part("Caudate lobe", () => Lower(CaudateField()));
        Part("Quadrate lobe", () => Lower(QuadrateField()));
        Part("Couinaud segments", Segments);
        Part("Falciform ligament", Falciform);
        Part("Round ligament", RoundLigament);
        Part("Gallbladder", () => Shapes.Blob(GallbladderField(), 2500));
        Part("Cystic duct", () => Shapes.Tube(new[] { new Vector3(-28, -38, -18), new Vector3(-22, -32, -4), new Vector3(-12, -36, 6) }, 2f, 8));
        Part("Common hepatic duct", () => Shapes.Tube(new[] { new Vector3(-10, cut + 2, 4), new Vector3(-10, -14, 5), new Vector3(-12, -36, 6) }, 2.4f, 8));
        Part("Common bile duct", () => Shapes.Tube(new[] { new Vector3(-12, -36, 6), new Vector3(-14, -60, 10), new Vector3(-18, -95, 16) }, 3f, 10));
        Part("Hepatic portal vein", () => Branching(new Vector3(0, -100, 18), new Vector3(-4, -26, 12), 7f, 12f));
        Part("Proper hepatic artery", () => Branching(new Vector3(14, -100, 2), new Vector3(-2, -28, 2), 2.5f, -8f));
        Part("Hepatic veins", HepaticVeins);
        Part("Inferior vena cava", () => Shapes.Tube(new[] { new Vector3(-6, -110, 42), new Vector3(-5, 0, 46), new Vector3(-4, 70 + lift, 44), new Vector3(-4, 110 + lift, 40) }, 13f, 20));
        Part("Hepatic lobule", Lobule);
    }

    // A wedge: the right lobe a tall rounded mass, its underside a flat face sloping up to the left and forward to a
    // sharp inferior border; the left lobe a flattened cone thinning to a point on the left.
    private static Sdf RightLobe() => Sdf.Blend(12f,
        Sdf.Ellipsoid(new Vector3(-52, 0, 0), new Vector3(66, 64, 62)),
        Sdf.Ellipsoid(new Vector3(-8, 10, -4), new Vector3(48, 44, 52))).SmoothSubtract(Sdf.HalfSpace(new Vector3(0, -32, 0), new Vector3(-0.25f, 1f, 0.15f)), 6f);

    private static Sdf LeftLobe() =>
        Sdf.RoundCone(new Vector3(-5, 0, -8), new Vector3(100, 0, -18), 42f, 9f)
            .Transformed(Matrix4x4.CreateScale(1f, 0.55f, 1f) * Matrix4x4.CreateRotationZ(-0.06f) * Matrix4x4.CreateTranslation(0, 16, 0))
            .SmoothSubtract(Sdf.HalfSpace(new Vector3(5, 0, 0), Vector3.UnitX), 2f);

    private static Sdf Liver() => Sdf.Blend(6f, RightLobe(), LeftLobe());

    private static Sdf CaudateField() => Sdf.Ellipsoid(new Vector3(-8, 0, 30), new Vector3(18, 28, 14));

    private static Sdf QuadrateField() => Sdf.Ellipsoid(new Vector3(-10, -34, -28), new Vector3(18, 12, 20));

    // A pear: the fundus forward at the inferior border, the body half sunk in its fossa, the neck up and back to the porta.
    private static Sdf GallbladderField() => Sdf.Blend(4f,
        Sdf.RoundCone(new Vector3(-42, -43, -50), new Vector3(-35, -37, -32), 11f, 8.5f),
        Sdf.RoundCone(new Vector3(-35, -37, -32), new Vector3(-28, -38, -18), 8.5f, 4f));

    /// <summary>The part of a lobe under the cut, meshed with its flat cut face on top.</summary>
    private static MeshBuilder Lower(Sdf lobe) => Shapes.Blob(CutFaces.Apply(lobe, p => p.Y - cut), 5000);

    /// <summary>The lifted slice, split into segments by the planes of the three hepatic veins.</summary>
    private static MeshBuilder Segments()
    {
        var liver = Liver();
        var planes = new[] { (new Vector3(-45, 0, 0), new Vector3(1, 0, 0.5f)), (new Vector3(-5, 0, 0), new Vector3(1, 0, 0.2f)), (new Vector3(25, 0, 0), new Vector3(1, 0, -0.3f)) };
        var slice = new Sdf(p =>
        {
            var q = p - new Vector3(0, lift, 0);
            float d = MathF.Max(liver.Distance(q), cut + 3f - q.Y);
            foreach (var (point, normal) in planes) d = MathF.Max(d, 1.2f - MathF.Abs(Vector3.Dot(q - point, Vector3.Normalize(normal))));
            return d;
        }, new Bounds(liver.Bounds.Min + new Vector3(0, lift, 0), liver.Bounds.Max + new Vector3(0, lift, 0)));
        return Shapes.Blob(slice, 9000);
    }

    /// <summary>
    /// The fold standing on the lifted slice's anterior-superior surface between the lobes, highest in front and
    /// sinking into the surface towards the top; its root runs 2 mm inside the liver so the two read as one.
    /// </summary>
    private static MeshBuilder Falciform()
    {
        var liver = Liver();
        var origin = new Vector3(5, cut + 8, -5);
        Vector3 Direction(float u) => new(0, MathF.Sin(u * 1.9f + 0.1f), -MathF.Cos(u * 1.9f + 0.1f));
        Vector3 Root(float u) => Shapes.Exit(liver, origin, Direction(u), 150f) + new Vector3(0, lift, 0);
        return new ThickPatch((u, v) => Root(u) + Direction(u) * (v * (3f + 13f * (1f - u)) - 2f))
            { ColumnsU = 24, RowsV = 4, Inner = (_, _) => -0.6f, Outer = (_, _) => 0.6f }.Build();
    }

    /// <summary>The round ligament in its fissure on the underside, from the inferior border back to the porta.</summary>
    private static MeshBuilder RoundLigament()
    {
        var liver = Liver();
        var line = Enumerable.Range(0, 8).Select(i => Shapes.Exit(liver, new Vector3(5, -5, -42 + i * 5f), -Vector3.UnitY, 100f) + new Vector3(0, 0.8f, 0)).ToArray();
        return Shapes.Tube(line, 2.2f, 10);
    }

    /// <summary>A vessel rising to the porta and dividing into right and left branches that run up through the cut.</summary>
    private static MeshBuilder Branching(Vector3 start, Vector3 porta, float radius, float depth)
    {
        var pieces = new List<MeshBuilder> { Shapes.Tube(new[] { start, Vector3.Lerp(start, porta, 0.6f), porta }, radius, 12) };
        foreach (var (end, r) in new[] { (new Vector3(-60, cut + 3, depth), radius * 0.75f), (new Vector3(-25, cut + 3, depth - 10), radius * 0.55f), (new Vector3(40, cut + 3, depth - 14), radius * 0.7f) })
        {
            pieces.Add(Shapes.Tube(new[] { porta, Vector3.Lerp(porta, end, 0.5f) + new Vector3(0, -8, 0), end }, Profiles.Linear(r, r * 0.85f), 10));
        }
        return Shapes.Join(pieces);
    }

    private static MeshBuilder HepaticVeins()
    {
        var ivcTop = new Vector3(-4, 60 + lift, 40);
        var pieces = new List<MeshBuilder>();
        foreach (var root in new[] { new Vector3(-75, -20, 5), new Vector3(-20, -10, -15), new Vector3(40, 0, -5) })
        {
            var top = new Vector3(root.X * 0.4f, cut + lift + 20, root.Z * 0.5f + 20);
            pieces.Add(Shapes.Tube(new[] { root, new Vector3(root.X * 0.7f, cut + 2, root.Z + 8), top, ivcTop }, Profiles.Linear(4.5f, 6.5f), 12));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>A hexagonal lobule beside the liver: plates of cells radiating from the central vein, a portal triad at each corner.</summary>
    private static MeshBuilder Lobule()
    {
        var centre = new Vector3(140, 0, 0);
        const float across = 24f, height = 20f;
        var prism = new Sdf(p =>
        {
            var q = p - centre;
            var a = new Vector2(MathF.Abs(q.X), MathF.Abs(q.Z));
            float hex = MathF.Max(a.X * 0.866f + a.Y * 0.5f, a.Y) - across;
            float plates = 0.6f * MathF.Abs(MathF.Sin(6f * MathF.Atan2(q.Z, q.X)));
            return MathF.Max(hex, MathF.Abs(q.Y) - height) - (q.Y > height - 3f ? plates : 0f);
        }, new Bounds(centre - new Vector3(30, height + 2, 30), centre + new Vector3(30, height + 2, 30)));
        var pieces = new List<MeshBuilder> { Shapes.Blob(prism.SmoothSubtract(Sdf.Capsule(centre - new Vector3(0, 30, 0), centre + new Vector3(0, 30, 0), 3f), 0.5f), 5000) };
        pieces.Add(Shapes.Tube(new[] { centre - new Vector3(0, height + 4, 0), centre + new Vector3(0, height + 4, 0) }, 2.6f, 10));
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f + MathF.PI / 6f;
            var corner = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (across / 0.866f);
            for (int t = 0; t < 3; t++)
            {
                var offset = new Vector3(MathF.Cos(t * 2.1f), 0, MathF.Sin(t * 2.1f)) * 2.4f;
                pieces.Add(Shapes.Tube(new[] { corner + offset - new Vector3(0, height + 2, 0), corner + offset + new Vector3(0, height + 2, 0) }, t == 0 ? 1.6f : 1f, 8));
            }
        }
        // A thin plinth and a leader to the left lobe's front mark it as a blow-up of that tissue.
        pieces.Add(Shapes.Ellipsoid(centre - new Vector3(0, height + 4, 0), new Vector3(36, 1.5f, 36), 6, 32));
        var source = Shapes.Exit(Liver(), new Vector3(60, 5, -12), -Vector3.UnitZ, 80f) + new Vector3(0, 0, 1f);
        var foot = centre + new Vector3(-36, -height - 4, 0);
        pieces.Add(Shapes.Tube(new[] { source, Vector3.Lerp(source, foot, 0.5f) + new Vector3(0, -6, -10), foot }, 0.7f, 6));
        return Shapes.Join(pieces);
    }
}
