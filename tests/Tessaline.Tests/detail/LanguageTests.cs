/*
 * Checks the atlas's language panel through its menu entry and through the canvas's language
 * table. xUnit builds a new instance for each test case, so the harness field is opened per case
 * and Dispose releases it. Some tests call SetLanguage directly; the others close the views panel,
 * open the side menu, click the language entry and then pick or close. The views panel has to go
 * first, because it holds the panel-on-screen flag that keeps the language panel shut.
 */
using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Detail;

/// <summary>The language panel of the real atlas: its menu entry, its guards, and what each language does to the option buttons.</summary>
public sealed class LanguageTests : IDisposable
{
    /// <summary>The option buttons' label nodes, in the language table's column order.</summary>
    private static readonly string[] options = { "Xray", "Xray Others", "Hide", "Hide Others" };

    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    private kmain Controller => harness.Get<kmain>("Game");

    /// <summary>
    /// Its clicked flag runs opposite to the panel: false while the panel is shown, true once it is
    /// closed or was refused.
    /// </summary>
    private language_seting Toggle => harness.Get<language_seting>(LanguagePanel.NAME);

    private bool PanelShown => harness.Get<Animator>(LanguagePanel.NAME).GetBool("SlideOut");

    private Colour EntryTint => harness.Get<Image>(MainScreen.LANGUAGE_ENTRY).Colour;

    private bool SideMenuOpen => harness.Get<viewpanhide>("SideMenuInOut").conviewd;

