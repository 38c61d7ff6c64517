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

    /// <summary>One solid of the body and the joint that moves it; a solid of the trunk blends broadly with the trunk's.</summary>
    public sealed record Part(Sdf Field, int Joint, bool OfTrunk = false);

    /// <summary>The solids, right limbs first and the left ones their mirrors.</summary>
    public static IReadOnlyList<Part> Parts(BodyLandmarks body, FigureRig rig)
    {
        var r = rig.Skeleton.RestPositions;
        var parts = new List<Part>
        {
            new(Sdf.Ellipsoid(Lerp(body["vertex_skin"], body["menton"], 0.45f) + new Vector3(0, 0, 0.1f), new Vector3(0.78f, 1.12f, 0.98f)), FigureRig.HEAD),
            new(Sdf.Ellipsoid(Lerp(body["menton"], body["foramen_magnum"], 0.4f) + new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.42f, 0.55f)), FigureRig.HEAD),
            new(Sdf.Capsule(r[FigureRig.NECK] + new Vector3(0, 0, -0.4f), body["foramen_magnum"] + new Vector3(0, -0.2f, -0.2f), 0.56f), FigureRig.NECK),
            new(Sdf.Ellipsoid(Lerp(body["jugular_notch"], body["xiphoid_tip"], 0.55f) + new Vector3(0, 0, 1.0f), new Vector3(1.62f, 1.9f, 1.05f)), FigureRig.CHEST),
            new(Sdf.Capsule(Shoulder(body, -1f), Shoulder(body, 1f), 0.55f), FigureRig.CHEST),
            new(Sdf.Ellipsoid(Lerp(body["xiphoid_tip"], body["navel"], 0.6f) + new Vector3(0, 0, 1.3f), new Vector3(1.3f, 1.5f, 0.9f)), FigureRig.SPINE),
            new(Sdf.Ellipsoid(r[FigureRig.PELVIS] + new Vector3(0, 0.35f, 0.05f), new Vector3(1.62f, 1.15f, 1.1f)), FigureRig.PELVIS),
        };
        for (int side = 0; side < 2; side++)
        {
            var mirror = side == 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
            int shift = 3 * side;
            foreach (var part in RightLimbs(body, rig)) parts.Add(new Part(side == 0 ? part.Field : part.Field.Transformed(mirror), part.Joint + shift, part.OfTrunk));
        }
        return parts;
    }

    /// <summary>The whole surface: trunk and legs blended broadly, the arms lightly so they stay apart from the trunk.</summary>
    public static MeshBuilder Build(BodyLandmarks body, FigureRig rig)
    {
        var parts = Parts(body, rig);
        Sdf Group(float k, Func<int, bool> joints) => Sdf.Blend(k, parts.Where(p => !p.OfTrunk && joints(p.Joint)).Select(p => p.Field).ToArray());
        var trunk = Sdf.Blend(0.3f, parts.Where(p => p.OfTrunk || p.Joint <= FigureRig.HEAD).Select(p => p.Field).ToArray());
        var legs = Sdf.Blend(0.18f, trunk,
            Group(0.2f, j => j is >= FigureRig.HIP_R and <= FigureRig.ANKLE_R),
            Group(0.2f, j => j is >= FigureRig.HIP_L and <= FigureRig.ANKLE_L));
        var whole = Sdf.Blend(0.08f, legs,
            Group(0.12f, j => j is >= FigureRig.SHOULDER_R and <= FigureRig.WRIST_R),
            Group(0.12f, j => j is >= FigureRig.SHOULDER_L and <= FigureRig.WRIST_L));
        return SdfMesher.MeshWithin(whole, voxel, TRIANGLE_BUDGET);
    }

    private static IEnumerable<Part> RightLimbs(BodyLandmarks body, FigureRig rig)
    {
        var r = rig.Skeleton.RestPositions;
        var shoulder = r[FigureRig.SHOULDER_R];
        var elbow = r[FigureRig.ELBOW_R];
        var wrist = r[FigureRig.WRIST_R];
        var knuckles = body["metacarpal_3_head_r"];
        // The deltoid caps the shoulder and merges into the trunk's outline.
        yield return new Part(Sdf.Sphere(shoulder + new Vector3(-0.05f, -0.05f, 0), 0.5f), FigureRig.SHOULDER_R, OfTrunk: true);
        yield return new Part(Sdf.RoundCone(shoulder, elbow, 0.48f, 0.34f), FigureRig.SHOULDER_R);
        yield return new Part(Sdf.RoundCone(elbow, wrist, 0.38f, 0.22f), FigureRig.ELBOW_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(wrist, knuckles, 0.55f), new Vector3(0.2f, 0.6f, 0.45f)), FigureRig.WRIST_R);
        yield return new Part(Sdf.Capsule(knuckles, body["middle_fingertip_r"], 0.17f), FigureRig.WRIST_R);

        var hip = r[FigureRig.HIP_R];
        var knee = r[FigureRig.KNEE_R];
        var ankle = r[FigureRig.ANKLE_R];
        // The thigh's flesh lies lateral to the femoral head, around the shaft down to the knee.
        var thighTop = new Vector3(hip.X * 1.2f, hip.Y - 0.3f, hip.Z);
        yield return new Part(Sdf.RoundCone(thighTop, knee, 0.85f, 0.5f), FigureRig.HIP_R);
        yield return new Part(Sdf.RoundCone(knee, ankle + new Vector3(0, 0.2f, 0), 0.5f, 0.3f), FigureRig.KNEE_R);
        yield return new Part(Sdf.Ellipsoid(Lerp(knee, ankle, 0.3f) + new Vector3(0, 0, 0.22f), new Vector3(0.45f, 1.25f, 0.48f)), FigureRig.KNEE_R);
        var heel = body["heel_floor_contact_r"] + new Vector3(0, 0.3f, 0);
        var ball = Lerp(body["metatarsal_1_head_r"], body["metatarsal_5_head_r"], 0.5f);
        yield return new Part(Sdf.RoundCone(heel, body["toe_2_tip_r"] + new Vector3(0, 0.2f, 0), 0.3f, 0.19f), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Ellipsoid(new Vector3(ball.X, 0.3f, ball.Z), new Vector3(0.45f, 0.27f, 0.8f)), FigureRig.ANKLE_R);
        yield return new Part(Sdf.Sphere(ankle, 0.3f), FigureRig.ANKLE_R);
    }

    private static Vector3 Shoulder(BodyLandmarks body, float side)
    {
        var acromion = body["acromion_r"];
        return new Vector3(acromion.X * 0.8f * -side, acromion.Y - 0.35f, acromion.Z + 0.2f);
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
