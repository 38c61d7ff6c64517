using System.Numerics;

namespace Tessaline.Platform.Runtime;

/// <summary>The window's drawable size in pixels, as the host reports it each frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Window pixels from the top-left corner to screen pixels from the bottom-left corner, and back.</summary>
    public Vector2 FromWindow(Vector2 window) => new(window.X, Height - window.Y);

    public Vector2 ToWindow(Vector2 screen) => new(screen.X, Height - screen.Y);
}
