/*
 * Checks that ChangeCameraTargets turns its node toward a target at a rate that grows with time,
 * and that it snaps to the look rotation once the gap is small.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Cameras;

public class ChangeCameraTargetsTests
{
    private static SmoothOrbitFixture OpenWithLooker(Quaternion startRotation) => Open(extend: scene =>
    {
        var lookedAt = scene.Add(new Node("Looked at"));
        lookedAt.LocalPosition = new Vector3(10, 0, 0);
        var looker = scene.Add(new Node("Looker", new ChangeCameraTargets { target = lookedAt }));
        looker.LocalRotation = startRotation;
    });

    [Fact]
    public void TestTheTurnRateGrowsWithTheTimeSinceStart()
    {
        using var fixture = OpenWithLooker(Quaternion.Identity);
        var looker = fixture.Harness.Node("Looker");
        var engineTime = fixture.Harness.Engine.Time;

        float TurnOfOneFrame()
        {
            var before = looker.Rotation;
            fixture.Frames();
            return Angles.Between(before, looker.Rotation);
        }

        fixture.Frames(59);
        float early = TurnOfOneFrame();
        // Now is read straight after the measured frame, so it is the time that frame turned by:
        // 0.01 degrees for each second elapsed.
        float earlyNow = engineTime.Now;
        fixture.Frames(540);
        float late = TurnOfOneFrame();

        Assert.Equal(earlyNow * 0.01f, early, 1e-3f);
        Assert.Equal(engineTime.Now * 0.01f, late, 1e-3f);
        Assert.True(late > 5f * early);
    }

    [Fact]
    public void TestANearlyAlignedNodeTakesTheLookRotationExactly()
    {
        var look = Angles.LookRotation(new Vector3(10, 0, 0));
        using var fixture = OpenWithLooker(Quaternion.Normalize(look * Angles.Euler(0, 0.05f, 0)));
        var looker = fixture.Harness.Node("Looker");

        // Open has already run one frame. At 0.01 × Now degrees that frame could close hardly any
        // of the 0.05 degree gap, so exact equality means the node took the look rotation
        // outright.
        Assert.Equal(look, looker.Rotation);
    }
}
