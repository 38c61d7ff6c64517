using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Anatomy;

public sealed partial class kmain
{
    /// <summary>
    /// Brings every structure of <see cref="Brain"/> back into view, normal and pickable, ends the selection and
    /// isolation, switches the option labels off and points <see cref="Objid"/> at the first structure.
    /// </summary>
    public void refresh()
    {
        RestoreAll(Brain);
        Objid = 0;
        RefreshLayersWithSkeleton();
    }

    /// <summary>As <see cref="refresh"/>, but over the full list <see cref="Allre"/>, which then becomes <see cref="Brain"/>.</summary>
    public void refreshAllre()
    {
        RestoreAll(Allre);
        Objid = 0;
        RefreshLayersWithSkeleton();
        ReplaceBrain(Allre);
    }

    /// <summary>
    /// As <see cref="refresh"/>, but keeping <see cref="Objid"/>, and ending with two <see cref="Update_LAYER"/> calls
    /// instead of the skeleton's layer refresh.
    /// </summary>
    public void refreshsearch()
    {
        RestoreAll(Brain);
        Update_LAYER();
        Update_LAYER();
    }

    /// <summary>
    /// Restores the looks, colliders and hide states of <see cref="Brain"/> for the search list, leaving node active
    /// flags, isolation, <see cref="selectedobj"/>, <see cref="Objid"/> and the option label fonts as they are.
    /// </summary>
    public void refresh_for_search()
    {
        ForgetOptions();
        foreach (var node in Brain) Restore(StructureOf(node), knowobjects.NORMAL, true);
        // The labels go off per structure walked, so an empty list leaves them on.
        if (Brain.Length > 0) ShowOptionsOff(withFonts: false);
    }

    /// <summary>
    /// Deactivates <see cref="bodyfm"/> and takes every structure of <see cref="Brain"/> out of view (inactive,
    /// hidden, collider on), ending the selection and switching the option labels off.
    /// </summary>
    public void viewclickDeactive()
    {
        bodyfm!.SetActive(false);
        ForgetOptions();
        selectedobj = false;
        foreach (var node in Brain)
        {
            node.SetActive(false);
            Restore(StructureOf(node), knowobjects.HIDDEN, false);
        }
        ShowOptionsOff();
        if (Find("Circulatory System") is not null) Update_LAYER();
    }

    private void RestoreAll(Node[] structures)
    {
        reset();
        ForgetOptions();
        selectedobj = false;
        foreach (var node in structures)
        {
            node.SetActive(true);
            Restore(StructureOf(node), knowobjects.NORMAL, true);
        }
        ShowOptionsOff();
    }

    private void ForgetOptions()
    {
        objectname = "";
        hideotheroptionchk = true;
        Languageid = 0;
    }

    // The normal material goes on whatever the code: a structure taken out of view keeps it under its hidden code.
    private static void Restore(knowobjects structure, int code, bool shown)
    {
        structure.Collider.Enabled = true;
        structure.Wear(structure.NormalMaterial, code);
        structure.ACTIVE = shown;
    }

    private void ShowOptionsOff(bool withFonts = true)
    {
        foreach (var option in new[] { fadeimg, hideimg, fadeotheropimg, hideotheropimg })
        {
            var label = Get<Label>(option);
            label.Colour = colordesele;
            if (withFonts) ShowOptionFont(label, fontdesele);
        }
    }

    private void RefreshLayersWithSkeleton()
    {
        if (Find("SKELETON") is null) return;
        var layers = Get<layer_manage>(Lay);
        layers.Update_LAYER();
        layers.Update_LAYER();
    }
}
