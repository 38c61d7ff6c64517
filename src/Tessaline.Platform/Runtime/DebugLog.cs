namespace Tessaline.Platform.Runtime;

/// <summary>
/// The debug log: plain text lines kept in memory (tests read them) and, when asked, appended to a file.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private const int kept_lines = 10_000;
    private readonly List<string> lines = new();
    private StreamWriter? file;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also writes every line to <paramref name="path"/> from now on (the file is replaced).</summary>
    public void WriteTo(string path)
    {
        file?.Dispose();
        file = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(string line)
    {
        // Scene builds on worker threads write here too.
        lock (lines)
        {
            if (lines.Count == kept_lines) lines.RemoveRange(0, kept_lines / 2);
            lines.Add(line);
            file?.WriteLine(line);
        }
    }

    /// <summary>Raised for every warning, after it is logged; the host shows it to the user.</summary>
    public event Action<string>? Warned;

    /// <summary>A line for something the user should know about: logged, then handed to <see cref="Warned"/>.</summary>
    public void Warn(string message)
    {
        Write("warning: " + message);
        Warned?.Invoke(message);
    }

    public void Dispose() => file?.Dispose();
}
