using System.Globalization;
using Tessaline.Detail;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Tests.Shell.PagerStage;

namespace Tessaline.Tests.Shell;

/// <summary>The page viewer: where drags and swipes end, the page buttons, the arrows, the dots and the speech stops.</summary>
public sealed class ScrollSnapRectTests
{
    /// <summary>Lets a glide to a page run to its end.</summary>
    private static void Settle(HeadlessHarness harness) => harness.Seconds(1.5f);

    private static void Drag(HeadlessHarness harness, float fromX, float toX, float seconds)
    {
        harness.Play(string.Create(CultureInfo.InvariantCulture, $"drag {fromX} 360 {toX} 360 {seconds}"));
        Settle(harness);
    }

    [Theory]
    // A slow drag ends on the nearest page: under half a page stays, over half a page moves on, either way.
    [InlineData(800, 680, 1.0f, 0, 0)]
    [InlineData(800, 560, 1.0f, 0, 1)]
    [InlineData(500, 760, 1.0f, 2, 1)]
    // A quick swipe of 120 pixels within 0.2 s moves one page, though the content moved less than half a page.
    [InlineData(760, 640, 0.2f, 0, 1)]
    [InlineData(640, 760, 0.2f, 2, 1)]
    // Too short for a swipe (below 100 pixels once the drag has begun): back to the nearest page.
    [InlineData(740, 650, 0.2f, 0, 0)]
    // Longer than a page: not a swipe, the nearest page, two pages on.
    [InlineData(830, 20, 0.2f, 0, 2)]
    // A swipe on the last page keeps it.
    [InlineData(760, 640, 0.2f, 5, 5)]
    public void TestADragEndsOnAWholePage(float fromX, float toX, float seconds, int start, int expected)
    {
        using var harness = Open(startingPage: start);
        harness.Frames();
        Drag(harness, fromX, toX, seconds);

        var pager = Pager(harness);
        Assert.Equal(expected, pager._currentPage);
        Assert.False(pager.Gliding);
        Assert.Equal(PositionOf(expected), ContentX(harness));
        Assert.Equal($"Name {expected}", harness.LabelText("Page name"));
        Assert.Equal($"About page {expected}", harness.LabelText("Description"));
    }

    [Fact]
    public void TestTheLayoutPutsEachPageAtItsPositionAndStartsOnTheStartingPage()
    {
        using var harness = Open(startingPage: 9);
        harness.Frames();
        var pager = Pager(harness);

        Assert.Equal(6, pager._pageCount);
        Assert.Equal(Enumerable.Range(0, 6).Select(page => PositionOf(page)), pager._pagePositions.Select(position => position.X));
        // Clamped to the last page, shown at once rather than glided to.
        Assert.Equal(5, pager._currentPage);
        Assert.Equal(PositionOf(5), ContentX(harness));
        Assert.Equal(6 * PAGE, harness.Get<RectTransform>("Pages content").SizeDelta.X);
        Assert.Equal("Name 5", harness.LabelText("Page name"));
    }

    [Theory]
    // Forward and back from each end and from the middle; the arrows show except at the ends.
    [InlineData(0, nameof(ScrollSnapRect.NextScreen), 1, true, true)]
    [InlineData(0, nameof(ScrollSnapRect.PreviousScreen), 0, false, true)]
    [InlineData(1, nameof(ScrollSnapRect.PreviousScreen), 0, false, true)]
    [InlineData(4, nameof(ScrollSnapRect.NextScreen), 5, true, false)]
    [InlineData(5, nameof(ScrollSnapRect.NextScreen), 5, true, false)]
    [InlineData(3, nameof(ScrollSnapRect.PreviousScreen), 2, true, true)]
    public void TestThePageButtonsMoveOnePageInsideThePagesAndTheArrowsHideAtTheEnds(int start, string button, int expected, bool backShown, bool forwardShown)
    {
        using var harness = Open(startingPage: start);
        harness.Frames();
        harness.Get<Button>(button == nameof(ScrollSnapRect.NextScreen) ? "Next" : "Previous").Press();
        Settle(harness);

        Assert.Equal(expected, Pager(harness)._currentPage);
        Assert.Equal(PositionOf(expected), ContentX(harness));
        Assert.Equal(backShown, harness.Scene.FindAnyNode("Previous arrow")!.ActiveSelf);
        Assert.Equal(forwardShown, harness.Scene.FindAnyNode("Next arrow")!.ActiveSelf);
    }

    [Fact]
    public void TestTheArrowKeysTurnThePagesAsTheButtonsDo()
    {
        using var harness = Open(startingPage: 1);
        harness.Frames();

        harness.Play("key Right");
        harness.Play("key Right");
        Settle(harness);
        Assert.Equal(3, Pager(harness)._currentPage);

        harness.Play("key Left");
        Settle(harness);
        Assert.Equal(2, Pager(harness)._currentPage);
        Assert.Equal(PositionOf(2), ContentX(harness));
    }

    [Fact]
    public void TestEveryPageChangeStopsSpeechSwitchesTheReaderOffAndTintsBothIcons()
    {
        using var harness = Open(startingPage: 5);
        harness.Frames();
        var reader = harness.Get<tts_forscroll>(ScrollSnapRect.SPEECH_NODE);
        reader.play();
        Assert.True(reader.Audio_speak);
        int before = harness.Requests.Requests.Count;

        // On the last page, forward glides back onto it and still silences speech.
        Pager(harness).NextScreen();

        Assert.Equal(new[] { "speech stop", "speech stop" }, harness.Requests.Requests.Skip(before));
        Assert.False(reader.Audio_speak);
        Assert.Equal(Tint, harness.Get<Image>(ScrollSnapRect.SPEECH_NODE).Colour);
        Assert.Equal(Tint, harness.Get<Image>("Name icon").Colour);
    }

    [Fact]
    public void TestTheDotsShowTheCurrentPageAtTheirNaturalSize()
    {
        using var harness = Open();
        harness.Frames();
        Image Dot(int page) => harness.Get<Image>($"Dot {page}");
        Assert.Equal(CurrentDot, Dot(0).Sprite);
        Assert.Null(Dot(1).Sprite);

        Drag(harness, 800, 400, 1.0f);

        Assert.Equal(PagerStage.Dot, Dot(0).Sprite);
        Assert.Equal(CurrentDot, Dot(1).Sprite);
        Assert.Equal(new System.Numerics.Vector2(CurrentDot.Width, CurrentDot.Height), harness.Get<RectTransform>("Dot 1").Size);
        Assert.Equal(new System.Numerics.Vector2(PagerStage.Dot.Width, PagerStage.Dot.Height), harness.Get<RectTransform>("Dot 0").Size);
    }

    [Fact]
    public void TestFewerDotsThanPagesLeaveTheDotsAloneWithOneWarning()
    {
        using var harness = Open(pages: 6, dots: 5);
        harness.Frames();
        Drag(harness, 800, 400, 1.0f);

        Assert.Single(harness.Log, line => line == "warning: Different count of pages and selection icons - will not show page selection");
        Assert.All(Enumerable.Range(0, 5), page => Assert.Null(harness.Get<Image>($"Dot {page}").Sprite));
        Assert.Equal(1, Pager(harness)._currentPage);
    }

    [Fact]
    public void TestAScrollViewThatScrollsBothWaysPagesHorizontallyWithAWarning()
    {
        using var both = Open(bothWays: true);
        both.Frames();

        Assert.Contains("warning: Confusing setting of horizontal/vertical direction. Default set to horizontal.", both.Log);
        Drag(both, 800, 560, 1.0f);
        Assert.Equal(1, Pager(both)._currentPage);
    }
}
