/*
 * Poses a two-bone arm, runs it through skinning and compares the moved vertices and normals with
 * places worked out independently. The tests share the helper SkinAt, which turns a pose into bone
 * frames and applies them to the rest mesh. Distances are held to 1e-5 because the matrix products
 * leave small rounding errors. A last test checks that broken skeletons and weights fail on
 * construction, before any skinning.
 */
using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Animation;

public class SkinningTests
{
    [Fact]
    public void TestBindPoseGivesTheRestMesh()
    {
        var skin = ArmRig.Skin();
        var (positions, normals) = SkinAt(skin, Pose.Rest(2));
        for (int i = 0; i < positions.Length; i++)
        {
            Assert.True(Vector3.Distance(skin.Rest.Positions[i], positions[i]) < 1e-5f, $"vertex {i} moved to {positions[i]}");
            Assert.True(Vector3.Distance(skin.Rest.Normals[i], normals[i]) < 1e-5f);
        }
    }

    [Fact]
    public void TestVertexOnOneBoneFollowsItRigidly()
    {
        var skin = ArmRig.Skin();
        var pose = new Pose(2) { RootOffset = new Vector3(0.5f, -1, 2) };
        pose.Rotations[1] = ArmRig.Bend(90);
        var (positions, normals) = SkinAt(skin, pose);
        for (int i = 0; i < positions.Length; i++)
        {
            var rest = skin.Rest.Positions[i];
            // Vertices above the elbow hang on bone 1, so they turn about the elbow and not about
            // the origin; the rest stay with the root. The root offset is added after the turn in
            // both cases, since it moves the whole arm.
            var expected = rest.Y > ArmRig.Elbow.Y
                ? ArmRig.Elbow + pose.RootOffset + Vector3.Transform(rest - ArmRig.Elbow, pose.Rotations[1])
                : rest + pose.RootOffset;
            Assert.True(Vector3.Distance(expected, positions[i]) < 1e-5f, $"vertex {i}: {positions[i]}, expected {expected}");
        }
        // The forearm's top face turns from +y to −x with the bend.
        int top = Array.FindIndex(skin.Rest.Normals, n => n == Vector3.UnitY);
        Assert.True(Vector3.Distance(-Vector3.UnitX, normals[top]) < 1e-5f);
    }

    [Fact]
    public void TestBlendedWeightsAverageTheBones()
    {
        var skeleton = ArmRig.Skeleton();
        var mesh = new Mesh("point", [ArmRig.Elbow + Vector3.UnitY], [Vector3.UnitY], [Vector2.Zero], []);
        // The four bone indices come first and then their weights, so this vertex is half on bone
        // 0 and half on bone 1.
        var skin = new SkinnedMesh(mesh, skeleton, [new BoneWeights(0, 1, 0, 0, 0.5f, 0.5f, 0f, 0f)]);
        var pose = new Pose(2);
        pose.Rotations[1] = ArmRig.Bend(90);
        var (positions, _) = SkinAt(skin, pose);
        // Half of the rest place and half of the bent place, one unit along −x from the elbow.
        Assert.True(Vector3.Distance(ArmRig.Elbow + new Vector3(-0.5f, 0.5f, 0), positions[0]) < 1e-5f);
    }

    [Fact]
    public void TestRejectsBrokenHierarchiesAndWeights()
    {
        // A bone's parent must come earlier in the list; here bone 0 names bone 1. The next line
        // breaks the rule of a single root.
        Assert.Throws<ArgumentException>(() => new Skeleton([new Bone("child", 1, Vector3.Zero), new Bone("root", -1, Vector3.Zero)]));
        Assert.Throws<ArgumentException>(() => new Skeleton([new Bone("root", -1, Vector3.Zero), new Bone("second root", -1, Vector3.Zero)]));
        var box = Primitives.Box("box", Vector3.One);
        // The rig has bones 0 and 1, so index 2 is the first one out of range.
        Assert.Throws<ArgumentException>(() => new SkinnedMesh(box, ArmRig.Skeleton(), box.Positions.Select(_ => BoneWeights.Single(2)).ToArray()));
    }

    private static (Vector3[] Positions, Vector3[] Normals) SkinAt(SkinnedMesh skin, Pose pose)
    {
        // One array serves both steps: WorldFrames fills it, then ToSkinning rewrites it in place.
        // Skin needs the rewritten form, so the order matters.
        var frames = new Matrix4x4[skin.Skeleton.Count];
        skin.Skeleton.WorldFrames(pose, frames);
        skin.Skeleton.ToSkinning(frames);
        var positions = new Vector3[skin.Rest.Positions.Length];
        var normals = new Vector3[positions.Length];
        skin.Skin(frames, positions, normals);
        return (positions, normals);
    }
}
