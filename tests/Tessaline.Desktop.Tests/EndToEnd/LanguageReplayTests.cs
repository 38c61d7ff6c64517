using System.Text;
using System.Text.Json;
using Tessaline.Platform.Imaging;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Every interface language picked through the language panel in a real window, and the option buttons it relabels.</summary>
public sealed class LanguageReplayTests : IDisposable
{
    /// <summary>The language buttons in id order, with what the Hide and Hide Others options then read.</summary>
    private static readonly (string Button, string Hide, string HideOthers)[] languages =
    {
        ("English", "Hide  ", "Hide Others "), ("Hindi", "fNik,a ", "vU; fNik,a "), ("German", "Verstecken ", "Andere Verstecken "),
        ("Chinese", "隱藏 ", "隱藏其他 "), ("Spanish", "Ocultar ", "Ocultar Otros "), ("French", "Cacher ", "Cacher Autre "),
    };

    private static readonly string[] options = { "Hide", "Hide Others", "Xray", "Xray Others" };

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-language-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestEachLanguageRelabelsTheOptionsAndEveryLabelIsDrawnInsideItsButton()
    {
        var replay = new StringBuilder($"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}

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
                click "{languages[id].Button}"
                {ReplayWaits.PanelSlide}
                tap-node "{structure}"
                {ReplayWaits.PanelSlide}
                screenshot {languages[id].Button}.png "Info panel"
                dump {languages[id].Button}.json
                """);
        }
        replay.AppendLine("quit");
        Play(replay.ToString());

        foreach (var (button, hide, hideOthers) in languages)
        {
            using var dump = Dump(button + ".json");
            Assert.Equal(hide, dump.Component("Hide", "Label").GetProperty("text").GetString());
            Assert.Equal(hideOthers, dump.Component("Hide Others", "Label").GetProperty("text").GetString());
            Assert.False(dump.Component("language_BG", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());

            var picture = PngPicture.Read(Path.Combine(folder, button + ".png"));
            var panel = RectOf(dump, "Info panel");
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
        }
    }

    /// <summary>Near-white pixels, as the white words draw, in a part of the picture.</summary>
    private static int WordPixels(RgbaImage picture, int left, int right, int top, int bottom)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(bottom, picture.Height); y++)
        {
            for (int x = Math.Max(0, left); x <= Math.Min(right, picture.Width - 1); x++)
            {
                var (r, g, b, _) = picture.GetPixel(x, y);
                if (r > 170 && g > 170 && b > 170) count++;
            }
        }
        return count;
    }

    private static float[] RectOf(JsonDocument dump, string node) =>
        dump.Component(node, "RectTransform").GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private void Play(string replay)
    {
        File.WriteAllText(Path.Combine(folder, "r.replay"), replay);
        var run = AppProcess.Run(folder, "--replay", "r.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
