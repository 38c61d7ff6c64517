/*
 * Runs the application headless with bad options or failing replays, and checks the exit code, the
 * error text and the files left behind. Rejected options are expected to end with code 2, a replay
 * that fails at one of its lines with code 3. xUnit makes a new instance for each case, so cases
 * share no folder, and Dispose removes it afterwards.
 */
namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>How the application answers its command line, headless: exit codes and one-line messages.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--size 12x34", "--size")]
    [InlineData("--headless", "--headless needs --replay FILE")]
    [InlineData("--scene Nowhere", "--scene: there is no scene called \"Nowhere\" (scenes: Loading, Main, Demo)")]
    [InlineData("--log .", "--log .: cannot write the log there")]
    public void TestABadCommandLineEndsWithCodeTwoNamingTheOption(string arguments, string message)
    {
        // Splits at each space, so an argument in the inline data cannot itself hold a space:
        // "--size 12x34" becomes two arguments.
        var run = AppProcess.Run(folder, arguments.Split(' '));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        // Without Trim, the newline that ends the message would give a second, empty element and
        // Single would fail.
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void TestAHeadlessReplayDumpsAndAScreenshotItCannotTakeEndsWithCodeThree()
    {
        File.WriteAllText(Path.Combine(folder, "r.replay"), "tap-node \"Red box\"\ndump d.json\nscreenshot s.png\n");

        var run = AppProcess.Run(folder, "--scene", "Demo", "--replay", "r.replay", "--headless", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("r.replay:3: screenshot: the headless host draws no pixels", run.Errors);
        Assert.Contains("\"Picked: Red box\"", File.ReadAllText(Path.Combine(folder, "d.json")));
        Assert.False(File.Exists(Path.Combine(folder, "s.png")));
    }

    [Fact]
    public void TestABadReplayLineIsReportedWithItsFileAndLine()
    {
        File.WriteAllText(Path.Combine(folder, "bad.replay"), "# fine\ntap 10\n");

        var run = AppProcess.Run(folder, "--replay", "bad.replay", "--headless");

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("bad.replay:2: tap needs X and Y", run.Errors);
    }
}
