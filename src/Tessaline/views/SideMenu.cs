using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// What the two side menus share: an open flag and an outer controller that slides with the menu's own one.
/// </summary>
public abstract class SideMenu : Component
{
    /// <summary>True while the menu is open.</summary>
    public bool conviewd;

    /// <summary>Its animation controller becomes <see cref="outview"/> at start.</summary>
    public Node? Canvasob;

    /// <summary>Outer controller of the menu slide; receives "back" and "seetstop".</summary>
    public Animator? outview;

    /// <summary>Transform of <see cref="slidemenuout"/>, taken at start.</summary>
    public Node? t;

    /// <summary>See <see cref="t"/>.</summary>
    public Node? slidemenuout;

    /// <summary>Not used.</summary>
    public float speed = 1f;

    /// <inheritdoc />
    protected override void Start()
    {
        conviewd = false;
        outview = Canvasob?.GetComponent<Animator>();
        t = slidemenuout;
    }
}
