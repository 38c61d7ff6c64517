using System.Text.Json;
using Tessaline.Platform.Imaging;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The Share pill in a real window: each press saves a picture of its own and the share panel shows where.</summary>
public sealed class ShareReplayTests : IDisposable
{
    /// <summary>
    /// The right end of the Share pill at 1280x720 (the top bar's second row, 1054 to 1150 across, 78 to 122 down):
    /// right of the pill's words, so that only the pill's tint lies over the bare background there.
    /// </summary>
    private static readonly (int Left, int Top, int Right, int Bottom) pill_end = (1124, 82, 1146, 118);

    /// <summary>A point of bare background just under that, above the views panel's place.</summary>
    private static readonly (int X, int Y) under_pill = (1135, 127);

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-share-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTwoCapturesWithinOneSecondGiveTwoPicturesOfTheWindowWithoutThePillAndThePanelShowsThePath()
    {
        File.WriteAllText(Path.Combine(folder, "share.replay"), $"""
            wait-scene Main
            tap 640 420
            wait 0.5
            click "Views button"
            {ReplayWaits.PanelSlide}
            screenshot before.png
            click "Share button"
            wait 0.2
            click "Share button"
            {ReplayWaits.PanelSlide}
            screenshot panel.png
            dump dump.json
            quit
            """);
        string data = Path.Combine(folder, "data");

        var run = AppProcess.Run(folder, "--replay", "share.replay", "--fixed-step", "--size", "1280x720", "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Errors);

        var pictures = Directory.GetFiles(data, "*.png").OrderBy(File.GetLastWriteTimeUtc).ToArray();
        Assert.Equal(2, pictures.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d-\d{6}(-2)?\.png$", Path.GetFileName(pictures[0]));
        var before = PngPicture.Read(Path.Combine(folder, "before.png"));
        Assert.True(Tinted(before) > 0.9 * Area, $"the window shows the Share pill over only {Tinted(before)} pixels");
        foreach (var picture in pictures)
        {
            var image = PngPicture.Read(picture);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(Tinted(image) == 0, $"{picture} shows the Share pill over {Tinted(image)} pixels");
        }
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "dump.json")));
        Assert.True(dump.Component("Share panel", "ShareSheet").GetProperty("open").GetBoolean());
        // The panel is on the second picture, whichever second each was taken in.
        Assert.Equal(pictures[1], dump.Component("Share path", "Label").GetProperty("text").GetString());
    }

    private static int Area => (pill_end.Right - pill_end.Left) * (pill_end.Bottom - pill_end.Top);

    /// <summary>The pixels of the pill's end that differ from the bare background under it.</summary>
    private static int Tinted(RgbaImage image)
    {
        var background = image.GetPixel(under_pill.X, under_pill.Y);
        int tinted = 0;
        for (int y = pill_end.Top; y < pill_end.Bottom; y++)
        {
            for (int x = pill_end.Left; x < pill_end.Right; x++)
            {
                var pixel = image.GetPixel(x, y);
                if (Math.Abs(pixel.R - background.R) + Math.Abs(pixel.G - background.G) + Math.Abs(pixel.B - background.B) > 6) tinted++;
            }
        }
        return tinted;
    }
}
