/*
 * Tests two ways of panning: pantaeget, which moves a separate node while SmoothOrbitCam's
 * twotouchpan is set, and panzoomotho, which uses two fingers to move or zoom an orthographic
 * camera. The gestures are given in screen pixels and the results expected in world units,
 * converted by units_per_pixel.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;

namespace Tessaline.Tests.Cameras;

/// <summary>The ground pan that keeps the grabbed point under the pointer, and the orthographic two-finger pan and zoom.</summary>
public class panTests
{
    /// <summary>
    /// Half the view's height, 5 units, over half the screen's, 360 pixels: 72 pixels make one
    /// unit.
    /// </summary>
    private const float units_per_pixel = 5f / 360;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TestTheGroundPanMovesTheNodeByWhatThePointerTravelledOnTheGroundOnlyWhileTheOrbitCameraPans(bool pans, int moves)
    {
        using var stage = new GestureStage(new SmoothOrbitCam());
        var moved = stage.Harness.Scene.Add(new Node("Moved"));
        stage.Subject.Attach(new pantaeget { cam = stage.Camera, Gam = moved, groundZ = 4 });
        // Set after the orbit camera's start, which clears it.
        stage.Get<SmoothOrbitCam>().twotouchpan = pans;
        stage.Down(new Vector2(640, 360));
        stage.Move(new Vector2(640 + 72, 360 - 36));

        // The node goes against the drag: 72 pixels right and 36 down give -1 in x and +0.5 in y,
        // as y grows upwards in the stage's points.
        Assert.Equal(-72 * units_per_pixel * moves, moved.Position.X, 3);
        Assert.Equal(36 * units_per_pixel * moves, moved.Position.Y, 3);
        Assert.Equal(0f, moved.Position.Z, 4);
    }

    /// <summary>
    /// A pixel of spread is worth 0.01 of size, so 50 takes 4 to 3.5. A spread of 500 would give -1
    /// but stops at 1, and -100 would give 5 but stops at the zoomOutMax of 4.5.
    /// </summary>
    [Theory]
    [InlineData(50, 8, 4f - 0.5f)]
    [InlineData(-50, 8, 4f + 0.5f)]
    [InlineData(500, 8, 1f)]
    [InlineData(-100, 4.5f, 4.5f)]
    public void TestTwoFingersSpreadingOrClosingZoomWithinTheBounds(float spread, float zoomOutMax, float size)
    {
        using var stage = new GestureStage(new panzoomotho { zoomOutMax = zoomOutMax });
        stage.Camera.OrthographicSize = 4;
        // Fingers that have not moved yet count as moving together: the first spread only tells the next frame to zoom.
        stage.DownTwo(new Vector2(600, 360), new Vector2(700, 360));
        stage.MoveTwo(new Vector2(590, 360), new Vector2(710, 360));
        Assert.Equal(4f, stage.Camera.OrthographicSize);
        Assert.False(stage.Get<panzoomotho>().twotouchpan);

        stage.MoveTwo(new Vector2(590 - spread / 2, 360), new Vector2(710 + spread / 2, 360));
        Assert.Equal(size, stage.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void TestFingersMovingTogetherDragTheViewKeepingTheGrabbedPointUnderTheFirst()
    {
        using var stage = new GestureStage(new panzoomotho());
        var start = stage.Camera.Node.Position;
        stage.DownTwo(new Vector2(600, 360), new Vector2(700, 360));
        stage.MoveTwo(new Vector2(610, 360), new Vector2(710, 360));
        Assert.True(stage.Get<panzoomotho>().twotouchpan);
        // The gap between the fingers stays at 100, so the size must not change while the view is
        // dragged.
        Assert.Equal(5f, stage.Camera.OrthographicSize, 4);
        Assert.Equal(start.X - 10 * units_per_pixel, stage.Camera.Node.Position.X, 3);

        stage.MoveTwo(new Vector2(646, 360), new Vector2(746, 360));

        // Measured from where the first finger went down: 46 pixels in all, about 0.64 units to
        // the left.
        Assert.Equal(start.X - 46 * units_per_pixel, stage.Camera.Node.Position.X, 3);
        Assert.Equal(start.Y, stage.Camera.Node.Position.Y, 3);
    }
}
