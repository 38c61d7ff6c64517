using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// A selectable part of a cut-open detail model. A press only opens the double-tap window (or, on the selected
/// part inside it, glides to the part); the tap handler completes the tap on release through <see cref="backclick"/>.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("panentnametxt", typeof(Label))]
public sealed class cavityclick : DetailPart
{
    /// <summary>The part's description.</summary>
    public string Info = "";

    /// <summary>The node "Canvas" with the speech component.</summary>
    public Node? canvasG;

    /// <summary>The node "Game", looked up at start.</summary>
    public Node? dr_game;

    /// <summary>The model's root with its <see cref="cavitiman"/>.</summary>
    public Node? Vertibrak;

    /// <summary>The node with the tap handler.</summary>
    public Node? dr_CameraSystem;

    /// <summary>The highlight material.</summary>
    public Material? select_m;

    private cavitiman Manager => Get<cavitiman>(Vertibrak);

    private TTSDemoSceneManager Speech => Get<TTSDemoSceneManager>(canvasG);

    /// <inheritdoc />
    protected override void Start() => dr_game = Find("Game");

    /// <inheritdoc />
    protected override void OnPointerDown() => Pressed();

    /// <summary>
    /// The press on the part's collider. Ignored while the camera glides; otherwise speaks the name (with names
    /// on) and ends description reading before it checks that the press reached the model, so that a press under
    /// the interface is still heard. Then it opens the double-tap window and records the press for the release,
    /// or, inside the window on the selected part, glides to it.
    /// </summary>
    internal void Pressed()
    {
        if (Get<kmain>(dr_game).smothzoom || Drawing) return;
        var speech = Speech;
        if (speech.Audio_objectname) speech.play_obj(Node.Name);
        speech.StopReading();
        if (!PressReachesModel()) return;
        var manager = Manager;
        // The tap handler hands the release to this part only while its model reports a selection.
        if (Get<touchman>(dr_CameraSystem).Press(Node, manager.objeselected, search_calltoSmoth)) manager.selectedobj = true;
    }

    /// <summary>Selects this part, or deselects it when it is the selected one.</summary>
    public void backclick()
    {
        var manager = Manager;
        if (manager.objeselected == Node.Name)
        {
            manager.refesh();
            manager.objeselected = "xyz";
            manager.selectedobj = false;
            SlidePanels(false);
            Get<kmain>(dr_game).kisoleback();
            return;
        }

        Find<Label>("panentnametxt").Text = Vertibrak!.Name;
        Select(manager);
        var speech = Speech;
        if (speech.Audio_objectname) speech.play_obj(Node.Name);
    }

    /// <summary>Glides the camera to this part and selects it again from a fresh restore.</summary>
    public void search_calltoSmoth()
    {
        GlideToPart();
        Select(Manager);
    }

    private void Select(cavitiman manager)
    {
        manager.refesh();
        SlidePanels(true);
        ShowSelected(select_m, Info);
        manager.objeselected = Node.Name;
    }
}
