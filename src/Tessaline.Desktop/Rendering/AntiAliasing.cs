namespace Tessaline.Desktop.Rendering;

/// <summary>
/// Whether the window smooths edges with 4x multisampling. A GPU does it in hardware at little cost; a software
/// rasteriser shades every sample and draws the atlas at well under half the rate, so there it is off unless the
/// settings ask for it.
/// </summary>
public static class AntiAliasing
{
    /// <summary>The settings key: "auto" (the default), "msaa" or "off".</summary>
    public const string SETTING = "render.antialiasing";

    public const string AUTO = "auto";
    public const string MSAA = "msaa";
    public const string OFF = "off";

    // What Mesa, Windows and macOS call their rasterisers that run on the processor.
    private static readonly string[] software_renderers = ["llvmpipe", "softpipe", "swrast", "swr", "lavapipe", "gdi generic", "basic render driver", "software renderer"];

    /// <summary>True when the renderer, named by its OpenGL renderer string, runs on the processor.</summary>
    public static bool IsSoftware(string glRenderer) =>
        software_renderers.Any(name => glRenderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether to multisample, given the setting and the renderer's name (null when it could not be read).</summary>
    public static bool UsesMsaa(string setting, string? glRenderer) => setting.Trim().ToLowerInvariant() switch
    {
        MSAA => true,
        OFF => false,
        // An unreadable name is taken for a GPU: that is what almost every desktop has.
        _ => glRenderer is null || !IsSoftware(glRenderer),
    };
}
