using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>
/// The camera rig every model scene turns, zooms and pans with: "CameraSystem" with the orbit camera and the tap
/// handler, the orthographic "Main Camera" below it, and the orbit target node the presets glide.
/// </summary>
/// <param name="Node">The rig, "CameraSystem".</param>
/// <param name="Orbit">The orbit camera on the rig.</param>
/// <param name="Taps">The tap handler on the rig.</param>
/// <param name="Camera">The main camera, which is also the pan camera.</param>
/// <param name="Target">The node the rig orbits, "transform_skeletontarget".</param>
public sealed record CameraRig(Node Node, SmoothOrbitCam Orbit, touchman Taps, Camera Camera, Node Target)
{
    /// <summary>The smallest orthographic size the orbit camera allows.</summary>
    public const float MIN_SIZE = 0.7f;

    /// <summary>The largest orthographic size the orbit camera allows.</summary>
    public const float MAX_SIZE = 18f;

    /// <summary>How far the rig stands from its target: beyond every model, well inside the far clip.</summary>
    private const float orbit_radius = 40f;

    /// <summary>Adds the rig to <paramref name="scene"/>, orbiting <paramref name="centre"/> turned to <paramref name="angles"/> (Euler degrees) with half the view <paramref name="size"/> high.</summary>
    public static CameraRig Build(Scene scene, Vector3 centre, float size, Vector3 angles)
    {
        var target = scene.Add(new Node("transform_skeletontarget"));
        target.LocalPosition = centre;
        var camera = new Camera { OrthographicSize = Scalar.Clamp(size, MIN_SIZE, MAX_SIZE), BackgroundColour = UiKit.Slate, FarClip = 200 };
        var rig = scene.Add(new Node("CameraSystem"));
        rig.Add(new Node("Main Camera", camera));
        var orbit = rig.Attach(new SmoothOrbitCam
        {
            target = target,
            // A mouse drags farther per frame than a finger: gentler gains and a quicker settle suit it.
            xSpeed = 2.5f,
            ySpeed = 2.5f,
            smoothTime = 5f,
            distance = orbit_radius,
            yMinLimit = 0,
            yMaxLimit = 80,
            xMinLimit = 0,
            xMaxLimit = 0,
            enablePanning = true,
            pancamera = camera,
        });
        var taps = rig.Attach(new touchman());
        rig.LocalEulerAngles = angles;
        return new CameraRig(rig, orbit, taps, camera, target);
    }
}
