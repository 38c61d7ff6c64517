using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// Puts the bodies away while a detail model is shown: they stand far off screen then, and drawing them is wasted
/// work; and the breast's cut shares its name with the female body's breast group, so the two must never be
/// found at once. Every body view of the views panel brings the bodies back.
/// </summary>
public sealed class BodyMakesWay : Component
{
    /// <summary>The parent of both bodies.</summary>
    public Node? bodies;

    /// <summary>The detail models.</summary>
    public Node[] models = Array.Empty<Node>();

    protected override void LateUpdate()
    {
        if (!bodies!.ActiveSelf) return;
        foreach (var model in models)
        {
            if (!model.ActiveSelf) continue;
            bodies.SetActive(false);
            return;
        }
    }
}
