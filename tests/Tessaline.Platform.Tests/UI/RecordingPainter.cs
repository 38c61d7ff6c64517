using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Tests.UI;

/// <summary>Writes each drawing call as one line of text, measuring text like the headless host.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    private readonly ApproximateTextMeasure measure = new();

    public List<string> Calls { get; } = new();

    /// <summary>Every filled rectangle with its colour, for checks on a colour rather than on the text of a call.</summary>
    public List<(PixelRect Rect, Colour Colour)> Fills { get; } = new();

    public Vector2 Measure(string text, string font, float size) => measure.Measure(text, font, size);

    public void FillRect(PixelRect rect, Colour colour, float cornerRadius)
    {
        Fills.Add((rect, colour));
        Calls.Add($"fill {Format(rect)} {colour} r{cornerRadius:0.##}");
    }

    public void StrokeRect(PixelRect rect, Colour colour, float cornerRadius, float width) =>
        Calls.Add($"stroke {Format(rect)} {colour} r{cornerRadius:0.##} w{width:0.##}");

    public void DrawTexture(Texture texture, PixelRect rect, Colour tint) => Calls.Add($"texture {texture.Name} {Format(rect)} {tint}");

    public void DrawText(string text, Vector2 position, string font, float size, Colour colour) =>
        Calls.Add($"text \"{text}\" at {position.X:0.##},{position.Y:0.##} {font} {size:0.##} {colour}");

    public void PushClip(PixelRect rect) => Calls.Add($"push {Format(rect)}");

    public void PopClip() => Calls.Add("pop");

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros, so expected strings stay short:
    /// "115.4,570 1.5x16.8" is position, then size.
    /// </summary>
    private static string Format(PixelRect rect) => $"{rect.X:0.##},{rect.Y:0.##} {rect.Width:0.##}x{rect.Height:0.##}";
}
