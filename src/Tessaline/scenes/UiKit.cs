using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Scenes;

/// <summary>The shapes and styles the scenes build their screens from, so that every screen looks of one piece.</summary>
public static class UiKit
{
    public const string FONT = "Sans";
    public const string FONT_BOLD = "Sans Bold";

    public static readonly Colour Slate = Colour.FromBytes(30, 50, 70);
    public static readonly Colour PanelColour = Colour.FromBytes(16, 28, 40, 232);
    public static readonly Colour PillColour = Colour.FromBytes(255, 255, 255, 28);
    public static readonly Colour Accent = Colour.FromBytes(0, 150, 190);
    public static readonly Colour Muted = Colour.FromBytes(190, 205, 220);

    /// <summary>Where a rectangle hangs in its parent: its anchor and pivot corner.</summary>
    public enum Corner
    {
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
        Top,
        Bottom,
        Centre,
    }

    /// <summary>A node with a rectangle of <paramref name="size"/> whose <paramref name="corner"/> sits <paramref name="offset"/> canvas units from the same corner of its parent (y up).</summary>
    public static Node Rect(string name, Corner corner, Vector2 offset, Vector2 size, params Component[] components)
    {
        var anchor = corner switch
        {
            Corner.TopLeft => new Vector2(0, 1),
            Corner.TopRight => new Vector2(1, 1),
            Corner.BottomLeft => Vector2.Zero,
            Corner.BottomRight => new Vector2(1, 0),
            Corner.Top => new Vector2(0.5f, 1),
            Corner.Bottom => new Vector2(0.5f, 0),
            _ => new Vector2(0.5f, 0.5f),
        };
        var rect = new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = offset, SizeDelta = size };
        return new Node(name, components.Prepend(rect).ToArray());
    }

    /// <summary>A node filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static Node Fill(string name, float inset, params Component[] components)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, -2 * inset) };
        return new Node(name, components.Prepend(rect).ToArray());
    }

    /// <summary>Fills the parent's height, kept <paramref name="inset"/> from its left and right sides: a line of words in a button.</summary>
    public static Node Row(string name, float inset, params Component[] components)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, 0) };
        return new Node(name, components.Prepend(rect).ToArray());
    }

    public static Label Text(string text, float size, Colour? colour = null, TextAlign alignment = TextAlign.MiddleLeft, bool bold = false) =>
        new(text) { Size = size, Colour = colour ?? Colour.White, Alignment = alignment, Font = bold ? FONT_BOLD : FONT, RaycastTarget = false };

    public static Image Panel(float radius = 14) => new() { Colour = PanelColour, CornerRadius = radius };

    public static Image Pill(Colour? colour = null) => new() { Colour = colour ?? PillColour, CornerRadius = 10 };

    /// <summary>
    /// One button of a two-way choice (Male or Female, Walk or Run): a pill whose face the switching component tints
    /// opaque cyan when chosen and white when not, shown filled with dark words when chosen and outlined when not
    /// (<see cref="ChoiceLook"/>). With <paramref name="tintOnLabel"/> the component tints the words instead, and the
    /// face rests in the pill colour. The face is the node's <see cref="Image"/>; <paramref name="components"/> join it.
    /// </summary>
    public static Node ChoicePill(string name, string label, Corner corner, Vector2 offset, Vector2 size, float textSize, bool tintOnLabel = false,
        params Component[] components)
    {
        var face = Pill(tintOnLabel ? PillColour : Colour.White);
        var pill = Rect(name, corner, offset, size, components.Prepend(face).ToArray());
        var words = Text(label, textSize, Colour.White, TextAlign.MiddleCenter, bold: true);
        pill.Add(Fill(name + " label", 0, words));
        pill.Attach(new ChoiceLook { face = face, label = words, tintOnLabel = tintOnLabel });
        return pill;
    }

    /// <summary>
    /// A panel controller that slides its node between <paramref name="shown"/> and <paramref name="away"/> while the
    /// parameter is true or false; the node starts where <paramref name="startShown"/> says.
    /// </summary>
    public static Animator Slide(Node panel, string parameter, Vector2 shown, Vector2 away, bool startShown)
    {
        var rect = panel.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = startShown ? shown : away;
        return panel.Attach(new Animator().Declare(parameter, startShown).With(new PanelSlide(parameter, rect, shown, away)));
    }
}
