/*
 * Applies each of the four view presets to the layer fixture and checks which models, parts and
 * body are then visible. Presets adds the extra nodes when the fixture's scene is built and wires
 * them into a Viewscene_Script; the tests call one of its methods and read the nodes' active
 * flags. Parts are linked by name only, so the names in the array, the test data and the script
 * must agree.
 */
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Views;
using static Tessaline.Tests.Views.LayerFixture;

namespace Tessaline.Tests.Shell;

public class Viewscene_ScriptTests
{
    /// <summary>
    /// The order matters: hidden parts are collected in this order and compared as a sequence, so
    /// the test data must list them likewise.
    /// </summary>
    private static readonly string[] parts = { "Leftbrain", "Left cerebellum", "Rightbrain" };

    /// <summary>The layer fixture with its body switch, a model in two colourings with a companion each, its three parts and a view panel.</summary>
    private static void Presets(Scene scene)
    {
        var single = scene.Add(new Node("Brain single"));
        var multi = scene.Add(new Node("Brain multi"));
        foreach (var part in parts) scene.Add(new Node(part));
        // Both colourings and the view panel start active and the view image starts black, so each
        // expected result that differs from this is the preset's doing. The three parts are not
        // handed over here.
        scene.Add(new Node("Presets", new Viewscene_Script
        {
            Brain_color = single,
            GameBrain_color = scene.Add(new Node("Brain single companion")),
            Brainmulty_color = multi,
            GameBrainmulty_color = scene.Add(new Node("Brain multi companion")),
            paneleview = scene.Add(new Node("View panel")),
            ii = scene.Add(new Node("View image", new Image { Colour = Colour.Black })),
        }));
    }

    /// <summary>
    /// Presets 1 and 3 show the single colouring, 2 and 4 the multiple one; only 3 and 4 hide
    /// parts.
    /// </summary>
    [Theory]
    [InlineData(nameof(Viewscene_Script.lodescene1), true, "")]
    [InlineData(nameof(Viewscene_Script.lodescene2), false, "")]
    [InlineData(nameof(Viewscene_Script.lodescene3), true, "Leftbrain,Left cerebellum")]
    [InlineData(nameof(Viewscene_Script.lodescene4), false, "Leftbrain,Rightbrain")]
    public void TestEachPresetShowsOneColouringHidesItsPartsAndSelectsTheMaleBody(string preset, bool singleColour, string hidden)
    {
        using var harness = OpenLayers(Presets);
        harness.Get<Malefemalescript>("MF").F();
        var scene = harness.Scene;

        // The preset is found by reflection, which works only while it stays public and takes no
        // parameters.
        typeof(Viewscene_Script).GetMethod(preset)!.Invoke(harness.Get<Viewscene_Script>("Presets"), null);

        foreach (var (node, shown) in new[]
        {
            ("Brain single", singleColour), ("Brain single companion", singleColour),
            ("Brain multi", !singleColour), ("Brain multi companion", !singleColour),
        })
        {
            Assert.True(shown == scene.FindAnyNode(node)!.ActiveSelf, $"{preset}: {node} shown should be {shown}");
        }
        // Dropping empty entries turns "" into an empty list; otherwise it would hold one empty
        // name and never match.
        var expectedHidden = hidden.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expectedHidden, parts.Where(p => !scene.FindAnyNode(p)!.ActiveSelf));
        Assert.False(scene.FindAnyNode("View panel")!.ActiveSelf);
        Assert.Equal(Colour.White, scene.FindAnyNode("View image")!.GetComponent<Image>()!.Colour);
        Assert.True(harness.Node("Male").ActiveSelf);
        Assert.Null(harness.Scene.Find("FeMale"));
        // The body choice must also reach the settings, not just the nodes.
        Assert.Equal(Malefemalescript.MALE, harness.Engine.Settings.GetInt(Malefemalescript.SETTINGS_KEY));
    }

    /// <summary>
    /// A preset must set its parts hidden rather than flip them, or the second press would bring
    /// them back.
    /// </summary>
    [Fact]
    public void TestAPresetPressedTwiceLeavesItsPartsHidden()
    {
        using var harness = OpenLayers(Presets);
        var presets = harness.Get<Viewscene_Script>("Presets");

        presets.lodescene3();
        presets.lodescene3();

        Assert.Null(harness.Scene.Find("Leftbrain"));
        Assert.Null(harness.Scene.Find("Left cerebellum"));
        Assert.NotNull(harness.Scene.Find("Rightbrain"));
    }
}
