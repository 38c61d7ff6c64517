using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Exhibits;

/// <summary>
/// The part selection of the exhibit scene, on "Game": a tap on a part highlights it and names it in the info bar,
/// a tap on the selected part or on the background lets it go. A touch that moved is a turn or a pan, not a tap.
/// </summary>
public sealed class ExhibitSelection : Component
{
    /// <summary>The look of the selected part.</summary>
    public Material? highlight;

    /// <summary>The info bar, shown while a part is selected.</summary>
    public Node? infoBar;

    /// <summary>The info bar's title: the part's name.</summary>
    public Label? partName;

    /// <summary>The info bar's text: the part's description.</summary>
    public Label? partDescription;

    /// <summary>The selected part, or null.</summary>
    public ExhibitPart? selected;

    private ExhibitPart? pressed;

    /// <summary>Notes the part the current touch went down on; the tap completes when the touch ends unmoved.</summary>
    public void Press(ExhibitPart part) => pressed = part;

    /// <summary>Highlights <paramref name="part"/> and fills the info bar, letting any other selection go.</summary>
    public void Select(ExhibitPart part)
    {
        Deselect();
        Get<Renderer>(part.Node).Material = highlight;
        selected = part;
        partName!.Text = part.Node.Name;
        partDescription!.Text = part.description;
        infoBar!.SetActive(true);
    }

    /// <summary>Gives the selected part its own look back and hides the info bar; nothing happens when none is selected.</summary>
    public void Deselect()
    {
        if (selected is null) return;
        Get<Renderer>(selected.Node).SharedMaterial = selected.material;
        selected = null;
        infoBar!.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var taps = Input.Taps;
        if (!taps.Ended) return;
        if (taps.EndedAsTap) Tap(pressed);
        pressed = null;
    }

    private void Tap(ExhibitPart? part)
    {
        if (part is null || part == selected) Deselect();
        else Select(part);
    }
}
