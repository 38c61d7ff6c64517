using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Shell;

/// <summary>
/// View presets, each pressed from the interface: shows the single-colour or the multi-colour variant of a model
/// with its companion, hides some of its parts by name, closes <see cref="paneleview"/>, whitens <see cref="ii"/>
/// and selects the male body through the switch on "MF".
/// </summary>
[LooksUp("MF", typeof(Malefemalescript))]
public sealed class Viewscene_Script : Component
{
    /// <summary>The single-colour variant.</summary>
    public Node? Brain_color;

    /// <summary>The single-colour variant's companion.</summary>
    public Node? GameBrain_color;

    /// <summary>The multi-colour variant.</summary>
    public Node? Brainmulty_color;

    /// <summary>The multi-colour variant's companion.</summary>
    public Node? GameBrainmulty_color;

    /// <summary>The view panel every preset closes.</summary>
    public Node? paneleview;

    /// <summary>A node whose image every preset tints white.</summary>
    public Node? ii;

    /// <summary>The single-colour variant, whole.</summary>
    public void lodescene1() => Preset(singleColour: true);

    /// <summary>The multi-colour variant, whole.</summary>
    public void lodescene2() => Preset(singleColour: false);

    /// <summary>The single-colour variant without its left half and left cerebellum.</summary>
    public void lodescene3() => Preset(singleColour: true, "Leftbrain", "Left cerebellum");

    /// <summary>The multi-colour variant without both halves.</summary>
    public void lodescene4() => Preset(singleColour: false, "Leftbrain", "Rightbrain");

    private void Preset(bool singleColour, params string[] hidden)
    {
        Brain_color!.SetActive(singleColour);
        GameBrain_color!.SetActive(singleColour);
        Brainmulty_color!.SetActive(!singleColour);
        GameBrainmulty_color!.SetActive(!singleColour);
        // Found by name, so a part a previous preset hid is simply not found again.
        foreach (var name in hidden) Find(name)?.SetActive(false);
        paneleview!.SetActive(false);
        Get<Image>(ii).Colour = Colour.White;
        Find<Malefemalescript>("MF").M();
    }
}
