/*
 * Records a start with a new data directory as a series of dumps and screenshots, then checks them
 * after the run has ended. One dump falls in the pause before the bar appears, a row of samples
 * follows the load, and a last one shows the atlas. Since the load's speed varies, the test does
 * not expect a given value at a given time: it searches the samples for a partly filled bar and
 * checks that one's pixels, and it compares the percentage text with the bar's value wherever
 * loading is under way.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tessaline.Platform.Imaging;
using Tessaline.Shell;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>A fresh start in a real window: the loading screen fills its bar with the build's progress, then the atlas opens.</summary>
public sealed class LoadingReplayTests : IDisposable
{
    /// <summary>Looks during the load, a fifth of a second apart: a fresh start takes seconds to build the bodies.</summary>
    private const int samples = 15;

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-loading-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestAFreshStartShowsTheBarFillingWithItsPercentageAndThenTheAtlas()
    {
        var replay = new StringBuilder("wait 1\ndump pause.json\n");
        // One second has already been waited, so this brings the first sample to 0.1 seconds past
        // the pause. The invariant culture keeps the decimal point that the replay's numbers use.
        replay.Append(CultureInfo.InvariantCulture, $"wait {LoadingBarScript.PAUSE_SECONDS - 1 + 0.1f}\n");
        // The waits add up to 3 seconds of replay time. If the load ends sooner, later samples
        // show another scene, which is why the checks below filter with IsLoading.
        for (int i = 0; i < samples; i++) replay.Append($"dump load-{i}.json\nscreenshot load-{i}.png\nwait 0.2\n");
        replay.Append("wait-scene Main\nwait 0.2\ndump atlas.json\nquit\n");
        File.WriteAllText(Path.Combine(folder, "start.replay"), replay.ToString());

        var run = AppProcess.RunCold(folder, "--replay", "start.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using (var pause = Dump("pause.json"))
        {
            Assert.Equal("Loading", pause.RootElement.GetProperty("scene").GetString());
            // The bar is inactive during the pause, and Node would throw for it, so the lookup has
            // to include inactive nodes.
            Assert.False(pause.NodeAnywhere("Loading bar").GetProperty("active").GetBoolean());
        }

        // A look well into the build, while the bar is partly filled: the fill shows up to the value and the track after it.
        var during = Enumerable.Range(0, samples).Select(i => (Index: i, Dump: Dump($"load-{i}.json"))).ToList();
        // IsLoading must come first, because Value throws where there is no active loading bar.
        // With no match, FirstOrDefault gives a tuple whose Dump is null, which the next line
        // tests.
        var partial = during.FirstOrDefault(d => IsLoading(d.Dump) && Value(d.Dump) is > 0.1 and < 0.9);
        Assert.True(partial.Dump is not null, "no look at the loading screen found the bar between 10 and 90 %");
        foreach (var (_, dump) in during.Where(d => IsLoading(d.Dump) && Value(d.Dump) > 0))
        {
            double value = Value(dump);
            // Halves round to the even number, so the label must do the same: a value of 0.125 is
            // 12.5 percent and shows as 12%.
            string expected = Math.Round(value * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
            Assert.Equal(expected, dump.Component("Loading text", "Label").GetProperty("text").GetString());
        }
        var rect = partial.Dump.Component("Loading bar", "RectTransform").GetProperty("rect").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        var picture = PngPicture.Read(Path.Combine(folder, $"load-{partial.Index}.png"));
        int y = (int)(rect[1] + rect[3] / 2);
        // The rect holds left, top, width and height. With left 100, width 400 and value 0.25 the
        // fill ends at 200, so the fill is sampled halfway along it at 150 and the track halfway
        // along the rest at 350. Values between 0.1 and 0.9 leave both parts wide enough to
        // sample.
        float filled = rect[0] + rect[2] * (float)Value(partial.Dump);
        var fill = picture.GetPixel((int)((rect[0] + filled) / 2), y);
        var track = picture.GetPixel((int)((filled + rect[0] + rect[2]) / 2), y);
        Assert.True(fill.B > 150 && fill.G > 110 && fill.R < 60, $"the fill shows in the accent colour: {fill}");
        Assert.True(track.B < 120 && track.B > track.R, $"the track after the fill is dark: {track}");

        // The dumps are released only here, since the partial one is read until its rect and value
        // have been taken, and a disposed JsonDocument throws when read.
        foreach (var (_, dump) in during) dump.Dispose();
        using var atlas = Dump("atlas.json");
        Assert.Equal("Main", atlas.RootElement.GetProperty("scene").GetString());
        Assert.True(atlas.Node("ANIM").GetProperty("activeInHierarchy").GetBoolean());
    }

    private static bool IsLoading(JsonDocument dump) => dump.RootElement.GetProperty("scene").GetString() == "Loading";

    private static double Value(JsonDocument dump) => dump.Component("Loading bar", "Slider").GetProperty("value").GetDouble();

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
