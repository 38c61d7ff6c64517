using System.Diagnostics;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Runs the built application as a user would, with its own data directory, and collects what it printed.</summary>
public sealed class AppProcess
{
    private static readonly TimeSpan default_limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string workingDirectory, params string[] arguments) => Run(workingDirectory, default_limit, arguments);

    /// <param name="limit">How long the run may take before it counts as hung: a long replay on a loaded machine needs more than the default.</param>
    public static Result Run(string workingDirectory, TimeSpan limit, params string[] arguments)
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
}
