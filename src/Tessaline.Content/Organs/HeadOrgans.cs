using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Organs;

/// <summary>The brain and its halves, the eyes, the nasal cavity and the mouth with its glands, and the pituitary.</summary>
public sealed class HeadOrgans : ShapeTable
{
    public HeadOrgans()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            ["left_brain"] = b => Hemisphere(b).MirroredX(),
            ["right_brain"] = Hemisphere,
            ["left_cerebellum"] = b => Cerebellum(b).MirroredX(),
            ["right_cerebellum"] = Cerebellum,
            ["brainstem"] = Brainstem,
            ["pituitary_gland"] = Pituitary,
            ["eyeball"] = Eyeball,
            ["nasal_cavity"] = NasalCavity,
            ["tongue"] = Tongue,
            ["parotid_gland"] = Parotid,
            ["submandibular_gland"] = Submandibular,
            ["sublingual_gland"] = Sublingual,
            ["palatine_tonsil"] = Tonsil,
        })
    {
    }

    public override string Name => "head-organs";

    public override int Version => 4;

    private static OrganSketch Head(BodyLandmarks body) => new(body, BodyRegion.Head);

    /// <summary>The right cerebellar half and the right half of the vermis, which the cerebrum is carved around.</summary>
    private static Sdf CerebellumField(OrganSketch s) =>
        Sdf.Blend(s.S(8), s.Egg(R(-0.024f, 1.620f, 0.055f), 27, 23, 30), s.Egg(R(-0.004f, 1.622f, 0.050f), 8, 22, 25))
            .SmoothIntersect(s.Keep(R(-0.0008f, 0, 0), Vector3.UnitX), s.S(1));

    private static MeshBuilder Hemisphere(BodyLandmarks body)
    {
        var s = Head(body);
        var lobes = Sdf.Blend(s.S(10), s.Egg(R(-0.028f, 1.683f, 0.118f), 42, 54, 83), s.Egg(R(-0.050f, 1.636f, 0.130f), 20, 22, 42), s.Egg(R(-0.026f, 1.652f, 0.058f), 30, 30, 30));
        var central = s.Pipe(_ => 2.2f, 6, R(-0.004f, 1.734f, 0.100f), R(-0.035f, 1.715f, 0.118f), R(-0.062f, 1.672f, 0.140f));
        var shaped = lobes
            .SmoothIntersect(s.Keep(R(-0.0015f, 0, 0), Vector3.UnitX), s.S(4))
            // Within the vault's cavity, a millimetre clear of the bone for the meninges.
            .SmoothIntersect(s.Egg(R(0, 1.680f, 0.118f), 63, 56, 85), s.S(4))
            .SmoothSubtract(CerebellumField(s).Inflate(s.S(3)), s.S(5))
            .SmoothSubtract(s.Egg(R(-0.030f, 1.625f, 0.188f), 26, 16, 26), s.S(6))
            .SmoothSubtract(central, s.S(1.5f));
        // Sulci run along the zero lines of the noise: a narrow groove where |noise| is small, gyri between.
        float depth = s.S(3f), frequency = 1f / s.S(16f);
        var folded = new Sdf(p =>
        {
            float groove = MathF.Max(0f, 1f - MathF.Abs(ValueNoise.Fractal(p * frequency, 2, 11)) / 0.28f);
            return shaped.Distance(p) + depth * groove * groove * (3f - 2f * groove);
        }, shaped.Bounds);
        return s.Mesh(folded, 1.7f, 6_400);
    }

    private static MeshBuilder Cerebellum(BodyLandmarks body)
    {
        var s = Head(body);
        var field = CerebellumField(s);
        float depth = s.S(1f), spacing = s.S(4.5f);
        var folia = new Sdf(p => field.Distance(p) + depth * (1f - MathF.Abs(MathF.Sin(MathF.PI * p.Y / spacing))), field.Bounds);
        return s.Mesh(folia, 1.6f, 1_800);
    }

    private static MeshBuilder Brainstem(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(5),
            s.Rod(R(0, 1.657f, 0.122f), R(0, 1.644f, 0.118f), 13, 13),
            s.Egg(R(0, 1.632f, 0.118f), 18, 13, 13),
            s.Rod(R(0, 1.620f, 0.111f), R(0, 1.596f, 0.102f), 10, 7.5f),
            s.Rod(R(-0.010f, 1.632f, 0.108f), R(-0.020f, 1.625f, 0.080f), 6, 5));
        return s.Mesh(field, 1.5f, 2_000);
    }

    private static MeshBuilder Pituitary(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(2), s.Egg(R(0, 1.636f, 0.140f), 6, 3.2f, 4.5f), s.Rod(R(0, 1.639f, 0.140f), R(0, 1.648f, 0.137f), 1.2f, 1.5f));
        return s.Mesh(field, 0.6f, 360);
    }

    private static MeshBuilder Eyeball(BodyLandmarks body)
    {
        var s = Head(body);
        var centre = s.Landmark("eyeball_r");
        var gaze = Vector3.Normalize(s.Landmark("cornea_apex_r") - centre);
        float radius = s.S(12f), corneaRadius = s.S(7.8f);
        // The cornea is a smaller sphere set so that it bulges 2.5 mm beyond the sclera.
        var cornea = Sdf.Sphere(centre + gaze * (radius + s.S(2.5f) - corneaRadius), corneaRadius);
        var nerve = Sdf.RoundCone(centre - gaze * radius * 0.8f + Vector3.UnitX * s.S(3f), centre - gaze * (radius + s.S(5f)) + Vector3.UnitX * s.S(4f), s.S(2f), s.S(1.8f));
        return s.Mesh(Sdf.Blend(s.S(1.5f), Sdf.Sphere(centre, radius), cornea, nerve), 1.1f, 1_000);
    }

    private static MeshBuilder NasalCavity(BodyLandmarks body)
    {
        var s = Head(body);
        var half = Sdf.Blend(s.S(6),
            s.Egg(R(-0.008f, 1.610f, 0.190f), 8, 22, 26),
            s.Egg(R(-0.009f, 1.600f, 0.165f), 9, 18, 24),
            s.Egg(R(-0.007f, 1.596f, 0.204f), 6, 8, 8));
        var both = Symmetry.Both(half);
        // The septum leaves the two passages apart.
        var field = both.SmoothSubtract(Sdf.RoundedBox(s.P(R(0, 1.605f, 0.185f)), new Vector3(s.S(1f), s.S(30), s.S(40)), s.S(0.5f)), s.S(1));
        return s.Mesh(field, 1.4f, 1_800);
    }

    private static MeshBuilder Tongue(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(10),
            s.Egg(R(0, 1.572f, 0.178f), 25, 14, 34),
            s.Egg(R(0, 1.563f, 0.200f), 17, 8, 12),
            s.Rod(R(0, 1.566f, 0.150f), R(0, 1.530f, 0.138f), 16, 9));
        var grooved = field.SmoothSubtract(s.Rod(R(0, 1.588f, 0.205f), R(0, 1.588f, 0.150f), 2, 2), s.S(2));
        return s.Mesh(grooved, 1.5f, 1_600);
    }

    private static MeshBuilder Parotid(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(8),
            s.Egg(R(-0.058f, 1.590f, 0.128f), 11, 25, 16),
            s.Egg(R(-0.060f, 1.570f, 0.118f), 9, 14, 10),
            s.Rod(R(-0.062f, 1.600f, 0.140f), R(-0.052f, 1.598f, 0.172f), 2, 1.5f));
        return s.Mesh(field.Displaced(s.S(0.8f), 1f / s.S(6), 3), 1.5f, 900);
    }

    private static MeshBuilder Submandibular(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(6), s.Egg(R(-0.040f, 1.540f, 0.150f), 10, 9, 16), s.Egg(R(-0.030f, 1.548f, 0.168f), 6, 5, 9));
        return s.Mesh(field.Displaced(s.S(0.6f), 1f / s.S(5), 5), 1.3f, 700);
    }

    private static MeshBuilder Sublingual(BodyLandmarks body)
    {
        var s = Head(body);
        return s.Mesh(s.Egg(R(-0.015f, 1.553f, 0.196f), 5, 4, 14, Turn(Vector3.UnitZ, R(0.35f, 0, 1))), 1f, 500);
    }

    private static MeshBuilder Tonsil(BodyLandmarks body)
    {
        var s = Head(body);
        return s.Mesh(s.Egg(R(-0.017f, 1.565f, 0.130f), 5, 10, 6).Displaced(s.S(0.5f), 1f / s.S(3), 7), 0.8f, 400);
    }
}
