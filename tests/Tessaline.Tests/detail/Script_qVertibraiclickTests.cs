/*
 * Tests tapping the parts of the vertebra model and swapping it with the skeleton. The tap tests
 * let the opening glide end, tap, and read the manager's objeselected: empty at first, then the
 * selected part's name, and "xyz" after a deselect. Whether a test waits for the double-tap window
 * to close decides if a repeated tap deselects the part or glides to it.
 */
using Tessaline.Detail;
using Tessaline.Platform.Testing;
using static Tessaline.Tests.Anatomy.AtlasFixture;
using static Tessaline.Tests.Detail.DetailFixture;

namespace Tessaline.Tests.Detail;

public class Script_qVertibraiclickTests
{
    [Fact]
    public void TestATapSelectsThePartOnReleaseAndALaterTapDeselectsIt()
    {
        using var harness = OpenVertebra();
        var vertebra = harness.Get<scriptVertibraMain>("Vertebra");
        Assert.True(Controller(harness).smothzoom);
        Waits.LetGlideEnd(harness);

        // Press and release are sent apart because selectedobj turns true on the press, while the
        // name and the panels are checked after the release.
        Press(harness, WindowPointOf(harness, "Lamina"));
        Assert.True(vertebra.selectedobj);
        Assert.Equal("", vertebra.objeselected);
        Release(harness, WindowPointOf(harness, "Lamina"));

        Assert.Equal("Lamina", vertebra.objeselected);
        Assert.Equal(("Highlight", "Lamina", "About the Lamina"), Shown(harness, "Lamina"));
        Assert.Equal("in", Panels(harness));

        Waits.LetDoubleTapWindowClose(harness);
        harness.TapNode("Body");
        Assert.Equal("Body", vertebra.objeselected);
        Assert.Equal("Bone", MaterialOf(harness, "Lamina"));

        // Without this wait the next tap would count as a double tap, which keeps the part
        // selected.
        Waits.LetDoubleTapWindowClose(harness);
        harness.TapNode("Body");
        Assert.Equal("xyz", vertebra.objeselected);
        Assert.False(vertebra.selectedobj);
        Assert.Equal("Bone", MaterialOf(harness, "Body"));
        Assert.Equal("out", Panels(harness));
    }

    [Fact]
    public void TestABackgroundTapLetsTheSelectedPartGo()
    {
        using var harness = OpenVertebra();
        var vertebra = harness.Get<scriptVertibraMain>("Vertebra");
        Waits.LetGlideEnd(harness);
        harness.TapNode("Body");
        Waits.LetDoubleTapWindowClose(harness);

        harness.Tap(640, 700);

        Assert.Equal("xyz", vertebra.objeselected);
        Assert.Equal("Bone", MaterialOf(harness, "Body"));
        Assert.Equal("out", Panels(harness));
    }

    [Fact]
    public void TestASecondPressOnTheSelectedPartInsideTheWindowGlidesAndKeepsIt()
    {
        using var harness = OpenVertebra();
        var vertebra = harness.Get<scriptVertibraMain>("Vertebra");
        Waits.LetGlideEnd(harness);

        harness.TapNode("Body");
        // No wait comes before this tap, so it falls inside the window. The first glide has ended,
        // so smothzoom being true means a new one began.
        harness.TapNode("Body");

        Assert.True(Controller(harness).smothzoom);
        Assert.Equal("Body", vertebra.objeselected);
        Assert.Equal("Highlight", MaterialOf(harness, "Body"));
    }

    [Fact]
    public void TestTheVertebraButtonsSwapTheSkeletonForTheVertebraAndBack()
    {
        using var harness = OpenVertebra();
        var swap = harness.Get<Script_vertibra>("Vertebra button");

        // Both nodes start active, so the first click must already hide the skeleton.
        swap.click();
        Assert.Equal((true, false), (swap.vertibrag!.ActiveSelf, swap.skeleton!.ActiveSelf));

        swap.click_return();
        Assert.Equal((false, true), (swap.vertibrag!.ActiveSelf, swap.skeleton!.ActiveSelf));
    }
}
