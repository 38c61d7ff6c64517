namespace Tessaline.Platform.Automation.Replay;

/// <summary>
/// A replay line that cannot be read, or a command that cannot be carried out. The message reads
/// <c>FILE:LINE: REASON</c>. The application exits with code 3.
/// </summary>
public sealed class ReplayException : Exception
{
    public const int EXIT_CODE = 3;

    public ReplayException(string file, int line, string reason, Exception? inner = null)
        : base($"{file}:{line}: {reason}", inner)
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    public string File { get; }
    public int Line { get; }
    public string Reason { get; }
}
