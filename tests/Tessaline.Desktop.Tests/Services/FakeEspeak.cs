namespace Tessaline.Desktop.Tests.Services;

/// <summary>
/// A stand-in for espeak-ng in a temporary folder: each call writes "start", its process id and its arguments
/// (tab-separated) to a record file, sleeps, and writes "done" and its arguments. A text starting with "long" or
/// "pair" sleeps 30 s, so that only a stop ends it even on a loaded machine; any other text 0.01 s.
/// </summary>
public sealed class FakeEspeak : IDisposable
{
    private const float wait_seconds = 20;

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-fake-espeak-").FullName;
    private readonly string record;

    public FakeEspeak()
    {
        Program = Path.Combine(folder, "espeak-ng");
        record = Path.Combine(folder, "record");
        File.WriteAllText(Program, $$"""
            #!/bin/sh
            args=""
            for a in "$@"; do args="$args	$a"; done
            printf 'start\t%s%s\n' "$$" "$args" >> '{{record}}'
            case "$4" in
                long*|pair*) sleep 30 ;;
                *) sleep 0.01 ;;
            esac
            printf 'done%s\n' "$args" >> '{{record}}'
            """);
        // A shell script stands in for the program, so only a Unix runs it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The fake program's path.</summary>
    public string Program { get; }

    /// <summary>The record's lines so far, each split at its tabs.</summary>
    public IReadOnlyList<string[]> Lines() =>
        File.Exists(record) ? File.ReadAllLines(record).Select(line => line.Split('\t')).ToArray() : Array.Empty<string[]>();

    /// <summary>The arguments of every call that started, in order.</summary>
    public IReadOnlyList<string> Started() => Lines().Where(line => line[0] == "start").Select(line => string.Join(" ", line.Skip(2))).ToArray();

    /// <summary>The texts of every call that played to its end, in order.</summary>
    public IReadOnlyList<string> Finished() => Lines().Where(line => line[0] == "done").Select(line => line[^1]).ToArray();

    /// <summary>The process id of the call that started on <paramref name="text"/>.</summary>
    public int ProcessOf(string text) => int.Parse(Lines().Single(line => line[0] == "start" && line[^1] == text)[1]);

    /// <summary>Waits until <paramref name="condition"/> holds; throws with the record when it does not in time.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var limit = DateTime.UtcNow.AddSeconds(wait_seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > limit)
            {
                var lines = string.Join("\n", Lines().Select(line => string.Join(" ", line)));
                throw new TimeoutException($"{what}: not so after {wait_seconds} s; the record:\n{lines}");
            }
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits until a call has played <paramref name="text"/> to its end.</summary>
    public void WaitUntilFinished(string text) => WaitFor(() => Finished().Contains(text), $"\"{text}\" played");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
