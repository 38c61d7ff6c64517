/*
 * Follows the Hide and Hide Others options of kmain through their on and off states, for a lone
 * selection, for groups and for a tap on the background. Each test selects a structure, calls hide
 * or hideother and compares the Look text, which gives the material, the code and then any of
 * untappable, inactive and hidden. The two options differ: hide leaves the node active with its
 * collider off, whereas hideother also deactivates the nodes it takes away. Both act as toggles,
 * so the order of calls decides the outcome.
 */
using Tessaline.Anatomy;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainHidingTests
{
    [Fact]
    public void TestHideKeepsTheNodeActiveWithoutColliderAndShowGivesTheNormalLookNotTheHighlight()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        var controller = Controller(harness);

        controller.hide();

        Assert.Equal("Hidden code 3 untappable hidden", Look(harness, "Biceps"));
        Assert.Equal("on", OptionStyle(harness, "Hide"));
        Assert.Equal(("Biceps", true), (controller.objectname, controller.selectedobj));

        // The second call shows the structure again with its normal material, although it is still
        // the selection and would otherwise carry the highlight.
        controller.hide();

        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
        Assert.Equal("off", OptionStyle(harness, "Hide"));
        Assert.Equal(("Biceps", true), (controller.objectname, controller.selectedobj));
    }

    [Fact]
    public void TestHideAndShowCarryTheWholeGroupButOnlyTheSelectionRemembersIt()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.Group2 = new[] { harness.Node("Biceps"), harness.Node("Deltoid") };
        Select(harness, "Biceps");

        controller.hide();

        // Deltoid gets the same material and code as the selection but lacks the trailing
        // "hidden", so the mark that a hide took place is kept on Biceps alone.
        Assert.Equal("Hidden code 3 untappable", Look(harness, "Deltoid"));
        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));

        controller.hide();

        Assert.Equal("Deltoid normal code 0", Look(harness, "Deltoid"));
        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
    }

    [Fact]
    public void TestAHiddenSelectionStaysSelectedOnABackgroundTap()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        Controller(harness).hide();

        // A background tap normally ends a selection. A hidden one survives it, so the user can
        // still press Hide again to bring the structure back.
        harness.Tap(Background.X, Background.Y);
        Waits.LetDoubleTapWindowClose(harness);

        Assert.Equal(("Biceps", true), (Controller(harness).objectname, Controller(harness).selectedobj));
        Assert.Equal("Hidden code 3 untappable hidden", Look(harness, "Biceps"));
    }

    [Fact]
    public void TestHideOthersDeactivatesTheOthersKeepsTheGroupAndShowingBringsAllBack()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.Group1 = new[] { harness.Node("Biceps"), harness.Node("Deltoid") };
        Select(harness, "Biceps");
        controller.fadeeother();
        // Deltoid is put in a disturbed state, after an xray of the others, to show that hideother
        // gives group members the normal look back instead of skipping them.
        harness.Get<knowobjects>("Deltoid").ACTIVE = false;

        controller.hideother();

        Assert.Equal("Hidden code 3 untappable inactive hidden", Look(harness, "Triceps"));
        Assert.Equal("Deltoid normal code 0", Look(harness, "Deltoid"));
        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
        Assert.Equal(("on", "off", "off"), (OptionStyle(harness, "Hide Others"), OptionStyle(harness, "Hide"), OptionStyle(harness, "Xray Others")));
        // The flag reads the opposite way to the option: false while the others are hidden, true
        // once they are back.
        Assert.False(controller.hideotheroptionchk);

        controller.hideother();

        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
        Assert.Equal("off", OptionStyle(harness, "Hide Others"));
        Assert.True(controller.hideotheroptionchk);
    }

    [Fact]
    public void TestHideOthersOnAHiddenSelectionShowsItButTheNextHideShowsInsteadOfHiding()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        var controller = Controller(harness);
        controller.hide();

        controller.hideother();

        // The material and code are normal again, yet the "hidden" mark is still set, since
        // hideother does not clear it.
        Assert.Equal("Biceps normal code 0 hidden", Look(harness, "Biceps"));
        Assert.Equal("off", OptionStyle(harness, "Hide"));

        // That leftover mark decides the direction: hide takes the structure for hidden, shows it
        // and clears the mark. It takes one more call to hide it.
        controller.hide();

        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
        Assert.Equal("off", OptionStyle(harness, "Hide"));
    }

    [Fact]
    public void TestShowingTheOthersLeavesTheSelectionsOwnLook()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        var controller = Controller(harness);
        controller.hideother();
        // The xray is applied between the two hideother calls, so showing the others must leave
        // code 1 on the selection while Triceps returns to normal.
        controller.fadeobj();

        controller.hideother();

        Assert.Equal("Biceps xray code 1", Look(harness, "Biceps"));
        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));
    }

    [Fact]
    public void TestABackgroundTapAfterHideOthersEndsTheSelectionAndLeavesTheOthersAway()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        Controller(harness).hideother();

        // Here the selection itself is visible, so the tap does end it. The others stay hidden and
        // the option stays on, as neither belongs to the selection.
        harness.Tap(Background.X, Background.Y);
        Waits.LetDoubleTapWindowClose(harness);

        Assert.Equal(("", false), (Controller(harness).objectname, Controller(harness).selectedobj));
        Assert.Equal("Hidden code 3 untappable inactive hidden", Look(harness, "Triceps"));
        Assert.Equal("on", OptionStyle(harness, "Hide Others"));
    }
}
