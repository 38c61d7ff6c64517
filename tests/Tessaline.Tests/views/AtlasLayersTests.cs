/*
 * Presses the layer and view buttons of the full atlas and compares the structures in view before
 * and after. The constructor chooses the male body and slides the layer menu in, which each test
 * then starts from. What is in view is read by tag from the scene, while the controller's Brain
 * and the search's brain are checked as separate lists, since the search also keeps peeled
 * structures.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Cataloguing;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Views;

/// <summary>The layer menu of the real atlas with both generated bodies, pressed through its buttons once the male body is chosen.</summary>
public sealed class AtlasLayersTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public AtlasLayersTests()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        harness.Click("Layers button");
        Waits.LetPanelsSlide(harness);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TestTheSkeletonButtonPeelsExactlyTheSkeletonAndBringsItBack()
    {
        // The expected names come from the catalogue and are cut down below to those in view at
        // the start, so a skeleton structure already hidden is not expected to peel.
        var skeleton = Catalogue.Embedded.StructuresFor(Catalogue.MALE).Where(s => s.Layer == "skeleton").Select(s => s.Name).ToHashSet();
        var before = InView();

        harness.Click(LayerMenu.SKELETON_BUTTON);

        var peeled = before.Except(InView()).Order().ToArray();
        Assert.NotEmpty(peeled);
        Assert.Equal(before.Where(skeleton.Contains).Order(), peeled);
        // The peeled set alone would miss a structure that appeared with the press, so the
        // opposite difference must be empty too.
        Assert.Empty(InView().Except(before));
        Assert.Equal(LayerMenu.Absent, harness.Get<Tessaline.Platform.UI.Image>(LayerMenu.SKELETON_BUTTON).Colour);

        harness.Click(LayerMenu.SKELETON_BUTTON);
        Assert.Equal(before.Order(), InView().Order());
    }

    [Fact]
    public void TestTheSkinOpensPeeledAndItsButtonBringsTheLeftArmBackWithinReachOfItsShortcut()
    {
        Assert.Null(harness.Scene.Find("LeftArm"));
        Assert.Equal(knowobjects.HIDDEN, harness.Scene.FindAnyNode("LeftArm")!.GetComponent<knowobjects>()!.knmaterial);
        // Called while the arm is still peeled: the shortcut must get through without its target.
        // The same call after the press has to set the camera moving.
        harness.Get<kmain>("Game").moveroparent();

        harness.Click(LayerMenu.SKIN_BUTTON);

        Assert.Contains(harness.Node("LeftArm"), harness.Get<kmain>("Game").Brain);
        harness.Get<kmain>("Game").moveroparent();
        Assert.True(harness.Get<SmoothOrbitViewchanger>("LeftArm").moving);
    }

    [Fact]
    public void TestTheFemaleViewShowsTheFemaleBodyWithItsOwnSetsAndStoresTheChoice()
    {
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(ViewsPanel.FEMALE_VIEW);
        harness.Frames();

        Assert.False(harness.Scene.FindAnyNode(Catalogue.MALE)!.ActiveSelf);
        Assert.True(harness.Node(Catalogue.FEMALE).ActiveSelf);
        Assert.NotNull(harness.Scene.Find(BodyScene.FEMALE_MUSCLE_SET));
        Assert.Null(harness.Scene.Find(BodyScene.MALE_MUSCLE_SET));
        Assert.Equal(2, harness.Engine.Settings.GetInt(Malefemalescript.SETTINGS_KEY));
        var inView = harness.Scene.FindAllWithTag(BodyScene.TAG);
        Assert.Contains(inView, s => s.Name.StartsWith("Uterus", StringComparison.Ordinal));
        Assert.All(harness.Get<kmain>("Game").Brain, s => Assert.Contains(s, inView));
        // The search offers the female body's structures, peeled ones included, and none of the male body's.
        var female = harness.Node(Catalogue.FEMALE).SelfAndDescendants().ToHashSet();
        // Unlike Brain, which holds only structures in view here, this list must also contain the
        // peeled LeftArm.
        var searched = harness.Get<bo>(bo.NODE).brain;
        Assert.Contains(searched, s => s.Name.StartsWith("Uterus", StringComparison.Ordinal));
        Assert.Contains(searched, s => s.Name == "LeftArm");
        Assert.All(searched, s => Assert.True(female.Contains(s), $"{s.Name} is not the female body's"));

        // The muscle layer now peels the female muscles.
        harness.Seconds(Malefemalescript.REFRESH_DELAY + Waits.FRAME_MARGIN);
        // The wait above lets the delayed refresh after the change of body pass, so that the
        // button works on the female set.
        harness.Click(LayerMenu.MUSCLES_BUTTON);
        Assert.All(harness.Node(BodyScene.FEMALE_MUSCLE_SET).GetComponent<childActive>()!.Childgameobject, m => Assert.False(m.ActiveSelf));
    }

    /// <summary>
    /// Peeled structures drop out of the tagged search, which makes the set differences work. Being
    /// a set of names, it counts structures that share a name once.
    /// </summary>
    private HashSet<string> InView() => harness.Scene.FindAllWithTag(BodyScene.TAG).Select(s => s.Name).ToHashSet();
}
