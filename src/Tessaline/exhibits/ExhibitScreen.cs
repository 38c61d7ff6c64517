using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Exhibits;

/// <summary>
/// The screen of the exhibit scene: the shelf of buttons down the left edge (scrolling when the window is too
/// short for it), the title and its caption at the top, and the info bar of the selected part at the bottom.
/// </summary>
public sealed class ExhibitScreen
{
    private const float button_height = 31f;
    private const float button_step = 35f;

    private readonly RectTransform shelfContent;
    private float shelfHeight;

    public ExhibitScreen(Scene scene)
    {
        Canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
        shelfContent = Shelf();
        Title = Text("", 28, alignment: TextAlign.MiddleCenter, bold: true);
        Canvas.Add(Rect("Exhibit title", Corner.Top, new Vector2(140, -18), new Vector2(940, 40), Title));
        Caption = Text("", 16, Muted, TextAlign.MiddleCenter);
        Canvas.Add(Rect("Exhibit caption", Corner.Top, new Vector2(140, -60), new Vector2(940, 24), Caption));
        InfoBar = Canvas.Add(Rect("Part info", Corner.Bottom, new Vector2(140, 16), new Vector2(940, 112), Panel(16)));
        PartName = Text("", 22, bold: true);
        InfoBar.Add(Rect("Part name", Corner.TopLeft, new Vector2(20, -10), new Vector2(900, 32), PartName));
        PartDescription = Text("", 16, Muted, TextAlign.UpperLeft);
        InfoBar.Add(Rect("Part description", Corner.TopLeft, new Vector2(20, -44), new Vector2(900, 62), PartDescription));
        InfoBar.SetActive(false);
    }

    /// <summary>The interface root, "Canvas".</summary>
    public Node Canvas { get; }

    /// <summary>The exhibit's title at the top.</summary>
    public Label Title { get; }

    /// <summary>The line under the title.</summary>
    public Label Caption { get; }

    /// <summary>The bar at the bottom, inactive until a part is selected.</summary>
    public Node InfoBar { get; }

    /// <summary>The selected part's name, in the info bar.</summary>
    public Label PartName { get; }

    /// <summary>The selected part's description, in the info bar.</summary>
    public Label PartDescription { get; }

    /// <summary>Adds a shelf button called <paramref name="name"/> reading <paramref name="label"/> that presses <paramref name="button"/>.</summary>
    public Node AddButton(string name, string label, ExhibitButton button)
    {
        var node = new Node(name);
        node.Attach(new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            AnchoredPosition = new Vector2(0, -shelfHeight),
            SizeDelta = new Vector2(0, button_height),
        });
        node.Attach(Pill());
        node.Attach(button);
        node.Attach(new Button().Bind(node, nameof(ExhibitButton), nameof(ExhibitButton.show)));
        node.Add(new Node(name + " label", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-24, 0) }, Text(label, 16)));
        shelfContent.Node.Add(node);
        shelfHeight += button_step;
        shelfContent.SizeDelta = new Vector2(0, shelfHeight);
        return node;
    }

    private RectTransform Shelf()
    {
        var shelf = Canvas.Add(new Node("Shelf",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), AnchoredPosition = new Vector2(16, 0), SizeDelta = new Vector2(264, -32) },
            Panel(16)));
        shelf.Add(Rect("Shelf caption", Corner.TopLeft, new Vector2(16, -12), new Vector2(232, 28), Text("Exhibits", 20, bold: true)));
        var view = shelf.Add(new Node("Shelf view",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -46), SizeDelta = new Vector2(-24, -58) }));
        var rect = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1) };
        view.Add(new Node("Shelf content", rect));
        view.Attach(new ScrollRect { Content = rect });
        return rect;
    }
}
