using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Study;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The screen around the body: the home, info and parent panels the orbit camera slides, the description panel,
/// the two side menus and the labels and buttons the components find by name.
/// </summary>
public sealed class MainScreen
{
    /// <summary>
    /// The order matters in three places: option_operations is read with the same index, and
    /// MainScene hands Options[0] to Options[4] to kmain by position. Each text also names its
    /// button's node, so changing a label renames that node.
    /// </summary>
    public static readonly string[] OPTION_LABELS = { "Hide", "Hide Others", "Xray", "Xray Others", "Isolate" };

    /// <summary>The selection controller's operation behind each option label, in the same order.</summary>
    private static readonly string[] option_operations =
    {
        nameof(kmain.hide), nameof(kmain.hideother), nameof(kmain.fadeobj), nameof(kmain.fadeeother), nameof(kmain.kisole),
    };

    /// <summary>The column of each option label in the language table, in the same order; Isolate keeps its words.</summary>
    private static readonly int[] language_columns = { 2, 3, 0, 1, -1 };

    /// <summary>
    /// Lettering for the description arrow, whose pill has the opaque Accent fill; the other labels
    /// are light because they lie on dark or nearly transparent shapes.
    /// </summary>
    private static readonly Colour dark = Colour.FromBytes(10, 20, 30);

    /// <summary>
    /// Width in canvas units, which also sets how far SideMenu moves the closed menu. The title and
    /// the shortcut are 280 wide and start at 20, so they leave 20 free on the right.
    /// </summary>
    private const float side_menu_width = 320;

    /// <summary>The width of the description panel's arrow tab, which peeks in at the window's right edge.</summary>
    public const float DESCRIPTION_TAB_WIDTH = 36;

    /// <summary>Clear of the wider side menu (the layer menu, 24 + 440) by a gap.</summary>
    private const float parent_bar_left = 480;

    /// <summary>How far below the top of the screen the side menus begin: under the home title and its subtitle.</summary>
    private const float side_menu_top = 130;

    /// <summary>How far above the bottom of the screen the side menus end.</summary>
    private const float side_menu_bottom = 40;

    public const string LANGUAGE_ENTRY = "Language entry";

    public const string INTERFACE = "Main interface";

    // Fourteen entries fit the side menu at the smallest window: room for two more beside the quiz.
    private const float entry_height = 30;
    private const float entry_gap = 4;

    private const float top_button_width = 96;
    private const float top_button_height = 44;
    private const float top_button_gap = 10;

    /// <summary>The pills the first row holds: more would reach over the body's head in the middle of the window.</summary>
    private const int top_buttons_in_a_row = 4;

    /// <summary>The main side menu's entries: a label and the node, component and operation it presses.</summary>
    private sealed record Entry(string Label, Node Target, string Component, string Operation);

