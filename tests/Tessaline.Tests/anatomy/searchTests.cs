using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

/// <summary>The search panel over the small atlas: its toggle, the filter of its list and the press of a list item.</summary>
public sealed class searchTests : IDisposable
{
    /// <summary>Names of a list holder, for the filter: case, blanks, brackets and a name shorter than some texts.</summary>
    private static readonly string[] names =
    {
        "Deltoid", "Depressor", "DE muscle", "D", "deep fascia", "Biceps brachii (left)", "Brachialis (left)", "Tibialis",
        "Fascia of the deltoid",
    };

    private const string NAMES = "Names";

    private readonly HeadlessHarness harness = Open(scene =>
    {
        AddSearch(scene, names.Length);
        scene.Add(new Node(NAMES, new kmain { Brain = names.Select(name => new Node(name)).ToArray() }));
    });

    public searchTests()
    {
        Controller(harness).panel_on_screen = false;
    }

    public void Dispose() => harness.Dispose();

    private search_ Toggle => harness.Get<search_>("Canvas");

    private bo List => harness.Get<bo>(bo.NODE);

    private bool SlidOut => harness.Get<Animator>(bo.NODE).GetBool("SlideOut");

    /// <summary>The names the list shows, top to bottom.</summary>
    private string[] Shown() => List.items.Where(item => item.ActiveSelf).Select(item => item.GetComponentInChildren<Label>()!.Text).ToArray();

    private void Type(string text)
    {
        harness.Engine.Input.QueueText(text);
        harness.Frames();
    }

