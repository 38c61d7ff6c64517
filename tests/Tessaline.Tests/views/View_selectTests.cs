using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Views.OrganPanelFixture;

namespace Tessaline.Tests.Views;

using ViewsButton = global::Tessaline.Views.viewscript;

/// <summary>The organ-system panel on a small atlas: its views, the latch on the guarded ones, and the organ-views button.</summary>
public sealed class View_selectTests : IDisposable
{
    private readonly Platform.Testing.HeadlessHarness harness = Open();

    public void Dispose() => harness.Dispose();

    private kmain Controller => harness.Get<kmain>("Game");

    private string? Cut => harness.Get<Tessaline.Cameras.touchman>("CameraSystem").cut;

    private bool Back(string node) => harness.Get<Animator>(node).GetBool("back");

    /// <summary>
    /// Each view's model, title, cut name and preset. No two views share a model. The organ views set no cut;
    /// the stomach, pancreas, heart and eye views let go of the organ-views button; only the organ views leave the
    /// description's arrow to follow the panel.
    /// </summary>
    [Theory]
    [InlineData(nameof(View_select.G_colorf), 11, "Digestive System", null, "G_isopcolb", false, false)]
    [InlineData(nameof(View_select.hart), 9, "Heart", null, "G_isopcolbh", true, false)]
    [InlineData(nameof(View_select.eyea), 8, "Eye", "Eye", "G_ise", true, true)]
    [InlineData(nameof(View_select.Stomach__img_Stomach_F), 1, "Stomach cut", "Stomach cut", "G_isos(3)", true, true)]
    [InlineData(nameof(View_select.colon_f), 0, "Colon", "Colon", "G_isopcol", false, true)]
    [InlineData(nameof(View_select.pancer_F), 3, "Pencrease", "Pencrease", "G_isosebp(3)", true, true)]
    [InlineData(nameof(View_select.liver_crossf), 10, "Liver Cut", "Liver Cut", "G_iso", false, true)]
    [InlineData(nameof(View_select.breast), 2, "Breast", "Breast", "G_isoseb(3)", false, true)]
    [InlineData(nameof(View_select.ear), 7, "Ear Anatomy", "Ear Anatomy", "G_isose(3)", false, true)]
    [InlineData(nameof(View_select.Alveoli_), 5, "Alveoli", "Alveoli", "G_isoa(3)", false, true)]
    [InlineData(nameof(View_select.kidny), 6, "kidnycross", "kidnycross", "G_isosebpk(3)", false, true)]
    [InlineData(nameof(View_select.TEETH), 4, "Teeth", "Teeth", "G_isoa(3)", false, true)]
    [InlineData(nameof(View_select.skin), 12, "skin", "skin", "G_isoask", false, true)]
    public void TestEachViewShowsItsOwnModelTitleCutAndPreset(string view, int model, string title, string? cut, string preset, bool releasesButton, bool arrowStays)
    {
        // As after the organ-views button brought the panel in.
        OrganViews(harness).clicked = true;
        Panel(harness).in_Anim();
        Panel(harness).hidek();

        Press(harness, view);

        Assert.Equal(new[] { model }, ShownModels(harness));
        Assert.Equal(model, Panel(harness).vid);
        Assert.Equal(title, harness.LabelText(View_select.TITLE_LABEL));
        Assert.Equal(cut, Cut);
        Assert.Equal(new[] { preset }, Gliding(harness));
        Assert.False(Shown(harness));
        Assert.False(Panel(harness).conview);
        Assert.False(Controller.panel_on_screen);
        Assert.True(Controller.viweclickon);
        Assert.Equal(!releasesButton, OrganViews(harness).clicked);
        Assert.Equal(arrowStays, harness.Get<conhide>("infopananimation").isVertibra);
        Assert.Equal(arrowStays, Back("arrow"));
        Assert.False(Back("popup menu"));
        Assert.False(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
        Assert.True(Back("home"));
    }

    [Fact]
    public void TestNoTwoViewsShowTheSameModel()
    {
        var views = new[]
        {
            nameof(View_select.G_colorf), nameof(View_select.hart), nameof(View_select.eyea), nameof(View_select.Stomach__img_Stomach_F),
            nameof(View_select.colon_f), nameof(View_select.pancer_F), nameof(View_select.liver_crossf), nameof(View_select.breast),
            nameof(View_select.ear), nameof(View_select.Alveoli_), nameof(View_select.kidny), nameof(View_select.TEETH), nameof(View_select.skin),
        };
        var shown = views.Select(view =>
        {
            Panel(harness).viewselectdouble();
            Press(harness, view);
            return Assert.Single(ShownModels(harness));
        }).ToList();

        Assert.Equal(views.Length, shown.Distinct().Count());
    }

    /// <summary>After any view, the guarded views change nothing until the latch is released.</summary>
    [Theory]
    [InlineData(nameof(View_select.colon_f), nameof(View_select.G_colorf), "Digestive System")]
    [InlineData(nameof(View_select.G_colorf), nameof(View_select.hart), "Heart")]
    [InlineData(nameof(View_select.hart), nameof(View_select.eyea), "Eye")]
    [InlineData(nameof(View_select.eyea), nameof(View_select.eyea), "Eye")]
    public void TestTheGuardedViewsWaitForTheLatchToBeReleased(string first, string guarded, string title)
    {
        Press(harness, first);
        var model = ShownModels(harness);
        harness.Get<Label>(View_select.TITLE_LABEL).Text = "before";
        var brain = Controller.Brain;

        Press(harness, guarded);
        Assert.Equal("before", harness.LabelText(View_select.TITLE_LABEL));
        Assert.Equal(model, ShownModels(harness));
        Assert.Same(brain, Controller.Brain);

        Panel(harness).viewselectdouble();
        Assert.False(Controller.viweclickon);
        Press(harness, guarded);
        Assert.Equal(title, harness.LabelText(View_select.TITLE_LABEL));
        Assert.True(Controller.viweclickon);
    }

    /// <summary>
    /// The two organ views make their model's structures the selectable and searched ones (the heart's after
    /// bringing the body's back into view); the detail views leave the lists and a hidden structure as they are.
    /// </summary>
    [Theory]
    [InlineData(nameof(View_select.hart), View_select.HEART_PRESET, true)]
    [InlineData(nameof(View_select.G_colorf), View_select.DIGESTIVE_PRESET, false)]
    [InlineData(nameof(View_select.colon_f), null, false)]
    public void TestTheOrganViewsReplaceTheSelectableStructuresWithTheirModels(string view, string? holder, bool refreshes)
    {
        var search = harness.Get<bo>(bo.NODE);
        var body = Controller.Brain;
        var searched = search.brain;
        var groups = (Controller.Group1, Controller.Group2);
        Controller.setobjdetails("Biceps");
        Controller.hide();

        Press(harness, view);

        var lists = holder is null ? null : harness.Get<kmain>(holder);
        Assert.Equal((lists?.Brain ?? body).Select(s => s.Name), Controller.Brain.Select(s => s.Name));
        Assert.Same(lists?.Group1 ?? groups.Item1, Controller.Group1);
        Assert.Same(lists?.Group2 ?? groups.Item2, Controller.Group2);
        Assert.Equal(lists?.Brain ?? searched, search.brain);
        Assert.Equal(refreshes ? knowobjects.NORMAL : knowobjects.HIDDEN, harness.Scene.FindAnyNode("Biceps")!.GetComponent<knowobjects>()!.knmaterial);
    }

    /// <summary>
    /// The digestive cross-section keeps the model and camera of what came before (at first model 0) and routes
    /// taps to "Stomach cut", which it refreshes only while the stomach's model shows it; a model index out of
    /// range shows none. It sets no title: after an earlier view, the views menu's second press brings the views
    /// panel back with that panel's title, and it stays.
    /// </summary>
    [Theory]
    [InlineData(null, null, new[] { 0 }, "", false)]
    [InlineData(nameof(View_select.liver_crossf), null, new[] { 10 }, ViewsButton.TITLE, false)]
    [InlineData(nameof(View_select.Stomach__img_Stomach_F), null, new[] { 1 }, ViewsButton.TITLE, true)]
    [InlineData(null, 99, new int[0], "", false)]
    public void TestTheDigestiveCrossSectionKeepsTheShownModelAndTitle(string? before, int? vid, int[] shown, string title, bool refreshed)
    {
        if (before is not null) Press(harness, before);
        if (vid is int index) Panel(harness).vid = index;
        harness.Until(() => Gliding(harness).Length == 0, "the earlier glide ends", 5);
        var wall = harness.Scene.FindAnyNode("Stomach cut wall")!.GetComponent<Renderer>()!;
        wall.SharedMaterial = Controller.Select_material;

        Panel(harness).DigestiveSystem_F();

        Assert.Equal(shown, ShownModels(harness));
        Assert.Equal(title, harness.LabelText(View_select.TITLE_LABEL));
        Assert.Equal(View_select.DIGESTIVE_CUT, Cut);
        Assert.Empty(Gliding(harness));
        Assert.Same(refreshed ? Base : Controller.Select_material, wall.SharedMaterial);
    }

    [Fact]
    public void TestAViewRefreshesItsCrossSectionAndSkipsAnAbsentOne()
    {
        harness.Get<Renderer>("Colon wall").SharedMaterial = Controller.Select_material;
        Press(harness, nameof(View_select.colon_f));
        Assert.Same(Base, harness.Get<Renderer>("Colon wall").SharedMaterial);

        // The pancreas has no cross-section in this atlas: the view opens all the same.
        Press(harness, nameof(View_select.pancer_F));
        Assert.Equal("Pencrease", harness.LabelText(View_select.TITLE_LABEL));
    }

    [Fact]
    public void TestThePanelSlidesInOutAndAwayOnceAndAlldHidesEveryModel()
    {
        var panel = Panel(harness);
        Controller.panel_on_screenout();
        panel.in_Anim();
        Assert.True(Shown(harness));
        Assert.True(Controller.panel_on_screen);

        panel.hidek();
        panel.hidek();
        Assert.False(Shown(harness));
        Assert.True(panel.conview);
        Assert.Single(harness.Log, line => line == "in else");

        panel.out_Anim();
        Assert.False(panel.conview);
        Assert.False(Controller.panel_on_screen);
        // Sending it away toggles the layer side menu, here from closed to open.
        Assert.True(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
        Assert.Contains("inif", harness.Log);

        panel.alld();
        Assert.Empty(ShownModels(harness));
    }

    /// <summary>The organ-views button brings the panel in, holds the main side menu until <see cref="viewoptionsel.da"/>, and closes an open layer side menu.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestTheOrganViewsButtonBringsThePanelInAndHoldsTheSideMenu(bool layersOpen)
    {
        var button = OrganViews(harness);
        button.clicked = false;
        var layers = harness.Get<layermenu_script>("layerSideMenuInOut");
        if (layersOpen) layers.hidek();
        Controller.panel_on_screenout();
        harness.Get<Tessaline.Cameras.SmoothOrbitCam>("CameraSystem").fadeval(false, 0, 2);

        button.click_();

        Assert.True(Shown(harness));
        Assert.True(Controller.panel_on_screen);
        Assert.True(button.clicked);
        Assert.False(button.VMA!.ActiveSelf);
        Assert.False(button.mf!.ActiveSelf);
        Assert.False(layers.conviewd);
        Assert.Equal(layersOpen, Back("parent"));
        var menu = harness.Get<viewpanhide>("SideMenuInOut");
        menu.hidek();
        Assert.False(menu.conviewd);
        button.da();
        menu.hidek();
        Assert.True(menu.conviewd);
    }

    [Fact]
    public void TestTheSearchSendsThePanelAwayAndShowsTheSkeleton()
    {
        var button = OrganViews(harness);
        button.clicked = false;
        button.click_();

        button.search_click_hide();

        Assert.False(Shown(harness));
        Assert.False(Controller.panel_on_screen);
        Assert.True(button.clicked);
        Assert.True(button.skeleton3d!.ActiveSelf);
        Assert.Equal(new Colour(0, 150, 255, 255), harness.Get<Image>("Organ views icon").Colour);
        Assert.True(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
    }
}
