/*
 * Checks how a looping clip is sampled between keys and across its end, and which key sets its
 * constructor refuses. The ramp's four keys lie 0.5 s apart, the last stretch leading back to the
 * first key.
 */
using System.Numerics;
using Tessaline.Platform.Animation;

namespace Tessaline.Platform.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>Elbow keys at 0, 40, 80 and 120 degrees over 2 s: the loop runs 120 back to 0 in its last half second.</summary>
    private static readonly AnimationClip ramp = new("ramp", 2f,
        new[] { 0f, 40f, 80f, 120f }.Select(a => new[] { Quaternion.Identity, ArmRig.Bend(a) }).ToArray(),
        [Vector3.Zero, Vector3.UnitY, 2 * Vector3.UnitY, 3 * Vector3.UnitY]);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 20f, 0.5f)]
    [InlineData(1.0f, 80f, 2f)]
    [InlineData(1.75f, 60f, 1.5f)]  // half way from the last key back to the first
    [InlineData(2.0f, 0f, 0f)]
    [InlineData(4.25f, 20f, 0.5f)]
    [InlineData(-0.25f, 60f, 1.5f)]
    public void TestSamplingInterpolatesAndWraps(float time, float elbowDegrees, float rootY)
    {
        // The pose needs one slot per joint, two for this arm. Times outside the clip wrap: -0.25
        // becomes 1.75, half way from 120 to 0 degrees, so 60.
        var pose = new Pose(2);
        ramp.Sample(time, pose);
        Assert.Equal(elbowDegrees, ArmRig.ElbowAngle(pose), 1);
        Assert.Equal(rootY, pose.RootOffset.Y, 4);
    }

    [Fact]
    public void TestLoopHasNoSeam()
    {
        var start = new Pose(2);
        var justBeforeEnd = new Pose(2);
        ramp.Sample(0f, start);
        // One millisecond before the end about 0.24 degrees remain, which rounds to 0.
        ramp.Sample(ramp.Length - 1e-3f, justBeforeEnd);
        Assert.Equal(ArmRig.ElbowAngle(start), ArmRig.ElbowAngle(justBeforeEnd), 0);
    }

    [Fact]
    public void TestRejectsKeysThatDisagree()
    {
        // Assert.Throws wants the exact type, so a derived exception would fail the first two
        // cases.
        Assert.Throws<ArgumentException>(() => new AnimationClip("short roots", 1f, [[Quaternion.Identity]], []));
        Assert.Throws<ArgumentException>(() => new AnimationClip("ragged", 1f, [[Quaternion.Identity], [Quaternion.Identity, Quaternion.Identity]], [Vector3.Zero, Vector3.Zero]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("instant", 0f, [[Quaternion.Identity]], [Vector3.Zero]));
    }
}