    public MainScreen(Scene scene, Node game, touchman taps)
    {
        Canvas = scene.Add(new Node("Canvas", new Canvas { FitReference = true }, new RectTransform().Stretch()));
        Interface = Canvas.Add(new Node(INTERFACE, new RectTransform().Stretch()));
        HomePanel = Home();
        InfoPanel = Info(game, out var title, out var options);
        Title = title;
        Options = options;
        ParentPanel = ParentBar(game, out var parentName);
        ParentName = parentName;
        Description = DescriptionPanel(out var scroll, out var content);
        var describe = InfoPanel.FindDescendant("Description button")!;
        describe.Attach(new Button().Bind(Description, nameof(conhide), nameof(conhide.hidek)));
        Description.GetComponent<conhide>()!.icon = describe;
        DescriptionScroll = scroll;
        Content = content;
        Interface.Add(Rect("infotext", Corner.Top, new Vector2(0, -20), new Vector2(260, 28), Text("", 16, Muted, TextAlign.MiddleCenter)));
        var sideMenu = SideMenu("SideMenuInOut", "Side menu frame", "Menu", side_menu_width, out var sideFrame);
        var layerMenu = SideMenu("layerSideMenuInOut", "Layer menu frame", "Layers", Scenes.LayerMenu.WIDTH, out var layerFrame);
        LayerSideMenu = layerMenu;
        LayerMenu = layerMenu.Add(new Node("Layer menu", new layer_manage { Gstatus = Array.Empty<Node>(), Gstatus_sta = Array.Empty<bool>() }));
        Popup();
        MainSideMenu = sideMenu;
        TopButtons(sideMenu, layerMenu);
        var languages = LanguagePanel.Build(Canvas, LanguageOptions(), Title.GetComponent<Label>()!, Content.GetComponent<Label>()!);
        SideMenuEntries(sideMenu, layerMenu, game, languages);
        languages.GetComponent<language_seting>()!.ii = sideMenu.FindDescendant(LANGUAGE_ENTRY);

        sideMenu.Attach(new viewpanhide { Canvasob = sideFrame, slidemenuout = sideMenu, infoslid = Description, go = game });
        layerMenu.Attach(new layermenu_script { Canvasob = layerFrame, slidemenuout = layerMenu, lay = LayerMenu });
        Canvas.Attach(new TTSDemoSceneManager { c = Colour.White });
        Canvas.Add(Rect("Speech notice", Corner.Top, new Vector2(0, -112), new Vector2(480, 24), Text("", 16, alignment: TextAlign.MiddleCenter), new SpeechNotice()));
        InfoPanel.Attach(new CanvasGroup());
        Canvas.Attach(new Animation_scr
        {
            slidemenu = sideMenu.GetComponent<Animator>(),
            slidelevel = layerMenu.GetComponent<Animator>(),
            slidemenuflip = sideFrame.GetComponent<Animator>(),
            slidelevelflip = layerFrame.GetComponent<Animator>(),
            infopan = InfoPanel,
            homepan = HomePanel,
            parentpan = ParentPanel,
        });
        taps.Gameo = game;
        taps.slidemenu = sideMenu;
        taps.layermenu = layerMenu;
        taps.infoh = Description;
    }

    public Node Canvas { get; }

    /// <summary>
    /// The normal interface that drawing mode hides as one: the home, info, parent and description panels and the top
    /// bar. The side menus stay outside (the still-hold toggle in the main one is looked up every frame); drawing
    /// closes them instead.
    /// </summary>
    public Node Interface { get; }
    public Node HomePanel { get; }
    public Node InfoPanel { get; }
    public Node ParentPanel { get; }
    public Node Description { get; }
    public Node Title { get; }
    /// <summary>
    /// The label nodes that carry the buttons, not the pills behind them, in the order of
    /// OPTION_LABELS.
    /// </summary>
    public Node[] Options { get; }
    public Node ParentName { get; }
    public ScrollRect DescriptionScroll { get; }
    public Node Content { get; }
    public Node LayerMenu { get; }

    /// <summary>The top bar's button that opens the search panel.</summary>
    public Node SearchButton { get; private set; } = null!;

    /// <summary>The main side menu "SideMenuInOut".</summary>
    public Node MainSideMenu { get; }

    /// <summary>The home panel's second line, under the title.</summary>
    public Node HomeSubtitle { get; private set; } = null!;

    /// <summary>The layer side menu "layerSideMenuInOut", which holds the layer buttons.</summary>
    public Node LayerSideMenu { get; }

    private Node Home()
    {
        var home = Interface.Add(Rect("Home panel", Corner.TopLeft, Vector2.Zero, new Vector2(460, 90)));
        Slide(home, "back", new Vector2(24, -20), new Vector2(24, 120), startShown: true);
        home.Add(Rect("Home title", Corner.TopLeft, Vector2.Zero, new Vector2(400, 44), Text("Tessaline", 34, bold: true)));
        HomeSubtitle = home.Add(Rect("Home subtitle", Corner.TopLeft, new Vector2(0, -46), new Vector2(460, 28),
            Text("Muscles, bones and organs of the human body", 18, Muted)));
        return home;
    }

