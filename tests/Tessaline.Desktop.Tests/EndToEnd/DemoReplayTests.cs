/*
 * Plays one replay on the Demo scene and checks its results in two ways: the dump tells the state
 * of the nodes, and two screenshots tell what was drawn. The replay takes one picture before it
 * picks the box and opens the panel, and the other after the slide. The dump also supplies the
 * point at which the second picture is examined, so the window and picture sizes have to agree.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The application in a real window, driven by a replay file: it clicks, dumps and takes screenshots.</summary>
public sealed class DemoReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-e2e-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestAReplayPicksClicksDumpsAndTakesScreenshots()
    {
        // The first screenshot must come before the clicks, as it is the reference for the panel
        // check. The test does not create the folder "out", so the dump command has to.
        File.WriteAllText(Path.Combine(folder, "demo.replay"), $"""
            # pick a shape, open the side panel, then record what the window shows
            wait 0.3
            screenshot before.png
            tap-node "Red box"
            click "Panel button"
            {ReplayWaits.PanelSlide}
            dump out/dump.json
            screenshot after.png
            quit
            """);

        var run = AppProcess.Run(folder, "--scene", "Demo", "--replay", "demo.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "out", "dump.json")));
        var root = dump.RootElement;
        Assert.Equal("Demo", root.GetProperty("scene").GetString());
        Assert.Equal(new[] { 1280, 720 }, root.GetProperty("window").EnumerateArray().Select(v => v.GetInt32()));
        Assert.Equal("Picked: Red box", dump.Component("Picked", "Label").GetProperty("text").GetString());
        Assert.True(dump.Component("Side panel", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());
        Assert.Contains("Game/DemoController.togglePanel",
            dump.Component("Panel button", "Button").GetProperty("onClick").EnumerateArray().Select(e => e.GetString()));

        var before = PngPicture.Read(Path.Combine(folder, "before.png"));
        var after = PngPicture.Read(Path.Combine(folder, "after.png"));
        Assert.Equal((1280, 720), (after.Width, after.Height));

        // Where the box is picked, the picture shows red.
        var box = dump.Node("Red box").GetProperty("screenPoint");
        // The dumped point is used directly as pixel coordinates, cut to whole numbers. The test
        // compares red with the other channels rather than with one exact colour, which leaves
        // room for shading: (150, 60, 50) passes, since 150 is above 120, 120 and 100.
        var (r, g, b, _) = after.GetPixel((int)box[0].GetSingle(), (int)box[1].GetSingle());
        Assert.True(r > 120 && r > g * 2 && r > b * 2, $"the box shows red at its pick point, not ({r}, {g}, {b})");

        // The side panel has slid in over the right edge: the background there is covered by the darker panel.
        var (br, bg, bb, _) = before.GetPixel(1200, 600);
        var (ar, ag, ab, _) = after.GetPixel(1200, 600);
        // This pins the bare background, whose channels add up to 150, so the next check needs a
        // sum below 120 once the panel covers the point.
        Assert.Equal((30, 50, 70), ((int)br, (int)bg, (int)bb));
        Assert.True(ar + ag + ab < br + bg + bb - 30, $"the panel darkens the right edge: ({ar}, {ag}, {ab})");
    }
}
