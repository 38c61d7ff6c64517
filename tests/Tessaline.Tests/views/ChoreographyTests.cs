/*
 * Checks a table of panel actions against sixteen yes-or-no readings of the atlas. For each row
 * the test opens an atlas, performs the setup steps, reads every column, performs the action and
 * reads the columns again. The row's cells, resolved against the first reading, give the expected
 * second one, so a panel the row does not mention must stay as it was. Rows and columns meet in
 * Leaves: a row fills in its cells, and each column picks its own cell and knows how to read the
 * live value.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Views;

// This folder has a stand-in of the same name for the layers' fixture.
using ViewsButton = global::Tessaline.Views.viewscript;

/// <summary>
/// How the side menus, the popup, the description panel, the views panel and the camera's three panels move
/// together in the real atlas: one row per action, each giving what the action leaves in every panel and flag.
/// </summary>
public sealed class ChoreographyTests
{
    /// <summary>What an action leaves in one column: a value, the value it found, or the opposite of it.</summary>
    public enum Cell
    {
        /// <summary>
        /// Must stay the first member: a cell that a row leaves out has the enum's default value,
        /// 0, and so means unchanged.
        /// </summary>
        Same,
        True,
        False,
        /// <summary>
        /// The opposite of the value read before the action: true is expected to become false, and
        /// false true.
        /// </summary>
        Toggled,
    }

    /// <summary>The operations a row sets its state up with and acts through.</summary>
    public enum Step
    {
        Select,
        /// <summary>
        /// Works as a toggle: the same step opens the menu in one row and, repeated, closes it in
        /// others.
        /// </summary>
        MainMenuHidek,
        /// <summary>
        /// Clears the menu's open flag and the outer view's back but leaves the side menu itself
        /// slid in, a state the viewclickflip row needs.
        /// </summary>
        MainMenuHidekForinfoclick,
        Getbackviewmenu,
        DescriptionHidek,
        /// <summary>
        /// Alternates with each press: the first sends the views panel away and sets clicked, the
        /// next brings it back and clears it.
        /// </summary>
        ViewsMenuClick,
        /// <summary>
        /// Hides the views panel through its own script, leaving the views menu's clicked flag for
        /// the next press to find.
        /// </summary>
        ViewsPanelHidek,
        LayerMenuHidek,
        PopupOpen,
        Viewclickflip,
        Knowobjlevlhide,
    }

    /// <summary>The cells of one row; a cell left out is unchanged by the action.</summary>
    public sealed record Leaves
    {
        public Cell SideMenu { get; init; }
        public Cell OuterBack { get; init; }
        public Cell OuterSeetstop { get; init; }
        public Cell LayerMenu { get; init; }
        public Cell Popup { get; init; }
        public Cell Description { get; init; }
        public Cell Arrow { get; init; }
        public Cell ViewsPanel { get; init; }
        public Cell Home { get; init; }
        public Cell Info { get; init; }
        public Cell Parent { get; init; }
        public Cell MenuOpen { get; init; }
        public Cell LayerMenuOpen { get; init; }
        public Cell DescriptionOpen { get; init; }
        public Cell ViewsAway { get; init; }
        public Cell PanelOnScreen { get; init; }
    }

    /// <summary>
    /// The setup steps run before the first reading and the action after it, so only the action's
    /// effect is held against the cells.
    /// </summary>
    public sealed record Row(Step[] Setup, Step Action, Leaves Leaves);

    /// <summary>
    /// Ties a cell to a live value: Expected picks the cell out of a row, Read fetches the same
    /// thing from the atlas, and Name labels it in a failure.
    /// </summary>
    private sealed record Column(string Name, Func<Leaves, Cell> Expected, Func<HeadlessHarness, bool> Read);

    /// <summary>
    /// Short names that keep the rows below readable as a table.
    /// </summary>
    private const Cell T = Cell.True;
    private const Cell F = Cell.False;

    /// <summary>The atlas opens on the views panel; most rows start with it sent away and the layer side menu it toggled closed again.</summary>
    private static readonly Step[] views_away = { Step.ViewsMenuClick, Step.LayerMenuHidek };

    /// <summary>
    /// The key is both the test case's name and the way the test finds its row. The table must stay
    /// below views_away, because static fields are initialised in the order they are written and
    /// these rows spread that array. A cell may also state a value that is already there: closing
    /// the main menu gives Parent = T although opening it had set that, which pins the value rather
    /// than a change.
    /// </summary>
    private static readonly Dictionary<string, Row> rows = new()
    {
        ["main side menu opens"] = new([.. views_away, Step.Select], Step.MainMenuHidek,
            new() { SideMenu = T, OuterBack = T, OuterSeetstop = T, Home = F, Info = F, Parent = T, MenuOpen = T }),
        ["main side menu closes with a selection"] = new([.. views_away, Step.Select, Step.MainMenuHidek], Step.MainMenuHidek,
            new() { SideMenu = F, OuterBack = F, Home = T, Info = T, Parent = T, MenuOpen = F }),
        ["main side menu closes without a selection"] = new([.. views_away, Step.MainMenuHidek], Step.MainMenuHidek,
            new() { SideMenu = F, OuterBack = F, Home = T, Parent = T, MenuOpen = F }),
        ["hidek_forinfoclick with the menu open"] = new([.. views_away, Step.MainMenuHidek], Step.MainMenuHidekForinfoclick,
            new() { OuterBack = F, MenuOpen = F }),
        ["getbackviewmenu with the description open"] = new([.. views_away, Step.DescriptionHidek, Step.MainMenuHidek], Step.Getbackviewmenu,
            new() { SideMenu = F, OuterBack = F, Description = F, MenuOpen = F, DescriptionOpen = F }),
        ["information panel opens"] = new(views_away, Step.DescriptionHidek,
            new() { Description = T, Arrow = T, DescriptionOpen = T }),
        ["information panel closes"] = new([.. views_away, Step.DescriptionHidek], Step.DescriptionHidek,
            new() { Description = F, Arrow = F, DescriptionOpen = F }),
        // From the start state, with the popup and the main side menu open for the press to close. Closing the
        // menu clears its flag too; the layer side menu the press opens sends the parent panel away.
        ["views menu first press"] = new([Step.PopupOpen, Step.MainMenuHidek], Step.ViewsMenuClick,
            new()
            {
                SideMenu = F, LayerMenu = Cell.Toggled, Popup = F, ViewsPanel = F, Home = T, Parent = F,
                MenuOpen = F, LayerMenuOpen = Cell.Toggled, ViewsAway = T, PanelOnScreen = F,
            }),
        ["views menu second press"] = new([.. views_away, Step.DescriptionHidek, Step.PopupOpen, Step.MainMenuHidek], Step.ViewsMenuClick,
            new() { SideMenu = F, Popup = F, Arrow = F, ViewsPanel = T, Home = T, MenuOpen = F, ViewsAway = F, PanelOnScreen = T }),
        // The panel's own close control hid it first, so the arrow stays.
        ["views menu second press, panel self-closed"] =
            new([.. views_away, Step.ViewsPanelHidek, Step.DescriptionHidek, Step.PopupOpen], Step.ViewsMenuClick,
                new() { SideMenu = F, Popup = F, ViewsPanel = T, Home = T, ViewsAway = F, PanelOnScreen = T }),
        // The side menus close each other, so the main one is left slid in by the close that spares its own controller.
        ["viewclickflip with both menus slid in"] =
            new([.. views_away, Step.MainMenuHidek, Step.MainMenuHidekForinfoclick, Step.LayerMenuHidek], Step.Viewclickflip,
                new() { SideMenu = F, LayerMenu = F }),
        ["knowobjlevlhide with the main side menu open"] = new([.. views_away, Step.Select, Step.MainMenuHidek], Step.Knowobjlevlhide,
            new() { SideMenu = F, OuterBack = F, Home = T, Info = T, Parent = T, MenuOpen = F }),
        ["knowobjlevlhide with the layer side menu open"] = new([.. views_away, Step.Select, Step.LayerMenuHidek], Step.Knowobjlevlhide,
            new() { SideMenu = F, LayerMenu = F, Parent = T, LayerMenuOpen = F }),
    };

    /// <summary>
    /// A new property in Leaves needs a column here, or its cells are never checked. Most readings
    /// are animator parameters, which tell where a panel has been sent and not where it is on its
    /// way, so the test needs no wait for the slides. The rest are the scripts' own flags, which
    /// can differ from the animators, as after hidek_forinfoclick.
    /// </summary>
    private static readonly Column[] columns =
    {
        new("\"SideMenuInOut\" back", l => l.SideMenu, h => Back(h, "SideMenuInOut")),
        new("outview back", l => l.OuterBack, h => MainMenu(h).outview!.GetBool("back")),
        new("outview seetstop", l => l.OuterSeetstop, h => MainMenu(h).outview!.GetBool("seetstop")),
        new("\"layerSideMenuInOut\" back", l => l.LayerMenu, h => Back(h, "layerSideMenuInOut")),
        new("\"popup menu\" back", l => l.Popup, h => Back(h, "popup menu")),
        new("description SlideOut", l => l.Description, h => h.Get<Animator>("infopananimation").GetBool("SlideOut")),
        new("description arrow back", l => l.Arrow, h => Description(h).panalbutton!.GetBool("back")),
        new("\"Views_select\" SlideOut", l => l.ViewsPanel, h => h.Get<Animator>(ViewsPanel.NAME).GetBool("SlideOut")),
        new("home panel back", l => l.Home, h => Orbit(h).home!.GetComponent<Animator>()!.GetBool("back")),
        new("info panel back", l => l.Info, h => Orbit(h).INFOHI!.GetComponent<Animator>()!.GetBool("back")),
        new("parent panel back", l => l.Parent, h => Orbit(h).parent!.GetComponent<Animator>()!.GetBool("back")),
        new("main side menu conviewd", l => l.MenuOpen, h => MainMenu(h).conviewd),
        new("layer side menu conviewd", l => l.LayerMenuOpen, h => LayerMenu(h).conviewd),
        new("description conview", l => l.DescriptionOpen, h => Description(h).conview),
        new("views menu clicked", l => l.ViewsAway, h => h.Get<ViewsButton>("Canvas").clicked),
        new("panel_on_screen", l => l.PanelOnScreen, h => h.Get<kmain>("Game").panel_on_screen),
    };

    /// <summary>
    /// Passes only the names, so each row runs and is reported as a case of its own.
    /// </summary>
    public static TheoryData<string> Actions => new(rows.Keys);

    [Theory]
    [MemberData(nameof(Actions))]
    public void TestEachActionLeavesThePanelsAndFlagsAsItsRowSays(string action)
    {
        var row = rows[action];
        // Opened anew for each case, because the steps toggle and a panel left over from another
        // row would turn their effect round.
        using var harness = AtlasCache.Open();
        foreach (var step in row.Setup) Perform(harness, step);
        // Lets the setup take effect before the first reading; otherwise a late change from the
        // setup would be taken for the action's.
        harness.Frames();
        var before = columns.Select(column => column.Read(harness)).ToArray();

        Perform(harness, row.Action);
        harness.Frames();

        // The index i pairs each column with its earlier reading, so both must come from the same
        // array in the same order. Comparing labelled text instead of bare values makes a failure
        // name the panel or flag that differs.
        var expected = columns.Select((column, i) => Describe(column, Resolve(column.Expected(row.Leaves), before[i]))).ToArray();
        var actual = columns.Select(column => Describe(column, column.Read(harness))).ToArray();
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Turns a cell into the value expected after the action. The last arm serves Same: with a
    /// reading of true before, Same gives true and Toggled gives false.
    /// </summary>
    private static bool Resolve(Cell cell, bool before) => cell switch
    {
        Cell.True => true,
        Cell.False => false,
        Cell.Toggled => !before,
        _ => before,
    };

    /// <summary>
    /// Gives for example "outview back T".
    /// </summary>
    private static string Describe(Column column, bool value) => $"{column.Name} {(value ? "T" : "F")}";

    /// <summary>
    /// Calls the scripts' methods directly instead of clicking buttons, so a step also works when
    /// its button is out of reach behind a panel.
    /// </summary>
    private static void Perform(HeadlessHarness harness, Step step)
    {
        switch (step)
        {
            case Step.Select:
                var controller = harness.Get<kmain>("Game");
                controller.Brain[0].GetComponent<knowobjects>()!.backclick();
                // Stops the case at once if nothing was selected, since the rows that expect the
                // info panel back depend on a selection.
                Assert.True(controller.selectedobj);
                break;
            case Step.MainMenuHidek: MainMenu(harness).hidek(); break;
            case Step.MainMenuHidekForinfoclick: MainMenu(harness).hidek_forinfoclick(); break;
            case Step.Getbackviewmenu: MainMenu(harness).getbackviewmenu(); break;
            case Step.DescriptionHidek: Description(harness).hidek(); break;
            case Step.ViewsMenuClick: harness.Get<ViewsButton>("Canvas").click_(); break;
            case Step.ViewsPanelHidek: harness.Get<organ_viewselect>(ViewsPanel.NAME).hidek(); break;
            case Step.LayerMenuHidek: LayerMenu(harness).hidek(); break;
            // Sets the animator's parameter itself, so no script reacts to the popup opening and
            // the other panels stay as they are.
            case Step.PopupOpen: harness.Get<Animator>("popup menu").SetBool("back", true); break;
            case Step.Viewclickflip: harness.Get<Animation_scr>("Canvas").viewclickflip(); break;
            case Step.Knowobjlevlhide: harness.Get<Animation_scr>("Canvas").knowobjlevlhide(); break;
            // A step added to the enum without a case here fails loudly instead of leaving a row's
            // setup silently incomplete.
            default: throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }

    private static bool Back(HeadlessHarness harness, string node) => harness.Get<Animator>(node).GetBool("back");

    private static viewpanhide MainMenu(HeadlessHarness harness) => harness.Get<viewpanhide>("SideMenuInOut");

    private static layermenu_script LayerMenu(HeadlessHarness harness) => harness.Get<layermenu_script>("layerSideMenuInOut");

    private static conhide Description(HeadlessHarness harness) => harness.Get<conhide>("infopananimation");

    /// <summary>
    /// The camera's script holds the home, info and parent panels, whose animators three of the
    /// columns read.
    /// </summary>
    private static SmoothOrbitCam Orbit(HeadlessHarness harness) => harness.Get<SmoothOrbitCam>("CameraSystem");
}
