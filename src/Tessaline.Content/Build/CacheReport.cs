namespace Tessaline.Content.Build;

/// <summary>
/// Tells of content cache files that could not be used. A damaged or outdated file takes one line of the log, as it
/// is built again; a file that cannot be written is a warning the first time only, since the reason (a read-only
/// or blocked folder) is usually the same for every file, and a line of the log after that.
/// </summary>
public sealed class CacheReport(Action<string> log, Action<string> warn)
{
    private int warned;

    /// <summary>Reports nothing: for tools and tests that do not look.</summary>
    public static CacheReport Silent { get; } = new(_ => { }, _ => { });

    /// <summary>The file at <paramref name="path"/> exists but is not used, because of <paramref name="reason"/>.</summary>
    public void Rebuilding(string path, string reason) => log($"the content cache {path} {reason}: building it again");

    /// <summary>The file at <paramref name="path"/> could not be written, because of <paramref name="reason"/>.</summary>
    public void NotSaved(string path, string reason)
    {
        string message = $"cannot write the content cache {path} ({reason}); the atlas is built in memory and again at the next start";
        // Builds run on worker threads: exactly one of them warns.
        if (Interlocked.Exchange(ref warned, 1) == 0) warn(message);
        else log(message);
    }
}
