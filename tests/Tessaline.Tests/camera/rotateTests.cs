/*
 * Tests that rotate turns a node with the pointer that pressed it, and leaves it alone after the
 * release.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Tests.Cameras;

public class rotateTests
{
    [Fact]
    public void TestADialPressedAndDraggedTurnsAboutTheForwardAxisWithThePointerAroundIt()
    {
        using var stage = new GestureStage();
        // Wide enough for the press, 100 pixels or about 1.4 units off centre, to hit the dial's
        // collider.
        var box = Primitives.Box("Dial mesh", new Vector3(4, 4, 1));
        var dial = stage.Harness.Scene.Add(new Node("Dial", new Renderer(box, new Material("Plain", Colour.White)), new MeshCollider(box), new rotate()));
        stage.Harness.Frames();
        // The dial sits at the centre of the screen; the press is right of it, at 0°.
        stage.Down(new Vector2(640 + 100, 360));
        stage.Move(new Vector2(640, 360 + 100));

        Assert.Equal(90f, Angles.ToEuler(dial.Rotation).Z, 2);

        stage.Up(new Vector2(640, 360 + 100));
        // This would be the 180° position; the dial must stay at 90° because nothing is pressed
        // any more.
        stage.Harness.Engine.Input.QueueMouseMove(new Vector2(640 - 100, 360));
        stage.Harness.Frames();
        Assert.Equal(90f, Angles.ToEuler(dial.Rotation).Z, 2);
    }
}
