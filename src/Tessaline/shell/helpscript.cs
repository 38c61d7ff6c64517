using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Shell;

/// <summary>
/// The help toggle on "Game": opens the help panel over the atlas (closing the menus first) and closes it again;
/// it never opens over another full-screen panel.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
public sealed class helpscript : Component
{
    /// <summary>True while the help panel is closed.</summary>
    public bool clicked;

    /// <summary>The help panel.</summary>
    public Node? helppanel;

    /// <summary>The help button's image, tinted while help is open.</summary>
    public Node? Helpg;

    /// <summary>Shown while help is closed, hidden while it is open.</summary>
    public Node? G;

    /// <summary>Idle tint of the help button.</summary>
    public Colour c = Colour.White;

    /// <summary>Active tint of the help button.</summary>
    public Colour sel = Colour.White;

    /// <inheritdoc />
    protected override void Start() => clicked = true;

    /// <summary>The help button: closes the menus, then closes help or, with no other panel up, opens it.</summary>
    public void click_()
    {
        CloseMenus();
        var controller = Find<kmain>("Game");
        if (!clicked)
        {
            controller.panel_on_screen = false;
            clicked = true;
            helppanel!.SetActive(false);
            Get<Image>(Helpg).Colour = c;
            G!.SetActive(true);
            return;
        }
        if (controller.panel_on_screen) return;
        controller.panel_on_screen = true;
        clicked = false;
        helppanel!.SetActive(true);
        Get<Image>(Helpg).Colour = sel;
        G!.SetActive(false);
    }

    /// <summary>The help button pressed from a touch: the active tint becomes opaque cyan first.</summary>
    public void touchexit()
    {
        sel = new Colour(0, 1, 1, 1);
        click_();
    }

    private void CloseMenus()
    {
        Find<Animator>("popup menu").SetBool("back", false);
        Find<Animator>("SideMenuInOut").SetBool("back", false);
        Find<viewpanhide>("SideMenuInOut").conviewd = false;
        Find<SmoothOrbitCam>("CameraSystem").fadeval(true, 1, 0);
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();
    }
}
