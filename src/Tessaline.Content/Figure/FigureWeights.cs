using System.Numerics;
using Tessaline.Platform.Animation;

namespace Tessaline.Content.Figure;

/// <summary>
/// Skin weights from distances to the joints' segments. A vertex belongs to the solid nearest it, and only that
/// solid's joint and the joints next to it in the hierarchy may move it, so the inner thighs never follow the
/// other leg nor the hip the hanging hand. The trunk is one region (all its joints and the limbs' roots), so its
/// weights run on without a step where one trunk solid meets the next.
/// </summary>
public static class FigureWeights
{
    /// <summary>How fast a joint's pull fades with distance: higher is a tighter joint crease.</summary>
    private const float falloff = 4f;

    /// <summary>Half the width of the band about the midline where left and right limbs share the trunk's flesh.</summary>
    private const float midline_blend = 0.4f;

    /// <summary>How far below the shoulder joint the armpit lies, and half the band over which a shoulder's pull on the trunk fades.</summary>
    private const float armpit_depth = 1.0f;
    private const float armpit_blend = 0.4f;

    public static BoneWeights[] Compute(IReadOnlyList<Vector3> positions, FigureRig rig, IReadOnlyList<FigureBody.Part> parts)
    {
        var skeleton = rig.Skeleton;
        var weights = new BoneWeights[positions.Count];
        Parallel.For(0, positions.Count, i => weights[i] = WeightsOf(positions[i]));
        return weights;

        BoneWeights WeightsOf(Vector3 p)
        {
            int owner = parts[0].Joint;
            float nearest = float.MaxValue;
            foreach (var part in parts)
            {
                float d = part.Field.Distance(p);
                if (d < nearest) (nearest, owner) = (d, part.Joint);
            }
            Span<int> joints = stackalloc int[4];
            Span<float> raw = stackalloc float[4];
            int count = 0;
            for (int j = 0; j < skeleton.Count; j++)
            {
                if (!MayMove(skeleton, j, owner)) continue;
                float d = MathF.Max(SegmentDistance(p, skeleton.RestPositions[j], rig.SegmentEnds[j]), 1e-3f);
                float weight = SideGate(FigureRig.SideOf(j), p.X) * ArmpitGate(skeleton, j, owner, p.Y) / MathF.Pow(d, falloff);
                if (weight > 0f) Insert(joints, raw, ref count, j, weight);
            }
            float sum = raw[0] + raw[1] + raw[2] + raw[3];
            return new BoneWeights(joints[0], joints[1], joints[2], joints[3], raw[0] / sum, raw[1] / sum, raw[2] / sum, raw[3] / sum);
        }
    }

    private static bool MayMove(Tessaline.Platform.Animation.Skeleton skeleton, int joint, int owner)
    {
        if (owner <= FigureRig.HEAD) return joint <= FigureRig.HEAD || IsLimbRoot(joint);
        return joint == owner || skeleton.Bones[joint].Parent == owner || skeleton.Bones[owner].Parent == joint;
    }

    /// <summary>A limb's pull fades out smoothly across the midline, so the crotch follows both legs evenly and neither leg reaches the other's flesh.</summary>
    private static float SideGate(int side, float x)
    {
        if (side == 0) return 1f;
        float t = Math.Clamp((side * x + midline_blend) / (2f * midline_blend), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// A shoulder pulls on the trunk's flesh only above the armpit, fading in across it, so the flank below stays with
    /// the ribs when the arm swings instead of being dragged along by the hanging arm next to it.
    /// </summary>
    private static float ArmpitGate(Tessaline.Platform.Animation.Skeleton skeleton, int joint, int owner, float y)
    {
        if (owner > FigureRig.HEAD || joint is not (FigureRig.SHOULDER_R or FigureRig.SHOULDER_L)) return 1f;
        float armpit = skeleton.RestPositions[joint].Y - armpit_depth;
        float t = Math.Clamp((y - armpit + armpit_blend) / (2f * armpit_blend), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static bool IsLimbRoot(int joint) => joint is FigureRig.SHOULDER_R or FigureRig.SHOULDER_L or FigureRig.HIP_R or FigureRig.HIP_L;

    /// <summary>Keeps the four strongest joints, strongest first.</summary>
    private static void Insert(Span<int> joints, Span<float> raw, ref int count, int joint, float weight)
    {
        int at = Math.Min(count, 4);
        while (at > 0 && raw[at - 1] < weight)
        {
            if (at < 4) (joints[at], raw[at]) = (joints[at - 1], raw[at - 1]);
            at--;
        }
        if (at >= 4) return;
        (joints[at], raw[at]) = (joint, weight);
        count = Math.Min(count + 1, 4);
    }

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
