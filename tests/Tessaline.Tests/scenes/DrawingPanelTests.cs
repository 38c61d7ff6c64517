/*
 * Takes the atlas into drawing mode and checks what that mode hides, what a stroke records and how
 * the toolbar acts on it. EnterDrawing is the usual way in; after it the tests drag across the
 * screen and read the strokes from the OnScreenDrawing on the main camera. Hidden panels are
 * recognised by Scene.Find returning null, and the waits between presses let one panel leave
 * before the next is used.
 */
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

/// <summary>The atlas's drawing screen: the Draw pill, the tools toggle, the toolbar's buttons and the exit control.</summary>
public sealed class DrawingPanelTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    private OnScreenDrawing Drawing => harness.Get<OnScreenDrawing>("Main Camera");

    /// <summary>
    /// Expects the opening screen, and returns once the panels have settled, so that a drag
    /// straight after it draws.
    /// </summary>
    private void EnterDrawing()
    {
        harness.Tap(640, 420);
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(DrawingPanel.BUTTON);
        // The layer menu, which the views panel leaves open, slides away first.
        Waits.LetPanelsSlide(harness);
    }

    [Fact]
    public void TestTheDrawPillEntersDrawingAndTheExitControlLeavesIt()
    {
        EnterDrawing();
        Assert.True(Drawing.canwrite);
        Assert.Null(harness.Scene.Find(MainScreen.INTERFACE));
        // The cross-section button goes with the interface: its press works on the hidden description panel.
        Assert.Null(harness.Scene.Find(OrganPanel.CROSS_SECTION_BUTTON));
        Assert.NotNull(harness.Scene.Find(DrawingPanel.WATERMARK));

        harness.Play("drag 300 300 700 400 0.3");
        Assert.Single(Drawing.Lines);
        // The stroke is sampled along the way: a drag of 0.3 seconds must leave more than its two
        // end points.
        Assert.True(Drawing.Lines[0].Points.Count > 3);

        harness.Click(DrawingPanel.EXIT);
        harness.Frames();
        Assert.False(Drawing.canwrite);
        // Leaving the mode drops the strokes as well as the toolbar.
        Assert.Empty(Drawing.Lines);
        Assert.NotNull(harness.Scene.Find(DrawingPanel.BUTTON));
        Assert.Null(harness.Scene.Find(DrawingPanel.PANEL));
    }

    /// <summary>
    /// The layer menu is already open by then and needs no opener, hence the null; the main menu
    /// has to be opened by its button.
    /// </summary>
    [Theory]
    [InlineData("layerSideMenuInOut", null)]
    [InlineData("SideMenuInOut", "Menu button")]
    public void TestAnOpenSideMenuClosesWhenDrawingBegins(string menu, string? opener)
    {
        harness.Tap(640, 420);
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        // The views panel leaves the layer menu open; the main menu's button opens the other instead.
        if (opener is not null) harness.Click(opener);
        Waits.LetPanelsSlide(harness);
        // Makes sure the menu really is open, as otherwise the check that it has closed would
        // prove nothing.
        Assert.True(harness.Get<SideMenu>(menu).conviewd);

        harness.Click(DrawingPanel.BUTTON);
        Waits.LetPanelsSlide(harness);

        Assert.True(Drawing.canwrite);
        Assert.False(harness.Get<SideMenu>(menu).conviewd);
        // The flag alone does not show that the place is free: no control may answer a touch at
        // this point, where the menu could still lie.
        Assert.Null(harness.Engine.Ui.HitTestAll(harness.Engine.Screen.FromWindow(new(200, 400))).FirstOrDefault());
    }

    [Fact]
    public void TestTheToolsToggleShowsTheColoursAndWidthsTintedCyanAndHidesThem()
    {
        EnterDrawing();
        var icon = harness.Get<Image>(DrawingPanel.TOOLS_BUTTON + " icon");
        Assert.Null(harness.Scene.Find(DrawingPanel.TOOLS));

        harness.Click(DrawingPanel.TOOLS_BUTTON);
        Assert.NotNull(harness.Scene.Find(DrawingPanel.TOOLS));
        Assert.Equal((0, 255, 255, 255), ((int, int, int, int))icon.Colour.ToBytes());
        // The press is used up at once, so clicked does not tell whether the tools are open; the
        // node's presence does.
        Assert.False(harness.Get<drawbtn>(DrawingPanel.TOOLS_BUTTON).clicked);

        harness.Click("Pink colour");
        harness.Click("Thick line");
        harness.Play("drag 300 300 500 300 0.2");
        // Colour and width are taken from the buttons pressed before the drag; Single also fails
        // if the presses themselves left a stroke.
        Assert.Equal((OnScreenDrawing.PINK, 15), (Drawing.Lines.Single().Colour, Drawing.Lines.Single().Size));

        harness.Click(DrawingPanel.TOOLS_BUTTON);
        Assert.Null(harness.Scene.Find(DrawingPanel.TOOLS));
        Assert.Equal(Platform.Mathematics.Colour.White, icon.Colour);
    }

    [Fact]
    public void TestTheBarsShareCapturesTheStrokesWithoutTheBarAndClosingTheSharePanelBringsItBack()
    {
        EnterDrawing();
        harness.Play("drag 300 300 500 300 0.2");
        // Stays null if no picture is ever taken, and Assert.False fails on null, so the check
        // below also proves that the capture ran.
        bool? barShownAtCapture = null;
        ((HeadlessRenderer)harness.Engine.Renderer).Picture = () =>
        {
            barShownAtCapture = harness.Scene.Find(DrawingPanel.BAR) is not null;
            // An empty picture of the screen's size is enough, as only its being saved is checked.
            return new RgbaImage(harness.Engine.Screen.Width, harness.Engine.Screen.Height);
        };

        harness.Click(DrawingPanel.SHARE);
        harness.Frames();
        Waits.LetPanelsSlide(harness);

        Assert.False(barShownAtCapture);
        Assert.Single(Drawing.Lines);
        Assert.True(harness.Get<ShareSheet>(ShareSheet.NODE).open);
        Assert.Single(Directory.GetFiles(harness.DataDirectory, "*.png"));
        harness.Click("Share close");
        Waits.LetPanelsSlide(harness);
        Assert.NotNull(harness.Scene.Find(DrawingPanel.BAR));
        Assert.True(Drawing.canwrite);

        // Sharing kept the stroke, so the clear button still has one to remove.
        harness.Click(DrawingPanel.CLEAR);
        Assert.Empty(Drawing.Lines);
    }
}
