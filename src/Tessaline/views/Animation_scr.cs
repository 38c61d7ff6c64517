using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>Closing steps that the views and the structures share, on "Canvas".</summary>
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
        Find("SideMenuInOut")!.GetComponent<Animator>()!.SetBool("back", false);
        Find("layerSideMenuInOut")!.GetComponent<Animator>()!.SetBool("back", false);
        infopanhide();
    }

    /// <summary>Closes the main side menu and the layer side menu after a structure tap.</summary>
    public void knowobjlevlhide()
    {
        var sideMenu = Find("SideMenuInOut")!;
        sideMenu.GetComponent<Animator>()!.SetBool("back", false);
        var menu = sideMenu.GetComponent<viewpanhide>()!;
        if (menu.conviewd) menu.hidek();
        var layerMenu = Find("layerSideMenuInOut")!.GetComponent<layermenu_script>()!;
        if (layerMenu.conviewd) layerMenu.hidek();
    }

    /// <summary>Makes the info panel transparent.</summary>
    public void infopanhide() => infopan!.GetComponent<CanvasGroup>()!.Alpha = 0;

    /// <summary>Makes the info panel opaque.</summary>
    public void infopanshow() => infopan!.GetComponent<CanvasGroup>()!.Alpha = 1;

    /// <summary>Shows each side menu's flip control while that menu is away.</summary>
    public void cheak()
    {
        if (!slidemenu!.GetBool("back")) slidemenuflip!.SetBool("back", true);
        if (!slidelevel!.GetBool("back")) slidelevelflip!.SetBool("back", true);
    }
}
