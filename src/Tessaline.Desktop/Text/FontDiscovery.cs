namespace Tessaline.Desktop.Text;

/// <summary>
/// Finds the system's font files by file name under the usual font folders. Raylib reads single fonts only, so
/// the lists name .ttf and .otf files and never collections.
/// </summary>
internal static class FontDiscovery
{
    /// <summary>The scripts the interface needs, in the order a character looks for a font that draws it.</summary>
    public static readonly (string Script, string Package, string[] Files)[] Scripts =
    [
        ("Latin", "fonts-dejavu-core", ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf"]),
        ("Chinese", "fonts-droid-fallback", ["DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "NotoSansSC-Regular.otf", "NotoSansCJKsc-Regular.otf"]),
        ("Devanagari", "fonts-noto-core", ["NotoSansDevanagari-Regular.ttf", "Lohit-Devanagari.ttf"]),
    ];

    public static IEnumerable<string> DefaultRoots()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>The first file found for each wanted name, searching the roots in order.</summary>
    public static Dictionary<string, string> Locate(IEnumerable<string> roots, IEnumerable<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var root in roots.Where(Directory.Exists))
        {
            foreach (var path in Directory.EnumerateFiles(root, "*", options))
            {
                var name = Path.GetFileName(path);
                if (wanted.Contains(name)) found.TryAdd(name, path);
            }
        }
        return found;
    }
}