    private Node Info(Node game, out Node title, out Node[] options)
    {
        var info = Interface.Add(Rect("Info panel", Corner.Bottom, Vector2.Zero, new Vector2(1040, 104), Panel(18)));
        Slide(info, "back", new Vector2(0, 16), new Vector2(0, -140), startShown: false);
        title = info.Add(Rect("Objectname", Corner.TopLeft, new Vector2(24, -12), new Vector2(760, 40), Text("", 26, bold: true)));
        var speakName = info.Add(Rect("audio_obj", Corner.TopRight, new Vector2(-72, -12), new Vector2(40, 40), Pill(),
            new Button().Bind(Canvas, nameof(TTSDemoSceneManager), nameof(TTSDemoSceneManager.play_objectname))));
        speakName.Add(Fill("Name speech label", 0, Text("♪", 22, alignment: TextAlign.MiddleCenter)));
        var describe = info.Add(Rect("Description button", Corner.TopRight, new Vector2(-20, -12), new Vector2(40, 40), Pill()));
        describe.Add(Fill("Description button label", 0, Text("i", 22, alignment: TextAlign.MiddleCenter, bold: true)));
        options = new Node[OPTION_LABELS.Length];
        float x = 24;
        for (int i = 0; i < OPTION_LABELS.Length; i++)
        {
            float width = 40 + LongestWords(i) * 10.5f;
            var pill = info.Add(Rect(OPTION_LABELS[i] + " option", Corner.BottomLeft, new Vector2(x, 12), new Vector2(width, 36), Pill()));
            // The label is the button, so a click on the words presses it.
            var label = Text(OPTION_LABELS[i], 18, alignment: TextAlign.MiddleCenter);
            label.RaycastTarget = true;
            // Hover and press show on the pill rather than on the words.
            var button = new Button { TargetGraphic = pill.GetComponent<Image>() }.Bind(game, nameof(kmain), option_operations[i]);
            options[i] = pill.Add(Fill(OPTION_LABELS[i], 0, label, button));
            x += width + 12;
        }
        return info;
    }

    /// <summary>The most characters option <paramref name="option"/> shows in any language, with the blank each language adds.</summary>
    private static int LongestWords(int option)
    {
        int column = language_columns[option];
        int english = OPTION_LABELS[option].Length;
        return column < 0 ? english : Math.Max(english, maltylanguage.LABELS.Max(row => row[column].Length + 1));
    }

    /// <summary>The option labels the languages relabel, in the language table's column order.</summary>
    private Label[] LanguageOptions() =>
        Enumerable.Range(0, language_columns.Length - 1)
            .Select(column => Options[Array.IndexOf(language_columns, column)].GetComponent<Label>()!)
            .ToArray();

    private Node ParentBar(Node game, out Node parentName)
    {
        var bar = Interface.Add(Rect("Parent panel", Corner.BottomLeft, Vector2.Zero, new Vector2(340, 44), Panel(12)));
        // Right of where the side menus open, so that it never lies under one of them.
        Slide(bar, "back", new Vector2(parent_bar_left, 136), new Vector2(-400, 136), startShown: false);
        bar.Add(Rect("Parent caption", Corner.TopLeft, new Vector2(16, 0), new Vector2(70, 44), Text("Part of", 16, Muted)));
        var name = Text("", 18, bold: true);
        name.RaycastTarget = true;
        parentName = bar.Add(Rect("Parent name", Corner.TopLeft, new Vector2(86, 0), new Vector2(244, 44), name,
            new Button().Bind(game, nameof(kmain), nameof(kmain.isparectselectfun))));
        bar.Attach(new CanvasGroup());
        bar.Attach(new HiddenWhileEmpty { label = name });
        return bar;
    }

