using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The play button: each press turns the orbit camera's turntable on or off, tinting the icon cyan while it turns,
/// and closes the popup and the main side menu with the home panel slid back in.
/// </summary>
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class animationsnd3dobj : Component
{
    /// <summary>True while the turntable is off; set when the component starts.</summary>
    public bool clicked;

    /// <summary>The button's icon, whose image is tinted.</summary>
    public Node? playicon;

    /// <summary>The icon's tint while the turntable is off.</summary>
    public Colour c = Colour.White;

    /// <summary>Flips the turntable, after closing the menus and sliding the home panel in.</summary>
    public void click_()
    {
        Find<viewpanhide>("SideMenuInOut").closewithpopup();
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        if (clicked)
        {
            Get<Image>(playicon).Colour = new Colour(0, 255, 255, 255);
            orbit.enableAutomaticOrbiting = true;
            clicked = false;
        }
        else
        {
            orbit.enableAutomaticOrbiting = false;
            Get<Image>(playicon).Colour = c;
            clicked = true;
        }
    }

    protected override void Start() => clicked = true;
}
