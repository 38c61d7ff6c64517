using Tessaline.Anatomy;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The language panel's toggle on "language_BG": the menu entry opens the panel (unless another full-screen panel
/// is up or a "whiteLabel" is present) and closes it again; each language button closes it through the same press.
/// </summary>
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
[LooksUp("Game", typeof(kmain))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("whiteLabel", Optional = true)]
public sealed class language_seting : Component
{
    public const string SLIDE = "SlideOut";

    /// <summary>True while the language panel is closed.</summary>
    public bool clicked;

    /// <summary>The language panel, slid by "SlideOut".</summary>
    public Node? Language_g;

    /// <summary>The image of the language menu entry, tinted while the panel is open.</summary>
    public Node? ii;

    /// <summary>Idle tint of <see cref="ii"/>.</summary>
    public Colour c = Colour.White;

    private Animator? m_animator;
    private Colour colorsel;

    /// <inheritdoc />
    protected override void Start()
    {
        clicked = true;
        colorsel = SpeechToggles.OPAQUE_CYAN;
        m_animator = Get<Animator>(Language_g);
    }

    /// <summary>Closes the other menus, then closes the open panel or opens the closed one.</summary>
    public void click_()
    {
        Find<viewpanhide>("SideMenuInOut").closewithpopup();
        var game = Find<kmain>("Game");
        if (!clicked)
        {
            game.panel_on_screenout();
            Get<Image>(ii).Colour = c;
            clicked = true;
            m_animator!.SetBool(SLIDE, false);
            return;
        }
        if (Find("whiteLabel") is not null || game.panel_on_screen) return;
        Get<Image>(ii).Colour = colorsel;
        clicked = false;
        game.panel_on_screenin();
        m_animator!.SetBool(SLIDE, true);
        var layers = Find<layermenu_script>("layerSideMenuInOut");
        if (layers.conviewd) layers.hidek();
    }
}
