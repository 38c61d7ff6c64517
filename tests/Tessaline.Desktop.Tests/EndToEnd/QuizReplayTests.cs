/*
 * Plays two scripted runs of the program in a temporary folder and checks the dumps, screenshots
 * and settings they leave behind. The runs depend on each other: the question names dumped by the
 * first are written into the taps of the second, and both use one data directory, so the first
 * must leave the stored boxes as it found them. The process has exited before its output is read,
 * so a failed check never leaves a window open. The checks then follow the replay's own order:
 * hit, miss, framed answer, next question, summary and saved boxes.
 */
using System.Globalization;
using System.Text.Json;
using Tessaline.Cameras;
using Tessaline.Platform.Imaging;
using Tessaline.Study;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// A quiz round in a real window, answered by clicks on the body: a hit, a deliberate miss and another hit. A first
/// run only starts the round, to learn the names it asks (a round over the same boxes asks the same names); the
/// second answers them and is checked from its dumps and screenshots.
/// </summary>
public sealed class QuizReplayTests : IDisposable
{
    /// <summary>
    /// Holds the scripts, their output and the program's data directory. xUnit builds a new
    /// instance for each test, so a round starts with no settings from an earlier test.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-quiz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both runs go through these same lines, because the checks compare them: the colour at the
    /// miss is held against asked.png and the zoom against the size in asked.json. A step added for
    /// one run only would break those comparisons.
    /// </summary>
    private static string Start => $"""
        wait-scene Main
        wait 0.5
        {AtlasStart.MaleBody}
        click "Menu button"
        {ReplayWaits.PanelSlide}
        click "Quiz entry"
        wait 0.1
        click "Quiz start"
        wait 0.1
        """;

    /// <summary>
    /// The invariant culture keeps the decimal point, where some locales would write "0,5". Unlike
    /// the waits in ReplayWaits this adds no margin, since the waits below are summed to land on
    /// chosen moments.
    /// </summary>
    private static string Wait(float seconds) => string.Create(CultureInfo.InvariantCulture, $"wait {seconds}");

