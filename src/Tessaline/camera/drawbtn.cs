using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Cameras;

/// <summary>The drawing toolbar's toggle: shows and hides <see cref="writeG"/>, its image tinted cyan while shown.</summary>
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
public sealed class drawbtn : Component
{
    /// <summary>True while the toolbar is hidden.</summary>
    public bool clicked;

    /// <summary>The drawing toolbar.</summary>
    public Node? writeG;

    /// <summary>The button image that shows the state.</summary>
    public Node? ii;

    private Colour c;

    /// <inheritdoc />
    protected override void Start()
    {
        clicked = true;
        c = new Colour(0, 150, 255, 255);
    }

    public void click_()
    {
        if (!clicked)
        {
            writeG!.SetActive(false);
            Get<Image>(ii).Colour = Colour.White;
            clicked = true;
            return;
        }
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();
        c = new Colour(0, 150, 255, 255);
        Get<Image>(ii).Colour = c;
        writeG!.SetActive(true);
        clicked = false;
    }
}
