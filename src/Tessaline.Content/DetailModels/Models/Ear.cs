using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The right ear from the auricle to the inner ear, origin at the eardrum's centre, +x lateral, +y up, +z forward.
/// The temporal bone's front upper part is cut away so the middle-ear cavity with its ossicles, the cochlea, the
/// vestibule and the semicircular canals show; the canal, nerves and vessels run through the cut.
/// </summary>
public sealed class Ear : DetailDesign
{
    private static readonly Vector3 drumNormal = Vector3.Normalize(new Vector3(1f, -0.55f, 0.35f));
    private static readonly Vector3 ovalWindow = new(-5.5f, 0.8f, -1.2f), cochleaBase = new(-10.5f, -1.5f, 3.5f);
    private static readonly Vector3 cochleaAxis = Vector3.Normalize(new Vector3(0.35f, -0.35f, 1f));
    // Up through its canal under the cut floor, then forward and medially; its crown shows in the cut face.
    private static readonly Vector3[] carotid = { new(-12f, -26f, 8f), new(-13f, -14f, 9f), new(-15f, -8.5f, 12f), new(-24f, -7.8f, 19f) };
    private static readonly Sweep canal = new(new[] { new Vector3(0.8f, 0.2f, 0), new Vector3(8f, 1.5f, 1.5f), new Vector3(16f, 0.5f, -0.5f), new Vector3(25f, 2f, 1f) }, Vector3.UnitY);

    public override string Root => "Ear Anatomy";

    public override float Magnification => 6f;

    public override int Version => 3;

    protected override void Define()
    {
        ShareMaterial("EAR_TEXTURE", "Eustachian tube", "Ear canal", "Temporal bone", "Skin", "Outer ear");
        Part("Outer ear", () => Shapes.Blob(Auricle(), 6000));
        Part("Ear canal", () => Walls.Layer(canal, CanalRadius, 0f, 1.4f, 0f, MathF.Tau, 0f, 1f, 24, 30));
        Part("Skin", () => Walls.Layer(canal, CanalRadius, -0.4f, 0f, 0f, MathF.Tau, 0.02f, 1f, 24, 30));
        Part("Tympanic membrane", Eardrum);
        Part("Malleus", () => Shapes.Blob(Sdf.Blend(0.4f, Sdf.Sphere(new Vector3(-1.4f, 5.2f, 0.3f), 1.5f), Sdf.RoundCone(new Vector3(-1.2f, 4f, 0.3f), new Vector3(-0.3f, -0.4f, 0.1f), 0.7f, 0.4f), Sdf.Sphere(new Vector3(-0.6f, 3.4f, 0.9f), 0.5f)), 1500, finest: 0.2f));
        Part("Incus", () => Shapes.Blob(Sdf.Blend(0.4f, Sdf.Sphere(new Vector3(-2.6f, 5f, -0.9f), 1.3f), Sdf.RoundCone(new Vector3(-2.8f, 5.3f, -1.4f), new Vector3(-3.1f, 5.6f, -4.6f), 0.8f, 0.35f),
            Sdf.RoundCone(new Vector3(-2.8f, 4.5f, -1f), new Vector3(-3f, 1.2f, -1.2f), 0.6f, 0.35f), Sdf.Sphere(new Vector3(-3.1f, 1f, -1.2f), 0.5f)), 1500, finest: 0.2f));
        Part("Stapes", Stapes);
        Part("Tympanic cavity", () => Shapes.Blob(Opened(Cavity().Shell(0.9f)), 6000, finest: 0.4f));
        // Forward, medially and down from the cavity's front wall; narrowest at the isthmus a third of the way along.
        Part("Eustachian tube", () => Shapes.Tube(new[] { new Vector3(-3f, -1f, 6f), new Vector3(-6f, -3f, 12f), new Vector3(-11f, -7f, 22f), new Vector3(-16f, -11f, 32f) }, Profiles.Keys((0f, 1.6f), (0.3f, 0.8f), (0.7f, 1.3f), (1f, 2f)), 12));
        Part("Cochlea", Cochlea);
        Part("Round window", () => Shapes.Ellipsoid(new Vector3(-6.3f, -1.6f, 0.4f), new Vector3(0.25f, 0.8f, 0.8f), 6, 10));
        Part("Vestibule", () => Shapes.Ellipsoid(ovalWindow + new Vector3(-2.2f, 0, 0), new Vector3(2.2f, 2.5f, 2.2f), 10, 14));
        Part("Semicircular canals", Canals);
        Part("Vestibulocochlear nerve", () => Shapes.Tube(new[] { cochleaBase + new Vector3(-1f, 0.5f, -1f), new Vector3(-15f, 1f, 0f), new Vector3(-24f, 2f, -2f) }, 1.5f, 12));
        Part("Facial nerve", () => Shapes.Tube(new[] { new Vector3(-23f, 3.5f, 0.5f), new Vector3(-11f, 4.5f, 2.5f), new Vector3(-7f, 4f, -2f), new Vector3(-6f, 3f, -6f), new Vector3(-5.5f, -8f, -8f), new Vector3(-4.5f, -18f, -9f) }, 0.8f, 8));
        Part("Temporal bone", () => Shapes.Blob(Bone(), 9000));
        Part("Internal carotid artery", () => Shapes.Tube(carotid, 2.5f, 12));
        Part("Jugular bulb", () => Shapes.Blob(Sdf.Blend(2f, Sdf.Sphere(new Vector3(-8f, -13f, -4f), 5f), Sdf.Capsule(new Vector3(-8f, -13f, -4f), new Vector3(-9f, -32f, -6f), 4f)), 2000));
    }

