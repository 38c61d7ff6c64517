using System.Collections;
using System.Globalization;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// The views panel on "Views_select", on screen when the atlas opens: the male body, the female body, the body with
/// its skin on, and the model animation. A body view switches the body, installs that body's structure lists and
/// glides the camera to the whole body.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("G_iseo", typeof(SmoothOrbitViewchanger), typeof(kmain))]
[LooksUp("Canvas", typeof(viewscript))]
[LooksUp("infopananimation", typeof(conhide))]
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("Layer menu", typeof(layer_manage))]
[LooksUp("MF", typeof(Malefemalescript))]
[LooksUp(bo.NODE, typeof(bo))]
[LooksUp("Quad", Optional = true)]
[LooksUp(View_select.NAME, typeof(View_select), Optional = true)]
public sealed class organ_viewselect : Component
{
    /// <summary>The node of the whole-body preset, whose holder keeps the female body's lists.</summary>
    public const string WHOLE_BODY = "G_iseo";

    /// <summary>True after <see cref="hidek"/> slid the panel out; the other operations set it false.</summary>
    public bool conview;

    /// <summary>Activated by the female-body view.</summary>
    public Node? mf;

    /// <summary>Activated by the skin-on view.</summary>
    public Node? mfbody;

    /// <summary>The body the model-animation view hides.</summary>
    public Node? G_main;

    /// <summary>The holder of the male body's lists, activated by the three body views.</summary>
    public Node? G_V;

    /// <summary>Activated by the skin-on view.</summary>
    public Node? gameob;

    /// <summary>Materials of the animated model.</summary>
    public Material[] materialmaltycolor = Array.Empty<Material>();

    /// <summary>The highlight handed to the selection controller at start and by the model-animation view.</summary>
    public Material? selectionmaterial;

    /// <summary>The animated model, shown by the model-animation view.</summary>
    public Node? Gameobj_Animation_movetransform;

    /// <summary>The walk, run and return panel of the animated model, shown with it; the return takes it away.</summary>
    public Node? animationPanel;

    /// <summary>Textures for the animated model's materials; element i goes to material i.</summary>
    public Texture[] colortrxture = Array.Empty<Texture>();

    private Animator? m_animator;

    /// <inheritdoc />
    protected override void Start()
    {
        conview = false;
        Controller.Select_material = selectionmaterial;
        m_animator = Get<Animator>(Node);
        m_animator.SetBool("SlideOut", true);
        Log.Write("in if");
    }

    /// <summary>Slides the panel in; a full-screen panel is up from now on.</summary>
    public void in_Anim()
    {
        conview = false;
        Controller.panel_on_screenin();
        m_animator!.SetBool("SlideOut", true);
        Log.Write("in if");
    }

    /// <summary>True while the panel is in or on its way in.</summary>
    public bool Shown => m_animator?.GetBool("SlideOut") == true;

    /// <summary>Slides the panel out, with the organ-system panel that lies over it, and toggles the layer side menu.</summary>
    public void out_Anim()
    {
        // Left up alone, the organ-system panel would stay on screen with the full-screen flag cleared.
        if (Find(View_select.NAME)?.GetComponent<View_select>() is { Shown: true } organs) organs.hidek();
        Controller.panel_on_screenout();
        conview = false;
        m_animator!.SetBool("SlideOut", false);
        Find<layermenu_script>("layerSideMenuInOut").hidek();
        Log.Write("in if");
    }

    /// <summary>Slides the panel out once; a second press does nothing.</summary>
    public void hidek()
    {
        if (conview) return;
        Log.Write("in else");
        m_animator!.SetBool("SlideOut", false);
        conview = true;
    }

    /// <summary>Releases the organ-system views' double-press latch.</summary>
    public void viewselectdouble() => Controller.viweclickon = false;

