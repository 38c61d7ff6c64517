/*
 * Plays one scripted session in the application and then judges it from the files it left in a
 * temporary folder. The replay writes JSON dumps of the scene and pairs of screenshots; the dumps
 * tell which nodes are active and which gait is set, the pairs whether the figure moves. The run
 * must have ended with exit code 0 before those files are read.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The model animation in a real window: the views panel's walk-and-run view shows the figure moving, Walk and Run
/// switch its gait, and the way back brings the body back.
/// </summary>
public sealed class AnimationReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test has this folder to itself
    /// until Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-animation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheFigureMovesSwitchesGaitAndGivesTheBodyBack()
    {
        // The two screenshots of a pair are 0.3 apart with no input between them, so a difference
        // in the middle of the picture comes from the animation itself.
        File.WriteAllText(Path.Combine(folder, "animation.replay"), $"""
            wait-scene Main
            wait 0.5
            click "Model animation view"
            {ReplayWaits.Glide}
            dump shown.json
            screenshot run-1.png
            wait 0.3
            screenshot run-2.png
            click "Walk"
            wait 0.5
            dump walking.json
            screenshot walk-1.png
            wait 0.3
            screenshot walk-2.png
            click "Run"
            wait 0.2
            dump running.json
            click "Back to the body"
            {ReplayWaits.Glide}
            dump back.json
            quit
            """);

        // The folder is also the working directory, so the bare file names in the replay land
        // where the assertions look for them.
        var run = AppProcess.Run(folder, "--replay", "animation.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using var shown = Dump("shown.json");
        Assert.True(shown.Node("Gameobj_Animation_movetransform").GetProperty("active").GetBoolean());
        Assert.True(shown.Node("animation_Panel").GetProperty("active").GetBoolean());
        // The body is expected to be inactive here, so it is looked up with NodeAnywhere, while
        // nodes expected to be active go through Node.
        Assert.False(shown.NodeAnywhere("Atlas model").GetProperty("active").GetBoolean());
        // The view opens with the running gait, which is why the first pair of screenshots is
        // named run and Walk is the first button pressed.
        Assert.False(Walks(shown));
        Assert.True(ChangedPixels("run-1.png", "run-2.png") > 500, "the running figure stands still");

        using var walking = Dump("walking.json");
        Assert.True(Walks(walking));
        Assert.True(ChangedPixels("walk-1.png", "walk-2.png") > 500, "the walking figure stands still");

        using var running = Dump("running.json");
        Assert.False(Walks(running));

        using var back = Dump("back.json");
        Assert.True(back.Node("Atlas model").GetProperty("active").GetBoolean());
        Assert.True(back.Node("Male").GetProperty("active").GetBoolean());
        Assert.False(back.NodeAnywhere("Gameobj_Animation_movetransform").GetProperty("active").GetBoolean());
        Assert.False(back.NodeAnywhere("animation_Panel").GetProperty("active").GetBoolean());
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));

    /// <summary>
    /// The gait is one boolean animator parameter: true after Walk, false at the start and after
    /// Run.
    /// </summary>
    private static bool Walks(JsonDocument dump) =>
        dump.Component("Animated figure", "Animator").GetProperty("parameters").GetProperty("change").GetBoolean();

    private int ChangedPixels(string first, string second) => PngPicture.ChangedInMiddle(Path.Combine(folder, first), Path.Combine(folder, second));
}
