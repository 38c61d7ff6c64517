using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The help panel "helppanel" over the atlas: a page viewer with a picture of the real window on each page, the
/// page's name and a description that can be read aloud, arrows, page dots and a close control; and the Help pill
/// of the top bar that opens it.
/// </summary>
public static class HelpPanel
{
    public const string NAME = "helppanel";
    public const string BUTTON = "Help button";
    public const string CLOSE = "Help close";
    public const string PAGES = "Help pages";
    public const string PAGES_CONTENT = "Help pages content";
    public const string PREVIOUS = "Help previous";
    public const string NEXT = "Help next";
    public const string DOTS = "Help dots";
    public const string SPEECH = ScrollSnapRect.SPEECH_NODE;

    /// <summary>Top-bar slot of the Help pill.</summary>
    public const int SLOT = 6;

    /// <summary>The size the pictures are taken at, in window pixels; one page of the viewer in canvas units.</summary>
    public static readonly Vector2 PICTURE_SIZE = new(560, 315);

    /// <summary>Each page: its picture's name (<see cref="HelpPictures.FileName"/>), its title and its text.</summary>
    public static readonly (string Picture, string Title, string Text)[] PAGES_TEXT =
    {
        ("turn", "Turn, zoom and pan",
            "Drag with the left button to turn the body. Turn the mouse wheel to zoom toward the point under the pointer, "
            + "and drag with the right button to pan. The round play button at the top lets the body turn by itself until "
            + "you press it again."),
        ("select", "Select, glide and let go",
            "Click a muscle, bone or organ: it lights up, and its name and the group it belongs to show at the bottom. "
            + "The i button opens its description. Click it again at once and the camera glides to it. Click it again "
            + "later, or click the background, to let it go."),
        ("options", "Hide, X-ray and isolate",
            "The buttons under the name act on the chosen structure: Hide takes it away and Hide Others everything else; "
            + "Xray makes it see-through and Xray Others everything else; Isolate shows it on its own. Click the group "
            + "after \"Part of\" to show the whole group. Menu, then Show everything again, brings everything back."),
        ("layers", "Layers and the two bodies",
            "Layers opens a button for each layer, from the skin down to the organs: press one to peel that layer away "
            + "or to put it back; a cyan button shows the whole layer. The views panel chooses the male body, the female "
            + "body or the body with its skin on."),
        ("organs", "Views and detail models",
            "Views brings the views panel back. Its Organ systems button opens the cut-open models: the heart, the eye, "
            + "the teeth, the stomach, the colon and more; click a part to name it. In the digestive system, Cross "
            + "Section swaps in the cut of the organ last clicked. The model animation walks and runs."),
        ("search", "Search, language and more",
            "Search, or Ctrl+F, finds a structure by name: type, then click a name or press Enter. Menu, then Language, "
            + "switches the words of the option buttons. The ♪ buttons read a name or a description aloud. Draw lets you "
            + "draw over the still view, and Share captures the window to pass it on."),
    };

    private static readonly Vector2 size = new(1040, 456);

    /// <summary>A little below the middle, clear of the top bar and of the info bar at the foot of the window.</summary>
    private static readonly Vector2 position = new(0, -8);

    private const float margin = 28;
    private const float pages_top = 64;
    private const float row_height = 40;
    private const float dot_gap = 22;

    /// <summary>The page dots: a small faint one for the other pages, a larger bright one for the current page.</summary>
    private static readonly Texture unselected_dot = Dot("Help dot", 10, 110);
    private static readonly Texture selected_dot = Dot("Help dot selected", 14, 255);

