/*
 * Builds the demo's whole node tree in one pass: the controller on "Game", a tilted camera rig, a
 * turntable carrying the shapes, then the canvas with its labels, button and side panel. The
 * pieces meet at run time through names: each shape's DemoPickable finds "Game" to report a press,
 * and the button calls the controller's toggle. The controller's node references are filled in
 * last, once the interface nodes exist.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Demo;

/// <summary>
/// A small scene that shows the engine at work: lit and see-through meshes that can be turned and picked, a
/// label, a button and a panel that slides in.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";

    private static readonly Colour slate = Colour.FromBytes(30, 50, 70);

    public static void Build(Scene scene)
    {
        var game = scene.Add(new Node("Game"));
        var demo = game.Attach(new DemoController());

        var rig = scene.Add(new Node("CameraSystem"));
        // The camera hangs 10 units behind the rig, so tilting the rig swings it around (0, 1, 0),
        // the same point the shapes turn about.
        rig.Add(new Node("Main Camera", new Camera { OrthographicSize = 3f, BackgroundColour = slate }))
            .LocalPosition = new Vector3(0, 0, -10);
        rig.LocalPosition = new Vector3(0, 1, 0);
        // Looking slightly down, so the boxes show their tops and read as solids.
        rig.LocalRotation = Angles.Euler(18, -12, 0);

        var shapes = scene.Add(new Node("Shapes", new Turntable { DegreesPerSecond = 20f }));
        shapes.LocalPosition = new Vector3(0, 1, 0);
        AddShape(shapes, "Ivory sphere", Primitives.Sphere("sphere", 0.9f), new Vector3(-2.2f, 0, 0),
            new Material("Ivory", Colour.FromBytes(236, 226, 200)));
        AddShape(shapes, "Red box", Primitives.Box("box", new Vector3(1.4f, 1.4f, 1.4f)), Vector3.Zero,
            new Material("Muscle red", Colour.FromBytes(178, 58, 52)));
        AddShape(shapes, "Blue sphere", Primitives.Sphere("small sphere", 0.5f), new Vector3(2.2f, 0, 0.8f),
            new Material("Vessel blue", Colour.FromBytes(60, 100, 200)));
        // Left without a collider, so the pick ray passes through the shell to what lies behind
        // it.
        AddShape(shapes, "Glass shell", Primitives.Sphere("shell", 0.95f), new Vector3(2.2f, 0, 0),
            new Material("Glass", Colour.FromBytes(120, 200, 230, 90), MaterialKind.SeeThrough), pickable: false);

        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform()));
        canvas.Add(UiKit.Rect("Title", UiKit.Corner.TopLeft, new Vector2(24, -24), new Vector2(700, 48),
            UiKit.Text("Tessaline engine demo", 30, alignment: TextAlign.UpperLeft)));
        var picked = canvas.Add(UiKit.Rect("Picked", UiKit.Corner.TopLeft, new Vector2(24, -72), new Vector2(700, 32),
            UiKit.Text("Click a shape", 20, UiKit.Muted, TextAlign.UpperLeft)));

        var button = canvas.Add(UiKit.Rect("Panel button", UiKit.Corner.BottomLeft, new Vector2(24, 24), new Vector2(180, 48),
            UiKit.Pill(UiKit.Accent),
            new Button().Bind(game, nameof(DemoController), nameof(DemoController.togglePanel))));
        button.Add(UiKit.Fill("Panel button text", 0, UiKit.Text("Show panel", 20, Colour.FromBytes(10, 20, 30), TextAlign.MiddleCenter)));

        // Pinned to the canvas's right edge with the pivot on the panel's own left edge, so offset
        // 0 puts it just out of view. The height is the canvas's less 160: 920 on a canvas 1080
        // high.
        var panelRect = new RectTransform
        {
            AnchorMin = new Vector2(1, 0),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(0, 0),
            SizeDelta = new Vector2(360, -160),
        };
        var panel = canvas.Add(new Node("Side panel", panelRect, UiKit.Panel()));
        // An offset of -380 brings the 360-wide panel in with a 20 gap at the right. The parameter
        // name must match the one togglePanel sets, and the hidden start agrees with panelShown
        // being false.
        UiKit.Slide(panel, "SlideOut", new Vector2(-380, 0), Vector2.Zero, startShown: false);
        panel.Add(UiKit.Fill("Side panel text", 20, UiKit.Text(
            "A panel that slides in while its animation parameter is true. Drag to turn the shapes " +
            "and click one to pick it: the see-through shell lets the sphere inside be picked.", 20, alignment: TextAlign.UpperLeft)));

        demo.panel = panel;
        demo.pickedLabel = picked;
        // The text must stay the button's first child, since togglePanel writes to the Label on
        // this node.
        demo.buttonText = button.Children[0];
    }

    private static Node AddShape(Node parent, string name, Mesh mesh, Vector3 position, Material material, bool pickable = true)
    {
        var node = parent.Add(new Node(name, new Renderer(mesh, material)));
        node.LocalPosition = position;
        // Collider and renderer share one mesh, so a press lands on the shape as drawn.
        if (pickable) node.Attach(new MeshCollider(mesh));
        node.Attach(new DemoPickable());
        return node;
    }
}
