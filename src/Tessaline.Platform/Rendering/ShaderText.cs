using System.Text.RegularExpressions;

namespace Tessaline.Platform.Rendering;

/// <summary>The little the engine reads from shader text: its name and whether it draws vertex colours.</summary>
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

    [GeneratedRegex("Shader\\s+\"([^\"]*)\"")]
    private static partial Regex NamePattern();
}
