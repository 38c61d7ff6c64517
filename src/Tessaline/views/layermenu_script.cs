using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>The layer side menu on "layerSideMenuInOut", which holds the layer buttons and slides in and out.</summary>
[LooksUp("layerSideMenuInOut", typeof(Animator))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("infopananimation", typeof(conhide))]
[LooksUp("Organ", Optional = true)]
[LooksUp("animation_Panel", Optional = true)]
[LooksUp("SKELETON", Optional = true)]
[LooksUp("SideMenuInOut", typeof(viewpanhide), Optional = true)]
public sealed class layermenu_script : SideMenu
{
    /// <summary>The layer menu node with <see cref="layer_manage"/>, refreshed on closing.</summary>
    public Node? lay;

    /// <summary>
    /// Toggles the layer side menu, only while the body's organs are shown and no model animation is; opening it
    /// closes the main side menu, which would otherwise lie under it.
    /// </summary>
    public void hidek()
    {
        if (Find("Organ") is null || Find("animation_Panel") is not null) return;
        Log.Write("okkkkkkkkkkkkkkk");
        var orbit = Orbit;
        if (conviewd)
        {
            if (Find("SKELETON") is not null) Get<layer_manage>(lay).Update_LAYER();
            OwnController.SetBool("back", false);
            outview!.SetBool("back", false);
            orbit.fadeval(true, 1, 2);
            conviewd = false;
        }
        else
        {
            if (Find("SideMenuInOut")?.GetComponent<viewpanhide>() is { conviewd: true } menu) menu.hidek();
            outview!.SetBool("back", true);
            outview.SetBool("seetstop", true);
            orbit.fadeval(false, 0, 1);
            orbit.fadeval(false, 1, 2);
            orbit.fadeval(false, 1, 3);
            Get<Animator>(Node).SetBool("back", true);
            conviewd = true;
        }
        if (conviewd && Find("infopananimation")!.GetComponent<conhide>() is { conview: true } description) description.hidek_forinfoclick();
    }

    /// <summary>Closes the layer side menu without any test.</summary>
    public void option()
    {
        OwnController.SetBool("back", false);
        outview!.SetBool("back", false);
        Orbit.fadeval(true, 1, 2);
        conviewd = false;
    }

    private Animator OwnController => Find<Animator>("layerSideMenuInOut");

    private SmoothOrbitCam Orbit => Find<SmoothOrbitCam>("CameraSystem");
}
