/*
 * Checks what the UI sends to the painter and how text is broken into lines. The first two tests
 * load a small scene, draw it once into a RecordingPainter and compare the recorded calls, in
 * order, with exact strings. The last calls TextWrap directly, with the approximate measure and no
 * engine.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class DrawTests
{
    [Fact]
    public void TestDrawOrderClipsAndAlpha()
    {
        var engine = Load(scene =>
        {
            // Added first but drawn last, because its sort order of 2 puts it above the other
            // canvas.
            scene.Add(Canvas("Top", sortOrder: 2)).Add(Box("badge", Vector2.Zero, new Vector2(10, 10), new Image { Colour = Colour.White }));
            var canvas = scene.Add(Canvas());
            // The group's alpha multiplies the colour's, 0.8 * 0.5 = 0.4, and the green of 2 is
            // painted as 1. The children inherit the 0.5, as the icon shows.
            var faded = canvas.Add(Box("faded", new Vector2(100, 100), new Vector2(200, 200), new Image { Colour = new Colour(0, 2, 1, 0.8f), CornerRadius = 8 }, new CanvasGroup { Alpha = 0.5f }));
            faded.Add(Box("scroll", Vector2.Zero, new Vector2(200, 100), new ScrollRect()))
                .Add(Box("item", Vector2.Zero, new Vector2(50, 50), new Image { Sprite = new Texture("icon") }));
            faded.Add(Box("hidden", Vector2.Zero, new Vector2(10, 10), new Image())).SetActive(false);
            // Neither this box nor the inactive one above may leave a call in the list.
            canvas.Add(Box("invisible", Vector2.Zero, new Vector2(10, 10), new Image(), new CanvasGroup { Alpha = 0 }));
            canvas.Add(Box("ring", new Vector2(400, 0), new Vector2(40, 20), new Image { Outline = 2, CornerRadius = 10 }));
        });
        var painter = new RecordingPainter();

        engine.Ui.Draw(painter);

        Assert.Equal(new[]
        {
            "fill 100,420 200x200 (0, 1, 1, 0.4) r8",
            "push 100,520 200x100",
            "texture icon 100,570 50x50 (1, 1, 1, 0.5)",
            "pop",
            "stroke 400,700 40x20 (1, 1, 1, 1) r10 w2",
            "fill 0,710 10x10 (1, 1, 1, 1) r0",
        }, painter.Calls);
    }

    [Fact]
    public void TestLabelWrapsByWordsAndAligns()
    {
        // 10 px text measures 5.5 px a character and 12 px a line; the box is 100 wide, 60 high.
        var label = new Label("alpha beta gamma delta") { Size = 10, Alignment = TextAlign.LowerRight, Colour = Colour.Black };
        // The 16 characters of "alpha beta gamma" take 88 px, so right alignment starts them at
        // 100 - 88 = 12; "delta" takes 27.5 and starts at 72.5. Two lines are 24 high, so lower
        // alignment puts them at 60 - 24 = 36 and at 48.
        var engine = Load(scene => scene.Add(Canvas()).Add(Box("text", new Vector2(0, 660), new Vector2(100, 60), label)));
        var painter = new RecordingPainter();

        engine.Ui.Draw(painter);

        Assert.Equal(new[]
        {
            "text \"alpha beta gamma\" at 12,36 Sans 10 (0, 0, 0, 1)",
            "text \"delta\" at 72.5,48 Sans 10 (0, 0, 0, 1)",
        }, painter.Calls);
        Assert.Equal(24, label.PreferredHeight, 3);
    }

    [Theory]
    [InlineData("one two three", 8, new[] { "one two", "three" })]
    [InlineData("a\nb c", 100, new[] { "a", "b c" })]
    [InlineData("abcdefghij kl", 4, new[] { "abcd", "efgh", "ij", "kl" })]
    [InlineData("", 4, new[] { "" })]
    public void TestLinesBreakAtBlanksAndInsideTooLongWords(string text, int charactersWide, string[] expected)
    {
        var measure = new ApproximateTextMeasure();
        // A character is 5.5 px wide at size 10, and the extra 0.01 keeps rounding from pushing
        // out a line that just fits.
        float width = charactersWide * 0.55f * 10 + 0.01f;

        Assert.Equal(expected, TextWrap.Lines(text, measure, "Sans", 10, width));
    }
}
