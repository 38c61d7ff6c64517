using System.Numerics;
using Raylib_cs;
using Tessaline.Desktop.Text;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.UI;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// Draws the interface with raylib's 2D calls in window pixels from the top-left. Text is drawn in the font its
/// label names, with the host's fallback fonts for what that font lacks (<see cref="FontLibrary"/>).
/// </summary>
public sealed class RaylibUiPainter : IUiPainter
{
    private const int corner_segments = 8;

    private readonly FontLibrary fonts;
    private readonly GpuResources resources;
    private readonly Stack<PixelRect> clips = new();

    internal RaylibUiPainter(FontLibrary fonts, GpuResources resources)
    {
        this.fonts = fonts;
        this.resources = resources;
    }

    public void FillRect(PixelRect rect, Colour colour, float cornerRadius)
    {
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius > 0 && shorter > 0)
        {
            Raylib.DrawRectangleRounded(area, MathF.Min(1f, 2f * cornerRadius / shorter), corner_segments, colour.ToRaylib());
        }
        else
        {
            Raylib.DrawRectangleRec(area, colour.ToRaylib());
        }
    }

    public void StrokeRect(PixelRect rect, Colour colour, float cornerRadius, float width)
    {
        // raylib draws the line outside the rectangle it is given: inset it so the line stays inside.
        var area = new Rectangle(rect.X + width, rect.Y + width, rect.Width - 2 * width, rect.Height - 2 * width);
        float shorter = MathF.Min(area.Width, area.Height);
        if (width <= 0 || shorter <= 0) return;
        float radius = MathF.Max(0, cornerRadius - width);
        if (radius > 0) Raylib.DrawRectangleRoundedLinesEx(area, MathF.Min(1f, 2f * radius / shorter), corner_segments, width, colour.ToRaylib());
        else Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), width, colour.ToRaylib());
    }

    /// <summary>Draws the picture, or a plain tinted rectangle for a texture known by name only.</summary>
    public void DrawTexture(EngineTexture texture, PixelRect rect, Colour tint)
    {
        if (resources.TextureOf(texture) is not { } uploaded)
        {
            FillRect(rect, tint, 0);
            return;
        }
        var source = new Rectangle(0, 0, uploaded.Width, uploaded.Height);
        Raylib.DrawTexturePro(uploaded, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, tint.ToRaylib());
    }

    public void DrawText(string text, Vector2 position, string font, float size, Colour colour)
    {
        if (text.Length == 0 || size <= 0) return;
        fonts.Draw(text, position, font, size, colour.ToRaylib());
    }

    public Vector2 Measure(string text, string font, float size) =>
        text.Length == 0 || size <= 0 ? new Vector2(0, MathF.Max(0, size)) : fonts.Measure(text, font, size);

    public void PushClip(PixelRect rect)
    {
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
        Scissor(clips.Peek());
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>Drops clips left open by the frame, so the next frame starts unclipped.</summary>
    internal void EndFrame()
    {
        if (clips.Count == 0) return;
        clips.Clear();
        Raylib.EndScissorMode();
    }

    private static void Scissor(PixelRect rect)
    {
        int x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(rect.Right) - x), Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y));
    }
}
