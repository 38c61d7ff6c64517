/*
 * Drives the atlas headless through its views and organ panels, opening generated models and
 * checking what is shown, what a tap selects and what the title lines say. xUnit builds a new
 * instance of the class for each test case, so each one starts from a freshly opened harness and
 * disposes it at the end. Most tests go through OpenView, then tap nodes or press buttons, and let
 * the slide, glide or double-tap window run out before they assert. Scene.Find passes over hidden
 * nodes and so tells that something is away, while ShownModels searches the hidden ones too and
 * filters by activity.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

/// <summary>The organ-system panel of the real atlas with its generated detail models, pressed through its buttons.</summary>
public sealed class AtlasDetailModelsTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Goes from the views panel to the organ panel and presses the named view there. It works from
    /// the opening screen and from a body view alike, because it first brings the views panel back
    /// if that is gone. In spite of its name, SlideOut is true while the panel is up. Each press
    /// needs the panel before it to have settled, and on return the glide has ended, so the caller
    /// can tap nodes.
    /// </summary>
    private void OpenView(string button)
    {
        // The views panel is on screen at start and after the Views button brings it back.
        if (!harness.Get<Platform.Animation.Animator>(ViewsPanel.NAME).GetBool("SlideOut")) harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.ORGANS_BUTTON);
        Waits.LetPanelsSlide(harness);
        harness.Click(button);
        Waits.LetGlideEnd(harness);
    }

    /// <summary>The detail models whose roots are active; found by path, as the body has a heart and a digestive system of its own.</summary>
    private string[] ShownModels() =>
        OrganPanel.MODELS.Where(m => harness.Scene.AllNodes().Any(n => n.Path == m && n.ActiveInHierarchy)).ToArray();

    /// <summary>
    /// Reads the material the part wears at the moment of the call, so calls before and after a tap
    /// can be compared; a part without a material fails the test.
    /// </summary>
    private string MaterialOf(string part) => harness.Get<Renderer>(part).SharedMaterial!.Name;

    [Fact]
    public void TestACutModelShowsAloneWithTheBodiesAwayAndAPartTapSelectsItsName()
    {
        OpenView("Colon view");

        Assert.Null(harness.Scene.Find(ViewsPanel.MODEL));
        Assert.Equal(new[] { "Colon" }, ShownModels());
        // The camera's touch handler holds the name of the cut on show, the same name as the
        // model's path.
        Assert.Equal("Colon", harness.Get<touchman>("CameraSystem").cut);
        Assert.Equal("Colon", harness.LabelText("Home subtitle"));
        // Nothing was selected: the parent bar has nothing to name.
        Assert.Equal("", harness.LabelText("Parent name"));

        harness.TapNode("Mucosa");
        // Until this window has closed, a further tap could count as the second half of a double
        // tap.
        Waits.LetDoubleTapWindowClose(harness);

        Assert.Equal("Mucosa", harness.LabelText("Objectname"));
        // For a cut model the selection is kept by the cavitiman on the model's own root; the
        // organ views below keep theirs in kmain.
        Assert.Equal("Mucosa", harness.Get<cavitiman>("Colon").objeselected);
        Assert.Equal("Selected", MaterialOf("Mucosa"));

        // A tap on the background lets it go, and the part wears the model's shared look again.
        harness.Tap(8, 700);
        Waits.LetDoubleTapWindowClose(harness);
        Assert.NotEqual("Selected", MaterialOf("Mucosa"));
        // Pins the look down exactly, where the line before would accept any material but the
        // selected one.
        Assert.Equal(harness.Get<cavitiman>("Colon").sobj!.Name, MaterialOf("Mucosa"));
    }

    /// <summary>
    /// These two models are made of structures, so they are selected through the same kmain as the
    /// body's, and its Brain list has to be exchanged for theirs when the view opens.
    /// </summary>
    [Theory]
    [InlineData("Heart view", DetailStage.HEART, "Right ventricle")]
    [InlineData("Digestive system view", DetailStage.DIGESTIVE_SYSTEM, "Liver")]
    public void TestAnOrganViewMakesItsStructuresTheSelectableOnes(string button, string model, string structure)
    {
        OpenView(button);

        var controller = harness.Get<kmain>("Game");
        // The view's closing flip makes the info panel transparent; the selection makes it opaque again.
        Assert.Equal(0f, harness.Get<CanvasGroup>("Info panel").Alpha);
        // This also holds for an empty list; the tap below is what shows that there is something
        // to select.
        Assert.All(controller.Brain, s => Assert.Equal(model, s.GetComponent<knowobjects>()!.parentobject!.Name));
        harness.TapNode(structure);
        Waits.LetDoubleTapWindowClose(harness);

        Assert.Equal(structure, controller.objectname);
        Assert.Equal(structure, harness.LabelText("Objectname"));
        Assert.Equal(model, harness.LabelText("Parent name"));
        Assert.Equal(1f, harness.Get<CanvasGroup>("Info panel").Alpha);
    }

    /// <summary>
    /// The button's words name what the next press gives. With the liver selected they read
    /// "Liver"; the first press shows "Liver Cut" and the words turn to "Digestive"; the second
    /// shows the whole system and they return to "Cross Section".
    /// </summary>
    [Fact]
    public void TestTheCrossSectionButtonOffersThePressedOrgansCutAndPressedTwiceGivesTheWholeSystemBack()
    {
        OpenView("Digestive system view");
        harness.TapNode("Liver");
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("Liver", harness.LabelText("Cross Section Text"));

        harness.Click(OrganPanel.CROSS_SECTION_BUTTON);
        harness.Frames();
        Assert.Equal("Digestive", harness.LabelText("Cross Section Text"));
        Assert.Equal(new[] { "Liver Cut" }, ShownModels());
        Assert.Equal("Liver Cut", harness.Get<touchman>("CameraSystem").cut);

        harness.Click(OrganPanel.CROSS_SECTION_BUTTON);
        harness.Frames();
        Assert.Equal("Cross Section", harness.LabelText("Cross Section Text"));
        Assert.Equal(new[] { DetailStage.DIGESTIVE_SYSTEM }, ShownModels());
    }

    /// <summary>
    /// The sclera is selected first, so the refresh has a selected look to take off as well as the
    /// parts' own materials to give back: the shared "EYE" for the sclera, one of its own for the
    /// retina and a see-through one for the lens.
    /// </summary>
    [Fact]
    public void TestTheEyesClearMediaAreSeeThroughAfterTheViewsRefresh()
    {
        OpenView("Eye view");
        harness.TapNode("Sclera");
        Waits.LetDoubleTapWindowClose(harness);

        harness.Get<cavitiman>("Eye").refesh();

        Assert.Equal(MaterialKind.SeeThrough, harness.Get<Renderer>("Lens").SharedMaterial!.Kind);
        Assert.Equal("EYE retina", MaterialOf("Retina"));
        Assert.Equal("EYE", MaterialOf("Sclera"));
    }

    [Fact]
    public void TestABodyViewPutsTheDetailModelsAwayAndBringsTheBodyBack()
    {
        OpenView("Teeth view");
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);

        Assert.NotNull(harness.Scene.Find(ViewsPanel.MODEL));
        Assert.Empty(ShownModels());
        // Selecting a muscle through kmain shows that the body is not only visible again but also
        // answers taps.
        harness.TapNode("Biceps brachii (left)");
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("Biceps brachii (left)", harness.Get<kmain>("Game").objectname);
    }

    [Fact]
    public void TestTheTitleLinesNameTheShownModelAndGiveTheirOwnWordsBackAfterIt()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
        harness.TapNode("Biceps brachii (left)");
        Waits.LetDoubleTapWindowClose(harness);
        // The words are read from the screen after a muscle has been selected, so that there is a
        // group name to lose; they are what the last assertion expects back.
        string group = harness.LabelText("Parent name");
        string home = harness.LabelText("Home subtitle");

        OpenView("Teeth view");
        Assert.Equal(("Teeth", "Teeth"), (harness.LabelText("Home subtitle"), harness.LabelText("Parent name")));

        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.MALE_VIEW);
        // Only frames are run here, with no wait for the glide, so the words must be back without
        // it.
        harness.Frames();
        Assert.Equal((home, group), (harness.LabelText("Home subtitle"), harness.LabelText("Parent name")));
    }

    /// <summary>
    /// The calls go straight to the components, as the bodies are hidden. Their effect could only
    /// be seen later, so the test brings the body back and looks at one bone: it must be in view
    /// and still in its normal state.
    /// </summary>
    [Fact]
    public void TestALayerPressedWhileTheBodiesAreAwayChangesNothing()
    {
        OpenView("Colon view");
        // As a layer button's press, and the layer menu's refresh after a body switch, would run then.
        harness.Get<layer_show_hide>(LayerMenu.SKELETON_BUTTON).onclick();
        harness.Get<layer_manage>("Layer menu").Update_LAYER();
        harness.Frames();

        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
        Assert.Equal(knowobjects.NORMAL, harness.Get<knowobjects>("Femur (left)").knmaterial);
        Assert.NotNull(harness.Scene.Find("Femur (left)"));
    }

    [Fact]
    public void TestTheVertebraViewStandsInForTheSkeletonUntilABodyViewGivesItBack()
    {
        OpenView(OrganPanel.VERTEBRA_VIEW);

        Assert.Equal(new[] { DetailStage.VERTEBRA }, ShownModels());
        // Neither panel may be left up over the model, which is what a false SlideOut means for
        // both.
        Assert.False(harness.Get<Platform.Animation.Animator>(ViewsPanel.NAME).GetBool("SlideOut"));
        Assert.False(harness.Get<Platform.Animation.Animator>(View_select.NAME).GetBool("SlideOut"));
        // The skeleton's camera target must have been moved to the vertebra's preset; the
        // tolerance of 0.01 allows for rounding.
        Assert.True(System.Numerics.Vector3.Distance(harness.Node(OrganPanel.VERTEBRA_PRESET).Position, harness.Node("transform_skeletontarget").Position) < 0.01f);

        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.MALE_VIEW);
        harness.Frames();
        Assert.Empty(ShownModels());
        Assert.NotNull(harness.Scene.Find(BodyScene.SKELETON_SET));
    }
}
