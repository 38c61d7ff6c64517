using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>The main side menu on "SideMenuInOut": opening it sends the info and home panels away, closing brings them back.</summary>
// Optional: scenes without side menus give the tap handler one that never opens, and it looks nothing up.
[LooksUp("ButtonOP", typeof(viewoptionsel), Optional = true)]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam), Optional = true)]
[LooksUp("SideMenuInOut", typeof(Animator), Optional = true)]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script), Optional = true)]
[LooksUp("popup menu", typeof(Animator), Optional = true)]
public sealed class viewpanhide : SideMenu
{
    /// <summary>The description panel node with <see cref="conhide"/>.</summary>
    public Node? infoslid;

    /// <summary>The node whose selection controller decides whether closing brings the info panel back.</summary>
    public Node? go;

    /// <summary>
    /// Toggles the main side menu, unless the organ-system panel's button holds it; opening it closes the layer side
    /// menu, which would otherwise lie over it.
    /// </summary>
    public void hidek()
    {
        if (Find<viewoptionsel>("ButtonOP").clicked) return;
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        if (!conviewd)
        {
            if (Find("layerSideMenuInOut")?.GetComponent<layermenu_script>() is { conviewd: true } layers) layers.hidek();
            outview!.SetBool("back", true);
            outview.SetBool("seetstop", true);
            Get<Animator>(Node).SetBool("back", true);
            conviewd = true;
            orbit.fadeval(false, 0, 1);
            orbit.fadeval(false, 0, 0);
            orbit.fadeval(false, 1, 2);
            orbit.fadeval(true, 1, 2);
            return;
        }

        outview!.SetBool("back", false);
        Find<Animator>("SideMenuInOut").SetBool("back", false);
        if (Get<kmain>(go).selectedobj) orbit.fadeval(true, 0, 1);
        orbit.fadeval(true, 0, 0);
        orbit.fadeval(true, 1, 2);
        orbit.fadeval(false, 1, 3);
        conviewd = false;
    }

    /// <summary>Closes the main side menu if it is open, leaving its own controller as it is.</summary>
    public void hidek_forinfoclick()
    {
        if (!conviewd) return;
        outview!.SetBool("back", false);
        conviewd = false;
    }

    /// <summary>
    /// Sends the popup and this menu away, skipping the menu's own closing steps, and brings the home panel back:
    /// what the views, play and name buttons do first.
    /// </summary>
    public void closewithpopup()
    {
        Find<Animator>("popup menu").SetBool("back", false);
        Get<Animator>(Node).SetBool("back", false);
        conviewd = false;
        Find<SmoothOrbitCam>("CameraSystem").fadeval(true, 0, 0);
    }

    /// <summary>Closes the main side menu and the description panel.</summary>
    public void getbackviewmenu()
    {
        outview!.SetBool("back", false);
        Find<Animator>("SideMenuInOut").SetBool("back", false);
        conviewd = false;
        var description = Get<conhide>(infoslid);
        if (description.conview) description.hidek_forinfoclick();
    }
}
