/*
 * Checks the glide that a click on a preset starts: the orbit target, camera size, pan and rig
 * rotation close in on the preset's values frame by frame, while the orbit camera is unusable
 * until the hold runs out. Each test opens a fresh fixture, calls onclick and counts frames from
 * that click. The glide and the hold are checked apart, since moving can be cleared while the hold
 * runs on. The game's smothzoom flag and the orbit's useable flag are shared by the presets, which
 * matters when two glides overlap.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Cameras;

public class SmoothOrbitViewchangerTests
{
    // The hold in harness frames, checked a couple of frames to either side of its end.
    private const int hold_frames = (int)(SmoothOrbitViewchanger.HOLD_SECONDS / (float)FrameTime.FIXED_STEP + 0.5f);
    /// <summary>
    /// The two spans add up to hold_frames + 1, one frame past the end. A test that has already run
    /// n frames since the click takes n off the first span.
    /// </summary>
    private const int frames_inside_hold = hold_frames - 2;
    private const int frames_past_hold = 3;

    [Fact]
    public void TestAGlideClosesSixTenthsOfEveryGapPerFrame()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetA");
        var presetAt = fixture.Harness.Node("PresetA").Position;
        // The gaps are measured before the click, because the glide moves the very nodes they are
        // measured from.
        var targetGap = Vector3.Distance(fixture.Target.Position, presetAt);
        var sizeGap = MathF.Abs(fixture.Camera.OrthographicSize - preset.CamDistance);
        var panAt = new Vector3(preset.CamPanValues, 0f);
        var panGap = Vector3.Distance(fixture.PanCamera.LocalPosition, panAt);
        var turnGap = Angles.Between(fixture.Rig.Rotation, Angles.Euler(preset.CamRotation));

        preset.onclick();
        fixture.Frames(5);

        // Closing 0.6 of a gap leaves 0.4 of it, so five frames leave 0.4^5 = 0.01024. The size
        // gap of 9 - 4 = 5 shrinks to about 0.051.
        float left = MathF.Pow(0.4f, 5);
        Assert.Equal(targetGap * left, Vector3.Distance(fixture.Target.Position, presetAt), 1e-4f);
        Assert.Equal(sizeGap * left, MathF.Abs(fixture.Camera.OrthographicSize - preset.CamDistance), 1e-4f);
        Assert.Equal(panGap * left, Vector3.Distance(fixture.PanCamera.LocalPosition, panAt), 1e-4f);
        // The turn is only bounded, at about twice the share the other gaps have left.
        Assert.True(Angles.Between(fixture.Rig.Rotation, Angles.Euler(preset.CamRotation)) < turnGap * 0.02f);
    }

    [Fact]
    public void TestAGlideHoldsTheCameraAndTheStructuresForItsHoldTime()
    {
        using var fixture = Open();
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetA");
        preset.onclick();
        // The flag is already up when onclick returns, before any frame has run.
        Assert.True(fixture.Game.smothzoom);

        fixture.Frames(frames_inside_hold);
        Assert.Equal((true, true, false), (preset.moving, fixture.Game.smothzoom, fixture.Orbit.useable));

        fixture.Frames(frames_past_hold);
        Assert.Equal((false, false, true), (preset.moving, fixture.Game.smothzoom, fixture.Orbit.useable));
    }

    [Fact]
    public void TestAfterTheHoldTheOrbitGoesOnFromThePresetWithNoLeftoverSpeed()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetA");
        preset.onclick();
        // A drag during the hold adds orbit speed that the closing reset must drop.
        var at = fixture.Drag(OverScene, new Vector2(12, 6), 20);
        fixture.Up(0, at);
        // Shows that the drag really built up speed; without this the zero checked at the end
        // would prove nothing.
        Assert.True(fixture.Orbit.velocityX > 0f);
        // The drag took 21 frames, one for the finger going down and 20 for its moves. The queued
        // lift is handled in the first frame run here.
        fixture.Frames(frames_inside_hold - 21 + frames_past_hold);
        Assert.True(fixture.Orbit.useable);

        var reached = fixture.Rig.Rotation;
        // The orbit camera is back in charge for these frames, so any speed left over would turn
        // the rig away from the reached rotation.
        fixture.Frames(30);

        Assert.Equal(0f, fixture.Orbit.velocityX);
        Assert.True(Angles.Between(reached, fixture.Rig.Rotation) < 0.01f);
        Assert.True(Angles.Between(Angles.Euler(preset.CamRotation), reached) < 0.1f);
        AssertNear(new Vector3(preset.CamPanValues, 0f), fixture.PanCamera.LocalPosition, 1e-3f);
    }

    [Fact]
    public void TestThePresetsRollIsDropped()
    {
        using var fixture = Open();
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetRolled");
        preset.onclick();
        fixture.Frames(20);
        // Still inside the hold, where only the glide turns the rig.
        AssertAngle(0f, fixture.RigEuler.Z);
        fixture.Frames(frames_inside_hold - 20 + frames_past_hold);

        AssertAngle(0f, fixture.RigEuler.Z);
        // Without the roll, the rig still turns most of the way to the preset's view direction.
        var wanted = Angles.Rotate(Angles.Euler(preset.CamRotation), Vector3.UnitZ);
        // A dot product of 0.9 between unit vectors allows about 26 degrees between the two
        // directions.
        Assert.True(Vector3.Dot(wanted, fixture.Rig.Forward) > 0.9f);
    }

    [Fact]
    public void TestOverlappingGlidesEachEndOnTheirOwnSchedule()
    {
        using var fixture = Open();
        var first = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetA");
        var second = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetRolled");
        first.onclick();
        fixture.Frames(30);
        second.onclick();

        // This brings the first glide to hold_frames + 3 frames, while the second, clicked 30
        // frames later, has run only hold_frames - 27.
        fixture.Frames(hold_frames - 30 + frames_past_hold);
        // The first to end gives the camera back while the other glide goes on.
        Assert.Equal((false, true), (first.moving, second.moving));
        // Neither flag waits for the second glide: the first one's end frees the orbit and clears
        // smothzoom for both.
        Assert.Equal((true, false), (fixture.Orbit.useable, fixture.Game.smothzoom));

        // The second glide also reaches hold_frames + 3 frames here.
        fixture.Frames(30);
        Assert.False(second.moving);
    }

    [Fact]
    public void TestClearingMovingStopsTheGlideAtOnceButNotTheHold()
    {
        using var fixture = Open();
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("PresetA");
        preset.onclick();
        fixture.Frames(2);
        // Clearing the flag from outside ends the movement, so the target's position must then
        // stay exactly equal, with no tolerance.
        preset.moving = false;
        var stoppedAt = fixture.Target.Position;
        fixture.Frames(10);

        Assert.Equal(stoppedAt, fixture.Target.Position);
        Assert.False(fixture.Orbit.useable);
        // The 12 frames already run count towards the hold, which still ends at its usual time.
        fixture.Frames(frames_inside_hold - 12 + frames_past_hold);
        Assert.True(fixture.Orbit.useable);
    }

    [Fact]
    public void TestTheGlideSpeedIsFixedWhateverTheSceneHolds()
    {
        using var fixture = Open(extend: scene =>
            scene.Add(new Node("Fast preset", new SmoothOrbitViewchanger { CamMovingSpeed = 1f, CamDistance = 3f })));
        var preset = fixture.Harness.Get<SmoothOrbitViewchanger>("Fast preset");
        preset.onclick();
        fixture.Frames();

        // One frame takes the size from 9 to 9 - 6 * 0.6 = 5.4, the usual six tenths, although the
        // preset sets CamMovingSpeed to 1.
        Assert.Equal(START_SIZE + (3f - START_SIZE) * 0.6f, fixture.Camera.OrthographicSize, 1e-4f);
    }
}
