using System.Text;
using System.Text.Json;
using Tessaline.Platform.Imaging;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Every interface language picked through the language panel in a real window, and the option buttons it relabels.</summary>
public sealed class LanguageReplayTests : IDisposable
{
    /// <summary>The language buttons, in the order the replay picks them.</summary>
    private static readonly string[] languages = { "English", "Hindi", "German", "Chinese", "Spanish", "French" };

    private static readonly string[] options = { "Hide", "Hide Others", "Xray", "Xray Others" };

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-language-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestEachLanguageRelabelsTheOptionsAndEveryLabelIsDrawnInsideItsButton()
    {
        // The views panel sent away rather than a body chosen: no glide to wait for.
        var replay = new StringBuilder($"""
            wait-scene Main
            click "Views button"
            {ReplayWaits.PanelSlide}

            """);
        for (int id = 0; id < languages.Length; id++)
        {
            // Opening the side menu sends the info panel away; a structure chosen afterwards brings it back.
            string structure = id % 2 == 0 ? "Biceps brachii (left)" : "Triceps brachii (left)";
            replay.AppendLine($"""
                click "Menu button"
                {ReplayWaits.PanelSlide}
                click "Language entry"
                {ReplayWaits.PanelSlide}
                click "{languages[id]}"
                {ReplayWaits.PanelSlide}
                tap-node "{structure}"
                {ReplayWaits.PanelSlide}
                screenshot {languages[id]}.png "Info panel"
                """);
        }
        // The layout is the same in every language: one dump, after the last, places the buttons.
        replay.AppendLine("dump last.json");
        replay.AppendLine("quit");
        Play(replay.ToString());

        using var dump = Dump("last.json");
        Assert.Equal("Cacher ", dump.Component("Hide", "Label").GetProperty("text").GetString());
        Assert.Equal("Cacher Autre ", dump.Component("Hide Others", "Label").GetProperty("text").GetString());
        Assert.False(dump.Component("language_BG", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());
        var panel = RectOf(dump, "Info panel");
        var pictures = new List<byte[]>();
        foreach (var button in languages)
        {
            var picture = PngPicture.Read(Path.Combine(folder, button + ".png"));
            // The screenshot holds the info panel alone.
            Assert.InRange(picture.Width, panel[2] - 1, panel[2] + 1);
            Assert.InRange(picture.Height, panel[3] - 1, panel[3] + 1);
            foreach (var option in options)
            {
                var pill = RectOf(dump, option + " option");
                int left = (int)(pill[0] - panel[0]), right = (int)(pill[0] + pill[2] - panel[0]);
                int top = (int)(pill[1] - panel[1]), bottom = (int)(pill[1] + pill[3] - panel[1]);
                Assert.True(WordPixels(picture, left + 2, right - 2, top, bottom) > 40, $"{button}: the words of {option} are drawn");
                // The few pixels either side of the pill, in the gaps between the buttons, carry none of its words.
                Assert.Equal(0, WordPixels(picture, left - 6, left - 1, top, bottom) + WordPixels(picture, right + 1, right + 6, top, bottom));
            }
            pictures.Add(OptionsBand(picture, dump, panel));
        }
        // Each language draws other words on the buttons.
        Assert.Equal(languages.Length, pictures.Distinct(new BytesComparer()).Count());
    }

    /// <summary>The pixels of the row of option buttons.</summary>
    private static byte[] OptionsBand(RgbaImage picture, JsonDocument dump, float[] panel)
    {
        var pill = RectOf(dump, "Hide option");
        int top = (int)(pill[1] - panel[1]), bottom = Math.Min((int)(pill[1] + pill[3] - panel[1]), picture.Height);
        return picture.Pixels[(top * picture.Width * 4)..(bottom * picture.Width * 4)];
    }

    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? a, byte[]? b) => a.AsSpan().SequenceEqual(b);

        public int GetHashCode(byte[] bytes) => bytes.Length;
    }

    /// <summary>Light pixels, as the white words draw, in a part of the picture: the pills and the panel are dark.</summary>
    private static int WordPixels(RgbaImage picture, int left, int right, int top, int bottom)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(bottom, picture.Height); y++)
        {
            for (int x = Math.Max(0, left); x <= Math.Min(right, picture.Width - 1); x++)
            {
                var (r, g, b, _) = picture.GetPixel(x, y);
                if (r > 150 && g > 150 && b > 150) count++;
            }
        }
        return count;
    }

    private static float[] RectOf(JsonDocument dump, string node) =>
        dump.Component(node, "RectTransform").GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private void Play(string replay)
    {
        File.WriteAllText(Path.Combine(folder, "r.replay"), replay);
        // Straight into the atlas: the loading screen's frames would add nothing here.
        var run = AppProcess.Run(folder, "--scene", "Main", "--replay", "r.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
