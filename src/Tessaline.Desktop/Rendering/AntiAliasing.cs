namespace Tessaline.Desktop.Rendering;

/// <summary>How the window smooths the edges of the scene.</summary>
public enum EdgeSmoothing
{
    None,

    /// <summary>4x multisampling, which a GPU does in hardware at little cost.</summary>
    Msaa,

    /// <summary>One full-screen pass over the drawn scene that blends across the edges it finds, before the interface.</summary>
    Fxaa,
}

/// <summary>
/// The edge smoothing the settings and the renderer call for. A software rasteriser shades every sample of
/// multisampling and draws the atlas at well under half the rate, so there it draws without unless the settings ask
/// for it or for the edge filter, which costs a full-screen pass of its own.
/// </summary>
public static class AntiAliasing
{
    /// <summary>The settings key: "auto" (the default), "msaa", "fxaa" or "off".</summary>
    public const string SETTING = "render.antialiasing";

    public const string AUTO = "auto";
    public const string MSAA = "msaa";
    public const string FXAA = "fxaa";
    public const string OFF = "off";

    // What Mesa, Windows and macOS call their rasterisers that run on the processor.
    private static readonly string[] software_renderers = ["llvmpipe", "softpipe", "swrast", "swr", "lavapipe", "gdi generic", "basic render driver", "software renderer"];

    /// <summary>True when the renderer, named by its OpenGL renderer string, runs on the processor.</summary>
    public static bool IsSoftware(string glRenderer) =>
        software_renderers.Any(name => glRenderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The setting's choice when it makes one whatever the renderer; null for "auto" (or a word it does not know).</summary>
    public static EdgeSmoothing? Decided(string setting) => setting.Trim().ToLowerInvariant() switch
    {
        MSAA => EdgeSmoothing.Msaa,
        FXAA => EdgeSmoothing.Fxaa,
        OFF => EdgeSmoothing.None,
        _ => null,
    };

    /// <summary>The smoothing to draw with, given the setting and the renderer's name (null when it could not be read).</summary>
    public static EdgeSmoothing Choose(string setting, string? glRenderer) =>
        // An unreadable name is taken for a GPU: that is what almost every desktop has.
        Decided(setting) ?? (glRenderer is not null && IsSoftware(glRenderer) ? EdgeSmoothing.None : EdgeSmoothing.Msaa);

    /// <summary>How the log names <paramref name="smoothing"/>.</summary>
    public static string Describe(EdgeSmoothing smoothing) => smoothing switch
    {
        EdgeSmoothing.Msaa => "4x multisampling",
        EdgeSmoothing.Fxaa => "an edge filter instead of multisampling",
        _ => "no multisampling",
    };
}
