using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Figure;

/// <summary>
/// The figure's skin as one smooth closed surface: blended solids for head, trunk and limbs placed on the
/// landmarks, each tagged with the joint that carries it so the weights know which part a vertex belongs to.
/// </summary>
public static class FigureBody
{
    public const int TRIANGLE_BUDGET = 20000;

    private const float voxel = 0.05f;

    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>One solid of the body and the joint that moves it; a solid of the trunk blends broadly with the trunk's.</summary>
    public sealed record Part(Sdf Field, int Joint, bool OfTrunk = false);

    /// <summary>The solids: head, trunk, then the right limbs and their mirrors; paired trunk solids come as right and left.</summary>
    public static IReadOnlyList<Part> Parts(BodyLandmarks body, FigureRig rig)
    {
        var parts = new List<Part>();
        parts.AddRange(Head(body));
        parts.AddRange(Trunk(body, rig));
        var limbs = RightLimbs(body, rig).ToArray();
        parts.AddRange(limbs);
        parts.AddRange(limbs.Select(p => p with { Field = p.Field.Transformed(mirror), Joint = p.Joint + FigureRig.SHOULDER_L - FigureRig.SHOULDER_R }));
        return parts;
    }

    /// <summary>
    /// The whole surface: the head's small features and the neck blended tightly so they stay distinct, the trunk and
    /// legs broadly, the arms lightly so they stay apart from the trunk.
    /// </summary>
    public static MeshBuilder Build(BodyLandmarks body, FigureRig rig)
    {
        var parts = Parts(body, rig);
        Sdf Group(float k, Func<Part, bool> which) => Sdf.Blend(k, parts.Where(which).Select(p => p.Field).ToArray());
        var head = Group(0.1f, p => p.Joint == FigureRig.HEAD);
        // The neck joins head and shoulders with a tighter fillet than the trunk's, so it stays slimmer than the head.
        var trunk = Sdf.Blend(0.2f, head, Group(0f, p => p.Joint == FigureRig.NECK),
            Group(0.42f, p => p.OfTrunk || p.Joint < FigureRig.NECK));
        var legs = Sdf.Blend(0.18f, trunk,
            Group(0.16f, p => !p.OfTrunk && p.Joint is >= FigureRig.HIP_R and <= FigureRig.ANKLE_R),
            Group(0.16f, p => !p.OfTrunk && p.Joint is >= FigureRig.HIP_L and <= FigureRig.ANKLE_L));
        var whole = Sdf.Blend(0.08f, legs,
            Group(0.07f, p => !p.OfTrunk && p.Joint is >= FigureRig.SHOULDER_R and <= FigureRig.WRIST_R),
            Group(0.07f, p => !p.OfTrunk && p.Joint is >= FigureRig.SHOULDER_L and <= FigureRig.WRIST_L));
        return SdfMesher.MeshWithin(whole, voxel, TRIANGLE_BUDGET);
    }