    [DisplayFact]
    public void TestARoundWithAHitAMissAndAHitShowsGreenRedTheFramedAnswerAndTheScore()
    {
        // This run quits without answering or ending the round; it only yields the names and the
        // untouched picture.
        Play("ask.replay", $"""
            {Start}
            dump asked.json
            screenshot asked.png
            quit
            """);
        using var asked = Dump("asked.json");
        var questions = asked.Component("Quiz bar", "QuizRound").GetProperty("questions").EnumerateArray().Select(q => q.GetString()!).ToArray();
        // The progress text checked further down spells out "of 10", so it has to change along
        // with this constant.
        Assert.Equal(QuizSetup.SHORT_ROUND, questions.Length);
        // The deliberate miss: a structure of a later question, on screen now and above the selection bar the tap
        // brings up over the lower part of the window, so that its red stays in sight.
        float barTop = asked.RootElement.GetProperty("window")[1].GetSingle() * 0.7f;
        // Skipping three leaves out the questions that this replay itself answers, so the wrong
        // name cannot be right by accident. A name whose screenPoint is not an array fails the
        // pattern and is passed over, and First throws if none is left. With a window value of 720
        // the limit is 504.
        string wrong = questions.Skip(3).First(name =>
            asked.Node(name).GetProperty("screenPoint") is { ValueKind: JsonValueKind.Array } point && point[1].GetSingle() < barTop);

        // The waits after the miss add up: 0.1, then flash plus hold, then the miss time less
        // both, which puts the third tap 0.1 seconds past MISS_SECONDS. The framed dump falls in
        // between, after the flash and the glide but before the round moves on. This needs
        // MISS_SECONDS to be at least flash plus hold, or the last wait turns negative.
        Play("answer.replay", $"""
            {Start}
            tap-node "{questions[0]}"
            wait 0.1
            dump hit.json
            screenshot hit.png
            {Wait(QuizRound.FLASH_SECONDS)}
            tap-node "{wrong}"
            wait 0.1
            dump miss.json
            screenshot miss.png
            {Wait(QuizRound.FLASH_SECONDS + SmoothOrbitViewchanger.HOLD_SECONDS)}
            dump framed.json
            screenshot framed.png
            {Wait(QuizRound.MISS_SECONDS - QuizRound.FLASH_SECONDS - SmoothOrbitViewchanger.HOLD_SECONDS)}
            tap-node "{questions[2]}"
            {Wait(QuizRound.FLASH_SECONDS + 0.1f)}
            dump scored.json
            screenshot scored.png
            click "Quiz end"
            wait 0.1
            dump summary.json
            screenshot summary.png
            quit
            """);

        using var hit = Dump("hit.json");
        Assert.Equal("Quiz hit", Material(hit, questions[0]));
        var (x, y) = PointOf(hit, questions[0]);
        var green = Picture("hit.png").GetPixel(x, y);
        // Green must be bright and more than double each other channel: (20, 90, 30) passes, (50,
        // 90, 30) does not, as 90 is under 100.
        Assert.True(green.G > 60 && green.G > 2 * green.R && green.G > 2 * green.B, $"green at the hit: {green}");

        using var miss = Dump("miss.json");
        Assert.Equal("Quiz miss", Material(miss, wrong));
        // The hit before it must not carry its streak over the miss.
        Assert.Equal(0, Round(miss).GetProperty("streak").GetInt32());
        (x, y) = PointOf(miss, wrong);
        var red = Picture("miss.png").GetPixel(x, y);
        // The coordinates come from the miss dump, so this compares like with like only while the
        // view stands as it did in asked.png.
        var before = Picture("asked.png").GetPixel(x, y);
        Assert.True(red.R > 60 && red.R > 2 * red.G && red.R > 2 * red.B, $"red at the miss: {red}");
        // A structure that is red by nature could pass the check above, so the colour must also
        // have moved by more than 40 over the three channels together.
        Assert.True(Math.Abs(red.R - before.R) + Math.Abs(red.G - before.G) + Math.Abs(red.B - before.B) > 40, $"the miss changed its colour: {before} to {red}");

        // The right answer, selected and framed: the camera has zoomed in on it.
        using var framed = Dump("framed.json");
        Assert.Equal(questions[1], framed.Component("Game", "kmain").GetProperty("objectname").GetString());
        Assert.Equal(questions[1], framed.Component("Objectname", "Label").GetProperty("text").GetString());
        Assert.Equal("Selected", Material(framed, questions[1]));
        // The tapped structure is back on the material that bears its own name, so the red has
        // ended while the right answer is highlighted.
        Assert.Equal(wrong, Material(framed, wrong));
        float startSize = OrthographicSize(asked), framedSize = OrthographicSize(framed);
        // A smaller orthographic size means a closer view; at least a fifth must be gone.
        Assert.True(framedSize < startSize * 0.8f, $"zoomed in on the answer: {startSize} to {framedSize}");
        (x, y) = PointOf(framed, questions[1]);
        Assert.True(Highlight.Shows(Picture("framed.png").GetPixel(x, y)), $"the highlight on the framed answer: {Picture("framed.png").GetPixel(x, y)}");

        // Back at the round's view for the next name, which is hit.
        using var scored = Dump("scored.json");
        Assert.Equal(startSize, OrthographicSize(scored), 0.05f);
        Assert.Equal(questions[3], scored.Component("Quiz prompt", "Label").GetProperty("text").GetString());
        // Hit, miss, hit gives question 4, score 2 and a streak of 1, counted afresh after the
        // miss. Only the start is compared, so text may follow it.
        Assert.StartsWith("Question 4 of 10   Score 2   Streak 1", scored.Component("Quiz progress", "Label").GetProperty("text").GetString(), StringComparison.Ordinal);

        using var summary = Dump("summary.json");
        // The round is ended early, so the total is the three questions answered, not the ten
        // asked.
        Assert.Equal("Score 2 of 3", summary.Component("Quiz score", "Label").GetProperty("text").GetString());
        Assert.Equal(questions[1], summary.Component("Quiz missed 1 label", "Label").GetProperty("text").GetString());
        Assert.False(summary.NodeAnywhere("Quiz missed 2").GetProperty("active").GetBoolean());

        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data", "settings.json")));
        var boxes = settings.RootElement.GetProperty(LeitnerBoxes.BOXES_KEY).GetString()!.Split('\n').Order().ToArray();
        // Each line is tab-separated and ends in the name: the two hits start with 2, the miss
        // with 1. The miss is stored under the name that was asked, not the one tapped, and
        // unanswered questions leave no line. Both sides are sorted, so the stored order does not
        // matter.
        Assert.Equal(new[] { $"1\t1\t{questions[1]}", $"2\t1\t{questions[0]}", $"2\t1\t{questions[2]}" }.Order(), boxes);
        // Two rounds were started in this data directory, but only the one that was ended counts.
        Assert.Equal(1, settings.RootElement.GetProperty(LeitnerBoxes.ROUNDS_KEY).GetInt32());
    }

    private static JsonElement Round(JsonDocument dump) => dump.Component("Quiz bar", "QuizRound");

    private static string? Material(JsonDocument dump, string node) => dump.Component(node, "Renderer").GetProperty("material").GetString();

    /// <summary>
    /// Truncates to whole pixels, so 512.8 becomes 512. The indexer throws if the node has no point
    /// array, which fails the test.
    /// </summary>
    private static (int X, int Y) PointOf(JsonDocument dump, string node)
    {
        var point = dump.Node(node).GetProperty("screenPoint");
        return ((int)point[0].GetSingle(), (int)point[1].GetSingle());
    }

    private static float OrthographicSize(JsonDocument dump) => dump.Component("Main Camera", "Camera").GetProperty("orthographicSize").GetSingle();

    /// <summary>
    /// Every call passes the same data directory, so settings carry over from one run to the next.
    /// A non-zero exit code fails here with the program's error output, before a missing dump could
    /// hide the cause.
    /// </summary>
    private void Play(string name, string replay)
    {
        File.WriteAllText(Path.Combine(folder, name), replay);
        var run = AppProcess.Run(folder, "--replay", name, "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private RgbaImage Picture(string name) => PngPicture.Read(Path.Combine(folder, name));

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
