using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>
/// A selectable part of the vertebra model. A press opens the double-tap window (or, on the selected part inside
/// it, glides to the part) and records itself on the tap handler, which completes the tap on release through
/// <see cref="backclick"/>, as it does for the parts of the other detail models.
/// </summary>
public sealed class Script_qVertibraiclick : DetailPart
{
    /// <summary>The part's description.</summary>
    public string Info = "";

    /// <summary>The vertebra model's root with its <see cref="scriptVertibraMain"/>.</summary>
    public Node? Vertibrak;

    /// <summary>The node with the tap handler.</summary>
    public Node? dr_CameraSystem;

    /// <summary>The highlight material.</summary>
    public Material? select_m;

    private scriptVertibraMain Manager => Get<scriptVertibraMain>(Vertibrak);

    /// <inheritdoc />
    protected override void OnPointerDown() => Pressed();

    /// <summary>The press on the part's collider: no glide guard and no speech, otherwise as any detail part's.</summary>
    internal void Pressed()
    {
        if (Drawing || !PressReachesModel()) return;
        var manager = Manager;
        // The tap handler hands the release to this part only while its model reports a selection.
        if (Get<touchman>(dr_CameraSystem).Press(Node, manager.objeselected, search_calltoSmoth)) manager.selectedobj = true;
    }

    /// <summary>True while this part is its model's selection.</summary>
    internal bool IsSelected => Manager.objeselected == Node.Name;

    /// <summary>Glides the camera to this part's own preset.</summary>
    public void search_calltoSmoth() => GlideToPart();

    /// <summary>Selects this part, or deselects it when it is the selected one; every part is restored first.</summary>
    public void backclick()
    {
        var manager = Manager;
        manager.refesh();
        if (manager.objeselected == Node.Name)
        {
            manager.objeselected = "xyz";
            manager.selectedobj = false;
            SlidePanels(false);
            return;
        }
        SlidePanels(true);
        ShowSelected(select_m, Info);
        manager.objeselected = Node.Name;
    }
}