    private Node DescriptionPanel(out ScrollRect scroll, out Node content)
    {
        // The panel and its arrow tab on the left edge slide as one: the tab sits beside the open panel and peeks in
        // at the window's edge while the panel is away. The tab's "back" parameter moves nothing, so the cut models'
        // views, which keep it set, leave the tab where the panel has it rather than floating over the model.
        var holder = Interface.Add(new Node("infopananimation",
            new RectTransform { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(420 + DESCRIPTION_TAB_WIDTH, -320) }));
        Slide(holder, "SlideOut", new Vector2(-444 - DESCRIPTION_TAB_WIDTH, 30), new Vector2(-DESCRIPTION_TAB_WIDTH, 30), startShown: false);
        var panel = holder.Add(new Node("Description frame",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(DESCRIPTION_TAB_WIDTH / 2, 0), SizeDelta = new Vector2(-DESCRIPTION_TAB_WIDTH, 0) },
            Panel(18)));
        panel.Add(Rect("Description title", Corner.TopLeft, new Vector2(20, -14), new Vector2(300, 32), Text("Description", 20, bold: true)));
        var speak = panel.Add(Rect("Audioicon", Corner.TopRight, new Vector2(-16, -10), new Vector2(40, 40), Pill(),
            new Button().Bind(Canvas, nameof(TTSDemoSceneManager), nameof(TTSDemoSceneManager.play))));
        speak.Add(Fill("Description speech label", 0, Text("♪", 22, alignment: TextAlign.MiddleCenter)));
        var toStart = panel.Add(Rect("Description start", Corner.TopRight, new Vector2(-64, -10), new Vector2(40, 40), Pill(),
            new Button().Bind(holder, nameof(conhide), nameof(conhide.resetinfo))));
        toStart.Add(Fill("Description start label", 0, Text("↑", 22, alignment: TextAlign.MiddleCenter)));
        var viewport = panel.Add(new Node("Description view",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -60), SizeDelta = new Vector2(-40, -76) }));
        content = viewport.Add(new Node("Content",
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 400) },
            new Label("") { Size = 18, Colour = Colour.White, Font = FONT, RaycastTarget = false },
            new HeightFitter { Padding = 12 }));
        scroll = viewport.Attach(new ScrollRect { Content = content.GetComponent<RectTransform>() });
        var arrow = holder.Add(Rect("Description arrow", Corner.Centre, Vector2.Zero, new Vector2(DESCRIPTION_TAB_WIDTH, 72), Pill(Accent)));
        arrow.Add(Fill("Description arrow label", 0, Text("‹", 30, dark, TextAlign.MiddleCenter, bold: true)));
        var arrowRect = arrow.GetComponent<RectTransform>()!;
        arrowRect.AnchorMin = arrowRect.AnchorMax = new Vector2(0, 0.5f);
        arrowRect.Pivot = new Vector2(0, 0.5f);
        var arrowSlide = arrow.Attach(new Animator().Declare("back"));
        arrow.Attach(new Button().Bind(holder, nameof(conhide), nameof(conhide.hidek)));
        holder.Attach(new conhide { go = holder, panalbutton = arrowSlide, c = Colour.White, infoupimgrotete = arrow.GetComponent<Image>() });
        return holder;
    }

    /// <summary>A menu sliding in from the left, inside an outer frame whose controller the menu components also drive.</summary>
    private Node SideMenu(string name, string frameName, string title, float width, out Node frame)
    {
        frame = Canvas.Add(new Node(frameName, new RectTransform().Stretch(), new Animator().Declare("back").Declare("seetstop")));
        frame.GetComponent<RectTransform>()!.SizeDelta = Vector2.Zero;
        var menu = frame.Add(new Node(name,
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(width, -side_menu_top - side_menu_bottom) },
            Panel(18)));
        // Below the home title, which stays on screen beside the layer side menu, and clear of the window's foot.
        float y = (side_menu_bottom - side_menu_top) / 2;
        Slide(menu, "back", new Vector2(24, y), new Vector2(-width - 40, y), startShown: false);
        menu.Add(Rect(name + " title", Corner.TopLeft, new Vector2(20, -16), new Vector2(280, 32), Text(title, 22, bold: true)));
        return menu;
    }

    private void TopButtons(Node sideMenu, Node layerMenu)
    {
        TopButton("Menu button", "Menu", 0, new Button().Bind(sideMenu, nameof(viewpanhide), nameof(viewpanhide.hidek)));
        TopButton("Layers button", "Layers", 1, new Button().Bind(layerMenu, nameof(layermenu_script), nameof(layermenu_script.hidek)));
        var viewsButton = TopButton("Views button", "Views", 2, new Button().Bind(Canvas, nameof(viewscript), nameof(viewscript.click_)));
        Canvas.Attach(new viewscript { ii = viewsButton, c = PillColour, mf = viewsButton, MG = Canvas });
        SearchButton = TopButton(SearchPanel.BUTTON, "Search", 3);
    }

    /// <summary>
    /// A pill of the top bar, in slot <paramref name="slot"/> counted from the window's right edge, row by row; its
    /// words are on the node named after it with " label" added.
    /// </summary>
    public Node TopButton(string name, string label, int slot, params Component[] components)
    {
        int column = slot % top_buttons_in_a_row, row = slot / top_buttons_in_a_row;
        var at = new Vector2(-24 - column * (top_button_width + top_button_gap), -24 - row * (top_button_height + top_button_gap));
        var button = Interface.Add(Rect(name, Corner.TopRight, at, new Vector2(top_button_width, top_button_height), Pill()));
        foreach (var component in components) button.Attach(component);
        button.Add(Fill(name + " label", 0, Text(label, 18, alignment: TextAlign.MiddleCenter)));
        return button;
    }

    private void SideMenuEntries(Node sideMenu, Node layerMenu, Node game, Node languages)
    {
        var stillHold = StillHoldSlide.Toggle();
        var entries = new Entry[]
        {
            new("Views", Canvas, nameof(viewscript), nameof(viewscript.click_)),
            new("Layers", layerMenu, nameof(layermenu_script), nameof(layermenu_script.hidek)),
            new("Language", languages, nameof(language_seting), nameof(language_seting.click_)),
            new("Show everything again", game, nameof(kmain), nameof(kmain.refreshAllre)),
            new("Description from the start", game, nameof(kmain), nameof(kmain.inforeset)),
            new("Close menu and description", sideMenu, nameof(viewpanhide), nameof(viewpanhide.getbackviewmenu)),
            new("How to use", game, nameof(helpscript), nameof(helpscript.click_)),
            new(QuizPanel.ENTRY, Canvas, nameof(QuizSetup), nameof(QuizSetup.open)),
            new("White background", Canvas, nameof(background), nameof(background.hidek)),
            new(StillHoldSlide.LABEL, stillHold, nameof(rotatechk), nameof(rotatechk.hidek)),
            new("Start again", game, nameof(kmain), nameof(kmain.home)),
            new("Exit", Canvas, nameof(Exitscript), nameof(Exitscript.exit_app)),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var node = sideMenu.Add(Rect(entry.Label + " entry", Corner.TopLeft, new Vector2(20, -64 - i * (entry_height + entry_gap)),
                new Vector2(side_menu_width - 40, entry_height), Pill(), new Button().Bind(entry.Target, entry.Component, entry.Operation)));
            node.Add(Row(entry.Label + " entry label", 14, Text(entry.Label, 17)));
        }
        sideMenu.FindDescendant(StillHoldSlide.LABEL + " entry")!.Add(stillHold);
    }

    /// <summary>
    /// The popup the other panels send away when they open; the help panel has taken over what it showed, and nothing
    /// opens it now.
    /// </summary>
    private Node Popup() => Canvas.Add(new Node("popup menu", new Animator().Declare("back")));
}
