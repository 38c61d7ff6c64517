/*
 * Tests the conversion between screen pixels and world space for perspective and orthographic
 * cameras. CameraAt loads an engine with one posed camera and a 1280 by 720 screen. The tests then
 * send pixels out as rays and back, or project known points and compare pixels and depth.
 */
using System.Numerics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera CameraAt(Vector3 position, Vector3 euler, bool orthographic)
    {
        // Assigned inside the load callback, which has to run before the return.
        Camera camera = null!;
        var engine = TestEngine.Load(scene =>
        {
            var node = scene.Add(new Node("Main Camera", camera = new Camera { Orthographic = orthographic, OrthographicSize = 4, FieldOfView = 50 }));
            node.LocalPosition = position;
            node.LocalEulerAngles = euler;
        });
        engine.Screen.Resize(1280, 720);
        return camera;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestTheScreenCentreLooksAlongTheCameraAndPointsRoundTrip(bool orthographic)
    {
        var camera = CameraAt(new Vector3(1, 2, -10), new Vector3(20, 30, 0), orthographic);
        var forward = camera.Node.Forward;

        var centre = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Distance(centre.Direction, forward) < 1e-4f);

        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(1279, 719), new Vector2(300, 500) })
        {
            var ray = camera.ScreenPointToRay(pixel);
            // The distance 7 is arbitrary: a point anywhere along a pixel's ray must project back
            // to that pixel.
            var back = camera.WorldToScreenPoint(ray.GetPoint(7f));
            Assert.True(Vector2.Distance(pixel, new Vector2(back.X, back.Y)) < 0.05f, $"{pixel} came back as {back}");
        }
    }

    [Fact]
    public void TestAnOrthographicViewSpansTwiceItsSizeVerticallyAndRightIsPlusX()
    {
        var camera = CameraAt(new Vector3(0, 0, -10), Vector3.Zero, orthographic: true);

        var top = camera.WorldToScreenPoint(new Vector3(0, 4, 0));
        // Half the height is 4, so half the width is 4 * 1280 / 720, about 7.11.
        var right = camera.WorldToScreenPoint(new Vector3(4 * 1280f / 720f, 0, 0));

        Assert.Equal(720f, top.Y, 0.01f);
        Assert.Equal(1280f, right.X, 0.01f);
        // Z carries the depth: the camera at z = -10 is 10 from the point's plane.
        Assert.Equal(10f, top.Z, 0.001f);
    }
}
