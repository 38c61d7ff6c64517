/*
 * Checks, against the main scene supplied by the class fixture, that the parent panel is invisible
 * and lets raycasts through while no parent is named, and that tapping a node with a parent makes
 * it opaque and able to take input.
 */
using Tessaline.Platform.UI;
using Tessaline.Tests.Scenes;

namespace Tessaline.Tests.Views;

public class HiddenWhileEmptyTests : IClassFixture<MainSceneFixture>
{
    private readonly MainSceneFixture atlas;

    public HiddenWhileEmptyTests(MainSceneFixture atlas)
    {
        this.atlas = atlas;
    }

    [Fact]
    public void TestTheParentBarShowsOnlyWhileItNamesAParent()
    {
        var harness = atlas.Harness;
        // Closing a side menu slides the parent bar in even with nothing selected.
        harness.Click("Layers button");
        Waits.LetPanelsSlide(harness);
        // The same button closes the menu it opened; the wait in between lets the opening slide
        // finish first.
        harness.Click("Layers button");
        Waits.LetPanelsSlide(harness);
        var bar = harness.Get<CanvasGroup>("Parent panel");
        Assert.Equal("", harness.LabelText("Parent name"));
        Assert.Equal(0f, bar.Alpha);
        Assert.False(bar.BlocksRaycasts);

        harness.TapNode("Biceps brachii (left)");
        Waits.LetPanelsSlide(harness);
        Assert.NotEqual("", harness.LabelText("Parent name"));
        Assert.Equal(1f, bar.Alpha);
        Assert.True(bar.BlocksRaycasts);
    }
}
