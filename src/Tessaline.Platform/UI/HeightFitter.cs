using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// Keeps its node's rectangle as tall as the label on it needs, so that a scroll view's content grows and shrinks
/// with its text. The rectangle should hang from its top edge.
/// </summary>
public sealed class HeightFitter : Component
{
    /// <summary>Extra height below the text, in canvas units.</summary>
    public float Padding { get; set; }

    protected internal override void LateUpdate()
    {
        var label = Node.GetComponent<Label>();
        var rect = Node.GetComponent<RectTransform>();
        if (label is null || rect is null) return;
        float wanted = label.PreferredHeight + Padding;
        if (Math.Abs(rect.SizeDelta.Y - wanted) > 0.5f) rect.SizeDelta = rect.SizeDelta with { Y = wanted };
    }
}
