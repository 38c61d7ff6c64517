/*
 * Drives the options of a selected structure and the double-click camera move through replays,
 * then checks the dumps and a screenshot they leave behind. Play writes and runs a replay and must
 * come first, since Dump and the picture reader open files that the run produces. Whether an
 * option is on is read from its label's colour, compared with the two colours held by the kmain
 * component.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The options on a selected structure pressed through the interface in a real window, and a camera glide.</summary>
public sealed class AtlasOptionsReplayTests : IDisposable
{
    private const string selected = "Biceps brachii (left)";
    private const string other = "Triceps brachii (left)";

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestEachOptionChangesTheBodyAndItsLabelAsPressed()
    {
        // Each option is pressed a second time before the next one, so that its effect does not
        // carry over into the next dump; Isolate comes last and stays on. The wait after the tap
        // lets the double-tap window pass before anything else is pressed.
        Play($"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}
            tap-node "{selected}"
            {ReplayWaits.DoubleTapWindow}
            click "Hide"
            wait 0.2
            dump hide.json
            click "Hide"
            wait 0.2
            click "Hide Others"
            wait 0.2
            dump hideothers.json
            click "Hide Others"
            wait 0.2
            click "Xray"
            wait 0.2
            dump xray.json
            click "Xray"
            wait 0.2
            click "Xray Others"
            wait 0.2
            dump xrayothers.json
            click "Xray Others"
            wait 0.2
            click "Isolate"
            {ReplayWaits.Glide}
            dump isolate.json
            quit
            """);

        // Hide leaves the node active and works through its parts: the collider is switched off
        // and the material replaced. Hide Others, checked next, makes the other nodes inactive
        // instead.
        using (var hide = Dump("hide.json"))
        {
            var structure = hide.Component(selected, "knowobjects");
            Assert.Equal(3, structure.GetProperty("knmaterial").GetInt32());
            Assert.False(structure.GetProperty("ACTIVE").GetBoolean());
            Assert.False(hide.Component(selected, "MeshCollider").GetProperty("enabled").GetBoolean());
            Assert.True(hide.Node(selected).GetProperty("active").GetBoolean());
            Assert.Equal("Hidden", hide.Component(selected, "Renderer").GetProperty("material").GetString());
            AssertOn(hide, "Hide");
        }
        using (var hideOthers = Dump("hideothers.json"))
        {
            Assert.False(hideOthers.NodeAnywhere(other).GetProperty("active").GetBoolean());
            Assert.True(hideOthers.Node(selected).GetProperty("active").GetBoolean());
            AssertOn(hideOthers, "Hide Others");
            // Also proves that the second press on Hide switched that option off again.
            AssertOff(hideOthers, "Hide");
        }
        using (var xray = Dump("xray.json"))
        {
            Assert.Equal(1, xray.Component(selected, "knowobjects").GetProperty("knmaterial").GetInt32());
            Assert.Equal(selected + " X-ray", xray.Component(selected, "Renderer").GetProperty("material").GetString());
            // An empty objectname does not by itself mean that nothing is selected: under Xray it
            // is empty while selectedobj is still true.
            Assert.Equal("", xray.Component("Game", "kmain").GetProperty("objectname").GetString());
            Assert.True(xray.Component("Game", "kmain").GetProperty("selectedobj").GetBoolean());
            AssertOn(xray, "Xray");
        }
        using (var xrayOthers = Dump("xrayothers.json"))
        {
            Assert.Equal(1, xrayOthers.Component(other, "knowobjects").GetProperty("knmaterial").GetInt32());
            // The selected structure must stay at 0 while the other is at 1, or the option would
            // have hit the whole body.
            Assert.Equal(0, xrayOthers.Component(selected, "knowobjects").GetProperty("knmaterial").GetInt32());
            AssertOn(xrayOthers, "Xray Others");
        }
        using (var isolate = Dump("isolate.json"))
        {
            Assert.False(isolate.NodeAnywhere(other).GetProperty("active").GetBoolean());
            Assert.True(isolate.Node(selected).GetProperty("active").GetBoolean());
            AssertOn(isolate, "Isolate");
        }
    }

    [DisplayFact]
    public void TestADoubleClickGlidesTheCameraToFrameTheStructure()
    {
        // The two taps follow each other without a wait so that they count as a double click; a
        // pause of DoubleTapWindow between them would make them two single clicks.
        Play($"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}
            dump before.json
            screenshot before.png
            tap-node "{selected}"
            tap-node "{selected}"
            {ReplayWaits.Glide}
            dump after.json
            screenshot after.png
            quit
            """);

        using var before = Dump("before.json");
        using var after = Dump("after.json");
        float sizeBefore = before.Component("Main Camera", "Camera").GetProperty("orthographicSize").GetSingle();
        float sizeAfter = after.Component("Main Camera", "Camera").GetProperty("orthographicSize").GetSingle();
        // A smaller orthographicSize shows less of the scene, so less than half the earlier value
        // means a clear zoom in. The next check ties the final size to the structure's own preset,
        // within 0.05.
        Assert.True(sizeAfter < sizeBefore / 2, $"the view zoomed in: {sizeBefore} to {sizeAfter}");
        var preset = after.Component(selected, "SmoothOrbitViewchanger");
        Assert.Equal(preset.GetProperty("CamDistance").GetSingle(), sizeAfter, 0.05f);

        // Framed: the highlighted structure's box on screen is tall and sits in the middle of the view.
        var picture = PngPicture.Read(Path.Combine(folder, "after.png"));
        // The limits start inverted, so the first highlighted pixel sets all four. If none is
        // found, bottom - top is hugely negative and the height check below fails.
        int top = int.MaxValue, bottom = -1, left = int.MaxValue, right = -1;
        // The body's part of the window: above the info bar, left of the description tab.
        for (int y = 0; y < picture.Height - 140; y += 2)
        {
            // Sampling every second pixel both ways reads a quarter of the area and can miss an
            // edge of the box by one pixel, which is little against the limits below. In a
            // 1280x720 picture the scan covers x below 1220 and y below 580.
            for (int x = 0; x < picture.Width - 60; x += 2)
            {
                if (!Highlight.Shows(picture.GetPixel(x, y))) continue;
                (top, bottom, left, right) = (Math.Min(top, y), Math.Max(bottom, y), Math.Min(left, x), Math.Max(right, x));
            }
        }
        // Its preset frames the box at two thirds of the view's height; what covers its ends (the deltoid) hides a little.
        Assert.True(bottom - top > picture.Height * 2 / 5, $"the structure spans rows {top} to {bottom} of {picture.Height}");
        // The centre must lie in the middle third both ways: at 1280x720 about 427 to 853 across
        // and 240 to 480 down. Dividing by 2f keeps the half pixel.
        float centreX = (left + right) / 2f, centreY = (top + bottom) / 2f;
        Assert.InRange(centreX, picture.Width / 3f, picture.Width * 2 / 3f);
        Assert.InRange(centreY, picture.Height / 3f, picture.Height * 2 / 3f);
    }

    /// <summary>
    /// Both tests use the same replay name and data directory name, which cannot clash because each
    /// test has its own folder. A failed run is reported with the application's error output,
    /// before a missing dump can hide the cause.
    /// </summary>
    private void Play(string replay)
    {
        File.WriteAllText(Path.Combine(folder, "r.replay"), replay);
        var run = AppProcess.Run(folder, "--replay", "r.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));

    private static void AssertOn(JsonDocument dump, string label) => Assert.Equal(Style(dump, "colorsele"), Colour(dump, label));

    private static void AssertOff(JsonDocument dump, string label) => Assert.Equal(Style(dump, "colordesele"), Colour(dump, label));

    /// <summary>
    /// Colours come back as float arrays, which Assert.Equal compares element by element, so each
    /// channel must match exactly.
    /// </summary>
    private static float[] Colour(JsonDocument dump, string label) =>
        dump.Component(label, "Label").GetProperty("color").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private static float[] Style(JsonDocument dump, string field) =>
        dump.Component("Game", "kmain").GetProperty(field).EnumerateArray().Select(v => v.GetSingle()).ToArray();
}
