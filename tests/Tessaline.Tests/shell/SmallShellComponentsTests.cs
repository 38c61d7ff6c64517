/*
 * Exercises four small behaviours on one shared stage: opening a store or profile page, quitting,
 * timing the thank-you message and closing a panel. The components sit on three groups of nodes
 * and are fetched by node name and type. Pages are not really opened; the harness records each
 * request, and Opened picks those out. A new harness is made for each test, so changed settings do
 * not carry over.
 */
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Shell;
using Tessaline.Tests.Anatomy;

namespace Tessaline.Tests.Shell;

/// <summary>The single buttons that quit or open a page, the thank-you message and the self-closing panel.</summary>
public sealed class SmallShellComponentsTests : IDisposable
{
    private readonly HeadlessHarness harness = HelperStage.Open(scene =>
    {
        scene.Add(new Node("Buttons", new Exit(), new fb(), new AppstoreTestScene()));
        // The animator is given the same flag name that Thankus switches, so the tests can read
        // the message's state from the flag.
        scene.Add(new Node("Thanks", new Animator(Thankus.SLIDE), new Thankus()));
        // The parent node is there to show that closing the panel leaves it in place.
        scene.Add(new Node("Info holder")).Add(new Node("Info", new infocloseanimation()));
    });

    public void Dispose() => harness.Dispose();

    private string[] Opened => harness.Requests.Requests.Where(request => request.StartsWith("open ")).ToArray();

    /// <summary>
    /// A null id falls back to the default app. In an id, a space becomes %20, &amp; becomes %26
    /// and = becomes %3D. Settings can replace both the default id and the page pattern, whose {id}
    /// then takes the id.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "https://tessaline.org/apps/org.tessaline.velbrook")]
    [InlineData("org.example.other app&x=1", null, null, "https://tessaline.org/apps/org.example.other%20app%26x%3D1")]
    [InlineData(null, "org.example.sibling", "https://store.example/details?id={id}", "https://store.example/details?id=org.example.sibling")]
    public void TestTheStoreButtonOpensTheStorePageOfItsAppWithTheIdEscaped(string? appId, string? siblingSetting, string? pageSetting, string opened)
    {
        // Settings are written before the click, and null leaves the default in force.
        if (siblingSetting is not null) harness.Engine.Settings.SetString(Links.VELBROOK_STORE_ID.Key, siblingSetting);
        if (pageSetting is not null) harness.Engine.Settings.SetString(Links.STORE_APP_PAGE.Key, pageSetting);
        var store = harness.Get<AppstoreTestScene>("Buttons");
        store.m_appID_Android = appId;

        store.OnButtonClick("any button");

        Assert.Equal(new[] { "open " + opened }, Opened);
    }

    [Fact]
    public void TestTheProfileButtonOpensTheProfilePageAndTheQuitButtonQuits()
    {
        harness.Get<fb>("Buttons").hidek();
        Assert.Equal(new[] { "open https://www.facebook.com/tessaline" }, Opened);
        Assert.False(harness.Engine.QuitRequested);

        harness.Get<Exit>("Buttons").exitap();

        Assert.True(harness.Engine.QuitRequested);
    }

    /// <summary>
    /// Messages start at 0 s and 2 s. At 2.9 s the panel is still in; at 3.1 s the first message's
    /// three seconds are over and it slides out, although the second message's own would last until
    /// 5 s.
    /// </summary>
    [Fact]
    public void TestEachThankYouSlidesOutThreeSecondsAfterItsOwnStartEvenWhenASecondCameMeanwhile()
    {
        var message = harness.Get<Thankus>("Thanks");
        bool In() => harness.Get<Animator>("Thanks").GetBool(Thankus.SLIDE);
        int linesBefore = harness.Log.Count;

        message.msgin();
        harness.Seconds(2f);
        message.msgin();
        Assert.True(In());
        harness.Seconds(0.9f);
        Assert.True(In());
        harness.Seconds(0.2f);
        // The first message's time is up, though the second came only a second ago.
        Assert.False(In());
        // Each msgin logs one line that is a bare number, so two calls give two.
        Assert.Equal(2, harness.Log.Skip(linesBefore).Count(line => float.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out _)));

        // msgout takes the message away at once, with no time passing.
        message.msgin();
        message.msgout();
        Assert.False(In());
    }

    [Fact]
    public void TestTheSelfClosingPanelPutsAwayOnlyItsOwnNode()
    {
        harness.Get<infocloseanimation>("Info").done();

        Assert.Null(harness.Scene.Find("Info"));
        Assert.NotNull(harness.Scene.Find("Info holder"));
    }
}
