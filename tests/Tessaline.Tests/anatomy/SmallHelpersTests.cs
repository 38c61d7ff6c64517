/*
 * Covers a handful of unrelated helper components, one test each: removing a touched node, scaling
 * by a slider, toggling an icon's tint, swapping models, keeping a fallback node, fitting text
 * height and resetting a scroll view. A test builds the few nodes its component needs, calls the
 * component's method or runs frames, and reads the result from the scene. No state is shared
 * between tests. The scroll test is the exception in its setup, as it opens the atlas fixture in
 * place of the bare stage.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.HelperStage;

namespace Tessaline.Tests.Anatomy;

public class SmallHelpersTests
{
    [Fact]
    public void TestATouchTakesAwayTheNodeItLandsOnAndNothingElse()
    {
        using var harness = Open(scene =>
        {
            scene.Add(new Node("remover", new newraycast()));
            scene.Add(Box("Tooth", new Vector3(-2, 0, 0), Colour.White));
            scene.Add(Box("Gum", new Vector3(2, 0, 0), Colour.White));
        });
        var tooth = WindowPointOf(new Vector3(-2, 0, 0));

        harness.Tap(tooth.X, tooth.Y);
        // The second tap lands on empty space. It must add no log line starting with "name", which
        // is why a single such line is expected below.
        var background = WindowPointOf(new Vector3(0, 3, 0));
        harness.Tap(background.X, background.Y);

        Assert.False(harness.Scene.FindAnyNode("Tooth")!.ActiveSelf);
        Assert.True(harness.Node("Gum").ActiveSelf);
        Assert.Single(harness.Log, line => line.StartsWith("name"));
        Assert.Contains("nameTooth", harness.Log);
    }

    /// <summary>
    /// Both methods run in turn. From 1, a slider of 0.5 is added twice and gives 2. From 1.2, a
    /// slider of -0.5 gives 0.7, which is below full size, so the net change is one step. At 0.9
    /// neither call changes anything.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 2f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(1.2f, -0.5f, 0.7f)]
    [InlineData(0.9f, 0.5f, 0.9f)]
    public void TestNewscriptGrowsByTheSliderOnlyFromFullSize(float scale, float slider, float afterBoth)
    {
        using var harness = Open(scene =>
        {
            var grown = scene.Add(new Node("Kidney") { LocalScale = new Vector3(scale) });
            var bar = scene.Add(new Node("size slider", new RectTransform(), new Slider { MinValue = -1, MaxValue = 1, Value = slider }));
            scene.Add(new Node("grower", new newscript { g = grown, s = bar.GetComponent<Slider>() }));
        });
        var grower = harness.Get<newscript>("grower");

        grower.Startch();
        grower.Startchmin();

        var size = harness.Node("Kidney").LocalScale;
        Assert.Equal(afterBoth, size.X, 5);
        Assert.Equal(size.X, size.Y, 5);
        Assert.Equal(size.X, size.Z, 5);
    }

    /// <summary>
    /// The image starts black, a colour the component does not alternate between, so the first
    /// white cannot be a leftover.
    /// </summary>
    [Fact]
    public void TestTheAudioIconAlternatesWhiteAndRed()
    {
        using var harness = Open(scene => scene.Add(new Node("sound icon", new RectTransform(), new Image { Colour = Colour.Black }, new audio())));
        harness.Frames();
        var icon = harness.Get<audio>("sound icon");

        // The query is lazy: the three calls to active happen when ToArray runs in the assertion,
        // and each colour is read right after its own call.
        var tints = Enumerable.Range(0, 3).Select(_ =>
        {
            icon.active();
            return harness.Get<Image>("sound icon").Colour;
        });

        Assert.Equal(new[] { Colour.White, audio.OFF, Colour.White }, tints.ToArray());
    }

    /// <summary>
    /// Two moves come from one call: the chosen model goes to the position of the component's node,
    /// and the brain goes from the origin to the marker. The four positions differ, so a mixed-up
    /// target would show.
    /// </summary>
    [Fact]
    public void TestChangegameobjBringsTheChosenModelHereAndSendsTheBrainToItsMarker()
    {
        using var harness = Open(scene =>
        {
            scene.Add(new Node(changegameobj.BRAIN) { LocalPosition = new Vector3(0, 0, 0) });
            scene.Add(new Node(changegameobj.MARKER) { LocalPosition = new Vector3(40, 0, 0) });
            var heart = scene.Add(new Node("Heart") { LocalPosition = new Vector3(0, -20, 0) });
            var spot = scene.Add(new Node("stage spot") { LocalPosition = new Vector3(1, 2, 3) });
            spot.Attach(new changegameobj { changetothis = heart });
        });

        harness.Get<changegameobj>("stage spot").OnMouseDownbut();

        Assert.Equal(new Vector3(1, 2, 3), harness.Node("Heart").Position);
        Assert.Equal(new Vector3(40, 0, 0), harness.Node(changegameobj.BRAIN).Position);
    }

    [Fact]
    public void TestCopyGobjKeepsItsOwnNodeAsTheFallback()
    {
        // Nothing is assigned to backupgo here, so the component has to fill it with its own node
        // while the frames run.
        using var harness = Open(scene => scene.Add(new Node("record copy", new copyGobj())));
        harness.Frames();

        Assert.Same(harness.Node("record copy"), harness.Get<copyGobj>("record copy").backupgo);
    }

    [Fact]
    public void TestTextsisefixinfoFollowsTheTextsHeightAndKeepsItsWidth()
    {
        using var harness = Open(scene =>
        {
            var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
            // A starting height of 5 is less than one line of text needs, so a larger value after
            // the first frames proves that the component has resized the rectangle.
            canvas.Add(new Node("note", new RectTransform { SizeDelta = new Vector2(120, 5) }, new Label("One"), new textsisefixinfo()));
        });
        harness.Frames();
        var rect = harness.Get<RectTransform>("note");
        float oneLine = rect.SizeDelta.Y;

        harness.Get<Label>("note").Text = "One\nTwo\nThree";
        harness.Frames();

        Assert.Equal(120, rect.SizeDelta.X);
        Assert.True(oneLine > 5);
        // Three lines must take three times the height measured for one, which avoids tying the
        // test to a font size. The comparison allows for rounding to one decimal.
        Assert.Equal(3 * oneLine, rect.SizeDelta.Y, 1);
    }

    [Fact]
    public void TestContentinforeBringsTheDescriptionBackToItsTop()
    {
        // The atlas fixture is used because the test needs its Description view and the Content
        // node inside it.
        using var harness = AtlasFixture.Open(scene =>
            scene.Add(new Node("reset", new contentinfore { dr_Content = scene.FindAnyNode("Content") })));
        var scroll = harness.Get<ScrollRect>("Description view");
        // Content 1000 high gives the view something to scroll, and the frames let the layout take
        // the new size before the position is set. Position 0 is the bottom and 1 the top.
        harness.Get<RectTransform>("Content").SizeDelta = new Vector2(300, 1000);
        harness.Frames();
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(0, scroll.VerticalNormalizedPosition);

        harness.Get<contentinfore>("reset").resetinfo();

        Assert.Equal(1, scroll.VerticalNormalizedPosition);
    }
}
