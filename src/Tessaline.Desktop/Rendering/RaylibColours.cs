using Raylib_cs;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Desktop.Rendering;

internal static class RaylibColours
{
    /// <summary>The colour as the display shows it: channels saturated, then in bytes.</summary>
    public static Color ToRaylib(this Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return new Color(r, g, b, a);
    }
}
