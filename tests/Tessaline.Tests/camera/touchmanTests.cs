/*
 * Checks how touchman handles taps: on the body's structures, on the background, over the
 * interface and on an opened detail model. The tests open the atlas, bring about a selection or
 * open menus, then play a press and a release and read the controller, materials, labels and
 * panels. The double-tap window runs through many of them: while it is open a background tap keeps
 * the selection, so tests that expect a deselection wait for it to close first. The field cut
 * names the detail model that takes the taps in place of the body.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Cameras;

public class touchmanTests
{
    [Fact]
    public void TestABackgroundTapClearsTheSelectionAndClosesTheSideMenus()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        // Opens both menus by flipping them, so that the tap has something to close.
        harness.Get<viewpanhide>("SideMenuInOut").hidek();
        harness.Get<layermenu_script>("layerSideMenuInOut").hidek();

        Tap(harness, Background);

        Assert.Equal("", Controller(harness).objectname);
        Assert.False(Controller(harness).selectedobj);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));
        Assert.False(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
        Assert.False(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
        Assert.False(Back(harness, "INFOHI"));
        Assert.False(Back(harness, "parent"));
    }

    [Fact]
    public void TestABackgroundTapClosesAnOpenDescriptionPanelWithTheSelection()
    {
        using var harness = Open();
        Controller(harness).panel_on_screenout();
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        // The description panel is opened after the selection is made, and the tap has to clear
        // both its flag and the animator's.
        harness.Get<conhide>("infopananimation").hidek();

        Tap(harness, Background);

        Assert.False(harness.Get<conhide>("infopananimation").conview);
        Assert.False(harness.Get<Tessaline.Platform.Animation.Animator>("infopananimation").GetBool("SlideOut"));
    }

    [Fact]
    public void TestABackgroundTapWithASelectionFlagButNoNameOnlySendsThePanelsAway()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        // X-ray leaves the controller so: no name, flag still set.
        Controller(harness).objectname = "";

        Tap(harness, Background);

        Assert.False(Back(harness, "INFOHI"));
        Assert.False(Back(harness, "parent"));
        // With no name to go by, the tap does not restore the structure's material, so the
        // highlight stays.
        Assert.Equal("Highlight", MaterialOf(harness, "Biceps"));
    }

    [Fact]
    public void TestATapThatBeganOverTheInterfaceKeepsTheSelectionAndTheMenus()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        harness.Get<viewpanhide>("SideMenuInOut").hidek();

        Tap(harness, Toolbar);

        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.True(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
    }

    /// <summary>
    /// There is no wait after the first tap here, so the background tap falls inside the double-tap
    /// window.
    /// </summary>
    [Fact]
    public void TestABackgroundTapInsideTheWindowKeepsTheSelectionButClosesTheMenus()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        harness.Get<layermenu_script>("layerSideMenuInOut").hidek();

        Tap(harness, Background);

        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.False(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
    }

    [Fact]
    public void TestAStructureSwitchedOffBeforeTheReleaseIsNotSelected()
    {
        using var harness = Open();
        var biceps = WindowPointOf(harness, "Biceps");
        Press(harness, biceps);
        // The press only notes that a structure was hit; the selection is made on release, which
        // is why switching the node off in between can prevent it.
        Assert.True(Taps(harness).objclickcalltoknow);

        harness.Node("Biceps").SetActive(false);
        Release(harness, biceps);

        Assert.Equal("", Controller(harness).objectname);
        Assert.False(Controller(harness).selectedobj);
    }

    [Fact]
    public void TestTheWindowClosesHalfASecondAfterTheFirstCallAndASecondCallDoesNotExtendIt()
    {
        using var harness = Open();
        var taps = Taps(harness);

        // With a window of half a second the second call comes at 0.3. The checks fall one margin
        // before and one after 0.5; had the second call restarted the window, it would stay open
        // until 0.8 and the last check would fail.
        const float second_call = touchman.DOUBLE_TAP_WINDOW * 0.6f;
        taps.startdoublezoom();
        harness.Seconds(second_call);
        taps.startdoublezoom();
        harness.Seconds(touchman.DOUBLE_TAP_WINDOW - second_call - Waits.FRAME_MARGIN);
        Assert.True(taps.dobletapzom);

        harness.Seconds(2 * Waits.FRAME_MARGIN);
        Assert.False(taps.dobletapzom);
    }

    /// <summary>
    /// The gain drops as the view gets closer. The values 3 and 2.9 lie on either side of a step: 3
    /// still belongs to the 0.05 band, 2.9 gets 0.02.
    /// </summary>
    [Theory]
    [InlineData(9f, 0.1f)]
    [InlineData(8.5f, 0.08f)]
    [InlineData(6f, 0.05f)]
    [InlineData(3f, 0.05f)]
    [InlineData(2.9f, 0.02f)]
    public void TestTwoFingersSetThePanGainFromTheZoom(float size, float gain)
    {
        using var harness = Open();
        harness.Get<Camera>("Main Camera").OrthographicSize = size;

        // Both events are marked as not from the mouse and go into the same frame, so that they
        // arrive as two fingers.
        harness.Engine.Input.Queue(new PointerEvent(0, PointerAction.Down, new Vector2(500, 300), Mouse: false));
        harness.Engine.Input.Queue(new PointerEvent(1, PointerAction.Down, new Vector2(700, 300), Mouse: false));
        harness.Frames();

        Assert.Equal(gain, harness.Get<SmoothOrbitCam>("CameraSystem").panSpeed);
    }

    /// <summary>
    /// The scene holds one detail model, "Eye". A cut of null, or of "Ear", which matches no model,
    /// leaves background taps to the body.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("Ear", true)]
    [InlineData("Eye", false)]
    public void TestAnOpenDetailModelTakesBackgroundTapsFromTheBody(string? cut, bool bodyDeselected)
    {
        using var harness = Open(AddEyeModel);
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        Taps(harness).cut = cut;

        Tap(harness, Background);

        Assert.Equal(bodyDeselected, Controller(harness).objectname == "");
    }

    [Fact]
    public void TestTapsOnADetailPartSelectAndABackgroundTapDeselects()
    {
        using var harness = Open(AddEyeModel);
        var taps = Taps(harness);
        var manager = harness.Get<cavitiman>("Eye");
        taps.cut = "Eye";

        // The eye of this fixture lies off screen: report the press as the part's own handler does, then lift.
        Press(harness, Background);
        taps.PressedOn(harness.Node("Lens"));
        manager.selectedobj = true;
        // The release acts on what was noted since the press, so the part and the manager's flag
        // must be set before it.
        Release(harness, Background);

        Assert.Equal("Lens", manager.objeselected);
        Assert.Equal("Highlight", MaterialOf(harness, "Lens"));
        Assert.Equal("Lens", harness.LabelText("Objectname"));
        Assert.Equal("The lens focuses light", harness.LabelText("Content"));
        Assert.Equal("Eye", harness.LabelText("panentnametxt"));
        Assert.Contains(" seelect obj backclick", harness.Log);

        Tap(harness, Background);

        // The manager marks "nothing selected" with "xyz", whereas the controller uses an empty
        // name.
        Assert.Equal("xyz", manager.objeselected);
        Assert.False(manager.selectedobj);
        Assert.Equal("Eye base", MaterialOf(harness, "Lens"));
        Assert.False(Back(harness, "INFOHI"));
        Assert.StartsWith("Lens", harness.Log[^1]);
    }

    [Fact]
    public void TestRefreshRestoresTheOpenDetailModel()
    {
        using var harness = Open(AddEyeModel);
        // Both the visibility and the material are spoilt, so refresh has to restore the two of
        // them; cut must name the model before the call.
        harness.Get<Renderer>("Retina").Enabled = false;
        harness.Get<Renderer>("Retina").Material = new Material("Other", Colour.Black);
        Taps(harness).cut = "Eye";

        Taps(harness).refresh();

        Assert.True(harness.Get<Renderer>("Retina").Enabled);
        Assert.Equal("Eye base", MaterialOf(harness, "Retina"));
    }

    /// <summary>
    /// Plays a press and release at one point. The invariant format keeps a decimal point in the
    /// command whatever the machine's culture.
    /// </summary>
    private static void Tap(HeadlessHarness harness, Vector2 window) =>
        harness.Play(FormattableString.Invariant($"tap {window.X} {window.Y}"));

    /// <summary>A detail model "Eye" with two parts off to the side, out of the pick rays' way.</summary>
    private static void AddEyeModel(Scene scene)
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        var eye = scene.Add(new Node("Eye", new SmoothOrbitViewchanger()));
        eye.LocalPosition = new Vector3(100, 0, 0);
        var baseMaterial = new Material("Eye base", Colour.White);
        var highlight = new Material("Highlight", new Colour(1, 1, 0));
        // The local function Part uses canvas, eye and both materials, so they have to be assigned
        // before this call. The same array goes to the node as children and to the manager as
        // mainvarti, so both refer to the same parts.
        var parts = new[] { Part("Lens", "The lens focuses light"), Part("Retina", "The retina senses light") };
        eye.AddRange(parts);
        eye.Attach(new cavitiman
        {
            sobj = baseMaterial,
            canvasG = canvas,
            slidemenu = scene.FindAnyNode("SideMenuInOut"),
            myScrollRect = scene.FindAnyNode("Description view")!.GetComponent<ScrollRect>(),
            mainvarti = parts,
        });

        // Builds a part that starts in the base material and carries its own description and
        // highlight; Vertibrak ties its click handler to the eye node, which holds the manager.
        Node Part(string name, string info) => new(name,
            new Renderer(Primitives.Box(name, Vector3.One), baseMaterial),
            new cavityclick { Info = info, canvasG = canvas, Vertibrak = eye, dr_CameraSystem = scene.FindAnyNode("CameraSystem"), select_m = highlight });
    }
}
