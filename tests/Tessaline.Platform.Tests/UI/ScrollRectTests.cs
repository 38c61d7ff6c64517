/*
 * Checks scrolling by code, wheel and drag, and how a drag competes with the buttons inside the
 * scrolled content. The fixture fills a 200-high viewport with ten 100-high button items, so the
 * content can travel 1000 - 200 = 800 units. Tests send pointer input through the engine, then
 * read the content's offset, the normalised position and the probe that records button clicks.
 */
using System.Numerics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class ScrollRectTests
{
    // The viewport spans window x 100..300, y 420..620; the content is 1000 high and starts at the top.
    private static readonly Vector2 inView = new(200, 450);

    private static (Engine Engine, ScrollRect Scroll, ClickProbe Probe) Fixture()
    {
        // Anchored and pivoted at the viewport's top edge, so offset 0 shows the start of the
        // content and a positive y moves it up.
        var content = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 1000) };
        var scroll = new ScrollRect { Content = content };
        ClickProbe probe = null!;
        var engine = Load(scene =>
        {
            probe = scene.Add(new Node("Game")).Attach(new ClickProbe());
            var contentNode = scene.Add(Canvas())
                .Add(Box("scroll", new Vector2(100, 100), new Vector2(200, 200), new Image(), scroll))
                .Add(new Node("content", content));
            for (int i = 0; i < 10; i++)
            {
                // Box positions count from the content's bottom, so item 0 at 900 is the topmost
                // and item 9 at 0 the last.
                contentNode.Add(Box($"item{i}", new Vector2(0, 900 - 100 * i), new Vector2(200, 100), new Image(), new Button().Bind(probe.Node, "ClickProbe", "First")));
            }
        });
        return (engine, scroll, probe);
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom, so the offset is (1 - position) * 800: 0.5 gives
    /// 400. A value of 1.5 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 800)]
    [InlineData(0.5, 0.5, 400)]
    [InlineData(1, 1, 0)]
    [InlineData(1.5, 1, 0)]
    public void TestNormalisedPositionPlacesTheContent(float set, float read, float contentY)
    {
        var (_, scroll, _) = Fixture();

        scroll.VerticalNormalizedPosition = set;

        Assert.Equal(read, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(contentY, scroll.Content!.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// One notch moves the position by 0.05, or 40 units, and a positive notch goes towards the
    /// top. At the top the position stays 1, yet the wheel still counts as over the interface.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1, true, 0.55)]
    [InlineData(0.5, -2, true, 0.4)]
    [InlineData(1, 1, true, 1)]
    [InlineData(0.5, 1, false, 0.5)]
    public void TestWheelScrollsOnlyWithThePointerOverIt(float start, float notches, bool over, float expected)
    {
        var (engine, scroll, _) = Fixture();
        scroll.VerticalNormalizedPosition = start;
        var at = over ? inView : new Vector2(700, 100);
        engine.Input.QueueMouseMove(engine.Screen.FromWindow(at));

        engine.Input.QueueWheel(notches);
        engine.Frames();

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(over, engine.Ui.WheelOverInterface(engine.Screen.FromWindow(at)));
    }

    [Fact]
    public void TestDragScrollsGlidesAfterReleaseAndCancelsTheButtonPress()
    {
        var (engine, scroll, probe) = Fixture();
        var point = new Vector2(200, 600);
        engine.Down(point);
        // Five moves of 20 pixels up shift the content by 100, since the canvas scale is 1 at this
        // window size.
        for (int i = 0; i < 5; i++)
        {
            point.Y -= 20;
            engine.MoveTo(point);
        }
        Assert.Equal(100, scroll.Content!.AnchoredPosition.Y, 3);
        engine.Up(point);
        float released = scroll.Content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);

        // Ten seconds of frames give the glide time to die out, so the velocity can be compared
        // with exactly zero.
        engine.Frames(600);

        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);
        // The press began on an item's button, so an empty list shows that dragging cancelled the
        // click.
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void TestDragStopsAtTheTop()
    {
        var (engine, scroll, _) = Fixture();
        // Pulls down by 160 pixels while already at the top. After a second of frames the content
        // must rest at offset 0.
        engine.Down(new Vector2(200, 440));
        engine.MoveTo(new Vector2(200, 600));
        engine.Up(new Vector2(200, 600));
        engine.Frames(60);

        Assert.Equal(1, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TestTapWithoutDragClicksTheItem()
    {
        var (engine, _, probe) = Fixture();

        // Lands on the second item, but the items share one handler, so the probe records "first"
        // whichever is tapped.
        engine.Click(new Vector2(200, 600));

        Assert.Equal(new[] { "first" }, probe.Calls);
    }
}
