/*
 * Checks which graphics lie under a point, in what order, and where a node can be clicked. Most
 * tests load the same two-canvas scene, optionally with a cover over the button or an extra
 * element, and compare node names from the hit list. Points are written in window pixels with y
 * down, while the hit tests take screen points with y up, so they pass through a conversion first.
 */
using System.Numerics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class HitTestTests
{
    // The button spans window x 150..250, y 520..570; the overlay canvas, drawn later, covers its left part.
    private static readonly Vector2 buttonCentre = new(200, 545);

    /// <summary>
    /// The overlay is added first, so its place on top comes from its sort order and not from the
    /// order of adding. Nodes added by `extra` come after the panel on the main canvas and so lie
    /// over it.
    /// </summary>
    private static Engine Fixture(float overlayWidth = 0, Action<Node>? extra = null) => Load(scene =>
    {
        var overlay = scene.Add(Canvas("Overlay", sortOrder: 1));
        if (overlayWidth > 0) overlay.Add(Box("cover", new Vector2(150, 150), new Vector2(overlayWidth, 50), new Image()));
        var canvas = scene.Add(Canvas());
        var panel = canvas.Add(Box("panel", new Vector2(100, 100), new Vector2(400, 300), new Image()));
        panel.Add(Box("button", new Vector2(50, 50), new Vector2(100, 50), new Image(), new Button()))
            .Add(Box("caption", Vector2.Zero, new Vector2(100, 50), new Label("OK")));
        extra?.Invoke(canvas);
    });

    private static Vector2 Screen(Engine engine, Vector2 window) => engine.Screen.FromWindow(window);

    private static string[] Names(IEnumerable<Graphic> hits) => hits.Select(g => g.Node.Name).ToArray();

    [Fact]
    public void TestHitsAreTopMostFirstAcrossCanvasesInSortOrder()
    {
        var engine = Fixture(overlayWidth: 60);

        // The 60-wide cover spans x 150..210: x 230 misses it, while x 170 lies under it and gains
        // "cover" at the front. Within a canvas, children come before their parents.
        Assert.Equal(new[] { "caption", "button", "panel" }, Names(engine.Ui.HitTestAll(Screen(engine, new Vector2(230, 545)))));
        Assert.Equal(new[] { "cover", "caption", "button", "panel" }, Names(engine.Ui.HitTestAll(Screen(engine, new Vector2(170, 545)))));
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("group passes rays")]
    [InlineData("not a target")]
    [InlineData("disabled")]
    public void TestElementsThatDoNotTakeThePointerAreNotHit(string how)
    {
        // "top" has the panel's exact rectangle and is added later, so it would be the first hit
        // if it took the pointer. Finding "caption" first proves that the case's setting lets the
        // point through.
        var engine = Fixture(extra: canvas =>
        {
            var image = new Image();
            var top = canvas.Add(Box("top", new Vector2(100, 100), new Vector2(400, 300), image));
            switch (how)
            {
                case "inactive": top.SetActive(false); break;
                case "group passes rays": top.Attach(new CanvasGroup { BlocksRaycasts = false }); break;
                case "not a target": image.RaycastTarget = false; break;
                case "disabled": image.Enabled = false; break;
            }
        });

        Assert.Equal("caption", engine.Ui.HitTestAll(Screen(engine, buttonCentre))[0].Node.Name);
    }

    [Fact]
    public void TestScrollViewportClipsHitsBelowIt()
    {
        // Viewport: window x 100..300, y 420..620; the item spans y 270..470, half outside.
        var engine = Load(scene => scene.Add(Canvas())
            .Add(Box("scroll", new Vector2(100, 100), new Vector2(200, 200), new ScrollRect()))
            .Add(Box("item", new Vector2(0, 150), new Vector2(200, 200), new Image())));

        // The scroll node has no graphic, so "item" is the sole hit. Both points are inside the
        // item, but y 300 is above the viewport's upper edge at 420 and is clipped away.
        Assert.Equal(new[] { "item" }, Names(engine.Ui.HitTestAll(Screen(engine, new Vector2(150, 440)))));
        Assert.Empty(engine.Ui.HitTestAll(Screen(engine, new Vector2(150, 300))));
    }

    [Fact]
    public void TestPointerOverTakesScreenPointsFromTheBottomLeft()
    {
        var engine = Fixture();

        // Window y 545 is 720 - 545 = 175 from the bottom. Passed unconverted, 545 means window y
        // 175, which is above the panel's top edge at 320 and hits nothing.
        Assert.True(engine.Ui.IsPointerOver(new Vector2(200, 720 - 545)));
        Assert.False(engine.Ui.IsPointerOver(buttonCentre));
    }

    /// <summary>
    /// A 60-wide cover hides the button's centre at x 200, so another spot between 210 and 250 must
    /// be found; a 100-wide one hides the whole button and leaves no point. The caption is the
    /// button's child, so having it on top still counts as uncovered.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(60, true)]
    [InlineData(100, false)]
    public void TestClickPointFindsAnUncoveredSpotOfTheNode(float overlayWidth, bool found)
    {
        var engine = Fixture(overlayWidth);
        var button = engine.Scene!.Find("button")!;

        var point = engine.Ui.ClickPoint(button);

        Assert.Equal(found, point.HasValue);
        if (point is { } p) Assert.Equal("caption", engine.Ui.HitTestAll(Screen(engine, p))[0].Node.Name);
    }

    [Fact]
    public void TestClickPointOfAHiddenNodeIsNull()
    {
        var engine = Fixture();
        var button = engine.Scene!.Find("button")!;
        button.SetActive(false);

        Assert.Null(engine.Ui.ClickPoint(button));
    }
}
