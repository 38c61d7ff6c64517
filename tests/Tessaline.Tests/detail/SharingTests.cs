/*
 * Tests the ways the atlas shares things. The Share pill hides some nodes, captures the screen,
 * saves a PNG in the data directory and opens the share sheet on it; ShareAppText opens the same
 * sheet with words only; TestScript shows its capture in a preview before sharing it. The headless
 * renderer yields a picture only through the Picture callback, so tests of a failed capture leave
 * it unset. A capture completes during a frame, so each request is followed by harness.Frames()
 * before anything is checked.
 */
using System.Buffers.Binary;
using Tessaline.Detail;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Tests.Detail;

/// <summary>The Share pill's capture, the share panel it opens, the recommendation and the preview flow.</summary>
public class SharingTests
{
    /// <summary>
    /// These nodes must be inactive while the picture is taken and active again afterwards, whether
    /// or not the capture succeeded.
    /// </summary>
    private static readonly string[] hidden_nodes = { ShareSheet.NODE, SharePanel.BUTTON, "Speech notice" };

    /// <summary>
    /// Each row lists the files already in the folder and the name expected next. The first clash
    /// gets -2, and if that is taken too, -3.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "2026-03-05-090807.png")]
    [InlineData(new[] { "2026-03-05-090807.png" }, "2026-03-05-090807-2.png")]
    [InlineData(new[] { "2026-03-05-090807.png", "2026-03-05-090807-2.png" }, "2026-03-05-090807-3.png")]
    // Another second's file is no clash.
    [InlineData(new[] { "2026-03-05-090806.png" }, "2026-03-05-090807.png")]
    public void TestAScreenshotIsNamedByItsLocalTimeAndAClashGetsTheNextFreeNumber(string[] existing, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("tessaline-names-").FullName;
        try
        {
            // Empty files are enough, since the choice of name depends on which files exist and
            // not on what they hold.
            foreach (var name in existing) File.WriteAllText(Path.Combine(folder, name), "");
            Assert.Equal(Path.Combine(folder, expected), ScreenCapture.FreePath(folder, new DateTime(2026, 3, 5, 9, 8, 7)));
        }
        finally
        {
            // Runs even when the assertion throws, so a failing case leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TestTheHoursOfAScreenshotsNameCountToTwentyFour()
    {
        // Hour 23 tells the two clocks apart: a twelve-hour format would give 115959.
        Assert.EndsWith("2026-12-31-235959.png", ScreenCapture.FreePath("/data", new DateTime(2026, 12, 31, 23, 59, 59)));
    }

    [Fact]
    public void TestTheShareButtonCapturesWithoutTheHiddenNodesAndOpensThePanelOnTheSavedPicture()
    {
        using var harness = AtlasCache.Open();
        var shown = new List<bool[]>();
        Renderer(harness).Picture = () =>
        {
            // The callback runs at the moment of capture, so it records whether the nodes are
            // hidden right then. One entry per capture also lets Assert.Single prove that one
            // picture was taken.
            shown.Add(hidden_nodes.Select(name => harness.Scene.FindAnyNode(name)!.ActiveSelf).ToArray());
            return new RgbaImage(harness.Engine.Screen.Width, harness.Engine.Screen.Height);
        };

        harness.Click(SharePanel.BUTTON);
        harness.Frames();

        Assert.Equal(new[] { false, false, false }, Assert.Single(shown));
        Assert.All(hidden_nodes, name => Assert.True(harness.Scene.FindAnyNode(name)!.ActiveSelf, name));
        var sheet = harness.Get<ShareSheet>(ShareSheet.NODE);
        var file = Assert.Single(Directory.GetFiles(harness.DataDirectory, "*.png"));
        // The real clock names this file, so only the shape of the name can be checked.
        Assert.Matches(@"^\d{4}-\d\d-\d\d-\d{6}\.png$", Path.GetFileName(file));
        Assert.Equal((1280, 720, 2), PngHeader(file));
        Assert.True(sheet.open);
        Assert.Equal(file, harness.LabelText("Share path"));
        Assert.Equal(file, sheet.file);
        var picture = harness.Get<Image>("Share picture").Sprite!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The two spaces after APP and the one at the end belong to the expected subject.
        Assert.Equal(("image/png", "Download APP  Velbrook ", "Velbrook App https://tessaline.org/velbrook"), (sheet.type, sheet.subject, sheet.text));
    }

    [Fact]
    public void TestTwoCapturesInOneSecondKeepBothPictures()
    {
        using var harness = AtlasCache.Open();
        int captures = 0;
        // The height grows with each capture, 2 and then 3, so a file's header tells which capture
        // it holds.
        Renderer(harness).Picture = () => new RgbaImage(4, 2 + captures++);
        // With the clock held still both captures want the same name, which forces the clash.
        harness.Get<screenshot>("Canvas").now = () => new DateTime(2026, 3, 5, 9, 8, 7);

        harness.Click(SharePanel.BUTTON);
        harness.Frames();
        harness.Click(SharePanel.BUTTON);
        harness.Frames();

        Assert.Equal((4, 2, 2), PngHeader(Path.Combine(harness.DataDirectory, "2026-03-05-090807.png")));
        Assert.Equal((4, 3, 2), PngHeader(Path.Combine(harness.DataDirectory, "2026-03-05-090807-2.png")));
        Assert.EndsWith("2026-03-05-090807-2.png", harness.LabelText("Share path"));
    }

    [Fact]
    public void TestACaptureThatFailsOpensNothingWarnsAndStillBringsTheNodesBack()
    {
        using var harness = AtlasCache.Open();

        // No Picture callback is set, so this capture has nothing to save.
        harness.Click(SharePanel.BUTTON);
        harness.Frames();

        Assert.False(harness.Get<ShareSheet>(ShareSheet.NODE).open);
        Assert.All(hidden_nodes, name => Assert.True(harness.Scene.FindAnyNode(name)!.ActiveSelf, name));
        Assert.Contains(harness.Log, line => line.Contains("cannot save the screenshot"));
        Assert.Empty(Directory.GetFiles(harness.DataDirectory, "*.png"));
    }

    [Fact]
    public void TestAPictureThatCannotBeWrittenOpensNothingWarnsAndLeavesNoFile()
    {
        using var harness = AtlasCache.Open();
        // The capture itself works here, so the failure has to come from writing the file. The
        // fixed clock makes the file's name known in advance.
        Renderer(harness).Picture = () => new RgbaImage(4, 4);
        harness.Get<screenshot>("Canvas").now = () => new DateTime(2026, 3, 5, 9, 8, 7);
        // A folder of the picture's name: the file cannot be created.
        Directory.CreateDirectory(Path.Combine(harness.DataDirectory, "2026-03-05-090807.png"));

        harness.Click(SharePanel.BUTTON);
        harness.Frames();

        Assert.False(harness.Get<ShareSheet>(ShareSheet.NODE).open);
        Assert.All(hidden_nodes, name => Assert.True(harness.Scene.FindAnyNode(name)!.ActiveSelf, name));
        // The warning names 090807.png and not a -2 file, so a folder of that name does not count
        // as a clash.
        Assert.Contains(harness.Log, line => line.Contains("cannot save the screenshot") && line.Contains("090807.png"));
        // GetFiles lists files and not folders, so the folder made above does not upset this
        // check.
        Assert.Empty(Directory.GetFiles(harness.DataDirectory, "*.png"));
    }

    [Theory]
    [InlineData(null, "https://tessaline.org/download")]
    [InlineData("https://example.org/get-it", "https://example.org/get-it")]
    public void TestTheRecommendationIsTheAppsTextWithItsStorePageAndNoPicture(string? setting, string link)
    {
        using var harness = AtlasCache.Open();
        if (setting is not null)
        {
            harness.Engine.Settings.SetString(Links.STORE_PAGE.Key, setting);
            // Attached after the setting is written, so the component under test begins with it in
            // place; Last() below picks this one. Without a setting, Last() takes the scene's own.
            harness.Get<ShareSheet>(ShareSheet.NODE).Node.Attach(new ShareAppText());
        }
        var recommend = harness.Scene.FindAnyNode(ShareSheet.NODE)!.GetComponents<ShareAppText>().Last();
        harness.Frames();

        recommend.shareText();
        Waits.LetPanelsSlide(harness);
        harness.Click("Share copy");

        var sheet = harness.Get<ShareSheet>(ShareSheet.NODE);
        // A null file marks a share of words alone, which is why the picture and the folder button
        // cannot be found below.
        Assert.Equal(("Tessaline", "Download APP Tessaline " + link, "text/plain", null), (sheet.subject, sheet.text, sheet.type, sheet.file));
        Assert.Equal(sheet.text, harness.LabelText("Share words"));
        Assert.Null(harness.Scene.Find("Share picture"));
        Assert.Null(harness.Scene.Find("Share folder"));
        Assert.Equal("share copy text Download APP Tessaline " + link, harness.Requests.Requests[^1]);
        Assert.Equal(ShareSheet.COPIED, harness.LabelText("Share message"));
    }

    /// <summary>
    /// Without a failure each button shows its own success message; with one, both show the text
    /// the share service returned.
    /// </summary>
    [Theory]
    [InlineData(null, ShareSheet.COPIED, ShareSheet.FOLDER_OPENED)]
    [InlineData("Cannot copy the picture: xclip is not installed", "Cannot copy the picture: xclip is not installed", "Cannot copy the picture: xclip is not installed")]
    public void TestThePanelsButtonsHandThePictureToTheDesktopAndShowItsAnswer(string? failure, string afterCopy, string afterFolder)
    {
        using var harness = AtlasCache.Open();
        Renderer(harness).Picture = () => new RgbaImage(8, 8);
        ((RecordingShare)harness.Engine.Services.Share).Failure = failure;
        harness.Click(SharePanel.BUTTON);
        harness.Frames();
        Waits.LetPanelsSlide(harness);
        string file = harness.Get<ShareSheet>(ShareSheet.NODE).file!;

        harness.Click("Share copy");
        Assert.Equal(afterCopy, harness.LabelText("Share message"));
        harness.Click("Share folder");
        Assert.Equal(afterFolder, harness.LabelText("Share message"));

        // Both requests are recorded in click order, even in the case where the service reports a
        // failure.
        Assert.Equal(new[] { $"share copy file {file} image/png", $"share open folder {harness.DataDirectory}" }, harness.Requests.Requests.TakeLast(2));
        harness.Click("Share close");
        Assert.False(harness.Get<ShareSheet>(ShareSheet.NODE).open);
    }

    [Fact]
    public void TestThePreviewShowsACaptureIgnoresTheButtonWhileShowingAndSharesTheFile()
    {
        using var harness = AtlasCache.Open();
        int captures = 0;
        // Heights run 4, then 5, so the saved file and the preview show which capture they came
        // from.
        Renderer(harness).Picture = () => new RgbaImage(6, 4 + captures++);
        var preview = AddPreview(harness);
        harness.Frames();
        // The holder has just been added, yet Find does not return it: the preview starts hidden,
        // and Find passes over hidden nodes where FindAnyNode does not.
        Assert.Null(harness.Scene.Find(TestScript.PREVIEW));

        preview.TakeScreenshot();
        harness.Frames();
        // Asked for while the preview is showing, so it must be ignored: the count stays at 1 and
        // the file keeps height 4.
        preview.TakeScreenshot();
        harness.Frames();

        Assert.Equal(1, captures);
        Assert.NotNull(harness.Scene.Find(TestScript.PREVIEW));
        string file = Path.Combine(harness.DataDirectory, TestScript.FILE_NAME);
        Assert.Equal((6, 4, 2), PngHeader(file));
        Assert.Equal((6, 4), (preview.pictureHolder!.Sprite!.Width, preview.pictureHolder.Sprite.Height));

        preview.Share();
        var sheet = harness.Get<ShareSheet>(ShareSheet.NODE);
        Assert.Equal((file, "image/png", "Download APP Velbrook https://tessaline.org/velbrook"), (sheet.file, sheet.type, sheet.text));

        preview.Cancel();
        Assert.Null(harness.Scene.Find(TestScript.PREVIEW));
        // Cancelling makes capture possible again, so the count now reaches 2.
        preview.TakeScreenshot();
        harness.Frames();
        Assert.Equal(2, captures);
    }

    [Fact]
    public void TestAPreviewCaptureThatFailsLeavesThePreviewHidden()
    {
        using var harness = AtlasCache.Open();
        var preview = AddPreview(harness);
        harness.Frames();

        preview.TakeScreenshot();
        harness.Frames();
        // Calls the handler directly with null, the no-picture case, after the requested capture
        // has had its frame.
        preview.ScreenshotCaptured(null);

        Assert.Null(harness.Scene.Find(TestScript.PREVIEW));
        Assert.False(File.Exists(Path.Combine(harness.DataDirectory, TestScript.FILE_NAME)));
    }

    [Fact]
    public void TestShareiosclickHidesTheNodesItWasGivenAndWithoutAnyDoesNothing()
    {
        using var harness = AtlasCache.Open();
        var nodes = Enumerable.Range(1, 3).Select(i => harness.Scene.Add(new Node("g" + i))).ToArray();
        var given = harness.Scene.Add(new Node("given", new shareiosclick(nodes[0], nodes[1], nodes[2]))).GetComponent<shareiosclick>()!;
        var bare = harness.Scene.Add(new Node("bare", new shareiosclick())).GetComponent<shareiosclick>()!;

        // The bare component is clicked first, while all three nodes are still active, so any node
        // it hid would show. The other order would mask that.
        bare.clickshare();
        Assert.All(nodes, node => Assert.True(node.ActiveSelf));
        given.clickshare();
        Assert.All(nodes, node => Assert.False(node.ActiveSelf));
    }

    /// <summary>
    /// The cast gives the tests the headless renderer's Picture callback.
    /// </summary>
    private static HeadlessRenderer Renderer(HeadlessHarness harness) => (HeadlessRenderer)harness.Engine.Renderer;

    private static TestScript AddPreview(HeadlessHarness harness)
    {
        var holder = new Node(TestScript.PREVIEW, new RectTransform(), new Image());
        var preview = new TestScript { pictureHolder = holder.GetComponent<Image>() };
        // The preview goes beside the share sheet, under the same parent. Add returns the node it
        // added, so the second Add puts the holder under "Preview" and not next to it.
        harness.Get<ShareSheet>(ShareSheet.NODE).Node.Parent!.Add(new Node("Preview", new RectTransform(), preview)).Add(holder);
        return preview;
    }

    /// <summary>A PNG file's width, height and colour type (2 is RGB without alpha), read from its header.</summary>
    private static (int Width, int Height, int ColourType) PngHeader(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, which puts the width at byte 16 and the height at 20, both big-endian. The bit
        // depth is at 24 and the colour type at 25.
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)), bytes[25]);
    }
}
