using System.Diagnostics;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Runs the built application as a user would, with its own data directory, and collects what it printed.</summary>
public sealed class AppProcess
{
    // Every run builds the atlas cold in a data directory of its own, while the other test projects load the machine.
    private static readonly TimeSpan limit = TimeSpan.FromMinutes(6);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string workingDirectory, params string[] arguments)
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