    /// <summary>
    /// Each row holds the language id, the four texts in the order of the options array, the font
    /// and the size. Trailing spaces are part of the expected text. Row 1 is written for the font
    /// named beside it, so its characters must stay exactly as they are.
    /// </summary>
    public static TheoryData<int, string[], string, float> Languages => new()
    {
        { 0, new[] { "Xray ", "Xray Others ", "Hide  ", "Hide Others " }, "Sans", 15 },
        { 1, new[] { ",Dljs ", "vU; ,Dljs ", "fNik,a ", "vU; fNik,a " }, "Kruti Dev 010", 20 },
        { 2, new[] { "X-Ray ", "X-Ray Andere ", "Verstecken ", "Andere Verstecken " }, "Sans", 15 },
        { 3, new[] { "X-射线 ", "X射線 其他 ", "隱藏 ", "隱藏其他 " }, "Droid Sans Fallback", 15 },
        { 4, new[] { "Rayos X ", "Rayos X Otros ", "Ocultar ", "Ocultar Otros " }, "Sans", 15 },
        { 5, new[] { "Rayons X ", "Rayons X Autres ", "Cacher ", "Cacher Autre " }, "Sans", 15 },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TestALanguageRelabelsTheFourOptionsInItsFontAndSize(int id, string[] texts, string font, float size)
    {
        // The table is called directly, so neither the menu nor the views panel matters here.
        harness.Get<maltylanguage>("Canvas").SetLanguage(id);

        for (int k = 0; k < options.Length; k++)
        {
            // The node name and the column share the index k: for id 2 and k 2 the node "Hide"
            // must show "Verstecken ".
            var label = harness.Get<Label>(options[k]);
            Assert.Equal((texts[k], font, size), (label.Text, label.Font, label.Size));
        }
        Assert.Equal(id, Controller.Languageid);
        // The description takes the language's own font, the name keeps the scene's; Isolate keeps its words.
        Assert.Equal(LanguagePanel.FONTS[id], harness.Get<Label>("Content").Font);
        Assert.Equal(UiKit.FONT_BOLD, harness.Get<Label>("Objectname").Font);
        Assert.Equal("Isolate", harness.LabelText("Isolate"));
    }

    [Fact]
    public void TestTheButtonsShowTheSceneTextsUntilALanguageIsPicked()
    {
        // The scene texts equal the node names and have no trailing space, while language 0 would
        // write "Xray ". A match therefore shows that no language has been applied, although the
        // id already reads 0.
        Assert.Equal(options, options.Select(harness.LabelText));
        Assert.Equal(0, harness.Get<maltylanguage>("Canvas").i);
        Assert.Equal(0, harness.Get<maltylanguage>("Canvas").getlanguage());
    }

    [Fact]
    public void TestEnglishAfterHindiRestoresTheSmallerSizeAndTheLatinFont()
    {
        var table = harness.Get<maltylanguage>("Canvas");
        // Hindi goes first to set its own face and size 20, so that English has something to undo.
        table.SetLanguage(maltylanguage.HINDI);
        table.SetLanguage(maltylanguage.ENGLISH);

        foreach (var option in options)
        {
            var label = harness.Get<Label>(option);
            Assert.Equal((UiKit.FONT, 15f), (label.Font, label.Size));
        }
    }

    [Fact]
    public void TestTheEntryOpensThePanelAndALanguageButtonPicksAndClosesIt()
    {
        CloseViewsPanel();
        // The layer side menu must be open beforehand, or finding it closed later would prove
        // nothing.
        Assert.True(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);
        OpenLanguagePanel();

        Assert.True(PanelShown);
        Assert.False(Toggle.clicked);
        Assert.True(Controller.panel_on_screen);
        Assert.Equal(new Colour(0, 1, 1, 1), EntryTint);
        Assert.False(SideMenuOpen);
        // Opening over the layer side menu closes it.
        Assert.False(harness.Get<layermenu_script>("layerSideMenuInOut").conviewd);

        harness.Click("German");
        Waits.LetPanelsSlide(harness);

        Assert.Equal("Verstecken ", harness.LabelText("Hide"));
        Assert.False(PanelShown);
        Assert.True(Toggle.clicked);
        Assert.False(Controller.panel_on_screen);
        Assert.Equal(UiKit.PillColour, EntryTint);
    }

    [Fact]
    public void TestTheCloseControlClosesThePanelWithoutAPick()
    {
        CloseViewsPanel();
        OpenLanguagePanel();

        harness.Click("Language close");

        Assert.False(PanelShown);
        Assert.False(Controller.panel_on_screen);
        // The text without trailing spaces is still the scene's own; picking English would have
        // given "Hide  ".
        Assert.Equal("Hide", harness.LabelText("Hide"));
    }

    /// <summary>
    /// Each row pairs a failure message with a step that sets up the guard. The second closes the
    /// views panel, so only the white label is left to block the entry.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHarness>> Guards => new()
    {
        // The views panel the atlas opens on holds the panel-on-screen flag.
        { "the views panel on screen", _ => { } },
        { "a white label present", h => { CloseViewsPanel(h); h.Scene.Add(new Node("whiteLabel")); } },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void TestTheEntryLeavesThePanelClosedButStillClosesTheMenus(string state, Action<HeadlessHarness> arrange)
    {
        arrange(harness);
        // Compared with its own earlier value, so the check holds whether or not the guard has the
        // flag set.
        bool flag = Controller.panel_on_screen;

        OpenLanguagePanel();

        Assert.False(PanelShown, state);
        Assert.True(Toggle.clicked, state);
        Assert.Equal(flag, Controller.panel_on_screen);
        Assert.Equal(UiKit.PillColour, EntryTint);
        Assert.False(SideMenuOpen, state);
    }

    [Fact]
    public void TestOptionsTurningOnAndOffKeepTheLanguagesFaceWhileIsolateKeepsItsStyles()
    {
        CloseViewsPanel();
        OpenLanguagePanel();
        harness.Click("Hindi");
        Waits.LetPanelsSlide(harness);
        harness.TapNode("Biceps brachii (left)");
        Waits.LetPanelsSlide(harness);

        harness.Click("Xray");
        var xray = harness.Get<Label>("Xray");
        Assert.Equal(Controller.colorsele, xray.Colour);
        Assert.Equal((",Dljs ", LanguagePanel.LEGACY_HINDI_FACE), (xray.Text, xray.Font));

        // Isolate is not relabelled and takes the bold face when on, the change the relabelled
        // options must resist.
        harness.Click("Isolate");
        Assert.Equal(UiKit.FONT_BOLD, harness.Get<Label>("Isolate").Font);

        // A reset turns every option off: the relabelled ones keep their face.
        Controller.refreshAllre();
        Assert.All(options, option => Assert.Equal(LanguagePanel.LEGACY_HINDI_FACE, harness.Get<Label>(option).Font));
        Assert.Equal(Controller.colordesele, xray.Colour);
    }

    private void CloseViewsPanel() => CloseViewsPanel(harness);

    /// <summary>
    /// Static, because the Guards data has no instance and passes in the harness it is given. It
    /// relies on the views panel being open, as it is when the atlas opens.
    /// </summary>
    private static void CloseViewsPanel(HeadlessHarness harness)
    {
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
    }

    /// <summary>
    /// The entry is reached through the side menu, so the menu gets time to slide in before the
    /// entry is clicked. Callers decide beforehand whether a guard is in force.
    /// </summary>
    private void OpenLanguagePanel()
    {
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click("Language entry");
        Waits.LetPanelsSlide(harness);
    }
}
