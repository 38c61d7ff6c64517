using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Testing;

namespace Tessaline.Tests;

/// <summary>
/// Waits that let a component's own time window pass, taken from the component's constant so that the tests follow
/// it. Each ends a few frames past the window, so that the frame which closes it has surely run.
/// </summary>
public static class Waits
{
    /// <summary>A few frames: how far past a window's end a wait goes.</summary>
    public const float FRAME_MARGIN = 3 * (float)FrameTime.FIXED_STEP;

    /// <summary>Lets the double-tap window of a press on a structure close, so that the next tap is a tap of its own.</summary>
    public static void LetDoubleTapWindowClose(HeadlessHarness harness) => harness.Seconds(touchman.DOUBLE_TAP_WINDOW + FRAME_MARGIN);

    /// <summary>Lets a preset glide end and give the camera back.</summary>
    public static void LetGlideEnd(HeadlessHarness harness) => harness.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS + FRAME_MARGIN);

    /// <summary>Lets the side menus and panels finish sliding.</summary>
    public static void LetPanelsSlide(HeadlessHarness harness) => harness.Seconds(PanelSlide.DEFAULT_DURATION + FRAME_MARGIN);

    /// <summary>Lets the background double-tap check give its verdict on the last quick tap.</summary>
    public static void LetTapVerdictCome(HeadlessHarness harness) => harness.Seconds(bgtouchdeselect.VERDICT_DELAY + FRAME_MARGIN);
}
