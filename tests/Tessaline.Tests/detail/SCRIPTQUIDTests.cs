/*
 * Tests the digestive system's cross-section button. setvalues turns an organ name and a picture
 * index into a chosen cut, a picture and a label; press then swaps the whole system for that cut,
 * and a further press swaps it back. AddDigestive adds the nodes and the button to the small atlas
 * while it opens. Cuts, pictures and material_nom share one numbering, the order of the cuts
 * array.
 */
using Tessaline.Detail;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Detail;

public class SCRIPTQUIDTests
{
    private static readonly string[] cuts = { "Colon", "Liver Cut", "Pencrease", "Stomach cut", "Villi", "Beside" };

    /// <summary>
    /// Each row gives the organ, the picture asked for and the expected cut. The name wins when it
    /// is known: "Stomach." with picture 0 gives cut 3. "Stomach" without the full stop and "Heart"
    /// are not matched, so the cut follows the picture index.
    /// </summary>
    [Theory]
    [InlineData("Large Intestine", 3, 0)]
    [InlineData("Liver", 0, 1)]
    [InlineData("GallBladder", 0, 2)]
    [InlineData("Pancreas.", 1, 2)]
    [InlineData("Stomach.", 0, 3)]
    [InlineData("Villi", 2, 4)]
    [InlineData("Stomach", 1, 1)]
    [InlineData("Heart", 5, 5)]
    public void TestSetvaluesChoosesTheCutByTheOrganNameButShowsThePictureAsked(string organ, int pictureAsked, int cut)
    {
        using var harness = Open(AddDigestive);
        var button = harness.Get<SCRIPTQUID>("Cross button");

        button.setvalues(organ, pictureAsked);

        Assert.Equal(organ, harness.LabelText("Cross Section Text"));
        Assert.Same(button.materials_FOR_SCENCE[pictureAsked], harness.Get<Image>("Buttonvertibra").Sprite);
        Assert.Equal(cut, button.material_nom);
    }

    [Theory]
    [InlineData(0, "Colon")]
    [InlineData(3, "Stomach cut")]
    [InlineData(4, "Villi")]
    [InlineData(5, null)]
    public void TestAPressShowsOnlyTheChosenCutAndOpensItInTheTapHandler(int chosen, string? opened)
    {
        using var harness = Open(AddDigestive);
        var button = harness.Get<SCRIPTQUID>("Cross button");
        // Set directly, to test press apart from the name lookup in setvalues.
        button.material_nom = chosen;

        button.press();

        // Compares the whole row of active flags: for 3 only the fourth is true, so "Beside" must
        // be hidden too. Index 5 is that model itself, and it leaves nothing open in the tap
        // handler.
        Assert.Equal(cuts.Select((_, i) => i == chosen), cuts.Select(cut => harness.Scene.FindAnyNode(cut)!.ActiveSelf));
        Assert.Equal(opened, Taps(harness).cut);
    }

    [Fact]
    public void TestPressingTwiceReturnsToTheWholeSystemWithTheDescriptionPanelClosed()
    {
        using var harness = Open(AddDigestive);
        var button = harness.Get<SCRIPTQUID>("Cross button");
        var description = harness.Get<conhide>("infopananimation");
        button.setvalues("Liver", 1);
        // While showvertibra is false a press must not leave the whole system, so disestive_off
        // stays false.
        button.showvertibra = false;
        button.press();
        Assert.False(button.disestive_off);
        button.showvertibra = true;

        button.press();

        Assert.True(button.disestive_off);
        Assert.False(harness.Scene.FindAnyNode("Digestive system")!.ActiveSelf);
        Assert.True(harness.Node("Liver Cut").ActiveSelf);
        // Inside a cut the button offers the way back, with picture 5 and the label "Digestive".
        Assert.Same(button.materials_FOR_SCENCE[5], button.img!.Sprite);
        Assert.Equal("Digestive", harness.LabelText("Cross Section Text"));
        Assert.False(Controller(harness).selectedobj);
        Assert.True(description.isVertibra);
        Assert.True(Back(harness, "arrow"));

        // The description panel is opened here, with the panel flag cleared first, so that finding
        // conview false later shows the press closed it.
        Controller(harness).panel_on_screen = false;
        description.hidek();
        Assert.True(description.conview);
        button.press();

        Assert.False(button.disestive_off);
        Assert.True(harness.Node("Digestive system").ActiveSelf);
        Assert.Equal(cuts.Select(cut => cut == "Beside"), cuts.Select(cut => harness.Scene.FindAnyNode(cut)!.ActiveSelf));
        Assert.Same(button.materials_FOR_SCENCE[1], button.img.Sprite);
        Assert.Equal("Cross Section", harness.LabelText("Cross Section Text"));
        Assert.False(description.conview);
        Assert.False(description.isVertibra);
        Assert.False(Back(harness, "arrow"));
    }

    /// <summary>The whole digestive system, its six cuts (the model beside the system shown) and the cross-section button with its labels.</summary>
    private static void AddDigestive(Scene scene)
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        canvas.AddRange(
            new Node("Cross Section Text", new RectTransform(), new Label("Cross Section")),
            new Node("Buttonvertibra", new RectTransform(), new Image()));
        var picture = new Image();
        canvas.Add(new Node("Cross button", new RectTransform(), picture));
        var whole = scene.Add(new Node("Digestive system"));
        var cutNodes = cuts.Select(name => scene.Add(new Node(name))).ToArray();
        // The first five start hidden, leaving "Beside" as the one shown, the same pattern the
        // second press must restore.
        foreach (var cut in cutNodes[..5]) cut.SetActive(false);
        picture.Node.Attach(new SCRIPTQUID
        {
            materials_FOR_SCENCE = cuts.Select(name => new Texture(name + " picture")).ToArray(),
            CUTS_GAMAMEOBJECT = cutNodes,
            showvertibra = true,
            parant = whole,
            infopan = scene.FindAnyNode("infopananimation"),
            img = picture,
        });
    }
}
