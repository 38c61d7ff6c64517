using Tessaline.Platform.Scenes;

namespace Tessaline.Exhibits;

/// <summary>A shelf button: pressing it puts its exhibit on view through the shelf on "Game".</summary>
[LooksUp("Game", typeof(ExhibitShelf))]
public sealed class ExhibitButton : Component
{
    /// <summary>The exhibit's root node.</summary>
    public Node? exhibit;

    /// <summary>The title shown at the top while the exhibit is on view through this button.</summary>
    public string title = "";

    /// <summary>Shows the exhibit alone and frames it.</summary>
    public void show() => Find<ExhibitShelf>("Game").Show(this);
}
