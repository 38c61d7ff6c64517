/*
 * Plays a still hold and then a two-finger drag in a headless atlas, and reads the outcome from
 * the camera's background colour and the skeleton target's position. The slide is switched on in
 * the side menu first, and the menu is closed before any pointer goes down.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Input;
using Tessaline.Platform.Rendering;
using Tessaline.Scenes;
using Tessaline.Tests.Cameras;

namespace Tessaline.Tests.Scenes;

/// <summary>The still-hold slide in the atlas, switched on from the main side menu.</summary>
public sealed class StillHoldSlideTests : IDisposable
{
    private readonly Platform.Testing.HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TestOnceSwitchedOnAStillHoldTurnsTheBackgroundBlueAndTwoFingersSlideTheView()
    {
        backgroundTests.OpenMenu(harness);
        harness.Click(StillHoldSlide.LABEL + " entry");
        Assert.False(harness.Get<rotatechk>(StillHoldSlide.TOGGLE).conview);
        harness.Click("Close menu and description entry");
        Waits.LetPanelsSlide(harness);
        var target = harness.Node("transform_skeletontarget");
        var before = target.Position;

        var input = harness.Engine.Input;
        var screen = new Vector2(900, 100);
        input.Queue(new PointerEvent(0, PointerAction.Down, screen));
        // The pointer stays where it went down for slightly longer than HOLD, so the hold has
        // surely been reached.
        harness.Seconds(rotatetuch.HOLD + 0.1f);
        Assert.Equal(rotatetuch.HELD, harness.Get<Camera>("Main Camera").BackgroundColour);

        input.Queue(new PointerEvent(1, PointerAction.Down, screen + new Vector2(100, 0), Mouse: false));
        harness.Frames();
        // Both pointers move 30 to the right and stay 100 apart, so the gesture slides without
        // pinching.
        input.Queue(new PointerEvent(0, PointerAction.Move, screen + new Vector2(30, 0)));
        input.Queue(new PointerEvent(1, PointerAction.Move, screen + new Vector2(130, 0), Mouse: false));
        harness.Frames();

        Assert.True(target.Position.X > before.X + 0.1f, $"the target stayed at {target.Position}");
    }
}
