using System.Collections;
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// A camera preset on a node, and the timed glide to it: the orbit target slides to this node, the rig turns to
/// <see cref="CamRotation"/>, the zoom eases to <see cref="CamDistance"/> and the pan camera to
/// <see cref="CamPanValues"/>, while the orbit camera's own handling is suspended for the hold time.
/// </summary>
/// <remarks>
/// The glide closes a fixed fraction of the remaining gap each frame, with no frame time. Nothing guards against
/// a second <see cref="onclick"/> while a glide runs: each start runs its own hold, and the first to end gives the
/// orbit camera back.
/// </remarks>
[LooksUp("Game", typeof(kmain))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam), Optional = true)]
public abstract class PresetGlide : Component
{
    private const string routine_name = "glide";

    /// <summary>Preset orientation of the rig as Euler degrees (pitch, yaw, roll); the roll is dropped on the way.</summary>
    public Vector3 CamRotation;

    /// <summary>Preset orthographic size of the orbit camera's pan camera.</summary>
    public float CamDistance = 9f;

    /// <summary>Preset local x and y of the pan camera; its local z is driven to 0.</summary>
    public Vector2 CamPanValues;

    /// <summary>Fraction of the remaining gap closed per frame, clamped to [0, 1] where it is used.</summary>
    public float CamMovingSpeed = 0.6f;

    /// <summary>True while a glide of this component runs; clearing it stops the glide at once, not the hold.</summary>
    public bool moving;

    /// <summary>The orbit target that glides to this node.</summary>
    public Node? tempTarget;

    private Quaternion rotaQuat;
    private SmoothOrbitCam? smoothOrbitCam;

    /// <summary>Starts a glide toward this preset; taps on structures are ignored until its hold ends.</summary>
    public void onclick()
    {
        SelectionController().smothzoom = true;
        StartRoutine(routine_name, Glide());
    }

    /// <summary>Seconds the glide holds the camera before giving it back.</summary>
    protected abstract float HoldSeconds { get; }

    /// <summary>Fixes up the configured values when the component starts.</summary>
    protected abstract void Prepare();

    /// <summary>Runs when a hold has ended, before the orbit camera is given back.</summary>
    protected virtual void HoldEnded() { }

    protected override void Start()
    {
        smoothOrbitCam = Find("CameraSystem")?.GetComponent<SmoothOrbitCam>();
        rotaQuat = Angles.Euler(CamRotation);
        Prepare();
    }

    protected override void Update()
    {
        if (!moving) return;
        var orbit = smoothOrbitCam!;
        float t = Scalar.Clamp01(CamMovingSpeed);
        if (tempTarget is not null) tempTarget.Position = Vector3.Lerp(tempTarget.Position, Node.Position, t);
        var turned = Angles.Nlerp(orbit.Node.Rotation, rotaQuat, t);
        if (orbit.pancamera is { } zoomed) zoomed.OrthographicSize = Scalar.Lerp(zoomed.OrthographicSize, CamDistance, t);
        var euler = Angles.ToEuler(turned);
        orbit.rotation = Angles.Euler(euler.X, euler.Y, 0f);
        if (orbit.targetPanCam is { } panCamera)
        {
            panCamera.LocalPosition = Vector3.Lerp(panCamera.LocalPosition, new Vector3(CamPanValues.X, CamPanValues.Y, 0f), t);
        }
    }

    private IEnumerator Glide()
    {
        var orbit = smoothOrbitCam!;
        orbit.ResetValues();
        moving = true;
        orbit.useable = false;
        yield return Wait.Seconds(HoldSeconds);

        SelectionController().smothzoom = false;
        moving = false;
        HoldEnded();
        orbit.useable = true;
        // The pan camera stays where the glide left it: the orbit camera's pan offset is rebuilt from it.
        orbit.tempPanPosition = new Vector3(CamPanValues.X, CamPanValues.Y, 0f);
        orbit.ResetValues();
    }

    private kmain SelectionController() => Find<kmain>("Game");
}
