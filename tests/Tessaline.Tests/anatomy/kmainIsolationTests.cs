/*
 * Covers isolation through kisole and parent selection through isparectselectfun, both toggles
 * that narrow the view and later restore it. Isolation merely deactivates the nodes outside the
 * selection or its group, so their looks survive; parent selection hides what lies outside the
 * group, and ending it goes through a full refresh. The tests call the controller directly and
 * then compare looks, option styles and the selection fields. Objid matters even with nothing
 * selected, because isolation falls back on it.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainIsolationTests
{
    /// <summary>
    /// With no selection the index decides. It starts at 0, which is Biceps. Deselecting Triceps
    /// leaves it at 1, so Triceps is isolated, while a refresh sets it back to 0 and Biceps again.
    /// </summary>
    [Theory]
    [InlineData("", "Biceps")]
    [InlineData("Triceps deselected", "Triceps")]
    [InlineData("Triceps refreshed", "Biceps")]
    public void TestIsolateWithNothingSelectedIsolatesTheStructureAtObjid(string before, string isolated)
    {
        using var harness = Open();
        var controller = Controller(harness);
        if (before.StartsWith("Triceps"))
        {
            Select(harness, "Triceps");
            // Selecting the same structure a second time deselects it, as the check on selectedobj
            // below confirms.
            Select(harness, "Triceps");
        }
        if (before.EndsWith("refreshed")) controller.refresh();
        Assert.False(controller.selectedobj);

        controller.kisole();

        foreach (var structure in Structures)
        {
            Assert.Equal(structure == isolated, harness.Scene.FindAnyNode(structure)!.ActiveSelf);
        }
        Assert.Equal(isolated + " normal code 0", Look(harness, isolated));
        Assert.True(harness.Get<SmoothOrbitViewchanger>(isolated).moving);
        Assert.Equal("on", OptionStyle(harness, "Isolate"));
    }

    [Fact]
    public void TestIsolatingAGroupMemberKeepsTheWholeGroupInView()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.Group12 = new[] { harness.Node("Biceps"), harness.Node("Deltoid") };
        // The member starts with its collider off and ACTIVE false, so the expected look, without
        // "untappable", shows that isolating repairs group members as well as keeping them.
        harness.Get<MeshCollider>("Deltoid").Enabled = false;
        harness.Get<knowobjects>("Deltoid").ACTIVE = false;
        Select(harness, "Biceps");

        controller.kisole();

        Assert.Equal("Deltoid normal code 0", Look(harness, "Deltoid"));
        // Triceps is inactive but keeps its normal material and code, unlike after hideother,
        // which would leave it at code 3.
        Assert.Equal("Triceps normal code 0 inactive", Look(harness, "Triceps"));
    }

    [Fact]
    public void TestEndingIsolationActivatesEveryNodeWithTheLookItHad()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");
        // Triceps is hidden and inactive before the isolation starts, so there is an earlier look
        // that ending it could wrongly wipe out.
        controller.hideother();
        controller.kisole();

        controller.kisole();

        // Ending isolation removes just "inactive". Triceps becomes an active node again but stays
        // transparent and untappable from the earlier hideother.
        Assert.Equal("Hidden code 3 untappable hidden", Look(harness, "Triceps"));
        Assert.Equal("off", OptionStyle(harness, "Isolate"));
    }

    [Fact]
    public void TestParentSelectionShowsTheParentGroupAloneWithoutChangingTheSelection()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");

        controller.isparectselectfun();

        // Deltoid is not a member of the parent group, so it is the one structure hidden. Biceps
        // stays selected throughout.
        Assert.Equal(new[] { "Biceps normal code 0", "Triceps normal code 0", "Hidden code 3 untappable inactive hidden" },
            Structures.Select(s => Look(harness, s)));
        Assert.Equal(PARENT, controller.parntnamestring);
        Assert.Equal(new[] { "Biceps", "Triceps" }, controller.parentchild.Select(n => n.Name));
        Assert.Equal(controller.colorsele, harness.Get<Label>("parent name").Colour);
        Assert.True(controller.isparentselectfirst);
        Assert.Equal(("Biceps", true), (controller.objectname, controller.selectedobj));
    }

    [Theory]
    [InlineData("out of view")]
    [InlineData("no group")]
    public void TestParentSelectionOfAGroupNotInViewChangesNothing(string how)
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");
        // In the first case the group exists but its node is inactive; in the second the label
        // names a structure that is no group.
        if (how == "out of view") harness.Node(PARENT).SetActive(false);
        else harness.Get<Label>("parent name").Text = "Triceps";
        // The looks are taken after the setup above, so the comparison sees nothing but the effect
        // of the call.
        var before = Structures.Select(s => Look(harness, s)).ToArray();

        controller.isparectselectfun();

        Assert.Equal(before, Structures.Select(s => Look(harness, s)));
        Assert.False(controller.isparentselectfirst);
        Assert.Equal(("Biceps", true), (controller.objectname, controller.selectedobj));
    }

    [Fact]
    public void TestParentSelectionTwiceRestoresEverythingThroughRefresh()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Triceps");
        // The xray gives the refresh something to undo beyond the hidden Deltoid.
        controller.fadeobj();
        controller.isparectselectfun();

        controller.isparectselectfun();

        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
        // Triceps was at index 1, so an Objid of 0 shows that the second call clears the whole
        // selection and does not go back to the one before.
        Assert.Equal(("", false, 0), (controller.objectname, controller.selectedobj, controller.Objid));
        Assert.Equal("off", OptionStyle(harness, "Xray"));
        Assert.Equal(Colour.White, harness.Get<Label>("parent name").Colour);
        Assert.False(controller.isparentselectfirst);
    }

    [Fact]
    public void TestASelectionInBetweenMakesTheNextParentSelectionShowTheGroupAgain()
    {
        using var harness = Open();
        var controller = Controller(harness);
        Select(harness, "Biceps");
        controller.isparectselectfun();
        // Without this selection the next call would end the parent view and refresh. With it, the
        // call counts as a first one, so Deltoid stays hidden and Triceps stays selected.
        Select(harness, "Triceps");

        controller.isparectselectfun();

        Assert.Equal("Hidden code 3 untappable inactive hidden", Look(harness, "Deltoid"));
        Assert.Equal(("Triceps", true), (controller.objectname, controller.selectedobj));
        Assert.True(controller.isparentselectfirst);
    }

    [Fact]
    public void TestMoveroparentGlidesToTheLeftArm()
    {
        using var harness = Open(scene =>
        {
            // The node is added for this test alone, and nothing is selected, so moveroparent has
            // to find LeftArm by itself.
            var arm = scene.Add(new Node("LeftArm", new SmoothOrbitViewchanger(), new knowobjects()));
            arm.Tag = "human";
        });

        Controller(harness).moveroparent();

        Assert.True(harness.Get<SmoothOrbitViewchanger>("LeftArm").moving);
        Assert.True(Controller(harness).smothzoom);
    }
}
