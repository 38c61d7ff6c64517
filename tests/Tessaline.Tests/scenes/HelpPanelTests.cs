/*
 * Opens help in the atlas by its pill and by the main menu's entry, and checks the pictures on its
 * pages. Help does not open while the views panel holds the screen, so both tests send that panel
 * away first and wait for the slide. While help is up it holds the screen itself, through kmain's
 * panel_on_screen, and must release it on closing.
 */
using Tessaline.Anatomy;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Tests.Scenes;

/// <summary>The help panel in the atlas: how it opens and closes, and the pictures it ships with.</summary>
public sealed class HelpPanelTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it follows the panel as it opens and closes.
    /// </summary>
    private bool Shown => harness.Scene.Find(HelpPanel.NAME) is not null;

    [Fact]
    public void TestThePillAndTheMenuEntryOpenHelpOnceTheViewsPanelHasGone()
    {
        // The views panel the atlas opens on holds the screen: help waits until it has gone.
        harness.Click(HelpPanel.BUTTON);
        Assert.False(Shown);

        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(HelpPanel.BUTTON);
        Assert.True(Shown);
        Assert.True(harness.Get<kmain>("Game").panel_on_screen);
        Assert.Equal(HelpPanel.PAGES_TEXT[0].Title, harness.LabelText("Help page name"));

        harness.Click(HelpPanel.CLOSE);
        Assert.False(Shown);
        // If the flag stayed set, the screen would still count as taken with nothing on it.
        Assert.False(harness.Get<kmain>("Game").panel_on_screen);

        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click("How to use entry");
        Assert.True(Shown);
    }

    [Fact]
    public void TestEveryPageHasBothItsPicturesOfTheSameSizeDecoded()
    {
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(HelpPanel.BUTTON);
        harness.Frames();

        Assert.DoesNotContain(harness.Log, line => line.Contains("help picture", StringComparison.Ordinal));
        // The page nodes are numbered from 1, whereas PAGES_TEXT is indexed from 0, so the loop
        // includes its length.
        for (int page = 1; page <= HelpPanel.PAGES_TEXT.Length; page++)
        {
            var picture = harness.Get<helpimgauto>($"Help page {page}");
            foreach (var texture in new[] { picture.sprBlack!, picture.sprWhite! })
            {
                Assert.Equal(((int)HelpPanel.PICTURE_SIZE.X, (int)HelpPanel.PICTURE_SIZE.Y), (texture.Width, texture.Height));
                // A texture can have a size without pixels, so this is what shows that the picture
                // was decoded.
                Assert.NotNull(texture.Pixels);
            }
            // Of the two pictures, the black one is on show when the panel opens.
            Assert.Same(picture.sprBlack, harness.Get<Image>($"Help page {page}").Sprite);
        }
    }
}
