
/*
 * Checks CommandLine.Parse from three sides: lines that must give an exact AppOptions, lines that
 * must throw a CommandLineException with a telling message, and the help text, whose option lines
 * are fed back through the parser. The tables hold each command line as one string that is split
 * at spaces before parsing, so a value in them cannot contain a space.
 */
namespace Tessaline.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each expected value names just what its line sets, so the comparison also proves that the
    /// other options keep their defaults. The row 200x8192 sits on both ends of the accepted range.
    /// </summary>
    public static TheoryData<string, AppOptions> GoodLines => new()
    {
        { "", new AppOptions() },
        { "--replay demo.replay --headless --fixed-step", new AppOptions(Replay: "demo.replay", Headless: true, FixedStep: true) },
        { "--size 200x8192", new AppOptions(Width: 200, Height: 8192) },
        { "--size 640X480", new AppOptions(Width: 640, Height: 480) },
        { "--data-dir /tmp/d --log run.log", new AppOptions(DataDirectory: "/tmp/d", LogFile: "run.log") },
        { "--headless --replay r", new AppOptions(Replay: "r", Headless: true) },
        { "--help --version", new AppOptions(ShowHelp: true, ShowVersion: true) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void TestGoodCommandLines(string line, AppOptions expected)
    {
        // Dropping empty entries turns the "" row into no arguments at all; a plain split would
        // hand the parser one empty argument.
        Assert.Equal(expected, CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// 99999999999 does not fit an int, so it is reported as a malformed size and not as one out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("demo.replay", "unexpected argument 'demo.replay'")]
    [InlineData("--replay", "--replay needs a value")]
    [InlineData("--replay --headless", "--replay needs a value")]
    [InlineData("--headless", "--headless needs --replay")]
    [InlineData("--size 1280", "--size must be WxH")]
    [InlineData("--size 1280x-720", "--size must be WxH")]
    [InlineData("--size 1280x720x1", "--size must be WxH")]
    [InlineData("--size 199x720", "--size 199x720: each side must be from 200 to 8192")]
    [InlineData("--size 1280x8193", "each side must be from 200 to 8192")]
    [InlineData("--size 99999999999x720", "--size must be WxH")]
    [InlineData("--log a --log b", "--log is given twice")]
    [InlineData("--data-dir", "--data-dir needs a value: --data-dir DIR")]
    public void TestBadCommandLinesNameTheOption(string line, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Contains(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void TestEveryOptionInTheHelpTextIsAccepted()
    {
        var lines = CommandLine.HELP_TEXT.Split('\n').Where(l => l.TrimStart().StartsWith("--")).ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // An option line needs a second word, because words[1] is read unconditionally. Two
            // spaces after an option make that word empty, which counts as taking no value.
            var words = line.Trim().Split(' ');
            // The placeholder after an option stands for its value; give one that fits.
            var args = words[1] switch
            {
                "WxH" => new[] { words[0], "640x480" },
                "FILE" or "DIR" or "NAME" => new[] { words[0], "x" },
                _ => new[] { words[0] },
            };
            // The parser refuses --headless without --replay, so this option cannot be tried
            // alone.
            if (args[0] == "--headless") args = [.. args, "--replay", "r"];
            var parsed = CommandLine.Parse(args);
            Assert.NotEqual(new AppOptions(), parsed);
        }
    }
}
