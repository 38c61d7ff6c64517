using System.Text.RegularExpressions;

namespace Tessaline.Platform.Rendering;

/// <summary>The little the engine reads from shader text: its name, whether it draws vertex colours and whether it blends.</summary>
internal static partial class ShaderText
{
    public static string? Name(string text)
    {
        var match = NamePattern().Match(text);
        return match.Success ? match.Groups[1].Value : null;
    }

    public static bool UsesVertexColours(string text) =>
        text.Contains("BindChannels", StringComparison.OrdinalIgnoreCase) ||
        text.Contains("COLOR", StringComparison.Ordinal) ||
        text.Contains("vertex colour", StringComparison.OrdinalIgnoreCase);

    /// <summary>True when the shader names a blend other than Off; without one, alpha is ignored and the drawing is opaque.</summary>
    public static bool Blends(string text)
    {
        var match = BlendPattern().Match(text);
        return match.Success && !match.Groups[1].Value.Equals("Off", StringComparison.OrdinalIgnoreCase);
    }

    [GeneratedRegex("\\bBlend\\s+(\\w+)")]
    private static partial Regex BlendPattern();

    [GeneratedRegex("Shader\\s+\"([^\"]*)\"")]
    private static partial Regex NamePattern();
}
