/*
 * Checks that the introduction keeps the camera rig turning until the first touch, that this touch
 * puts prompt texts in its place, and that it ends only once for each loading of the scene.
 * Turning is measured as the angle between two orientations of the rig taken some time apart. Each
 * test opens an atlas of its own, since it changes the scene.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Testing;
using Tessaline.Shell;

namespace Tessaline.Tests.Shell;

/// <summary>The atlas's introduction, on the whole atlas.</summary>
public class LOAD2LEVELTests
{
    /// <summary>A window point on the background, beside the body and clear of every panel.</summary>
    private const string background = "1000 500";

    /// <summary>
    /// Looked up at every call, so after a reload it gives the new scene's component.
    /// </summary>
    private static SmoothOrbitCam Orbit(HeadlessHarness harness) => harness.Get<SmoothOrbitCam>("CameraSystem");

    /// <summary>The angle between two orientations of the rig.</summary>
    private static double Degrees(Quaternion a, Quaternion b) =>
        2 * Math.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(a, b)))) * 180 / Math.PI;

    [Fact]
    public void TestTheFirstTouchEndsTheIntroductionOnceAndStopsTheTurning()
    {
        using var harness = AtlasCache.Open();
        var introduction = harness.Node("ANIM");
        var rig = harness.Node("CameraSystem");
        Assert.True(Orbit(harness).enableAutomaticOrbiting);
        var before = rig.LocalRotation;
        harness.Seconds(0.5f);
        // The lower bound shows that the rig turns, the upper that it turns slowly. Degrees
        // ignores the sign of the dot product, as a quaternion and its negative are the same
        // rotation.
        Assert.InRange(Degrees(before, rig.LocalRotation), 1, 10);

        harness.Play($"touch-down {background}\nframes 1\ntouch-up");

        Assert.False(introduction.ActiveSelf);
        Assert.Equal(LOAD2LEVEL.PROMPT_TITLE, harness.LabelText("Objectname"));
        Assert.Equal(LOAD2LEVEL.PROMPT_DESCRIPTION, harness.LabelText("Content"));
        Assert.False(Orbit(harness).enableAutomaticOrbiting);
        Assert.True(harness.Node("Info panel").ActiveSelf);

        // Gives any remaining motion time to die down before the rig is measured at rest.
        harness.Seconds(2);
        var settled = rig.LocalRotation;
        harness.Seconds(0.5f);
        Assert.InRange(Degrees(settled, rig.LocalRotation), 0, 0.01);

        // Later touches leave alone what the introduction set once.
        introduction.SetActive(true);
        // Both are put back by hand, so that a second ending of the introduction would show.
        Orbit(harness).enableAutomaticOrbiting = true;
        harness.Play($"touch-down {background}\nframes 1\ntouch-up");
        Assert.True(introduction.ActiveSelf);
        Assert.True(Orbit(harness).enableAutomaticOrbiting);
    }

    [Fact]
    public void TestAReloadStartsTheIntroductionAgain()
    {
        using var harness = AtlasCache.Open();
        harness.Play($"tap {background}");
        // Find passes over inactive nodes, so null here means that the introduction is switched
        // off.
        Assert.Null(harness.Scene.Find("ANIM"));

        var old = harness.Scene;
        harness.Get<kmain>("Game").home();
        // The scene is replaced some frames after the call, so the test waits for a different
        // scene object before looking into it.
        harness.Until(() => harness.Scene != old, "the atlas reloaded", 60);
        harness.Frames();

        Assert.True(harness.Node("ANIM").ActiveSelf);
        Assert.True(Orbit(harness).enableAutomaticOrbiting);
    }
}
