using System.Text.Json;
using Tessaline.Platform.Imaging;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The help panel in a real window: opened from its pill and dragged on to its third page.</summary>
public sealed class HelpReplayTests : IDisposable
{
    /// <summary>The pages' top-left corner in a 1280x720 window, where a picture is drawn pixel for pixel.</summary>
    private const int pages_left = 148, pages_top = 204;

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-help-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTwoDragsOnThePagesBringTheThirdPageWithItsPictureNameAndDot()
    {
        // Each drag moves the pages a little over half a page to the left, and lets go: they settle on the next.
        File.WriteAllText(Path.Combine(folder, "help.replay"), $"""
            wait-scene Main
            tap 640 420
            wait 0.5
            click "Views button"
            {ReplayWaits.PanelSlide}
            click "{HelpPanel.BUTTON}"
            wait 0.3
            drag 660 360 300 360 1.0
            wait 1
            drag 660 360 300 360 1.0
            wait 1
            dump help.json
            screenshot help.png
            quit
            """);

        var run = AppProcess.Run(folder, "--replay", "help.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using (var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "help.json"))))
        {
            Assert.Equal(2, dump.Component(HelpPanel.PAGES, nameof(ScrollSnapRect)).GetProperty("_currentPage").GetInt32());
            Assert.Equal(HelpPanel.PAGES_TEXT[2].Title, dump.Component("Help page name", "Label").GetProperty("text").GetString());
            Assert.Equal("Help dot selected", dump.Component("Help dot 3", "Image").GetProperty("sprite").GetString());
        }
        var window = PngPicture.Read(Path.Combine(folder, "help.png"));
        // The third page's picture, drawn pixel for pixel, and no other: the pictures share a background and a body,
        // so the others come close, but not as close.
        var differences = Enumerable.Range(0, HelpPanel.PAGES_TEXT.Length).Select(page => Difference(window, Picture(page))).ToArray();
        string seen = string.Join(", ", differences.Select(d => d.ToString("F2")));
        Assert.True(differences[2] < 1.5, seen);
        Assert.True(differences.Where((_, page) => page != 2).All(d => d > 2 * differences[2] + 1), seen);
    }

    private static RgbaImage Picture(int page)
    {
        string name = HelpPictures.FileName(HelpPanel.PAGES_TEXT[page].Picture, white: false);
        using var stream = typeof(HelpPictures).Assembly.GetManifestResourceStream("help/" + name)!;
        return PngFile.Read(stream);
    }

    /// <summary>The mean difference of the grey levels of the pages' area of the window and <paramref name="picture"/>, on a grid.</summary>
    private static double Difference(RgbaImage window, RgbaImage picture)
    {
        double total = 0;
        int count = 0;
        for (int y = 12; y < picture.Height - 12; y += 6)
        {
            for (int x = 12; x < picture.Width - 12; x += 6)
            {
                var a = window.GetPixel(pages_left + x, pages_top + y);
                var b = picture.GetPixel(x, y);
                total += Math.Abs((a.R + a.G + a.B) - (b.R + b.G + b.B)) / 3.0;
                count++;
            }
        }
        return total / count;
    }
}
