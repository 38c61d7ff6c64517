/*
 * Checks how a layer button peels and restores the structures of its groups, and how the layer
 * manager derives a button's status and tint from them. A press acts on the stored status: true
 * peels, false restores, and a refresh through Update_LAYER or chek_status recomputes it from the
 * members. Each test therefore sets up the status first, by a press or a refresh, before the press
 * it is about. Scenes are built by OpenLayers, whose optional callback adds extra groups or
 * buttons, and results are read back as peeled names, tints and look strings.
 */
using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;
using static Tessaline.Tests.Views.LayerFixture;

namespace Tessaline.Tests.Views;

public class layer_show_hideTests
{
    [Fact]
    public void TestTheFirstPressRestoresTheSecondPeelsAndTheThirdRestoresTheSameStructures()
    {
        using var harness = OpenLayers();
        var layer = Layer(harness, MUSCLES);
        Assert.False(layer.status);

        // Status is still false because nothing has refreshed it yet, so this press takes the
        // restoring path although no structure is missing. After a refresh the first press would
        // peel instead.
        layer.onclick();
        Assert.Empty(Peeled(harness));
        Assert.True(layer.status);
        Assert.Equal(Present, Tint(harness, MUSCLES));

        layer.onclick();
        Assert.Equal(Structures.Order(), Peeled(harness));
        Assert.False(layer.status);
        Assert.Equal(Absent, Tint(harness, MUSCLES));
        Assert.Equal(Present, Tint(harness, BONES));
        // The selection controller now lists only what is in view.
        Assert.Equal(Bones, Controller(harness).Brain.Select(n => n.Name));

        layer.onclick();
        Assert.Empty(Peeled(harness));
        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
        // Bones and muscles together: the restored structures are back in the selection list.
        Assert.Equal(5, Controller(harness).Brain.Length);
    }

    [Fact]
    public void TestAMemberHiddenByHideMakesTheLayerAbsentAndTheNextPressRestoresEveryMember()
    {
        using var harness = OpenLayers();
        // Brings the status to true, so that the absence seen below can only come from hiding
        // Biceps.
        Layer(harness, MUSCLES).onclick();
        Select(harness, "Biceps");
        Controller(harness).fadeobj();
        Controller(harness).hide();

        Assert.Equal("Hidden code 3 untappable hidden", Look(harness, "Biceps"));
        Assert.Equal(Absent, Tint(harness, MUSCLES));
        // Slot 0 belongs to the muscles button. One hidden member is enough to make it false, and
        // that is why the next press restores instead of peeling.
        Assert.False(harness.Get<layer_manage>("Layer menu").Gstatus_sta[0]);

        // Cleared by hand so that the true asserted below must have been set by the press.
        Controller(harness).hideotheroptionchk = false;
        Layer(harness, MUSCLES).onclick();

        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
        Assert.True(Controller(harness).hideotheroptionchk);
        Assert.Equal(Present, Tint(harness, MUSCLES));
    }

