/*
 * Opens and closes the slide panel through Exitscript and checks the speech flags, the icon tints
 * and the exact speech requests that result. The harness is a field, and xUnit makes a new
 * instance of the class for each test, so every case starts from a fresh scene and Dispose ends
 * it. Tests set flags directly, note how many requests there are, call the controller and compare
 * only the requests added since.
 */
using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Shell;

/// <summary>
/// The slide panel of the exit panel's controller on a stand-in atlas: its speech toggles on "Slide speech", the
/// page viewer's on "Canvas", and the search toggle whose idle tint the name icon takes.
/// </summary>
public sealed class SlidePanelTests : IDisposable
{
    private const string SLIDE = "Slide panel";

    private readonly HeadlessHarness harness = Open(scene =>
    {
        AddSearch(scene);
        var canvas = scene.FindAnyNode("Canvas")!;
        // The panel starts closed. Find passes over inactive nodes, so the wiring below has to use
        // FindAnyNode to reach it.
        scene.Add(new Node(SLIDE)).SetActive(false);
        var speech = scene.Add(new Node("Slide speech", new TTSDemoSceneManagerinfo()));
        // The page viewer's reader gets icons of its own, so its tints do not mix with those on
        // "Audioicon" and "audio_obj".
        canvas.Attach(new tts_forscroll
        {
            Audioicon1 = canvas.Add(new Node("Page speech icon", new RectTransform(), new Image())),
            Audioiobj = canvas.Add(new Node("Page name icon", new RectTransform(), new Image())),
            contant = canvas.Add(new Node("Page text", new RectTransform(), new Label("A page"))),
        });
        // Attached last, because it takes the slide panel and the speech node made above.
        canvas.Attach(new Exitscript { Gslide = scene.FindAnyNode(SLIDE), audio1 = speech });
    });

    public void Dispose() => harness.Dispose();

    private Exitscript Controller => harness.Get<Exitscript>("Canvas");

    private TTSDemoSceneManagerinfo Speech => harness.Get<TTSDemoSceneManagerinfo>("Slide speech");

    private Colour Tint(string icon) => harness.Get<Image>(icon).Colour;

    private string[] RequestsSince(int count) => harness.Requests.Requests.Skip(count).ToArray();

    /// <summary>
    /// The request lists show the order of the steps. With both toggles off, the description is
    /// spoken and then stopped; with reading on, there are two stops and nothing is spoken. Having
    /// names on puts one more stop in front of either list.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, new[] { "speech speak About the heart", "speech stop" })]
    [InlineData(true, false, false, new[] { "speech stop", "speech stop" })]
    [InlineData(false, true, true, new[] { "speech stop", "speech speak About the heart", "speech stop" })]
    [InlineData(true, true, false, new[] { "speech stop", "speech stop", "speech stop" })]
    public void TestOpeningTheSlidePanelLeavesBothTogglesOffAndSpeechStopped(bool reading, bool names, bool descriptionIconCyan, string[] requests)
    {
        harness.Get<Label>("Content").Text = "About the heart";
        // Both flags are set directly and before the count is taken, so the setup adds nothing to
        // the requests compared below.
        Speech.Audio_speak = reading;
        Speech.Audio_objectname = names;
        int before = harness.Requests.Requests.Count;

        Controller.start_slidpan();

        Assert.Equal(requests, RequestsSince(before));
        Assert.False(Speech.Audio_speak);
        Assert.False(Speech.Audio_objectname);
        // The tint does not follow the final flag: when reading was off, the icon stays cyan
        // although Audio_speak ends false.
        Assert.Equal(descriptionIconCyan ? SpeechToggles.OPAQUE_CYAN : Speech.c, Tint("Audioicon"));
        Assert.Equal(harness.Get<search_>("Canvas").c, Tint("audio_obj"));
        Assert.True(harness.Node(SLIDE).ActiveSelf);
    }

    [Fact]
    public void TestClosingTheSlidePanelTurnsTheDescriptionIconWhiteAndSilencesThePageViewer()
    {
        // Opening first makes the icon cyan and the panel active, so that white and closed are
        // real changes below.
        Controller.start_slidpan();
        Assert.Equal(SpeechToggles.OPAQUE_CYAN, Tint("Audioicon"));
        var pages = harness.Get<tts_forscroll>("Canvas");
        pages.Audio_speak = true;
        int before = harness.Requests.Requests.Count;

        Controller.exit_slidepan();

        Assert.Equal(Colour.White, Tint("Audioicon"));
        Assert.False(pages.Audio_speak);
        Assert.Equal(new[] { "speech stop" }, RequestsSince(before));
        Assert.Null(harness.Scene.Find(SLIDE));
    }
}
