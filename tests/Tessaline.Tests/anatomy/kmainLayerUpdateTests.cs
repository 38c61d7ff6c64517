/*
 * Counts how often each kmain operation recolours the layer buttons, read from the "OK" lines in
 * the harness log. Whether and how often this happens depends on the operation and on which layer
 * nodes the scene holds, matched by exact name. Operations are invoked by name through reflection,
 * so renaming one in kmain fails here at run time, not at compile time.
 */
using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class kmainLayerUpdateTests
{
    [Theory]
    [InlineData("hide")]
    [InlineData("hideother")]
    [InlineData("fadeobj")]
    [InlineData("fadeeother")]
    public void TestWithNothingSelectedAnOptionChangesNoStructureButRecoloursTheLayers(string option)
    {
        using var harness = Open(scene => scene.Add(new Node("Male Muslce")));
        var controller = Controller(harness);
        Select(harness, "Biceps");
        // The second selection of Biceps deselects it, leaving the options nothing to act on.
        Select(harness, "Biceps");
        int before = harness.Log.Count;

        typeof(kmain).GetMethod(option)!.Invoke(controller, null);

        foreach (var structure in Structures) Assert.Equal(structure + " normal code 0", Look(harness, structure));
        // Comparing the whole rest of the log also rules out any message besides the single
        // recolouring.
        Assert.Equal(new[] { "OK" }, harness.Log.Skip(before));
        Assert.True(controller.hideotheroptionchk);
    }

    /// <summary>
    /// A bar in the second value separates nodes, a space does not: "Male Muslce SKELETON" is one
    /// node with that full name. A 2 means that the operation recolours twice in one call, and
    /// viewclickDeactive does so only when both of its nodes are present.
    /// </summary>
    [Theory]
    [InlineData("hide", "Male Muslce", 1)]
    [InlineData("hideother", "Male Muslce", 1)]
    [InlineData("fadeobj", "Male Muslce", 1)]
    [InlineData("fadeeother", "Male Muslce", 1)]
    [InlineData("hide", "", 0)]
    [InlineData("kisole", "Male Muslce", 0)]
    [InlineData("isparectselectfun", "Male Muslce", 2)]
    [InlineData("refresh", "Male Muslce", 0)]
    [InlineData("refresh", "SKELETON", 2)]
    [InlineData("refreshAllre", "SKELETON", 2)]
    [InlineData("refreshsearch", "Male Muslce", 2)]
    [InlineData("refreshsearch", "SKELETON", 0)]
    [InlineData("refresh_for_search", "Male Muslce SKELETON", 0)]
    [InlineData("viewclickDeactive", "Male Muslce", 0)]
    [InlineData("viewclickDeactive", "Male Muslce|Circulatory System", 1)]
    [InlineData("viewclickDeactive", "Circulatory System", 0)]
    public void TestTheLayerButtonsAreRecolouredWhereAndAsOftenAsEachOperationAsks(string operation, string present, int refreshes)
    {
        using var harness = Open(scene =>
        {
            foreach (var name in present.Split('|', StringSplitOptions.RemoveEmptyEntries)) scene.Add(new Node(name));
            scene.Add(new Node("Body"));
        });
        var controller = Controller(harness);
        controller.bodyfm = harness.Node("Body");
        Select(harness, "Biceps");
        // Counted after the selection, because selecting recolours the buttons too while Male
        // Muslce is present.
        int before = harness.Log.Count;

        typeof(kmain).GetMethod(operation)!.Invoke(controller, null);

        Assert.Equal(refreshes, harness.Log.Skip(before).Count(line => line == "OK"));
    }
}
