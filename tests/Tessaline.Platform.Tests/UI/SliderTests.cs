/*
 * Checks that a slider keeps its value inside its range, rounds it when asked, and follows the
 * pointer. The range tests use a bare slider with no engine. The pointer test loads one with a
 * fill rectangle, presses and drags along the track, then compares the value, the fill and the
 * reported changes.
 */
using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0, 10, false, 12, 10)]
    [InlineData(0, 10, false, -3, 0)]
    [InlineData(0, 10, false, 2.5, 2.5)]
    [InlineData(0, 10, true, 2.6, 3)]
    [InlineData(-1, 1, false, 0.25, 0.25)]
    public void TestValueIsKeptInRange(float min, float max, bool whole, float set, float expected)
    {
        // Initialisers run in the order written, so the range and rounding are in place before the
        // value is set: 2.6 becomes 3, and 12 becomes 10.
        var slider = new Slider { MaxValue = max, MinValue = min, WholeNumbers = whole, Value = set };

        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void TestNarrowingTheRangeClampsTheValue()
    {
        var slider = new Slider { MaxValue = 10, Value = 8 };
        slider.MaxValue = 5;

        Assert.Equal(5, slider.Value);
    }

    [Fact]
    public void TestPressAndDragSetTheValueAndTheFill()
    {
        var fill = new RectTransform { SizeDelta = Vector2.Zero };
        var slider = new Slider { MaxValue = 100, WholeNumbers = true, FillRect = fill };
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        // The track spans window x 100..300.
        var engine = Load(scene => scene.Add(Canvas())
            .Add(Box("slider", new Vector2(100, 100), new Vector2(200, 20), new Image(), slider))
            .Add(new Node("fill", fill, new Image())));

        // The press is 50 pixels into a 200-pixel track, so the value is 50 / 200 * 100 = 25, set
        // on the press without any move.
        engine.Down(new Vector2(150, 610));
        Assert.Equal(25, slider.Value);
        engine.MoveTo(new Vector2(250, 610));
        engine.Up(new Vector2(250, 610));

        Assert.Equal(75, slider.Value);
        // The fill's right anchor follows the value's share of the range. With no size delta its
        // width is 0.75 * 200 = 150.
        Assert.Equal(new Vector2(0.75f, 1), fill.AnchorMax);
        Assert.Equal(new PixelRect(100, 600, 150, 20), fill.Rect);
        // Releasing where the drag ended adds no third report.
        Assert.Equal(new List<float> { 25, 75 }, changes);
    }
}
