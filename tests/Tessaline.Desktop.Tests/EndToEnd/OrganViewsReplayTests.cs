using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The organ-system views in a real window: the panel comes in over the views panel, the heart's structures are
/// tapped as the body's are, a double click on a colon part glides to it, the digestive system's cross-section
/// button swaps the stomach's cut in and back, and the eye keeps its clear media after its refresh.
/// </summary>
public sealed class OrganViewsReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-organs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Replay lines that bring the organ-system panel in over the views panel, which a view sent away.</summary>
    private static string OpenPanel(bool viewsShown) => (viewsShown ? "" : $"click \"Views button\"\n{ReplayWaits.PanelSlide}\n")
        + $"click \"ButtonOP\"\n{ReplayWaits.PanelSlide}";

    [DisplayFact]
    public void TestTheOrganViewsShowTheirModelsAndTheirPartsAnswerTaps()
    {
        File.WriteAllText(Path.Combine(folder, "organs.replay"), $"""
            wait-scene Main
            wait 0.5
            {OpenPanel(viewsShown: true)}
            dump panel.json
            click "Heart view"
            {ReplayWaits.Glide}
            tap-node "Right ventricle"
            {ReplayWaits.DoubleTapWindow}
            dump heart.json
            screenshot heart.png
            {OpenPanel(viewsShown: false)}
            click "Colon view"
            {ReplayWaits.Glide}
            tap-node "Mucosa"
            tap-node "Mucosa"
            {ReplayWaits.Glide}
            dump colon.json
            {OpenPanel(viewsShown: false)}
            click "Digestive system view"
            {ReplayWaits.Glide}
            click "Cross Section button"
            wait 0.3
            dump cut.json
            click "Cross Section button"
            wait 0.3
            dump whole.json
            {OpenPanel(viewsShown: false)}
            click "Eye view"
            {ReplayWaits.Glide}
            dump eye.json
            quit
            """);

        var run = AppProcess.Run(folder, "--replay", "organs.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using var panel = Dump("panel.json");
        Assert.True(panel.Component("Views_select2", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());

        using var heart = Dump("heart.json");
        Assert.False(IsRootShown(heart, "Atlas model"));
        Assert.Equal("Right ventricle", heart.Component("Objectname", "Label").GetProperty("text").GetString());
        Assert.Equal("Heart", heart.Component("Parent name", "Label").GetProperty("text").GetString());
        Assert.Equal("Selected", Active(heart, "Right ventricle", "Renderer").GetProperty("material").GetString());
        // The ventricle lies under the see-through pericardium: its highlight shows as a patch, not at one point.
        var picture = PngPicture.Read(Path.Combine(folder, "heart.png"));
        int lit = 0;
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2) lit += Highlight.Shows(picture.GetPixel(x, y)) ? 1 : 0;
        }
        Assert.True(lit > 200, $"{lit} highlighted samples");

        // The double click selects the part and glides the orbit target to it.
        using var colon = Dump("colon.json");
        Assert.Equal("Mucosa", colon.Component("Colon", "cavitiman").GetProperty("objeselected").GetString());
        var target = colon.Node("transform_skeletontarget").GetProperty("position");
        var part = colon.Node("Mucosa").GetProperty("position");
        for (int axis = 0; axis < 3; axis++) Assert.Equal(part[axis].GetSingle(), target[axis].GetSingle(), 0.05f);

        using var cut = Dump("cut.json");
        Assert.Equal("Digestive", cut.Component("Cross Section Text", "Label").GetProperty("text").GetString());
        Assert.Equal("Stomach cut", cut.Component("CameraSystem", "touchman").GetProperty("cut").GetString());
        Assert.True(IsRootShown(cut, "Stomach cut"));
        Assert.False(IsRootShown(cut, "Digestive System"));

        using var whole = Dump("whole.json");
        Assert.Equal("Cross Section", whole.Component("Cross Section Text", "Label").GetProperty("text").GetString());
        Assert.True(IsRootShown(whole, "Digestive System"));
        Assert.False(IsRootShown(whole, "Stomach cut"));

        using var eye = Dump("eye.json");
        Assert.Equal("EYE transparent", Active(eye, "Lens", "Renderer").GetProperty("material").GetString());
        Assert.Equal("EYE retina", Active(eye, "Retina", "Renderer").GetProperty("material").GetString());
    }

    /// <summary>The component on the active node of that name: the body has namesakes of several parts.</summary>
    private static JsonElement Active(JsonDocument dump, string node, string type) =>
        dump.Node(node).GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == type);

    /// <summary>Whether the detail model rooted at the scene's top level under that name is shown.</summary>
    private static bool IsRootShown(JsonDocument dump, string root) =>
        dump.RootElement.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("path").GetString() == root).GetProperty("activeInHierarchy").GetBoolean();

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
