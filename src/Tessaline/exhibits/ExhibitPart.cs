using Tessaline.Anatomy;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Exhibits;

/// <summary>A selectable part of a detail model: a press on its collider is reported to the exhibit selection on "Game".</summary>
[LooksUp("Game", typeof(kmain), typeof(ExhibitSelection))]
public sealed class ExhibitPart : Component
{
    /// <summary>What the info bar says about the part.</summary>
    public string description = "";

    /// <summary>The part's own look, given back when it is deselected.</summary>
    public Material? material;

    protected override void OnPointerDown()
    {
        // While the camera glides to an exhibit the view is still moving: a press there aims at nothing in particular.
        if (Find<kmain>("Game").smothzoom) return;
        Find<ExhibitSelection>("Game").Press(this);
    }
}
