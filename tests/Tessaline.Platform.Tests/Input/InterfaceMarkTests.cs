/*
 * Runs whole engine frames to check which pointers and touches are marked as over the interface,
 * and what the pointer picks in the scene behind it. Fixture puts a square collider behind a panel
 * whose button closes it, and the tests send input at window points on the button, on the panel or
 * beside it. Screen converts those points to the coordinates that input events and camera rays
 * use. The pick is made once a frame, so the tests depend on whether a change comes before or
 * after a call to Frames.
 */
using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.Input;

/// <summary>The interface's mark of what lies over it, and the frame's pick through the pointer, as the engine makes them.</summary>
public class InterfaceMarkTests
{
    // The panel spans window x 100..500, y 320..620; its button (which closes it) x 150..250, y 520..570.
    private static readonly Vector2 onButton = new(200, 545);
    private static readonly Vector2 onPanel = new(400, 400);
    /// <summary>
    /// Right of the panel's edge at x 500, but still in front of the square, so the pointer picks
    /// the body here.
    /// </summary>
    private static readonly Vector2 offPanel = new(900, 400);

    /// <summary>A camera looking along +z at a wide square 5 units away, behind a panel whose button hides the panel.</summary>
    private static Engine Fixture() => Load(scene =>
    {
        scene.Add(new Node("Main Camera", new Camera { Orthographic = false }));
        var square = new Mesh("square",
            new[] { new Vector3(-4, -4, 5), new Vector3(-4, 4, 5), new Vector3(4, 4, 5), new Vector3(4, -4, 5) },
            new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            new Vector2[4],
            new[] { 0, 1, 2, 0, 2, 3 });
        scene.Add(new Node("body", new MeshCollider(square)));
        // Boxes are placed upwards from the bottom, window points count downwards: y 100 to 400 in
        // a window 720 high becomes window y 320 to 620. The button's offset of 50 counts from the
        // panel's corner, which gives x 150 to 250.
        var panel = scene.Add(Canvas()).Add(Box("panel", new Vector2(100, 100), new Vector2(400, 300), new Image()));
        var button = new Button();
        button.Clicked += () => panel.SetActive(false);
        panel.Add(Box("button", new Vector2(50, 50), new Vector2(100, 50), new Image(), button));
    });

    private static Vector2 Screen(Engine engine, Vector2 window) => engine.Screen.FromWindow(window);

    [Fact]
    public void TestThePointerAndEachTouchAreMarkedOverTheInterfaceOnceAFrame()
    {
        var engine = Fixture();
        engine.Frames();

        engine.Input.Queue(new PointerEvent(0, PointerAction.Down, Screen(engine, onPanel)));
        engine.Input.Queue(new PointerEvent(1, PointerAction.Down, Screen(engine, offPanel), Mouse: false));
        engine.Frames();
        // Finger 0 is the mouse and sets the pointer's mark as well; finger 1 is a plain touch
        // beside the panel.
        Assert.Equal((true, true, false, true), Marks(engine));

        // The touch began over the interface: moving off it does not change that.
        engine.Input.Queue(new PointerEvent(0, PointerAction.Move, Screen(engine, offPanel)));
        engine.Input.Queue(new PointerEvent(1, PointerAction.Move, Screen(engine, onPanel), Mouse: false));
        engine.Frames();
        Assert.Equal((false, false, true, true), Marks(engine));
    }

    private static (bool Pointer, bool Touch0, bool Touch1, bool BeganOver) Marks(Engine engine) =>
        (engine.Input.PointerOverInterface, engine.Input.GetTouch(0).OverInterface, engine.Input.GetTouch(1).OverInterface,
            engine.Input.Taps.BeganOverInterface);

    [Fact]
    public void TestAClickThatClosesThePanelLeavesThePointerUnmarkedInTheSameFrame()
    {
        var engine = Fixture();
        engine.Frames();
        engine.Down(onButton);
        Assert.True(engine.Input.PointerOverInterface);

        // The click comes with the release and hides the panel. The mark and the pick must be
        // worked out after that within the same frame, or the pointer would still count as over a
        // panel that is gone.
        engine.Up(onButton);

        Assert.False(engine.Scene!.FindAnyNode("panel")!.ActiveSelf);
        Assert.False(engine.Input.PointerOverInterface);
        Assert.Equal("body", engine.Physics.PointerHit?.Node.Name);
    }

    [Fact]
    public void TestThePickThroughThePointerIsCastOnceAFrameAndSharedForTheSameRay()
    {
        var engine = Fixture();
        var camera = engine.Scene!.MainCamera!;
        var body = engine.Scene.FindAnyNode("body")!;
        engine.Input.QueueMouseMove(Screen(engine, offPanel));
        engine.Frames();
        // Built from the same point as the pointer's own ray, so that Pick can recognise it and
        // share the result.
        var ray = camera.ScreenPointToRay(Screen(engine, offPanel));

        Assert.Equal(body, engine.Physics.PointerHit?.Node);
        // Within the frame the pick is the pointer step's: a collider moved later in the frame shows next frame.
        body.Position = new Vector3(0, 20, 0);
        Assert.Equal(body, engine.Physics.Pick(ray)?.Node);
        // A different ray is cast afresh and finds the body gone, which proves that the hit above
        // came from the shared pick.
        Assert.Null(engine.Physics.Pick(camera.ScreenPointToRay(Screen(engine, onPanel))));

        engine.Frames();
        Assert.Null(engine.Physics.PointerHit);
        Assert.Null(engine.Physics.Pick(ray));
    }

    [Fact]
    public void TestOverTheInterfaceThePointerPicksNothingButAPickRayStillReachesTheColliderBehind()
    {
        var engine = Fixture();
        engine.Input.QueueMouseMove(Screen(engine, onPanel));
        engine.Frames();

        Assert.Null(engine.Physics.PointerHit);
        var ray = engine.Scene!.MainCamera!.ScreenPointToRay(Screen(engine, onPanel));
        // A null PointerHit here means that the interface is in the way, not that the ray misses,
        // so Pick may not reuse it even for the pointer's own ray.
        Assert.Equal("body", engine.Physics.Pick(ray)?.Node.Name);
    }
}
