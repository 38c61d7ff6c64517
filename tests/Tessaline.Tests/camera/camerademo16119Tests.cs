/*
 * Tests camerademo16119 on a perspective camera of its own, with the touchScreen flag choosing
 * between finger and mouse input. Stage sets the starting view, 60 degrees at (0, 10, -10), from
 * which the expected positions and fields of view are worked out.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;

namespace Tessaline.Tests.Cameras;

/// <summary>The map camera: drags slide it within its bounds, pinches and the wheel change its field of view.</summary>
public class camerademo16119Tests
{
    private static GestureStage Stage(bool touchScreen)
    {
        var stage = new GestureStage(new Camera { Orthographic = false, FieldOfView = 60, IsMain = false }, new camerademo16119 { touchScreen = touchScreen });
        stage.Subject.Position = new Vector3(0, 10, -10);
        return stage;
    }

    /// <summary>
    /// The screen is 1280 by 720, and a drag across all of it is worth 20 units the opposite way:
    /// -128 pixels is a tenth of the width, so x rises by 2. A full width would give 20 but stops
    /// at 5, and 1440 pixels of height would take z to -50 but stops at -18.
    /// </summary>
    [Theory]
    [InlineData(true, -128, -72, 2, -8)]
    [InlineData(false, -128, -72, 2, -8)]
    [InlineData(true, -1280, 0, 5, -10)]
    [InlineData(false, 0, 1440, 0, -18)]
    public void TestADragSlidesTheCameraOverTheGroundWithinItsBounds(bool touchScreen, float dx, float dy, float x, float z)
    {
        using var stage = Stage(touchScreen);
        stage.Down(new Vector2(640, 360));
        stage.Move(new Vector2(640 + dx, 360 + dy));

        Assert.Equal(new Vector3(x, 10, z), stage.Subject.Position);
    }

    [Fact]
    public void TestAPinchZoomsFromItsSecondFrameOnAndStopsAtTheBounds()
    {
        using var stage = Stage(touchScreen: true);
        var camera = stage.Get<Camera>();
        // An earlier pinch that ended wide apart: the next one must not be measured against it.
        stage.DownTwo(new Vector2(100, 360), new Vector2(1100, 360));
        stage.Up(new Vector2(100, 360));
        stage.Up(new Vector2(1100, 360), finger: 1);
        stage.Harness.Frames();
        stage.DownTwo(new Vector2(600, 360), new Vector2(700, 360));
        // The fingers start 100 apart after a pinch that ended at 1000; a leftover spread would
        // change the view in this very frame.
        Assert.Equal(60f, camera.FieldOfView);

        stage.MoveTwo(new Vector2(550, 360), new Vector2(750, 360));
        Assert.Equal(60f - 100 * camerademo16119.ZoomSpeedTouch, camera.FieldOfView, 3);

        stage.MoveTwo(new Vector2(0, 360), new Vector2(1280, 360));
        Assert.Equal(10f, camera.FieldOfView, 3);
    }

    /// <summary>
    /// Four notches take 2 degrees off 60, ten the other way add 5, and a hundred would reach 110
    /// but stop at 85.
    /// </summary>
    [Theory]
    [InlineData(4, 58)]
    [InlineData(-10, 65)]
    [InlineData(-100, 85)]
    public void TestTheWheelZoomsByHalfADegreeANotch(float notches, float fieldOfView)
    {
        using var stage = Stage(touchScreen: false);
        stage.Harness.Engine.Input.QueueWheel(notches);
        stage.Harness.Frames();
        Assert.Equal(fieldOfView, stage.Get<Camera>().FieldOfView, 3);
    }
}
