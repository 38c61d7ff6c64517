using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// The root of an interface tree: its node's <see cref="RectTransform"/> covers the whole window, and its
/// units are pixels of the reference resolution, scaled with the window.
/// </summary>
public sealed class Canvas : Component
{
    private (Vector2, Vector2, float, bool, bool)? scaleFor;
    private float scale = 1f;

    /// <summary>The window size the interface was authored for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 scales with the window's width, 1 with its height; in between blends the two logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>When false, one canvas unit is one window pixel.</summary>
    public bool ScaleWithScreen { get; set; } = true;

    /// <summary>
    /// When set, the scale is the smaller of the window's width and height over the reference's, instead of the
    /// blend: the canvas is then at least the reference resolution in both directions, so a layout made for it
    /// fits any window.
    /// </summary>
    public bool FitReference { get; set; }

    /// <summary>Canvases are drawn in increasing order; later ones lie on top and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit for a window of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        // Every rectangle read asks for this; the logarithms are worked out only when an input changed.
        var key = (screen, ReferenceResolution, MatchWidthOrHeight, ScaleWithScreen, FitReference);
        if (key != scaleFor)
        {
            scaleFor = key;
            scale = Compute(screen);
        }
        return scale;
    }

    protected internal override void Start() => Node.Scene?.Engine?.Ui.Register(this);

    private float Compute(Vector2 screen)
    {
        if (!ScaleWithScreen || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        if (FitReference) return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        // Blending the logarithms keeps a window twice as wide and half as high at scale 1, as it should.
        float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
    }

}
