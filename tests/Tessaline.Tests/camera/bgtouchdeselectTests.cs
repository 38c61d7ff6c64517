/*
 * Checks the "Single" and "Double" verdicts that bgtouchdeselect logs, and what a double tap does
 * to the current selection. Tests open the atlas with the component attached, play taps at window
 * points and let time pass until the verdict has come, then read the log, the controller, the
 * materials and the labels. The waits matter: a verdict comes after the tap, so reading the log at
 * once would be too early.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Cameras;

public class bgtouchdeselectTests
{
    private static HeadlessHarness OpenWithDoubleTaps() =>
        Open(scene => scene.FindAnyNode("CameraSystem")!.Attach(new bgtouchdeselect()));

    /// <summary>
    /// Keeps just the verdict lines, in the order logged, so that other log output cannot disturb a
    /// comparison.
    /// </summary>
    private static string[] Verdicts(HeadlessHarness harness) => harness.Log.Where(line => line is "Single" or "Double").ToArray();

    [Fact]
    public void TestAQuickTapIsReportedAsSingle()
    {
        using var harness = OpenWithDoubleTaps();

        harness.Tap(Background.X, Background.Y);
        Waits.LetTapVerdictCome(harness);

        Assert.Equal(new[] { "Single" }, Verdicts(harness));
    }

    /// <summary>
    /// Marked hidden with its collider left on, "Biceps" takes the pick but ignores the taps, so the double tap lands
    /// on a structure other than the selected one.
    /// </summary>
    [Theory]
    [InlineData(knowobjects.NORMAL, "Triceps normal")]
    [InlineData(knowobjects.XRAY, "Triceps xray")]
    public void TestAQuickDoubleTapOnAnotherStructureIsReportedOnceAndClearsTheSelection(int code, string restored)
    {
        using var harness = OpenWithDoubleTaps();
        Select(harness, "Triceps");
        harness.Get<knowobjects>("Triceps").knmaterial = code;
        // Set after "Triceps" is selected; "Biceps" still stops the pick ray, so the double tap
        // hits a structure without moving the selection to it.
        harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.HIDDEN;
        var biceps = WindowPointOf(harness, "Biceps");
        // Verdicts are counted from here on, leaving out anything logged while selecting.
        int before = harness.Log.Count;

        harness.Play(FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}"));
        Waits.LetTapVerdictCome(harness);

        // Two quick taps must give one "Double" and no "Single" before it.
        Assert.Equal(new[] { "Double" }, harness.Log.Skip(before).Where(line => line is "Single" or "Double"));
        Assert.Equal("", Controller(harness).objectname);
        Assert.False(Controller(harness).selectedobj);
        Assert.Equal(restored, MaterialOf(harness, "Triceps"));
        Assert.Equal("Select an object", harness.LabelText("Objectname"));
        Assert.Equal("Select an object for more information", harness.LabelText("Content"));
    }

    /// <summary>In drawing mode the same double tap draws: the selection and the info bar stay as they were.</summary>
    [Fact]
    public void TestAQuickDoubleTapWhileDrawingKeepsTheSelection()
    {
        using var harness = OpenWithDoubleTaps();
        Select(harness, "Triceps");
        harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.HIDDEN;
        // A bare node of this name is enough to put the atlas in drawing mode.
        harness.Scene.Add(new Node("drawingpanel"));
        var biceps = WindowPointOf(harness, "Biceps");

        harness.Play(FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}"));
        Waits.LetTapVerdictCome(harness);

        Assert.Equal("Triceps", Controller(harness).objectname);
        Assert.True(Controller(harness).selectedobj);
        Assert.Equal("Highlight", MaterialOf(harness, "Triceps"));
    }

    /// <summary>The double tap selects "Biceps" and glides to it; the verdict that follows must not undo that.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Triceps")]
    public void TestADoubleTapOnAStructureGlidesToItAndKeepsItSelected(string? selectedBefore)
    {
        using var harness = OpenWithDoubleTaps();
        if (selectedBefore is not null) Select(harness, selectedBefore);
        var biceps = WindowPointOf(harness, "Biceps");

        harness.Play(FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}"));
        // Checked before the wait, as the glide starts with the double tap itself and not with the
        // verdict.
        Assert.True(harness.Get<SmoothOrbitViewchanger>("Biceps").moving);
        Waits.LetTapVerdictCome(harness);

        Assert.Equal("Double", harness.Log.Last(line => line is "Single" or "Double"));
        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.True(Controller(harness).selectedobj);
        Assert.Equal("Highlight", MaterialOf(harness, "Biceps"));
        Assert.Equal("Biceps", harness.LabelText("Objectname"));
    }

    /// <summary>On the toolbar, so that the tap handler leaves the selection alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestADoubleTapOverTheInterfaceOrOnNoColliderKeepsTheSelection(bool structureBehind)
    {
        using var harness = OpenWithDoubleTaps();
        harness.TapNode("Triceps");
        // Without this wait the tap on "Triceps" could be paired with the ones that follow.
        Waits.LetDoubleTapWindowClose(harness);
        // Turns a window point into a world position: 72 pixels to the unit, measured from the
        // centre (640, 360), with y turned over because window y grows downwards. The point (712,
        // 324) becomes (1, 0.5, 0), which puts "Deltoid" right behind the toolbar.
        if (structureBehind) harness.Node("Deltoid").Position = new Vector3((Toolbar.X - 640) / 72, (360 - Toolbar.Y) / 72, 0);

        harness.Play(FormattableString.Invariant($"double-tap {Toolbar.X} {Toolbar.Y}"));
        Waits.LetTapVerdictCome(harness);

        Assert.Equal("Double", harness.Log.Last(line => line is "Single" or "Double"));
        Assert.Equal("Triceps", Controller(harness).objectname);
    }

    [Fact]
    public void TestASecondTapAfterTheFirstVerdictIsReportedSeparately()
    {
        using var harness = OpenWithDoubleTaps();

        Release(harness, PressAt(harness, Background));
        // Past the first verdict, yet within the input's double-tap interval, so that the next tap counts as the second.
        Waits.LetTapVerdictCome(harness);
        Release(harness, PressAt(harness, Background));
        Waits.LetTapVerdictCome(harness);

        // The first tap has its verdict before the second lands, yet the second still counts as
        // the later half of a double tap, so both words appear.
        Assert.Equal(new[] { "Single", "Double" }, Verdicts(harness));
    }

    [Fact]
    public void TestATouchOfAFifthOfASecondOrMoreIsNotJudged()
    {
        using var harness = OpenWithDoubleTaps();

        Press(harness, Background);
        // Holding for exactly the limit is already too long: a quick tap has to be shorter than
        // QUICK_TAP.
        harness.Seconds(bgtouchdeselect.QUICK_TAP);
        Release(harness, Background);
        Waits.LetTapVerdictCome(harness);

        Assert.Empty(Verdicts(harness));
    }

    /// <summary>
    /// Returns the point so that the call can stand as an argument of Release: arguments are
    /// evaluated first, so the press comes before the release.
    /// </summary>
    private static Vector2 PressAt(HeadlessHarness harness, Vector2 window)
    {
        Press(harness, window);
        return window;
    }
}
