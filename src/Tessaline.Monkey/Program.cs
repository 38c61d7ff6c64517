using System.Diagnostics;
using System.Globalization;
using Tessaline.Desktop;
using Tessaline.Desktop.Services;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Services;
using Tessaline.Platform.Storage;
using Tessaline.Shell;

namespace Tessaline.Monkey;

/// <summary>
/// Plays random input on the atlas with a fixed seed and checks its invariants after every step, headless or in
/// the window; prints the figures and writes the steps as a replay. Exit code 0 when every rule held, 1 otherwise,
/// 2 for a bad command line.
/// </summary>
internal static class Program
{
    private const string usage = "usage: monkey --seed N [--steps N] [--window] [--extreme] [--trace] [--replay-out FILE] [--data-dir DIR]";

    private static int Main(string[] args)
    {
        int seed = 1, steps = 1000;
        bool window = false, extreme = false, trace = false;
        string? replayOut = null, dataDir = null;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--seed": seed = int.Parse(Value(args, ++i), CultureInfo.InvariantCulture); break;
                    case "--steps": steps = int.Parse(Value(args, ++i), CultureInfo.InvariantCulture); break;
                    case "--window": window = true; break;
                    case "--extreme": extreme = true; break;
                    case "--trace": trace = true; break;
                    case "--replay-out": replayOut = Value(args, ++i); break;
                    case "--data-dir": dataDir = Value(args, ++i); break;
                    default: throw new FormatException($"unknown option '{args[i]}'");
                }
            }
            if (steps < 1) throw new FormatException("--steps must be at least 1");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Console.Error.WriteLine($"monkey: {e.Message}\n{usage}");
            return 2;
        }

        var log = new DebugLog();
        IHost host = window ? new RaylibHost(1280, 720, fixedStep: true, log, WindowServices(log)) : new HeadlessHost();
        // The content cache is shared with the atlas's own runs. Everything else goes to a folder of the run's own,
        // removed at its end, and the settings stay in memory: a run neither reads what a user chose nor leaves
        // anything behind (its shares write pictures), and a seed plays the same every time.
        string userData = DataDirectory.Resolve(dataDir, Environment.GetEnvironmentVariable);
        var scratch = Directory.CreateTempSubdirectory("tessaline-monkey-");
        var options = new EngineOptions(scratch.FullName) { Log = log, SettingsInMemory = true };
        var engine = AppStart.Create(host, options, Path.Combine(userData, TessalineScenes.CONTENT_CACHE));
        var clock = Stopwatch.StartNew();
        var run = new MonkeyRun(seed, steps, inWindow: window, extreme)
        {
            Trace = trace ? Console.WriteLine : null,
            // A line now and then shows that a long run is alive and how far it got.
            Progress = played => Console.WriteLine(FormattableString.Invariant($"  {played} steps, {clock.Elapsed.TotalSeconds:0} s")),
            Found = finding => Console.WriteLine($"  found after step {finding.Step} ({finding.Command}): {finding.Rule}"),
        };
        try
        {
            run.Play(host, engine);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
        clock.Stop();

        if (replayOut is not null) File.WriteAllLines(replayOut, run.Replay);
        string mode = window ? "window" : "headless";
        Console.WriteLine(FormattableString.Invariant(
            $"monkey seed {seed} {mode}{(extreme ? " extreme" : "")}: {run.StepsPlayed} steps, {run.Frames} frames, {clock.Elapsed.TotalSeconds:0.0} s, {run.Findings.Count} broken rules"));
        if (!run.Finished) Console.WriteLine("  the run ended before its last step");
        return run.Finished && run.Findings.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The desktop's speech, with sharing and links only recorded: the run clicks Copy, Open folder and the links,
    /// and must not fill the user's clipboard or open their file manager and browser.
    /// </summary>
    private static PlatformServices WindowServices(DebugLog log)
    {
        var recorded = PlatformServices.Recording(new RecordedRequests());
        return recorded with { Speech = new EspeakSpeech(log.Warn) };
    }

    private static string Value(string[] args, int index) =>
        index < args.Length ? args[index] : throw new FormatException($"'{args[index - 1]}' needs a value");
}
