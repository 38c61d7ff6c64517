/*
 * Replays the start of the program and two body choices, then checks four dumps in the order they
 * were taken. Panel state is read from an animator parameter, and the camera is compared with the
 * preset on the G_iseo node, not with fixed numbers, so the checks follow the scene when the
 * preset changes. The female view can be clicked only after the views button has brought the panel
 * back, which is why the replay dumps that state in between.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The atlas's first choice in a real window: it opens on the views panel, each body view glides the camera back to
/// the whole body, and the views-menu button brings the panel back.
/// </summary>
public sealed class ViewsReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-views-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheAtlasOpensOnTheViewsPanelAndEachBodyViewGlidesToTheWholeBody()
    {
        // Each view is chosen with the camera zoomed in, so that only the glide frames the whole body again.
        File.WriteAllText(Path.Combine(folder, "views.replay"), $"""
            wait-scene Main
            wait 0.5
            dump start.json
            screenshot start.png
            pinch 300 300 2 0.3
            click "Male body view"
            {ReplayWaits.Glide}
            dump male.json
            pinch 300 300 2 0.3
            click "Views button"
            {ReplayWaits.PanelSlide}
            dump back.json
            click "Female body view"
            {ReplayWaits.Glide}
            dump female.json
            screenshot female.png
            quit
            """);

        var run = AppProcess.Run(folder, "--replay", "views.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        // Taken before any input, so it shows what the program opens with.
        using var start = Dump("start.json");
        Assert.True(PanelShown(start));
        Assert.True(start.Component("Game", "kmain").GetProperty("panel_on_screen").GetBoolean());
        Assert.Equal("Velbrook", start.Component("panentnametxt", "Label").GetProperty("text").GetString());

        using var male = Dump("male.json");
        // Choosing a view must also send the panel away, as the click on the views button later
        // relies on.
        Assert.False(PanelShown(male));
        Assert.True(male.Node("Male").GetProperty("active").GetBoolean());
        AssertFramesTheWholeBody(male);

        using var back = Dump("back.json");
        Assert.True(PanelShown(back));

        using var female = Dump("female.json");
        Assert.False(PanelShown(female));
        Assert.True(female.Node("FeMale").GetProperty("active").GetBoolean());
        // The bodies replace each other: the male one is still in the dump but no longer active.
        Assert.False(female.NodeAnywhere("Male").GetProperty("active").GetBoolean());
        AssertFramesTheWholeBody(female);
    }

    /// <summary>
    /// SlideOut is true while the panel is on screen, despite its name: the start dump expects true
    /// and the dump after a choice expects false.
    /// </summary>
    private static bool PanelShown(JsonDocument dump) =>
        dump.Component("Views_select", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean();

    /// <summary>
    /// Zoom and position are checked apart, because a glide could restore one without the other.
    /// </summary>
    private static void AssertFramesTheWholeBody(JsonDocument dump)
    {
        float size = dump.Component("Main Camera", "Camera").GetProperty("orthographicSize").GetSingle();
        float preset = dump.Component("G_iseo", "SmoothOrbitViewchanger").GetProperty("CamDistance").GetSingle();
        // The pinch before each choice moved the size away from the preset, so a match within 0.05
        // shows that the glide ran to its end.
        Assert.Equal(preset, size, 0.05f);
        var target = dump.Node("transform_skeletontarget").GetProperty("position");
        var wholeBody = dump.Node("G_iseo").GetProperty("position");
        // The orbit target must sit at the G_iseo node on each axis: 1.02 against 1.00 passes,
        // 1.10 does not.
        for (int axis = 0; axis < 3; axis++) Assert.Equal(wholeBody[axis].GetSingle(), target[axis].GetSingle(), 0.05f);
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