    private static float CanalRadius(float u, float v) => 4.2f + 0.6f * v - 0.5f * MathF.Sin(u) * MathF.Sin(u);

    private static Sdf Cavity() => Sdf.RoundedBox(new Vector3(-3.2f, 1f, 0f), new Vector3(3f, 7.5f, 7f), 2.5f);

    /// <summary>The field with the front upper block (z &gt; −3, y &gt; −6, medial of the canal's outer end) cut away.</summary>
    private static Sdf Opened(Sdf field) => CutFaces.Apply(field, p => MathF.Min(MathF.Min(p.Z + 3f, p.Y + 6f), 6.5f - p.X));

    private static Sdf Auricle()
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        var at = new Vector3(31f, 8f, -6f);
        var plate = Sdf.Ellipsoid(at, new Vector3(2.5f, 30f, 16f), tilt);
        var rim = Sdf.Tube(Enumerable.Range(0, 15).Select(i =>
        {
            float a = -0.3f + i / 14f * 3.9f;
            return at + Vector3.Transform(new Vector3(0.8f, 28f * MathF.Sin(a + 0.4f), -15f * MathF.Cos(a + 0.4f)) * 0.97f, tilt);
        }).ToArray(), Enumerable.Repeat(3.3f, 15).ToArray());
        var lobule = Sdf.Ellipsoid(at + new Vector3(0, -27f, 3f), new Vector3(3f, 9f, 8f), tilt);
        // The antihelix a ridge inside the rim with its two crura above, the scapha the groove between them.
        Vector3 Inner(float scale, float a, float lateral) => at + Vector3.Transform(new Vector3(lateral, 28f * scale * MathF.Sin(a + 0.4f), -15f * scale * MathF.Cos(a + 0.4f)), tilt);
        Sdf Arc(float scale, float from, float to, float lateral, float radius) =>
            Sdf.Tube(Enumerable.Range(0, 11).Select(i => Inner(scale, from + i / 10f * (to - from), lateral)).ToArray(), Enumerable.Repeat(radius, 11).ToArray());
        var antihelix = Sdf.Blend(1f, Arc(0.62f, -0.2f, 1.9f, 1.6f, 2.2f), Arc(0.5f, 1.9f, 2.9f, 1.4f, 1.6f), Arc(0.72f, 1.9f, 2.7f, 1.4f, 1.4f));
        var scapha = Arc(0.82f, -0.2f, 2.9f, 3.2f, 1.7f);
        var tragus = Sdf.Ellipsoid(new Vector3(27f, 2f, 7f), new Vector3(3f, 5f, 3f));
        var concha = Sdf.Sphere(new Vector3(30f, 2f, 0f), 9f);
        return Sdf.Blend(2f, plate, rim, lobule, tragus, antihelix).SmoothSubtract(scapha, 1f).SmoothSubtract(concha, 2f).SmoothSubtract(Sdf.Capsule(new Vector3(20f, 2f, 1f), new Vector3(34f, 2f, 1f), 4.5f), 1f);
    }

    /// <summary>A shallow cone pointing inward at the umbo, oval 9 × 8, tilted so its outer face looks down, forward and out.</summary>
    private static MeshBuilder Eardrum()
    {
        var drum = new ThickPatch(Shapes.DiscSurface(0f))
        {
            U0 = 0f, U1 = MathF.Tau, PeriodicU = true, V0 = 0.15f, V1 = 4.5f, ColumnsU = 40, RowsV = 10,
            Inner = (_, v) => -2f * (1f - v / 4.5f) - 0.15f, Outer = (_, v) => -2f * (1f - v / 4.5f) + 0.15f,
        }.Build();
        return drum.Transform(Matrix4x4.CreateScale(1f, 8f / 9f, 1f) * Matrix4x4.CreateFromQuaternion(Shapes.Turn(Vector3.UnitZ, drumNormal)));
    }

    private static MeshBuilder Stapes()
    {
        var head = new Vector3(-3.4f, 1f, -1.2f);
        var plate = ovalWindow;
        return Shapes.Join(new[]
        {
            Shapes.Ellipsoid(head, new Vector3(0.5f, 0.5f, 0.5f), 6, 8),
            Shapes.Tube(new[] { head, Vector3.Lerp(head, plate, 0.5f) + new Vector3(0, 0.2f, 0.8f), plate + new Vector3(0.2f, 0, 1.2f) }, 0.22f, 6),
            Shapes.Tube(new[] { head, Vector3.Lerp(head, plate, 0.5f) + new Vector3(0, 0.2f, -0.8f), plate + new Vector3(0.2f, 0, -1.2f) }, 0.22f, 6),
            Shapes.Ellipsoid(plate, new Vector3(0.3f, 0.7f, 1.5f), 6, 10),
        });
    }

    /// <summary>The cochlea: a tube coiled two and a half turns round a cone, apex forward, out and down.</summary>
    private static MeshBuilder Cochlea()
    {
        var a = Vector3.Normalize(Vector3.Cross(cochleaAxis, Vector3.UnitY));
        var b = Vector3.Cross(cochleaAxis, a);
        var spiral = Enumerable.Range(0, 61).Select(i =>
        {
            float t = i / 60f, angle = t * 2.6f * MathF.Tau;
            float radius = 4.3f * (1f - 0.75f * t);
            return cochleaBase + cochleaAxis * (5f * t) + radius * (MathF.Cos(angle) * a + MathF.Sin(angle) * b);
        }).ToArray();
        return Shapes.Tube(spiral, Profiles.Linear(1.1f, 0.5f), 10)
            .Append(Shapes.Tube(new[] { cochleaBase - cochleaAxis * 0.5f, cochleaBase + cochleaAxis * 4.8f }, Profiles.Linear(1.6f, 0.4f), 10));
    }

    /// <summary>Three two-thirds rings at right angles behind and above the vestibule, each with an ampulla at one end.</summary>
    private static MeshBuilder Canals()
    {
        var centre = ovalWindow + new Vector3(-3f, 3.5f, -4.5f);
        var planes = new[]
        {
            (Vector3.Normalize(new Vector3(0f, 1f, -0.55f)), new Vector3(0, 0.5f, 0)),      // lateral, tilted up in front
            (Vector3.Normalize(new Vector3(1f, 0f, 1f)), new Vector3(-0.5f, 3f, 1f)),        // anterior
            (Vector3.Normalize(new Vector3(1f, 0f, -1f)), new Vector3(-1f, 2f, -2.5f)),      // posterior
        };
        var rings = new List<MeshBuilder>();
        foreach (var (normal, offset) in planes)
        {
            var a = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var b = Vector3.Cross(normal, a);
            var arc = Enumerable.Range(0, 17).Select(i => centre + offset + 3.3f * (MathF.Cos(i / 16f * 4.2f) * a + MathF.Sin(i / 16f * 4.2f) * b)).ToArray();
            rings.Add(Shapes.Tube(arc, 0.55f, 8));
            rings.Add(Shapes.Ellipsoid(arc[0], new Vector3(1f, 1f, 1f), 6, 8));
        }
        return Shapes.Join(rings);
    }

    /// <summary>The temporal bone round the middle and inner ear, hollowed where they lie, with mastoid air cells behind, and its front upper block cut away.</summary>
    private static Sdf Bone()
    {
        var block = Sdf.RoundedBox(new Vector3(-12f, -2f, 0f), new Vector3(18f, 20f, 20f), 4f).Displaced(1.2f, 0.12f, 131);
        var hollows = new List<Sdf> { Cavity(), Sdf.Tube(carotid, r => 2.8f), Sdf.Sphere(ovalWindow + new Vector3(-2.2f, 0, 0), 3.2f), Sdf.Sphere(cochleaBase + cochleaAxis * 2f, 6f), Sdf.Capsule(new Vector3(0f, 0.5f, 0f), new Vector3(16f, 0.8f, -0.3f), 5.8f) };
        var random = new Random(132);
        foreach (var p in Shapes.Poisson(24f, 18f, 5f, 133)) hollows.Add(Sdf.Sphere(new Vector3(-18f + p.X, -14f + p.Y, -13f - 4f * (float)random.NextDouble()), 1.8f + 1.2f * (float)random.NextDouble()));
        return Opened(block.SmoothSubtract(Sdf.Union(hollows.ToArray()), 0.8f));
    }
}
