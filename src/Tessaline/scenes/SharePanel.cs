using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The top bar's Share pill, which captures the window, and the share panel it opens: the picture, its file's path,
/// and buttons that copy it, open its folder, recommend the app instead, and close the panel.
/// </summary>
public static class SharePanel
{
    public const string BUTTON = "Share button";
    public const int SLOT = 5;

    private static readonly Vector2 size = new(600, 490);

    /// <summary>16:9, the shape of most windows.</summary>
    private static readonly Vector2 picture_size = new(512, 288);

    /// <summary>The left edge of the picture and the lines under it: the picture sits in the middle.</summary>
    private const float column = 44;

    private const float button_height = 40;

    /// <summary>The Share pill of the top bar; it captures through the <see cref="screenshot"/> that <see cref="Build"/> puts on "Canvas".</summary>
    public static void AddButton(MainScreen screen) =>
        screen.TopButton(BUTTON, "Share", SLOT, new Button().Bind(screen.Canvas, nameof(screenshot), nameof(screenshot.shairescren)));

    /// <summary>The share panel, over every panel built before it.</summary>
    public static void Build(MainScreen screen)
    {
        var panel = screen.Canvas.Add(Rect(ShareSheet.NODE, Corner.Centre, Vector2.Zero, size, Panel(18)));
        Slide(panel, ShareSheet.SLIDE, Vector2.Zero, new Vector2(0, -1600), startShown: false);
        var title = panel.Add(Rect("Share title", Corner.TopLeft, new Vector2(24, -18), new Vector2(480, 34), Text("", 24, bold: true)));
        var close = panel.Add(Rect("Share close", Corner.TopRight, new Vector2(-14, -14), new Vector2(40, 40), Pill(),
            new Button().Bind(panel, nameof(ShareSheet), nameof(ShareSheet.close))));
        close.Add(Fill("Share close label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));
        var picture = panel.Add(Rect("Share picture", Corner.TopLeft, new Vector2(column, -64), picture_size, new Image { Colour = Colour.White }));
        var words = panel.Add(Rect("Share words", Corner.TopLeft, new Vector2(column, -64), picture_size, Text("", 20, alignment: TextAlign.UpperLeft)));
        // Two lines, for a long data directory.
        var path = panel.Add(Rect("Share path", Corner.TopLeft, new Vector2(column, -360), new Vector2(picture_size.X, 40), Text("", 14, Muted, TextAlign.UpperLeft)));
        var message = panel.Add(Rect("Share message", Corner.TopLeft, new Vector2(column, -404), new Vector2(picture_size.X, 22), Text("", 15)));
        var copy = ShareButton(panel, "Share copy", "Copy picture", 24, 150, nameof(ShareSheet), nameof(ShareSheet.copy));
        var folder = ShareButton(panel, "Share folder", "Open folder", 194, 150, nameof(ShareSheet), nameof(ShareSheet.openfolder));
        ShareButton(panel, "Share recommend", "Recommend the app", 364, 212, nameof(ShareAppText), nameof(ShareAppText.shareText));
        panel.Attach(new ShareAppText());
        panel.Attach(new ShareSheet
        {
            picture = picture.GetComponent<Image>(),
            words = words.GetComponent<Label>(),
            title = title.GetComponent<Label>(),
            path = path.GetComponent<Label>(),
            message = message.GetComponent<Label>(),
            copyLabel = copy.FindDescendant("Share copy label")!.GetComponent<Label>(),
            folderButton = folder,
        });
        var button = screen.Canvas.FindDescendant(BUTTON);
        // Left out of the picture: the panel itself (open from an earlier share), the pill and the speech notice.
        screen.Canvas.Attach(new screenshot { g1 = panel, g2 = button, g3 = screen.Canvas.FindDescendant("Speech notice") });
    }

    private static Node ShareButton(Node panel, string name, string label, float left, float width, string component, string operation)
    {
        var button = panel.Add(Rect(name, Corner.BottomLeft, new Vector2(left, 16), new Vector2(width, button_height), Pill(),
            new Button().Bind(panel, component, operation)));
        button.Add(Fill(name + " label", 0, Text(label, 17, alignment: TextAlign.MiddleCenter)));
        return button;
    }
}
