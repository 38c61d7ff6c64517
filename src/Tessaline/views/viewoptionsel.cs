using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>The organ-views button on "ButtonOP"; while it holds the organ-system panel, the main side menu stays put.</summary>
// Optional: the button's hold on the main side menu (clicked, da) works in a scene without the panel too.
[LooksUp(View_select.NAME, typeof(View_select), Optional = true)]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
public sealed class viewoptionsel : Component
{
    /// <summary>True after the button brought the organ-system panel in or sent it away.</summary>
    public bool clicked;

    /// <summary>Not used.</summary>
    public Node? viewG;

    /// <summary>Activated when the organ-system panel is sent away by the search.</summary>
    public Node? skeleton3d;

    /// <summary>Deactivated when the organ-system panel comes in.</summary>
    public Node? VMA;

    /// <summary>Deactivated when the organ-system panel comes in.</summary>
    public Node? mf;

    /// <summary>The organ-views button; its image is tinted.</summary>
    public Node? ii;

    /// <summary>Not used.</summary>
    public Colour c = Colour.White;

    private Colour colordesel;

    /// <inheritdoc />
    protected override void Start()
    {
        clicked = false;
        colordesel = new Colour(0, 150, 255, 255);
    }

    /// <summary>Brings the organ-system panel in, holding the main side menu, and closes the layer side menu if it is open.</summary>
    public void click_()
    {
        VMA!.SetActive(false);
        clicked = true;
        mf!.SetActive(false);
        Find<View_select>(View_select.NAME).in_Anim();
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.option();
    }

    /// <summary>Sends the organ-system panel away for the search and shows the skeleton.</summary>
    public void search_click_hide()
    {
        Find<View_select>(View_select.NAME).out_Anim();
        Get<Image>(ii).Colour = colordesel;
        clicked = true;
        skeleton3d!.SetActive(true);
    }

    /// <summary>Lets the main side menu be toggled again.</summary>
    public void da() => clicked = false;
}
