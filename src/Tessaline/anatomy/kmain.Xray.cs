namespace Tessaline.Anatomy;

public sealed partial class kmain
{
    /// <summary>
    /// Toggles Xray on the selection and its group: a structure in its normal look gets its X-ray material, any
    /// other (X-rayed or hidden) its normal one. The selected name is emptied while <see cref="selectedobj"/> stays
    /// true, so the options keep working on it. Recolours the layer buttons in every case.
    /// </summary>
    public void fadeobj()
    {
        if (OptionsApply) ToggleXray();
        Update_LAYER();
    }

    /// <summary>
    /// Toggles Xray Others: X-rays every structure of <see cref="Brain"/> but the selection and its group, or
    /// returns every one of them to its normal look. Every structure walked becomes pickable. Recolours the layer
    /// buttons in every case.
    /// </summary>
    public void fadeeother()
    {
        if (OptionsApply)
        {
            if (fadeother_click) ClearOthersXray();
            else XrayOthers();
        }
        Update_LAYER();
    }

    private void ToggleXray()
    {
        var target = Target;
        target.Renderer.Enabled = true;
        objectname = "";
        if (target.knmaterial != knowobjects.NORMAL)
        {
            target.Wear(target.NormalMaterial, knowobjects.NORMAL);
            ShowOption(fadeimg, false);
            // Colliders stay as they are: a structure Hide had hidden is seen again but still cannot be tapped.
            foreach (var node in SelectedGroupMembers)
            {
                var member = StructureOf(node);
                member.Show(member.NormalMaterial, knowobjects.NORMAL);
            }
        }
        else
        {
            target.Wear(target.XrayMaterial, knowobjects.XRAY);
            ShowOption(fadeimg, true);
            foreach (var node in SelectedGroupMembers)
            {
                var member = StructureOf(node);
                member.ShowPickable(member.XrayMaterial, knowobjects.XRAY);
            }
        }
    }

    private void ClearOthersXray()
    {
        foreach (var node in Brain)
        {
            var structure = StructureOf(node);
            structure.ShowPickable(structure.NormalMaterial, knowobjects.NORMAL);
        }
        ShowOption(fadeotheropimg, false);
        fadeother_click = false;
        KeepGroupOpaque();
    }

    private void XrayOthers()
    {
        string name = Brain[Objid].Name;
        foreach (var node in Brain)
        {
            var structure = StructureOf(node);
            if (node.Name == name) structure.ShowPickable(structure.NormalMaterial, knowobjects.NORMAL);
            else structure.ShowPickable(structure.XrayMaterial, knowobjects.XRAY);
        }
        fadeother_click = true;
        ShowOption(fadeotheropimg, true);
        KeepGroupOpaque();
    }

    private void KeepGroupOpaque()
    {
        foreach (var node in SelectedGroupMembers)
        {
            var member = StructureOf(node);
            member.ShowPickable(member.NormalMaterial, knowobjects.NORMAL);
        }
    }
}
