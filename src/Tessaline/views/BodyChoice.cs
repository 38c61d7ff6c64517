using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using Tessaline.Scenes;

namespace Tessaline.Views;

/// <summary>
/// The second step of a body button in the layer menu: after the switch, hands the selection controller the chosen
/// body's structures, so that a tap selects what is on screen, and gives the search the chosen body's names.
/// </summary>
public sealed class BodyChoice : Component
{
    /// <summary>The body root the button chooses.</summary>
    public Node? body;

    /// <summary>The node "Game" with the selection controller.</summary>
    public Node? game;

    /// <summary>The structure list the search shows for the whole body.</summary>
    public eyemain? search;

    /// <summary>
    /// Makes the structure list the chosen body's structures in view and remaps the structure groups onto that
    /// body's structures of the same names.
    /// </summary>
    public void install()
    {
        var controller = Get<kmain>(game);
        var structures = body!.SelfAndDescendants().Where(n => n.Tag == BodyScene.TAG).ToArray();
        // The switch shows the new body's sets only on the next frame, so each structure's own flag says whether it is in view.
        controller.Brain = structures.Where(n => n.ActiveSelf).ToArray();
        Node[] Same(Node[] group) => structures.Where(s => group.Any(member => member.Name == s.Name)).ToArray();
        controller.Group1 = Same(controller.Group1);
        controller.Group2 = Same(controller.Group2);
        controller.Group12 = Same(controller.Group12);
        controller.Group22 = Same(controller.Group22);
        controller.Group3 = Same(controller.Group3);
        controller.Group4 = Same(controller.Group4);
        if (search is not null) search.Brain = structures;
    }
}
