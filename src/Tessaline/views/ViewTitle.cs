using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// Makes a label name the organ-system view while one of its models is shown, and gives the label its own words back
/// afterwards. On the home panel's second line, it tells a student which model is open with the views panel away;
/// on the parent bar, it names the model a selected part belongs to instead of the body's last group.
/// </summary>
public sealed class ViewTitle : Component
{
    /// <summary>The label the organ-system views write their titles into.</summary>
    public Label? title;

    /// <summary>The organ-system views' models.</summary>
    public Node[] models = Array.Empty<Node>();

    /// <summary>
    /// Leaves an empty label empty: the parent bar shows itself whenever its label has words, and with nothing
    /// selected it has nothing to say.
    /// </summary>
    public bool keepsEmpty;

    private Label? line;
    private string? ownWords;

    protected override void Start() => line = Get<Label>(Node);

    protected override void LateUpdate()
    {
        bool shown = false;
        foreach (var model in models) shown |= model.ActiveInHierarchy;
        if (shown)
        {
            var label = line!;
            ownWords ??= label.Text;
            string words = keepsEmpty && label.Text.Length == 0 ? "" : title!.Text;
            if (label.Text != words) label.Text = words;
        }
        else if (ownWords is not null)
        {
            line!.Text = ownWords;
            ownWords = null;
        }
    }
}
