using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>Closing steps that the views and the structures share, on "Canvas".</summary>
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("layerSideMenuInOut", typeof(Animator), typeof(layermenu_script))]
public sealed class Animation_scr : Component
{
    /// <summary>Controller of the main side menu slide.</summary>
    public Animator? slidemenu;

    /// <summary>Controller of the layer side menu slide.</summary>
    public Animator? slidelevel;

    /// <summary>Flip controller shown while the main side menu is away.</summary>
    public Animator? slidemenuflip;

    /// <summary>Flip controller shown while the layer side menu is away.</summary>
    public Animator? slidelevelflip;

    /// <summary>Not used.</summary>
    public Animator? info;

    /// <summary>Not used.</summary>
    public Animator? psarent;

    /// <summary>Not used.</summary>
    public Node? parentpan;

    /// <summary>The info panel node; its canvas group hides or shows it.</summary>
    public Node? infopan;

    /// <summary>Not used.</summary>
    public Node? homepan;

    /// <summary>Sends both side menus away and hides the info panel; no open flag changes.</summary>
    public void viewclickflip()
    {
        Find<Animator>("SideMenuInOut").SetBool("back", false);
        Find<Animator>("layerSideMenuInOut").SetBool("back", false);
        infopanhide();
    }

    /// <summary>Closes the main side menu and the layer side menu after a structure tap.</summary>
    public void knowobjlevlhide()
    {
        var sideMenu = Find("SideMenuInOut")!;
        Get<Animator>(sideMenu).SetBool("back", false);
        var menu = Get<viewpanhide>(sideMenu);
        if (menu.conviewd) menu.hidek();
        var layerMenu = Find<layermenu_script>("layerSideMenuInOut");
        if (layerMenu.conviewd) layerMenu.hidek();
    }

    /// <summary>Makes the info panel transparent.</summary>
    public void infopanhide() => Get<CanvasGroup>(infopan).Alpha = 0;

    /// <summary>Makes the info panel opaque.</summary>
    public void infopanshow() => Get<CanvasGroup>(infopan).Alpha = 1;

    /// <summary>Shows each side menu's flip control while that menu is away.</summary>
    public void cheak()
    {
        if (!slidemenu!.GetBool("back")) slidemenuflip!.SetBool("back", true);
        if (!slidelevel!.GetBool("back")) slidelevelflip!.SetBool("back", true);
    }
}
