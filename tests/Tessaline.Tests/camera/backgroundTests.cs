/*
 * Plays the atlas through a headless harness to check that one menu entry switches the background
 * between dark and white. The test opens the side menu once, presses the entry twice and, after
 * each press, compares the toggle's flag, the camera's colour, the entry's two words and the ink
 * of the labels. The harness belongs to the test instance, which xUnit creates anew for each test
 * and disposes afterwards.
 */
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Tests.Cameras;

/// <summary>The atlas's background entry: the camera's colour, the entry's two words and the words on the bare background.</summary>
public sealed class backgroundTests : IDisposable
{
    private readonly Platform.Testing.HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    private background Toggle => harness.Get<background>("Canvas");

    /// <summary>Opens the main side menu of an atlas just started.</summary>
    internal static void OpenMenu(Platform.Testing.HeadlessHarness harness)
    {
        // The views panel, on screen at the start, covers the menu.
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
    }

    private void Press()
    {
        harness.Click(BackgroundToggle.ENTRY);
        harness.Frames();
    }

    /// <summary>
    /// The entry offers the state it would switch to, so on white the "to white" word is off and
    /// the "to dark" word on. One of the two is inactive in either state, so the lookup has to find
    /// inactive nodes too.
    /// </summary>
    private void AssertState(bool white)
    {
        Assert.Equal(white, Toggle.backchange);
        Assert.Equal(white ? background.WHITE : background.DARK, harness.Get<Camera>("Main Camera").BackgroundColour);
        Assert.Equal(!white, harness.Scene.FindAnyNode(BackgroundToggle.TO_WHITE)!.ActiveSelf);
        Assert.Equal(white, harness.Scene.FindAnyNode(BackgroundToggle.TO_DARK)!.ActiveSelf);
    }

    [Fact]
    public void TestTheEntryTurnsTheBackgroundWhiteAndBackOfferingTheOtherEachTime()
    {
        AssertState(white: false);
        var title = harness.Get<Label>("Home title");
        var subtitle = harness.Get<Label>("Home subtitle");
        // The labels' own colours are read before the first press, since white replaces them with
        // the ink and the second press has to bring them back.
        var (titleOwn, subtitleOwn) = (title.Colour, subtitle.Colour);
        OpenMenu(harness);

        Press();
        AssertState(white: true);
        Assert.Equal(BackgroundInk.INK, title.Colour);
        Assert.Equal(BackgroundInk.INK, harness.Get<Label>("Menu button label").Colour);

        Press();
        AssertState(white: false);
        Assert.Equal(titleOwn, title.Colour);
        Assert.Equal(subtitleOwn, subtitle.Colour);
    }
}
