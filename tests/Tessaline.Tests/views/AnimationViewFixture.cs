using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Figure;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Tests.Views;

/// <summary>
/// The real atlas with its model animation shown as the views panel's model-animation view shows it: the bodies
/// away, the figure and its panel on, after one frame.
/// </summary>
public static class AnimationViewFixture
{
    /// <summary>The highlight of the chosen gait's label, as the panel writes it.</summary>
    public static readonly Colour Chosen = new(0, 150, 255, 255);

    public static HeadlessHarness Open()
    {
        var harness = AtlasCache.Open();
        harness.Node(ViewsPanel.MODEL).SetActive(false);
        harness.Scene.FindAnyNode(AnimationView.ROOT)!.SetActive(true);
        harness.Scene.FindAnyNode(AnimationView.PANEL)!.SetActive(true);
        harness.Frames();
        return harness;
    }

    /// <summary>The colours of the walk and the run label.</summary>
    public static (Colour Walk, Colour Run) Labels(HeadlessHarness harness) =>
        (harness.Get<Label>(AnimationView.WALK_BUTTON + " label").Colour, harness.Get<Label>(AnimationView.RUN_BUTTON + " label").Colour);

    /// <summary>Every vertex of the figure's current pose as window pixels from the top-left.</summary>
    public static IEnumerable<Vector2> WindowPoints(HeadlessHarness harness)
    {
        var camera = harness.Scene.MainCamera!;
        var renderer = harness.Get<Renderer>(AnimatedFigure.NAME);
        var world = renderer.Node.LocalToWorld;
        foreach (var p in renderer.Mesh!.Positions)
        {
            var point = camera.WorldToScreenPoint(Vector3.Transform(p, world));
            yield return harness.Engine.Screen.ToWindow(new Vector2(point.X, point.Y));
        }
    }
}
