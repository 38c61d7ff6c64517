using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// Drawing mode is on while its panel is shown: a tap then draws, and selects, lights or lets go of nothing. The
/// components that take taps ask here, and declare the panel among their lookups.
/// </summary>
public static class DrawingMode
{
    /// <summary>The drawing mode's panel.</summary>
    public const string PANEL = "drawingpanel";

    public static bool IsOn(Scene? scene) => scene?.Find(PANEL) is not null;
}
