using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The exit panel, opened from the main side menu: a question in the middle of the window with Quit and Cancel,
/// and the maker's three links below. The atlas behind is dimmed and takes no clicks until the panel closes.
/// </summary>
public static class ExitPanel
{
    public const string NAME = "Exit panel";
    public const string DIALOG = "Exit dialog";
    public const string QUIT = "Exit quit button";
    public const string CANCEL = "Exit cancel button";

    /// <summary>The link buttons: node name, words and the operation each presses.</summary>
    public static readonly (string Button, string Label, string Operation)[] LINKS =
    {
        ("More apps button", "More apps", nameof(Exitscript.moreapp)),
        ("Our page button", "Our page", nameof(Exitscript.Facebook)),
        ("Visit us button", "Visit us", nameof(Exitscript.visitus)),
    };

    private static readonly Colour dimmed = Colour.FromBytes(0, 0, 0, 150);
    private static readonly Vector2 size = new(520, 280);
    private const float inset = 24;
    private const float gap = 12;

    /// <summary>Adds the panel, closed, over everything else on "Canvas", with its controller on "Canvas".</summary>
    /// <param name="animationPanel">The model animation's panel, which the opening panel tells to give way to the body.</param>
    public static void Build(MainScreen screen, Node animationPanel)
    {
        var canvas = screen.Canvas;
        var panel = canvas.Add(new Node(NAME, new RectTransform().Stretch(), new Image { Colour = dimmed }));
        // Opaque, so that the body behind does not show through the words.
        var dialog = panel.Add(Rect(DIALOG, Corner.Centre, Vector2.Zero, size, new Image { Colour = PanelColour.WithAlpha(1), CornerRadius = 18 }));
        float width = size.X - 2 * inset;
        dialog.Add(Rect("Exit title", Corner.TopLeft, new Vector2(inset, -20), new Vector2(width, 34), Text("Leave Tessaline?", 24, bold: true)));
        dialog.Add(Rect("Exit question", Corner.TopLeft, new Vector2(inset, -60), new Vector2(width, 28), Text("Do you want to quit the atlas?", 17, Muted)));
        float half = (width - gap) / 2;
        Press(dialog, QUIT, "Quit", new Vector2(inset, -104), new Vector2(half, 48), nameof(Exitscript.exit), canvas, Accent);
        Press(dialog, CANCEL, "Cancel", new Vector2(inset + half + gap, -104), new Vector2(half, 48), nameof(Exitscript.cancle), canvas);
        dialog.Add(Rect("Exit links caption", Corner.TopLeft, new Vector2(inset, -172), new Vector2(width, 26), Text("Find out more", 16, Muted)));
        float third = (width - 2 * gap) / 3;
        for (int i = 0; i < LINKS.Length; i++)
        {
            var (button, label, operation) = LINKS[i];
            Press(dialog, button, label, new Vector2(inset + i * (third + gap), -206), new Vector2(third, 48), operation, canvas);
        }
        panel.SetActive(false);
        canvas.Attach(new Exitscript { g = panel, animation_Panel_exit = animationPanel });
    }

    private static void Press(Node dialog, string name, string label, Vector2 offset, Vector2 buttonSize, string operation, Node canvas, Colour? face = null)
    {
        var button = dialog.Add(Rect(name, Corner.TopLeft, offset, buttonSize, Pill(face), new Button().Bind(canvas, nameof(Exitscript), operation)));
        button.Add(Fill(name + " label", 0, Text(label, 18, alignment: TextAlign.MiddleCenter, bold: true)));
    }
}
