using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The home panel's second line: the title of the organ-system view while one of its models is shown, so that a
/// student sees which model is open with the views panel away; its own words otherwise.
/// </summary>
public sealed class ViewTitle : Component
{
    /// <summary>The label the organ-system views write their titles into.</summary>
    public Label? title;

    /// <summary>The organ-system views' models.</summary>
    public Node[] models = Array.Empty<Node>();

    private Label? line;
    private string home = "";

    protected override void Start()
    {
        line = Get<Label>(Node);
        home = line.Text;
    }

    protected override void LateUpdate()
    {
        string text = home;
        foreach (var model in models)
        {
            if (model.ActiveInHierarchy) text = title!.Text;
        }
        if (line!.Text != text) line.Text = text;
    }
}
