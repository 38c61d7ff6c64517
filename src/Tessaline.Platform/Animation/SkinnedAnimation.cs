using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Animation;

/// <summary>
/// Plays one of two looping clips on a skinned mesh, chosen by a boolean parameter of its animation controller
/// (true: the first clip, false: the second), cross-fading over <see cref="FadeDuration"/> when it changes. Each
/// animation step poses the skeleton and skins into one <see cref="DynamicMesh"/>, reusing every buffer.
/// </summary>
public sealed class SkinnedAnimation : IAnimatorBehaviour
{
    public const float DEFAULT_FADE = 0.25f;

    private readonly AnimationClip[] clips;
    private readonly float[] times = new float[2];
    private readonly Pose[] sampled;
    private readonly Pose blended;
    private readonly Matrix4x4[] frames;

    /// <summary>Which clip plays (0 or 1), and how far the fade toward it has come, 0 to 1.</summary>
    private int current = -1;
    private float fade = 1f;

    public SkinnedAnimation(string parameter, SkinnedMesh skin, AnimationClip whenTrue, AnimationClip whenFalse, float fadeDuration = DEFAULT_FADE)
    {
        if (whenTrue.BoneCount != skin.Skeleton.Count || whenFalse.BoneCount != skin.Skeleton.Count)
        {
            throw new ArgumentException("Both clips must animate every bone of the skeleton.");
        }
        Parameter = parameter;
        Skin = skin;
        clips = [whenTrue, whenFalse];
        FadeDuration = fadeDuration;
        sampled = [new Pose(skin.Skeleton.Count), new Pose(skin.Skeleton.Count)];
        blended = new Pose(skin.Skeleton.Count);
        frames = new Matrix4x4[skin.Skeleton.Count];
        Output = new DynamicMesh(skin.Rest);
    }

    public string Parameter { get; }
    public SkinnedMesh Skin { get; }
    public float FadeDuration { get; }

    /// <summary>The skinned mesh to draw; its vertices change every step.</summary>
    public DynamicMesh Output { get; }

    /// <summary>The pose written in the last step.</summary>
    public Pose Pose => blended;

    /// <summary>The clip being played or faded toward, or null before the first step.</summary>
    public AnimationClip? Playing => current < 0 ? null : clips[current];

    /// <summary>How much the playing clip weighs in the pose, 0 to 1.</summary>
    public float Weight => fade;

    public void Animate(Animator animator, float deltaTime)
    {
        int wanted = animator.GetBool(Parameter) ? 0 : 1;
        if (current < 0)
        {
            current = wanted;
        }
        else if (wanted != current)
        {
            // Reversing mid-fade keeps the pose continuous: the old clip's share becomes the new clip's start.
            current = wanted;
            fade = 1f - fade;
        }
        else
        {
            fade = FadeDuration <= 0f ? 1f : MathF.Min(1f, fade + deltaTime / FadeDuration);
        }
        times[0] += deltaTime;
        times[1] += deltaTime;
        Step();
    }

    private void Step()
    {
        int other = 1 - current;
        clips[current].Sample(times[current], sampled[current]);
        if (fade >= 1f)
        {
            blended.CopyFrom(sampled[current]);
        }
        else
        {
            clips[other].Sample(times[other], sampled[other]);
            blended.Blend(sampled[other], sampled[current], fade);
        }
        Skin.Skeleton.WorldFrames(blended, frames);
        Skin.Skeleton.ToSkinning(frames);
        Skin.Skin(frames, Output.Mesh.Positions, Output.Mesh.Normals);
        Output.MarkChanged();
    }
}
