using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>A shelf button: pressing it puts its specimen on view through the shelf on "Game".</summary>
public sealed class SpecimenButton : Component
{
    /// <summary>The specimen's root node.</summary>
    public Node? specimen;

    /// <summary>The title shown at the top while the specimen is on view through this button.</summary>
    public string title = "";

    /// <summary>For the animated figure: true walks, false runs.</summary>
    public bool walks;

    /// <summary>Shows the specimen alone and frames it.</summary>
    public void show() => Find("Game")!.GetComponent<SpecimenShelf>()!.Show(this);
}
