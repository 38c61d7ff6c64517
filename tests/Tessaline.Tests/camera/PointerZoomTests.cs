using System.Numerics;
using Tessaline.Platform.Input;
using static Tessaline.Tests.Cameras.SmoothOrbitFixture;

namespace Tessaline.Tests.Cameras;

/// <summary>The wheel, turned into a pinch by the desktop's mouse gestures, zooms the orbit camera toward the pointer.</summary>
public class PointerZoomTests
{
    /// <summary>Enough frames for the longest turn below to be spread out and its pinches lifted.</summary>
    private const int settle_frames = 400;

    [Theory]
    [InlineData(300f, 500f, 3f)]
    [InlineData(1000f, 150f, -4f)]
    // These two run into the size bounds part way.
    [InlineData(200f, 100f, 40f)]
    [InlineData(1100f, 600f, -40f)]
    public void TestTheWorldPointUnderThePointerStaysUnderItWhileTheWheelZooms(float x, float y, float notches)
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        var pointer = new Vector2(x, y);
        var ray = fixture.Camera.ScreenPointToRay(pointer);
        var world = ray.Origin + ray.Direction * 20f;
        var gestures = new MouseGestures(fixture.Harness.Engine.Input);

        Turn(fixture, gestures, pointer, notches);
        for (int i = 0; i < settle_frames; i++)
        {
            Turn(fixture, gestures, pointer, 0);
            AssertUnder(fixture, world, pointer);
        }

        float expected = Math.Clamp(START_SIZE * MathF.Pow(MouseGestures.SPREAD_PER_NOTCH, -notches), 0.7f, 18f);
        Assert.Equal(expected, fixture.Camera.OrthographicSize, 1e-3f);
        // The pan state took the slide in: a reset and the pan smoothing keep the camera where the zoom left it.
        fixture.Orbit.ResetValues();
        fixture.Frames(60);
        AssertUnder(fixture, world, pointer);
    }

    [Theory]
    [InlineData(9f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(9f, -1f)]
    [InlineData(1.5f, -1f)]
    public void TestANotchScalesTheSizeByTheSameRatioAtEveryZoomLevel(float size, float notches)
    {
        using var fixture = Open(orbit => orbit.enablePanning = true);
        fixture.Camera.OrthographicSize = size;
        var gestures = new MouseGestures(fixture.Harness.Engine.Input);
        var pointer = new Vector2(500, 400);

        Turn(fixture, gestures, pointer, notches);
        for (int i = 0; i < 60; i++) Turn(fixture, gestures, pointer, 0);

        Assert.Equal(1f / MathF.Pow(MouseGestures.SPREAD_PER_NOTCH, notches), fixture.Camera.OrthographicSize / size, 1e-3f);
    }

    private static void Turn(SmoothOrbitFixture fixture, MouseGestures gestures, Vector2 pointer, float notches)
    {
        var engine = fixture.Harness.Engine;
        gestures.Update(new MouseSample(pointer, LeftDown: false, RightDown: false, notches, OverInterface: false, engine.Time.Now));
        fixture.Frames();
    }

    private static void AssertUnder(SmoothOrbitFixture fixture, Vector3 world, Vector2 pointer)
    {
        var screen = fixture.Camera.WorldToScreenPoint(world);
        float gap = Vector2.Distance(new Vector2(screen.X, screen.Y), pointer);
        Assert.True(gap <= 1f, $"the point drifted {gap} pixels from the pointer at size {fixture.Camera.OrthographicSize}");
    }
}
