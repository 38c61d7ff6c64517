using System.ComponentModel;
using System.Diagnostics;

namespace Tessaline.Desktop.Text;

/// <summary>
/// Finds the file of a label's font by its name through fontconfig's fc-match: "Family", or "Family Bold" for the
/// bold face. fc-match always answers with some font, so an answer of another family counts as none found.
/// </summary>
internal static class FontMatch
{
    /// <summary>The generic names fontconfig stands any family in for.</summary>
    private static readonly string[] generic = { "sans", "sans-serif", "serif", "monospace" };

    private const string bold_suffix = " Bold";

    /// <summary>The font file for <paramref name="name"/>, or null with the reason when there is none the host can read.</summary>
    public static (string? File, string? Problem) Find(string name)
    {
        bool bold = name.EndsWith(bold_suffix, StringComparison.Ordinal);
        string family = bold ? name[..^bold_suffix.Length] : name;
        string answer;
        try
        {
            answer = Run(bold ? family + ":bold" : family);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return (null, $"fontconfig's fc-match cannot be run ({e.Message}; the package fontconfig provides it)");
        }
        var lines = answer.Split('\n');
        if (lines.Length < 2 || lines[0].Length == 0) return (null, "fontconfig knows no such font");
        return Accept(family, lines[0], lines[1]);
    }

    /// <summary>Takes fc-match's answer when it is of the asked family (any, for a generic name) and a single font file.</summary>
    internal static (string? File, string? Problem) Accept(string family, string file, string families)
    {
        bool sameFamily = generic.Contains(family, StringComparer.OrdinalIgnoreCase)
            || families.Split(',').Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase));
        if (!sameFamily) return (null, $"fontconfig has no such font (it offers {families.Split(',')[0]} instead)");
        string type = Path.GetExtension(file).ToLowerInvariant();
        if (type is not (".ttf" or ".otf")) return (null, $"its file {file} is not a single TrueType or OpenType font");
        return (file, null);
    }

    private static string Run(string pattern)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{family}\n");
        start.ArgumentList.Add(pattern);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
