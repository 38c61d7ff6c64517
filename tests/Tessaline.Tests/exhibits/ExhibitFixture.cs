using System.Numerics;
using Tessaline.Exhibits;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;

namespace Tessaline.Tests.Exhibits;

/// <summary>
/// The exhibit scene's content, built once for a test class (through the test run's mesh cache), and fresh
/// scenes made from it.
/// </summary>
public sealed class ExhibitFixture
{
    public ExhibitContent Content { get; } = ExhibitContent.Load(AtlasCache.Directory);

    /// <summary>A new exhibit scene on the shared content, after its first frame.</summary>
    public HeadlessHarness Open() =>
        new(new SceneRegistry().Register(ExhibitScene.NAME, new ExhibitScene((_, _) => Content).Build), ExhibitScene.NAME);

    /// <summary>Every vertex of the exhibit rooted at <paramref name="root"/> as window pixels from the top-left.</summary>
    public static IEnumerable<Vector2> WindowPoints(HeadlessHarness harness, string root)
    {
        var camera = harness.Scene.MainCamera!;
        var screen = harness.Engine.Screen;
        foreach (var renderer in harness.Node(root).SelfAndDescendants().Select(n => n.GetComponent<Renderer>()).OfType<Renderer>())
        {
            var world = renderer.Node.LocalToWorld;
            foreach (var p in renderer.Mesh!.Positions)
            {
                var point = camera.WorldToScreenPoint(Vector3.Transform(p, world));
                yield return screen.ToWindow(new Vector2(point.X, point.Y));
            }
        }
    }

    /// <summary>The part of the window the interface leaves to the model: right of the shelf, below the caption, above the info bar.</summary>
    public static PixelRect FreeView(HeadlessHarness harness)
    {
        float Edge(string node, Func<PixelRect, float> edge) => edge(harness.Scene.FindAnyNode(node)!.GetComponent<RectTransform>()!.Rect);
        float left = Edge("Shelf", r => r.Right);
        float top = Edge("Exhibit caption", r => r.Bottom);
        float bottom = Edge("Part info", r => r.Y);
        var size = harness.Engine.Screen.Size;
        return new PixelRect(left, top, size.X - left, bottom - top);
    }
}
