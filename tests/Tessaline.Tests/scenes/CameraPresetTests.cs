using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

public class CameraPresetTests
{
    // The body's axis at the origin; the body faces −z and its left is +x.
    [Theory]
    [InlineData(0f, -1f, 0f)]      // on the front: straight on
    [InlineData(0f, 1f, 180f)]     // on the back: from behind
    [InlineData(0.2f, -0.2f, 0f)]  // near the axis: straight on
    [InlineData(3f, 0f, 315f)]     // the left flank: turned as far as a front view may, towards the left
    [InlineData(-3f, -3f, 45f)]    // front right: a three-quarter view from the right
    [InlineData(2f, 2f, 225f)]     // back left: three-quarter view from behind on the left
    public void TestThePresetLooksAtTheSideAStructureFaces(float x, float z, float yaw)
    {
        Assert.Equal(yaw, CameraPreset.Yaw(new Vector3(x, 10, z), Vector3.Zero), 0.01f);
    }

    [Theory]
    [InlineData(-0.5f, 315f)]  // in front of its neighbours: seen from the front, though a little behind the axis
    [InlineData(0.5f, 225f)]   // behind them: from the back
    [InlineData(0.02f, 225f)]  // level with them: the axis decides, and it lies behind it
    public void TestTheSideAStructureFacesGoesByItsNeighbours(float neighboursZ, float yaw)
    {
        var biceps = new Vector3(3f, 10f, 0.1f);
        Assert.Equal(yaw, CameraPreset.Yaw(biceps, Vector3.Zero, new Vector3(3f, 10f, biceps.Z - neighboursZ)), 0.01f);
    }

    [Fact]
    public void TestThePresetFramesTheBoxWithinTheOrbitLimits()
    {
        var tall = CameraPreset.For(new Bounds(new Vector3(-0.2f, 10, -0.2f), new Vector3(0.2f, 12, 0.2f)), Vector3.Zero);
        var wide = CameraPreset.For(new Bounds(new Vector3(-4, 10, -0.2f), new Vector3(4, 10.5f, 0.2f)), Vector3.Zero);
        var tiny = CameraPreset.For(new Bounds(new Vector3(0, 10, -1), new Vector3(0.01f, 10.01f, -0.99f)), Vector3.Zero);

        Assert.Equal(1f / 0.66f, tall.CamDistance, 0.01f);
        Assert.Equal(4f / (16f / 9f) / 0.66f, wide.CamDistance, 0.01f);
        Assert.Equal(0.7f, tiny.CamDistance);
        Assert.All(new[] { tall, wide, tiny }, p => Assert.InRange(p.CamRotation.X, 0f, 80f));
        Assert.Equal(0f, tall.CamRotation.Z);
    }
}
