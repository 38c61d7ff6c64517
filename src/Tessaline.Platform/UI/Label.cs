using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.UI;

/// <summary>Text in the node's rectangle, broken into lines by words when <see cref="Wrap"/> is on, and aligned.</summary>
public sealed class Label : Graphic, IDumpState
{
    private List<string>? lines;
    private (string Text, string Font, float Size, float Width, bool Wrap, ITextMeasure? Measure) linesFor;

    public Label()
    {
        Colour = new Colour(0.196f, 0.196f, 0.196f);
    }

    public Label(string text) : this() => Text = text;

    public string Text { get; set; } = "";

    /// <summary>The font's name as the host knows it ("Sans").</summary>
    public string Font { get; set; } = "Sans";

    /// <summary>Font size in pixels at the canvas's reference resolution.</summary>
    public float Size { get; set; } = 14f;

    /// <summary>Breaks lines at the rectangle's width; when off, only the text's own line breaks count.</summary>
    public bool Wrap { get; set; } = true;

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>The height in canvas units the text needs at the rectangle's width, for content that sizes itself to it.</summary>
    public float PreferredHeight
    {
        get
        {
            var measure = Node.Scene?.Engine?.Ui.TextMeasure ?? new ApproximateTextMeasure();
            var rect = Node.GetComponent<RectTransform>();
            float width = rect?.Size.X ?? float.PositiveInfinity;
            return LinesFor(measure, Size, width).Count * LineHeight(measure, Size);
        }
    }

    internal override void Paint(IUiPainter painter, PixelRect rect, float scale, float alpha)
    {
        if (Text.Length == 0) return;
        float size = Size * scale;
        var laid = LinesFor(painter, size, rect.Width);
        float lineHeight = LineHeight(painter, size);
        float top = rect.Y + (rect.Height - laid.Count * lineHeight) * VerticalShare;
        var colour = Displayed(alpha);
        for (int i = 0; i < laid.Count; i++)
        {
            float width = painter.Measure(laid[i], Font, size).X;
            var position = new Vector2(rect.X + (rect.Width - width) * HorizontalShare, top + i * lineHeight);
            painter.DrawText(laid[i], position, Font, size, colour);
        }
    }

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Text("text", Text);
        writer.Text("font", Font);
        writer.Number("size", Size);
        writer.Colour("color", Colour);
    }

    /// <summary>How much of the free width lies left of a line: 0, a half or all of it.</summary>
    private float HorizontalShare => (int)Alignment % 3 * 0.5f;

    /// <summary>How much of the free height lies above the text: 0, a half or all of it.</summary>
    internal float VerticalShare => (int)Alignment / 3 * 0.5f;

    private List<string> LinesFor(ITextMeasure measure, float size, float width)
    {
        // Text rarely changes between frames: keep the last breaking while its inputs hold.
        var key = (Text, Font, size, width, Wrap, measure);
        if (lines is null || linesFor != key)
        {
            lines = TextWrap.Lines(Text, measure, Font, size, Wrap ? width : float.PositiveInfinity);
            linesFor = key;
        }
        return lines;
    }

    private float LineHeight(ITextMeasure measure, float size) => measure.Measure(" ", Font, size).Y;
}
