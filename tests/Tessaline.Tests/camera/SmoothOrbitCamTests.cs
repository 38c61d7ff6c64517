/*
 * Exercises the orbit camera through SmoothOrbitFixture, whose Open builds a rig around a target,
 * lets the test adjust the settings and runs a first frame. Tests then either write the speeds
 * directly or play finger events, run frames at a chosen step, and read back the rig's angles, the
 * pan camera's place and the orthographic size. They cover inertia and its independence of frame
 * rate, angle and pan limits, the sorting of two-finger gestures into pan or pinch, obstacles, and
 * the hand-over while another movement owns the camera.
 */
using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Cameras;

public class SmoothOrbitCamTests
{
    private const float tolerance = 1e-3f;

    /// <summary>How long the drags of the frame-rate checks last.</summary>
    private const float drag_seconds = 0.5f;

    /// <summary>Long enough for the inertia of any of those drags to die away.</summary>
    private const float rest_seconds = 5f;

    /// <summary>A slow and a fast frame rate, either side of the harness's 60 frames a second.</summary>
    public static TheoryData<float> Steps => new() { 1f / 30f, 1f / 120f };

    [Fact]
    public void TestAtSixtyFramesASecondInertiaLosesAThirtiethOfTheSpeedEachFrameAfterTurningTheRigByIt()
    {
        using var fixture = Open();
        // The frame turns the rig by the whole speed and then takes a thirtieth off it: 3 turns it
        // 3 degrees and becomes 2.9. Yaw adds velocityX while pitch subtracts velocityY, so −1.5
        // raises the pitch by 1.5.
        fixture.Orbit.velocityX = 3f;
        fixture.Orbit.velocityY = -1.5f;

        fixture.Frames();

        Assert.Equal(3f * 29f / 30f, fixture.Orbit.velocityX, tolerance);
        Assert.Equal(-1.5f * 29f / 30f, fixture.Orbit.velocityY, tolerance);
        AssertAngle(START_YAW + 3f, fixture.RigEuler.Y);
        AssertAngle(START_PITCH + 1.5f, fixture.RigEuler.X);
    }

