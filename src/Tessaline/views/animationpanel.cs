using Tessaline.Cameras;
using Tessaline.Content.Figure;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The panel of the model animation, on "animation_Panel": walk and run switch the animated model's gait, and the
/// return button puts the body back, removes this panel and glides the camera back to the whole body.
/// </summary>
[LooksUp("animation_Panel", Optional = true)]
[LooksUp("G_isolet", typeof(SmoothOrbitViewchanger12))]
public sealed class animationpanel : Component
{
    /// <summary>The animated model; deactivated on the return to the body.</summary>
    public Node? anim;

    /// <summary>Activated on the return to the body.</summary>
    public Node? skeleton;

    /// <summary>Set when the component starts; nothing reads it.</summary>
    public bool clicked;

    /// <summary>The node whose controller plays the animation: "change" true walks, false runs.</summary>
    public Node? animationGameobject;

    /// <summary>Activated on the return to the body.</summary>
    public Node? ligament;

    /// <summary>Activated on the return to the body.</summary>
    public Node? Sceletonmain;

    /// <summary>The label of the run choice.</summary>
    public Label? t;

    /// <summary>The label of the walk choice.</summary>
    public Label? t1;

    private Colour c;
    private Animator? outview;

    /// <summary>Walks: the walk label takes the highlight and the run label turns white.</summary>
    public void walk()
    {
        outview = Get<Animator>(animationGameobject);
        outview.SetBool(AnimatedFigure.PARAMETER, true);
        t!.Colour = Colour.White;
        t1!.Colour = c;
    }

    /// <summary>Runs: the run label takes the highlight and the walk label turns white.</summary>
    public void run()
    {
        t!.Colour = c;
        t1!.Colour = Colour.White;
        outview = Get<Animator>(animationGameobject);
        outview.SetBool(AnimatedFigure.PARAMETER, false);
    }

    /// <summary>
    /// Leaves the animation for the body: the body and its sets come back, the model goes, the labels return to
    /// their first state, this panel is removed and the camera glides back through "G_isolet".
    /// </summary>
    public void return3d()
    {
        skeleton!.SetActive(true);
        anim!.SetActive(false);
        Sceletonmain!.SetActive(true);
        t!.Colour = c;
        t1!.Colour = Colour.White;
        ligament!.SetActive(true);
        // The layer side menu works again once the panel is gone; the exit panel also calls this outside the
        // animation, when the panel is gone already.
        Find("animation_Panel")?.SetActive(false);
        Find<SmoothOrbitViewchanger12>("G_isolet").onclick();
    }

    protected override void Start()
    {
        clicked = true;
        c = new Colour(0, 150, 255, 255);
        t!.Colour = c;
        outview = Get<Animator>(animationGameobject);
    }
}
