using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Input;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;

namespace Tessaline.Tests.Cameras;

/// <summary>
/// A bare scene for the small gesture components: an orthographic "Main Camera" looking along +z from z = −10,
/// the "Img_Audio" toggle and a node "Subject" carrying the components under test. Fingers go down, move and lift
/// at screen points (bottom-left origin); finger 0 is also the mouse.
/// </summary>
public sealed class GestureStage : IDisposable
{
    public const string SCENE = "gestures";

    public GestureStage(params Component[] onSubject)
    {
        Harness = new HeadlessHarness(new SceneRegistry().Register(SCENE, scene =>
        {
            var camera = scene.Add(new Node("Main Camera", new Camera { OrthographicSize = 5 }));
            camera.Position = new Vector3(0, 0, -10);
            scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()))
                .Add(new Node("Img_Audio", new RectTransform(), new Image(), new rotatechk()));
            scene.Add(new Node("Subject", onSubject));
        }), SCENE);
    }

    public HeadlessHarness Harness { get; }

    public Node Subject => Harness.Node("Subject");

    public Camera Camera => Harness.Get<Camera>("Main Camera");

    public float Step => (float)Harness.Step;

    public T Get<T>() where T : class => Subject.GetComponent<T>()!;

    public void Down(Vector2 at, int finger = 0) => Send(finger, PointerAction.Down, at);

    public void Move(Vector2 to, int finger = 0) => Send(finger, PointerAction.Move, to);

    public void Up(Vector2 at, int finger = 0) => Send(finger, PointerAction.Up, at);

    /// <summary>Queues the event and runs the frame that takes it in.</summary>
    private void Send(int finger, PointerAction action, Vector2 at)
    {
        Harness.Engine.Input.Queue(new PointerEvent(finger, action, at, Mouse: finger == 0));
        Harness.Frames();
    }

    /// <summary>Both fingers go down in one frame.</summary>
    public void DownTwo(Vector2 first, Vector2 second) => Both(PointerAction.Down, first, second);

    /// <summary>Both fingers move in one frame.</summary>
    public void MoveTwo(Vector2 first, Vector2 second) => Both(PointerAction.Move, first, second);

    private void Both(PointerAction action, Vector2 first, Vector2 second)
    {
        Harness.Engine.Input.Queue(new PointerEvent(0, action, first));
        Harness.Engine.Input.Queue(new PointerEvent(1, action, second, Mouse: false));
        Harness.Frames();
    }

    public void Dispose() => Harness.Dispose();
}
