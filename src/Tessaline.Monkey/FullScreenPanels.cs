using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Monkey;

/// <summary>
/// The panels that fill the screen and keep the others from opening while they are up: the selection
/// controller's <c>panel_on_screen</c> must be true exactly while one of them is on screen. A new full-screen
/// panel adds its node's name here.
/// </summary>
public static class FullScreenPanels
{
    public static readonly string[] NAMES =
    {
        ViewsPanel.NAME,
        View_select.NAME,
        bo.NODE,
        LanguagePanel.NAME,
        HelpPanel.NAME,
        DrawingPanel.PANEL,
    };

    /// <summary>The panels of <paramref name="scene"/> that lie at least partly in the window.</summary>
    public static IEnumerable<Node> OnScreen(Scene scene, PixelRect window) =>
        NAMES.Select(scene.Find).OfType<Node>().Where(panel => Shows(panel, window));

    /// <summary>The panels' rectangles this frame, to tell a panel at rest from one that slides.</summary>
    public static IEnumerable<PixelRect> Rects(Scene scene) =>
        NAMES.Select(scene.Find).OfType<Node>().Select(panel => panel.GetComponent<RectTransform>()?.Rect ?? default);

    private static bool Shows(Node panel, PixelRect window)
    {
        if (panel.GetComponent<RectTransform>() is not { } rect) return false;
        var seen = rect.Rect.Intersect(window);
        return seen.Width > 1 && seen.Height > 1;
    }
}
