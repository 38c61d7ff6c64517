/*
 * Compares the resets of kmain by running each one on the same deliberately disturbed scene. They
 * share a core, emptying the name, Languageid and the Hide Others flag, but differ in whether they
 * drop the selection, return Objid to 0, end isolation, reactivate nodes or rebuild the structure
 * list in Brain. A second test checks which of them undo viewclickDeactive, which takes the body
 * and the structures out of view.
 */
using Tessaline.Anatomy;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Platform.Testing;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainResetTests
{
    /// <summary>
    /// A view has narrowed the list to Biceps and Triceps, Triceps is selected (Objid 1) and hidden, Biceps is out of
    /// view through isolation, Deltoid (only in the full list) was put away, and every option label is on.
    /// </summary>
    private static HeadlessHarness OpenCluttered()
    {
        var harness = Open(scene => scene.Add(new Node("Body")));
        var controller = Controller(harness);
        controller.bodyfm = harness.Node("Body");
        var deltoid = harness.Node("Deltoid");
        controller.Brain = new[] { harness.Node("Biceps"), harness.Node("Triceps") };
        Select(harness, "Triceps");
        controller.hide();
        // Isolation comes after hiding and leaves Biceps inactive with its normal look, so the
        // tests can tell reactivating a node from restoring a look.
        controller.kisole();
        // Deltoid is no longer in Brain, so its state is set by hand: flag, code, material,
        // collider and node. A reset that walks only the narrowed list leaves all five as they
        // are.
        harness.Get<knowobjects>("Deltoid").ACTIVE = false;
        harness.Get<knowobjects>("Deltoid").knmaterial = knowobjects.HIDDEN;
        harness.Get<Renderer>("Deltoid").Material = controller.hide_material;
        harness.Get<MeshCollider>("Deltoid").Enabled = false;
        deltoid.SetActive(false);
        foreach (var option in new[] { "Hide", "Hide Others", "Xray", "Xray Others", "Isolate" })
        {
            // Colour and font are set separately because one reset, refresh_for_search, turns back
            // the colour only.
            harness.Get<Label>(option).Colour = controller.colorsele;
            harness.Get<Label>(option).Font = controller.fontsele;
        }
        controller.hideotheroptionchk = false;
        controller.Languageid = 4;
        return harness;
    }

    /// <summary>
    /// The rows differ as follows. Only refreshAllre returns to the full list of three and so
    /// reaches Deltoid. refreshsearch acts like refresh but keeps Objid at 1. refresh_for_search
    /// keeps the selection and the isolation, so Biceps stays inactive. viewclickDeactive puts the
    /// listed structures away: they get code 3 and become inactive, yet keep the normal material
    /// and a working collider.
    /// </summary>
    [Theory]
    [InlineData("refresh", false, 0, "off", "off", "Biceps normal code 0", "Triceps normal code 0", "Hidden code 3 untappable inactive hidden", 2)]
    [InlineData("refreshAllre", false, 0, "off", "off", "Biceps normal code 0", "Triceps normal code 0", "Deltoid normal code 0", 3)]
    [InlineData("refreshsearch", false, 1, "off", "off", "Biceps normal code 0", "Triceps normal code 0", "Hidden code 3 untappable inactive hidden", 2)]
    [InlineData("refresh_for_search", true, 1, "on", "colour off, font on", "Biceps normal code 0 inactive", "Triceps normal code 0", "Hidden code 3 untappable inactive hidden", 2)]
    [InlineData("viewclickDeactive", false, 1, "on", "off", "Biceps normal code 3 inactive hidden", "Triceps normal code 3 inactive hidden", "Hidden code 3 untappable inactive hidden", 2)]
    public void TestEachResetDiffersFromRefreshAsDocumented(string reset, bool selected, int objid, string isolate,
        string options, string biceps, string triceps, string deltoid, int listed)
    {
        using var harness = OpenCluttered();
        var controller = Controller(harness);

        typeof(kmain).GetMethod(reset)!.Invoke(controller, null);

        // These three values are common to all five resets; the setup moved the flag and
        // Languageid off them beforehand.
        Assert.Equal(("", true, 0), (controller.objectname, controller.hideotheroptionchk, controller.Languageid));
        Assert.Equal((selected, objid), (controller.selectedobj, controller.Objid));
        Assert.Equal(isolate, OptionStyle(harness, "Isolate"));
        foreach (var option in new[] { "Hide", "Hide Others", "Xray", "Xray Others" }) Assert.Equal(options, OptionStyle(harness, option));
        Assert.Equal(biceps, Look(harness, "Biceps"));
        Assert.Equal(triceps, Look(harness, "Triceps"));
        Assert.Equal(deltoid, Look(harness, "Deltoid"));
        Assert.Equal(listed, controller.Brain.Length);
    }

    /// <summary>
    /// viewclickDeactive makes every listed structure inactive. The full resets activate the nodes
    /// again, while refresh_for_search puts code and flag right but leaves the nodes inactive.
    /// </summary>
    [Theory]
    [InlineData("refresh", true)]
    [InlineData("refreshAllre", true)]
    [InlineData("refreshsearch", true)]
    [InlineData("refresh_for_search", false)]
    public void TestOnlyTheFullResetsBringBackWhatViewclickDeactiveTookAway(string reset, bool backInView)
    {
        using var harness = Open(scene => scene.Add(new Node("Body")));
        var controller = Controller(harness);
        controller.bodyfm = harness.Node("Body");
        Select(harness, "Biceps");

        controller.viewclickDeactive();

        // The body is no longer found by name once it has been taken out of view.
        Assert.Null(harness.Scene.Find("Body"));
        Assert.All(Structures, s => Assert.Equal(s + " normal code 3 inactive hidden", Look(harness, s)));

        typeof(kmain).GetMethod(reset)!.Invoke(controller, null);

        Assert.All(Structures, s => Assert.Equal(s + " normal code 0" + (backInView ? "" : " inactive"), Look(harness, s)));
    }
}
