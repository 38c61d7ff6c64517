using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The main side menu's background entry, which offers the background it would bring, and the words on the bare
/// background that turn dark on white.
/// </summary>
public static class BackgroundToggle
{
    public const string ENTRY = "White background entry";
    public const string TO_WHITE = "White background entry label";
    public const string TO_DARK = "Dark background entry label";

    /// <summary>The nodes of the labels that lie on the bare background rather than on a panel.</summary>
    private static readonly string[] bare_labels =
    {
        "Home title", "Home subtitle", "infotext", "Speech notice",
        "Menu button label", "Layers button label", "Views button label", "Search button label",
        "Share button label", "Help button label",
        "Draw button label", DrawingPanel.EXIT + " label", DrawingPanel.WATERMARK,
    };

    public static void Build(MainScreen screen)
    {
        var entry = screen.MainSideMenu.FindDescendant(ENTRY)!;
        var toDark = entry.Add(Row(TO_DARK, 14, Text("Dark background", 17)));
        screen.Canvas.Attach(new background { Main3d_icon = entry.FindDescendant(TO_WHITE), Mainanimation_icon = toDark });
        screen.Canvas.Attach(new BackgroundInk
        {
            labels = bare_labels.Select(name => screen.Canvas.FindDescendant(name)!.GetComponent<Label>()!).ToArray(),
        });
    }
}
