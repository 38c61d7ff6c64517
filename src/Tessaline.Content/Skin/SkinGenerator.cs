using System.Numerics;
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
/// both sides are exact twins.
/// </summary>
public sealed class SkinGenerator : CatalogueFamily
{
    public const int BUDGET = 20_000;

    public override string Name => "skin";

    public override int Version => 1;

    protected override StructureKind Kind => StructureKind.Skin;

    public override bool Serves(string id) => id == "skin";

    protected override MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body) => SdfMesher.MeshWithin(Surface(body), 0.11f, BUDGET);

    /// <summary>The body surface as one field.</summary>
    public static Sdf Surface(BodyLandmarks body)
    {
        float fat = body.IsFemale ? 1.12f : 1f;
        var right = Sdf.Blend(0.3f, Head(body), Trunk(body, fat), Arm(body, fat), Leg(body, fat));
        return Symmetry.Both(right);
    }

    private static Sdf Head(BodyLandmarks body)
    {
        var s = new OrganSketch(body, BodyRegion.Head);
        return Sdf.Blend(s.S(18),
            s.Egg(R(0, 1.680f, 0.115f), 79, 74, 100),
            s.Egg(R(0, 1.612f, 0.160f), 64, 62, 58),
            s.Egg(R(-0.030f, 1.560f, 0.165f), 38, 30, 40),
            s.Rod(R(-0.050f, 1.565f, 0.128f), R(-0.012f, 1.528f, 0.195f), 14, 13),
            s.Rod(R(0, 1.645f, 0.214f), R(0, 1.612f, 0.236f), 7, 11),
            s.Egg(R(-0.074f, 1.622f, 0.118f), 9, 30, 17));
    }

    private static Sdf Trunk(BodyLandmarks body, float fat)
    {
        var s = new OrganSketch(body, BodyRegion.Trunk);
        var hips = new OrganSketch(body, BodyRegion.Pelvis);
        var shoulder = body["acromion_r"] + new Vector3(s.S(10), s.S(-22), 0);
        return Sdf.Blend(s.S(45),
            s.Rod(R(0, 1.575f, 0.100f), R(0, 1.450f, 0.098f), 53 * fat, 60 * fat),
            Sdf.RoundCone(s.P(R(0, 1.440f, 0.092f)), shoulder, s.S(55), s.S(52)),
            s.Egg(R(0, 1.325f, 0.100f), 150, 125, 112),
            s.Egg(R(0, 1.190f, 0.110f), 138, 90, 100),
            s.Egg(R(0, 1.070f, 0.115f), 138 * fat, 80, 96 * fat),
            hips.Egg(R(0, 0.945f, 0.110f), 168 * fat, 90, 104 * fat),
            hips.Egg(R(-0.068f, 0.905f, 0.045f), 72 * fat, 78 * fat, 62 * fat));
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
            Sdf.Sphere(body["acromion_r"] + new Vector3(s.S(-8), s.S(-30), 0), s.S(50)),
            Sdf.RoundCone(shoulder, elbow, s.S(45 * fat), s.S(36 * fat)),
            Sdf.RoundCone(elbow, Vector3.Lerp(elbow, wrist, 0.35f), s.S(40 * fat), s.S(37 * fat)),
            Sdf.RoundCone(Vector3.Lerp(elbow, wrist, 0.35f), wrist, s.S(37 * fat), s.S(24)));
        var palm = Sdf.Ellipsoid(Vector3.Lerp(wrist, knuckle, 0.5f), new Vector3(s.S(42), palmLength * 0.62f, s.S(15)), handTurn);
        var fingers = Sdf.Ellipsoid(Vector3.Lerp(knuckle, fingertip, 0.45f), new Vector3(s.S(38), fingerLength * 0.58f, s.S(10)), handTurn);
        var thumb = Sdf.RoundCone(Vector3.Lerp(wrist, knuckle, 0.3f) - Vector3.UnitX * s.S(-20) + Vector3.UnitZ * s.S(-8), body["thumb_tip_r"], s.S(13), s.S(9));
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
