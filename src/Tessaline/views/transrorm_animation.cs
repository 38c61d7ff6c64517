using System.Collections;
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// A camera preset of the model animation: once when it starts and again on each <see cref="onclick"/>, the orbit
/// camera takes <see cref="tempTarget"/> as its target and, over <see cref="HOLD_SECONDS"/>, the target glides to this
/// node while the rig turns to <see cref="CamRotation"/>, the orbit radius eases to <see cref="CamDistance"/> and the
/// pan camera to <see cref="CamPanValues"/>.
/// </summary>
/// <remarks>
/// Each call starts a glide of its own: the first to end stops the per-frame step and gives the camera back, and a
/// later one repeats that end step when its own hold is over.
/// </remarks>
public sealed class transrorm_animation : Component
{
    /// <summary>How long a glide holds the camera before giving it back.</summary>
    public const float HOLD_SECONDS = 1.2f;

    private const string routine_name = nameof(ViewChange);

    /// <summary>Preset rig orientation as Euler degrees; the roll is dropped on the way.</summary>
    public Vector3 CamRotation;

    /// <summary>Preset orbit radius.</summary>
    public float CamDistance;

    /// <summary>Preset local x and y of the pan camera.</summary>
    public Vector2 CamPanValues;

    /// <summary>Fraction of the remaining gap closed per frame once divided by ten at start; clamped to [0, 1] where used.</summary>
    public float CamMovingSpeed = 1f;

    /// <summary>The node that becomes the orbit target and glides to this node.</summary>
    public Node? tempTarget;

    /// <summary>Not used.</summary>
    public string gam = "";

    private Quaternion RotaQuat;
    private SmoothOrbitCam? smoothOrbitCam;
    private bool moving;

    /// <summary>Starts a glide, unless the orbit camera lets the interface block it and the pointer is over the interface.</summary>
    public void onclick()
    {
        if (smoothOrbitCam!.UiBlocksInteraction && Input.PointerOverInterface) return;
        StartRoutine(routine_name, ViewChange());
    }

    /// <summary>The glide's timed routine: takes the camera over for the hold, then hands it back at the preset's pan.</summary>
    public IEnumerator ViewChange()
    {
        var orbit = smoothOrbitCam!;
        orbit.ResetValues();
        moving = true;
        orbit.useable = false;
        orbit.target = tempTarget;
        yield return Wait.Seconds(HOLD_SECONDS);

        moving = false;
        orbit.useable = true;
        // The pan offset is rebuilt from the preset's pan, so the pan camera stays where the glide left it.
        orbit.tempPanPosition = new Vector3(CamPanValues.X, CamPanValues.Y, 0f);
        orbit.ResetValues();
    }

    protected override void Start()
    {
        smoothOrbitCam = Node.Scene!.AllNodes().Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<SmoothOrbitCam>()).OfType<SmoothOrbitCam>().First();
        RotaQuat = Angles.Euler(CamRotation);
        CamMovingSpeed /= 10f;
        onclick();
    }

    protected override void Update()
    {
        if (!moving) return;
        var orbit = smoothOrbitCam!;
        float s = Scalar.Clamp01(CamMovingSpeed);
        var target = tempTarget!;
        target.Position += (Node.Position - target.Position) * s;
        var euler = Angles.ToEuler(Angles.Nlerp(orbit.Node.Rotation, RotaQuat, s));
        orbit.rotation = Angles.Euler(euler.X, euler.Y, 0f);
        orbit.distance += (CamDistance - orbit.distance) * s;
        var panCamera = orbit.targetPanCam!;
        panCamera.LocalPosition += (new Vector3(CamPanValues.X, CamPanValues.Y, 0f) - panCamera.LocalPosition) * s;
    }
}
