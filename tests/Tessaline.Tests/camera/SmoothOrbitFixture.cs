using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;

namespace Tessaline.Tests.Cameras;

/// <summary>
/// A small camera scene: the rig "CameraSystem" (orbit camera, pitch 10 and yaw 30) with its orthographic
/// "Main Camera" (size 9), the orbit target "OrbitTarget", "Game" with the selection controller, the three panels,
/// an interface block in the top-left corner, and presets "PresetA", "PresetRolled" and "G_isolet"; plus frame-exact
/// finger input.
/// </summary>
internal sealed class SmoothOrbitFixture : IDisposable
{
    public const float START_PITCH = 10f;
    public const float START_YAW = 30f;
    public const float START_SIZE = 9f;

    /// <summary>A screen point (from the bottom-left) over the interface block.</summary>
    public static readonly Vector2 OverInterface = new(100, 620);

    /// <summary>A screen point over nothing of the interface.</summary>
    public static readonly Vector2 OverScene = new(700, 300);

    private const string scene_name = "orbit fixture";

    private SmoothOrbitFixture(HeadlessHarness harness)
    {
        Harness = harness;
        Orbit = harness.Get<SmoothOrbitCam>("CameraSystem");
    }

    public HeadlessHarness Harness { get; }

    public SmoothOrbitCam Orbit { get; }

    public Node Rig => Orbit.Node;

    public Camera Camera => Harness.Get<Camera>("Main Camera");

    public Node PanCamera => Harness.Node("Main Camera");

    public Node Target => Harness.Node("OrbitTarget");

    public kmain Game => Harness.Get<kmain>("Game");

    /// <summary>The rig's pitch, yaw and roll as it reads them back, each in [0, 360).</summary>
    public Vector3 RigEuler => Rig.EulerAngles;

    /// <summary>Builds the scene and runs its first frame; <paramref name="configure"/> sets the orbit camera up before it starts.</summary>
    public static SmoothOrbitFixture Open(Action<SmoothOrbitCam>? configure = null, Action<Scene>? extend = null, float startPitch = START_PITCH)
    {
        var scenes = new SceneRegistry().Register(scene_name, scene => Build(scene, configure, extend, startPitch));
        return new SmoothOrbitFixture(new HeadlessHarness(scenes, scene_name));
    }

    public void Frames(int count = 1) => Harness.Frames(count);

    /// <summary>How many frames of <paramref name="step"/> make up <paramref name="seconds"/>.</summary>
    public static int FramesIn(float seconds, float step) => (int)MathF.Round(seconds / step);

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="step"/> seconds each, for checks at another frame rate.</summary>
    public void Frames(int count, float step)
    {
        var engine = Harness.Engine;
        for (int i = 0; i < count; i++) engine.RunFrame(step, engine.Time.Now + step);
    }

    /// <summary>
    /// A one-finger drag by <paramref name="movement"/> over <paramref name="seconds"/> in frames of
    /// <paramref name="step"/>, the finger moving a little every frame and lifting at the end.
    /// </summary>
    public void Drag(Vector2 from, Vector2 movement, float seconds, float step)
    {
        int moves = FramesIn(seconds, step);
        Down(0, from);
        Frames(1, step);
        for (int i = 1; i <= moves; i++)
        {
            Move(0, from + movement * i / moves);
            Frames(1, step);
        }
        Up(0, from + movement);
        Frames(1, step);
    }

    public void Down(int finger, Vector2 at) => Queue(finger, PointerAction.Down, at);

    public void Move(int finger, Vector2 to) => Queue(finger, PointerAction.Move, to);

    public void Up(int finger, Vector2 at) => Queue(finger, PointerAction.Up, at);

    /// <summary>Puts two fingers down and holds them for one frame, so that the next frame sees only their movement.</summary>
    public void TwoFingersDown(Vector2 first, Vector2 second)
    {
        Down(0, first);
        Down(1, second);
        Frames();
    }

    /// <summary>A one-finger drag: down for a frame, then <paramref name="steps"/> frames of <paramref name="step"/> each; the finger stays down.</summary>
    public Vector2 Drag(Vector2 from, Vector2 step, int steps)
    {
        Down(0, from);
        Frames();
        var at = from;
        for (int i = 0; i < steps; i++)
        {
            at += step;
            Move(0, at);
            Frames();
        }
        return at;
    }

    public void Dispose() => Harness.Dispose();

    /// <summary>Fails unless every component of <paramref name="actual"/> is within <paramref name="tolerance"/> of <paramref name="expected"/>.</summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>Fails unless two angles in degrees agree within <paramref name="tolerance"/>, 0 and 360 being the same.</summary>
    public static void AssertAngle(float expected, float actual, float tolerance = 0.01f)
    {
        float gap = MathF.Abs(Angles.Wrap360(actual - expected + 180f) - 180f);
        Assert.True(gap <= tolerance, $"expected {expected} degrees, got {actual}");
    }

    private void Queue(int finger, PointerAction action, Vector2 at) =>
        Harness.Engine.Input.Queue(new PointerEvent(finger, action, at, Mouse: finger == 0));

    private static void Build(Scene scene, Action<SmoothOrbitCam>? configure, Action<Scene>? extend, float startPitch)
    {
        scene.Add(new Node("Game", new kmain()));
        var target = scene.Add(new Node("OrbitTarget"));
        target.LocalPosition = new Vector3(0, 1, 0);

        var camera = new Camera { OrthographicSize = START_SIZE };
        var orbit = new SmoothOrbitCam
        {
            target = target,
            pancamera = camera,
            home = Panel(scene, "Home panel"),
            INFOHI = Panel(scene, "Info panel"),
            parent = Panel(scene, "Parent panel"),
        };
        var rig = scene.Add(new Node("CameraSystem", orbit));
        rig.Add(new Node("Main Camera", camera));
        rig.LocalRotation = Angles.Euler(startPitch, START_YAW, 0);

        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform()));
        var topLeft = new Vector2(0, 1);
        canvas.Add(new Node("Interface block",
            new RectTransform { AnchorMin = topLeft, AnchorMax = topLeft, Pivot = topLeft, SizeDelta = new Vector2(200, 200) },
            new Image()));

        Preset(scene, "PresetA", new Vector3(2, 0.5f, -1), new Vector3(20, 40, 0), 4f, new Vector2(0.5f, -0.3f), target);
        Preset(scene, "PresetRolled", new Vector3(-1, 2, 0), new Vector3(15, 60, 35), 6f, Vector2.Zero, target);
        scene.Add(new Node("transform_skeletontarget"));
        var isolet = scene.Add(new Node("G_isolet", new SmoothOrbitViewchanger12 { CamMovingSpeed = 5f, CamDistance = 7f }));
        isolet.LocalPosition = new Vector3(0, 4, 0);

        configure?.Invoke(orbit);
        extend?.Invoke(scene);
    }

    private static Node Panel(Scene scene, string name) => scene.Add(new Node(name, new Animator("back")));

    private static void Preset(Scene scene, string name, Vector3 at, Vector3 rotation, float size, Vector2 pan, Node target)
    {
        var node = scene.Add(new Node(name, new SmoothOrbitViewchanger
        {
            CamRotation = rotation,
            CamDistance = size,
            CamPanValues = pan,
            tempTarget = target,
        }));
        node.LocalPosition = at;
    }
}
