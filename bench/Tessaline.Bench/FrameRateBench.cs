/*
 * Compares frame rates between whole programs, each run in its own process. Run checks out the
 * baseline in a temporary git worktree, builds both applications, warms the shared data directory
 * once and then runs the three programs in every round. Measure plays a replay in an application
 * and works the rates out from its dump files, while MeasureBare starts this assembly again to run
 * BareRaylibFrames. Both return one rate per view in the order of FrameRateViews.ALL, and Report
 * relies on that order and on the round number when it pairs rates. Exec runs each outside program
 * and throws if it fails, which ends the benchmark.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Tessaline.Bench;

/// <summary>
/// The atlas's frame rate in the real window at three views: this build against main's (built in a temporary
/// worktree) and both against a bare raylib program drawing the same meshes. The machine is shared, so the
/// programs take turns, round after round, and only ratios within a round are reported.
/// </summary>
public sealed class FrameRateBench : IBenchmark
{
    /// <summary>
    /// An odd number, so that the median Spread prints is the ratio of an actual round.
    /// </summary>
    private const int rounds = 5;
    private const string this_build = "this";
    private const string bare = "bare";

    public string Name => "framerate";

    public string Description =>
        "frames per second in the window at three views: this build / main's / a bare raylib program, as ratios (needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\")";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("no display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        string root = RepoRoot();
        // Any name git can resolve to a commit will do; the same string is also the dictionary key
        // and the label in the report.
        string baseline = Environment.GetEnvironmentVariable("TESSALINE_BENCH_BASE") ?? "main";
        string work = Directory.CreateTempSubdirectory("tessaline-framerate-").FullName;
        string baseTree = Path.Combine(work, "base");
        // Detached, because git refuses to check out a branch in a second worktree while another
        // one has it checked out.
        Exec("git", ["-C", root, "worktree", "add", "--detach", baseTree, baseline], root);
        try
        {
            var apps = new Dictionary<string, string> { [baseline] = Build(baseTree), [this_build] = Build(root) };
            string data = Path.Combine(work, "data");
            // The first start builds the content cache that every later run reads.
            Measure(apps[this_build], data, Path.Combine(work, "warm-up"));

            var programs = new[] { baseline, this_build, bare };
            var rates = programs.ToDictionary(p => p, _ => new List<double[]>());
            for (int round = 0; round < rounds; round++)
            {
                // Even rounds run baseline, this, bare and odd rounds the reverse, so a machine
                // that slows down steadily does not always penalise the same program.
                var order = round % 2 == 0 ? programs : programs.Reverse().ToArray();
                foreach (var program in order)
                {
                    string directory = Path.Combine(work, $"round-{round}-{program}");
                    // Adds one array per round, so a rate is found as rates[program][round][view].
                    rates[program].Add(program == bare ? MeasureBare(data, directory) : Measure(apps[program], data, directory));
                    output.WriteLine($"round {round + 1}: {program,-6} {string.Join("  ", rates[program][^1].Select(r => $"{r,6:0.0} fps"))}");
                }
            }
            Report(output, rates, baseline);
        }
        finally
        {
            // The worktree lies inside the work directory, so git removes it first and drops its
            // own record of it. Without --force git refuses a worktree that has changed or
            // untracked files.
            Exec("git", ["-C", root, "worktree", "remove", "--force", baseTree], root);
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Report(TextWriter output, Dictionary<string, List<double[]>> rates, string baseline)
    {
        output.WriteLine();
        output.WriteLine($"ratios of frames per second, each within one round; min / median / max over {rounds} rounds");
        output.WriteLine($"| View | this / {baseline} | {baseline} / bare raylib | this / bare raylib |");
        output.WriteLine("|---|---|---|---|");
        for (int v = 0; v < FrameRateViews.ALL.Length; v++)
        {
            // Divides within a round before taking the spread, so load that slows a whole round
            // largely cancels: 60 over 50 fps and 30 over 25 fps both give 1.20.
            string Ratio(string over, string under) => Spread(Enumerable.Range(0, rounds).Select(r => rates[over][r][v] / rates[under][r][v]));
            output.WriteLine($"| {FrameRateViews.ALL[v].Name} | {Ratio(this_build, baseline)} | {Ratio(baseline, bare)} | {Ratio(this_build, bare)} |");
        }
    }

    private static string Spread(IEnumerable<double> values)
    {
        // Needs at least one value; with an even count the middle index picks the upper of the two
        // middle values.
        var sorted = values.Order().ToArray();
        return $"{sorted[0]:0.00} / {sorted[sorted.Length / 2]:0.00} / {sorted[^1]:0.00}";
    }

    /// <summary>
    /// Plays the views in the application's window; the rate of each is the frames that its longer span has over
    /// its shorter one, over the wall-clock time that the longer span's dump writes took over the shorter one's
    /// (engine time would not do: a step is capped at a tenth of a second, so below 10 frames a second it runs slow).
    /// </summary>
    private static double[] Measure(string app, string data, string directory)
    {
        Directory.CreateDirectory(directory);
        string replay = Path.Combine(directory, "views.replay");
        File.WriteAllText(replay, FrameRateViews.AppReplay(directory));
        // Returns once the application has exited, which the replay's closing quit step brings
        // about, so the dumps are complete when they are read.
        Exec("dotnet", [app, "--replay", replay, "--data-dir", data, "--size", $"{FrameRateViews.WIDTH}x{FrameRateViews.HEIGHT}"], directory);
        return FrameRateViews.ALL.Select(view =>
        {
            string start = FrameRateViews.DumpPath(directory, view.Name, "start");
            string middle = FrameRateViews.DumpPath(directory, view.Name, "middle");
            string end = FrameRateViews.DumpPath(directory, view.Name, "end");
            double shortSpan = (File.GetLastWriteTimeUtc(middle) - File.GetLastWriteTimeUtc(start)).TotalSeconds;
            double longSpan = (File.GetLastWriteTimeUtc(end) - File.GetLastWriteTimeUtc(middle)).TotalSeconds;
            // At 60 fps the waits of 3 s and 9 s span 180 and 540 frames, a difference of 360. If
            // each dump takes 1 s to write, the spans last 4 s and 10 s, a difference of 6 s, and
            // the rate is 360 / 6 = 60. The times come from the files' last writes, so nothing may
            // touch the dumps before this.
            double frames = (FrameOf(end) - FrameOf(middle)) - (FrameOf(middle) - FrameOf(start));
            return frames / (longSpan - shortSpan);
        }).ToArray();
    }

    private static double[] MeasureBare(string data, string directory)
    {
        Directory.CreateDirectory(directory);
        string results = Path.Combine(directory, "bare.tsv");
        Exec("dotnet", [typeof(FrameRateBench).Assembly.Location, BareRaylibFrames.COMMAND, data, results], directory);
        // Each line is a view's name, a tab and its rate, so "arm" with 61.250 becomes the entry
        // arm = 61.25. Looking rates up by name restores the order of ALL, and a missing view
        // throws.
        var rates = File.ReadAllLines(results).Select(line => line.Split('\t')).ToDictionary(f => f[0], f => double.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture));
        return FrameRateViews.ALL.Select(view => rates[view.Name]).ToArray();
    }

    private static double FrameOf(string dump)
    {
        using var stream = File.OpenRead(dump);
        using var document = JsonDocument.Parse(stream);
        return document.RootElement.GetProperty("frame").GetDouble();
    }

    private static string Build(string tree)
    {
        Exec("dotnet", ["build", Path.Combine(tree, "src", "Tessaline.Desktop"), "-c", "Release", "-v", "quiet", "-nologo"], tree);
        // Must match the project's target framework and assembly name; a change to either there
        // has to be made here too.
        return Path.Combine(tree, "src", "Tessaline.Desktop", "bin", "Release", "net10.0", "Tessaline.Desktop.dll");
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the running assembly until one holds the solution file; past
        // the drive's root Parent is null and the loop ends.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Tessaline.sln"))) return directory.FullName;
        }
        throw new InvalidOperationException("the benchmark runs from inside the repository");
    }

    private static void Exec(string program, string[] arguments, string directory)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = directory, RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList escapes each argument by itself, so paths with spaces arrive whole.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs; a child that fills an unread pipe would
        // block, and WaitForExit would never return.
        var errors = process.StandardError.ReadToEndAsync();
        var said = process.StandardOutput.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} ended with {process.ExitCode}: {said.Result}{errors.Result}");
        }
    }
}