    [Fact]
    public void TestInertiaFadesAtTheSamePaceInTimeWhateverTheFrameRate()
    {
        // Opens a fresh fixture for each rate, so no speed carries over from one measurement to
        // the other.
        float ShareLeftAfterASecond(float step)
        {
            using var fixture = Open();
            fixture.Orbit.velocityX = 3f;
            fixture.Frames(FramesIn(1f, step), step);
            return fixture.Orbit.velocityX / 3f;
        }

        float slow = ShareLeftAfterASecond(1f / 30f);
        float fast = ShareLeftAfterASecond(1f / 120f);

        // Without this range two speeds that both vanished, or never faded, would count as equal.
        // At 60 frames a second a second would leave (29/30)^60, about 0.13.
        Assert.InRange(slow, 0.01f, 0.5f);
        Assert.Equal(slow, fast, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void TestADragTurnsTheRigTheWayTheFingerMovesAndTheRigThenComesToRest(float step)
    {
        using var fixture = Open(orbit => orbit.limitToYAxis = true);

        fixture.Drag(OverScene, new Vector2(30, 20), drag_seconds, step);
        // Read at the moment the drag ends, to tell the turning under the finger from the turning
        // by inertia that follows.
        float released = fixture.RigEuler.Y;
        fixture.Frames(FramesIn(rest_seconds, step), step);
        var rest = fixture.Rig.Rotation;
        // One more second after the rest period: the rotation must not change any further.
        fixture.Frames(FramesIn(1f, step), step);

        Assert.True(released > START_YAW + 1f, $"the drag turned the rig to a yaw of {released}");
        Assert.True(fixture.RigEuler.Y > released + 1f, "the rig went on turning after the finger lifted");
        Assert.True(Angles.Between(rest, fixture.Rig.Rotation) < 0.05f, "the rig has come to rest");
        // Vertical movement adds no pitch while pitch is locked.
        AssertAngle(START_PITCH, fixture.RigEuler.X);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void TestALongerDragOfTheSameDurationTurnsTheRigFurther(float step)
    {
        float Turn(float distance)
        {
            using var fixture = Open();
            fixture.Drag(OverScene, new Vector2(distance, 0), drag_seconds, step);
            fixture.Frames(FramesIn(rest_seconds, step), step);
            return fixture.RigEuler.Y - START_YAW;
        }

        float shorter = Turn(10f);
        float longer = Turn(20f);

        Assert.True(shorter > 1f, $"a short drag turned the rig by {shorter} degrees");
        // The factor is 1.5 and not 2, so the test asks for a clear gain with distance but not for
        // strict proportion.
        Assert.True(longer > 1.5f * shorter, $"twice the distance turned the rig by {longer} degrees against {shorter}");
    }

    [Fact]
    public void TestTheSameDragTurnsTheRigAsFarAtTwentyEightAsAtSixtyFramesASecond()
    {
        float Turn(float step)
        {
            // The atlas rig's gains.
            using var fixture = Open(orbit => (orbit.xSpeed, orbit.smoothTime, orbit.limitToYAxis) = (2.5f, 5f, true));
            fixture.Drag(OverScene, new Vector2(200, 0), drag_seconds, step);
            fixture.Frames(FramesIn(rest_seconds, step), step);
            return fixture.RigEuler.Y - START_YAW;
        }

        // Half a second is 30 frames at one rate and 14 at the other, so the finger's movement per
        // frame differs about twofold while the total turn must agree.
        float sixty = Turn(1f / 60f);
        float twentyEight = Turn(1f / 28f);

        // 56.6 degrees is what this drag turned the rig at 60 frames a second while the speed was counted per frame.
        Assert.Equal(56.6f, sixty, 0.3f);
        Assert.Equal(sixty, twentyEight, 0.5f);
    }

    [Theory]
    // Default bounds: pitch −20..80, yaw −360..360.
    [InlineData(-20f, 80f, -360f, 360f, 0f, -200f, 80f, 30f)]
    [InlineData(-20f, 80f, -360f, 360f, 0f, 40f, 340f, 30f)]
    [InlineData(-20f, 80f, -360f, 360f, 400f, 0f, 10f, 0f)]
    // Both bounds 0: no bound at all.
    [InlineData(0f, 0f, -360f, 360f, 0f, 40f, 330f, 30f)]
    [InlineData(-20f, 80f, 0f, 0f, 400f, 0f, 10f, 70f)]
    // One bound 0 and the other not: both apply, 0 included.
    [InlineData(-20f, 0f, -360f, 360f, 0f, -50f, 0f, 30f)]
    [InlineData(-20f, 80f, 0f, 45f, 100f, 0f, 10f, 45f)]
    public void TestAngleLimits(float yMin, float yMax, float xMin, float xMax, float speedX, float speedY, float pitch, float yaw)
    {
        // The rig starts at pitch 10 and yaw 30, and one frame applies the whole speed. A speedY
        // of 40 wants a pitch of 10 − 40 = −30, which the bound of −20 holds at −20, read back as
        // 340; unbounded it reads 330. A speedX of 400 wants a yaw of 430, held at 360, which
        // reads as 0, or left unbounded, which reads as 70.
        using var fixture = Open(orbit =>
        {
            orbit.yMinLimit = yMin;
            orbit.yMaxLimit = yMax;
            orbit.xMinLimit = xMin;
            orbit.xMaxLimit = xMax;
        });
        fixture.Orbit.velocityX = speedX;
        fixture.Orbit.velocityY = speedY;
        fixture.Frames();

        AssertAngle(pitch, fixture.RigEuler.X);
        AssertAngle(yaw, fixture.RigEuler.Y);
    }

    [Fact]
    public void TestAPitchReadBackAs350IsClampedTo80ByTheNextStep()
    {
        // A pitch of −10 reads back as 350 because Euler angles come out between 0 and 360, and
        // 350 lies above the upper bound of 80.
        using var fixture = Open(startPitch: -10f);
        // The first frame has run: the start read 350 and the step clamped it.
        AssertAngle(80f, fixture.RigEuler.X);

        // ResetValues rereads the rig's rotation, so it meets the same 350 and the next frame
        // clamps it to 80 again.
        fixture.Rig.Rotation = Angles.Euler(-10f, 30f, 0f);
        fixture.Orbit.ResetValues();
        fixture.Frames();

        AssertAngle(80f, fixture.RigEuler.X);
    }

    [Theory]
    // The fingers' distance along x before and after, about the screen's centre: the size scales by their ratio.
    [InlineData(600f, 700f, START_SIZE * 600f / 700f)]
    [InlineData(600f, 500f, START_SIZE * 600f / 500f)]
    [InlineData(20f, 420f, 0.7f)]
    [InlineData(600f, 20f, 18f)]
    public void TestPinchZoomsWithinItsBounds(float before, float after, float size)
    {
        // Spreading the fingers from 600 to 700 pixels shrinks the size by 600/700. The last two
        // cases overshoot the bounds: 20 to 420 would divide the size by 21 and stops at 0.7, and
        // 600 to 20 would multiply it by 30 and stops at 18.
        using var fixture = Open();
        var centre = new Vector2(640, 360);
        fixture.TwoFingersDown(centre - new Vector2(before / 2, 0), centre + new Vector2(before / 2, 0));
        fixture.Move(0, centre - new Vector2(after / 2, 0));
        fixture.Move(1, centre + new Vector2(after / 2, 0));
        fixture.Frames();

        Assert.False(fixture.Orbit.twotouchpan);
        Assert.Equal(size, fixture.Camera.OrthographicSize, tolerance);
    }

    [Theory]
    [InlineData(10f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, 10f, 4f, true)]
    [InlineData(10f, 0f, 0f, 10f, true)]
    [InlineData(10f, 0f, -10f, 0f, false)]
    [InlineData(10f, 1f, -10f, 1f, false)]
    public void TestTwoFingersMovingTheSameWayOrOneRestingPanInsteadOfZooming(float x0, float y0, float x1, float y1, bool pan)
    {
        // Opposite movements count as a pinch. A finger at rest beside a moving one, or two moving
        // at right angles, still count as a pan.
        using var fixture = Open(orbit => orbit.enablePanning = true);
        // About the screen's centre, so that a pinch, which zooms toward its centre, slides nothing sideways.
        var first = new Vector2(440, 360);
        var second = new Vector2(840, 360);
        fixture.TwoFingersDown(first, second);
        fixture.Move(0, first + new Vector2(x0, y0));
        fixture.Move(1, second + new Vector2(x1, y1));
        fixture.Frames();

        Assert.Equal(pan, fixture.Orbit.twotouchpan);
        if (pan)
        {
            Assert.Equal(START_SIZE, fixture.Camera.OrthographicSize);
            // The pan goes the way the two fingers move on average.
            Assert.True(fixture.Orbit.velocityPanX > 0f);
            // Comparing the ratio of the two speeds leaves the pan's gain out of the check: a
            // resting finger and one moving by (10, 4) give 4 / 10 = 0.4.
            Assert.Equal((y0 + y1) / (x0 + x1), fixture.Orbit.velocityPanY / fixture.Orbit.velocityPanX, tolerance);
        }
        else
        {
            Assert.NotEqual(START_SIZE, fixture.Camera.OrthographicSize);
            Assert.Equal(0f, fixture.Orbit.velocityPanX);
        }
    }

    [Theory]
    [InlineData(Key.Mouse0, 1, true)]
    [InlineData(Key.Mouse0, 2, false)]
    [InlineData(Key.None, 1, false)]
    [InlineData(Key.None, 2, true)]
    public void TestThePanKeyChoosesBetweenOneAndTwoFingerPanning(Key panKey, int fingers, bool pans)
    {
        // With panKey at Mouse0 one finger pans and two do not; with None it is the reverse.
        using var fixture = Open(orbit =>
        {
            orbit.enablePanning = true;
            orbit.panKey = panKey;
        });
        // One-finger panning goes by the classification of the last two-finger gesture.
        fixture.Orbit.twotouchpan = true;
        var step = new Vector2(8, 0);
        fixture.Down(0, OverScene);
        if (fingers == 2) fixture.Down(1, OverScene + new Vector2(200, 0));
        // The fingers land in a frame of their own, so that the following frame sees a movement
        // from a known place.
        fixture.Frames();
        fixture.Move(0, OverScene + step);
        if (fingers == 2) fixture.Move(1, OverScene + new Vector2(200, 0) + step);
        fixture.Frames();

        // Sign gives 0 for a speed of exactly 0, so a case that must not pan may not leave even a
        // slight drift.
        Assert.Equal(pans ? 1 : 0, MathF.Sign(fixture.Orbit.velocityPanX));
    }

    /// <summary>The second finger moves no mouse pointer: only its own mark tells that it lies over the interface.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TestATwoFingerPanIsBlockedWhenEitherFingerLiesOverTheInterface(bool firstOver, bool secondOver, bool pans)
    {
        using var fixture = Open(orbit =>
        {
            orbit.enablePanning = true;
            orbit.UiBlocksInteraction = true;
        });
        var first = firstOver ? OverInterface : OverScene;
        var second = secondOver ? OverInterface : OverScene + new Vector2(200, 0);
        var step = new Vector2(8, 0);
        fixture.TwoFingersDown(first, second);
        fixture.Move(0, first + step);
        fixture.Move(1, second + step);
        fixture.Frames();

        // Blocking does not change the classification: the gesture still counts as a pan, and just
        // its speed stays 0.
        Assert.True(fixture.Orbit.twotouchpan);
        Assert.Equal(pans ? 1 : 0, MathF.Sign(fixture.Orbit.velocityPanX));
    }

    [Fact]
    public void TestThreeFingersDoNothingAndKeepTheLastClassification()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        // Set beforehand so that it can be seen to survive. Fingers 0 and 1 move apart below,
        // which as a pair would be a pinch and would clear it.
        fixture.Orbit.twotouchpan = true;
        fixture.Down(0, new Vector2(300, 300));
        fixture.Down(1, new Vector2(600, 300));
        fixture.Down(2, new Vector2(900, 300));
        fixture.Frames();
        fixture.Move(0, new Vector2(250, 300));
        fixture.Move(1, new Vector2(650, 330));
        fixture.Move(2, new Vector2(950, 300));
        fixture.Frames();

        Assert.True(fixture.Orbit.twotouchpan);
        Assert.Equal(START_SIZE, fixture.Camera.OrthographicSize);
        Assert.Equal(0f, fixture.Orbit.velocityX);
        Assert.Equal(0f, fixture.Orbit.velocityPanX);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TestADragTurnsTheRigUnlessTheInterfaceBlocksIt(bool uiBlocks, bool overInterface, bool turns)
    {
        // The drag is blocked only in the last case, where the setting is on and the finger also
        // starts over the interface.
        using var fixture = Open(orbit => orbit.UiBlocksInteraction = uiBlocks);
        var start = overInterface ? OverInterface : OverScene;
        fixture.Drag(start, new Vector2(6, -4), 3);

        // The speeds take the finger's signs: dragging 6 to the right makes velocityX positive,
        // dragging 4 down makes velocityY negative.
        Assert.Equal(turns, fixture.Orbit.velocityX > 0f);
        Assert.Equal(turns, fixture.Orbit.velocityY < 0f);
        Assert.Equal(turns, MathF.Abs(fixture.RigEuler.Y - START_YAW) > 0.1f);
    }

    [Fact]
    public void TestPanStopsAtItsLimitAndWaitsForTheWantedPositionToComeBack()
    {
        using var fixture = Open(orbit =>
        {
            orbit.enablePanning = true;
            orbit.LimitPan = true;
            orbit.PanLimitsLeftRight = new Vector2(-1f, 1f);
            orbit.PanLimitsUpDown = new Vector2(-1f, 1f);
        });
        var orbit = fixture.Orbit;
        // Wanted x = offset × distance ÷ −10, so an offset of −6 at distance 5 wants x = 3: 2 past the limit.
        orbit.velocityPanX = -6f;
        // velocityPanX acts as a lasting offset and not as a fading speed, so 200 frames bring the
        // smoothed position to rest at the place it stands for.
        fixture.Frames(200);
        // tempPanPosition holds the wanted position without the limit; the pan camera itself stops
        // at 1.
        Assert.Equal(3f, orbit.tempPanPosition.X, tolerance);
        Assert.Equal(1f, fixture.PanCamera.LocalPosition.X);

        // This wants x = −4.2 × 5 ÷ −10 = 2.1, nearer than before but still past the limit, so the
        // camera does not move yet.
        orbit.velocityPanX = -4.2f;
        fixture.Frames(200);
        Assert.Equal(1f, fixture.PanCamera.LocalPosition.X);

        // Now the wanted x is 0.5, inside the limit, and the camera follows it again.
        orbit.velocityPanX = -1f;
        fixture.Frames(200);
        Assert.Equal(0.5f, fixture.PanCamera.LocalPosition.X, tolerance);
        Assert.Equal(0f, fixture.PanCamera.LocalPosition.Z, tolerance);
    }

    [Fact]
    public void TestCloseGroundBelowTheRigHoldsThePitchUntilTheGroundIsFarAgain()
    {
        // The rig sits about 1.9 units above the ground's top at y = 0.
        using var fixture = Open(extend: scene =>
        {
            var mesh = Primitives.Box("ground", new Vector3(40, 1, 40));
            var ground = scene.Add(new Node("Ground", new MeshCollider(mesh)));
            ground.LocalPosition = new Vector3(0, -0.5f, 0);
        });
        var orbit = fixture.Orbit;
        // With the ground this close the lower pitch bound has been raised from −20 to the pitch
        // the rig has now.
        Assert.Equal(START_PITCH, orbit.yMinLimit, 0.01f);

        // A positive velocityY lowers the pitch, so without the raised bound these frames would
        // tip the rig toward the ground.
        orbit.velocityY = 2f;
        fixture.Frames(20);
        AssertAngle(START_PITCH, fixture.RigEuler.X);

        // Moving the ground far down must give back the configured bound, after which the same
        // speed does lower the pitch.
        fixture.Harness.Node("Ground").LocalPosition = new Vector3(0, -20, 0);
        fixture.Frames();
        Assert.Equal(-20f, orbit.yMinLimit);
        orbit.velocityY = 2f;
        fixture.Frames(5);
        Assert.True(fixture.RigEuler.X < START_PITCH - 1f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(4f)]
    public void TestAColliderBetweenTargetAndRigPullsTheRadiusInToItsMinimum(float distanceMin)
    {
        // The wall's near face is 2 units behind the target, so it stays between them while the radius shrinks.
        using var fixture = Open(orbit =>
        {
            // Ground hovering is switched off so that the wall can affect the radius alone and not
            // the pitch bound.
            orbit.NoObjectsBetween = true;
            orbit.EnableGroundHovering = false;
            orbit.distanceMin = distanceMin;
        }, scene =>
        {
            var mesh = Primitives.Box("wall", new Vector3(8, 4, 1));
            var wall = scene.Add(new Node("Wall", new MeshCollider(mesh)));
            // The wall is 1 deep and centred at −2.5, so it fills z from −3 to −2.
            wall.LocalPosition = new Vector3(0, 1, -2.5f);
        });
        var orbit = fixture.Orbit;
        // Without rotation the rig sits straight behind the target on −z, with the wall in
        // between. ResetValues must follow, or the orbit would go on from the angles it had read
        // earlier.
        fixture.Rig.Rotation = Quaternion.Identity;
        orbit.ResetValues();
        fixture.Frames();
        // One frame already shortens the radius from its starting 5, but the minimum is reached
        // gradually, which is why many frames follow.
        Assert.True(orbit.distance < 5f);

        fixture.Frames(900);
        Assert.Equal(distanceMin, orbit.distance, 0.01f);
        AssertNear(new Vector3(0, 1, -distanceMin), fixture.Rig.Position, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void TestAutomaticOrbitingSettlesOnASteadySpeedALittleBelowItsOwn(float step)
    {
        using var fixture = Open(orbit =>
        {
            orbit.enableAutomaticOrbiting = true;
            // Two zero bounds mean no yaw bound, so ten seconds of orbiting cannot run into a
            // stop.
            orbit.xMinLimit = orbit.xMaxLimit = 0f;
        });
        fixture.Frames(FramesIn(10f, step), step);
        float settled = fixture.Orbit.velocityX;
        fixture.Frames(FramesIn(1f, step), step);

        Assert.Equal(settled, fixture.Orbit.velocityX, 1e-4f);
        // The fading takes back part of what the orbiting adds, so the speed levels off somewhat
        // below orbitingSpeed at either frame rate.
        Assert.InRange(settled, 0.75f * fixture.Orbit.orbitingSpeed, 0.95f * fixture.Orbit.orbitingSpeed);
    }

    [Fact]
    public void TestResetValuesRereadsTheRigAndKeepsTheWantedPanPosition()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        var orbit = fixture.Orbit;
        orbit.velocityX = 3f;
        orbit.velocityY = 1f;
        // The reset has to turn this position into pan offsets by reversing the pan formula at
        // distance 5: 1.5 × −10 ÷ 5 = −3 and −2 × −10 ÷ 5 = 4.
        orbit.tempPanPosition = new Vector3(1.5f, -2f, 0f);
        fixture.Rig.Rotation = Angles.Euler(25f, 300f, 0f);
        orbit.ResetValues();

        Assert.Equal((0f, 0f), (orbit.velocityX, orbit.velocityY));
        Assert.Equal(-3f, orbit.velocityPanX, tolerance);
        Assert.Equal(4f, orbit.velocityPanY, tolerance);

        // The frame computes the wanted position again from those offsets, −3 × 5 ÷ −10 = 1.5, so
        // the view does not jump after a reset.
        fixture.Frames();
        AssertAngle(25f, fixture.RigEuler.X);
        AssertAngle(300f, fixture.RigEuler.Y);
        AssertNear(new Vector3(1.5f, -2f, 0f), orbit.tempPanPosition, tolerance);
    }

    [Theory]
    [InlineData(0, 0, true, false, false)]
    [InlineData(1, 9, false, true, false)]
    [InlineData(2, -4, false, false, true)]
    [InlineData(3, 0, false, false, false)]
    [InlineData(3, 2, false, false, false)]
    public void TestFadevalSetsBackOnTheChosenPanelOnly(int panel, int ignored, bool home, bool info, bool parent)
    {
        // The third argument picks the panel, 0 to 2, and 3 matches none of them. The second
        // varies between the cases to show that it has no effect.
        using var fixture = Open();
        fixture.Orbit.fadeval(true, ignored, panel);

        bool Back(string name) => fixture.Harness.Get<Animator>(name).GetBool("back");
        Assert.Equal((home, info, parent), (Back("Home panel"), Back("Info panel"), Back("Parent panel")));
    }

    [Fact]
    public void TestWhileTakenOverAPinchZoomsAndADragIsDiscardedByTheClosingReset()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        var orbit = fixture.Orbit;
        // Stands for another movement having taken the rig over: input is still read, but the rig
        // must not turn.
        orbit.useable = false;
        var held = fixture.Rig.Rotation;

        fixture.Drag(OverScene, new Vector2(15, 8), 4);
        fixture.Up(0, OverScene);
        fixture.Frames();
        // The drag does build up speed even though the rig holds still, which is what makes the
        // reset at the end necessary.
        Assert.True(orbit.velocityX > 0f);
        Assert.True(Angles.Between(held, fixture.Rig.Rotation) < 0.01f);

        fixture.TwoFingersDown(new Vector2(400, 300), new Vector2(800, 300));
        fixture.Move(0, new Vector2(350, 300));
        fixture.Move(1, new Vector2(850, 300));
        fixture.Frames();
        Assert.Equal(START_SIZE * 400f / 500f, fixture.Camera.OrthographicSize, tolerance);
        // The move owns the pan camera: the pinch zooms about the centre.
        Assert.Equal(Vector3.Zero, fixture.PanCamera.LocalPosition);

        // The reset comes before the next frame; without it the speed stored during the drag would
        // turn the rig as soon as control returns.
        orbit.useable = true;
        orbit.ResetValues();
        fixture.Frames();
        Assert.Equal(0f, orbit.velocityX);
        Assert.True(Angles.Between(held, fixture.Rig.Rotation) < 0.01f);
    }

    [Fact]
    public void TestWithoutATargetNothingMovesOrZooms()
    {
        using var fixture = Open(orbit => orbit.target = null);
        var position = fixture.Rig.Position;
        // Without a target the frame leaves the state alone altogether: this speed neither turns
        // the rig nor fades, and the spread from 400 to 600 pixels does not zoom.
        fixture.Orbit.velocityX = 5f;
        fixture.TwoFingersDown(new Vector2(400, 300), new Vector2(800, 300));
        fixture.Move(0, new Vector2(300, 300));
        fixture.Move(1, new Vector2(900, 300));
        fixture.Frames();

        Assert.Equal(START_SIZE, fixture.Camera.OrthographicSize);
        Assert.Equal(5f, fixture.Orbit.velocityX);
        Assert.Equal(position, fixture.Rig.Position);
    }
}