    /// <summary>Cranium, face with cheekbones, jaw and chin, nose and ears.</summary>
    private static IEnumerable<Part> Head(BodyLandmarks body)
    {
        var vertex = body["vertex_skin"];
        var back = body["opisthocranion"];
        var front = body["glabella"];
        float skullDepth = (back.Z - front.Z) * 0.5f;
        var cranium = new Vector3(0, vertex.Y - 0.85f, (back.Z + front.Z) * 0.5f);
        yield return new Part(Sdf.Ellipsoid(cranium, new Vector3(body["euryon_r"].X * -1.1f, 0.85f, skullDepth * 1.02f)), FigureRig.HEAD);
        yield return new Part(Sdf.Ellipsoid(Lerp(body["nasion"], body["stomion"], 0.5f) + new Vector3(0, 0, 0.55f), new Vector3(-body["zygion_r"].X * 0.92f, 0.5f, 0.55f)), FigureRig.HEAD);
        // The muzzle carries the lips forward of the teeth.
        yield return new Part(Sdf.Ellipsoid(body["stomion"] + new Vector3(0, 0.05f, 0.25f), new Vector3(0.32f, 0.25f, 0.25f)), FigureRig.HEAD);
        var chin = Lerp(body["pogonion"], body["menton"], 0.5f) + new Vector3(0, 0.2f, 0.18f);
        yield return new Part(Sdf.Sphere(chin, 0.21f), FigureRig.HEAD);
        yield return new Part(Sdf.RoundCone(body["nasion"] + new Vector3(0, -0.03f, 0.1f), body["pronasale"] + new Vector3(0, 0.02f, 0.1f), 0.09f, 0.1f), FigureRig.HEAD);
        yield return new Part(Sdf.Ellipsoid(body["pronasale"] + new Vector3(0, -0.03f, 0.24f), new Vector3(0.17f, 0.1f, 0.12f)), FigureRig.HEAD);
        foreach (var m in new[] { Matrix4x4.Identity, mirror })
        {
            var angle = Vector3.Transform(body["gonion_r"] * new Vector3(0.85f, 1f, 1f) + new Vector3(0, 0.02f, 0), m);
            var condyle = Vector3.Transform(body["mandibular_condyle_r"] * new Vector3(0.9f, 1f, 1f), m);
            yield return new Part(Sdf.Capsule(angle, chin, 0.17f), FigureRig.HEAD);
            yield return new Part(Sdf.Capsule(condyle, angle, 0.17f), FigureRig.HEAD);
            var ear = Vector3.Transform(body["porion_r"] + new Vector3(0.04f, 0.02f, 0.08f), m);
            yield return new Part(Sdf.Ellipsoid(ear, new Vector3(0.09f, 0.3f, 0.17f)), FigureRig.HEAD);
        }
    }

    /// <summary>Neck, sloping shoulders, chest with pectorals, a narrower waist, pelvis and buttocks.</summary>
    private static IEnumerable<Part> Trunk(BodyLandmarks body, FigureRig rig)
    {
        var r = rig.Skeleton.RestPositions;
        // The neck is slimmer than the head above it and widens into the shoulders.
        yield return new Part(Sdf.RoundCone(r[FigureRig.NECK] + new Vector3(0, 0, -0.45f), body["foramen_magnum"] + new Vector3(0, -0.25f, -0.15f), 0.52f, 0.46f), FigureRig.NECK);
        yield return new Part(Sdf.Ellipsoid(Lerp(body["jugular_notch"], body["xiphoid_tip"], 0.55f) + new Vector3(0, 0, 0.9f), new Vector3(1.6f, 1.65f, 1.05f)), FigureRig.CHEST);
        // The abdomen is narrower than the chest and the pelvis, so the waist draws in between them.
        yield return new Part(Sdf.Ellipsoid(Lerp(body["xiphoid_tip"], body["navel"], 0.6f) + new Vector3(0, 0, 1.15f), new Vector3(1.18f, 1.5f, 1.0f)), FigureRig.SPINE);
        yield return new Part(Sdf.Ellipsoid(r[FigureRig.PELVIS] + new Vector3(0, 0.35f, 0.2f), new Vector3(1.6f, 1.3f, 1.0f)), FigureRig.PELVIS);
        var acromion = body["acromion_r"];
        var nipple = body["nipple_r"];
        foreach (var m in new[] { Matrix4x4.Identity, mirror })
        {
            var trapezius = Sdf.RoundCone(new Vector3(-0.45f, acromion.Y + 0.05f, acromion.Z + 0.2f), new Vector3(acromion.X * 0.85f, acromion.Y - 0.25f, acromion.Z + 0.1f), 0.42f, 0.38f);
            yield return new Part(trapezius.Transformed(m), FigureRig.CHEST);
            var pectoral = Sdf.Ellipsoid(new Vector3(nipple.X * 0.75f, nipple.Y + 0.4f, nipple.Z + 0.5f), new Vector3(0.9f, 0.58f, 0.32f));
            yield return new Part(pectoral.Transformed(m), FigureRig.CHEST);
            var buttock = Sdf.Ellipsoid(new Vector3(-0.7f, r[FigureRig.PELVIS].Y - 0.25f, body["coccyx_tip"].Z + 0.2f), new Vector3(0.75f, 0.8f, 0.55f));
            yield return new Part(buttock.Transformed(m), FigureRig.PELVIS);
        }
    }

