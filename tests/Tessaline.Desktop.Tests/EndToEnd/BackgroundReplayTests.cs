/*
 * Switches the background to white and back through the side menu in one replay, taking a
 * screenshot in each of the three states. The test then compares the brightness of a single pixel
 * across the pictures, so that point must stay clear of the body and the panels at the 1280x720
 * size the run asks for.
 */
namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The background entry of the main side menu in a real window: the dark background turns white and back.</summary>
public sealed class BackgroundReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-background-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheBackgroundEntryTurnsTheBackgroundWhiteAndBack()
    {
        // A panel-slide wait stands before each screenshot and before each click on the entry, so
        // that no panel is still moving over the sampled point or under the click.
        File.WriteAllText(Path.Combine(folder, "background.replay"), $"""
            wait-scene Main
            tap 640 420
            wait 0.5
            click "Views button"
            {ReplayWaits.PanelSlide}
            screenshot dark.png
            click "Menu button"
            {ReplayWaits.PanelSlide}
            click "White background entry"
            click "Menu button"
            {ReplayWaits.PanelSlide}
            screenshot white.png
            click "Menu button"
            {ReplayWaits.PanelSlide}
            click "White background entry"
            click "Menu button"
            {ReplayWaits.PanelSlide}
            screenshot dark-again.png
            quit
            """);

        var run = AppProcess.Run(folder, "--replay", "background.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        // A point of bare background, right of the body and clear of every panel.
        (int x, int y) = (1000, 600);
        Assert.True(Brightness("dark.png", x, y) < 100, $"dark: {Brightness("dark.png", x, y)}");
        Assert.True(Brightness("white.png", x, y) > 240, $"white: {Brightness("white.png", x, y)}");
        // Demands the very same value, not just a dark one, so switching back has to restore the
        // first background.
        Assert.Equal(Brightness("dark.png", x, y), Brightness("dark-again.png", x, y));
    }

    /// <summary>
    /// Averages the three channels with integer division, so channels of 10, 20 and 31 give 20.
    /// </summary>
    private int Brightness(string picture, int x, int y)
    {
        var pixel = PngPicture.Read(Path.Combine(folder, picture)).GetPixel(x, y);
        return (pixel.R + pixel.G + pixel.B) / 3;
    }
}
