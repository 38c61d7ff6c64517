using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// Something the interface draws in its node's rectangle, and the thing hit tests find under the pointer.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The tint as set; channels above 1 are kept here and saturated only for drawing.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>When false, the pointer passes through this element to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier a button applies for its normal, highlighted and pressed looks.</summary>
    internal Colour StateTint { get; set; } = Colour.White;

    /// <summary>The colour handed to the painter: saturated, tinted, its alpha times <paramref name="alpha"/>.</summary>
    protected Colour Displayed(float alpha)
    {
        var colour = (Colour.Saturated * StateTint).Saturated;
        return colour with { A = colour.A * alpha };
    }

    internal abstract void Paint(IUiPainter painter, PixelRect rect, float scale, float alpha);
}
