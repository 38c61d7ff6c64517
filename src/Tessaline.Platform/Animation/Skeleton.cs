using System.Numerics;

namespace Tessaline.Platform.Animation;

/// <summary>
/// A joint hierarchy with its bind pose. The rest pose has no joint rotations, so every bind frame is a plain
/// translation to the joint's rest position.
/// </summary>
public sealed class Skeleton
{
    private readonly Matrix4x4[] inverseBind;

    public Skeleton(IReadOnlyList<Bone> bones)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            if (bones[i].Parent >= i || bones[i].Parent < -1 || (i > 0) == (bones[i].Parent < 0))
            {
                throw new ArgumentException($"Bone \"{bones[i].Name}\": the root must come first and every parent before its children.");
            }
        }
        Bones = bones.ToArray();
        var rest = new Vector3[Bones.Count];
        var bind = new Matrix4x4[Bones.Count];
        WorldFrames(Animation.Pose.Rest(Bones.Count), bind);
        inverseBind = new Matrix4x4[Bones.Count];
        for (int i = 0; i < bind.Length; i++)
        {
            rest[i] = bind[i].Translation;
            Matrix4x4.Invert(bind[i], out inverseBind[i]);
        }
        RestPositions = rest;
    }

    public IReadOnlyList<Bone> Bones { get; }

    public int Count => Bones.Count;

    /// <summary>Each joint's position in model space in the rest pose.</summary>
    public IReadOnlyList<Vector3> RestPositions { get; }

    /// <summary>The index of the named joint.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name) return i;
        }
        throw new KeyNotFoundException($"The skeleton has no bone \"{name}\".");
    }

    /// <summary>Fills <paramref name="world"/> with every joint's model-space frame for a pose (row vectors: v * M).</summary>
    public void WorldFrames(Pose pose, Span<Matrix4x4> world)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var offset = i == 0 ? bone.RestOffset + pose.RootOffset : bone.RestOffset;
            var local = Matrix4x4.CreateFromQuaternion(pose.Rotations[i]);
            local.Translation = offset;
            world[i] = bone.Parent < 0 ? local : local * world[bone.Parent];
        }
    }

    /// <summary>Turns joint frames from <see cref="WorldFrames"/> into skinning matrices, in place.</summary>
    public void ToSkinning(Span<Matrix4x4> world)
    {
        for (int i = 0; i < world.Length; i++) world[i] = inverseBind[i] * world[i];
    }
}