    private void OpenPanel()
    {
        harness.Click(SearchPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
    }

    /// <summary>Clicks the list item that shows <paramref name="name"/>.</summary>
    private void Pick(string name) =>
        harness.Click(List.items.First(item => item.ActiveSelf && item.GetComponentInChildren<Label>()!.Text == name).Name);

    [Theory]
    [InlineData("", "")]
    [InlineData("d", "D")]
    [InlineData("de", "De")]
    [InlineData("dE", "DE")]
    [InlineData("bic", "Bic")]
    [InlineData("éa", "Éa")]
    public void TestFirstLetterToUpper(string text, string expected) => Assert.Equal(expected, bo.FirstLetterToUpper(text));

    /// <summary>
    /// Typing brings the names that begin with the text, its first letter made capital, to the top (ordinal and
    /// otherwise case-sensitive); later, set apart, those with a later word that begins with it in any case. No
    /// name of the full list stays below them.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "Deltoid", "Depressor", "DE muscle", "D", "deep fascia", "Biceps brachii (left)", "Brachialis (left)", "Tibialis", "Fascia of the deltoid" }, 0)]
    [InlineData("d", new[] { "Deltoid", "Depressor", "DE muscle", "D", "Fascia of the deltoid" }, 1)]
    [InlineData("de", new[] { "Deltoid", "Depressor", "Fascia of the deltoid" }, 1)]
    [InlineData("DE", new[] { "DE muscle", "Fascia of the deltoid" }, 1)]
    [InlineData("Deltoids", new string[0], 0)]
    [InlineData("brachii", new[] { "Biceps brachii (left)" }, 1)]
    [InlineData("b", new[] { "Biceps brachii (left)", "Brachialis (left)" }, 0)]
    [InlineData("LEFT", new[] { "Biceps brachii (left)", "Brachialis (left)" }, 2)]
    [InlineData("t", new[] { "Tibialis", "Fascia of the deltoid" }, 1)]
    [InlineData("mus", new[] { "DE muscle" }, 1)]
    [InlineData("ialis", new string[0], 0)]
    [InlineData("brachii (l", new[] { "Biceps brachii (left)" }, 1)]
    public void TestTypingListsPrefixMatchesThenLaterWordMatchesAndNothingElse(string typed, string[] expected, int laterWords)
    {
        List.change(harness.Node(NAMES));
        OpenPanelOn(NAMES);

        Type(typed);

        Assert.Equal(expected, Shown());
        Assert.Equal(typed.Length == 0 ? names : List.GetPossibleMatches(bo.FirstLetterToUpper(typed)).Concat(List.GetLaterWordMatches(typed)), Shown());
        var shown = List.items.Where(item => item.ActiveSelf).ToArray();
        var colours = shown.Select(item => item.GetComponentInChildren<Label>()!.Colour).ToArray();
        Assert.All(colours[..^laterWords], colour => Assert.Equal(List.nameColour, colour));
        Assert.All(colours[^laterWords..], colour => Assert.Equal(List.laterWordColour, colour));
        var rule = harness.Scene.FindAnyNode("Search later words")!;
        // The rule parts the two groups, so it shows only with both.
        bool parted = laterWords > 0 && laterWords < shown.Length;
        Assert.Equal(parted, rule.ActiveInHierarchy);
        if (parted) Assert.Same(shown[^laterWords], rule.Parent);
    }

    /// <summary>The filter runs once a keystroke however often the list was refilled.</summary>
    [Fact]
    public void TestRefillingTheListOftenStillFiltersOnceAKeystroke()
    {
        for (int i = 0; i < 5; i++) List.change(harness.Node("Game"));
        OpenPanel();
        int before = harness.Log.Count(line => line == "Value Changed");

        Type("T");

        Assert.Equal(before + 1, harness.Log.Count(line => line == "Value Changed"));
        Assert.Equal(new[] { "Triceps" }, Shown());
        Assert.Contains("Triceps", harness.Log);
    }

    /// <summary>The matching helper on its own: ordinal, case-sensitive, whole typed text against each name's start.</summary>
    [Theory]
    [InlineData("De", new[] { "Deltoid", "Depressor" })]
    [InlineData("de", new[] { "deep fascia" })]
    [InlineData("Deltoid", new[] { "Deltoid" })]
    [InlineData("Deltoid ", new string[0])]
    [InlineData("", new[] { "Deltoid", "Depressor", "DE muscle", "D", "deep fascia", "Biceps brachii (left)", "Brachialis (left)", "Tibialis", "Fascia of the deltoid" })]
    public void TestGetPossibleMatches(string typed, string[] expected)
    {
        List.change(harness.Node(NAMES));

        Assert.Equal(expected, List.GetPossibleMatches(typed));
    }

    /// <summary>
    /// Opening refills the list from the selection controller, hides the items beyond it, empties and focuses the
    /// field, tints the button, marks a full-screen panel and brings every structure back
    /// to its normal, pickable look with no selection name.
    /// </summary>
    [Fact]
    public void TestOpeningListsEveryStructureOnAnEmptiedFocusedField()
    {
        List.change(harness.Node(NAMES));
        Select(harness, "Deltoid");
        Controller(harness).hide();
        OpenPanel();
        Type("Tr");
        Toggle.Anim_moveput();

        OpenPanel();

        Assert.Equal(Structures, Shown());
        Assert.Equal("", Toggle.inp!.Text);
        Assert.True(Toggle.inp.IsFocused);
        Assert.True(Toggle.clicked && SlidOut && Controller(harness).panel_on_screen);
        Assert.Equal(new Platform.Mathematics.Colour(0, 150, 255, 255), harness.Get<Image>(SearchPanel.BUTTON).Colour);
        Assert.Equal("", Controller(harness).objectname);
        Assert.Equal("Deltoid normal code 0", Look(harness, "Deltoid"));
        Assert.True(Back(harness, "home"));
    }

    /// <summary>The toggle does nothing with a "whiteLabel", another full-screen panel, no "Organ" or the model animation.</summary>
    [Theory]
    [InlineData("whiteLabel")]
    [InlineData("panel")]
    [InlineData("no Organ")]
    [InlineData("animation_Panel")]
    public void TestTheToggleRefusesToOpen(string reason)
    {
        var controller = Controller(harness);
        switch (reason)
        {
            case "panel": controller.panel_on_screen = true; break;
            case "no Organ": harness.Node("Organ").SetActive(false); break;
            default: harness.Scene.Add(new Node(reason)); break;
        }
        harness.Frames();

        Toggle.click_();

        Assert.False(Toggle.clicked || SlidOut);
        Assert.Equal(reason == "panel", controller.panel_on_screen);
        Assert.False(Toggle.inp!.IsFocused);
    }

    /// <summary>With the flag cleared by another panel while the search is open, the toggle closes it.</summary>
    [Fact]
    public void TestTheToggleClosesWhenAnotherPanelClearedTheFlag()
    {
        OpenPanel();
        Controller(harness).panel_on_screenout();

        Toggle.click_();

        Assert.False(Toggle.clicked || SlidOut || Toggle.inp!.IsFocused);
        Assert.Equal(Toggle.c, harness.Get<Image>(SearchPanel.BUTTON).Colour);
    }

    /// <summary>Picking another name selects it as a tap would, closes the panel, glides to it and brings the info and parent panels.</summary>
    [Fact]
    public void TestPickingANameSelectsItClosesThePanelAndGlides()
    {
        OpenPanel();

        Pick("Triceps");

        AssertSelected(harness, "Triceps");
        Assert.False(Toggle.clicked || SlidOut || Controller(harness).panel_on_screen);
        Assert.True(harness.Get<SmoothOrbitViewchanger>("Triceps").moving);
        Assert.True(Back(harness, "INFOHI") && Back(harness, "parent"));
        Assert.Contains("oneeeeeeeee", harness.Log);
    }

    /// <summary>
    /// An item of a panel already closed and sliding away (another full-screen panel came up meanwhile) does
    /// nothing: it neither selects nor clears the other panel's full-screen flag.
    /// </summary>
    [Fact]
    public void TestAnItemOfTheClosedPanelDoesNothing()
    {
        OpenPanel();
        var item = List.items.First(item => item.ActiveSelf && item.GetComponentInChildren<Label>()!.Text == "Triceps");
        Toggle.Anim_moveput();
        Controller(harness).panel_on_screenin();

        item.GetComponent<butonclick>()!.TaskOnClick();

        Assert.True(Controller(harness).panel_on_screen);
        Assert.NotEqual("Triceps", Controller(harness).objectname);
        Assert.False(harness.Get<SmoothOrbitViewchanger>("Triceps").moving);
    }

    /// <summary>Picking the selected name deselects it, shows the two prompts, closes the panel and still glides.</summary>
    [Theory]
    [InlineData(false, "Biceps normal code 0")]
    [InlineData(true, "Biceps xray code 1")]
    public void TestPickingTheSelectedNameDeselectsItAndStillGlides(bool xray, string look)
    {
        OpenPanel();
        var controller = Controller(harness);
        controller.setobjdetails("Biceps");
        if (xray) harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.XRAY;

        Pick("Biceps");

        Assert.Equal("k", controller.objectname);
        Assert.False(controller.selectedobj);
        Assert.Equal(look, Look(harness, "Biceps"));
        Assert.Equal(butonclick.TITLE_PROMPT, harness.LabelText("Objectname"));
        Assert.Equal(butonclick.DESCRIPTION_PROMPT, harness.LabelText("Content"));
        Assert.False(Toggle.clicked || SlidOut);
        Assert.True(harness.Get<SmoothOrbitViewchanger>("Biceps").moving);
    }

    /// <summary>
    /// A structure hidden while the panel is open can be picked: it comes back X-rayed under the highlight (and, as a
    /// selection of a hidden structure does, without its collider).
    /// </summary>
    [Fact]
    public void TestAHiddenStructurePickedComesBackXrayed()
    {
        OpenPanel();
        var controller = Controller(harness);
        controller.setobjdetails("Deltoid");
        controller.hide();
        controller.setobjdetails("Biceps");

        Pick("Deltoid");

        Assert.Equal("Deltoid", controller.objectname);
        Assert.Equal("Highlight code 1 untappable", Look(harness, "Deltoid"));
    }

    /// <summary>The item that the filter wrote a new name into picks that name, not the one it showed when it started.</summary>
    [Fact]
    public void TestAnItemPicksTheNameItShowsNow()
    {
        OpenPanel();
        Type("D");
        Assert.Equal(new[] { "Deltoid" }, Shown());

        Pick("Deltoid");

        Assert.Equal("Deltoid", Controller(harness).objectname);
        Assert.Equal("Highlight code 0", Look(harness, "Deltoid"));
        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
    }

    /// <summary>Ctrl+F opens the panel; Enter in its field picks the first name shown; the close control closes it.</summary>
    [Fact]
    public void TestKeysOpenAndPickAndTheCloseControlCloses()
    {
        var input = harness.Engine.Input;
        input.QueueKey(Platform.Input.Key.Control);
        input.QueueKey(Platform.Input.Key.F);
        harness.Frames();
        Waits.LetPanelsSlide(harness);
        Assert.True(Toggle.clicked && Toggle.inp!.IsFocused);

        Type("Tri");
        input.QueueKey(Platform.Input.Key.Enter);
        harness.Frames();

        Assert.Equal("Triceps", Controller(harness).objectname);
        Assert.False(Toggle.clicked);

        OpenPanel();
        harness.Click(SearchPanel.CLOSE);
        Assert.False(Toggle.clicked || SlidOut || Controller(harness).panel_on_screen);
    }

    private void OpenPanelOn(string holder)
    {
        // Opening refills from the selection controller; the list holder's names go in once it is open.
        OpenPanel();
        List.change(harness.Node(holder));
    }
}
