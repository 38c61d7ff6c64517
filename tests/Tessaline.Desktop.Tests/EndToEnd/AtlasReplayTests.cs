using System.Text.Json;
using Tessaline.Platform.Imaging;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The atlas in a real window: a structure is clicked, highlighted and named, then clicked again and let go.</summary>
public sealed class AtlasReplayTests : IDisposable
{
    private const string structure = "Biceps brachii (left)";

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-atlas-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestClickingAStructureSelectsItAndClickingAgainLaterLetsItGo()
    {
        Play("select.replay", $"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}
            screenshot before.png
            dump before.json
            tap-node "{structure}"
            wait 0.4
            dump selected.json
            screenshot selected.png
            {ReplayWaits.DoubleTapWindow}
            tap-node "{structure}"
            wait 0.4
            dump deselected.json
            quit
            """);

        using var selected = Dump("selected.json");
        Assert.Equal(structure, selected.Component("Objectname", "Label").GetProperty("text").GetString());
        Assert.Equal("Selected", selected.Component(structure, "Renderer").GetProperty("material").GetString());
        Assert.True(selected.Component("Info panel", "Animator").GetProperty("parameters").GetProperty("back").GetBoolean());
        Assert.True(selected.Component("Game", "kmain").GetProperty("selectedobj").GetBoolean());

        using var deselected = Dump("deselected.json");
        Assert.Equal(structure, deselected.Component(structure, "Renderer").GetProperty("material").GetString());
        Assert.False(deselected.Component("Info panel", "Animator").GetProperty("parameters").GetProperty("back").GetBoolean());
        Assert.Equal("", deselected.Component("Game", "kmain").GetProperty("objectname").GetString());

        // The structure's pixels change to the highlight where it is picked.
        using var before = Dump("before.json");
        var point = before.Node(structure).GetProperty("screenPoint");
        int x = (int)point[0].GetSingle(), y = (int)point[1].GetSingle();
        var was = Picture("before.png").GetPixel(x, y);
        var now = Picture("selected.png").GetPixel(x, y);
        Assert.False(Highlight.Shows(was), $"no highlight before the click: {was}");
        Assert.True(Highlight.Shows(now), $"the highlight shows at the pick point after it: {now}");
    }

    /// <summary>The female left rectus abdominis lies under its see-through sheath, yet a click on it selects it.</summary>
    [DisplayFact]
    public void TestClickingAMuscleSeenThroughItsSheathSelectsTheMuscle()
    {
        const string muscle = "Rectus abdominis (left)";
        Play("sheath.replay", $"""
            wait-scene Main
            wait 0.5
            {AtlasStart.FemaleBody}
            tap-node "{muscle}"
            wait 0.4
            dump selected.json
            quit
            """);

        using var selected = Dump("selected.json");
        Assert.Equal(muscle, selected.Component("Objectname", "Label").GetProperty("text").GetString());
        // The male body holds a muscle of the same name, out of view: the female one is the active node.
        var renderer = selected.Node(muscle).GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == "Renderer");
        Assert.Equal("Selected", renderer.GetProperty("material").GetString());
    }

    /// <summary>Writes the replay <paramref name="name"/> and plays it in the real window to its end.</summary>
    private void Play(string name, string commands)
    {
        File.WriteAllText(Path.Combine(folder, name), commands);
        var run = AppProcess.Run(folder, "--replay", name, "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));

    private RgbaImage Picture(string name) => PngPicture.Read(Path.Combine(folder, name));
}
