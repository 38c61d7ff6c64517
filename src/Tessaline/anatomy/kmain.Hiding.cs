namespace Tessaline.Anatomy;

public sealed partial class kmain
{
    /// <summary>
    /// Toggles Hide on the selection: hides it and its group with the hidden look and no collider (their nodes stay
    /// active), or shows them again in their normal look. Recolours the layer buttons in every case.
    /// </summary>
    public void hide()
    {
        if (OptionsApply)
        {
            var target = Target;
            if (target.ACTIVE) HideTarget(target);
            else ShowTarget(target);
        }
        Update_LAYER();
    }

    /// <summary>
    /// Toggles Hide Others: deactivates every other structure of <see cref="Brain"/> with the hidden look, keeping the
    /// selection and its group in view, or brings them all back in their normal look. Recolours the layer buttons in
    /// every case.
    /// </summary>
    public void hideother()
    {
        if (OptionsApply)
        {
            if (hideotheroptionchk) HideOthers();
            else ShowOthers();
        }
        Update_LAYER();
    }

    private void HideTarget(knowobjects target)
    {
        target.ACTIVE = false;
        ShowOption(hideimg, true);
        target.Collider.Enabled = false;
        target.Show(hide_material, knowobjects.HIDDEN);
        // The group shares the look but not the hide state: the next Hide reads the selection's alone.
        foreach (var node in SelectedGroupMembers)
        {
            var member = StructureOf(node);
            member.Show(hide_material, knowobjects.HIDDEN);
            member.Collider.Enabled = false;
        }
    }

    private void ShowTarget(knowobjects target)
    {
        target.Collider.Enabled = true;
        target.Show(target.NormalMaterial, knowobjects.NORMAL);
        target.ACTIVE = true;
        target.Node.SetActive(true);
        ShowOption(hideimg, false);
        foreach (var node in SelectedGroupMembers)
        {
            var member = StructureOf(node);
            member.Node.SetActive(true);
            member.ShowPickable(member.NormalMaterial, knowobjects.NORMAL);
        }
    }

    private void HideOthers()
    {
        string name = Brain[Objid].Name;
        foreach (var node in Brain)
        {
            var structure = StructureOf(node);
            if (node.Name == name)
            {
                // The selection's own hide state is left alone: a hidden selection comes into view but stays hidden.
                structure.ShowPickable(structure.NormalMaterial, knowobjects.NORMAL);
                node.SetActive(true);
                ShowOption(hideimg, false);
                ShowOption(fadeotheropimg, false);
            }
            else
            {
                structure.PutAway(hide_material);
            }
        }
        hideotheroptionchk = false;
        ShowOption(hideotheropimg, true);
        foreach (var node in SelectedGroupMembers) StructureOf(node).BringBack();
    }

    private void ShowOthers()
    {
        string name = Brain[Objid].Name;
        foreach (var node in Brain)
        {
            var structure = StructureOf(node);
            if (node.Name == name)
            {
                // The selection keeps its look: it may have been X-rayed while the others were away.
                node.SetActive(true);
                structure.Collider.Enabled = true;
            }
            else
            {
                structure.BringBack();
            }
        }
        hideotheroptionchk = true;
        ShowOption(hideotheropimg, false);
        foreach (var node in SelectedGroupMembers)
        {
            // The group's codes are left as they are; the walk above has already set those of the others.
            var member = StructureOf(node);
            member.Renderer.Enabled = true;
            member.Renderer.Material = member.NormalMaterial;
            member.Collider.Enabled = true;
        }
    }
}
