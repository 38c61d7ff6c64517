/*
 * Drives the atlas through its panels and buttons to see what becomes of a selection when the list
 * of structures behind it changes. The constructor opens the male view and waits for the camera
 * glide to end, so taps land on a still scene; the harness is disposed after each test. The two
 * tests cover a list emptied and refilled by the interface, and a list replaced directly through
 * ReplaceBrain. Both turn on Objid being an index into Brain, which has to be brought into line
 * whenever Brain changes.
 */
using Tessaline.Anatomy;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Anatomy;

/// <summary>Selections on the real atlas once every layer is peeled away under a selected structure.</summary>
public sealed class PeeledSelectionTests : IDisposable
{
    private static readonly string[] layer_buttons =
    {
        LayerMenu.MUSCLES_BUTTON, "Superficial muscles button", "Intermediate muscles button", "Deep muscles button",
        "Ligaments button", LayerMenu.SKELETON_BUTTON, LayerMenu.NERVOUS_BUTTON, "Circulatory button", "Respiratory button",
        "Digestive button", LayerMenu.ORGANS_BUTTON, "Lymphatic and endocrine button",
    };

    private readonly HeadlessHarness harness = AtlasCache.Open();

    public PeeledSelectionTests()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TestAStructureTheParentBarBringsBackIsSelectedByName()
    {
        harness.TapNode("First metacarpal (right)");
        Waits.LetDoubleTapWindowClose(harness);
        harness.Click("Layers button");
        Waits.LetPanelsSlide(harness);
        foreach (var button in layer_buttons)
        {
            // The colour is read just before the click, so a button that already shows its layer
            // as absent when its turn comes is left alone. The empty Brain below confirms that
            // nothing is left.
            if (harness.Get<Image>(button).Colour != LayerMenu.Absent) harness.Click(button);
        }
        var controller = harness.Get<kmain>("Game");
        Assert.Empty(controller.Brain);
        harness.Tap(1200, 600);
        Waits.LetTapVerdictCome(harness);
        harness.Click("Parent name");
        Waits.LetPanelsSlide(harness);

        harness.TapNode("Second metacarpal (right)");

        Assert.Equal("Second metacarpal (right)", harness.LabelText("Objectname"));
        // The label alone could be right while the index is stale, so the index is checked against
        // the refilled list as well.
        Assert.Equal("Second metacarpal (right)", controller.Brain[controller.Objid].Name);
        Assert.DoesNotContain(harness.Engine.Log.Lines, line => line.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TestANewStructureListKeepsTheOptionsOnTheSelectionOrLeavesThemIdleWithoutIt()
    {
        harness.TapNode("Biceps brachii (left)");
        Waits.LetDoubleTapWindowClose(harness);
        var controller = harness.Get<kmain>("Game");
        var biceps = controller.Brain[controller.Objid];

        // Reversing keeps the same nodes but moves them: in a list of ten, index 2 becomes 7.
        // Objid has to follow the node, not the number.
        controller.ReplaceBrain(controller.Brain.Reverse().ToArray());
        Assert.Same(biceps, controller.Brain[controller.Objid]);

        // A list too short for the old index: the options find nothing to act on rather than fail.
        var others = controller.Brain.Where(node => node != biceps).Take(controller.Objid / 2).ToArray();
        // Halving the old index puts it out of range: an index of 10 leaves at most five nodes, 0
        // to 4.
        controller.ReplaceBrain(others);
        harness.Click("Hide");
        harness.Click("Isolate");
        // Hiding leaves a node active, so this mainly catches an Isolate that acts on some other
        // node and deactivates the rest.
        Assert.All(others, node => Assert.True(node.ActiveSelf, node.Name));
    }
}
