/*
 * Checks how a camera preset takes over the orbit camera, glides it to a stored view and hands it
 * back. Each test opens a fixture with two callbacks, one setting up the orbit camera and one
 * adding the preset through AddPreset. It then advances frames or seconds and reads the orbit's
 * target, distance and useable flag, which is false while the preset holds the camera.
 */
using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Views;
using Tessaline.Tests.Cameras;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Views;

public class transrorm_animationTests
{
    private static readonly Vector3 preset_at = new(3, 2, -1);
    private static readonly Vector3 glide_from = new(-1, 0, 1);
    private static readonly Vector2 preset_pan = new(0.5f, -0.3f);
    private const float preset_distance = 12f;

    /// <summary>
    /// The fraction is a tenth of the speed, capped at 1: speed 1 gives 0.1, while 10 and 25 both
    /// arrive in the first frame.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(25f, 1f)]
    [InlineData(1f, 0.1f)]
    public void TestTheStartGlideClosesATenthOfItsSpeedOfTheGapInItsFirstFrame(float speed, float fraction)
    {
        using var fixture = Open(orbit => orbit.enablePanning = true, scene => AddPreset(scene, speed));
        var orbit = fixture.Orbit;
        var glideTarget = fixture.Harness.Node("Glide target");

        Assert.Same(glideTarget, orbit.target);
        Assert.False(orbit.useable);
        // At fraction 0.1 the gap of (4, 2, -2) puts the target at (-0.6, 0.2, 0.8), and the
        // distance below at 5.7.
        AssertNear(glideTarget.Position, glide_from + (preset_at - glide_from) * fraction, 1e-4f);
        // The orbit camera's own distance starts at 5.
        Assert.Equal(5f + (preset_distance - 5f) * fraction, orbit.distance, 1e-4f);
        AssertNear(new Vector3(preset_pan * fraction, 0), fixture.PanCamera.LocalPosition, 1e-4f);
        // The angles below are those of the finished view, so a partial glide stops here.
        if (fraction < 1f) return;
        // The preset's roll of 35 degrees is dropped.
        AssertAngle(20f, fixture.RigEuler.X, 0.01f);
        AssertAngle(40f, fixture.RigEuler.Y, 0.01f);
        AssertAngle(0f, fixture.RigEuler.Z, 0.01f);
    }

    [Fact]
    public void TestAfterTheHoldTheCameraIsHandedBackAndKeepsThePresetViewAndPan()
    {
        using var fixture = Open(orbit => orbit.enablePanning = true, scene => AddPreset(scene, 10f));
        fixture.Harness.Seconds(transrorm_animation.HOLD_SECONDS + Waits.FRAME_MARGIN);
        Assert.True(fixture.Orbit.useable);

        // Running on after the hand-back shows that the orbit camera's own updates don't undo the
        // preset's view.
        fixture.Frames(60);
        AssertNear(new Vector3(preset_pan, 0), fixture.PanCamera.LocalPosition, 1e-4f);
        AssertAngle(20f, fixture.RigEuler.X, 0.01f);
        AssertAngle(40f, fixture.RigEuler.Y, 0.01f);
    }

    /// <summary>
    /// Only both flags together stop the glide.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void TestAGlideWaitsForThePointerToLeaveTheInterfaceWhenTheCameraSaysSo(bool uiBlocks, bool overInterface, bool glides)
    {
        // The preset starts inactive so that its start glide can't run before the pointer is
        // placed.
        using var fixture = Open(orbit => orbit.UiBlocksInteraction = uiBlocks, scene => AddPreset(scene, 10f).Node.SetActive(false));
        fixture.Move(0, overInterface ? OverInterface : OverScene);
        fixture.Frames();
        var preset = fixture.Harness.Scene.FindAnyNode("Figure preset")!;

        // Its start glide, and a later one, are alike subject to the test.
        preset.SetActive(true);
        fixture.Frames();
        Assert.Equal(glides, !fixture.Orbit.useable);
        // Once the first hold is over the camera is useable again, so a false flag after onclick
        // must come from the second glide.
        fixture.Harness.Seconds(transrorm_animation.HOLD_SECONDS + Waits.FRAME_MARGIN);
        preset.GetComponent<transrorm_animation>()!.onclick();
        Assert.Equal(glides, !fixture.Orbit.useable);
        Assert.Equal(glides ? "Glide target" : "OrbitTarget", fixture.Orbit.target!.Name);
    }

    private static transrorm_animation AddPreset(Scene scene, float speed)
    {
        var glideTarget = scene.Add(new Node("Glide target"));
        glideTarget.LocalPosition = glide_from;
        var preset = new transrorm_animation
        {
            CamRotation = new Vector3(20, 40, 35),
            CamDistance = preset_distance,
            CamPanValues = preset_pan,
            CamMovingSpeed = speed,
            tempTarget = glideTarget,
        };
        // The preset node's own position is where the glide target ends up.
        scene.Add(new Node("Figure preset", preset)).LocalPosition = preset_at;
        return preset;
    }
}
