/*
 * Checks how childActive switches the members of a parent group on and off, and how kmain's parent
 * selection uses that group. The fixture's group holds Biceps and Triceps, while Deltoid stays
 * outside it and shows whether a call reaches too far. Tests prepare looks through the controller,
 * call the group's methods and compare the text that Look gives for each structure.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class childActiveTests
{
    [Fact]
    public void TestDeactivatedMembersComeBackWithTheLookTheyHad()
    {
        using var harness = Open();
        var group = harness.Get<childActive>(PARENT);
        Select(harness, "Biceps");
        Controller(harness).hide();
        Select(harness, "Triceps");
        Controller(harness).fadeobj();

        group.DeActivechild();

        // Deactivating adds "inactive" and leaves material, code and collider state alone, which
        // is what lets Activeall bring back a hidden and an xrayed member unchanged.
        Assert.Equal(new[] { "Hidden code 3 untappable inactive", "Triceps xray code 1 inactive", "Deltoid normal code 0" },
            Structures.Select(s => Look(harness, s)));

        group.Activeall();

        Assert.Equal(new[] { "Hidden code 3 untappable", "Triceps xray code 1", "Deltoid normal code 0" },
            Structures.Select(s => Look(harness, s)));
        Assert.Equal("ok in fadechild", harness.Log[^1]);
    }

    [Fact]
    public void TestActivechildShowsTheMembersAndGlidesEvenWhenAllAreInView()
    {
        using var harness = Open();
        var group = harness.Get<childActive>(PARENT);

        group.Activechild();

        Assert.True(harness.Get<SmoothOrbitViewchanger>(PARENT).moving);
        Assert.All(Structures, s => Assert.True(harness.Node(s).ActiveSelf));

        // The first glide has to end here, or the last check on moving could pass on its
        // leftovers.
        Waits.LetGlideEnd(harness);
        group.DeActivechild();
        group.Activechild();

        Assert.True(harness.Node("Biceps").ActiveSelf && harness.Node("Triceps").ActiveSelf);
        Assert.True(harness.Get<SmoothOrbitViewchanger>(PARENT).moving);
    }

    [Fact]
    public void TestAnEmptyGroupShowsNothingAndParentSelectionThenLeavesNothingInView()
    {
        using var harness = Open();
        harness.Get<childActive>(PARENT).Childgameobject = Array.Empty<Node>();
        Select(harness, "Biceps");

        harness.Get<childActive>(PARENT).DeActivechild();
        Controller(harness).isparectselectfun();

        // With no members to keep, parent selection hides the lot, the selected Biceps included.
        Assert.All(Structures, s => Assert.Equal("Hidden code 3 untappable inactive hidden", Look(harness, s)));
        Assert.Empty(Controller(harness).parentchild);
    }
}
