/*
 * Tests the core of kmain: what setobjdetails does to the old and the new selection, how the group
 * code is found, how speech follows a selection and how ok rebuilds the structure list. The
 * controller holds the selection as an index, Objid, into Brain, while each structure's
 * knowobjects keeps the code of the look to return to. A selection therefore restores the previous
 * structure from its code before or while the new one takes the highlight. Fixture order matters:
 * Biceps, Triceps and Deltoid are at indexes 0, 1 and 2.
 */
using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainTests
{
    [Fact]
    public void TestTheFirstSelectionTakesTheHighlightOffTheStartingIndexAndShowsIt()
    {
        using var harness = Open();
        var controller = Controller(harness);
        // No selection has been made yet, but the index already points at Deltoid, which is given
        // the highlight by hand. The first selection must clean up whatever the index points at.
        controller.Objid = 2;
        var deltoid = harness.Get<knowobjects>("Deltoid");
        deltoid.ACTIVE = false;
        harness.Get<Tessaline.Platform.Rendering.Renderer>("Deltoid").Material = controller.Select_material;

        controller.setobjdetails("Biceps");

        Assert.Equal("Deltoid normal", MaterialOf(harness, "Deltoid"));
        Assert.True(deltoid.ACTIVE);
        Assert.Equal(0, controller.Objid);
        Assert.Equal("Highlight", MaterialOf(harness, "Biceps"));
    }

    /// <summary>
    /// The code stored on the structure picks the material that replaces the highlight once another
    /// structure is selected.
    /// </summary>
    [Theory]
    [InlineData(knowobjects.NORMAL, "Biceps normal")]
    [InlineData(knowobjects.XRAY, "Biceps xray")]
    [InlineData(knowobjects.HIDDEN, "Hidden")]
    public void TestSelectingAnotherStructureRestoresThePreviousLook(int code, string restored)
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.setobjdetails("Biceps");
        var biceps = harness.Get<knowobjects>("Biceps");
        biceps.knmaterial = code;
        biceps.ACTIVE = false;
        // Selecting has put the highlight on the renderer. A real hide changes the material along
        // with the code, so this row has to set both.
        if (code == knowobjects.HIDDEN) harness.Get<Tessaline.Platform.Rendering.Renderer>("Biceps").Material = controller.hide_material;

        controller.setobjdetails("Triceps");

        Assert.Equal(restored, MaterialOf(harness, "Biceps"));
        Assert.True(biceps.ACTIVE);
        Assert.Equal("Highlight", MaterialOf(harness, "Triceps"));
        Assert.Equal("Triceps", harness.LabelText("Objectname"));
        Assert.Equal("About the Triceps", harness.LabelText("Content"));
    }

    [Fact]
    public void TestSelectingAHiddenStructureBringsItBackXrayedWithItsColliderStillOff()
    {
        using var harness = Open();
        var controller = Controller(harness);
        harness.Get<knowobjects>("Triceps").knmaterial = knowobjects.HIDDEN;
        harness.Get<MeshCollider>("Triceps").Enabled = false;

        controller.setobjdetails("Triceps");

        // Selecting turns code 3 into code 1, so a later selection will restore Biceps-style xray
        // rather than the transparent look.
        Assert.Equal(knowobjects.XRAY, harness.Get<knowobjects>("Triceps").knmaterial);
        Assert.Equal("Highlight", MaterialOf(harness, "Triceps"));
        // The collider is not switched back on, so code that selects a hidden structure by name
        // cannot count on it being tappable afterwards.
        Assert.False(harness.Get<MeshCollider>("Triceps").Enabled);
        Assert.Equal(controller.colorsele, harness.Get<Label>("Xray").Colour);
        Assert.Equal("Sans Bold", harness.Get<Label>("Xray").Font);
    }

    /// <summary>
    /// The codes do not follow the order of checking. Group22 with Group3 gives 4, not 5, so
    /// Group22 is checked after Group3, while Group12 with Group3 gives 5. Reordering the checks,
    /// or picking the highest code, would break such rows.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("Group1", 1)]
    [InlineData("Group22", 4)]
    [InlineData("Group1 Group22", 4)]
    [InlineData("Group2 Group12", 3)]
    [InlineData("Group22 Group3", 4)]
    [InlineData("Group4 Group3", 6)]
    [InlineData("Group12 Group3", 5)]
    public void TestTheGroupCodeIsThatOfTheLastGroupCheckedThatHoldsTheSelection(string groups, int code)
    {
        using var harness = Open();
        var controller = Controller(harness);
        var members = new[] { harness.Node("Triceps"), harness.Node("Biceps") };
        // A group that only holds other structures must not count.
        controller.Group2 = new[] { harness.Node("Deltoid") };
        foreach (var group in groups.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Reflection finds the field by the name in the row, so renaming a group field on
            // kmain breaks these rows at run time, not at compile time. A row naming Group2
            // replaces the Deltoid-only array set above.
            typeof(kmain).GetField(group)!.SetValue(controller, members);
        }

        controller.setobjdetails("Biceps");

        Assert.Equal(code, controller.SelectedGroup);
    }

    [Fact]
    public void TestANameNoStructureBearsKeepsThePreviousStructure()
    {
        using var harness = Open();
        var controller = Controller(harness);
        controller.setobjdetails("Triceps");

        controller.setobjdetails("Pectoralis");

        Assert.Equal("Pectoralis", controller.objectname);
        // After an unknown name objectname and Objid no longer agree: the name is the one asked
        // for, while the index, labels and highlight stay with Triceps.
        Assert.Equal(1, controller.Objid);
        Assert.Equal("Triceps", harness.LabelText("Objectname"));
        Assert.Equal("About the Triceps", harness.LabelText("Content"));
        Assert.Equal("Highlight", MaterialOf(harness, "Triceps"));
    }

    /// <summary>
    /// Either toggle stops running speech, and spoken names add a speak request. With both on, the
    /// description's stop comes last, after the name.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "speech stop|speech speak Biceps")]
    [InlineData(false, true, "speech stop")]
    [InlineData(true, true, "speech stop|speech speak Biceps|speech stop")]
    public void TestASelectionFollowsTheSpeechToggles(bool names, bool description, string expected)
    {
        using var harness = Open();
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        speech.Audio_objectname = names;
        speech.Audio_speak = description;
        harness.Get<Image>("Audioicon").Colour = new Colour(0, 1, 1);
        // Requests made while the scene opened are skipped, so that just those caused by the tap
        // are compared.
        int before = harness.Requests.Requests.Count;

        harness.TapNode("Biceps");

        Assert.Equal(expected, string.Join("|", harness.Requests.Requests.Skip(before)));
        // The description toggle is switched off by the selection and its icon goes white, whereas
        // the names toggle keeps its value. The cyan set above shows when the icon was left
        // untouched.
        Assert.False(speech.Audio_speak);
        Assert.Equal(names, speech.Audio_objectname);
        Assert.Equal(description ? Colour.White : new Colour(0, 1, 1), harness.Get<Image>("Audioicon").Colour);
    }

    [Fact]
    public void TestOkGathersTheActiveStructures()
    {
        using var harness = Open();
        harness.Node("Triceps").SetActive(false);

        // Triceps is inactive at this point, so ok leaves it out and the other two keep their
        // order.
        Controller(harness).ok();

        Assert.Equal(new[] { "Biceps", "Deltoid" }, Controller(harness).Brain.Select(n => n.Name));
    }

    /// <summary>The selected structure taken out of the list by a peeled layer loses its highlight; it would come back lit otherwise.</summary>
    [Theory]
    [InlineData(false, "Triceps normal code 0 inactive")]
    [InlineData(true, "Triceps xray code 1 inactive")]
    public void TestANewListTakesTheHighlightOffTheStructuresItLeavesOut(bool xray, string look)
    {
        using var harness = Open();
        var controller = Controller(harness);
        // The code is set before selecting, so the highlight covers an xrayed structure and its
        // removal must bring back the xray, not the normal material.
        if (xray) harness.Get<knowobjects>("Triceps").knmaterial = knowobjects.XRAY;
        controller.setobjdetails("Triceps");
        // Deactivating the selected node makes ok drop it from the list. From then on Objid can no
        // longer lead to it, so its highlight has to go as part of the change.
        harness.Node("Triceps").SetActive(false);

        controller.ok();

        Assert.Equal(look, Look(harness, "Triceps"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TestTheLayerButtonsAreRecolouredOnlyWhileTheMaleMusclesArePresent(bool present, int refreshes)
    {
        using var harness = Open();
        if (present) harness.Scene.Add(new Node("Male Muslce"));

        Controller(harness).setobjdetails("Biceps");

        // The recolouring is observed through its log line: one "OK" when the node is present and
        // none without it.
        Assert.Equal(refreshes, harness.Log.Count(line => line == "OK"));
    }

    [Fact]
    public void TestKisolebackLogsTheTitleAndTheCameraPlacement()
    {
        using var harness = Open();
        harness.Node("Main Camera").LocalPosition = new System.Numerics.Vector3(1.5f, -2f, -10f);

        Controller(harness).kisoleback();

        // The line joins the title shown with nothing selected and the camera's x and y set above,
        // 1.5 and -2. The z of -10 does not appear in it.
        Assert.Equal("Select an object1.5 \t-2 5", harness.Log[^1]);
    }

    [Fact]
    public void TestHomeReloadsTheSceneInItsAuthoredState()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        var before = Controller(harness);

        before.home();
        // The old controller is kept in a variable and the frames let the reload take place, so a
        // different instance afterwards proves that the scene was rebuilt and not just reset.
        harness.Frames(3);

        Assert.NotSame(before, Controller(harness));
        Assert.Equal("", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));
    }
}
