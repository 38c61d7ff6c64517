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
            return Run(options, replay);
        }
        catch (IOException e)
        {
            return Fail(e.Message, exit_failure);
        }
    }

    private static ReplayRunner LoadReplay(AppOptions options)
    {
        string path = options.Replay!;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException(path, 0, $"cannot read the replay file: {e.Message}");
        }
        return new ReplayRunner(path, ReplayScript.Parse(path, text), quitWhenDone: options.Headless);
    }

    private static int Run(AppOptions options, ReplayRunner? replay)
    {
        string dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        // The log exists before the engine, so that the host's services and the settings store report to it.
        var log = new DebugLog();
        log.Warned += message => Console.Error.WriteLine("tessaline: " + message);
        if (options.LogFile is not null) log.WriteTo(options.LogFile);
        IHost host = options.Headless ? new HeadlessHost() : new RaylibHost(options.Width, options.Height, options.FixedStep, log);

        var engine = AppStart.Create(host, new EngineOptions(dataDirectory) { Width = options.Width, Height = options.Height, Log = log });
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

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine("tessaline: " + message);
        return code;
    }
}
