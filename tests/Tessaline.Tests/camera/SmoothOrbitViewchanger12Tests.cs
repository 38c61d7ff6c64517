/*
 * Clicks the G_isolet preset in a headless scene and checks how long each click holds the orbit
 * camera and how far one frame carries the skeleton target. Each test opens its own fixture, calls
 * onclick directly and then steps frames by count.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Runtime;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Cameras;

public class SmoothOrbitViewchanger12Tests
{
    [Fact]
    public void TestTheFirstMoveHoldsOneAndAHalfSecondsAndEveryLaterOneTwoAndAHalf()
    {
        using var fixture = Open();
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger12>("G_isolet");

        int first = FramesIn(SmoothOrbitViewchanger12.FIRST_HOLD_SECONDS, (float)FrameTime.FIXED_STEP);
        int later = FramesIn(SmoothOrbitViewchanger12.LATER_HOLD_SECONDS, (float)FrameTime.FIXED_STEP);
        // The same preset instance takes all three clicks, because the shorter hold applies only
        // to its first. Each round runs holdFrames + 1 frames, so one hold has ended before the
        // next click.
        foreach (int holdFrames in new[] { first, later, later })
        {
            preset.onclick();
            fixture.Frames(holdFrames - 2);
            Assert.Equal((true, false), (preset.moving, fixture.Orbit.useable));
            fixture.Frames(3);
            Assert.Equal((false, true), (preset.moving, fixture.Orbit.useable));
            Assert.False(fixture.Game.smothzoom);
        }
    }

    [Fact]
    public void TestItMovesTheSkeletonTargetAtATenthOfTheScenesSpeed()
    {
        using var fixture = Open();
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger12>("G_isolet");
        var skeletonTarget = fixture.Harness.Node("transform_skeletontarget");
        preset.onclick();
        fixture.Frames();

        // The scene holds 5, so each frame closes half the gap from the origin to (0, 4, 0).
        AssertNear(new Vector3(0, 2, 0), skeletonTarget.Position, 1e-4f);
        // The orbit target stays at its starting point, unlike the skeleton target.
        AssertNear(new Vector3(0, 1, 0), fixture.Target.Position, 1e-6f);
    }
}