    [Fact]
    public void TestAnXrayedMemberIsPeeledAndComesBackInItsNormalLook()
    {
        using var harness = OpenLayers();
        Layer(harness, MUSCLES).onclick();
        Select(harness, "Triceps");
        Controller(harness).fadeobj();
        // An x-rayed member still counts as present, so status stays true after this refresh and
        // the next press peels.
        Controller(harness).Update_LAYER();
        Assert.Equal("Triceps xray code 1", Look(harness, "Triceps"));

        Layer(harness, MUSCLES).onclick();
        // Peeling keeps the x-ray look and changes only the code and the active state; restoring
        // is what resets the look to normal.
        Assert.Equal("Triceps xray code 3 inactive", Look(harness, "Triceps"));
        Layer(harness, MUSCLES).onclick();
        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));
    }

    [Theory]
    [InlineData(layer_show_hide.FEMALE_MUSCLES, 2, false)]
    [InlineData(layer_show_hide.FEMALE_MUSCLES, 2, true)]
    [InlineData(layer_show_hide.BREAST, 5, false)]
    [InlineData(layer_show_hide.BREAST, 5, true)]
    public void TestAnOptionalGroupCountsAndPeelsOnlyWhilePresent(string group, int number, bool present)
    {
        using var harness = OpenLayers(scene =>
        {
            // The female muscle set of the fixture is under the inactive female body; these stand in for it.
            scene.FindAnyNode(layer_show_hide.FEMALE_MUSCLES)!.Name = "Female muscle set";
            var list = List(scene, group, "Optional member");
            list.SetActive(present);
        });
        var layer = Layer(harness, BONES);
        layer.SetGroup(number, group);
        harness.Get<kmain>("Game").Update_LAYER();
        var optional = harness.Scene.FindAnyNode("Optional member")!.GetComponent<knowobjects>()!;
        // A hidden member of an absent group does not make the layer absent.
        optional.knmaterial = knowobjects.HIDDEN;
        harness.Get<layer_manage>("Layer menu").Update_LAYER();
        // With the group present, its hidden member makes status false; with the group inactive,
        // only the bones count and status is true.
        Assert.Equal(!present, layer.status);

        optional.knmaterial = knowobjects.NORMAL;
        // Needed when the group is present: status would otherwise still be false and the press
        // would restore instead of peel.
        harness.Get<layer_manage>("Layer menu").Update_LAYER();
        layer.onclick();

        var peeled = present ? Bones.Append("Optional member").Order() : Bones.Order();
        Assert.Equal(peeled, Peeled(harness));
    }

    [Fact]
    public void TestRestoreWithViewRestoresGroupsOneToSixOnlyAndPressesTheViewsMenu()
    {
        // Range takes a start and a count, so this yields seven names, "Group 2" to "Group 8".
        // Group 1 is the bones list the button already has.
        var groups = Enumerable.Range(2, 7).Select(n => "Group " + n).ToArray();
        using var harness = OpenLayers(scene =>
        {
            foreach (var group in groups) List(scene, group, group + " member");
        });
        var layer = Layer(harness, BONES);
        for (int n = 2; n <= 8; n++) layer.SetGroup(n, "Group " + n);
        // Sets status to true, so the single press below peels the bones and the seven added
        // members.
        harness.Get<layer_manage>("Layer menu").Update_LAYER();
        layer.onclick();
        Assert.Equal(Bones.Length + groups.Length, Peeled(harness).Length);
        var menu = harness.Get<layermenu_script>("layerSideMenuInOut");
        menu.hidek();
        Assert.True(menu.conviewd);

        layer.onclickview();

        Assert.Equal(new[] { "Group 7 member", "Group 8 member" }, Peeled(harness));
        Assert.False(menu.conviewd);
        Assert.Equal(1, harness.Get<viewscript>("Canvas").presses);
        // Groups 7 and 8 are still peeled, so the layer as a whole remains absent although its
        // bones are back.
        Assert.Equal(Absent, Tint(harness, BONES));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestFullBodyClosesAnOpenSideMenuAndPressesTheViewsMenu(bool open)
    {
        using var harness = OpenLayers();
        var menu = harness.Get<layermenu_script>("layerSideMenuInOut");
        if (open) menu.hidek();

        Layer(harness, MUSCLES).onclick_fullbody();

        // The closed case matters too: a blind toggle would open the menu here.
        Assert.False(menu.conviewd);
        Assert.Equal(1, harness.Get<viewscript>("Canvas").presses);
        Assert.Empty(Peeled(harness));
    }

    [Fact]
    public void TestCheckingTheStatusStoresItWithoutTintingOrLogging()
    {
        using var harness = OpenLayers();
        var menu = harness.Get<layer_manage>("Layer menu");
        // Taken before the check so that any line it logs would show up as a difference.
        int lines = harness.Log.Count;

        menu.chek_status();

        Assert.Equal(new[] { true, true }, menu.Gstatus_sta);
        // White is the tint before any refresh; status is already computed, but only Update_LAYER
        // shows it on the button.
        Assert.Equal(Tessaline.Platform.Mathematics.Colour.White, Tint(harness, MUSCLES));
        Assert.Equal(lines, harness.Log.Count);
        menu.Update_LAYER();
        Assert.Equal("OK", harness.Log[^1]);
        Assert.Equal(Present, Tint(harness, MUSCLES));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestParentSelectionOfTheMuscleSystemLeavesTheMusclesAloneThroughTheNervousButton(bool nervousPeeled)
    {
        using var harness = OpenLayers(scene =>
        {
            var nervous = List(scene, "Nerve list", "Radial nerve");
            var button = scene.Add(new Node(kmain.LAYER_BUTTON, new Tessaline.Platform.UI.Image(), new layer_show_hide { objname1 = nervous.Name, g = scene.FindAnyNode("Game") }));
            var menu = scene.FindAnyNode("Layer menu")!.GetComponent<layer_manage>()!;
            menu.Gstatus = menu.Gstatus.Append(button).ToArray();
            // The status array is resized along with the buttons, two from the fixture plus the
            // one appended, so that both have an entry for index 2.
            menu.Gstatus_sta = new bool[3];
            scene.Add(new Node(kmain.MUSCLE_SYSTEM, new childActive { Childgameobject = Structures.Select(s => scene.FindAnyNode(s)!).ToArray() }));
        });
        var controller = Controller(harness);
        controller.ok();
        harness.Get<layer_manage>("Layer menu").Update_LAYER();
        // Status is true after the refresh, so this press peels the nerve before the parent
        // selection runs.
        if (nervousPeeled) Layer(harness, kmain.LAYER_BUTTON).onclick();
        Select(harness, "Biceps");
        controller.parntname!.Text = kmain.MUSCLE_SYSTEM;

        controller.isparectselectfun();

        // The same result is expected from both starting states. If the button were simply
        // pressed, a nerve already peeled would come back in the true case.
        Assert.Equal(Bones.Append("Radial nerve").Order(), Peeled(harness));
        Assert.Equal(Structures.Order(), controller.Brain.Select(n => n.Name).Order());
        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
    }
}
