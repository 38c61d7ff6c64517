using Tessaline.Anatomy;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>The description panel on "infopananimation", with its button tint and its arrow button.</summary>
[LooksUp("Content")]
[LooksUp("Game", typeof(kmain))]
public sealed class conhide : Component
{
    /// <summary>True while the description panel is open.</summary>
    public bool conview;

    /// <summary>The node whose controller slides the panel ("SlideOut").</summary>
    public Node? go;

    /// <summary>The node "Game", looked up at start.</summary>
    public Node? mainG;

    /// <summary>Not used.</summary>
    public Node? shohideopan;

    /// <summary>The description button; its image is tinted.</summary>
    public Node? icon;

    /// <summary>The node "Content", looked up at start.</summary>
    public Node? dr_Content;

    /// <summary>Controller of the panel's arrow button ("back").</summary>
    public Animator? panalbutton;

    /// <summary>Transform of <see cref="infoupimgrotete"/>, taken at start.</summary>
    public Node? t;

    /// <summary>Set at start; not used further.</summary>
    public bool rotate;

    /// <summary>While true, opening and closing leave the arrow button alone.</summary>
    public bool isVertibra;

    /// <summary>See <see cref="t"/>.</summary>
    public Image? infoupimgrotete;

    /// <summary>Tint of the description button while the panel is closed.</summary>
    public Colour c = Colour.White;

    /// <summary>Tint of the description button while the panel is open: opaque cyan.</summary>
    public Colour cne;

    private Animator? m_animator;

    /// <inheritdoc />
    protected override void Start()
    {
        isVertibra = false;
        dr_Content = Find("Content");
        mainG = Find("Game");
        rotate = true;
        cne = new Colour(0, 255, 255, 255);
        t = infoupimgrotete?.Node;
        if (go is not null) m_animator = go.GetComponent<Animator>();
        conview = false;
    }

    /// <summary>Toggles the description panel, unless a full-screen panel is open.</summary>
    public void hidek()
    {
        if (Get<kmain>(mainG).panel_on_screen) return;
        var button = Get<Image>(icon);
        if (conview)
        {
            button.Colour = c;
            if (!isVertibra) panalbutton!.SetBool("back", false);
            m_animator!.SetBool("SlideOut", false);
            conview = false;
            Log.Write("in if");
            return;
        }
        button.Colour = cne;
        Log.Write("in else");
        m_animator!.SetBool("SlideOut", true);
        if (!isVertibra) panalbutton!.SetBool("back", true);
        conview = true;
    }

    /// <summary>Toggles the panel without the guard, the tint or the arrow.</summary>
    public void hidek_forinfoclick()
    {
        if (conview)
        {
            m_animator!.SetBool("SlideOut", false);
            conview = false;
            Log.Write("in if");
            return;
        }
        Log.Write("in else");
        m_animator!.SetBool("SlideOut", true);
        conview = true;
    }

    /// <summary>Sends the arrow button away.</summary>
    public void panlbuth() => panalbutton!.SetBool("back", false);

    /// <summary>Shows the arrow button.</summary>
    public void panlbuths() => panalbutton!.SetBool("back", true);

    /// <summary>Scrolls the description text back to its start.</summary>
    public void resetinfo() => kmain.ScrollToTop(dr_Content!);
}
