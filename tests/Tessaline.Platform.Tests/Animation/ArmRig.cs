using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Animation;

/// <summary>A two-joint arm lying along +y, a box skinned to it, and clips that hold the elbow at fixed angles.</summary>
internal static class ArmRig
{
    public static readonly Vector3 Shoulder = new(1, 2, 3);
    public static readonly Vector3 Elbow = Shoulder + new Vector3(0, 2, 0);

    public static Skeleton Skeleton() => new([new Bone("shoulder", -1, Shoulder), new Bone("elbow", 0, Elbow - Shoulder)]);

    /// <summary>A box spanning both segments; vertices above the elbow follow the elbow, the rest the shoulder.</summary>
    public static SkinnedMesh Skin()
    {
        var box = Primitives.Box("arm", new Vector3(0.5f, 4f, 0.5f), Shoulder + new Vector3(0, 2, 0));
        var weights = box.Positions.Select(p => BoneWeights.Single(p.Y > Elbow.Y ? 1 : 0)).ToArray();
        return new SkinnedMesh(box, Skeleton(), weights);
    }

    public static Quaternion Bend(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A clip whose elbow holds one angle (and the root one offset) throughout.</summary>
    public static AnimationClip Holding(string name, float degrees, Vector3 rootOffset = default) =>
        new(name, 1f, [[Quaternion.Identity, Bend(degrees)], [Quaternion.Identity, Bend(degrees)]], [rootOffset, rootOffset]);

    /// <summary>The elbow's angle about z in a pose, in degrees.</summary>
    public static float ElbowAngle(Pose pose)
    {
        var q = pose.Rotations[1];
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }
}
