/*
 * Checks how the main side menu, the layer side menu and the description panel open, close and
 * push one another away. Each test opens the small atlas, calls hidek or a related method
 * directly, and compares two kinds of state: the component's own open flag (conviewd or conview)
 * and the animator flags that move the slides. The two can differ, since some operations move only
 * the slides and others only part of them. The atlas starts with a full-screen panel open that
 * blocks the description panel, so tests that open the latter call panel_on_screenout first.
 */
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Views;

public class SidePanelsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestTheMainSideMenuSendsTheInfoPanelAwayAndBringsItBackOnlyWithASelection(bool selected)
    {
        using var harness = Open();
        if (selected) harness.TapNode("Biceps");
        var menu = harness.Get<viewpanhide>("SideMenuInOut");

        menu.hidek();
        Assert.True(menu.conviewd);
        Assert.True(Back(harness, "SideMenuInOut"));
        Assert.True(harness.Get<Animator>("side menu outer").GetBool("seetstop"));
        Assert.False(Back(harness, "INFOHI"));
        Assert.False(Back(harness, "home"));
        Assert.True(Back(harness, "parent"));

        // hidek is a toggle, so this second call closes the menu. The home panel returns in both
        // cases, but INFOHI returns only if Biceps was tapped beforehand.
        menu.hidek();
        Assert.False(menu.conviewd);
        Assert.False(Back(harness, "SideMenuInOut"));
        Assert.False(harness.Get<Animator>("side menu outer").GetBool("back"));
        Assert.Equal(selected, Back(harness, "INFOHI"));
        Assert.True(Back(harness, "home"));
    }

    [Fact]
    public void TestTheOrganViewsButtonHoldsTheMainSideMenuUntilReleased()
    {
        using var harness = Open();
        var menu = harness.Get<viewpanhide>("SideMenuInOut");
        var organViews = harness.Get<viewoptionsel>("ButtonOP");
        // While clicked is set, hidek leaves the menu closed; da releases the hold, and the same
        // call then opens it.
        organViews.clicked = true;

        menu.hidek();
        Assert.False(menu.conviewd);

        organViews.da();
        menu.hidek();
        Assert.True(menu.conviewd);
    }

    [Fact]
    public void TestGetbackviewmenuClosesTheMenuAndTheDescriptionPanel()
    {
        using var harness = Open();
        // Without this step description.hidek would do nothing, and the assertions below that the
        // panel has closed would pass without testing anything.
        Controller(harness).panel_on_screenout();
        var menu = harness.Get<viewpanhide>("SideMenuInOut");
        var description = harness.Get<conhide>("infopananimation");
        menu.hidek();
        description.hidek();

        menu.getbackviewmenu();

        Assert.False(menu.conviewd);
        Assert.False(description.conview);
        Assert.False(harness.Get<Animator>("infopananimation").GetBool("SlideOut"));
        // The plain toggle leaves the arrow where the opening put it.
        Assert.True(Back(harness, "arrow"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestTheDescriptionPanelTogglesWithItsTintAndArrow(bool isVertibra)
    {
        using var harness = Open();
        Controller(harness).panel_on_screenout();
        var description = harness.Get<conhide>("infopananimation");
        description.isVertibra = isVertibra;

        description.hidek();
        Assert.True(description.conview);
        Assert.True(harness.Get<Animator>("infopananimation").GetBool("SlideOut"));
        // Opening moves the arrow only when isVertibra is false; closing leaves it at false in
        // both cases.
        Assert.Equal(!isVertibra, Back(harness, "arrow"));
        Assert.Equal(new Colour(0, 255, 255, 255), harness.Get<Image>("Img_info").Colour);

        description.hidek();
        Assert.False(description.conview);
        Assert.False(Back(harness, "arrow"));
        Assert.Equal(description.c, harness.Get<Image>("Img_info").Colour);
        // The sequence is compared in order, so two toggles must log exactly these two lines, with
        // "in else" from the opening first.
        Assert.Equal(new[] { "in else", "in if" }, harness.Log.Where(line => line.StartsWith("in ")));
    }

    [Fact]
    public void TestTheDescriptionPanelStaysPutWhileAFullScreenPanelIsOpen()
    {
        using var harness = Open();
        var description = harness.Get<conhide>("infopananimation");

        description.hidek();

        // Confirms the precondition that the fixture itself supplies: the full-screen panel is
        // still open, which is why the toggle had no effect.
        Assert.True(Controller(harness).panel_on_screen);
        Assert.False(description.conview);
        Assert.False(harness.Get<Animator>("infopananimation").GetBool("SlideOut"));
    }

    /// <summary>
    /// Either obstacle alone is enough to keep the menu closed: an inactive Organ node, or a node
    /// called animation_Panel being in the scene.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TestTheLayerSideMenuOpensOnlyWithTheOrgansShownAndNoModelAnimation(bool removeOrgan, bool animation, bool opens)
    {
        using var harness = Open();
        if (removeOrgan) harness.Node("Organ").SetActive(false);
        if (animation) harness.Scene.Add(new Node("animation_Panel"));
        var layers = harness.Get<layermenu_script>("layerSideMenuInOut");

        layers.hidek();

        Assert.Equal(opens, layers.conviewd);
        Assert.Equal(opens, Back(harness, "layerSideMenuInOut"));
        // The marker line is logged only when the menu really opens, so it must be missing in the
        // two blocked cases.
        Assert.Equal(opens, harness.Log.Contains("okkkkkkkkkkkkkkk"));
    }

    [Fact]
    public void TestOpeningTheLayerSideMenuClosesTheDescriptionPanelAndOptionClosesTheMenu()
    {
        using var harness = Open();
        Controller(harness).panel_on_screenout();
        var description = harness.Get<conhide>("infopananimation");
        var layers = harness.Get<layermenu_script>("layerSideMenuInOut");
        // The description must be open before the layer menu is, or its closing could not be
        // observed.
        description.hidek();

        layers.hidek();
        Assert.False(description.conview);
        Assert.False(Back(harness, "parent"));

        layers.option();
        Assert.False(layers.conviewd);
        Assert.False(Back(harness, "layerSideMenuInOut"));
        Assert.False(harness.Get<Animator>("layer menu outer").GetBool("back"));
        Assert.True(Back(harness, "parent"));
    }

    [Fact]
    public void TestClosingTheLayerSideMenuRefreshesTheLayersWhileTheSkeletonIsPresent()
    {
        using var harness = Open();
        harness.Scene.Add(new Node("SKELETON"));
        var layers = harness.Get<layermenu_script>("layerSideMenuInOut");

        layers.hidek();
        // Opening must not refresh the layers; checking this first ties the later "OK" line to the
        // closing.
        Assert.DoesNotContain("OK", harness.Log);
        layers.hidek();
        Assert.Contains("OK", harness.Log);
    }

    [Fact]
    public void TestTheFlipCheckShowsTheFlipOfEachMenuThatIsAway()
    {
        using var harness = Open();
        var panels = harness.Get<Animation_scr>("Canvas");
        panels.slidemenu = harness.Get<Animator>("SideMenuInOut");
        panels.slidelevel = harness.Get<Animator>("layerSideMenuInOut");
        panels.slidemenuflip = harness.Get<Animator>("side menu outer");
        panels.slidelevelflip = harness.Get<Animator>("layer menu outer");
        // Opens the layer menu, then resets its flip flag by hand, so a true value after cheak
        // could come only from cheak. The main menu was never opened, so its flip is the one
        // expected to show.
        harness.Get<layermenu_script>("layerSideMenuInOut").hidek();
        harness.Get<Animator>("layer menu outer").SetBool("back", false);

        panels.cheak();

        Assert.True(harness.Get<Animator>("side menu outer").GetBool("back"));
        Assert.False(harness.Get<Animator>("layer menu outer").GetBool("back"));
    }

    [Fact]
    public void TestViewclickflipSendsBothMenusAwayAndHidesTheInfoPanel()
    {
        using var harness = Open();
        harness.Get<viewpanhide>("SideMenuInOut").hidek();
        var panels = harness.Get<Animation_scr>("Canvas");

        panels.viewclickflip();
        Assert.False(Back(harness, "SideMenuInOut"));
        Assert.Equal(0f, harness.Get<CanvasGroup>("INFOHI").Alpha);
        // Only the slides move: the menu still counts as open.
        Assert.True(harness.Get<viewpanhide>("SideMenuInOut").conviewd);

        // INFOHI is hidden through its alpha, and infopanshow sets that back to 1 even though the
        // menu still counts as open.
        panels.infopanshow();
        Assert.Equal(1f, harness.Get<CanvasGroup>("INFOHI").Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestOpeningOneSideMenuClosesTheOtherSoNeitherLiesUnderTheOther(bool mainFirst)
    {
        using var harness = Open();
        var menu = harness.Get<viewpanhide>("SideMenuInOut");
        var layers = harness.Get<layermenu_script>("layerSideMenuInOut");
        // The shared base type lets one body test both orders; Toggle goes back to the concrete
        // types to call hidek.
        SideMenu first = mainFirst ? menu : layers, second = mainFirst ? layers : menu;
        void Toggle(SideMenu each)
        {
            if (each is viewpanhide main) main.hidek();
            else layers.hidek();
        }

        Toggle(first);
        Toggle(second);

        Assert.False(first.conviewd);
        Assert.True(second.conviewd);
        // With mainFirst true, the layer menu opens second and closes the main one, so Back is
        // false for the main slide and true for the layer slide.
        Assert.Equal(!mainFirst, Back(harness, "SideMenuInOut"));
        Assert.Equal(mainFirst, Back(harness, "layerSideMenuInOut"));
    }

    [Fact]
    public void TestHidekForinfoclickClosesAnOpenMenuThroughItsOuterControllerOnly()
    {
        using var harness = Open();
        var menu = harness.Get<viewpanhide>("SideMenuInOut");
        menu.hidek();

        menu.hidek_forinfoclick();

        Assert.False(menu.conviewd);
        Assert.False(harness.Get<Animator>("side menu outer").GetBool("back"));
        // Unlike closing with hidek, which clears both animators, this leaves the inner slide's
        // flag set while conviewd and the outer flag are cleared.
        Assert.True(Back(harness, "SideMenuInOut"));
    }

    [Theory]
    [InlineData("SideMenuInOut", false)]
    [InlineData("layerSideMenuInOut", false)]
    [InlineData("SideMenuInOut", true)]
    public void TestATapOnAStructureClosesTheOpenSideMenuUnlessTheOrganViewsHoldIt(string opened, bool held)
    {
        using var harness = Open();
        SideMenu menu = opened == "SideMenuInOut" ? harness.Get<viewpanhide>(opened) : harness.Get<layermenu_script>(opened);
        if (menu is viewpanhide main) main.hidek();
        else ((layermenu_script)menu).hidek();
        // The hold is set only after opening, because a held button would stop the main menu's
        // hidek from opening it.
        harness.Get<viewoptionsel>("ButtonOP").clicked = held;

        harness.Get<Animation_scr>("Canvas").knowobjlevlhide();

        // A held menu keeps its open flag, yet its slide goes away in all three cases; without the
        // hold, the tap clears both.
        Assert.Equal(held, menu.conviewd);
        Assert.False(Back(harness, opened));
    }
}
