/*
 * Checks how anchors, pivot, size and canvas scale combine into a RectTransform's window
 * rectangle. Two tests load a canvas through UiTestEngine and compare pixel values, with window y
 * running down while anchored positions run up; the scale test asks Canvas directly and needs no
 * scene.
 */
using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// SizeDelta adds to the span between the anchors, so -40 on a stretched rect leaves 20 free on
    /// each side. For "top-right" the pivot corner sits 10 left of and 20 below the window's
    /// corner: x = 1280 - 10 - 100 = 1170, y = 20.
    /// </summary>
    private static RectTransform Placement(string kind) => kind switch
    {
        "centred" => new RectTransform { SizeDelta = new Vector2(200, 100) },
        "top-right" => new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, AnchoredPosition = new Vector2(-10, -20), SizeDelta = new Vector2(100, 50) },
        "stretched" => new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-40, -40) },
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("centred", 1280, 720, 540, 310, 200, 100)]
    [InlineData("centred", 2560, 1440, 1080, 620, 400, 200)]
    [InlineData("top-right", 1280, 720, 1170, 20, 100, 50)]
    [InlineData("top-right", 2560, 1440, 2340, 40, 200, 100)]
    [InlineData("stretched", 1280, 720, 20, 20, 1240, 680)]
    [InlineData("stretched", 2560, 1440, 40, 40, 2480, 1360)]
    public void TestAnchoredRectInWindowPixels(string kind, int width, int height, float x, float y, float w, float h)
    {
        var rect = Placement(kind);
        UiTestEngine.Load(scene => scene.Add(UiTestEngine.Canvas()).Add(new Node("panel", rect)), width, height);

        Assert.Equal(new PixelRect(x, y, w, h), rect.Rect);
    }

    /// <summary>
    /// The blend is the geometric mean of both ratios to 1280x720, the fit their minimum: 1024x600
    /// gives 0.8 and 0.8333, so 0.8165 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 1)]
    [InlineData(2560, 1440, 2, 2)]
    [InlineData(640, 360, 0.5, 0.5)]
    [InlineData(2560, 720, 1.41421, 1)]
    [InlineData(1280, 1440, 1.41421, 1)]
    [InlineData(1024, 600, 0.8165, 0.8)]
    [InlineData(800, 1280, 1.05409, 0.625)]
    public void TestCanvasScaleBlendsWidthAndHeightLogarithmicallyOrFitsTheReference(int width, int height, float blended, float fitted)
    {
        var screen = new Vector2(width, height);
        Assert.Equal(blended, new Canvas().ScaleFor(screen), 4);
        var fit = new Canvas { FitReference = true };
        Assert.Equal(fitted, fit.ScaleFor(screen), 4);
        // Its canvas holds the whole reference resolution.
        Assert.True(width / fit.ScaleFor(screen) >= 1280 - 0.01f && height / fit.ScaleFor(screen) >= 720 - 0.01f);
    }

    [Fact]
    public void TestChildFollowsParentAndWindowChanges()
    {
        var parent = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-40, -40) };
        var child = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(10, 10), SizeDelta = new Vector2(50, 50) };
        var engine = UiTestEngine.Load(scene => scene.Add(UiTestEngine.Canvas()).Add(new Node("parent", parent)).Add(new Node("child", child)));
        // The parent's bottom edge is at 700, so the child's top is 700 - 10 - 50 = 640.
        Assert.Equal(new PixelRect(30, 640, 50, 50), child.Rect);

        parent.SizeDelta = new Vector2(-100, -100);
        Assert.Equal(new PixelRect(60, 610, 50, 50), child.Rect);

        engine.Screen.Resize(2560, 1440);
        Assert.Equal(new PixelRect(120, 1220, 100, 100), child.Rect);

        // Reparenting keeps the anchored offset, not the place on screen: at scale 2 the top
        // becomes 1440 - 20 - 100 = 1320.
        child.Node.SetParent(engine.Scene!.FindAnyNode("Canvas"));
        Assert.Equal(new PixelRect(20, 1320, 100, 100), child.Rect);
    }
}
