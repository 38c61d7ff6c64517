using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// Keeps the cross-section button on screen only while it has something to swap: the whole digestive system, or
/// the organ cut it swapped in. It works through the button's <see cref="CanvasGroup"/>.
/// </summary>
public sealed class CrossSectionShown : Component
{
    public SCRIPTQUID? button;

    private CanvasGroup? group;

    protected override void Start() => group = Get<CanvasGroup>(Node);

    protected override void LateUpdate()
    {
        var quid = button!;
        bool shown = quid.parant is { ActiveInHierarchy: true }
            || (quid.disestive_off && quid.CUTS_GAMAMEOBJECT[quid.material_nom].ActiveInHierarchy);
        group!.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
