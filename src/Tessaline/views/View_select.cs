using System.Collections;
using System.Globalization;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The organ-system panel on "Views_select2", brought in by the organ-views button: one view per organ system.
/// A view closes the menus, shows its detail model out of <see cref="CUTS_GAMAMEOBJECT"/>, titles it, routes taps
/// to it, resets its materials and glides the camera to its preset.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("Canvas", typeof(viewscript), typeof(Animation_scr))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam), typeof(touchman))]
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("ButtonOP", typeof(viewoptionsel))]
[LooksUp(TITLE_LABEL, typeof(Label))]
[LooksUp(bo.NODE, typeof(bo))]
[LooksUp("Views_select", typeof(organ_viewselect), Optional = true)]
[LooksUp(HEART_PRESET, typeof(SmoothOrbitViewchanger), typeof(kmain))]
[LooksUp(DIGESTIVE_PRESET, typeof(SmoothOrbitViewchanger), typeof(kmain))]
[LooksUp("G_ise", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isos(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isopcol", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isosebp(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_iso", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isoseb(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isose(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isoa(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isosebpk(3)", typeof(SmoothOrbitViewchanger))]
[LooksUp("G_isoask", typeof(SmoothOrbitViewchanger))]
// A cross-section is present only while its model is shown; a view skips the refresh of one that is not.
[LooksUp(DIGESTIVE_CUT, typeof(cavitiman), Optional = true)]
[LooksUp("Colon", typeof(cavitiman), Optional = true)]
[LooksUp("Pencrease", typeof(cavitiman), Optional = true)]
[LooksUp("Liver Cut", typeof(cavitiman), Optional = true)]
// The breast's cut, "Breast", is not declared: it shares its name with the female body's breast group, which the
// layer menu declares, and the refresh looks for the manager on whichever of the two is found.
[LooksUp("Ear Anatomy", typeof(cavitiman), Optional = true)]
[LooksUp("Alveoli", typeof(cavitiman), Optional = true)]
[LooksUp("kidnycross", typeof(cavitiman), Optional = true)]
[LooksUp("Teeth", typeof(cavitiman), Optional = true)]
[LooksUp("skin", typeof(cavitiman), Optional = true)]
public sealed class View_select : Component
{
    /// <summary>The node the panel lives on.</summary>
    public const string NAME = "Views_select2";

    /// <summary>The label that shows the current view's title.</summary>
    public const string TITLE_LABEL = "panentnametxt";

    /// <summary>The heart's preset node, whose selection controller holds the heart model's structures.</summary>
    public const string HEART_PRESET = "G_isopcolbh";

    /// <summary>The digestive system's preset node, whose selection controller holds the digestive model's structures.</summary>
    public const string DIGESTIVE_PRESET = "G_isopcolb";

    /// <summary>The cross-section the digestive cross-section view routes taps to.</summary>
    public const string DIGESTIVE_CUT = "Stomach cut";

    // Each view shows a model of its own: the pancreas, liver and skin take slots apart from the colon, stomach
    // and kidney, so that no view shows another organ.
    private static readonly DetailView stomach = new(1, "Stomach cut", "Stomach cut", "G_isos(3)", ReleasesButton: true);
    private static readonly DetailView colon = new(0, "Colon", "Colon", "G_isopcol");
    private static readonly DetailView pancreas = new(3, "Pencrease", "Pencrease", "G_isosebp(3)", ReleasesButton: true);
    private static readonly DetailView liver = new(10, "Liver Cut", "Liver Cut", "G_iso");
    private static readonly DetailView breastView = new(2, "Breast", "Breast", "G_isoseb(3)");
    private static readonly DetailView earView = new(7, "Ear Anatomy", "Ear Anatomy", "G_isose(3)");
    private static readonly DetailView alveoli = new(5, "Alveoli", "Alveoli", "G_isoa(3)");
    private static readonly DetailView kidney = new(6, "kidnycross", "kidnycross", "G_isosebpk(3)");
    private static readonly DetailView teeth = new(4, "Teeth", "Teeth", "G_isoa(3)");
    private static readonly DetailView skinView = new(12, "skin", "skin", "G_isoask");
    // The cross-section alone: the model, title and camera stay as the last view left them.
    private static readonly DetailView digestiveCut = new(null, null, DIGESTIVE_CUT, null);

    private const int digestive_index = 11;
    private const int heart_index = 9;
    private const int eye_index = 8;
    private const string eye_name = "Eye";

    /// <summary>True after <see cref="hidek"/> slid the panel out; every other operation sets it false.</summary>
    public bool conview;

    /// <summary>The description panel node with <see cref="conhide"/>.</summary>
    public Node? infopan;

    /// <summary>The node of the selection controller whose latch, panel flag and structure lists the views use.</summary>
    public Node? G_main;

    /// <summary>Not used.</summary>
    public Node? G_view_buton;

    /// <summary>Not used.</summary>
    public Node? vertibra;

    /// <summary>The detail models by index; a view shows its own and hides the rest.</summary>
    public Node[] CUTS_GAMAMEOBJECT = Array.Empty<Node>();

    /// <summary>The highlight handed to the selection controller on "Game" at start.</summary>
    public Material? selectionmaterial;

    /// <summary>Not used.</summary>
    public Material? selectionmaterial_White;

    /// <summary>Not used.</summary>
    public Node? Gameobj_Animation_movetransform;

    /// <summary>Not used.</summary>
    public Colour myColor = Colour.White;

    /// <summary>Index of the detail model to show; keeps the last view's.</summary>
    public int vid;

    private Animator? m_animator;

    /// <inheritdoc />
    protected override void Start()
    {
        conview = false;
        Find<kmain>("Game").Select_material = selectionmaterial;
        m_animator = Get<Animator>(Node);
        Log.Write("in if");
    }

    /// <summary>Slides the panel in; a full-screen panel is up from now on.</summary>
    public void in_Anim()
    {
        conview = false;
        Find<kmain>("Game").panel_on_screenin();
        m_animator!.SetBool("SlideOut", true);
        Log.Write("in if");
    }

    /// <summary>Slides the panel out and toggles the layer side menu, whether it is open or not.</summary>
    public void out_Anim()
    {
        Find<kmain>("Game").panel_on_screenout();
        conview = false;
        m_animator!.SetBool("SlideOut", false);
        Find<layermenu_script>("layerSideMenuInOut").hidek();
        Log.Write("inif");
    }

    /// <summary>Slides the panel out once; a second press does nothing.</summary>
    public void hidek()
    {
        if (conview) return;
        Log.Write("in else");
        m_animator!.SetBool("SlideOut", false);
        conview = true;
    }

    /// <summary>True while the panel is in or on its way in.</summary>
    public bool Shown => m_animator?.GetBool("SlideOut") == true;

    /// <summary>
    /// The close button: slides the panel out. The views panel it was opened over may still be up, and then
    /// keeps the full-screen flag set.
    /// </summary>
    public void close_()
    {
        hidek();
        if (Find("Views_select")?.GetComponent<organ_viewselect>() is not { Shown: true }) Find<kmain>("Game").panel_on_screenout();
    }

    /// <summary>Releases the latch, so that the digestive-system, heart and eye views open again.</summary>
    public void viewselectdouble() => Get<kmain>(G_main).viweclickon = false;

    /// <summary>Deactivates every detail model.</summary>
    public void alld()
    {
        foreach (var model in CUTS_GAMAMEOBJECT) model.SetActive(false);
    }

    /// <summary>
    /// The digestive system, unless the latch is on. Both organ views make their model's structures the selectable
    /// and searched ones: the organs of a model the selection controller does not list could not be selected.
    /// </summary>
    public void G_colorf() => OpenOrgan(digestive_index, "Digestive System", DIGESTIVE_PRESET, heart: false);

    /// <summary>The heart, unless the latch is on.</summary>
    public void hart() => OpenOrgan(heart_index, "Heart", HEART_PRESET, heart: true);

    /// <summary>The stomach cross-section.</summary>
    public void Stomach__img_Stomach_F() => OpenDetail(stomach);

    /// <summary>The colon.</summary>
    public void colon_f() => OpenDetail(colon);

    /// <summary>The pancreas.</summary>
    public void pancer_F() => OpenDetail(pancreas);

    /// <summary>The liver cross-section.</summary>
    public void liver_crossf() => OpenDetail(liver);

    /// <summary>The breast.</summary>
    public void breast() => OpenDetail(breastView);

    /// <summary>The ear.</summary>
    public void ear() => OpenDetail(earView);

    /// <summary>The alveoli.</summary>
    public void Alveoli_() => OpenDetail(alveoli);

    /// <summary>The kidney cross-section.</summary>
    public void kidny() => OpenDetail(kidney);

    /// <summary>The teeth.</summary>
    public void TEETH() => OpenDetail(teeth);

    /// <summary>The skin.</summary>
    public void skin() => OpenDetail(skinView);

    /// <summary>Routes taps to the stomach cross-section, keeping the shown model, the title and the camera.</summary>
    public void DigestiveSystem_F() => OpenDetail(digestiveCut);

    /// <summary>The eye, unless the latch is on.</summary>
    public void eyea()
    {
        var controller = Get<kmain>(G_main);
        if (controller.viweclickon) return;
        DescriptionArrow(vertebra: true);
        MainSideMenu.hidek_forinfoclick();
        controller.viweclickon = true;
        controller.panel_on_screenout();
        vid = eye_index;
        HomePanel();
        Find<Animation_scr>("Canvas").viewclickflip();
        Find<viewoptionsel>("ButtonOP").clicked = false;
        LeaveForModel();
        Taps.cut = eye_name;
        Title(eye_name);
        ShowModel();
        Find<SmoothOrbitViewchanger>("G_ise").onclick();
    }

    private kmain Main => Get<kmain>(G_main);

    private viewpanhide MainSideMenu => Find<viewpanhide>("SideMenuInOut");

    private touchman Taps => Find<touchman>("CameraSystem");

    private void OpenDetail(DetailView view)
    {
        DescriptionArrow(vertebra: true);
        MainSideMenu.hidek_forinfoclick();
        Main.viweclickon = true;
        PopupAway();
        m_animator!.SetBool("SlideOut", false);
        Main.panel_on_screenout();
        if (view.ReleasesButton) Find<viewoptionsel>("ButtonOP").clicked = false;
        StartRoutine(nameof(OpenDetail), LogAndWait());
        ViewsMenu();
        MainSideMenu.conviewd = false;
        Settled();
        Find<Animation_scr>("Canvas").viewclickflip();
        HomePanel();
        LayerSideMenuClosed();
        if (view.Index is int index) vid = index;
        Taps.cut = view.Cut;
        if (view.Title is not null) Title(view.Title);
        ShowModel();
        if (Find(view.Cut)?.GetComponent<cavitiman>() is { } crossSection) crossSection.refesh();
        if (view.Preset is not null) Find<SmoothOrbitViewchanger>(view.Preset).onclick();
    }

    private void OpenOrgan(int index, string title, string preset, bool heart)
    {
        var controller = Main;
        if (controller.viweclickon) return;
        if (heart) controller.refresh();
        controller.viweclickon = true;
        DescriptionArrow(vertebra: false);
        G_main!.SetActive(true);
        controller.panel_on_screenout();
        vid = index;
        if (heart) Find<viewoptionsel>("ButtonOP").clicked = false;
        HomePanel();
        Find<Animation_scr>("Canvas").viewclickflip();
        LeaveForModel();
        Title(title);
        ShowModel();
        SelectStructuresOf(preset);
        Find<SmoothOrbitViewchanger>(preset).onclick();
        Find<bo>(bo.NODE).change(Find(preset)!);
    }

    /// <summary>From now on taps and the options act on the structures and groups held on <paramref name="preset"/>.</summary>
    private void SelectStructuresOf(string preset)
    {
        var lists = Find<kmain>(preset);
        var controller = Main;
        controller.ReplaceBrain(lists.Brain);
        controller.Group1 = lists.Group1;
        controller.Group2 = lists.Group2;
    }

    /// <summary>The guarded views' closing: the views menu pressed, this panel, the popup and the side menus away.</summary>
    private void LeaveForModel()
    {
        ViewsMenu();
        m_animator!.SetBool("SlideOut", false);
        MainSideMenu.conviewd = false;
        PopupAway();
        LayerSideMenuClosed();
        Settled();
    }

    private void ShowModel()
    {
        for (int i = 0; i < CUTS_GAMAMEOBJECT.Length; i++) CUTS_GAMAMEOBJECT[i].SetActive(i == vid);
    }

    private void DescriptionArrow(bool vertebra)
    {
        var description = Get<conhide>(infopan);
        description.isVertibra = vertebra;
        if (vertebra) description.panlbuths();
        else description.panlbuth();
    }

    private void ViewsMenu() => Find<viewscript>("Canvas").click_();

    private void HomePanel() => Find<SmoothOrbitCam>("CameraSystem").fadeval(true, 0, 0);

    private void PopupAway() => Find<Animator>("popup menu").SetBool("back", false);

    private void LayerSideMenuClosed()
    {
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();
    }

    private void Title(string title) => Find<Label>(TITLE_LABEL).Text = title;

    private void Settled()
    {
        conview = false;
        Log.Write("in if");
    }

    private IEnumerator LogAndWait()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS);
    }

    /// <summary>A detail view: the model to show, the title, the cross-section taps go to and the preset; a null keeps what was there.</summary>
    private sealed record DetailView(int? Index, string? Title, string Cut, string? Preset, bool ReleasesButton = false);
}
