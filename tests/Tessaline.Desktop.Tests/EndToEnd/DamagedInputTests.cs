/*
 * Feeds the headless application broken settings, unusable data and cache paths, and malformed or
 * extreme replays, and checks that it ends with the expected code and at most one line of errors.
 * The constructor writes a replay that only quits, which Start plays unless a test names another.
 * The tests prepare the data directory or a replay file first, then call Start and split its error
 * output with Lines. The files live in one temporary folder for each test case, deleted by
 * Dispose.
 */
using System.Text;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The application headless on damaged or hostile files: it carries on with one clear line, or stops with a replay's
/// file and line, never with an exception's trace.
/// </summary>
public sealed class DamagedInputTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-damaged-").FullName;

    public DamagedInputTests() => File.WriteAllText(Path.Combine(folder, "quit.replay"), "quit\n");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    /// <summary>
    /// The data directory is only named here, not created; a test that needs a file in it before
    /// the start must create it first.
    /// </summary>
    private AppProcess.Result Start(string replay = "quit.replay", string scene = "Demo", string? dataDirectory = null) =>
        AppProcess.Run(folder, "--scene", scene, "--replay", replay, "--headless", "--fixed-step", "--data-dir", dataDirectory ?? Data);

    /// <summary>
    /// Drops empty entries, so the newline at the end of a message does not count as a second line
    /// for Assert.Single.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Three different ways to fail: a byte for é that is not valid UTF-8, valid UTF-8 whose JSON
    /// escape names half a surrogate pair, and JSON cut off inside a property name.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSettings => new()
    {
        { "Latin-1", Encoding.Latin1.GetBytes("{\"language\": \"café\"}") },
        { "lone surrogate", "{\"language\": \"\\udc00\"}"u8.ToArray() },
        { "half written", "{\"MF\": 2, \"lang"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void TestDamagedSettingsAreMovedAsideWithOneWarningAndTheNextStartIsQuiet(string damage, byte[] bytes)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllBytes(Path.Combine(Data, "settings.json"), bytes);

        // Both runs use the same data directory, so the second shows what the first left behind:
        // with the bad file moved aside, it must print nothing.
        var first = Start();
        var second = Start();

        Assert.True(first.ExitCode == 0, $"{damage}: exit {first.ExitCode}: {first.Errors}");
        Assert.Contains("settings.json is damaged", Assert.Single(Lines(first.Errors)));
        // Assert.Single returns the one match, so this checks both that there is exactly one
        // set-aside copy and that its bytes are unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Data, "settings.json.damaged-*"))));
        Assert.Equal((0, ""), (second.ExitCode, second.Errors));
    }

    [Fact]
    public void TestADataDirectoryThatCannotBeMadeGivesOneWarningAndTheAtlasRuns()
    {
        // No directory can be created below a path that is a regular file, so this blocks the data
        // directory without changing permissions.
        string blocked = Path.Combine(folder, "a file");
        File.WriteAllText(blocked, "");

        var run = Start(dataDirectory: Path.Combine(blocked, "data"));

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("cannot create the data directory", Assert.Single(Lines(run.Errors)));
    }

    [Fact]
    public void TestAContentCacheThatCannotBeWrittenOpensTheAtlasWithOneWarning()
    {
        Directory.CreateDirectory(Data);
        // The data directory itself stays usable; only the cache folder is blocked, by a file that
        // already has its name.
        File.WriteAllText(Path.Combine(Data, "content-cache"), "a file where the cache folder belongs");
        File.WriteAllText(Path.Combine(folder, "atlas.replay"), "wait-scene Main\n");

        var run = Start("atlas.replay", scene: "Loading");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("tessaline: cannot write the content cache ", Assert.Single(Lines(run.Errors)));
    }

    /// <summary>
    /// The number is the expected exit code. Values near 3e38 still fit a float, whose limit is
    /// about 3.4e38, so those gestures must run to the end with 0; a wait of 1e30 is finite too,
    /// yet must be refused. Neither replay that expects 0 has a quit, so reaching the end of the
    /// file must also end the run.
    /// </summary>
    public static TheoryData<string, string, int> HostileReplays => new()
    {
        { "random bytes", Encoding.Latin1.GetString(RandomBytes(4096)), 3 },
        { "a very long line", "frames 1\n# " + new string('x', 1_000_000) + "\n", 3 },
        { "not a number", "frames 1\ntap NaN 3\n", 3 },
        { "infinite", "wait Infinity\n", 3 },
        { "huge coordinates", "drag -3e38 0 3e38 0 0\npinch 640 360 1e37 0.5\npan 3e38 3e38 0.1\ntap 3e38 -3e38\n", 0 },
        { "a wait for ever", "wait 1e30\n", 3 },
        { "100,000 lines", string.Concat(Enumerable.Repeat("frames 1\n", 100_000)), 0 },
    };

    [Theory]
    [MemberData(nameof(HostileReplays))]
    public void TestHostileReplaysEndWithTheirLineNotATrace(string kind, string replay, int exitCode)
    {
        // Latin-1 writes each character up to U+00FF as one byte, so the random bytes reach the
        // disk as generated; UTF-8 would turn those from 128 up into two bytes each.
        File.WriteAllText(Path.Combine(folder, "hostile.replay"), replay, Encoding.Latin1);

        var run = Start("hostile.replay");

        Assert.True(run.ExitCode == exitCode, $"{kind}: exit {run.ExitCode}: {run.Errors}");
        // A .NET stack trace starts its frames with this text, so finding it would mean that a
        // trace was printed.
        Assert.DoesNotContain("   at ", run.Errors);
        if (exitCode == 3) Assert.Matches(@"^tessaline: hostile\.replay:[0-9]+: ", Assert.Single(Lines(run.Errors)));
        else Assert.Equal("", run.Errors);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed repeats the same bytes from run to run, so a failure can be reproduced.
        new Random(14).NextBytes(bytes);
        return bytes;
    }
}
