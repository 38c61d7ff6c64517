using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking along +z, 60 degrees tall, at 16:9, clipping at 0.05 and 100.
    private static Camera CameraAtOrigin(bool orthographic)
    {
        Camera camera = null!;
        var engine = TestEngine.Load(scene => scene.Add(new Node("Main Camera",
            camera = new Camera { Orthographic = orthographic, OrthographicSize = 4, FieldOfView = 60, NearClip = 0.05f, FarClip = 100 })));
        engine.Screen.Resize(1280, 720);
        return camera;
    }

    private static Bounds Cube(float x, float y, float z, float half = 0.5f) =>
        new(new Vector3(x, y, z) - new Vector3(half), new Vector3(x, y, z) + new Vector3(half));

    [Theory]
    [InlineData(0, 0, 10, true)] // straight ahead
    [InlineData(0, 0, -10, false)] // behind the eye
    [InlineData(0, 0, 150, false)] // beyond the far plane
    [InlineData(30, 0, 10, false)] // far to the right
    [InlineData(-30, 0, 10, false)] // far to the left
    [InlineData(0, 12, 10, false)] // above
    [InlineData(0, -12, 10, false)] // below
    [InlineData(10, 0, 10, true)] // its box pokes into the right edge: tan(30deg) * 16/9 * 10 is 10.26
    [InlineData(0, 6.2f, 10, true)] // its box pokes in over the top edge at 5.77
    public void TestPerspectiveKeepsWhatCrossesTheViewAndDropsWhatLiesOutside(float x, float y, float z, bool shown)
    {
        var frustum = ViewFrustum.Of(CameraAtOrigin(orthographic: false));
        Assert.Equal(shown, frustum.MayShow(Cube(x, y, z)));
    }

    [Theory]
    [InlineData(0, 0, 50, true)]
    [InlineData(0, 4.4f, 50, true)] // the box's lower face at 3.9 is inside the half-height of 4
    [InlineData(0, 4.6f, 50, false)]
    [InlineData(7.6f, 0, 50, true)] // half-width 7.11
    [InlineData(7.7f, 0, 50, false)]
    public void TestOrthographicUsesItsBox(float x, float y, float z, bool shown)
    {
        var frustum = ViewFrustum.Of(CameraAtOrigin(orthographic: true));
        Assert.Equal(shown, frustum.MayShow(Cube(x, y, z)));
    }

    [Fact]
    public void TestABoxAroundTheEyeIsKeptAndAnEmptyOneIsNot()
    {
        var frustum = ViewFrustum.Of(CameraAtOrigin(orthographic: false));
        Assert.True(frustum.MayShow(Cube(0, 0, 0, half: 50)));
        Assert.False(frustum.MayShow(Bounds.Empty));
    }

    [Fact]
    public void TestATurnedCameraSeesWhatItTurnedTo()
    {
        var camera = CameraAtOrigin(orthographic: false);
        camera.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        var frustum = ViewFrustum.Of(camera);
        Assert.True(frustum.MayShow(Cube(10, 0, 0)));
        Assert.False(frustum.MayShow(Cube(0, 0, 10)));
    }
}
