using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.UI;

/// <summary>A picture or, without one, a plain fill over the node's rectangle, optionally with rounded corners.</summary>
public sealed class Image : Graphic, IDumpState
{
    /// <summary>The picture, or null for a plain fill in <see cref="Graphic.Colour"/>.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>Corner radius in canvas units, for the rounded panel look.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Line width in canvas units; above 0, a plain fill draws only its outline (the whole rectangle still takes the pointer).</summary>
    public float Outline { get; set; }

    /// <summary>Sizes the node's rectangle to the picture's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        var rect = Node.GetComponent<RectTransform>();
        if (Sprite is null || rect is null) return;
        rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height) - (rect.AnchorMax - rect.AnchorMin) * (rect.ParentRect?.Size ?? Vector2.Zero);
    }

    internal override void Paint(IUiPainter painter, PixelRect rect, float scale, float alpha)
    {
        var colour = Displayed(alpha);
        if (Sprite is not null) painter.DrawTexture(Sprite, rect, colour);
        else if (Outline > 0) painter.StrokeRect(rect, colour, CornerRadius * scale, Outline * scale);
        else painter.FillRect(rect, colour, CornerRadius * scale);
    }

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Colour("color", Colour);
        writer.Text("sprite", Sprite?.Name);
    }
}