    private static IEnumerable<Part> RightLimbs(BodyLandmarks body, FigureRig rig)
    {
        var r = rig.Skeleton.RestPositions;
        var shoulder = r[FigureRig.SHOULDER_R];
        var elbow = r[FigureRig.ELBOW_R];
        var wrist = r[FigureRig.WRIST_R];
        // The deltoid caps the shoulder and merges into the trunk's outline.
        var deltoid = Lerp(body["acromion_r"], body["deltoid_tuberosity_r"], 0.4f) + new Vector3(-0.03f, 0, 0);
        yield return new Part(Sdf.Ellipsoid(deltoid, new Vector3(0.46f, 0.9f, 0.55f)), FigureRig.SHOULDER_R, OfTrunk: true);
        yield return new Part(Sdf.RoundCone(shoulder, elbow, 0.42f, 0.31f), FigureRig.SHOULDER_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(shoulder, elbow, 0.58f) + new Vector3(0, 0, -0.1f), new Vector3(0.36f, 0.8f, 0.4f)), FigureRig.SHOULDER_R);
        yield return new Part(Sdf.RoundCone(elbow, wrist, 0.33f, 0.2f), FigureRig.ELBOW_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(elbow, wrist, 0.27f), new Vector3(0.4f, 0.75f, 0.36f)), FigureRig.ELBOW_R);
        foreach (var part in Hand(body, wrist)) yield return part;

        var hip = r[FigureRig.HIP_R];
        var knee = r[FigureRig.KNEE_R];
        var ankle = r[FigureRig.ANKLE_R];
        // The thigh's flesh lies lateral to the femoral head; the quadriceps swell its front, the vastus medialis the knee's inner side.
        var thighTop = new Vector3(hip.X * 1.2f, hip.Y - 0.3f, hip.Z);
        yield return new Part(Sdf.RoundCone(thighTop, knee + new Vector3(0, 0.3f, 0), 0.8f, 0.42f), FigureRig.HIP_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(thighTop, knee, 0.42f) + new Vector3(-0.06f, 0, -0.16f), new Vector3(0.66f, 1.9f, 0.62f)), FigureRig.HIP_R);
        yield return new Part(Sdf.Ellipsoid(knee + new Vector3(0.24f, 0.75f, -0.12f), new Vector3(0.34f, 0.55f, 0.36f)), FigureRig.HIP_R);
        yield return new Part(Sdf.Sphere(knee, 0.44f), FigureRig.KNEE_R);
        yield return new Part(Sdf.Sphere(body["patella_r"] + new Vector3(0, 0, 0.18f), 0.24f), FigureRig.KNEE_R);
        // The calf bulges high and behind, and the leg runs down to a slim ankle.
        yield return new Part(Sdf.RoundCone(knee, ankle + new Vector3(0, 0.15f, 0), 0.42f, 0.22f), FigureRig.KNEE_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(knee, ankle, 0.3f) + new Vector3(-0.04f, 0, 0.3f), new Vector3(0.46f, 1.2f, 0.42f)), FigureRig.KNEE_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(knee, ankle, 0.34f) + new Vector3(0.14f, 0, 0.26f), new Vector3(0.36f, 1.05f, 0.38f)), FigureRig.KNEE_R);
        var heelBack = body["heel_posterior_skin_r"];
        yield return new Part(Sdf.RoundCone(Lerp(knee, ankle, 0.62f) + new Vector3(0, 0, 0.25f), heelBack + new Vector3(0, 0.32f, -0.14f), 0.22f, 0.15f), FigureRig.KNEE_R);
        foreach (var part in Foot(body, ankle)) yield return part;
    }

    /// <summary>A palm with four fingers side by side, a little curled, and a thumb standing apart from them.</summary>
    private static IEnumerable<Part> Hand(BodyLandmarks body, Vector3 wrist)
    {
        var knuckles = body["metacarpal_3_head_r"];
        var tip = body["middle_fingertip_r"];
        yield return new Part(Sdf.Ellipsoid(Lerp(wrist, knuckles, 0.52f), new Vector3(0.19f, 0.56f, 0.42f)), FigureRig.WRIST_R);
        // Index to little finger across the palm (the thumb's side is forward), each by its length and thickness.
        var fingers = new (float Across, float Length, float Radius)[] { (-0.28f, 0.92f, 0.1f), (-0.095f, 1f, 0.105f), (0.095f, 0.94f, 0.1f), (0.27f, 0.76f, 0.09f) };
        var reach = tip - knuckles;
        foreach (var (across, length, radius) in fingers)
        {
            var root = knuckles + new Vector3(0, 0.08f, across);
            // The fingers curl toward the palm, which faces the thigh.
            var end = root + reach * length + new Vector3(0.1f, 0, across * 0.15f);
            yield return new Part(Sdf.RoundCone(root, end, radius * 1.1f, radius), FigureRig.WRIST_R);
        }
        var thumbRoot = Lerp(body["radial_styloid_r"], knuckles, 0.3f) + new Vector3(0.04f, 0, -0.2f);
        yield return new Part(Sdf.RoundCone(thumbRoot, body["thumb_tip_r"] + new Vector3(0.06f, 0.08f, 0.06f), 0.14f, 0.09f), FigureRig.WRIST_R);
    }

    /// <summary>A rounded heel, the instep sloping down to the ball of the foot, the outer arch and the toes.</summary>
    private static IEnumerable<Part> Foot(BodyLandmarks body, Vector3 ankle)
    {
        var heel = new Vector3(body["heel_posterior_skin_r"].X, 0.32f, body["heel_posterior_skin_r"].Z - 0.3f);
        var ball = Lerp(body["metatarsal_1_head_r"], body["metatarsal_5_head_r"], 0.5f);
        var toes = Lerp(body["hallux_tip_r"], body["toe_2_tip_r"], 0.5f);
        yield return new Part(Sdf.Sphere(ankle, 0.27f), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Sphere(body["lateral_malleolus_r"] + new Vector3(0.06f, 0, 0), 0.13f), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Sphere(body["medial_malleolus_r"] + new Vector3(-0.05f, 0, 0), 0.12f), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Sphere(heel, 0.31f), FigureRig.ANKLE_R);
        var instep = Lerp(ankle, new Vector3(ball.X, 0.26f, ball.Z), 0.45f);
        var slope = MathF.Atan2(ankle.Y - 0.26f, ankle.Z - ball.Z);
        yield return new Part(Sdf.Ellipsoid(instep, new Vector3(0.42f, 0.33f, 0.75f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope)), FigureRig.ANKLE_R);
        yield return new Part(Sdf.RoundCone(heel, new Vector3(body["metatarsal_5_head_r"].X + 0.1f, 0.18f, body["metatarsal_5_head_r"].Z), 0.26f, 0.18f), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Ellipsoid(new Vector3(ball.X, 0.26f, ball.Z), new Vector3(0.5f, 0.26f, 0.5f)), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Ellipsoid(new Vector3(toes.X - 0.1f, 0.15f, Lerp(ball, toes, 0.55f).Z), new Vector3(0.45f, 0.15f, 0.44f)), FigureRig.ANKLE_R);
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
