using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.UI;

/// <summary>A rectangle in window pixels from the top-left corner, y down, as the interface is drawn.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public PixelRect Intersect(PixelRect other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right), bottom = MathF.Min(Bottom, other.Bottom);
        return new PixelRect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Text metrics: the host's fonts in the window, a fixed approximation headless.</summary>
public interface ITextMeasure
{
    /// <summary>Width and height in pixels of one line of <paramref name="text"/> in <paramref name="font"/> at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string text, string font, float size);
}

/// <summary>
/// What the interface needs from a host to draw itself, in window pixels from the top-left corner. Colours
/// arrive saturated; alpha already includes any canvas-group alpha.
/// </summary>
public interface IUiPainter : ITextMeasure
{
    /// <summary>Fills a rectangle, with rounded corners when <paramref name="cornerRadius"/> is above 0.</summary>
    void FillRect(PixelRect rect, Colour colour, float cornerRadius);

    /// <summary>Draws the outline of a rectangle, <paramref name="width"/> pixels thick inside its edges.</summary>
    void StrokeRect(PixelRect rect, Colour colour, float cornerRadius, float width);

    /// <summary>Draws a picture stretched over a rectangle, tinted.</summary>
    void DrawTexture(Texture texture, PixelRect rect, Colour tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, string font, float size, Colour colour);

    /// <summary>Restricts drawing to <paramref name="rect"/> (intersected with the clip in force) until the matching pop.</summary>
    void PushClip(PixelRect rect);

    void PopClip();
}

/// <summary>Metrics without fonts: every character is 0.55 em wide and a line is 1.2 em high.</summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    public Vector2 Measure(string text, string font, float size) => new(text.Length * size * 0.55f, size * 1.2f);
}
