namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The turntable in a real window: the play button sets the body turning by itself, and a second press stops it.</summary>
public sealed class TurntableReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-turntable-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestThePlayButtonTurnsTheBodyUntilItIsPressedAgain()
    {
        File.WriteAllText(Path.Combine(folder, "turn.replay"), """
            wait-scene Main
            wait 0.5
            click "Play button"
            wait 0.5
            screenshot turning-1.png
            wait 0.3
            screenshot turning-2.png
            click "Play button"
            wait 2
            screenshot stopped-1.png
            wait 0.3
            screenshot stopped-2.png
            quit
            """);

        var run = AppProcess.Run(folder, "--scene", "Main", "--replay", "turn.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        int turning = ChangedPixels("turning-1.png", "turning-2.png");
        int stopped = ChangedPixels("stopped-1.png", "stopped-2.png");
        // Once stopped, the last of the turn's inertia may still nudge an edge pixel or two.
        Assert.True(turning > 2000 && stopped * 20 < turning, $"{turning} pixels change while the turntable is on, {stopped} once it is off");
    }

    private int ChangedPixels(string first, string second) => PngPicture.ChangedInMiddle(Path.Combine(folder, first), Path.Combine(folder, second));
}
