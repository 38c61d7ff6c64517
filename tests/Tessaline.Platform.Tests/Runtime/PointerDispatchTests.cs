/*
 * Checks when a component hears that the pointer is over it, pressed on it or gone from it. The
 * scene holds a camera and a square with a collider, and a Hover component on the square's node
 * writes what it hears to a log. The tests queue input and step the engine, since queued input
 * takes effect only when a frame runs. The order of the log then shows which frame brought which
 * call.
 */
using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

public class PointerDispatchTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the log starts empty.
    /// Hover gets this same list and adds to it.
    /// </summary>
    private readonly List<string> log = new();

    private sealed class Hover(List<string> log) : Component
    {
        protected internal override void OnPointerDown() => log.Add("down");
        protected internal override void OnPointerOver() => log.Add("over");
        // Reaching the engine fails once the scene is gone, as a real handler's would.
        protected internal override void OnPointerExit() => log.Add($"exit at {Time.FrameCount}");
    }

    /// <summary>A camera at the origin looking along +z at a 2 by 2 square facing it, 5 units away.</summary>
    private void BuildTarget(Scene scene)
    {
        scene.Add(new Node("Main Camera", new Camera()));
        var square = new Mesh("square",
            new[] { new Vector3(-1, -1, 5), new Vector3(-1, 1, 5), new Vector3(1, 1, 5), new Vector3(1, -1, 5) },
            new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            new Vector2[4],
            new[] { 0, 1, 2, 0, 2, 3 });
        // Collider and Hover sit on the same node: the ray from the camera hits the collider, and
        // the node's components hear of it.
        scene.Add(new Node("target", new MeshCollider(square), new Hover(log)));
    }

    [Fact]
    public void TestPointerDownOverAndExitFollowThePointer()
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", BuildTarget));
        engine.Scenes.LoadNow("t");
        // The first frame only starts the component; without it, the pointer's arrival would not
        // be heard in the frame below.
        engine.Step();
        var centre = engine.Screen.Size / 2;

        engine.Input.QueueMouseMove(centre);
        engine.Step();
        engine.Input.Queue(new PointerEvent(0, PointerAction.Down, centre));
        engine.Step();
        engine.Input.Queue(new PointerEvent(0, PointerAction.Move, Vector2.Zero));
        // Moves to the screen's corner, off the square. The exit is logged once although two
        // frames run, so it marks the change and does not repeat as "over" does.
        engine.Step(2);

        Assert.Equal(new[] { "over", "down", "over", "exit at 4" }, log);
    }

    [Fact]
    public void TestAComponentHearsThePointerOnlyOnceStarted()
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", BuildTarget));
        engine.Scenes.LoadNow("t");
        // Queued before the first frame, so the pointer already rests on the square when the
        // component starts. It is heard from the second frame on, without moving again.
        engine.Input.QueueMouseMove(engine.Screen.Size / 2);

        engine.Step();
        Assert.Empty(log);
        engine.Step();
        Assert.Equal(new[] { "over" }, log);
    }

    [Fact]
    public void TestAHoveredNodeOfAReplacedSceneGetsNoExit()
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", BuildTarget).Register("empty", _ => { }));
        engine.Scenes.LoadNow("t");
        engine.Step();
        engine.Input.QueueMouseMove(engine.Screen.Size / 2);
        engine.Step();

        // Replaces the scene while the square is still hovered. Calling its exit now would reach
        // for an engine that is gone, and the test engine does not contain faults, so the error
        // would surface in the step below.
        engine.Scenes.LoadNow("empty");
        engine.Step();

        Assert.Equal(new[] { "over" }, log);
    }
}
