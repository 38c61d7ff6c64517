using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Storage;
using Tessaline.Shell;

namespace Tessaline.Desktop;

/// <summary>The program: reads the command line, sets the engine up and runs it in a window or headless.</summary>
internal static class Program
{
    private const int exit_failure = 1;

    private static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            return Fail(e.Message, CommandLineException.EXIT_CODE);
        }
        if (options.ShowHelp)
        {
            Console.Write(CommandLine.HELP_TEXT);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(CommandLine.VersionText);
            return 0;
        }
        DebugLog log;
        try
        {
            log = OpenLog(options.LogFile);
            StartupTimes.LogTo(log);
            StartupTimes.Mark("main");
        }
        catch (CommandLineException e)
        {
            return Fail(e.Message, CommandLineException.EXIT_CODE);
        }
        if (!options.Headless && !RaylibHost.HasDisplay)
        {
            return Fail("no display to open a window on (set DISPLAY, or play a replay with --replay FILE --headless)", exit_failure);
        }

        ReplayRunner? replay;
        try
        {
            replay = options.Replay is null ? null : LoadReplay(options);
        }
        catch (ReplayException e)
        {
            return Fail(e.Message, ReplayException.EXIT_CODE);
        }

        try
        {
            return Run(options, replay, log);
        }
        catch (IOException e)
        {
            return Fail(e.Message, exit_failure);
        }
    }

    /// <summary>
    /// The log, made before the engine so that the host's services and the settings store report to it, and also
    /// written to <paramref name="file"/> when given.
    /// </summary>
    /// <exception cref="CommandLineException">The file cannot be written (a folder, say).</exception>
    private static DebugLog OpenLog(string? file)
    {
        var log = new DebugLog();
        log.Warned += message => Console.Error.WriteLine("tessaline: " + message);
        if (file is null) return log;
        try
        {
            log.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--log {file}: cannot write the log there ({e.Message})");
        }
        return log;
    }

    /// <summary>
    /// Checks every line of the replay before the engine starts, so that a bad line fails at once, then plays the
    /// file as it reads it again: neither pass holds more than a line in memory.
    /// </summary>
    private static ReplayRunner LoadReplay(AppOptions options)
    {
        string path = options.Replay!;
        try
        {
            foreach (var _ in ReplayScript.ReadFile(path)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException(path, 0, $"cannot read the replay file: {e.Message}");
        }
        return new ReplayRunner(path, ReplayScript.ReadFile(path), quitWhenDone: options.Headless);
    }

    private static int Run(AppOptions options, ReplayRunner? replay, DebugLog log)
    {
        string dataDirectory = DataDirectory.Locate(options.DataDirectory, Environment.GetEnvironmentVariable);
        bool settingsInMemory = !CanCreate(dataDirectory, log);
        IHost host = options.Headless ? new HeadlessHost() : new RaylibHost(options.Width, options.Height, options.FixedStep, log);

        var engine = AppStart.Create(host, new EngineOptions(dataDirectory)
        {
            Width = options.Width, Height = options.Height, Log = log, SettingsInMemory = settingsInMemory,
        });
        var scenes = engine.Scenes.Registry;
        string first = options.Scene ?? TessalineScenes.FIRST;
        if (!scenes.Contains(first))
        {
            return Fail($"--scene: there is no scene called \"{first}\" (scenes: {string.Join(", ", scenes.Names.Where(n => n != ProblemScene.NAME))})", CommandLineException.EXIT_CODE);
        }
        engine.Scenes.LoadAsync(first);
        host.Run(engine, replay);
        engine.Services.Speech.Shutdown();

        if (replay?.Failure is { } failure) return Fail(failure.Message, replay.ExitCode);
        return 0;
    }

    /// <summary>Whether the data directory exists or could be made; the atlas runs without it, on one warning.</summary>
    private static bool CanCreate(string dataDirectory, DebugLog log)
    {
        try
        {
            DataDirectory.Create(dataDirectory);
            return true;
        }
        catch (IOException e)
        {
            log.Warn($"{e.Message}; settings last only until the atlas is closed");
            return false;
        }
    }

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine("tessaline: " + message);
        return code;
    }
}
