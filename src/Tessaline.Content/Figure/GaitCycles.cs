using System.Numerics;
using Tessaline.Platform.Animation;

namespace Tessaline.Content.Figure;

/// <summary>
/// Procedural walk and run loops. Joint angles are smooth periodic functions of the gait phase (the left side half
/// a cycle behind the right, arms swinging against the legs); the pelvis height is then solved per key so the lowest
/// sole vertex touches the floor, and the run adds a flight phase between its stances.
/// </summary>
public static class GaitCycles
{
    public const float WALK_LENGTH = 1.1f;
    public const float RUN_LENGTH = 0.7f;

    private const int key_count = 40;
    private const float run_stance = 0.35f;
    private const float flight_height = 0.45f;
    private const float sole_height = 0.5f;
    private const float walk_abduction = 6f;
    private const float run_abduction = 12f;

    public static AnimationClip Walk(SkinnedMesh skin) => Build("walk", WALK_LENGTH, skin, WalkPose, flight: false);

    public static AnimationClip Run(SkinnedMesh skin) => Build("run", RUN_LENGTH, skin, RunPose, flight: true);

    private static AnimationClip Build(string name, float length, SkinnedMesh skin, Action<float, Pose> poseAt, bool flight)
    {
        var skeleton = skin.Skeleton;
        var sole = Enumerable.Range(0, skin.Rest.Positions.Length).Where(i => skin.Rest.Positions[i].Y < sole_height).ToArray();
        float restLowest = sole.Min(i => skin.Rest.Positions[i].Y);
        var rotations = new Quaternion[key_count][];
        var roots = new Vector3[key_count];
        var pose = new Pose(skeleton.Count);
        var frames = new Matrix4x4[skeleton.Count];
        for (int k = 0; k < key_count; k++)
        {
            float phase = k / (float)key_count;
            pose.RootOffset = Vector3.Zero;
            poseAt(phase, pose);
            skeleton.WorldFrames(pose, frames);
            skeleton.ToSkinning(frames);
            float lowest = float.MaxValue;
            foreach (int i in sole) lowest = MathF.Min(lowest, SkinnedY(skin, i, frames));
            float lift = flight ? flight_height * Flight(phase) : 0f;
            roots[k] = pose.RootOffset + new Vector3(0, restLowest - lowest + lift, 0);
            rotations[k] = (Quaternion[])pose.Rotations.Clone();
        }
        return new AnimationClip(name, length, rotations, roots);
    }

    private static void WalkPose(float phase, Pose pose)
    {
        for (int side = 0; side < 2; side++)
        {
            float p = Wrap(phase + 0.5f * side);
            float swing = MathF.Cos(tau * p);
            int shift = 3 * side;
            Flex(pose, FigureRig.HIP_R + shift, 8f + 20f * swing);
            Flex(pose, FigureRig.KNEE_R + shift, -(15f * Bump(p, 0.12f, 0.08f) + 60f * Bump(p, 0.72f, 0.12f)));
            Flex(pose, FigureRig.ANKLE_R + shift, 5f * Bump(p, 0.4f, 0.12f) - 15f * Bump(p, 0.6f, 0.07f) + 10f * Bump(p, 0.82f, 0.1f));
            Arm(pose, side, shoulder: 3f - 16f * swing, abduction: walk_abduction, elbow: 15f + 8f * (1f - swing));
        }
        float turn = MathF.Cos(tau * phase);
        pose.Rotations[FigureRig.PELVIS] = Yaw(-5f * turn);
        pose.Rotations[FigureRig.CHEST] = Yaw(7f * turn);
        pose.Rotations[FigureRig.SPINE] = Quaternion.Identity;
        pose.RootOffset = new Vector3(0.12f * MathF.Sin(tau * phase), 0, 0);
    }

    private static void RunPose(float phase, Pose pose)
    {
        for (int side = 0; side < 2; side++)
        {
            float p = Wrap(phase + 0.5f * side);
            float swing = MathF.Cos(tau * p);
            int shift = 3 * side;
            Flex(pose, FigureRig.HIP_R + shift, 18f + 32f * swing + 15f * Bump(p, 0.8f, 0.1f));
            Flex(pose, FigureRig.KNEE_R + shift, -(12f + 25f * Bump(p, 0.15f, 0.08f) + 100f * Bump(p, 0.68f, 0.14f)));
            Flex(pose, FigureRig.ANKLE_R + shift, 10f * Bump(p, 0.2f, 0.1f) - 25f * Bump(p, 0.42f, 0.07f));
            Arm(pose, side, shoulder: 8f - 30f * swing, abduction: run_abduction, elbow: 88f - 10f * swing);
        }
        float turn = MathF.Cos(tau * phase);
        pose.Rotations[FigureRig.PELVIS] = Yaw(-8f * turn);
        pose.Rotations[FigureRig.SPINE] = Flexion(-8f);
        pose.Rotations[FigureRig.CHEST] = Yaw(9f * turn);
        pose.RootOffset = new Vector3(0.08f * MathF.Sin(tau * phase), 0, 0);
    }

    /// <summary>0 while either foot is on the ground, rising and falling smoothly between the stances.</summary>
    private static float Flight(float phase)
    {
        float q = Wrap(phase * 2f) * 0.5f;
        if (q <= run_stance) return 0f;
        float s = MathF.Sin(MathF.PI * (q - run_stance) / (0.5f - run_stance));
        return s * s;
    }

    private static float SkinnedY(SkinnedMesh skin, int vertex, Matrix4x4[] skinning)
    {
        var w = skin.Weights[vertex];
        var p = skin.Rest.Positions[vertex];
        return Vector3.Transform(p, skinning[w.Bone0]).Y * w.Weight0 + Vector3.Transform(p, skinning[w.Bone1]).Y * w.Weight1
            + Vector3.Transform(p, skinning[w.Bone2]).Y * w.Weight2 + Vector3.Transform(p, skinning[w.Bone3]).Y * w.Weight3;
    }

    /// <summary>A smooth periodic bump of height 1 at <paramref name="centre"/>, measured round the cycle.</summary>
    private static float Bump(float phase, float centre, float width)
    {
        float d = MathF.Abs(phase - centre);
        d = MathF.Min(d, 1f - d);
        return MathF.Exp(-(d / width) * (d / width));
    }

    /// <summary>
    /// Swings an arm in the sagittal plane beside the body: the arm is first lifted a little away from the side, so the
    /// hand clears the hip and thigh, and then flexed about the body's left-right axis; the elbow bends the same way.
    /// </summary>
    private static void Arm(Pose pose, int side, float shoulder, float abduction, float elbow)
    {
        int shift = 3 * side;
        // The right arm (x < 0) lifts outward by turning toward −x, the left toward +x.
        var outward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (side == 0 ? -1f : 1f) * abduction * MathF.PI / 180f);
        pose.Rotations[FigureRig.SHOULDER_R + shift] = Flexion(shoulder) * outward;
        Flex(pose, FigureRig.ELBOW_R + shift, elbow);
    }

    /// <summary>Positive flexion swings the limb forward (toward −z), since the body faces −z.</summary>
    private static void Flex(Pose pose, int joint, float degrees) => pose.Rotations[joint] = Flexion(degrees);

    private static Quaternion Flexion(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static float Wrap(float x) => x - MathF.Floor(x);

    private const float tau = MathF.PI * 2f;
}
