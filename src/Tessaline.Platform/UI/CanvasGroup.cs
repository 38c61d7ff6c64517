using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>Fades, and stops the pointer or the controls of, everything on its node and below it.</summary>
public sealed class CanvasGroup : Component, IDumpState
{
    private float alpha = 1f;

    /// <summary>Multiplies the drawn alpha of the subtree; kept in [0, 1]. A transparent group still catches the pointer.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Scalar.Clamp01(value);
    }

    /// <summary>When false, hit tests pass through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the controls of the subtree ignore the pointer and the keyboard.</summary>
    public bool Interactable { get; set; } = true;

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Number("alpha", alpha);
        writer.Flag("blocksRaycasts", BlocksRaycasts);
        writer.Flag("interactable", Interactable);
    }
}
