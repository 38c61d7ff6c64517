using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The search panel "Search" on the left of the screen, where the side menus open (the search closes them): a
/// title, a close control, the search field and a scrolling list with one item per structure.
/// </summary>
public static class SearchPanel
{
    public const string BUTTON = "Search button";
    public const string FIELD = "Search field";
    public const string CLOSE = "Search close";
    public const string LIST = "Search list";

    /// <summary>The panel's width in canvas units.</summary>
    public const float WIDTH = 420;

    public const float ROW_HEIGHT = 40;

    /// <summary>Under the home title, as the side menus are.</summary>
    private const float top_gap = 130;

    /// <summary>Clear of the info bar, which stays up for the selection a pick makes.</summary>
    private const float bottom_gap = 136;

    private const float margin = 24;
    private const float row_gap = 4;

    /// <summary>The name of the list item at <paramref name="index"/>, counting from 0: "Search item 1" for the first.</summary>
    public static string Item(int index) => $"Search item {index + 1}";

    /// <summary>
    /// Adds the panel with <paramref name="itemCount"/> list items (as many as the largest structure list) to
    /// <paramref name="canvas"/>, and the search toggle to the canvas, which <paramref name="button"/> presses and tints.
    /// </summary>
    public static Node Build(Node canvas, Node button, int itemCount)
    {
        button.Attach(new Button().Bind(canvas, nameof(search_), nameof(search_.click_)));
        var panel = canvas.Add(new Node(bo.NODE,
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(WIDTH, -top_gap - bottom_gap) },
            Panel(18)));
        float y = (bottom_gap - top_gap) / 2;
        Slide(panel, "SlideOut", new Vector2(margin, y), new Vector2(-WIDTH - 40, y), startShown: false);
        panel.Add(Rect("Search title", Corner.TopLeft, new Vector2(20, -16), new Vector2(300, 32), Text("Search", 22, bold: true)));
        var close = panel.Add(Rect(CLOSE, Corner.TopRight, new Vector2(-14, -12), new Vector2(40, 40), Pill(),
            new Button().Bind(canvas, nameof(search_), nameof(search_.Anim_moveput))));
        close.Add(Fill("Search close label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));

        var field = Field(panel);
        var viewport = panel.Add(new Node("Search results",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -120), SizeDelta = new Vector2(-40, -136) }));
        var content = viewport.Add(new Node(LIST,
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero },
            new VirtualList { RowHeight = ROW_HEIGHT, Spacing = row_gap }));
        var scroll = viewport.Attach(new ScrollRect { Content = content.GetComponent<RectTransform>() });
        var items = Enumerable.Range(0, itemCount).Select(i => content.Add(ItemNode(i))).ToArray();
        // Parked in the panel until the filter hangs it on the first name found by a later word.
        var rule = panel.Add(new Node("Search later words",
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-16, 2) },
            new Image { Colour = Accent, RaycastTarget = false }));
        rule.SetActive(false);

        panel.Attach(new bo { mainInputField = field, items = items, nameColour = Colour.White, laterWordColour = Muted, laterWordRule = rule });
        canvas.Attach(new search_ { SearchG = panel, ii = button, c = PillColour, myScrollRect = scroll, inp = field });
        return panel;
    }

    private static InputField Field(Node panel)
    {
        var box = panel.Add(Rect(FIELD, Corner.TopLeft, new Vector2(20, -60), new Vector2(WIDTH - 40, 44), Pill()));
        var text = Text("", 18);
        var hint = Text("Type a name", 18, Muted);
        box.Add(Row("Search field text", 14, text));
        box.Add(Row("Search field hint", 14, hint));
        return box.Attach(new InputField { TextComponent = text, Placeholder = hint, CharacterLimit = 60 });
    }

    /// <summary>A list item: a pressable pill with a label, numbered from 0 by <paramref name="index"/>.</summary>
    public static Node ItemNode(int index)
    {
        var item = new Node(Item(index), new RectTransform(), Pill(), new Button(), new butonclick());
        item.Add(Row(Item(index) + " label", 12, Text("", 17)));
        return item;
    }
}
