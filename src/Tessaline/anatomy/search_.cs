using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Anatomy;

/// <summary>
/// The search toggle on "Canvas": opens the search panel over the body (refilled from the selection controller's
/// current list, scrolled to the top, its field emptied and focused) and closes it. Ctrl+F opens it too.
/// </summary>
[LooksUp("whiteLabel", Optional = true)]
[LooksUp("Organ", Optional = true)]
[LooksUp("animation_Panel", Optional = true)]
[LooksUp("Game", typeof(kmain))]
[LooksUp(bo.NODE, typeof(bo))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class search_ : Component
{
    /// <summary>The panel is open.</summary>
    public bool clicked;

    /// <summary>The panel node; its controller's "SlideOut" is true while it is shown.</summary>
    public Node? SearchG;

    /// <summary>The search button, whose image is tinted while the panel is open.</summary>
    public Node? ii;

    private Animator? m_animator;

    /// <summary>The search button's idle tint.</summary>
    public Colour c = Colour.White;

    private Colour colordesel;

    /// <summary>The scroll view of the list.</summary>
    public ScrollRect? myScrollRect;

    /// <summary>The search text field.</summary>
    public InputField? inp;

    /// <inheritdoc />
    protected override void Start()
    {
        clicked = false;
        m_animator = Get<Animator>(SearchG);
        colordesel = new Colour(0, 150, 255, 255);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKey(Key.Control) && Input.GetKeyDown(Key.F)) click_();
    }

    /// <summary>
    /// Opens the panel, unless a "whiteLabel" or another full-screen panel is up, the scene has no "Organ" or the
    /// model animation is on; closes it only when another panel cleared the full-screen flag meanwhile.
    /// </summary>
    public void click_()
    {
        var controller = Find<kmain>("Game");
        if (Find("whiteLabel") is not null || controller.panel_on_screen) return;
        Find<bo>(bo.NODE).change(Find("Game")!);
        controller.selectedobj = true;

        Find<Animator>("popup menu").SetBool("back", false);
        Find<Animator>("SideMenuInOut").SetBool("back", false);
        var sideMenu = Find<viewpanhide>("SideMenuInOut");
        sideMenu.conviewd = false;
        Find<SmoothOrbitCam>("CameraSystem").fadeval(true, 0, 0);

        if (clicked)
        {
            Anim_moveput();
            return;
        }
        if (Find("Organ") is null || controller.panel_on_screen || Find("animation_Panel") is not null) return;

        sideMenu.conviewd = false;
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();

        myScrollRect!.VerticalNormalizedPosition = 1;
        m_animator!.SetBool("SlideOut", true);
        Get<Image>(ii).Colour = colordesel;
        clicked = true;

        controller.panel_on_screenin();
        controller.refresh_for_search();
        inp!.Text = "";
        // The user types at once: the field takes the keyboard.
        Engine.Ui.Focus(inp);
    }

    /// <summary>Closes the panel; typing no longer reaches its field.</summary>
    public void Anim_moveput()
    {
        Find<kmain>("Game").panel_on_screenout();
        Get<Image>(ii).Colour = c;
        clicked = false;
        m_animator!.SetBool("SlideOut", false);
        if (inp is { IsFocused: true }) Engine.Ui.Focus(null);
    }
}
