/*
 * Checks two ways of dealing with leaving the atlas: the exit panel, opened and cancelled, and the
 * Escape key, which ends the run. The panel test compares three screenshots at fixed points, using
 * Brightness for the dimmed background and Near for the dialog's colour, then confirms in a dump
 * that the panel is inactive. Both tests write a replay and start it through Run, whose fixed
 * window size keeps the sampled coordinates valid.
 */
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Scenes;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The exit panel in a real window, opened from the main side menu and cancelled, and the back key.</summary>
public sealed class ExitReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-exit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheExitEntryOpensThePanelOverTheDimmedAtlasAndCancelTakesItAway()
    {
        // The menu finishes sliding before the first picture, so the three pictures should differ
        // by the exit panel alone, not by a menu caught in motion.
        File.WriteAllText(Path.Combine(folder, "exit.replay"), $"""
            wait-scene Main
            tap 640 420
            wait 0.5
            {AtlasStart.MaleBody}
            click "Menu button"
            {ReplayWaits.PanelSlide}
            screenshot before.png
            click "Exit entry"
            frames 2
            screenshot open.png
            click "Exit cancel button"
            frames 2
            screenshot closed.png
            dump closed.json
            quit
            """);

        var run = Run("exit.replay");
        Assert.True(run.ExitCode == 0, run.Errors);

        // A point of bare background right of the body lies under the cover; one near the dialog's top right
        // corner, clear of its words, on the dialog.
        var before = PngPicture.Read(Path.Combine(folder, "before.png"));
        var open = PngPicture.Read(Path.Combine(folder, "open.png"));
        var closed = PngPicture.Read(Path.Combine(folder, "closed.png"));
        Assert.True(Brightness(open, 1000, 600) < Brightness(before, 1000, 600) - 15,
            $"the cover dims the background: {Brightness(before, 1000, 600)} then {Brightness(open, 1000, 600)}");
        // The comparison is exact, so the cover must be gone entirely; even a faint remainder that
        // shifts the mean by one level fails.
        Assert.Equal(Brightness(before, 1000, 600), Brightness(closed, 1000, 600));
        var dialog = UiKit.PanelColour;
        Assert.True(Near(open.GetPixel(860, 240), dialog), $"the dialog: {open.GetPixel(860, 240)}");
        Assert.False(Near(closed.GetPixel(860, 240), dialog), $"after cancel: {closed.GetPixel(860, 240)}");
        using var dump = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "closed.json")));
        // Node finds active nodes only and would throw for the hidden panel, so the lookup here
        // has to include inactive ones.
        Assert.False(dump.NodeAnywhere("Exit panel").GetProperty("activeInHierarchy").GetBoolean());
    }

    [DisplayFact]
    public void TestTheBackKeyEndsTheAtlasAtOnceWithExitCodeZero()
    {
        // A replay that reached quit could also end with code 0, so the exit code alone proves
        // nothing about the key. The screenshot between the two is the evidence: if it exists,
        // Escape did not end the run.
        File.WriteAllText(Path.Combine(folder, "back.replay"), """
            wait-scene Main
            key Escape
            frames 5
            screenshot after.png
            quit
            """);

        var run = Run("back.replay");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.False(File.Exists(Path.Combine(folder, "after.png")), "the replay ran on past the back key");
    }

    private AppProcess.Result Run(string replay) =>
        AppProcess.Run(folder, "--replay", replay, "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));

    /// <summary>
    /// The mean of the three channels from 0 to 255, rounded down: (30, 50, 70) gives 50.
    /// </summary>
    private static int Brightness(RgbaImage picture, int x, int y)
    {
        var pixel = picture.GetPixel(x, y);
        return (pixel.R + pixel.G + pixel.B) / 3;
    }

    /// <summary>
    /// The colour's channels run from 0 to 1 and are scaled to the pixel's 0 to 255. A difference
    /// under 4 levels passes, and alpha is ignored.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) pixel, Colour colour) =>
        Math.Abs(pixel.R - colour.R * 255) < 4 && Math.Abs(pixel.G - colour.G * 255) < 4 && Math.Abs(pixel.B - colour.B * 255) < 4;
}
