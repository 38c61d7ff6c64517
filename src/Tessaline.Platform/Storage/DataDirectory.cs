namespace Tessaline.Platform.Storage;

/// <summary>Finds and creates the application's persistent data directory.</summary>
public static class DataDirectory
{
    public const string APPLICATION_FOLDER = "tessaline";

    /// <summary>
    /// The data directory: <paramref name="overridePath"/> (from <c>--data-dir</c>) when given, else
    /// <c>$XDG_DATA_HOME/tessaline</c>, else <c>$HOME/.local/share/tessaline</c>. The directory exists on return.
    /// </summary>
    /// <param name="environment">Reads an environment variable; null or empty when unset.</param>
    /// <exception cref="IOException">No directory can be found or created; the message says which and why.</exception>
    public static string Resolve(string? overridePath, Func<string, string?> environment) => Create(Locate(overridePath, environment));

    /// <summary>Where the data directory belongs, as <see cref="Resolve"/> chooses it, without creating it.</summary>
    /// <exception cref="IOException">Neither an override nor a home is known.</exception>
    public static string Locate(string? overridePath, Func<string, string?> environment) => Path.GetFullPath(Choose(overridePath, environment));

    /// <summary>Creates the directory <paramref name="path"/> if it is missing and returns it.</summary>
    /// <exception cref="IOException">It cannot be created; the message says which and why.</exception>
    public static string Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"cannot create the data directory {path}: {e.Message}", e);
        }
        return path;
    }

    private static string Choose(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overridePath)) return overridePath;
        // Relative values of XDG_DATA_HOME are invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, APPLICATION_FOLDER);
        string? home = environment("HOME");
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", APPLICATION_FOLDER);
        throw new IOException("cannot find a data directory: neither XDG_DATA_HOME nor HOME is set; pass --data-dir DIR");
    }
}
