using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;

namespace Tessaline.Tests.Anatomy;

/// <summary>
/// An empty stage for the small helpers: an orthographic camera looking along +z with size 5, so that a world unit
/// is 72 window pixels from the window centre, and whatever the test adds.
/// </summary>
public static class HelperStage
{
    public static HeadlessHarness Open(Action<Scene> build) => new(new SceneRegistry().Register("stage", scene =>
    {
        scene.Add(new Node("Main Camera", new Camera { OrthographicSize = 5f })).LocalPosition = new Vector3(0, 0, -10);
        build(scene);
    }), "stage");

    /// <summary>A tappable unit box with a material of its own colour.</summary>
    public static Node Box(string name, Vector3 position, Colour colour)
    {
        var mesh = Primitives.Box(name, Vector3.One);
        var node = new Node(name, new Renderer(mesh, new Material(name, colour)), new MeshCollider(mesh)) { LocalPosition = position };
        return node;
    }

    public static Vector2 WindowPointOf(Vector3 world) => new(640 + world.X * 72, 360 - world.Y * 72);

    public static Colour ColourOf(HeadlessHarness harness, string name) => harness.Get<Renderer>(name).SharedMaterial!.Colour;
}