    /// <summary>The male body: switch, its lists, the whole-body glide.</summary>
    public void G_colorf()
    {
        WholeBody.onclick();
        Controller.panel_on_screenout();
        G_V!.SetActive(true);
        ViewsMenu();
        DescriptionArrowAway();
        m_animator!.SetBool("SlideOut", false);
        MainSideMenuClosed();
        PopupAway();
        Find<Malefemalescript>("MF").M();
        LayerSideMenuClosed();
        Settled();
        CopyLists(G_V);
        WholeBody.onclick();
        RefreshLayers();
        Search(G_V);
    }

    /// <summary>The female body: the current list shown again, the switch, the female lists, the whole-body glide.</summary>
    public void G_maltycolorf()
    {
        mf!.SetActive(true);
        G_V!.SetActive(true);
        WholeBody.onclick();
        Controller.panel_on_screenout();
        Controller.refresh();
        PopupAway();
        Find<Malefemalescript>("MF").F();
        ViewsMenu();
        DescriptionArrowAway();
        MainSideMenuClosed();
        m_animator!.SetBool("SlideOut", false);
        Settled();
        LayerSideMenuClosed();
        var wholeBody = Find(WHOLE_BODY)!;
        CopyLists(wholeBody);
        WholeBody.onclick();
        RefreshLayers();
        Search(wholeBody);
    }

    /// <summary>The body with its skin on, for surface anatomy; the panel stays on screen.</summary>
    public void mok()
    {
        mfbody!.SetActive(true);
        gameob!.SetActive(true);
        G_V!.SetActive(true);
        DescriptionArrowAway();
        LayerSideMenuClosed();
        Settled();
        WholeBody.onclick();
    }

    /// <summary>The model animation: the body hidden, the animated model shown with its textures.</summary>
    public void G_animationf()
    {
        Find("Quad")?.SetActive(false);
        Controller.panel_on_screenout();
        Gameobj_Animation_movetransform!.SetActive(true);
        animationPanel?.SetActive(true);
        StartRoutine(nameof(G_animationf), LogStart());
        for (int i = 0; i < materialmaltycolor.Length; i++) materialmaltycolor[i].MainTexture = colortrxture[i];
        Controller.Select_material = selectionmaterial;
        G_main!.SetActive(false);
        ViewsMenu();
        PopupAway();
        MainSideMenuClosed();
        m_animator!.SetBool("SlideOut", false);
        Settled();
        LayerSideMenuClosed();
        WholeBody.onclick();
    }

    private kmain Controller => Find<kmain>("Game");

    private SmoothOrbitViewchanger WholeBody => Find<SmoothOrbitViewchanger>(WHOLE_BODY);

    private IEnumerator LogStart()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS);
    }

    private void ViewsMenu() => Find<viewscript>("Canvas").click_();

    private void DescriptionArrowAway()
    {
        var description = Find<conhide>("infopananimation");
        description.isVertibra = false;
        description.panlbuth();
    }

    private void MainSideMenuClosed() => Find<viewpanhide>("SideMenuInOut").conviewd = false;

    private void PopupAway() => Find<Animator>("popup menu").SetBool("back", false);

    private void LayerSideMenuClosed()
    {
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();
    }

    private void Settled()
    {
        conview = false;
        Log.Write("in if");
    }

    private void RefreshLayers() => Find<layer_manage>("Layer menu").Update_LAYER();

    /// <summary>
    /// Installs a holder's lists in the selection controller: the structures of that body still in view (a peeled
    /// layer stays out of reach until it comes back), then its structure groups, so the groups act on that body.
    /// </summary>
    private void CopyLists(Node source)
    {
        var lists = Get<kmain>(source);
        var controller = Controller;
        // The switch shows the new body's sets only on the next frame, so each structure's own flag says whether it is in view.
        controller.ReplaceBrain(lists.Brain.Where(s => s.ActiveSelf).ToArray());
        controller.Group1 = lists.Group1;
        controller.Group2 = lists.Group2;
        controller.Group12 = lists.Group12;
        controller.Group22 = lists.Group22;
        controller.Group3 = lists.Group3;
        controller.Group4 = lists.Group4;
    }

    /// <summary>The search offers the chosen body's structures, peeled ones included.</summary>
    private void Search(Node source) => Find<bo>(bo.NODE).change(source);
}
