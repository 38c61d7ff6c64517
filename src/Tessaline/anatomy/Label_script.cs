using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>
/// The labels view toggle: while it is on, the structure labels show in the set that reads on the background (the
/// dark set on white, the light set on dark) and the model they name steps aside.
/// </summary>
[LooksUp(HELP_PANEL, Optional = true)]
[LooksUp(SEARCH_PANEL, Optional = true)]
public sealed class Label_script : Component
{
    /// <summary>While either is present, the toggle does nothing.</summary>
    public const string HELP_PANEL = "helppanel";

    /// <inheritdoc cref="HELP_PANEL"/>
    public const string SEARCH_PANEL = "Search";

    /// <summary>True while the labels view is on.</summary>
    public bool conviewd;

    /// <summary>The node with the <see cref="background"/> whose colour the labels follow.</summary>
    public Node? BGcheak;

    /// <summary>The labels button's image, tinted cyan while the view is on.</summary>
    public Image? iimg;

    /// <summary>The dark label set, for the white background.</summary>
    public Node? blackl;

    /// <summary>The light label set, for the dark background.</summary>
    public Node? Whitel;

    /// <summary>The model the labels name, shown while the view is off.</summary>
    public Node? MainObjparent;

    private Colour chosen;

    /// <inheritdoc />
    protected override void Start()
    {
        conviewd = false;
        chosen = new Colour(0, 150, 255, 255);
    }

    /// <summary>Turns the labels view on or off, unless the help or the search panel is up.</summary>
    public void hidek()
    {
        if (Find(HELP_PANEL) is not null || Find(SEARCH_PANEL) is not null) return;
        if (!conviewd)
        {
            iimg!.Colour = chosen;
            conviewd = true;
            blackl!.SetActive(true);
            return;
        }
        iimg!.Colour = Colour.White;
        conviewd = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!conviewd)
        {
            MainObjparent!.SetActive(true);
            blackl!.SetActive(false);
            Whitel!.SetActive(false);
            return;
        }
        bool white = Get<background>(BGcheak).backchange;
        blackl!.SetActive(white);
        Whitel!.SetActive(!white);
        MainObjparent!.SetActive(false);
    }
}
