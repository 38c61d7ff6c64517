using Tessaline.Cameras;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// Replay "wait" lines that outlast a component's own time window, taken from the component's constant so that the
/// replays follow it. Each waits a little past the window, so that the frame which closes it has surely run.
/// </summary>
internal static class ReplayWaits
{
    private const float margin = 0.1f;

    /// <summary>Until the double-tap window of a press on a structure has closed.</summary>
    public static string DoubleTapWindow => Wait(touchman.DOUBLE_TAP_WINDOW);

    /// <summary>Until a preset glide has ended and given the camera back.</summary>
    public static string Glide => Wait(SmoothOrbitViewchanger.HOLD_SECONDS);

    /// <summary>Until a side menu or panel has finished sliding.</summary>
    public static string PanelSlide => Wait(Platform.Animation.PanelSlide.DEFAULT_DURATION);

    private static string Wait(float seconds) => FormattableString.Invariant($"wait {seconds + margin}");
}
