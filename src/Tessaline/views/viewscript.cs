using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The views-menu button on "Canvas": its first press sends the views panel away, the next brings it back (unless
/// another full-screen panel is up or a "whiteLabel" is present).
/// </summary>
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("Views_select", typeof(organ_viewselect))]
[LooksUp("Game", typeof(kmain))]
[LooksUp("infopananimation", typeof(conhide))]
[LooksUp("panentnametxt", typeof(Label))]
[LooksUp("whiteLabel", Optional = true)]
public sealed class viewscript : Component
{
    /// <summary>The views panel's title each time the button brings it back.</summary>
    public const string TITLE = "Velbrook";

    /// <summary>False while the views panel is on screen, true after the button sent it away.</summary>
    public bool clicked;

    /// <summary>Not used.</summary>
    public Node? viewG;

    /// <summary>Activated when the views panel comes back.</summary>
    public Node? mf;

    /// <summary>Activated when the views panel comes back.</summary>
    public Node? MG;

    /// <summary>The views-menu button; its image is tinted.</summary>
    public Node? ii;

    /// <summary>Button tint while the views panel is away.</summary>
    public Colour c = Colour.White;

    private Colour colordesel;

    /// <inheritdoc />
    protected override void Start()
    {
        clicked = false;
        colordesel = new Colour(0, 150, 255, 255);
        Get<Image>(ii).Colour = colordesel;
    }

    /// <summary>Closes the popup and the main side menu, then sends the views panel away or brings it back.</summary>
    public void click_()
    {
        Find<viewpanhide>("SideMenuInOut").closewithpopup();
        var views = Find<organ_viewselect>("Views_select");
        if (!clicked)
        {
            views.out_Anim();
            Get<Image>(ii).Colour = c;
            clicked = true;
            return;
        }
        if (Find("whiteLabel") is not null || Find<kmain>("Game").panel_on_screen) return;
        if (!views.conview)
        {
            var description = Find<conhide>("infopananimation");
            description.isVertibra = false;
            description.panlbuth();
        }
        Get<Image>(ii).Colour = colordesel;
        Find<Label>("panentnametxt").Text = TITLE;
        views.in_Anim();
        mf!.SetActive(true);
        clicked = false;
        MG!.SetActive(true);
    }

    /// <summary>Sends the views panel away.</summary>
    public void search_click_hide()
    {
        Find<organ_viewselect>("Views_select").out_Anim();
        Get<Image>(ii).Colour = colordesel;
        clicked = true;
    }
}
