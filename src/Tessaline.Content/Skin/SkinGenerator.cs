using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Organs;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Skin;

/// <summary>
/// The skin over the whole body: head, neck, trunk and limbs as rounded volumes laid on the landmarks with the soft
/// tissue over the bones (thicker on the female hips and thighs), blended into one closed surface and mirrored so
/// both sides are exact twins. The surface is meshed once per body and cut into its catalogue pieces: each arm from
/// the shoulder down ("RightArm", "LeftArm") and the rest ("Skin"), split where the arm's volume gives way to the
/// trunk's, so the pieces meet without gap or overlap.
/// </summary>
public sealed class SkinGenerator : IFinishingGenerator
{
    /// <summary>Triangles of the whole surface, shared by its pieces.</summary>
    public const int BUDGET = 28_000;

    /// <summary>The mesh is cut from a grid this fine (scene units) and simplified, so the face and hands keep their form.</summary>
    private const float voxel = 0.06f;

    /// <summary>How far (scene units) the volumes melt into each other where they meet.</summary>
    private const float blend = 0.3f;

    private const int rest_piece = 0, right_arm_piece = 1, left_arm_piece = 2;

    private static readonly Dictionary<string, int> pieces = new(StringComparer.Ordinal)
    {
        ["skin"] = rest_piece,
        ["right_arm"] = right_arm_piece,
        ["left_arm"] = left_arm_piece,
    };

    public string Name => "skin";

