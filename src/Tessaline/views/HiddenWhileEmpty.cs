using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// Keeps a panel out of sight and out of the pointer's way while its label is empty: the parent bar slides in
/// whenever a side menu closes, selection or not, and a bare "Part of" says nothing. It works through the panel's
/// <see cref="CanvasGroup"/>.
/// </summary>
public sealed class HiddenWhileEmpty : Component
{
    public Label? label;

    private CanvasGroup? group;

    protected override void Start() => group = Node.GetComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        bool empty = string.IsNullOrEmpty(label?.Text);
        group!.Alpha = empty ? 0f : 1f;
        group.BlocksRaycasts = !empty;
    }
}
