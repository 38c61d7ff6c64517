using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Cataloguing;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Views;

// This folder has a stand-in of the same name for the layers' fixture.
using ViewsButton = global::Tessaline.Views.viewscript;

/// <summary>The views panel of the real atlas, on screen when it opens, and the views-menu button that sends it away and back.</summary>
public sealed class ViewsPanelTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    private kmain Controller => harness.Get<kmain>("Game");

    private organ_viewselect Panel => harness.Get<organ_viewselect>(ViewsPanel.NAME);

    private ViewsButton ViewsMenu => harness.Get<ViewsButton>("Canvas");

    private bool Shown => harness.Get<Animator>(ViewsPanel.NAME).GetBool("SlideOut");

    private bool LayersOpen => harness.Get<layermenu_script>("layerSideMenuInOut").conviewd;

    [Fact]
    public void TestTheAtlasOpensOnTheViewsPanelWithAFullScreenPanelUp()
    {
        Assert.True(Shown);
        Assert.True(Controller.panel_on_screen);
        Assert.False(ViewsMenu.clicked);
        Assert.Equal(ViewsButton.TITLE, harness.LabelText("panentnametxt"));
        // The description stays shut while the panel is up.
        harness.Get<conhide>("infopananimation").hidek();
        Assert.False(harness.Get<conhide>("infopananimation").conview);
    }

    [Theory]
    [InlineData(ViewsPanel.MALE_VIEW, Catalogue.MALE, false, true)]
    [InlineData(ViewsPanel.FEMALE_VIEW, Catalogue.FEMALE, false, true)]
    [InlineData(ViewsPanel.SKIN_VIEW, Catalogue.MALE, true, false)]
    public void TestEachBodyViewGlidesToTheWholeBodyAndLeavesThePanelAsItSays(string view, string body, bool panelStays, bool menuPressed)
    {
        Controller.viweclickon = true;

        harness.Click(view);

        Assert.True(harness.Get<SmoothOrbitViewchanger>(organ_viewselect.WHOLE_BODY).moving);
        Assert.Equal(panelStays, Shown);
        Assert.Equal(panelStays, Controller.panel_on_screen);
        Assert.Equal(menuPressed, ViewsMenu.clicked);
        Assert.False(Panel.conview);
        Assert.False(LayersOpen);
        Assert.True(harness.Node(body).ActiveSelf);
        Assert.True(harness.Node(ViewsPanel.MODEL).ActiveSelf);
        // The organ-system latch is only released by its own operation.
        Assert.True(Controller.viweclickon);
        Panel.viewselectdouble();
        Assert.False(Controller.viweclickon);
    }

    [Theory]
    [InlineData(ViewsPanel.MALE_VIEW, Catalogue.MALE)]
    [InlineData(ViewsPanel.FEMALE_VIEW, Catalogue.FEMALE)]
    public void TestABodyViewMakesThatBodysStructuresAndGroupsTheSelectableOnesAndTheSearchedOnes(string view, string body)
    {
        harness.Click(view);
        harness.Frames();

        var own = harness.Node(body).SelfAndDescendants().ToHashSet();
        var controller = Controller;
        Assert.NotEmpty(controller.Brain);
        Assert.All(controller.Brain, s => Assert.True(own.Contains(s) && s.ActiveSelf, $"{s.Name} is not in view on the {body} body"));
        Assert.Equal(harness.Scene.FindAllWithTag(BodyScene.TAG).OrderBy(s => s.Name), controller.Brain.OrderBy(s => s.Name));
        foreach (var group in new[] { controller.Group1, controller.Group2, controller.Group12, controller.Group22, controller.Group3, controller.Group4 })
        {
            Assert.NotEmpty(group);
            Assert.All(group, member => Assert.Contains(member, own));
        }
        // The search offers the whole body, its peeled skin included.
        var searched = harness.Get<bo>(bo.NODE).brain;
        Assert.Contains(searched, s => s.Name == "LeftArm");
        Assert.All(searched, s => Assert.Contains(s, own));
    }

    /// <summary>
    /// The skin comes back by its layer, so the list now holds it; hidden by the option, it is outside the full list
    /// the switch restores, and only the female view's own refresh of the list brings it back.
    /// </summary>
    [Theory]
    [InlineData(ViewsPanel.MALE_VIEW, knowobjects.HIDDEN)]
    [InlineData(ViewsPanel.FEMALE_VIEW, knowobjects.NORMAL)]
    public void TestOnlyTheFemaleViewRefreshesTheCurrentListBeforeTheSwitch(string view, int leftArmCode)
    {
        harness.Click(ViewsPanel.SKIN_VIEW);
        harness.Frames();
        var leftArm = harness.Node("LeftArm");
        Assert.Contains(leftArm, Controller.Brain);
        Controller.setobjdetails("LeftArm");
        Controller.hide();
        Assert.Equal(knowobjects.HIDDEN, leftArm.GetComponent<knowobjects>()!.knmaterial);

        harness.Click(view);

        Assert.Equal(leftArmCode, leftArm.GetComponent<knowobjects>()!.knmaterial);
    }

    [Fact]
    public void TestTheSkinOnViewPutsThePeeledSkinBackOnceAndKeepsThePanelUp()
    {
        Assert.Null(harness.Scene.Find("LeftArm"));

        harness.Click(ViewsPanel.SKIN_VIEW);
        harness.Frames();

        Assert.NotNull(harness.Scene.Find("LeftArm"));
        Assert.True(Shown);
        Assert.True(Controller.panel_on_screen);
        // A second press finds the skin on and leaves it so.
        harness.Click(ViewsPanel.SKIN_VIEW);
        harness.Frames();
        Assert.NotNull(harness.Scene.Find("LeftArm"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestTheAnimationViewHidesTheBodyAndShowsTheAnimatedModel(bool withQuad)
    {
        var quad = withQuad ? harness.Scene.Add(new Node("Quad")) : null;

        harness.Click(ViewsPanel.ANIMATION_VIEW);

        Assert.True(harness.Node(AnimationView.ROOT).ActiveSelf);
        Assert.True(harness.Node(AnimationView.PANEL).ActiveSelf);
        Assert.False(harness.Scene.FindAnyNode(ViewsPanel.MODEL)!.ActiveSelf);
        Assert.NotNull(harness.Scene.Find("Game"));
        Assert.False(Shown);
        Assert.False(Controller.panel_on_screen);
        Assert.False(LayersOpen);
        if (quad is not null) Assert.False(quad.ActiveSelf);
    }

    [Fact]
    public void TestTheCloseControlSlidesThePanelOutOnceAndTheViewsButtonBringsItBack()
    {
        Panel.hidek();
        Panel.hidek();
        Assert.False(Shown);
        Assert.True(Panel.conview);
        Assert.Single(harness.Log, line => line == "in else");
        Panel.in_Anim();

        harness.Click(ViewsPanel.CLOSE);
        Assert.False(Shown);
        Assert.False(Controller.panel_on_screen);
        Assert.False(LayersOpen);
        Waits.LetPanelsSlide(harness);

        harness.Click("Views button");
        Assert.True(Shown);
        Assert.True(Controller.panel_on_screen);
    }

    [Fact]
    public void TestTheViewsMenusFirstPressSendsThePanelAwayClosingThePopupAndTheMainSideMenu()
    {
        harness.Get<viewpanhide>("SideMenuInOut").hidek();
        Waits.LetPanelsSlide(harness);
        harness.Get<Animator>("popup menu").SetBool("back", true);

        ViewsMenu.click_();

        Assert.False(Back("popup menu"));
        Assert.False(Back("SideMenuInOut"));
        Assert.False(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
        Assert.True(Back("Home panel"));
        Assert.False(Shown);
        Assert.False(Controller.panel_on_screen);
        // Sending the panel away toggles the layer side menu.
        Assert.True(LayersOpen);
        Assert.True(ViewsMenu.clicked);
        Assert.Equal(UiKit.PillColour, harness.Get<Image>("Views button").Colour);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("whiteLabel", false)]
    [InlineData("full-screen panel", false)]
    public void TestTheViewsMenusSecondPressBringsThePanelBackUnlessSomethingHoldsIt(string? holder, bool comesBack)
    {
        ViewsMenu.click_();
        harness.Get<Label>("panentnametxt").Text = "Heart";
        if (holder == "whiteLabel") harness.Scene.Add(new Node("whiteLabel"));
        if (holder == "full-screen panel") Controller.panel_on_screenin();

        ViewsMenu.click_();

        Assert.Equal(comesBack, Shown);
        Assert.Equal(!comesBack, ViewsMenu.clicked);
        Assert.Equal(comesBack ? ViewsButton.TITLE : "Heart", harness.LabelText("panentnametxt"));
        if (comesBack) Assert.True(Controller.panel_on_screen);
    }

    [Theory]
    [InlineData(nameof(kmain.inforeset))]
    [InlineData(nameof(conhide.resetinfo))]
    public void TestTheDescriptionResetsScrollItBackToItsStart(string operation)
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Controller.setobjdetails(Controller.Brain[0].Name);
        Controller.imfotextpanel!.Text = string.Concat(Enumerable.Repeat("A long description line. ", 400));
        harness.Frames();
        var scroll = Controller.myScrollRect!;
        scroll.VerticalNormalizedPosition = 0;
        Assert.NotEqual(1f, scroll.VerticalNormalizedPosition);

        if (operation == nameof(kmain.inforeset)) Controller.inforeset();
        else harness.Get<conhide>("infopananimation").resetinfo();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    private bool OrgansShown => harness.Get<Animator>(View_select.NAME).GetBool("SlideOut");

    /// <summary>
    /// A press on the panel while it slides out: a view pressed again once brought the panel back with the
    /// full-screen flag set and then sent it away, leaving the flag set with nothing up; the organ-views button
    /// opened its panel over the leaving one.
    /// </summary>
    [Theory]
    [InlineData(ViewsPanel.ANIMATION_VIEW, ViewsPanel.ANIMATION_VIEW)]
    [InlineData(ViewsPanel.FEMALE_VIEW, ViewsPanel.ORGANS_BUTTON)]
    public void TestAPressOnThePanelWhileItSlidesOutDoesNothing(string view, string second)
    {
        harness.Click(view);
        harness.Click(second);
        harness.Seconds(1);

        Assert.False(Shown);
        Assert.False(OrgansShown);
        Assert.False(Controller.panel_on_screen);
    }

    /// <summary>
    /// The organ panel, opened over the views panel, closed either way: the views menu takes both away (the organ
    /// panel once stayed up with the flag clear); its own close leaves the views panel up, and with it the flag.
    /// </summary>
    [Theory]
    [InlineData("Views button", false)]
    [InlineData(OrganPanel.CLOSE, true)]
    public void TestClosingTheOrganPanelLeavesTheFlagAsTheViewsPanelUnderIt(string close, bool viewsStay)
    {
        harness.Click(ViewsPanel.ORGANS_BUTTON);
        harness.Seconds(1);

        harness.Click(close);
        harness.Seconds(1);

        Assert.Equal(viewsStay, Shown);
        Assert.False(OrgansShown);
        Assert.Equal(viewsStay, Controller.panel_on_screen);
    }

    private bool Back(string node) => harness.Get<Animator>(node).GetBool("back");
}
