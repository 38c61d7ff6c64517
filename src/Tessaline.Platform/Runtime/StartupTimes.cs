using System.Diagnostics;
using System.Globalization;

namespace Tessaline.Platform.Runtime;

/// <summary>
/// Marks the phases of a start in the debug log, in seconds since the process began, with the resident memory
/// at that point, while the variable <see cref="VARIABLE"/> is set: "start-up: window open at 0.412 s, 98 MiB".
/// Off, a mark costs a branch, so the marks can stay in the start path.
/// </summary>
public static class StartupTimes
{
    public const string VARIABLE = "TESSALINE_STARTUP_TIMES";

    private static readonly bool enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VARIABLE));
    private static DebugLog? log;

    /// <summary>Where the marks go from now on.</summary>
    public static void LogTo(DebugLog target) => log = target;

    public static void Mark(string phase)
    {
        if (!enabled || log is null) return;
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        log.Write(string.Create(CultureInfo.InvariantCulture, $"start-up: {phase} at {seconds:0.000} s, {ResidentMiB()} MiB resident, {GC.GetTotalMemory(false) >> 20} MiB managed"));
    }

    /// <summary>The process's resident set (VmRSS) in MiB, or -1 where /proc is not there.</summary>
    private static long ResidentMiB()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? -1 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) >> 10;
        }
        catch (IOException)
        {
            return -1;
        }
    }
}
