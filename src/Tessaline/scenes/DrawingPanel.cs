using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// Drawing mode's screen: the Draw pill of the top bar, and the panel "drawingpanel" shown instead of the normal
/// interface while drawing, with its exit control, its lower bar (the tools toggle, clear and share) and the tools
/// (colours and widths) the toggle shows; a small watermark in the bottom corner.
/// </summary>
public static class DrawingPanel
{
    public const string PANEL = DrawingMode.PANEL;
    public const string BUTTON = "Draw button";
    public const string EXIT = "Drawing exit";
    public const string BAR = "Drawing bar";
    public const string TOOLS = "Drawing tools";
    public const string TOOLS_BUTTON = "Drawing tools button";
    public const string CLEAR = "Drawing clear";

    /// <summary>The slot the capture is wired to; for now it only puts the lower bar away.</summary>
    public const string SHARE = "Drawing share button";

    public const string WATERMARK = "Drawing watermark";

    /// <summary>The colour buttons: node, operation and the colour they show.</summary>
    public static readonly (string Name, string Operation, Colour Colour)[] COLOURS =
    {
        ("Orange colour", nameof(OnScreenDrawing.colororange), OnScreenDrawing.ORANGE),
        ("Green colour", nameof(OnScreenDrawing.colorogreen), OnScreenDrawing.GREEN),
        ("Pink colour", nameof(OnScreenDrawing.colorpink), OnScreenDrawing.PINK),
    };

    /// <summary>The width buttons: node, words and operation.</summary>
    public static readonly (string Name, string Label, string Operation)[] WIDTHS =
    {
        ("Thin line", "Thin", nameof(OnScreenDrawing.thinline)),
        ("Medium line", "Medium", nameof(OnScreenDrawing.mediumline)),
        ("Thick line", "Thick", nameof(OnScreenDrawing.thickline)),
    };

    private const float margin = 24;
    private const float bar_height = 64;
    private const float button_height = 44;
    private const float gap = 10;
    private const float swatch = 44;
    private const float width_button = 84;
    private const float bar_button = 110;

    /// <summary>Adds the pill to the top bar and the drawing screen to the canvas; the component goes on the camera that renders the model.</summary>
    /// <summary>
    /// The bar's Share captures the strokes once the bar has stepped aside; closing the share panel brings the bar
    /// back. Called once the share panel is built.
    /// </summary>
    public static void ShareThroughPanel(MainScreen screen, CameraRig rig)
    {
        screen.Canvas.FindDescendant(SHARE)!.GetComponent<Button>()!.Bind(screen.Canvas, nameof(screenshot), nameof(screenshot.shairescren));
        screen.Canvas.FindDescendant("Share close")!.GetComponent<Button>()!.Bind(rig.Camera.Node, nameof(OnScreenDrawing), nameof(OnScreenDrawing.shareoff));
    }

    public static OnScreenDrawing Build(MainScreen screen, CameraRig rig)
    {
        var camera = rig.Camera.Node;
        var panel = screen.Canvas.Add(new Node(PANEL, new RectTransform().Stretch()));
        var exit = panel.Add(Rect(EXIT, Corner.TopRight, new Vector2(-margin, -margin), new Vector2(150, button_height), Pill(),
            new Button().Bind(camera, nameof(OnScreenDrawing), nameof(OnScreenDrawing.ExitDroing))));
        exit.Add(Fill(EXIT + " label", 0, Text("× Exit drawing", 18, alignment: TextAlign.MiddleCenter)));

        var bar = panel.Add(Rect(BAR, Corner.Bottom, new Vector2(0, margin), new Vector2(3 * bar_button + 4 * gap, bar_height), Panel(16)));
        var toggle = BarButton(bar, 0, TOOLS_BUTTON, "Colours");
        var icon = toggle.Add(Rect(TOOLS_BUTTON + " icon", Corner.TopLeft, new Vector2(12, -(button_height - 14) / 2), new Vector2(14, 14),
            new Image { Colour = Colour.White, CornerRadius = 7, RaycastTarget = false }));
        BarButton(bar, 1, CLEAR, "Clear").Attach(new Button().Bind(camera, nameof(OnScreenDrawing), nameof(OnScreenDrawing.clarescren)));
        BarButton(bar, 2, SHARE, "Share").Attach(new Button().Bind(camera, nameof(OnScreenDrawing), nameof(OnScreenDrawing.shareon)));

        var tools = Tools(panel, camera);
        tools.SetActive(false);
        toggle.Attach(new drawbtn { writeG = tools, ii = icon });
        toggle.Attach(new Button().Bind(toggle, nameof(drawbtn), nameof(drawbtn.click_)));

        var watermark = screen.Canvas.Add(Rect(WATERMARK, Corner.BottomRight, new Vector2(-margin, 16), new Vector2(120, 24),
            Text("Tessaline", 16, Muted, TextAlign.MiddleRight)));
        watermark.SetActive(false);

        var drawing = camera.Attach(new OnScreenDrawing
        {
            lineColor = OnScreenDrawing.ORANGE,
            drowpanel = panel,
            drowdownpanel = bar,
            mainpanel = screen.Interface,
            watermark = watermark,
        });
        screen.TopButton(BUTTON, "Draw", 4, new Button().Bind(camera, nameof(OnScreenDrawing), nameof(OnScreenDrawing.hidek)));
        return drawing;
    }

    private static Node BarButton(Node bar, int index, string name, string label)
    {
        var button = bar.Add(Rect(name, Corner.TopLeft, new Vector2(gap + index * (bar_button + gap), -(bar_height - button_height) / 2),
            new Vector2(bar_button, button_height), Pill()));
        button.Add(Fill(name + " label", 0, Text(label, 17, alignment: TextAlign.MiddleCenter)));
        return button;
    }

    /// <summary>The colours, then the widths, in a panel above the lower bar.</summary>
    private static Node Tools(Node panel, Node camera)
    {
        float width = 2 * gap + COLOURS.Length * (swatch + gap) + WIDTHS.Length * (width_button + gap) + gap;
        var tools = panel.Add(Rect(TOOLS, Corner.Bottom, new Vector2(0, margin + bar_height + gap), new Vector2(width, bar_height), Panel(16)));
        float x = gap;
        foreach (var (name, operation, colour) in COLOURS)
        {
            // The swatch shows the colour as the strokes draw it: opaque.
            tools.Add(Rect(name, Corner.TopLeft, new Vector2(x, -(bar_height - swatch) / 2), new Vector2(swatch, swatch),
                new Image { Colour = colour.WithAlpha(1), CornerRadius = swatch / 2 },
                new Button().Bind(camera, nameof(OnScreenDrawing), operation)));
            x += swatch + gap;
        }
        x += gap;
        foreach (var (name, label, operation) in WIDTHS)
        {
            var button = tools.Add(Rect(name, Corner.TopLeft, new Vector2(x, -(bar_height - button_height) / 2), new Vector2(width_button, button_height), Pill(),
                new Button().Bind(camera, nameof(OnScreenDrawing), operation)));
            button.Add(Fill(name + " label", 0, Text(label, 17, alignment: TextAlign.MiddleCenter)));
            x += width_button + gap;
        }
        return tools;
    }
}
