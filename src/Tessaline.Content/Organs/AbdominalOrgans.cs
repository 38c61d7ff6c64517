using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Organs;

/// <summary>The gut from the stomach to the sigmoid colon, the liver, gallbladder, pancreas and omentum, the kidneys, ureters, adrenals and the spleen.</summary>
public sealed class AbdominalOrgans : ShapeTable
{
    /// <summary>The duodenojejunal flexure, where the coils begin.</summary>
    private static readonly Vector3 flexure = R(0.035f, 1.125f, 0.150f);

    /// <summary>The ileocaecal junction, where the coils end.</summary>
    private static readonly Vector3 ileocaecal = R(-0.054f, 0.997f, 0.138f);

    /// <summary>How much higher the left kidney lies than the right (metres).</summary>
    private const float left_kidney_lift = 0.018f;

    /// <summary>
    /// End of the jejunum's path and start of the ileum's; sharing the field keeps the coils
    /// joined.
    /// </summary>
    private static readonly Vector3 jejunumToIleum = R(-0.070f, 1.030f, 0.120f);

    public AbdominalOrgans()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            ["stomach"] = Stomach,
            ["duodenum"] = Duodenum,
            ["jejunum"] = Jejunum,
            ["ileum"] = Ileum,
            ["caecum"] = Caecum,
            ["appendix"] = Appendix,
            ["ascending_colon"] = b => Colon(b, 30, R(-0.066f, 0.988f, 0.136f), R(-0.078f, 1.040f, 0.116f), R(-0.090f, 1.100f, 0.090f), R(-0.090f, 1.140f, 0.095f)),
            ["transverse_colon"] = b => Colon(b, 21, R(-0.090f, 1.140f, 0.095f), R(-0.070f, 1.105f, 0.160f), R(-0.030f, 1.065f, 0.180f), R(0.010f, 1.050f, 0.180f), R(0.060f, 1.085f, 0.170f), R(0.095f, 1.150f, 0.110f), R(0.105f, 1.170f, 0.080f)),
            ["descending_colon"] = b => Colon(b, 20, R(0.105f, 1.170f, 0.080f), R(0.098f, 1.100f, 0.090f), R(0.092f, 1.050f, 0.102f), R(0.084f, 1.010f, 0.115f), R(0.078f, 0.992f, 0.126f)),
            ["sigmoid_colon"] = b => Colon(b, 18, R(0.078f, 0.992f, 0.126f), R(0.050f, 0.958f, 0.144f), R(0.010f, 0.945f, 0.120f), R(-0.005f, 0.957f, 0.101f), R(0, 0.957f, 0.087f)),
            ["liver"] = Liver,
            ["gallbladder"] = Gallbladder,
            ["pancreas"] = Pancreas,
            ["greater_omentum"] = Omentum,
            ["kidney"] = b => Kidney(b, 0f),
            ["ureter"] = b => Ureter(b, 0f),
            ["adrenal_gland"] = b => Adrenal(b, 0f),
            ["spleen"] = Spleen,
        },
        new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            // The liver holds the right kidney down: the left lies higher, with its ureter's start and its adrenal.
            ["kidney"] = b => Kidney(b, left_kidney_lift).MirroredX(),
            ["ureter"] = b => Ureter(b, left_kidney_lift).MirroredX(),
            ["adrenal_gland"] = b => Adrenal(b, left_kidney_lift).MirroredX(),
        })
    {
    }

    public override string Name => "abdominal-organs";

    public override int Version => 5;

    /// <summary>
    /// Each builder gets its sketch here, so the organs share one region's placement and stay
    /// aligned with each other.
    /// </summary>
    private static OrganSketch Trunk(BodyLandmarks body) => new(body, BodyRegion.Trunk);

    private static MeshBuilder Stomach(BodyLandmarks body)
    {
        var s = Trunk(body);
        // Keys pair a fraction of the path with a radius: 15 at the inlet, 40 through the upper
        // body, narrowing to 12 at the outlet, where the duodenum's path begins.
        var radius = Profiles.Keys((0f, 15f), (0.12f, 40f), (0.3f, 40f), (0.5f, 32f), (0.68f, 23f), (0.84f, 15f), (1f, 12f));
        var field = s.Pipe(radius, 36,
            R(0.035f, 1.235f, 0.115f), R(0.068f, 1.248f, 0.104f), R(0.080f, 1.200f, 0.140f), R(0.058f, 1.140f, 0.165f),
            R(0.015f, 1.140f, 0.178f), R(-0.012f, 1.160f, 0.172f), R(-0.025f, 1.168f, 0.165f));
        var withFundus = Sdf.Blend(s.S(18), field, s.Egg(R(0.070f, 1.232f, 0.105f), 38, 34, 36));
        return s.Mesh(withFundus, 3f, 2_400);
    }

    private static MeshBuilder Duodenum(BodyLandmarks body)
    {
        var s = Trunk(body);
        var path = new[]
        {
            R(-0.025f, 1.168f, 0.165f), R(-0.050f, 1.165f, 0.140f), R(-0.065f, 1.160f, 0.118f), R(-0.068f, 1.125f, 0.112f), R(-0.066f, 1.092f, 0.114f),
            R(-0.055f, 1.080f, 0.128f), R(-0.030f, 1.078f, 0.158f), R(0.005f, 1.085f, 0.165f), R(0.025f, 1.095f, 0.160f), flexure,
        };
        // Flattened front to back where the mesenteric artery crosses the third part.
        return s.Tube(path, Profiles.Keys((0f, 14f), (0.4f, 17f), (1f, 15f)), Profiles.Keys((0f, 14f), (0.55f, 15f), (0.72f, 8f), (0.85f, 13f), (1f, 14f)), 14, 6f, Vector3.UnitY);
    }

    private static MeshBuilder Jejunum(BodyLandmarks body)
    {
        var s = Trunk(body);
        var path = Meander.Path(flexure, jejunumToIleum, 3, 1.108f, 1.040f, 0.090f, -0.035f, 0.163f, 0.015f, 2);
        return s.Tube(path, Profiles.Constant(14.5f), null, 12, 13f, Vector3.UnitY);
    }

    private static MeshBuilder Ileum(BodyLandmarks body)
    {
        var s = Trunk(body);
        var path = Meander.Path(jejunumToIleum, ileocaecal, 4, 1.020f, 0.956f, -0.047f, 0.035f, 0.157f, 0.018f, 2);
        return s.Tube(path, Profiles.Constant(12f), null, 12, 14f, Vector3.UnitY);
    }

    private static MeshBuilder Caecum(BodyLandmarks body)
    {
        var s = Trunk(body);
        var field = Sdf.Blend(s.S(10), s.Egg(R(-0.062f, 0.987f, 0.147f), 32, 38, 32), s.Rod(R(-0.062f, 0.995f, 0.144f), R(-0.066f, 1.010f, 0.134f), 28, 29));
        return s.Mesh(field, 2.5f, 1_200);
    }

    private static MeshBuilder Appendix(BodyLandmarks body)
    {
        var s = Trunk(body);
        var path = new[] { R(-0.057f, 0.971f, 0.140f), R(-0.074f, 0.980f, 0.116f), R(-0.079f, 1.005f, 0.106f), R(-0.070f, 1.033f, 0.116f) };
        return s.Tube(path, Profiles.Keys((0f, 5f), (1f, 3.5f)), null, 10, 4f);
    }

    /// <summary>A colon segment: the sacculations (haustra) swell and pinch the tube every 3.5 cm.</summary>
    private static MeshBuilder Colon(BodyLandmarks body, float radiusMm, params Vector3[] path)
    {
        var s = Trunk(body);
        float length = new CatmullRomSpline(path).Length;
        // A whole number of pouches puts a pinch at both ends. A length of 1.6 gives 4.57, rounded
        // to 5, with pinches at t = 0, 0.2, 0.4 and so on. For a radius of 30 the tube varies
        // between 27.6 and 30.6.
        float pouches = MathF.Max(2f, MathF.Round(length / 0.35f));
        Func<float, float> width = t => radiusMm * (0.92f + 0.1f * MathF.Abs(MathF.Sin(MathF.PI * pouches * t)));
        return s.Tube(path, width, null, 14, 5f, Vector3.UnitY);
    }

    private static MeshBuilder Liver(BodyLandmarks body)
    {
        var s = Trunk(body);
        var lobes = Sdf.Blend(s.S(20), s.Egg(R(-0.075f, 1.225f, 0.090f), 65, 65, 70), s.Egg(R(0.025f, 1.245f, 0.130f), 55, 25, 45), s.Egg(R(-0.020f, 1.238f, 0.110f), 40, 38, 50));
        // The visceral face is a tilted plane; the gallbladder lies in a fossa on it and the domes press the top.
        var shaped = lobes
            .SmoothIntersect(s.Keep(R(0, 1.190f, 0.100f), R(0.2f, -0.85f, -0.45f)), s.S(12))
            .SmoothIntersect(s.Keep(R(0, 1.290f, 0), Vector3.UnitY), s.S(15))
            .SmoothSubtract(GallbladderField(s).Inflate(s.S(1.5f)), s.S(4))
            .SmoothSubtract(s.Egg(R(-0.062f, 1.150f, 0.062f), 34, 58, 22), s.S(8))
            .SmoothSubtract(s.Rod(R(0.005f, 1.30f, 0.175f), R(0.005f, 1.20f, 0.175f), 2, 2), s.S(3))
            // Its back moulds round the vertebral bodies from T9 to L1 instead of running into them.
            .SmoothSubtract(s.Rod(R(0, 1.300f, 0.063f), R(0, 1.160f, 0.106f), 21, 23), s.S(6));
        return s.Mesh(shaped.Displaced(s.S(0.4f), 1f / s.S(30), 19), 3f, 3_400);
    }

    /// <summary>
    /// Two rods sharing an end point: the sac tapering from 14 to 7, then a narrow neck. Liver and
    /// Gallbladder both call this, so a change here moves the organ and its hollow together.
    /// </summary>
    private static Sdf GallbladderField(OrganSketch s) =>
        Sdf.Blend(s.S(6), s.Rod(R(-0.078f, 1.177f, 0.162f), R(-0.052f, 1.203f, 0.134f), 14, 7), s.Rod(R(-0.052f, 1.203f, 0.134f), R(-0.046f, 1.199f, 0.140f), 5, 3));

    private static MeshBuilder Gallbladder(BodyLandmarks body)
    {
        var s = Trunk(body);
        return s.Mesh(GallbladderField(s), 1.5f, 900);
    }

    /// <summary>
    /// Four overlapping eggs run from the head, within the duodenum's curve, up towards positive x;
    /// the last is turned backwards, towards the spleen.
    /// </summary>
    private static MeshBuilder Pancreas(BodyLandmarks body)
    {
        var s = Trunk(body);
        var field = Sdf.Blend(s.S(14),
            s.Egg(R(-0.032f, 1.122f, 0.150f), 18, 25, 12),
            s.Egg(R(-0.008f, 1.150f, 0.162f), 14, 13, 10),
            s.Egg(R(0.030f, 1.162f, 0.152f), 28, 14, 10, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f)),
            s.Egg(R(0.068f, 1.183f, 0.112f), 26, 10, 8, Turn(Vector3.UnitX, R(0.6f, 0.2f, -0.7f))));
        // Lobules show as a fine bumpy surface.
        return s.Mesh(field.Displaced(s.S(1f), 1f / s.S(5), 23), 1.8f, 2_000);
    }

    /// <summary>
    /// Hollows a large egg into a thin shell, then keeps only its front between heights of about
    /// 1.000 and 1.150. The vector given to Keep points to the side cut away. Shelling must come
    /// before the cuts, or the wall would also run along the cut faces.
    /// </summary>
    private static MeshBuilder Omentum(BodyLandmarks body)
    {
        var s = Trunk(body);
        var apron = s.Egg(R(0.010f, 1.080f, 0.108f), 118, 130, 102).Shell(s.S(7))
            .SmoothIntersect(s.Keep(R(0, 0, 0.172f), R(0, 0, -1f)), s.S(6))
            .SmoothIntersect(s.Keep(R(0, 1.000f, 0), -Vector3.UnitY), s.S(10))
            .SmoothIntersect(s.Keep(R(0, 1.150f, 0), R(0.3f, 1f, 0)), s.S(10));
        return s.Mesh(apron.Displaced(s.S(0.8f), 1f / s.S(15), 29), 2.5f, 2_200);
    }

    private static Quaternion KidneyTurn()
    {
        // Upper pole medial and back, hilum turned 30° forward about the long axis.
        var tilt = Turn(Vector3.UnitY, R(0.13f, 1f, -0.12f));
        // Concatenate applies its first rotation first, so the 30° turn happens while the long
        // axis is still upright; swapped, it would swing the tilted kidney about the vertical.
        return Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -30f * MathF.PI / 180f), tilt);
    }

    /// <summary>The right kidney, or raised by <paramref name="lift"/> (metres) the left one before its mirroring.</summary>
    private static MeshBuilder Kidney(BodyLandmarks body, float lift)
    {
        var s = Trunk(body);
        var up = new Vector3(0, lift, 0);
        var centre = R(-0.062f, 1.145f, 0.062f) + up;
        var turn = KidneyTurn();
        var bean = s.Egg(centre, 30, 55, 16, turn);
        var towardHilum = Vector3.Transform(Vector3.UnitX, turn);
        var hilum = Sdf.Sphere(s.P(centre) + towardHilum * s.S(38), s.S(15));
        var pelvis = Sdf.RoundCone(s.P(centre) + towardHilum * s.S(16), s.P(R(-0.042f, 1.143f, 0.078f) + up), s.S(8), s.S(3.5f));
        return s.Mesh(Sdf.Blend(s.S(3), bean.SmoothSubtract(hilum, s.S(5)), pelvis), 1.8f, 1_400);
    }

    /// <summary>The right ureter, or with its start raised by <paramref name="lift"/> to a higher kidney.</summary>
    private static MeshBuilder Ureter(BodyLandmarks body, float lift)
    {
        var s = Trunk(body);
        var path = new[]
        {
            R(-0.042f, 1.143f + lift, 0.078f), R(-0.042f, 1.105f + 0.5f * lift, 0.095f), R(-0.042f, 1.045f, 0.115f), R(-0.048f, 0.996f, 0.120f),
            R(-0.060f, 0.950f, 0.085f), R(-0.050f, 0.905f, 0.092f), R(-0.020f, 0.895f, 0.105f),
        };
        return s.Tube(path, Profiles.Keys((0f, 3f), (0.08f, 2.2f), (0.5f, 2.6f), (1f, 2.2f)), null, 8, 6f, Vector3.UnitZ);
    }

    /// <summary>The right adrenal, or raised by <paramref name="lift"/> to sit on a higher kidney.</summary>
    private static MeshBuilder Adrenal(BodyLandmarks body, float lift)
    {
        var s = Trunk(body);
        var field = Sdf.Blend(s.S(5),
            s.Egg(R(-0.044f, 1.218f + lift, 0.072f), 13, 18, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f)),
            s.Egg(R(-0.054f, 1.210f + lift, 0.068f), 10, 12, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f)));
        return s.Mesh(field, 1f, 700);
    }

    private static MeshBuilder Spleen(BodyLandmarks body)
    {
        var s = Trunk(body);
        // Direction of the longest radius, 54: down, forward and outward, so the upper pole points
        // back and inward. Changing it swings both poles.
        var axis = R(0.55f, -0.60f, 0.58f);
        // Tucked under the lower left ribs: its upper pole must stay inside the cage, not reach the back muscles.
        var organ = s.Egg(R(0.090f, 1.225f, 0.072f), 33, 54, 17, Turn(Vector3.UnitY, axis));
        // The hilum face is hollowed where the stomach and kidney press on it.
        var shaped = organ.SmoothSubtract(s.Egg(R(0.047f, 1.215f, 0.105f), 30, 46, 26), s.S(10));
        return s.Mesh(shaped.Displaced(s.S(0.4f), 1f / s.S(20), 31), 2f, 1_400);
    }
}
