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

    /// <summary>How much of the emphasis look one step (hovered) takes; pressed takes two.</summary>
    private const float emphasis_step = 0.25f;

    /// <summary>Colours at least this light are shaded for emphasis, since lightening them would show nothing.</summary>
    private const float light_colour = 0.8f;

    /// <summary>A multiplier a button applies for its normal, highlighted and pressed looks.</summary>
    internal Colour StateTint { get; set; } = Colour.White;

    /// <summary>The button look without a tint of its own: 0 normal, 1 hovered, 2 pressed.</summary>
    internal int Emphasis { get; set; }

    /// <summary>
    /// The colour handed to the painter: saturated, tinted, emphasised, its alpha times <paramref name="alpha"/>.
    /// Emphasis lightens a colour and makes it more opaque, or shades one that is already near white, so that a
    /// hovered or pressed button always looks different from a resting one.
    /// </summary>
    protected Colour Displayed(float alpha)
    {
        var colour = (Colour.Saturated * StateTint).Saturated;
        if (Emphasis > 0) colour = Emphasised(colour, Emphasis * emphasis_step);
        return colour with { A = colour.A * alpha };
    }

    private static Colour Emphasised(Colour colour, float amount)
    {
        float lightness = 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B;
        var towards = lightness >= light_colour ? new Colour(0.55f, 0.6f, 0.65f) : Colour.White;
        var mixed = Colour.Lerp(colour, towards with { A = 1f }, amount);
        return mixed with { A = colour.A + (1f - colour.A) * amount };
    }

    internal abstract void Paint(IUiPainter painter, PixelRect rect, float scale, float alpha);
}
