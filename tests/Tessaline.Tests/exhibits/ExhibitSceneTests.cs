/*
 * Checks the exhibit scene: its shelf buttons, the framing of the models, and the selection of
 * parts by tapping. The loaded content is shared through the class fixture, while each test opens
 * a scene of its own, so selections and camera moves do not carry over. Tests that work on one
 * model go through OpenOn, which clicks the shelf button and waits for the camera's glide. Framing
 * is judged in window pixels, against the area that the shelf, caption and info bar leave free.
 */
using System.Globalization;
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Content.DetailModels;
using Tessaline.Exhibits;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;

namespace Tessaline.Tests.Exhibits;

public class ExhibitSceneTests : IClassFixture<ExhibitFixture>
{
    private readonly ExhibitFixture fixture;

    public ExhibitSceneTests(ExhibitFixture fixture) => this.fixture = fixture;

    public static TheoryData<string> Roots() => new(DetailModelSource.Roots);

    [Theory]
    [MemberData(nameof(Roots))]
    public void TestEveryShelfButtonShowsItsModelAloneAndFramesIt(string root)
    {
        using var harness = fixture.Open();
        harness.Click(ExhibitScene.ButtonFor(root));
        // The vertices are projected through the camera where it stands, so framing can be judged
        // only once it has come to rest.
        Waits.LetGlideEnd(harness);

        AssertShownAlone(harness, root);
        Assert.Equal(ExhibitViews.For(root).Title, harness.LabelText("Exhibit title"));
        AssertFramed(harness, root);
    }

    [Fact]
    public void TestTheFirstModelIsOnViewFromTheStart()
    {
        using var harness = fixture.Open();
        Waits.LetGlideEnd(harness);

        // The first root is the model shown before any button is clicked.
        AssertShownAlone(harness, DetailModelSource.Roots[0]);
        AssertFramed(harness, DetailModelSource.Roots[0]);
    }

    [Fact]
    public void TestATapSelectsAPartAndATapOnTheBackgroundLetsItGo()
    {
        using var harness = OpenOn("Eye");
        var lens = harness.Get<Renderer>("Lens");
        // Kept as a reference, so that the test can ask for the very same material object back,
        // not just one that looks alike.
        var ownLook = lens.SharedMaterial;

        harness.TapNode("Lens");
        Assert.Equal(MainScene.HIGHLIGHT, lens.SharedMaterial!.Colour);
        Assert.Equal("Lens", harness.LabelText("Part name"));
        // The expected text comes from the loaded content, and Single also fails if the model or
        // part is missing or listed twice.
        Assert.Equal(fixture.Content.Models.Single(m => m.Model.Name == "Eye").Model.Structures.Single(s => s.Name == "Lens").Description,
            harness.LabelText("Part description"));

        harness.Play(Tap(BackgroundPoint(harness)));
        Assert.Same(ownLook, lens.SharedMaterial);
        Assert.False(harness.Scene.FindAnyNode("Part info")!.ActiveSelf);
    }

    [Fact]
    public void TestTappingAnotherPartMovesTheSelectionAndTappingItAgainLetsItGo()
    {
        using var harness = OpenOn("Eye");
        harness.TapNode("Lens");
        // No wait is needed between these taps: a quick tap on another part moves the selection
        // here.
        harness.TapNode("Cornea");

        Assert.Equal("EYE transparent", harness.Get<Renderer>("Lens").SharedMaterial!.Name);
        Assert.Equal(MainScene.HIGHLIGHT, harness.Get<Renderer>("Cornea").SharedMaterial!.Colour);
        Assert.Equal("Cornea", harness.LabelText("Part name"));

        harness.TapNode("Cornea");
        Assert.Equal("EYE transparent", harness.Get<Renderer>("Cornea").SharedMaterial!.Name);
        Assert.False(harness.Scene.FindAnyNode("Part info")!.ActiveSelf);
    }

