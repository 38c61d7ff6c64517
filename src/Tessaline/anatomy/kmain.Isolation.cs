using Tessaline.Platform.Mathematics;
using Tessaline.Views;

namespace Tessaline.Anatomy;

public sealed partial class kmain
{
    /// <summary>The parent whose group is shown through the muscle layer button.</summary>
    public const string MUSCLE_SYSTEM = "Muscle System";

    /// <summary>The layer button that parent selection of <see cref="MUSCLE_SYSTEM"/> switches around.</summary>
    public const string LAYER_BUTTON = "Brainl_img_ (1)";

    /// <summary>
    /// Toggles isolation of <c>Brain[Objid]</c>, selected or not: every other structure's node is deactivated, the
    /// structure and its group come back normal and pickable and the camera glides to it; or every node of
    /// <see cref="Brain"/> is activated again, as it was.
    /// </summary>
    public void kisole()
    {
        if (iso_click)
        {
            foreach (var node in Brain) node.SetActive(true);
            ShowOption(isotext, false);
            iso_click = false;
            return;
        }

        // A list replaced since the selection may no longer reach that far: nothing to isolate then.
        if (Objid >= Brain.Length) return;
        string name = Brain[Objid].Name;
        foreach (var node in Brain)
        {
            if (node.Name != name)
            {
                node.SetActive(false);
                continue;
            }
            var structure = StructureOf(node);
            structure.ShowPickable(structure.NormalMaterial, knowobjects.NORMAL);
            node.SetActive(true);
            structure.search_calltoSmoth();
        }
        foreach (var node in SelectedGroupMembers) StructureOf(node).BringBack();
        iso_click = true;
        ShowOption(isotext, true);
    }

    /// <summary>
    /// Shows alone the parent group named by the parent-name label, or, when one is shown, brings everything back
    /// through <see cref="refresh"/>. The selection itself is not changed.
    /// </summary>
    public void isparectselectfun()
    {
        parntnamestring = parntname!.Text;
        Update_LAYER();
        if (parntnamestring == MUSCLE_SYSTEM)
        {
            // The muscles alone, through the layer button: it ends with the structure list and the looks rebuilt.
            var layer = Find<layer_show_hide>(LAYER_BUTTON);
            if (!layer.status) layer.onclick();
            ShowParentGroupAlone();
            layer.onclick();
            return;
        }

        if (isparentselectfirst)
        {
            isparentselectfirst = false;
            parntname.Colour = Colour.White;
            refresh();
        }
        else
        {
            ShowParentGroupAlone();
        }
        Update_LAYER();
    }

    /// <summary>Glides the camera to the structure "LeftArm"; does nothing while the skin layer holding it is peeled.</summary>
    public void moveroparent() => Find("LeftArm")?.GetComponent<knowobjects>()!.search_calltoSmoth();

    /// <summary>Bound to a camera button; there is nothing to copy.</summary>
    public void copycamvalue()
    {
    }

    private void ShowParentGroupAlone()
    {
        // The label keeps the last tap's group: that group may be out of view since (the other body, a peeled
        // layer), or the name may be a cut-open model's that is no group. There is no group to show then, and
        // hiding everything first would leave the screen empty.
        if (Find(parntnamestring)?.GetComponent<childActive>() is not { } group) return;
        foreach (var node in Brain) StructureOf(node).PutAway(hide_material);
        parentchild = group.Childgameobject;
        parntname!.Colour = colorsele;
        foreach (var node in parentchild) StructureOf(node).BringBack();
        isparentselectfirst = true;
    }
}