    /// <summary>
    /// Adds the panel to the screen's canvas (closed), the Help pill, the toggle on <paramref name="game"/> and the
    /// loader of the pictures. The parent bar, which would lie across the panel's foot, steps aside while help is open.
    /// </summary>
    public static Node Build(MainScreen screen, Node game)
    {
        var canvas = screen.Canvas;
        var helpButton = screen.TopButton(BUTTON, "Help", SLOT, new Button().Bind(game, nameof(helpscript), nameof(helpscript.click_)));
        var panel = canvas.Add(Rect(NAME, Corner.Centre, position, size, Panel(18)));
        panel.Add(Rect("Help title", Corner.TopLeft, new Vector2(margin, -18), new Vector2(400, 34), Text("How to use", 24, bold: true)));
        var close = panel.Add(Rect(CLOSE, Corner.TopRight, new Vector2(-14, -14), new Vector2(40, 40), Pill(),
            new Button().Bind(game, nameof(helpscript), nameof(helpscript.click_))));
        close.Add(Fill(CLOSE + " label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));

        var pictures = Pages(panel, canvas, out var viewer);
        float rowY = -pages_top - PICTURE_SIZE.Y - 10;
        var (previous, previousFace) = Arrow(panel, PREVIOUS, "‹", new Vector2(margin, rowY));
        var (next, nextFace) = Arrow(panel, NEXT, "›", new Vector2(margin + PICTURE_SIZE.X - 56, rowY));
        previousFace.SetActive(false);
        var dots = Dots(panel, rowY);

        float columnX = margin * 2 + PICTURE_SIZE.X;
        float columnWidth = size.X - columnX - margin;
        var name = panel.Add(Rect("Help page name", Corner.TopLeft, new Vector2(columnX, -pages_top), new Vector2(columnWidth - 52, 40),
            Text("", 22, bold: true)));
        var (description, descriptionScroll) = Description(panel, new Vector2(columnX, -pages_top - 50), new Vector2(columnWidth, size.Y - pages_top - 50 - margin));
        var speech = panel.Add(Rect(SPEECH, Corner.TopRight, new Vector2(-margin, -pages_top), new Vector2(40, 40), Pill()));
        speech.Add(Fill("Help speech label", 0, Text("♪", 22, alignment: TextAlign.MiddleCenter)));
        speech.Attach(new tts_forscroll { c = PillColour, Audioicon1 = speech, Audioiobj = speech, contant = description.Node });
        speech.Attach(new Button().Bind(speech, nameof(tts_forscroll), nameof(tts_forscroll.play)));

        viewer.Attach(new ScrollSnapRect
        {
            prevButton = previous,
            nextButton = next,
            prevButtonTem = previousFace,
            nextButtonTem = nextFace,
            unselectedPage = unselected_dot,
            selectedPage = selected_dot,
            pageSelectionIcons = dots,
            Audioicon = speech,
            audic = speech,
            oname = PAGES_TEXT.Select(page => page.Title).ToArray(),
            info = PAGES_TEXT.Select(page => page.Text).ToArray(),
            objname = name.GetComponent<Label>(),
            infoname = description,
            colorsel = PillColour,
            myScrollRect = descriptionScroll,
        });
        panel.SetActive(false);

        game.Attach(new helpscript { helppanel = panel, Helpg = helpButton, G = screen.ParentPanel, c = PillColour, sel = Accent });
        canvas.Attach(new HelpPictures { pictures = pictures, plain = PillColour, names = PAGES_TEXT.Select(page => page.Picture).ToArray() })
            .BeginDecoding();
        return panel;
    }

    /// <summary>The paged scroll view with a picture a page, each following the background on <paramref name="canvas"/>.</summary>
    private static helpimgauto[] Pages(Node panel, Node canvas, out Node viewer)
    {
        viewer = panel.Add(Rect(PAGES, Corner.TopLeft, new Vector2(margin, -pages_top), PICTURE_SIZE, Pill()));
        var content = viewer.Add(new Node(PAGES_CONTENT,
            new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1), SizeDelta = new Vector2(PICTURE_SIZE.X, 0) }));
        viewer.Attach(new ScrollRect { Content = content.GetComponent<RectTransform>(), Horizontal = true, Vertical = false, Inertia = false });
        var pictures = new helpimgauto[PAGES_TEXT.Length];
        for (int page = 0; page < PAGES_TEXT.Length; page++)
        {
            var picture = new helpimgauto { Bgvhange = canvas };
            // The pictures pass the pointer to the scroll view beneath, so a drag on them pages.
            content.Add(new Node($"Help page {page + 1}",
                new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1), SizeDelta = new Vector2(PICTURE_SIZE.X, 0) },
                new Image { Colour = Colour.White, RaycastTarget = false, CornerRadius = 10 },
                picture));
            pictures[page] = picture;
        }
        return pictures;
    }

    /// <summary>A page button at <paramref name="offset"/> (the node the viewer binds) and its visible face, which hides at the ends.</summary>
    private static (Node Button, Node Face) Arrow(Node panel, string name, string glyph, Vector2 offset)
    {
        var button = panel.Add(Rect(name, Corner.TopLeft, offset, new Vector2(56, row_height), new Image { Colour = Colour.Clear }));
        var face = button.Add(Fill(name + " arrow", 0, Pill()));
        // Hover and press show on the face, so that the button stays unseen while its face is hidden.
        button.Attach(new Button { TargetGraphic = face.GetComponent<Image>() });
        face.Add(Fill(name + " label", 0, Text(glyph, 30, alignment: TextAlign.MiddleCenter, bold: true)));
        return (button, face);
    }

    /// <summary>A dot a page, centred under the pictures.</summary>
    private static Node Dots(Node panel, float rowY)
    {
        float width = PAGES_TEXT.Length * dot_gap;
        var dots = panel.Add(Rect(DOTS, Corner.TopLeft, new Vector2(margin + (PICTURE_SIZE.X - width) / 2, rowY), new Vector2(width, row_height)));
        for (int page = 0; page < PAGES_TEXT.Length; page++)
        {
            var dot = new Image { Sprite = unselected_dot, Colour = Colour.White, RaycastTarget = false };
            var node = dots.Add(Rect($"Help dot {page + 1}", Corner.BottomLeft, Vector2.Zero, new Vector2(unselected_dot.Width, unselected_dot.Height), dot));
            var rect = node.GetComponent<RectTransform>()!;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2((page + 0.5f) / PAGES_TEXT.Length, 0.5f);
        }
        return dots;
    }

    /// <summary>The page description in a scroll view of its own: a long text scrolls, and the wheel over it scrolls it.</summary>
    private static (Label Text, ScrollRect Scroll) Description(Node panel, Vector2 offset, Vector2 area)
    {
        var view = panel.Add(Rect("Help description view", Corner.TopLeft, offset, area));
        var text = new Label("") { Size = 18, Colour = Muted, Font = FONT, RaycastTarget = false };
        var content = view.Add(new Node("Help description",
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, area.Y) },
            text, new HeightFitter { Padding = 4 }));
        var scroll = view.Attach(new ScrollRect { Content = content.GetComponent<RectTransform>() });
        return (text, scroll);
    }

    /// <summary>A white disc <paramref name="diameter"/> pixels across with a soft edge, at <paramref name="alpha"/>.</summary>
    private static Texture Dot(string name, int diameter, byte alpha)
    {
        var rgba = new byte[diameter * diameter * 4];
        float radius = diameter / 2f;
        for (int y = 0; y < diameter; y++)
        {
            for (int x = 0; x < diameter; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                int i = (y * diameter + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * Scalar.Clamp01(radius - distance + 0.5f));
            }
        }
        return new Texture(name, diameter, diameter, rgba);
    }
}
