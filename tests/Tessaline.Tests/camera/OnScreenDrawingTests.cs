/*
 * Drives drawing mode through the same pointer and key events a user would cause, on a small atlas
 * extended with a drawing panel. OpenDrawing builds the scene, Drawn also enters the mode, and
 * Stroke plays a press, moves and a release; the tests then read the stored lines, the component's
 * state or the batches the renderer recorded. Pointer positions are given in window pixels, while
 * stored points are in screen coordinates, so expected points go through Screen first.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Cameras;

/// <summary>
/// Drawing mode on the small atlas: entering and leaving it, strokes from the pointer, colours and widths from keys
/// and operations, and what is drawn after the camera.
/// </summary>
public class OnScreenDrawingTests
{
    /// <summary>
    /// Window coordinates count down from the top, so this point lies well away from the clear
    /// button in the bottom-left corner, and a press here begins a stroke.
    /// </summary>
    private static readonly Vector2 start = new(200, 300);

    /// <summary>The small atlas with a drawing screen: the panel with a button on it, the normal interface and a watermark.</summary>
    private static HeadlessHarness OpenDrawing() => Open(scene =>
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        var panel = canvas.Add(new Node("drawingpanel", new RectTransform().Stretch()));
        // Zero anchors and pivot pin the button to the panel's bottom-left corner. The binding is
        // made from the node and two names, before the component itself is attached to that node
        // further down.
        panel.Add(new Node("Drawing clear", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(100, 40) },
            new Image(), new Button().Bind(scene.FindAnyNode("Main Camera")!, nameof(OnScreenDrawing), nameof(OnScreenDrawing.clarescren))));
        var bar = panel.Add(new Node("Drawing bar", new RectTransform()));
        // Tests count on this starting colour, and on the width, which is not set here and is
        // expected to be 5.
        scene.FindAnyNode("Main Camera")!.Attach(new OnScreenDrawing
        {
            lineColor = OnScreenDrawing.ORANGE,
            drowpanel = panel,
            drowdownpanel = bar,
            mainpanel = canvas.Add(new Node("Main interface", new RectTransform())),
            watermark = canvas.Add(new Node("watermark", new RectTransform())),
        });
    });

    private static OnScreenDrawing Drawing(HeadlessHarness harness) => harness.Get<OnScreenDrawing>("Main Camera");

    /// <summary>Opens the small atlas with no full-screen panel up and enters drawing mode.</summary>
    private static (HeadlessHarness Harness, OnScreenDrawing Drawing) Drawn()
    {
        // The atlas opens with panel_on_screen set, and hidek refuses to enter while it is, so the
        // flag has to be cleared first. The caller owns the returned harness and must dispose it.
        var harness = OpenDrawing();
        Controller(harness).panel_on_screenout();
        var drawing = Drawing(harness);
        drawing.hidek();
        harness.Frames();
        return (harness, drawing);
    }

    private static Vector2 Screen(HeadlessHarness harness, Vector2 window) => harness.Engine.Screen.FromWindow(window);

    /// <summary>
    /// The path needs at least one point. With exactly one, the press and the release fall on the
    /// same spot, which makes a tap.
    /// </summary>
    private static void Stroke(HeadlessHarness harness, params Vector2[] path)
    {
        Press(harness, path[0]);
        foreach (var point in path.Skip(1)) MoveTo(harness, point);
        Release(harness, path[^1]);
    }

    [Fact]
    public void TestEnteringFreezesTheCameraAndSwapsThePanelsAndLeavingRestoresThemWithNoStrokeLeft()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        var orbit = harness.Get<SmoothOrbitCam>("CameraSystem");
        var menu = harness.Get<Tessaline.Views.viewpanhide>("SideMenuInOut");

        Assert.True(drawing.canwrite);
        Assert.False(orbit.Enabled);
        // Drawn cleared this flag just before entering, so finding it set shows that entering sets
        // it again.
        Assert.True(Controller(harness).panel_on_screen);
        Assert.NotNull(harness.Scene.Find("drawingpanel"));
        Assert.NotNull(harness.Scene.Find("watermark"));
        // Find gives null for a panel that is found again after leaving, so null here means
        // switched off, not removed from the scene.
        Assert.Null(harness.Scene.Find("Main interface"));

        Stroke(harness, start, start + new Vector2(50, 0));
        Assert.Single(drawing.Lines);
        // Set by hand so that leaving has something to reset; otherwise the check below could pass
        // on a value that was false all along.
        menu.conviewd = true;
        drawing.ExitDroing();
        harness.Frames();

        Assert.False(drawing.canwrite);
        Assert.True(orbit.Enabled);
        Assert.False(Controller(harness).panel_on_screen);
        Assert.False(menu.conviewd);
        Assert.Null(harness.Scene.Find("drawingpanel"));
        Assert.Null(harness.Scene.Find("watermark"));
        Assert.NotNull(harness.Scene.Find("Main interface"));
        Assert.Empty(drawing.Lines);
        // The throw keeps the check honest: with any other kind of graphics the test fails instead
        // of passing without having looked at a batch.
        Assert.Empty(harness.Engine.Renderer.Immediate is RecordingGraphics recorded ? recorded.Batches : throw new InvalidOperationException());

        // A second entry shows that the erased stroke does not come back with the mode.
        drawing.hidek();
        harness.Frames();
        Assert.True(drawing.canwrite);
        Assert.Empty(drawing.Lines);
    }

    public static TheoryData<string> Refusals => new() { "panel_on_screen", "whiteLabel", "animation_Panel" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TestEnteringIsRefusedWhileAnotherFullScreenStateIsOn(string state)
    {
        using var harness = OpenDrawing();
        // The first case uses the state the atlas opens in. The other two clear that flag and add
        // an empty node, whose name alone is enough to make hidek refuse.
        if (state == "panel_on_screen") Assert.True(Controller(harness).panel_on_screen);
        else
        {
            Controller(harness).panel_on_screenout();
            harness.Scene.Add(new Node(state));
        }

        Drawing(harness).hidek();
        harness.Frames();

        Assert.False(Drawing(harness).canwrite);
        Assert.True(harness.Get<SmoothOrbitCam>("CameraSystem").Enabled);
        Assert.Null(harness.Scene.Find("drawingpanel"));
        Assert.NotNull(harness.Scene.Find("Main interface"));
        // A refused entry must leave the flag as it found it: still true in the first case, still
        // false in the other two.
        Assert.Equal(state == "panel_on_screen", Controller(harness).panel_on_screen);
    }

    [Fact]
    public void TestAStrokeStoresItsFirstPointTwiceAndOnlyPointsThePointerMovedTo()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;

        Press(harness, start);
        Assert.Equal(new[] { Screen(harness, start), Screen(harness, start) }, drawing.Lines.Single().Points);
        // Held still: nothing is added.
        harness.Frames(5);
        // Of these four moves two repeat the pointer's current place and add nothing, so the
        // stroke ends with 2 + 2 = 4 points.
        MoveTo(harness, start);
        MoveTo(harness, start + new Vector2(30, 10));
        MoveTo(harness, start + new Vector2(30, 10));
        MoveTo(harness, start + new Vector2(60, 0));
        Release(harness, start + new Vector2(60, 0));
        // After the release the pointer adds to no stroke.
        MoveTo(harness, start + new Vector2(90, 0));

        var expected = new[] { start, start, start + new Vector2(30, 10), start + new Vector2(60, 0) }.Select(p => Screen(harness, p));
        Assert.Equal(expected, drawing.Lines.Single().Points);

        // A tap is a stroke of its own, holding just its doubled first point.
        Stroke(harness, new Vector2(500, 500));
        Assert.Equal(2, drawing.Lines.Count);
        Assert.Equal(2, drawing.Lines[1].Points.Count);
    }

    [Fact]
    public void TestAPressOnTheInterfaceStartsNoStroke()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        // There has to be a stroke on the screen, or the click on the clear button would have
        // nothing to prove.
        Stroke(harness, start, start + new Vector2(40, 0));

        // The clear button lies in the window's bottom-left corner: a click on it clears, and a drag from it draws nothing.
        Stroke(harness, new Vector2(20, 700));
        Assert.Empty(drawing.Lines);
        // The press decides: it lands on the button, so leaving the button during the drag still
        // starts no stroke.
        Stroke(harness, new Vector2(20, 700), new Vector2(300, 600));

        Assert.Empty(drawing.Lines);
        Assert.True(drawing.canwrite);
    }

    public static TheoryData<string, Colour> ColourKeysAndButtons => new()
    {
        { "Q", Colour.FromBytes(9, 112, 84, 1) },
        { "E", Colour.FromBytes(101, 153, 255, 1) },
        { "A", Colour.FromBytes(255, 153, 0, 1) },
        { "S", Colour.FromBytes(255, 0, 250, 1) },
        { "D", Colour.FromBytes(0, 0, 0, 1) },
        { nameof(OnScreenDrawing.colororange), Colour.FromBytes(255, 130, 0, 1) },
        { nameof(OnScreenDrawing.colorogreen), Colour.FromBytes(200, 255, 0, 1) },
        { nameof(OnScreenDrawing.colorpink), Colour.FromBytes(255, 0, 250, 1) },
    };

    /// <summary>
    /// The fourth argument of FromBytes is a byte like the others, so 1 gives an alpha of 1/255 and
    /// not full opacity.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourKeysAndButtons))]
    public void TestAColourFromAKeyOrButtonHasAlphaOneOver255AndLeavesEarlierStrokesAlone(string keyOrOperation, Colour expected)
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        // White is none of the expected colours, so a key or operation that did nothing would show
        // up in both comparisons below.
        drawing.lineColor = Colour.White;
        Stroke(harness, start);

        // One-letter names are played as key presses; longer ones are public methods without
        // parameters, looked up and called by reflection.
        if (keyOrOperation.Length == 1) harness.Play($"key {keyOrOperation}");
        else typeof(OnScreenDrawing).GetMethod(keyOrOperation)!.Invoke(drawing, null);
        harness.Frames();
        Stroke(harness, start + new Vector2(100, 0));

        Assert.Equal(expected, drawing.lineColor);
        Assert.Equal(1 / 255f, expected.A, 1e-6f);
        Assert.Equal(new[] { Colour.White, expected }, drawing.Lines.Select(line => line.Colour));
    }

    [Theory]
    [InlineData("1", nameof(OnScreenDrawing.thinline), 1)]
    [InlineData("2", nameof(OnScreenDrawing.mediumline), 5)]
    [InlineData("3", nameof(OnScreenDrawing.thickline), 15)]
    public void TestTheWidthKeysAndButtonsSetTheHalfWidthOfLaterStrokes(string key, string operation, int size)
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        // 7 is none of the three widths. It is set again before the operation is called, so the
        // key's earlier effect cannot make the operation look as if it worked.
        drawing.lineSize = 7;
        Stroke(harness, start);
        harness.Play($"key {key}");
        harness.Frames();
        Stroke(harness, start + new Vector2(100, 0));
        drawing.lineSize = 7;
        typeof(OnScreenDrawing).GetMethod(operation)!.Invoke(drawing, null);

        Assert.Equal(size, drawing.lineSize);
        Assert.Equal(new[] { 7, size }, drawing.Lines.Select(line => line.Size));
    }

    [Fact]
    public void TestAKeyInTheFrameOfAPressOrAReleaseIsIgnored()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;

        // A queued key waits for the next frame, which is the one the press runs, so both arrive
        // together. The release below shares its frame with Q in the same way.
        harness.Engine.Input.QueueKey(Key.Digit3);
        Press(harness, start);
        harness.Engine.Input.QueueKeyUp(Key.Digit3);
        harness.Engine.Input.QueueKey(Key.Q);
        Release(harness, start);
        harness.Engine.Input.QueueKeyUp(Key.Q);
        harness.Frames();

        // Had either key acted, the width would be 15 or the colour that of Q.
        Assert.Equal(5, drawing.lineSize);
        Assert.Equal(OnScreenDrawing.ORANGE, drawing.lineColor);
        // The same keys on a frame of their own do act.
        harness.Play("key 3");
        Assert.Equal(15, drawing.lineSize);
    }

    [Fact]
    public void TestSpaceErasesEveryStrokeAndKeepsDrawing()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        Stroke(harness, start, start + new Vector2(40, 0));
        Stroke(harness, start + new Vector2(0, 100));
        // The line is kept here because the list is about to be emptied; its own points must be
        // cleared too, not merely dropped from the list.
        var first = drawing.Lines[0];

        harness.Play("key Space");
        harness.Frames();

        Assert.Empty(drawing.Lines);
        Assert.Empty(first.Points);
        Assert.True(drawing.canwrite);
        Assert.False(harness.Get<SmoothOrbitCam>("CameraSystem").Enabled);
        Stroke(harness, start);
        Assert.Single(drawing.Lines);
    }

    [Fact]
    public void TestATapOnAStructureWhileDrawingNeitherSelectsNorDeselects()
    {
        using var harness = OpenDrawing();
        // The selection is made before drawing starts, while a tap still selects.
        Select(harness, "Biceps");
        Controller(harness).panel_on_screenout();
        Drawing(harness).hidek();
        harness.Frames();

        // The first tap falls on the structure already selected, the second on another one. The
        // two strokes counted below show that both taps reached the drawing instead.
        Select(harness, "Biceps");
        Select(harness, "Triceps");

        AssertSelected(harness, "Biceps");
        Assert.Equal(2, Drawing(harness).Lines.Count);
    }

    [Fact]
    public void TestTheStrokesAreDrawnAfterTheCameraInWindowPixelsWithAnOpaqueMaterial()
    {
        var (harness, drawing) = Drawn();
        using var _ = harness;
        Stroke(harness, start, start + new Vector2(40, 0));
        // Colour and width change between the strokes, so the first keeps orange and the second
        // alone takes pink and 15.
        drawing.colorpink();
        drawing.thickline();
        Stroke(harness, new Vector2(600, 100));
        harness.Frames();

        var batches = ((RecordingGraphics)harness.Engine.Renderer.Immediate).Batches;
        // A stroke yields two batches, its discs as a strip and then its segments as quads, in the
        // order the strokes were made. The recording holds one frame's batches; otherwise earlier
        // frames would add to these four.
        Assert.Equal(new[] { ImmediateMode.TriangleStrip, ImmediateMode.Quads, ImmediateMode.TriangleStrip, ImmediateMode.Quads }, batches.Select(b => b.Mode));
        Assert.All(batches, batch => Assert.True(batch.PixelCoordinates));
        var material = batches[0].Material!;
        Assert.Equal(Line.SHADER_NAME, material.ShaderName);
        Assert.True(material.VertexColours);
        Assert.False(material.Blends);
        Assert.Equal(OnScreenDrawing.ORANGE, batches[0].Vertices[0].Colour);
        Assert.Equal(OnScreenDrawing.PINK, batches[3].Vertices[0].Colour);
        // Two points past the doubled first: two discs of 8 vertices and two quads; then one disc of 10 and one empty quad.
        Assert.Equal(new[] { 16, 8, 10, 4 }, batches.Select(b => b.Vertices.Count));
        // The tap's disc is checked in screen coordinates: its vertices lie 15 pixels, the
        // half-width, from the converted point.
        var centre = Screen(harness, new Vector2(600, 100));
        Assert.All(batches[2].Vertices, v => Assert.Equal(15, Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), centre), 0.01f));
    }
}
