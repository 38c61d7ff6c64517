using System.Text;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>
/// Reads replay files: plain text, one command a line, <c>#</c> starting a comment, words separated by blanks and
/// texts with blanks in double quotes. Coordinates are window pixels from the top-left corner.
/// </summary>
public static class ReplayScript
{
    /// <summary>
    /// The first Required words of Usage must name the required arguments in order, because Needed
    /// takes them from there for its message. Optional only raises the upper limit on the count.
    /// </summary>
    private sealed record Syntax(string Usage, int Required, int Optional, Func<ReplayArguments, ReplayCommand> Build);

    private static readonly Dictionary<string, Syntax> commands = new(StringComparer.Ordinal)
    {
        ["wait"] = new("SECONDS", 1, 0, a => new WaitCommand(a.Line, a.Seconds(0))),
        ["wait-scene"] = new("NAME [SECONDS]", 1, 1, a => new WaitSceneCommand(a.Line, a.Text(0, "NAME"), a.Seconds(1, WaitSceneCommand.DEFAULT_SECONDS))),
        ["frames"] = new("N", 1, 0, a => new FramesCommand(a.Line, a.Count(0, "N", 1, ReplayArguments.MAX_FRAMES))),
        ["touch-down"] = new("X Y [FINGER]", 2, 1, a => new TouchDownCommand(a.Line, a.Point(0), a.Finger(2))),
        ["touch-move"] = new("X Y [FINGER]", 2, 1, a => new TouchMoveCommand(a.Line, a.Point(0), a.Finger(2))),
        ["touch-up"] = new("[FINGER]", 0, 1, a => new TouchUpCommand(a.Line, a.Finger(0))),
        ["tap"] = new("X Y", 2, 0, a => new TapCommand(a.Line, a.Point(0))),
        ["double-tap"] = new("X Y", 2, 0, a => new DoubleTapCommand(a.Line, a.Point(0))),
        ["drag"] = new("X1 Y1 X2 Y2 SECONDS", 5, 0, a => new DragCommand(a.Line, a.Point(0, "X1", "Y1"), a.Point(2, "X2", "Y2"), a.Seconds(4))),
        ["pinch"] = new("X Y FACTOR SECONDS", 4, 0, a => new PinchCommand(a.Line, a.Point(0), a.Factor(2), a.Seconds(3))),
        ["pan"] = new("DX DY SECONDS", 3, 0, a => new PanCommand(a.Line, a.Point(0, "DX", "DY"), a.Seconds(2))),
        ["tap-node"] = new("NAME", 1, 0, a => new TapNodeCommand(a.Line, a.Text(0, "NAME"))),
        ["click"] = new("NAME", 1, 0, a => new ClickCommand(a.Line, a.Text(0, "NAME"))),
        ["key"] = new("NAME", 1, 0, a => new KeyCommand(a.Line, a.Key(0))),
        ["type"] = new("TEXT", 1, 0, a => new TypeCommand(a.Line, a.Text(0, "TEXT", allowEmpty: true))),
        ["screenshot"] = new("PATH [NODE]", 1, 1, a => new ScreenshotCommand(a.Line, a.Text(0, "PATH"), a.OptionalText(1, "NODE"))),
        ["dump"] = new("PATH", 1, 0, a => new DumpCommand(a.Line, a.Text(0, "PATH"))),
        ["quit"] = new("", 0, 0, a => new QuitCommand(a.Line)),
    };

    /// <summary>The longest line a replay may hold, in characters: far above any real command, far below memory.</summary>
    public const int MAX_LINE_LENGTH = 65_536;

    /// <summary>The commands of the replay file <paramref name="path"/> with contents <paramref name="text"/>, in order.</summary>
    /// <exception cref="ReplayException">The first bad line, naming the file, the line and the reason.</exception>
    public static IReadOnlyList<ReplayCommand> Parse(string path, string text) => Read(path, new StringReader(text)).ToList();

    /// <summary>
    /// The commands of the replay file <paramref name="path"/>, opened when the first is asked for and read a line
    /// at a time, so that a file of any size costs the memory of one line.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="ReplayException">A bad line, when it is reached.</exception>
    public static IEnumerable<ReplayCommand> ReadFile(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        foreach (var command in Read(path, reader)) yield return command;
    }

    /// <summary>The commands read from <paramref name="reader"/> a line at a time, each as it is asked for.</summary>
    /// <exception cref="ReplayException">A bad line, when it is reached.</exception>
    public static IEnumerable<ReplayCommand> Read(string path, TextReader reader)
    {
        int number = 0;
        var line = new StringBuilder();
        for (int c = reader.Read(); ; c = reader.Read())
        {
            if (c is not (-1 or '\n'))
            {
                if (line.Length == MAX_LINE_LENGTH) throw new ReplayException(path, number + 1, $"the line is longer than {MAX_LINE_LENGTH} characters");
                line.Append((char)c);
                continue;
            }
            var command = ParseLine(path, ++number, line.ToString().TrimEnd('\r'));
            if (command is not null) yield return command;
            if (c == -1) yield break;
            line.Clear();
        }
    }

    private static ReplayCommand? ParseLine(string path, int line, string text)
    {
        // A null list means the line could not be split, and problem then holds the reason.
        var words = ReplayTokenizer.Split(text, out string? problem) ?? throw new ReplayException(path, line, problem!);
        // A line without words yields no command, and Parse leaves it out of the result.
        if (words.Count == 0) return null;
        string name = words[0];
        if (!commands.TryGetValue(name, out var syntax)) throw new ReplayException(path, line, $"unknown command '{name}'");
        var arguments = words.GetRange(1, words.Count - 1);
        // Both count checks must come before Build, whose readers index straight into the
        // arguments.
        if (arguments.Count < syntax.Required) throw new ReplayException(path, line, $"{name} needs {Needed(syntax)}");
        if (arguments.Count > syntax.Required + syntax.Optional)
        {
            string takes = syntax.Usage.Length == 0 ? "no arguments" : syntax.Usage;
            throw new ReplayException(path, line, $"{name} takes {takes}, not {arguments.Count} argument{(arguments.Count == 1 ? "" : "s")}");
        }
        return syntax.Build(new ReplayArguments(path, line, name, arguments));
    }

    /// <summary>
    /// Gives "X1, Y1, X2, Y2 and SECONDS" for drag and just "NAME" for click. It is reached only
    /// when too few arguments were given, so at least one is required and the last-element index is
    /// valid.
    /// </summary>
    private static string Needed(Syntax syntax)
    {
        var required = syntax.Usage.Split(' ').Take(syntax.Required).ToArray();
        return required.Length == 1 ? required[0] : string.Join(", ", required[..^1]) + " and " + required[^1];
    }
}
