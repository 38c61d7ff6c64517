/*
 * Tests the toggle that swaps the model for a set of labels, dark or light to suit the background.
 * Stage builds a scene of bare nodes around Label_script, the tests call hidek in place of a
 * button click, and Shown reads back which of the three nodes are active.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.HelperStage;

namespace Tessaline.Tests.Anatomy;

public class Label_scriptTests
{
    private static HeadlessHarness Stage(string? blocker = null) => Open(scene =>
    {
        scene.Add(new Node("Backdrop", new background { Main3d_icon = scene.Add(new Node("3d icon")), Mainanimation_icon = scene.Add(new Node("animation icon")) }));
        var model = scene.Add(new Node("Model"));
        var dark = scene.Add(new Node("Dark labels"));
        var light = scene.Add(new Node("Light labels"));
        // An empty node with the panel's name is enough to stand for an open panel.
        if (blocker is not null) scene.Add(new Node(blocker));
        scene.Add(new Node("Labels", new Label_script
        {
            BGcheak = scene.FindAnyNode("Backdrop"),
            iimg = scene.Add(new Node("Labels button", new Image())).GetComponent<Image>(),
            blackl = dark,
            Whitel = light,
            MainObjparent = model,
        }));
    });

    private static (bool Model, bool Dark, bool Light) Shown(HeadlessHarness harness) =>
        (Active(harness, "Model"), Active(harness, "Dark labels"), Active(harness, "Light labels"));

    /// <summary>
    /// FindAnyNode also finds inactive nodes, which is needed here because the hidden ones are
    /// queried too.
    /// </summary>
    private static bool Active(HeadlessHarness harness, string name) => harness.Scene.FindAnyNode(name)!.ActiveSelf;

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void TestTheViewShowsTheLabelSetThatReadsOnTheBackgroundInsteadOfTheModel(bool white, bool dark, bool light)
    {
        using var harness = Stage();
        // The background turns white before the labels open, so this covers the choice made on
        // opening, not a change while they show.
        if (white) harness.Get<background>("Backdrop").hidek();

        harness.Get<Label_script>("Labels").hidek();
        harness.Frames();

        Assert.Equal((false, dark, light), Shown(harness));
        Assert.Equal(new Colour(0, 150, 255, 255), harness.Get<Image>("Labels button").Colour);

        // The same call switches back, restoring the model and the button's white tint.
        harness.Get<Label_script>("Labels").hidek();
        harness.Frames();
        Assert.Equal((true, false, false), Shown(harness));
        Assert.Equal(Colour.White, harness.Get<Image>("Labels button").Colour);
    }

    [Theory]
    [InlineData(Label_script.HELP_PANEL)]
    [InlineData(Label_script.SEARCH_PANEL)]
    public void TestTheToggleDoesNothingWhileTheHelpOrTheSearchPanelIsUp(string panel)
    {
        using var harness = Stage(panel);

        harness.Get<Label_script>("Labels").hidek();
        harness.Frames();

        Assert.False(harness.Get<Label_script>("Labels").conviewd);
        // Both label sets are expected off although Stage never deactivates them, so hiding them
        // at the start is left to the scripts.
        Assert.Equal((true, false, false), Shown(harness));
    }
}
