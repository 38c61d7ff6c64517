/*
 * Checks the pinch scaling of alltouch and the swipe spin of magnitude on a GestureStage, which
 * feeds in finger positions and holds the node under test as Subject. The scale tests compare
 * finger spreads with the subject's scale, while the spin test adds two nodes of its own, one
 * carrying the component that turns the other.
 */
using System.Numerics;
using Tessaline.Cameras;

namespace Tessaline.Tests.Cameras;

/// <summary>The pinch scale and the spin set by a swipe.</summary>
public class alltouchTests
{
    [Fact]
    public void TestTheScaleFollowsTheSpreadSinceBothFingersWentDown()
    {
        using var stage = new GestureStage(new alltouch());
        stage.Subject.LocalScale = new Vector3(2, 2, 2);
        stage.DownTwo(new Vector2(100, 100), new Vector2(200, 100));
        stage.MoveTwo(new Vector2(100, 100), new Vector2(250, 100));
        // The spread grows from 100 to 150, so the starting scale of 2 becomes 2 * 150 / 100 = 3;
        // the spread of 50 below gives 2 * 50 / 100 = 1.
        Assert.Equal(new Vector3(3, 3, 3), stage.Subject.LocalScale);

        stage.MoveTwo(new Vector2(100, 100), new Vector2(150, 100));
        Assert.Equal(new Vector3(1, 1, 1), stage.Subject.LocalScale);
    }

    [Fact]
    public void TestASecondFingerJoiningLaterLeavesTheScaleAlone()
    {
        using var stage = new GestureStage(new alltouch());
        stage.Down(new Vector2(100, 100));
        stage.Down(new Vector2(200, 100), finger: 1);
        // The spread doubles here, which would double the scale had both fingers gone down
        // together.
        stage.MoveTwo(new Vector2(100, 100), new Vector2(300, 100));
        Assert.Equal(Vector3.One, stage.Subject.LocalScale);
    }

    [Fact]
    public void TestASwipeSetsASteadySpinUntilTheNextTouchBegins()
    {
        using var stage = new GestureStage();
        var spun = stage.Harness.Scene.Add(new Tessaline.Platform.Scenes.Node("Spun"));
        var spinner = new magnitude { g = spun };
        stage.Harness.Scene.Add(new Tessaline.Platform.Scenes.Node("Spinner", spinner));
        stage.Down(new Vector2(100, 100));
        stage.Move(new Vector2(103, 104));
        stage.Move(new Vector2(103, 106));
        stage.Up(new Vector2(103, 106));

        // 5 + 2 pixels of swipe, 3 degrees each, a frame.
        Assert.Equal(new[] { new Vector2(100, 100), new Vector2(103, 104), new Vector2(103, 106), new Vector2(103, 106) }, spinner.Coordinates);
        float before = spun.EulerAngles.Y;
        stage.Harness.Frames();
        // The difference is brought into 0 to 360 first, as the angle may wrap during the frame.
        Assert.Equal(21f, ((spun.EulerAngles.Y - before) % 360 + 360) % 360, 2);

        // A new touch drops the recorded points and stops the spin, so the angle is read again
        // after it.
        stage.Down(new Vector2(300, 300));
        Assert.Equal(new[] { new Vector2(300, 300) }, spinner.Coordinates);
        before = spun.EulerAngles.Y;
        stage.Harness.Frames();
        Assert.Equal(0f, spun.EulerAngles.Y - before, 3);
    }
}
