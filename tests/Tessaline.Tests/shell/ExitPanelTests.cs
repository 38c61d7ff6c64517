/*
 * Opens the exit panel from the side menu of a headless atlas and checks what it covers, how it
 * closes, how it quits and which addresses its buttons open. OpenPanel brings a test to the open
 * panel, and PanelOpen reads its state from the scene. Opened picks the opening requests out of
 * those the harness has recorded, and quitting is read from a flag on the engine.
 */
using Tessaline.Platform.Automation;
using Tessaline.Platform.Services;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Tests.Shell;

/// <summary>The atlas's exit panel: opened from the main side menu, closed, quitting, and its links through the recording opener.</summary>
public sealed class ExitPanelTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The node is there while the panel is closed, so the lookup has to find inactive nodes too.
    /// </summary>
    private bool PanelOpen => harness.Scene.FindAnyNode(ExitPanel.NAME)!.ActiveInHierarchy;

    /// <summary>
    /// The entry lies in the side menu, which must have slid in before it is clicked. The frame at
    /// the end lets the panel show.
    /// </summary>
    private void OpenPanel()
    {
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click("Exit entry");
        harness.Frames();
    }

    /// <summary>
    /// Filtered anew at each reading, so it holds whatever has been requested up to then, in order.
    /// </summary>
    private IEnumerable<string> Opened => harness.Requests.Requests.Where(request => request.StartsWith("open "));

    [Fact]
    public void TestTheExitEntryOpensThePanelAndTheModelAnimationGivesWayToTheBody()
    {
        harness.Click(ViewsPanel.ANIMATION_VIEW);
        Waits.LetPanelsSlide(harness);
        // The animation panel must be showing first, or finding it hidden later would prove
        // nothing.
        Assert.True(harness.Scene.FindAnyNode(AnimationView.PANEL)!.ActiveInHierarchy);
        Assert.False(PanelOpen);

        OpenPanel();

        Assert.True(PanelOpen);
        Assert.False(harness.Scene.FindAnyNode(AnimationView.PANEL)!.ActiveInHierarchy);
        Assert.False(harness.Scene.FindAnyNode(AnimationView.ROOT)!.ActiveInHierarchy);
        Assert.True(harness.Node(ViewsPanel.MODEL).ActiveInHierarchy);
        Assert.False(harness.Engine.QuitRequested);
    }

    [Fact]
    public void TestCancelClosesThePanelAndTheAtlasBehindTakesNoPointerWhileItIsOpen()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
        var biceps = harness.Node("Biceps brachii (left)");
        // The biceps can be reached by a pointer before the panel opens, so the missing point
        // further down is due to the cover.
        Assert.NotNull(NodeLocator.ScreenPointOf(harness.Engine, biceps));

        OpenPanel();
        // The dimmed cover lies over every point of the body.
        Assert.Null(NodeLocator.ScreenPointOf(harness.Engine, biceps));
        harness.Click(ExitPanel.CANCEL);

        Assert.False(PanelOpen);
        Assert.False(harness.Engine.QuitRequested);
        Assert.NotNull(NodeLocator.ScreenPointOf(harness.Engine, biceps));
    }

    [Theory]
    [InlineData("click \"" + ExitPanel.QUIT + "\"")]
    [InlineData("key Escape")]
    public void TestQuitAndTheBackKeyEndTheAtlasWithThePanelOpen(string command)
    {
        OpenPanel();

        // One row clicks the quit button and the other presses the key; both must lead to the same
        // request to quit.
        harness.Play(command);

        Assert.True(harness.Engine.QuitRequested);
    }

    /// <summary>
    /// Each row holds the button, the key of its setting and the address opened while that setting
    /// is not set.
    /// </summary>
    public static TheoryData<string, string, string> LinkButtons => new()
    {
        { "More apps button", "link.developer_page", "https://tessaline.org/apps" },
        { "Our page button", "link.social_web_page", "https://www.facebook.com/tessaline" },
        { "Visit us button", "link.web_site", "https://tessaline.org/" },
    };

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void TestEachLinkOpensItsSettingOrElseItsDefault(string button, string key, string byDefault)
    {
        OpenPanel();
        // The first click finds no setting and opens the default. The second comes after the
        // setting is written, which shows that it is read at each click.
        harness.Click(button);
        harness.Engine.Settings.SetString(key, "https://example.org/elsewhere?from=atlas");
        harness.Click(button);

        Assert.Equal(new[] { "open " + byDefault, "open https://example.org/elsewhere?from=atlas" }, Opened);
        Assert.True(PanelOpen);
    }

    [Theory]
    [InlineData("fb://page/tessaline")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("")]
    public void TestASettingThatIsNoWebAddressIsRefusedWithAWarning(string value)
    {
        OpenPanel();
        // The setting is present but unusable. Nothing opens then: the default does not step in
        // for it.
        harness.Engine.Settings.SetString("link.web_site", value);

        harness.Click("Visit us button");

        Assert.Empty(Opened);
        Assert.Contains($"warning: not opening link.web_site: \"{value}\" is not an address starting with http: or https:", harness.Log);
        Assert.True(PanelOpen);
    }

    [Theory]
    [InlineData("fb://page/tessaline", "com.android.chrome", Exitscript.SOCIAL_APP_PACKAGE)]
    [InlineData("https://www.facebook.com/tessaline", "com.android.chrome")]
    [InlineData("https://www.facebook.com/tessaline", "com.facebook.Katana", "com.facebook.katana.lite")]
    [InlineData("https://www.facebook.com/tessaline")]
    public void TestOurPageOpensInTheSocialAppOnlyWhenItsPackageIsInstalled(string opened, params string[] installed)
    {
        // The packages are put in place before the click that consults them. Only the row with the
        // social app's own package expects the app's address; the similar names in the third row
        // do not count, and the last row installs none.
        harness.Engine.Services.Packages = new InstalledPackages(installed);
        OpenPanel();

        harness.Click("Our page button");

        Assert.Equal("open " + opened, Assert.Single(Opened));
    }
}
