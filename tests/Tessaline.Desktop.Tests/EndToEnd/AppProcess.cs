using System.Diagnostics;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Runs the built application as a user would, with its own data directory, and collects what it printed.</summary>
public sealed class AppProcess
{
    // A cold run builds the atlas while the other test projects load the machine.
    private static readonly TimeSpan limit = TimeSpan.FromMinutes(6);

    /// <summary>
    /// The content cache of one cold start, built by the first run that needs it. Each run building the whole atlas
    /// cold in its own data directory made two dozen window runs the slowest part of the tests, and under load some
    /// outlasted their replay's waits. Null when that start failed: each run then builds cold and shows its own fault.
    /// </summary>
    private static readonly Lazy<string?> warmCache = new(BuildWarmCache);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the application; a data directory that does not exist yet starts with a warm content cache.</summary>
    public static Result Run(string workingDirectory, params string[] arguments)
    {
        if (NewDataDirectory(workingDirectory, arguments) is { } data && warmCache.Value is { } cache) Seed(data, cache);
        return RunCold(workingDirectory, arguments);
    }

    /// <summary>Runs the application as it is given, so that a new data directory builds the atlas from nothing.</summary>
    public static Result RunCold(string workingDirectory, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tessaline.Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the application did not end within {limit.TotalSeconds} s: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? NewDataDirectory(string workingDirectory, string[] arguments)
    {
        int at = Array.IndexOf(arguments, "--data-dir");
        if (at < 0 || at + 1 >= arguments.Length) return null;
        string data = Path.Combine(workingDirectory, arguments[at + 1]);
        // A directory that cannot be made is the run's own business: it is left to the application to meet.
        bool makeable = Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(data)));
        return makeable && !Directory.Exists(data) && !File.Exists(data) ? data : null;
    }

    private static void Seed(string data, string cache)
    {
        string target = Directory.CreateDirectory(Path.Combine(data, TessalineScenes.CONTENT_CACHE)).FullName;
        foreach (var file in Directory.GetFiles(cache)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
    }

    private static string? BuildWarmCache()
    {
        string folder = Directory.CreateTempSubdirectory("tessaline-warm-cache-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        File.WriteAllText(Path.Combine(folder, "start.replay"), "wait-scene Main\nquit\n");
        string data = Path.Combine(folder, "data");
        var run = RunCold(folder, "--replay", "start.replay", "--headless", "--data-dir", data);
        string cache = Path.Combine(data, TessalineScenes.CONTENT_CACHE);
        return run.ExitCode == 0 && Directory.Exists(cache) ? cache : null;
    }
}
