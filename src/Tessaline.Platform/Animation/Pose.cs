using System.Numerics;

namespace Tessaline.Platform.Animation;

/// <summary>Local joint rotations of a skeleton and an offset of the root from its rest place.</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    public Quaternion[] Rotations { get; }

    public Vector3 RootOffset { get; set; }

    /// <summary>The rest pose: no rotations and the root in place.</summary>
    public static Pose Rest(int boneCount) => new(boneCount);

    /// <summary>Writes the blend of two poses into this one: 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>.</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        for (int i = 0; i < Rotations.Length; i++) Rotations[i] = Nlerp(from.Rotations[i], to.Rotations[i], weight);
        RootOffset = Vector3.Lerp(from.RootOffset, to.RootOffset, weight);
    }

    /// <summary>Copies another pose of the same skeleton.</summary>
    public void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        RootOffset = other.RootOffset;
    }

    /// <summary>Normalised linear blend along the shorter arc: close enough to slerp at key spacing, and cheap.</summary>
    internal static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
    }
}
