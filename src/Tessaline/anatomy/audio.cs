using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>An icon whose tint each press switches between white and red.</summary>
public sealed class audio : Component
{
    public static readonly Colour OFF = new(1, 0, 0, 1);

    /// <summary>True while the next press tints the icon white.</summary>
    public bool audi = true;

    private Image? i;

    /// <inheritdoc />
    protected override void Start() => i = Get<Image>(Node);

    /// <summary>Tints the icon white, then red, then white again, one step a press.</summary>
    public void active()
    {
        // Left false after the first press, the icon would stay red for good.
        audi = !audi;
        i!.Colour = audi ? OFF : Colour.White;
    }
}