    public int Version => 5;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        // Every piece waits for the one surface; the first recipe to run meshes it.
        var cut = new Lazy<MeshBuilder[]>(() => Pieces(body), LazyThreadSafetyMode.ExecutionAndPublication);
        return Catalogue.Embedded.EntriesOf(body.Name, StructureKind.Skin)
            .Select(e => new PartRecipe(e.Name, e.Kind, e.Group, e.Colour, e.Paired, () => cut.Value[PieceOf(e)]))
            .ToArray();
    }

    /// <summary>The pieces lifted off the muscles, bones and vessels that would otherwise show through them.</summary>
    public IReadOnlyList<GeneratedPart> Finish(BodyLandmarks body, IReadOnlyList<GeneratedPart> own, IReadOnlyList<GeneratedPart> all)
    {
        var lift = new SkinLift(all, Surface(body));
        return own.Select(piece => piece with { Mesh = lift.Lifted(piece.Mesh) }).ToArray();
    }

    /// <summary>The body surface as one field.</summary>
    public static Sdf Surface(BodyLandmarks body) => Symmetry.Both(Volumes(body).Whole);

    private static int PieceOf(CatalogueEntry entry) =>
        pieces.TryGetValue(entry.Id, out int piece) ? piece : throw new InvalidOperationException($"The skin has no piece for \"{entry.Id}\".");

    private static MeshBuilder[] Pieces(BodyLandmarks body)
    {
        var volumes = Volumes(body);
        var whole = Decimator.Decimate(SdfMesher.Mesh(Symmetry.Both(volumes.Whole), voxel), BUDGET);
        return SurfaceCut.Cut(whole, pieces.Count, centre =>
        {
            // The right side's volumes serve both sides: the left is their mirror (the body's left is +x).
            var right = centre with { X = -MathF.Abs(centre.X) };
            if (volumes.Arm.Distance(right) >= volumes.Others.Distance(right)) return rest_piece;
            return centre.X < 0f ? right_arm_piece : left_arm_piece;
        });
    }

    /// <summary>The right side's volumes: the arm, the other volumes of the half body, and all blended into one.</summary>
    private static (Sdf Arm, Sdf Others, Sdf Whole) Volumes(BodyLandmarks body)
    {
        float fat = body.IsFemale ? 1.12f : 1f;
        var head = Head(body);
        var trunk = Trunk(body, fat);
        var arm = Arm(body, fat);
        var leg = Leg(body, fat);
        return (arm, Sdf.Blend(blend, head, trunk, leg), Sdf.Blend(blend, head, trunk, arm, leg));
    }

    private static Sdf Head(BodyLandmarks body)
    {
        var s = new OrganSketch(body, BodyRegion.Head);
        return Sdf.Blend(s.S(18),
            s.Egg(R(0, 1.680f, 0.115f), 79, 74, 100),
            s.Egg(R(0, 1.622f, 0.065f), 62, 45, 55),
            s.Egg(R(0, 1.556f, 0.182f), 36, 26, 40),
            s.Egg(R(-0.048f, 1.588f, 0.128f), 28, 42, 36),
            s.Egg(R(0, 1.612f, 0.160f), 64, 62, 58),
            s.Egg(R(-0.030f, 1.560f, 0.165f), 38, 30, 40),
            s.Rod(R(-0.044f, 1.570f, 0.132f), R(-0.012f, 1.536f, 0.188f), 13, 12),
            s.Rod(R(0, 1.645f, 0.214f), R(0, 1.612f, 0.236f), 7, 11),
            s.Egg(R(-0.074f, 1.622f, 0.118f), 9, 30, 17));
    }

    private static Sdf Trunk(BodyLandmarks body, float fat)
    {
        var s = new OrganSketch(body, BodyRegion.Trunk);
        var hips = new OrganSketch(body, BodyRegion.Pelvis);
        float hipFat = body.IsFemale ? 1.1f : 1f, waist = body.IsFemale ? 0.96f : 1f;
        // Sections from the root of the neck to the crotch: height, half-width and half-depth (mm), centre depth (m).
        (float Y, float W, float D, float Z, OrganSketch By)[] sections =
        {
            (1.455f, 80, 62, 0.092f, s), (1.415f, 150, 92, 0.092f, s), (1.330f, 158, 112, 0.097f, s), (1.230f, 155, 106, 0.103f, s),
            (1.120f, 150 * waist, 97, 0.113f, s), (1.020f, 160 * hipFat, 102 * fat, 0.112f, hips), (0.930f, 172 * hipFat, 112 * fat, 0.098f, hips),
            (0.835f, 90 * hipFat, 80 * fat, 0.105f, hips),
        };
        var keys = sections.Select(k =>
        {
            var centre = k.By.P(R(0, k.Y, k.Z));
            return (centre.Y, k.By.S(k.W), k.By.S(k.D), centre.Z);
        }).ToArray();
        var shoulder = body["acromion_r"] + new Vector3(s.S(12), s.S(-20), 0);
        var parts = new List<Sdf>
        {
            TrunkLoft.Field(keys),
            s.Rod(R(0, 1.575f, 0.100f), R(0, 1.450f, 0.096f), 53 * fat, 62 * fat),
            s.Egg(R(0, 1.490f, 0.146f), 30, 42, 30),
            Sdf.RoundCone(s.P(R(-0.040f, 1.440f, 0.092f)), shoulder, s.S(52), s.S(46)),
            hips.Egg(R(-0.062f, 0.900f, 0.045f), 70 * hipFat, 75 * fat, 60 * fat),
        };
        if (body.IsFemale) parts.Add(ChestOrgans.BreastField(new OrganSketch(body, BodyRegion.Trunk, femaleFrame: true)).Inflate(s.S(2)));
        return Sdf.Blend(s.S(40), parts.ToArray());
    }

    private static Sdf Arm(BodyLandmarks body, float fat)
    {
        var s = new OrganSketch(body, BodyRegion.Arm);
        var shoulder = body["humeral_head_r"];
        var elbow = body["elbow_joint_r"];
        var wrist = body["wrist_joint_r"];
        var knuckle = body["metacarpal_3_head_r"];
        var fingertip = body["middle_fingertip_r"];
        var hand = Vector3.Normalize(knuckle - wrist);
        // The palm faces forward, so the hand is thin front to back.
        var handTurn = Align(Vector3.UnitY, hand);
        float palmLength = Vector3.Distance(wrist, knuckle), fingerLength = Vector3.Distance(knuckle, fingertip);
        var limb = Sdf.Blend(s.S(25),
            Sdf.Sphere(body["acromion_r"] + new Vector3(s.S(4), s.S(-34), 0), s.S(44)),
            Sdf.RoundCone(shoulder, elbow, s.S(45 * fat), s.S(36 * fat)),
            Sdf.RoundCone(elbow, Vector3.Lerp(elbow, wrist, 0.35f), s.S(40 * fat), s.S(37 * fat)),
            Sdf.RoundCone(Vector3.Lerp(elbow, wrist, 0.35f), wrist, s.S(37 * fat), s.S(24)));
        var palm = Sdf.Ellipsoid(Vector3.Lerp(wrist, knuckle, 0.5f), new Vector3(s.S(42), palmLength * 0.62f, s.S(15)), handTurn);
        var fingers = Sdf.Ellipsoid(Vector3.Lerp(knuckle, fingertip, 0.45f), new Vector3(s.S(38), fingerLength * 0.58f, s.S(10)), handTurn);
        var thumb = Sdf.RoundCone(Vector3.Lerp(wrist, knuckle, 0.3f) - Vector3.UnitX * s.S(20) - Vector3.UnitZ * s.S(8), body["thumb_tip_r"], s.S(13), s.S(9));
        return Sdf.Blend(s.S(12), limb, palm, fingers, thumb);
    }

    private static Sdf Leg(BodyLandmarks body, float fat)
    {
        var s = new OrganSketch(body, BodyRegion.Thigh);
        var hip = body["femoral_head_r"];
        var knee = body["knee_joint_r"];
        var ankle = body["ankle_joint_r"];
        var heel = body["heel_posterior_skin_r"];
        var toes = Vector3.Lerp(body["metatarsal_1_head_r"], body["metatarsal_5_head_r"], 0.45f);
        var tip = body["toe_2_tip_r"];
        var calf = Vector3.Lerp(knee, ankle, 0.3f) + new Vector3(0, 0, s.S(18));
        var foot = Vector3.Normalize(tip - heel);
        return Sdf.Blend(s.S(30),
            Sdf.RoundCone(hip + new Vector3(s.S(-12), s.S(-40), 0), knee, s.S(82 * fat), s.S(52)),
            Sdf.Sphere(body["greater_trochanter_lateral_r"] + new Vector3(s.S(24 * fat), 0, 0), s.S(50 * fat)),
            Sdf.RoundCone(knee, calf, s.S(50), s.S(52 * fat)),
            Sdf.RoundCone(calf, ankle + new Vector3(0, s.S(20), 0), s.S(52 * fat), s.S(32)),
            Sdf.RoundCone(ankle, heel + new Vector3(0, s.S(22), s.S(-22)), s.S(32), s.S(28)),
            Sdf.Ellipsoid(Vector3.Lerp(heel, toes, 0.5f) + new Vector3(0, s.S(-10), 0), new Vector3(s.S(40), s.S(26), Vector3.Distance(heel, toes) * 0.55f), Align(Vector3.UnitZ, foot with { Y = 0 })),
            Sdf.Ellipsoid(Vector3.Lerp(toes, tip, 0.5f), new Vector3(s.S(44), s.S(13), Vector3.Distance(toes, tip) * 0.7f), Align(Vector3.UnitZ, foot with { Y = 0 })));
    }
}
