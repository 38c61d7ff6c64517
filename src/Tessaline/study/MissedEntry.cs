using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Study;

/// <summary>A button of the round's summary that names a missed structure; a click selects it and glides to it.</summary>
[LooksUp("Game", typeof(kmain))]
public sealed class MissedEntry : Component
{
    /// <summary>The missed structure's name.</summary>
    public string structure = "";

    public Label? label;

    /// <summary>The summary panel, which the click closes so that the structure shows.</summary>
    public QuizSummary? summary;

    public void Name(string name)
    {
        structure = name;
        label!.Text = name;
    }

    public void study()
    {
        summary!.close();
        // Peeled or hidden since the round, it cannot be shown.
        if (Find(structure)?.GetComponent<knowobjects>() is not { } missed || missed.knmaterial == knowobjects.HIDDEN) return;
        var controller = Find<kmain>("Game");
        if (controller.objectname != structure) missed.backclick();
        missed.search_calltoSmoth();
    }
}
