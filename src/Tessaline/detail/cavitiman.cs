using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The manager on the root of a cut-open detail model: which part is selected, and the restore of every part's
/// look that each selection, deselection and view opening starts with.
/// </summary>
/// <remarks>Every part gets the base material; the special materials of named parts come with the detail models.</remarks>
[LooksUp("Audioicon", typeof(Image))]
public sealed class cavitiman : Component
{
    /// <summary>Base material of every part.</summary>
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

    /// <summary>Every part of the model.</summary>
    public Node[] mainvarti = Array.Empty<Node>();

    /// <summary>Closes the side menu, ends description reading, scrolls the description up and restores every part.</summary>
    public void refesh()
    {
        var sideMenu = Get<viewpanhide>(slidemenu);
        if (sideMenu.conviewd) sideMenu.hidek();
        var speech = Get<TTSDemoSceneManager>(canvasG);
        if (speech.Audio_speak)
        {
            speech.Audio_speak = false;
            Find<Image>("Audioicon").Colour = speech.c;
            Engine.Services.Speech.Stop();
        }
        myScrollRect!.VerticalNormalizedPosition = 1;
        foreach (var part in mainvarti)
        {
            rend = Get<Renderer>(part);
            rend.Enabled = true;
            rend.SharedMaterial = sobj;
        }
    }

    /// <summary>Glides the camera to the whole model.</summary>
    public void search_calltoSmoth() => Get<SmoothOrbitViewchanger>(Node).onclick();
}
