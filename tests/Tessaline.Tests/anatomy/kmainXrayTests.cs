/*
 * Covers the Xray and Xray Others options of kmain. Xray switches the selection and its group
 * between code 1 and code 0, while Xray Others does the same to the structures around them.
 * Switching on also makes colliders work again; what switching off or a new selection leaves
 * behind is what most of the assertions pin down.
 */
using Tessaline.Platform.Physics;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainXrayTests
{
    /// <summary>
    /// fadeobj empties objectname but leaves selectedobj true. The second call still turns Triceps
    /// back, so the options cannot depend on the name to find their structure.
    /// </summary>
    [Fact]
    public void TestXrayEmptiesTheNameButTheOptionsKeepWorkingOnTheStructure()
    {
        using var harness = Open();
        Select(harness, "Triceps");
        var controller = Controller(harness);

        controller.fadeobj();

        Assert.Equal("Triceps xray code 1", Look(harness, "Triceps"));
        Assert.Equal(("", true), (controller.objectname, controller.selectedobj));
        Assert.Equal("on", OptionStyle(harness, "Xray"));

        controller.fadeobj();

        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));
        Assert.Equal("off", OptionStyle(harness, "Xray"));
    }

    /// <summary>
    /// A second tap would normally deselect. Because X-raying emptied the name, the same structure
    /// counts as a new selection and is highlighted, while its code 1 keeps the Xray label on.
    /// </summary>
    [Fact]
    public void TestTappingAnXrayedStructureSelectsItAgainInsteadOfDeselecting()
    {
        using var harness = Open();
        Select(harness, "Triceps");
        Controller(harness).fadeobj();

        Select(harness, "Triceps");

        Assert.Equal(("Triceps", true), (Controller(harness).objectname, Controller(harness).selectedobj));
        Assert.Equal("Highlight", MaterialOf(harness, "Triceps"));
        Assert.Equal("on", OptionStyle(harness, "Xray"));
    }

    [Fact]
    public void TestXrayTakesTheGroupAlongAndMakesItTappable()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.Group3 = new[] { harness.Node("Biceps"), harness.Node("Deltoid") };
        // Switched off beforehand so that a working collider afterwards must come from the X-ray.
        harness.Get<MeshCollider>("Deltoid").Enabled = false;
        Select(harness, "Biceps");

        controller.fadeobj();

        Assert.Equal("Deltoid xray code 1", Look(harness, "Deltoid"));
        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));

        // Switched off once more, because the first call turned it on and the second could not
        // otherwise be seen to leave it alone.
        harness.Get<MeshCollider>("Deltoid").Enabled = false;
        controller.fadeobj();

        // Turning X-ray off leaves colliders as they are.
        Assert.Equal("Deltoid normal code 0 untappable", Look(harness, "Deltoid"));
    }

    /// <summary>
    /// Xray turns on only from the normal look. From code 3 it goes to code 0 instead, restoring
    /// the material but neither the collider nor ACTIVE, so the label stays off.
    /// </summary>
    [Fact]
    public void TestXrayOnAHiddenStructureShowsItNormalButLeavesItUntappableAndHidden()
    {
        using var harness = Open();
        Select(harness, "Biceps");
        var controller = Controller(harness);
        controller.hide();

        controller.fadeobj();

        Assert.Equal("Biceps normal code 0 untappable hidden", Look(harness, "Biceps"));
        Assert.Equal("off", OptionStyle(harness, "Xray"));
    }

    [Fact]
    public void TestXrayOthersOnKeepsTheGroupOpaqueAndOffLeavesEveryStructureNormalAndTappable()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.Group4 = new[] { harness.Node("Biceps"), harness.Node("Deltoid") };
        Select(harness, "Biceps");
        // Triceps lies outside the group and starts untappable; its look after the first call
        // shows that X-raying the others turns their colliders on.
        harness.Get<MeshCollider>("Triceps").Enabled = false;

        controller.fadeeother();

        Assert.Equal(new[] { "Biceps normal code 0", "Triceps xray code 1", "Deltoid normal code 0" }, Structures.Select(s => Look(harness, s)));
        Assert.Equal("on", OptionStyle(harness, "Xray Others"));

        // The selection is X-rayed by itself before Xray Others is switched off. Switching off
        // resets it as well, unlike showing the others after Hide Others, which leaves the
        // selection's own look.
        controller.fadeobj();
        controller.fadeeother();

        Assert.Equal(new[] { "Biceps normal code 0", "Triceps normal code 0", "Deltoid normal code 0" }, Structures.Select(s => Look(harness, s)));
        Assert.Equal("off", OptionStyle(harness, "Xray Others"));
    }

    /// <summary>
    /// A new selection turns the label off but leaves the others X-rayed. The next call therefore
    /// switches on again around Triceps: Triceps goes from code 1 to 0, and Biceps, no longer
    /// selected, goes from 0 to 1.
    /// </summary>
    [Fact]
    public void TestXrayOthersAfterANewSelectionXraysAroundItInsteadOfRestoring()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");
        controller.fadeeother();

        Select(harness, "Triceps");

        Assert.Equal("Deltoid xray code 1", Look(harness, "Deltoid"));
        Assert.Equal("off", OptionStyle(harness, "Xray Others"));

        controller.fadeeother();

        Assert.Equal(new[] { "Biceps xray code 1", "Triceps normal code 0", "Deltoid xray code 1" }, Structures.Select(s => Look(harness, s)));
        Assert.Equal("on", OptionStyle(harness, "Xray Others"));
    }

    /// <summary>
    /// Xray Others changes material, code and collider even for structures put away by Hide Others,
    /// but never activates the node or sets ACTIVE. Triceps thus goes from code 3 to 1 and then to
    /// 0 while staying out of view, and its hidden look is not put back.
    /// </summary>
    [Fact]
    public void TestXrayOthersReachesStructuresOutOfViewWithoutShowingThem()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");
        controller.hideother();

        controller.fadeeother();

        Assert.Equal("Triceps xray code 1 inactive hidden", Look(harness, "Triceps"));

        controller.fadeeother();

        Assert.Equal("Triceps normal code 0 inactive hidden", Look(harness, "Triceps"));
    }
}