    [Fact]
    public void TestADragThatStartsOnAPartTurnsTheViewWithoutSelecting()
    {
        using var harness = OpenOn("Eye");
        var start = NodeLocator.ScreenPointOf(harness.Engine, harness.Node("Lens"))!.Value;
        var yaw = harness.Node("CameraSystem").EulerAngles.Y;

        harness.Play(FormattableString.Invariant($"drag {start.X} {start.Y} {start.X - 200} {start.Y} 0.5"));

        Assert.NotEqual(MainScene.HIGHLIGHT, harness.Get<Renderer>("Lens").SharedMaterial!.Colour);
        Assert.False(harness.Scene.FindAnyNode("Part info")!.ActiveSelf);
        // The tolerance makes the test ask for a turn of more than 1, so a tiny drift of the
        // camera does not pass as a drag.
        Assert.NotEqual(yaw, harness.Node("CameraSystem").EulerAngles.Y, 1f);
    }

    [Fact]
    public void TestShowingAnotherExhibitLetsTheSelectionGo()
    {
        using var harness = OpenOn("Eye");
        harness.TapNode("Lens");
        harness.Click(ExhibitScene.ButtonFor("Heart"));

        // The eye is hidden by now; FindAnyNode still reaches its parts.
        Assert.Equal("EYE transparent", harness.Scene.FindAnyNode("Lens")!.GetComponent<Renderer>()!.SharedMaterial!.Name);
        Assert.False(harness.Scene.FindAnyNode("Part info")!.ActiveSelf);
    }

    private HeadlessHarness OpenOn(string root)
    {
        var harness = fixture.Open();
        harness.Click(ExhibitScene.ButtonFor(root));
        Waits.LetGlideEnd(harness);
        // Confirms that the camera is free again before the test sends input. The caller owns the
        // returned harness and must dispose of it.
        Assert.True(harness.Get<SmoothOrbitCam>("CameraSystem").useable, "the glide has ended");
        return harness;
    }

    private static void AssertShownAlone(HeadlessHarness harness, string root)
    {
        foreach (var exhibit in DetailModelSource.Roots)
        {
            // Compares both ways, so the chosen exhibit must be active and all the others
            // inactive. The message gives the state found: if the chosen one fails, it reads
            // "hidden".
            Assert.True(harness.Scene.FindAnyNode(exhibit)!.ActiveSelf == (exhibit == root), $"\"{exhibit}\" is {(exhibit == root ? "hidden" : "shown")}");
        }
    }

    private static void AssertFramed(HeadlessHarness harness, string root)
    {
        var view = ExhibitFixture.FreeView(harness);
        // Tests the vertices themselves, not a bounding box; a single one outside the free view
        // fails the test.
        var outside = ExhibitFixture.WindowPoints(harness, root).Where(p => !view.Contains(p)).ToArray();
        Assert.True(outside.Length == 0, $"{outside.Length} vertices of \"{root}\" lie outside {view}, e.g. {outside.FirstOrDefault()}");
    }

    /// <summary>A window point in the free view where the pick ray meets nothing.</summary>
    private static Vector2 BackgroundPoint(HeadlessHarness harness)
    {
        var view = ExhibitFixture.FreeView(harness);
        var camera = harness.Scene.MainCamera!;
        // Eight pixels in from the top right corner, with Y counted downwards: a free view with
        // its right edge at 1280 and its top at 50 gives (1272, 58).
        var point = new Vector2(view.Right - 8, view.Y + 8);
        // Guards the callers: if a model reached this corner, the tap would hit a part and not the
        // background.
        Assert.Null(harness.Engine.Physics.Raycast(camera.ScreenPointToRay(harness.Engine.Screen.FromWindow(point))));
        return point;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the script; under some cultures 58.5 would be
    /// written "58,5".
    /// </summary>
    private static string Tap(Vector2 window) => string.Create(CultureInfo.InvariantCulture, $"tap {window.X} {window.Y}");
}
