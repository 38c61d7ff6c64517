/*
 * Feeds script text to ReplayScript and compares the commands or the error that come out. Commands
 * are compared by value and carry their line number as first argument, so an expected command also
 * checks where it was read. The two tables hold one script line per row, parsed under the name
 * "demo.replay", and are the place to add a case when the grammar changes. The remaining tests
 * cover line counting and the lazy, bounded reading of Read, for which Endless supplies text that
 * does not end and counts the characters taken.
 */
using System.Numerics;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Tests.Automation;

public class ReplayScriptTests
{
    /// <summary>
    /// Rows with optional arguments left out pin the defaults: finger 0 for touches and
    /// DEFAULT_SECONDS for wait-scene. Others pin the lexical rules: 1e2 reads as 100, "q" matches
    /// Key.Q, tabs count as blanks, and a # starts a comment outside quotes but is plain text
    /// inside them. Within quotes, \" gives a quote and \\ a backslash.
    /// </summary>
    public static TheoryData<string, ReplayCommand> GoodLines => new()
    {
        { "wait 0.5", new WaitCommand(1, 0.5f) },
        { "wait 0", new WaitCommand(1, 0f) },
        { "wait-scene Main", new WaitSceneCommand(1, "Main", WaitSceneCommand.DEFAULT_SECONDS) },
        { "wait-scene \"Main scene\" 2.5", new WaitSceneCommand(1, "Main scene", 2.5f) },
        { "frames 3", new FramesCommand(1, 3) },
        { "touch-down 10 20.5", new TouchDownCommand(1, new Vector2(10, 20.5f), 0) },
        { "touch-move -4 1e2 1", new TouchMoveCommand(1, new Vector2(-4, 100), 1) },
        { "touch-up", new TouchUpCommand(1, 0) },
        { "touch-up 2", new TouchUpCommand(1, 2) },
        { "tap 640 360", new TapCommand(1, new Vector2(640, 360)) },
        { "double-tap 1 2", new DoubleTapCommand(1, new Vector2(1, 2)) },
        { "drag 1 2 3 4 0.25", new DragCommand(1, new Vector2(1, 2), new Vector2(3, 4), 0.25f) },
        { "pinch 640 360 1.5 0.5", new PinchCommand(1, new Vector2(640, 360), 1.5f, 0.5f) },
        { "pan -30 12 1", new PanCommand(1, new Vector2(-30, 12), 1f) },
        { "tap-node \"Biceps brachii (left)\"", new TapNodeCommand(1, "Biceps brachii (left)") },
        { "click hide", new ClickCommand(1, "hide") },
        { "key Escape", new KeyCommand(1, Key.Escape) },
        { "key q", new KeyCommand(1, Key.Q) },
        { "type \"say \\\"hi\\\" \\\\ # not a comment\"", new TypeCommand(1, "say \"hi\" \\ # not a comment") },
        { "type \"\"", new TypeCommand(1, "") },
        { "screenshot out/first.png", new ScreenshotCommand(1, "out/first.png") },
        { "screenshot out/part.png \"Info panel\"", new ScreenshotCommand(1, "out/part.png", "Info panel") },
        { "dump \"out/a b.json\"  # after the command", new DumpCommand(1, "out/a b.json") },
        { "\tquit\t", new QuitCommand(1) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void TestGoodLines(string line, ReplayCommand expected)
    {
        // Assert.Single also fails if a trailing comment or surrounding blanks were to yield a
        // command of their own.
        Assert.Equal(expected, Assert.Single(ReplayScript.Parse("demo.replay", line)));
    }

    /// <summary>
    /// Number rows separate two kinds of failure: 1e39 is beyond the range of a float and is
    /// reported as no number, while 1e30 fits and is refused by the 3600 second limit. "1,5" is
    /// refused because only a point separates decimals. A row with too few arguments names the ones
    /// needed, a row with too many gives the count found.
    /// </summary>
    [Theory]
    [InlineData("tap 10", "demo.replay:1: tap needs X and Y")]
    [InlineData("drag 1 2", "demo.replay:1: drag needs X1, Y1, X2, Y2 and SECONDS")]
    [InlineData("wait", "demo.replay:1: wait needs SECONDS")]
    [InlineData("wait-scene", "demo.replay:1: wait-scene needs NAME")]
    [InlineData("wait-scene Main -1", "demo.replay:1: wait-scene: SECONDS must not be negative, not '-1'")]
    [InlineData("tap 1 2 3", "demo.replay:1: tap takes X Y, not 3 arguments")]
    [InlineData("quit now", "demo.replay:1: quit takes no arguments, not 1 argument")]
    [InlineData("touch-down 1 2 3 4", "demo.replay:1: touch-down takes X Y [FINGER], not 4 arguments")]
    [InlineData("jump 1", "demo.replay:1: unknown command 'jump'")]
    [InlineData("tap ten 2", "demo.replay:1: tap: X must be a number, not 'ten'")]
    [InlineData("tap 1 NaN", "demo.replay:1: tap: Y must be a number, not 'NaN'")]
    [InlineData("tap 1,5 2", "demo.replay:1: tap: X must be a number, not '1,5'")]
    [InlineData("wait -1", "demo.replay:1: wait: SECONDS must not be negative, not '-1'")]
    [InlineData("frames 0", "demo.replay:1: frames: N must be a whole number of at least 1, not '0'")]
    [InlineData("frames 2.5", "demo.replay:1: frames: N must be a whole number of at least 1, not '2.5'")]
    [InlineData("frames 999999999", "demo.replay:1: frames: N must be at most 216000, not '999999999'")]
    [InlineData("wait 1e30", "demo.replay:1: wait: SECONDS must be at most 3600 (an hour), not '1e30'")]
    [InlineData("wait-scene Main 3601", "demo.replay:1: wait-scene: SECONDS must be at most 3600 (an hour), not '3601'")]
    [InlineData("drag 0 0 1 1 1e9", "demo.replay:1: drag: SECONDS must be at most 3600 (an hour), not '1e9'")]
    [InlineData("tap 1e39 2", "demo.replay:1: tap: X must be a number, not '1e39'")]
    [InlineData("pinch 640 360 -Infinity 1", "demo.replay:1: pinch: FACTOR must be a number, not '-Infinity'")]
    [InlineData("\u0001\uFFFD\uFFFD", "demo.replay:1: unknown command '\u0001\uFFFD\uFFFD'")]
    [InlineData("touch-up -1", "demo.replay:1: touch-up: FINGER must be a whole number of at least 0, not '-1'")]
    [InlineData("pinch 1 2 0 1", "demo.replay:1: pinch: FACTOR must be above 0, not '0'")]
    [InlineData("key Hyper", "demo.replay:1: key: unknown key 'Hyper'")]
    [InlineData("key None", "demo.replay:1: key: unknown key 'None'")]
    [InlineData("tap-node \"\"", "demo.replay:1: tap-node: NAME must not be empty")]
    [InlineData("type \"open", "demo.replay:1: the quoted text has no closing quote")]
    [InlineData("type \"a\\n\"", "demo.replay:1: inside quotes a backslash must be followed by \" or \\")]
    [InlineData("type \"a\"b", "demo.replay:1: a closing quote must be followed by a blank")]
    [InlineData("type a\"b\"", "demo.replay:1: a quote in the middle of 'a\"'; quote the whole text")]
    public void TestBadLinesNameFileLineAndReason(string line, string message)
    {
        var error = Assert.Throws<ReplayException>(() => ReplayScript.Parse("demo.replay", line));
        Assert.Equal(message, error.Message);
        // File and line are also available as properties, so callers need not take the message
        // apart.
        Assert.Equal(("demo.replay", 1), (error.File, error.Line));
    }

    [Fact]
    public void TestLineNumbersCountCommentsAndBlankLines()
    {
        // Counted by line: comment 1, blank 2, frames 3, comment 4, tap-node 5, blank 6, quit 7.
        // Each \r\n must count as one break, and the # directly after Head must end the name.
        const string script = "# warm up\r\n\r\nframes 2\n   # indented comment\ntap-node Head#no blank before the comment\n\nquit";

        var commands = ReplayScript.Parse("demo.replay", script);

        Assert.Equal(new ReplayCommand[] { new FramesCommand(3, 2), new TapNodeCommand(5, "Head"), new QuitCommand(7) }, commands);
        var error = Assert.Throws<ReplayException>(() => ReplayScript.Parse("/tmp/demo.replay", script + "\n\ntap 1"));
        Assert.Equal("/tmp/demo.replay:9: tap needs X and Y", error.Message);
    }

    /// <summary>Endless text: <paramref name="unit"/> over and over, counting what was read.</summary>
    private sealed class Endless(string unit) : TextReader
    {
        /// <summary>
        /// Only Read advances this; Peek looks at the same position without counting. The base
        /// class's ReadLine and block reads go through Read, so they are counted too.
        /// </summary>
        public long Consumed { get; private set; }

        /// <summary>
        /// The position wraps around the unit and -1 is not returned, so a reader that waits for
        /// the end of the text would run on.
        /// </summary>
        public override int Read() => unit[(int)(Consumed++ % unit.Length)];

        public override int Peek() => unit[(int)(Consumed % unit.Length)];
    }

    [Fact]
    public void TestCommandsAreReadAsTheyAreAskedFor()
    {
        var endless = new Endless("frames 1\n");

        // Take stops the enumeration after three commands; a Read that collected the whole text
        // first would not come back.
        var first = ReplayScript.Read("endless.replay", endless).Take(3).ToArray();

        Assert.Equal(new ReplayCommand[] { new FramesCommand(1, 1), new FramesCommand(2, 1), new FramesCommand(3, 1) }, first);
        // Three lines of 9 characters allow 27, so nothing of the fourth line may have been read
        // ahead.
        Assert.True(endless.Consumed <= 3 * "frames 1\n".Length, $"read {endless.Consumed} characters for three lines");
    }

    [Fact]
    public void TestALineWithoutEndFailsAtTheLimitNamingItsLine()
    {
        var endless = new Endless("x");

        // ToList is needed to start the reading: Read is lazy, so the error comes from enumerating
        // its result.
        var error = Assert.Throws<ReplayException>(() => ReplayScript.Read("long.replay", endless).ToList());

        Assert.Equal($"long.replay:1: the line is longer than {ReplayScript.MAX_LINE_LENGTH} characters", error.Message);
        // One character past the limit is enough to know that the line is too long, and reading
        // must stop right there instead of buffering on.
        Assert.Equal(ReplayScript.MAX_LINE_LENGTH + 1, endless.Consumed);
    }
}
