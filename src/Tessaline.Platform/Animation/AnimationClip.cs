using System.Numerics;

namespace Tessaline.Platform.Animation;

/// <summary>
/// A looping clip of evenly spaced keys: per key, every joint's local rotation and the root's offset. Sampling
/// wraps time by the length and blends from the last key back to the first, so the loop has no seam.
/// </summary>
public sealed class AnimationClip
{
    private readonly Quaternion[][] rotations;
    private readonly Vector3[] rootOffsets;

    /// <param name="rotations">Keys by key then bone.</param>
    /// <param name="rootOffsets">The root's offset at each key.</param>
    public AnimationClip(string name, float length, Quaternion[][] rotations, Vector3[] rootOffsets)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip must last some time.");
        if (rotations.Length == 0 || rotations.Length != rootOffsets.Length)
        {
            throw new ArgumentException($"Clip \"{name}\": it needs keys, and one root offset per key.");
        }
        if (rotations.Any(key => key.Length != rotations[0].Length)) throw new ArgumentException($"Clip \"{name}\": keys differ in bone count.");
        Name = name;
        Length = length;
        this.rotations = rotations;
        this.rootOffsets = rootOffsets;
    }

    public string Name { get; }

    /// <summary>Seconds one loop lasts.</summary>
    public float Length { get; }

    public int KeyCount => rotations.Length;

    public int BoneCount => rotations[0].Length;

    /// <summary>Writes the pose at <paramref name="time"/> seconds (any value; it wraps) into <paramref name="pose"/>.</summary>
    public void Sample(float time, Pose pose)
    {
        float phase = time / Length;
        phase -= MathF.Floor(phase);
        float position = phase * KeyCount;
        int first = Math.Min((int)position, KeyCount - 1);
        int second = (first + 1) % KeyCount;
        float t = position - first;
        var a = rotations[first];
        var b = rotations[second];
        for (int i = 0; i < a.Length; i++) pose.Rotations[i] = Pose.Nlerp(a[i], b[i], t);
        pose.RootOffset = Vector3.Lerp(rootOffsets[first], rootOffsets[second], t);
    }
}
