using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>A selectable part of a cut-open detail model; the tap handler completes its taps through <see cref="backclick"/>.</summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("Objectname", typeof(Label))]
[LooksUp("Content", typeof(Label))]
[LooksUp("panentnametxt", typeof(Label))]
public sealed class cavityclick : Component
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

    /// <inheritdoc />
    protected override void Start() => dr_game = Find("Game");

    /// <summary>Selects this part, or deselects it when it is the selected one.</summary>
    public void backclick()
    {
        var manager = Get<cavitiman>(Vertibrak);
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        if (manager.objeselected == Node.Name)
        {
            manager.refesh();
            manager.objeselected = "xyz";
            manager.selectedobj = false;
            orbit.fadeval(false, 1, 1);
            orbit.fadeval(false, 1, 2);
            Get<kmain>(dr_game).kisoleback();
            return;
        }

        Find<Label>("panentnametxt").Text = Vertibrak.Name;
        manager.refesh();
        orbit.fadeval(true, 1, 1);
        orbit.fadeval(true, 1, 2);
        Get<Renderer>(Node).Material = select_m;
        Find<Label>("Objectname").Text = Node.Name;
        Find<Label>("Content").Text = Info;
        manager.objeselected = Node.Name;
        if (Get<TTSDemoSceneManager>(canvasG).Audio_objectname)
        {
            Engine.Services.Speech.Stop();
            Engine.Services.Speech.Speak(Node.Name);
        }
    }
}
