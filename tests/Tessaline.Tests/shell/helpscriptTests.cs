/*
 * Tests opening and closing help, the menus it closes on the way, and the pictures that change
 * with the background. OpenWithHelp adds a help panel, a button, a background switch and a picture
 * loader to the atlas fixture; Start must follow, because the panel flag set in the first frame
 * would otherwise keep help shut. Pictures are small PNG files made in memory, so a test decides
 * which exist and which decode. Most checks read a node's state after a call, and picture checks
 * run a frame first.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Shell;

/// <summary>The help toggle, the help pictures that follow the background, and their loading.</summary>
public sealed class helpscriptTests
{
    private static readonly Colour idle = new(0.3f, 0.3f, 0.3f);
    /// <summary>
    /// Differs from the opaque cyan that touchexit gives the button, so the two ways of opening can
    /// be told apart.
    /// </summary>
    private static readonly Colour active = new(0, 0.5f, 1);

    /// <summary>
    /// By default the dark picture is 2 pixels wide and filled with 0, the white one 3 pixels wide
    /// and filled with 255, so width or pixel value shows which is on screen.
    /// </summary>
    private static HeadlessHarness OpenWithHelp(Func<string, Stream?>? pictures = null) => Open(scene =>
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        var panel = canvas.Add(new Node("helppanel", new RectTransform()));
        panel.Add(new Node("Help picture", new RectTransform(), new Image(), new helpimgauto { Bgvhange = canvas }));
        // The panel starts closed, after its picture has been added.
        panel.SetActive(false);
        canvas.Attach(new background { Main3d_icon = canvas.Add(new Node("to white")), Mainanimation_icon = canvas.Add(new Node("to dark")) });
        var helpButton = canvas.Add(new Node("Help button", new RectTransform(), new Image()));
        var shownWhileClosed = scene.Add(new Node("Shown while closed"));
        scene.FindAnyNode("Game")!.Attach(new helpscript { helppanel = panel, Helpg = helpButton, G = shownWhileClosed, c = idle, sel = active });
        // The name "page" stands for two files, "page-dark.png" and "page-white.png". The loader
        // is attached last, since it takes the picture component from inside the panel.
        canvas.Attach(new HelpPictures(pictures ?? Pictures(("page-dark.png", Png(2, 0)), ("page-white.png", Png(3, 255))))
        {
            pictures = new[] { panel.FindDescendant("Help picture")!.GetComponent<helpimgauto>()! },
            names = new[] { "page" },
            plain = idle,
        });
    });

    private static helpscript Help(HeadlessHarness harness) => harness.Get<helpscript>("Game");

    /// <summary>Runs the first frame and clears the panel flag the selection controller sets at its start.</summary>
    private static void Start(HeadlessHarness harness)
    {
        // The frame has to come first: a flag cleared before it would be set again by the
        // controller's start.
        harness.Frames();
        Controller(harness).panel_on_screen = false;
    }

    /// <summary>
    /// Find does not return inactive nodes, so a result means that the panel is open.
    /// </summary>
    private static bool HelpOpen(HeadlessHarness harness) => harness.Scene.Find("helppanel") is not null;

    /// <summary>Opens the named pictures from memory; any other name is missing.</summary>
    private static Func<string, Stream?> Pictures(params (string Name, byte[] Bytes)[] files) =>
        name => files.Where(file => file.Name == name).Select(file => new MemoryStream(file.Bytes)).FirstOrDefault();

    /// <summary>A grey PNG <paramref name="width"/> pixels square.</summary>
    private static byte[] Png(int width, byte grey)
    {
        // The fill covers every channel, alpha included, so a grey of 0 is also fully transparent.
        var image = new Platform.Imaging.RgbaImage(width, width);
        Array.Fill(image.Pixels, grey);
        using var stream = new MemoryStream();
        Platform.Imaging.PngFile.Write(image, stream);
        // ToArray copies the bytes, which stay valid after the stream is disposed.
        return stream.ToArray();
    }

    [Fact]
    public void TestTheButtonOpensAndClosesHelpClosingTheMenusEachTime()
    {
        using var harness = OpenWithHelp();
        Start(harness);
        var help = Help(harness);
        // The flag runs opposite to the panel: true means closed, and the next click opens.
        Assert.True(help.clicked);

        // The first pass opens help and the second closes it. Each pass opens the menus again
        // beforehand, so their closing is proved for both directions.
        foreach (bool opening in new[] { true, false })
        {
            harness.Get<viewpanhide>("SideMenuInOut").hidek();
            harness.Get<Animator>("popup menu").SetBool("back", true);
            harness.Get<layermenu_script>("layerSideMenuInOut").conviewd = true;
            // Set to the opposite of what is expected below, so that the click has to change it.
            harness.Get<Animator>("home").SetBool("back", false);

            help.click_();

            Assert.Equal(opening, HelpOpen(harness));
            Assert.Equal(!opening, help.clicked);
            Assert.Equal(opening, Controller(harness).panel_on_screen);
            Assert.Equal(opening ? active : idle, harness.Get<Image>("Help button").Colour);
            Assert.Equal(!opening, harness.Scene.FindAnyNode("Shown while closed")!.ActiveSelf);
            Assert.False(Back(harness, "popup menu"));
            Assert.False(Back(harness, "SideMenuInOut"));
            Assert.False(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
            Assert.False(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
            Assert.True(Back(harness, "home"));
        }
    }

    [Fact]
    public void TestHelpDoesNotOpenOverAnotherPanelButStillClosesTheMenus()
    {
        using var harness = OpenWithHelp();
        Start(harness);
        // Stands for another panel being open. The flag must still be true afterwards, because it
        // belongs to that panel and help never opened.
        Controller(harness).panel_on_screen = true;
        harness.Get<Animator>("popup menu").SetBool("back", true);

        Help(harness).click_();

        Assert.False(HelpOpen(harness));
        Assert.True(Help(harness).clicked);
        Assert.True(Controller(harness).panel_on_screen);
        Assert.False(Back(harness, "popup menu"));
    }

    [Fact]
    public void TestTouchexitOpensHelpWithTheButtonInOpaqueCyan()
    {
        using var harness = OpenWithHelp();
        Start(harness);

        // Opens help as click_ does, but colours the button cyan instead of the selected colour
        // set on the component.
        Help(harness).touchexit();

        Assert.True(HelpOpen(harness));
        Assert.Equal(new Colour(0, 1, 1, 1), harness.Get<Image>("Help button").Colour);
    }

    [Fact]
    public void TestThePictureFollowsTheBackgroundAndItsExitClosesHelpAndTheIcon()
    {
        using var harness = OpenWithHelp();
        Start(harness);
        Help(harness).click_();
        // The sprite is read only after a frame has run with the panel open.
        harness.Frames();
        var picture = harness.Get<Image>("Help picture");
        Assert.Equal("page-dark.png", picture.Sprite!.Name);
        Assert.Equal(2, picture.Sprite.Width);

        // Switches from the dark background to the white one. The same Image component is kept,
        // and only its sprite changes in the next frame.
        harness.Get<background>("Canvas").hidek();
        harness.Frames();
        Assert.Equal("page-white.png", picture.Sprite!.Name);
        Assert.Equal(255, picture.Sprite.Pixels![0]);

        harness.Get<helpimgauto>("Help picture").exit();
        Assert.False(HelpOpen(harness));
        // ActiveSelf is the node's own flag, so false means that the picture itself was switched
        // off, not just the panel around it.
        Assert.False(harness.Scene.FindAnyNode("Help picture")!.ActiveSelf);
    }

    /// <summary>
    /// Help opens on the dark background, yet the first case spoils only the white file and still
    /// expects no sprite. One bad file of the pair is enough to make the page plain.
    /// </summary>
    [Theory]
    [InlineData("page-white.png", "help picture \"page-white.png\" is missing: its page shows a plain panel")]
    [InlineData("page-dark.png", "help picture \"page-dark.png\" does not decode")]
    public void TestAMissingOrBrokenPictureIsLoggedAndItsPageShowsAPlainPanel(string bad, string logged)
    {
        // Both files start out good and the bad one is removed; the dark one is then put back with
        // bytes that are not a PNG.
        var files = new List<(string, byte[])> { ("page-dark.png", Png(2, 0)), ("page-white.png", Png(2, 255)) };
        files.RemoveAll(file => file.Item1 == bad);
        // A broken picture is there but is not a PNG; a missing one is not there at all.
        if (bad.Contains("dark")) files.Add((bad, "not a picture"u8.ToArray()));
        using var harness = OpenWithHelp(Pictures(files.ToArray()));
        Start(harness);
        Help(harness).click_();
        harness.Frames();

        // Exactly one warning may match. Only its beginning is compared, so further detail can
        // follow it.
        Assert.Single(harness.Log, line => line.StartsWith("warning: " + logged, StringComparison.Ordinal));
        var picture = harness.Get<Image>("Help picture");
        Assert.Null(picture.Sprite);
        // The plain panel takes the colour given to the loader as plain, which is idle here.
        Assert.Equal(idle, picture.Colour);
    }
}
