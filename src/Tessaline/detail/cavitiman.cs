using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The manager on the root of a cut-open detail model: which part is selected, and the restore of every part's
/// look that each selection, deselection and view opening starts with.
/// </summary>
public sealed class cavitiman : DetailModel
{
    // Which named parts wear a special material instead of the base one, by the base material's name. The names
    // are the models' own, spelling and trailing blanks included, and match exactly.
    private static readonly Dictionary<string, (string[] Parts, Func<cavitiman, Material?> Material)[]> special_parts = new()
    {
        ["Kidney Cross"] = [(["Adrenal Gland", "Adrenal medulla", "Adrenal cortex"], m => m.AdrenalGland)],
        ["Urinaey system"] = [(["Kidney stone in ureter", "Kidney stone in minor"], m => m.stone)],
        ["BREAST_TEXTURE"] = [(["Intercostal muscle", "External obliquue", "Pectoralis"], m => m.AdrenalMUSCLE)],
        ["EAR_TEXTURE"] = [(["Eustachian tube", "Ear canal", "Temporal bone", "Skin", "Outer ear"], m => m.EA)],
        ["EYE"] =
        [
            (["Cornea", "Lens", "Vitreous humor"], m => m.EyA1),
            (["Retina", "Central retinal veins ", "Central retinal artery", "Camial nerve"], m => m.EyA2),
        ],
    };

    /// <summary>Base material of every part; its name picks which parts wear a special material.</summary>
    public Material? sobj;

    /// <summary>Name of the selected part; "xyz" after a deselection.</summary>
    public string objeselected = "";

    /// <summary>Working reference while restoring materials.</summary>
    public Renderer? rend;

    /// <summary>The node "Canvas" with the speech component.</summary>
    public Node? canvasG;

    /// <summary>The main side menu with <see cref="viewpanhide"/>.</summary>
    public Node? slidemenu;

    /// <summary>The scroll view of the description text.</summary>
    public ScrollRect? myScrollRect;

    /// <summary>True from the first touch of a part until it is deselected.</summary>
    public bool selectedobj;

    /// <summary>The adrenal parts of a kidney cross-section.</summary>
    public Material? AdrenalGland;

    /// <summary>The muscles of a breast model.</summary>
    public Material? AdrenalMUSCLE;

    /// <summary>The surrounding parts of an ear model.</summary>
    public Material? EA;

    /// <summary>The clear parts of an eye model.</summary>
    public Material? EyA1;

    /// <summary>The vessels, nerve and retina of an eye model.</summary>
    public Material? EyA2;

    /// <summary>The stones of a urinary-system model.</summary>
    public Material? stone;

    /// <summary>Every part of the model.</summary>
    public Node[] mainvarti = Array.Empty<Node>();

    /// <summary>
    /// Closes the side menu, ends description reading, scrolls the description up and gives every part its
    /// renderer back with the base material, or its special one when the model names it.
    /// </summary>
    public void refesh()
    {
        var sideMenu = Get<viewpanhide>(slidemenu);
        if (sideMenu.conviewd) sideMenu.hidek();
        Get<TTSDemoSceneManager>(canvasG).StopReading();
        myScrollRect!.VerticalNormalizedPosition = 1;
        rend = RestoreAll(mainvarti, part => MaterialOf(part.Name));
    }

    /// <summary>Glides the camera to the whole model.</summary>
    public void search_calltoSmoth() => GlideToModel();

    private Material? MaterialOf(string part)
    {
        if (sobj is null || !special_parts.TryGetValue(sobj.Name, out var rules)) return sobj;
        foreach (var (parts, material) in rules)
        {
            if (parts.Contains(part)) return material(this);
        }
        return sobj;
    }
}
