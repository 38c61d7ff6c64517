using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Cameras;

/// <summary>
/// The orbit camera on "CameraSystem": keeps the rig on a sphere around <see cref="target"/>, turns it with a
/// one-finger drag (with inertia), zooms the main camera with a pinch toward the pinch's centre and pans the pan
/// camera with two fingers moving the same way. Also the switch of its home, info and parent panels.
/// </summary>
/// <remarks>
/// Timed camera moves take the rig over by clearing <see cref="useable"/> and writing <see cref="rotation"/>;
/// they call <see cref="ResetValues"/> at their start and end so that the drag goes on from where they left it.
/// </remarks>
public sealed class SmoothOrbitCam : Component
{
    private const float zero_movement = 0.00001f;
    // The turn a pixel of drag gave when the speed was counted per frame at 60 fps (a gain of 0.01 times the
    // frame's share of its touch interval plus a millisecond), so that the drag keeps the feel it was tuned with.
    private const float drag_gain = 0.00943f;
    // The speeds are in degrees per frame at this rate; a frame of another length turns by its share of them.
    private const float reference_frame_rate = 60f;
    private const float pan_gain = 0.05f;
    // Keeps the drag ratio finite for a touch reported with no time since its last change.
    private const float interval_floor = 0.001f;

    /// <summary>The node the rig orbits; while unset the camera moves and zooms nothing.</summary>
    public Node? target;

    /// <summary>Together with <see cref="useable"/>, lets the drag-driven angles rewrite <see cref="rotation"/>.</summary>
    public bool EnableOrbiting = true;

    /// <summary>Drag gain for yaw.</summary>
    public float xSpeed = 10f;

    /// <summary>Drag gain for pitch.</summary>
    public float ySpeed = 10f;

    /// <summary>Wanted orbit radius in world units; the radius in use follows it smoothly.</summary>
    public float distance = 5f;

    /// <summary>Lower bound of the radius, used only when an obstacle pulls the rig in.</summary>
    public float distanceMin = 3f;

    /// <summary>When set, horizontal drags add no yaw speed.</summary>
    public bool limitToXAxis;

    /// <summary>When set, vertical drags add no pitch speed.</summary>
    public bool limitToYAxis;

    /// <summary>Lower bound of the pitch in degrees; with <see cref="yMaxLimit"/> also 0 the pitch is unbounded.</summary>
    public float yMinLimit = -20f;

    /// <summary>Upper bound of the pitch in degrees.</summary>
    public float yMaxLimit = 80f;

    /// <summary>Lower bound of the yaw in degrees; with <see cref="xMaxLimit"/> also 0 the yaw is unbounded.</summary>
    public float xMinLimit = -360f;

    /// <summary>Upper bound of the yaw in degrees.</summary>
    public float xMaxLimit = 360f;

    /// <summary>Rate of the inertia decay, the radius following and the pan following.</summary>
    public float smoothTime = 2f;

    /// <summary>Turns panning on.</summary>
    public bool enablePanning;

    /// <summary><see cref="Key.Mouse0"/> selects one-finger panning; any other value two-finger panning.</summary>
    public Key panKey;

    /// <summary>Pan gain; the tap handler sets it from the zoom level while two fingers touch.</summary>
    public float panSpeed = 1f;

    /// <summary>Clamps the pan camera's local position into <see cref="PanLimitsLeftRight"/> and <see cref="PanLimitsUpDown"/>.</summary>
    public bool LimitPan;

    /// <summary>Minimum (x) and maximum (y) of the pan camera's local x.</summary>
    public Vector2 PanLimitsLeftRight;

    /// <summary>Minimum (x) and maximum (y) of the pan camera's local y.</summary>
    public Vector2 PanLimitsUpDown;

    /// <summary>Added to the rig's world x.</summary>
    public float xOffset;

    /// <summary>Added to the rig's world y.</summary>
    public float yOffset;

    /// <summary>Turntable mode: the yaw speed is pulled toward <see cref="orbitingSpeed"/>.</summary>
    public bool enableAutomaticOrbiting;

    /// <summary>Turntable yaw speed in degrees per frame.</summary>
    public float orbitingSpeed = 1f;

    /// <summary>Pulls the radius in while a collider lies between the target and the rig.</summary>
    public bool NoObjectsBetween;

    /// <summary>Stops the pitch from going lower while ground lies close below the rig.</summary>
    public bool EnableGroundHovering = true;

    /// <summary>How close ground below the rig must be to hold the pitch, in world units.</summary>
    public float GroundHoverDistance = 5f;

    /// <summary>When set, drags and pans are ignored while a pointer is over the interface.</summary>
    public bool UiBlocksInteraction;

    /// <summary>The home panel (<see cref="fadeval"/> code 0).</summary>
    public Node? home;

    /// <summary>The info panel (code 1).</summary>
    public Node? INFOHI;

    /// <summary>The parent panel (code 2).</summary>
    public Node? parent;

    /// <summary>The camera whose orthographic size the preset moves animate.</summary>
    public Camera? pancamera;

    /// <summary>Yaw speed in degrees per frame at 60 frames a second.</summary>
    public float velocityX;

    /// <summary>Pitch speed in degrees per frame at 60 frames a second.</summary>
    public float velocityY;

    /// <summary>The rig orientation applied every frame; timed moves write it while <see cref="useable"/> is false.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The accumulated pan movement; it never decays and is not clamped.</summary>
    public float velocityPanX;

    /// <summary>The accumulated pan movement, vertical.</summary>
    public float velocityPanY;

    /// <summary>The wanted local position of the pan camera.</summary>
    public Vector3 tempPanPosition;

    /// <summary>The pan camera node: the first camera on the rig or below it, found at start.</summary>
    public Node? targetPanCam;

    /// <summary>False while a timed move animates the camera.</summary>
    public bool useable = true;

    /// <summary>The current or last two-finger gesture: true for a pan, false for a pinch.</summary>
    public bool twotouchpan;

    /// <summary>Lower bound of the main camera's orthographic size.</summary>
    public float zoomOutMin;

    /// <summary>Upper bound of the main camera's orthographic size.</summary>
    public float zoomOutMax;

    private float rotationXAxis;
    private float rotationYAxis;
    private float lerpDistance;
    private float storedLimit;
    private bool uiBlocking;
    private UiSystem? pointerSystem;

    /// <summary>Sets "back" on the home (0), info (1) or parent (2) panel; other codes change nothing. The second argument is not used.</summary>
    public void fadeval(bool fade0boolf, int fadenumptof, int fadenumberf)
    {
        var panel = fadenumberf switch
        {
            0 => home,
            1 => INFOHI,
            2 => parent,
            _ => null,
        };
        panel?.GetComponent<Animator>()?.SetBool("back", fade0boolf);
        // The organ-system views' closing flip makes the info panel transparent, and nothing else makes it opaque
        // again: the panel coming in for a selection must show its name.
        if (fade0boolf && panel == INFOHI && panel?.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }

    /// <summary>
    /// Re-reads pitch and yaw from the rig, drops the orbit speed and recomputes the pan offset so that the wanted
    /// pan position stays where it is at the current <see cref="distance"/>.
    /// </summary>
    public void ResetValues()
    {
        ReadAnglesFromRig();
        velocityX = 0f;
        velocityY = 0f;
        velocityPanX = -tempPanPosition.X / (distance / 10f);
        velocityPanY = -tempPanPosition.Y / (distance / 10f);
    }

    protected override void Start()
    {
        ReadAnglesFromRig();
        lerpDistance = distance;
        storedLimit = yMinLimit;
        twotouchpan = false;
        zoomOutMin = 0.7f;
        zoomOutMax = 18f;
        targetPanCam = Node.GetComponentInChildren<Camera>()?.Node;
        pointerSystem = Engine.Ui;
    }

    protected override void Update()
    {
        uiBlocking = pointerSystem is not null && PointerOverInterface();
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        float deltaTime = Time.DeltaTime;
        int touchCount = Input.TouchCount;
        bool blocked = UiBlocksInteraction && uiBlocking;

        if (touchCount == 2)
        {
            ClassifyTwoFingers(Input.GetTouch(0), Input.GetTouch(1));
            if (!twotouchpan) Pinch(Input.GetTouch(0), Input.GetTouch(1));
        }
        if (touchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved && !blocked) Drag(Input.GetTouch(0), deltaTime);

        UpdateAngles(deltaTime);
        if (useable && EnableOrbiting) rotation = Angles.Euler(rotationXAxis, rotationYAxis, 0f);

        bool onePanning = panKey == Key.Mouse0;
        if (enablePanning && twotouchpan && useable && !blocked && (touchCount == 2 && !onePanning || touchCount == 1 && onePanning))
        {
            AddPan(deltaTime);
        }

        if (NoObjectsBetween) PullInFromObstacles(deltaTime);
        if (EnableGroundHovering) HoverOverGround();
        Place(deltaTime);

        if (enableAutomaticOrbiting) velocityX = Scalar.Lerp(velocityX, orbitingSpeed, deltaTime * 10f);
        velocityX = Scalar.Lerp(velocityX, 0f, deltaTime * smoothTime);
        velocityY = Scalar.Lerp(velocityY, 0f, deltaTime * smoothTime);

        // The sign makes the model follow the fingers.
        tempPanPosition = new Vector3(velocityPanX * distance / -10f, velocityPanY * distance / -10f, 0f);
        if (targetPanCam is not null && useable && enablePanning) FollowPan(targetPanCam, deltaTime);
    }

    /// <summary>The mouse pointer or touch pointer 0, 1 or 2 over the interface, as the interface marked them this frame.</summary>
    private bool PointerOverInterface()
    {
        if (Input.PointerOverInterface) return true;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i] is { FingerId: >= 0 and <= 2, OverInterface: true }) return true;
        }
        return false;
    }

    private void ReadAnglesFromRig()
    {
        var euler = Node.EulerAngles;
        rotationXAxis = euler.X;
        rotationYAxis = euler.Y;
    }

    private void ClassifyTwoFingers(Touch first, Touch second)
    {
        // A resting finger has no direction, so a finger that rests while the other moves counts as a pan.
        twotouchpan = Vector2.Dot(Direction(first.DeltaPosition), Direction(second.DeltaPosition)) >= 0f;
    }

    private static Vector2 Direction(Vector2 movement)
    {
        float length = movement.Length();
        return length <= zero_movement ? Vector2.Zero : movement / length;
    }

    /// <summary>Scales the view with the fingers' distance, so the same spread feels the same at every zoom level.</summary>
    private void Pinch(Touch first, Touch second)
    {
        float current = Vector2.Distance(first.Position, second.Position);
        float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        if (current <= zero_movement || previous <= zero_movement) return;
        zoom(previous / current, (first.Position + second.Position) * 0.5f);
    }

    /// <summary>
    /// Multiplies the main camera's orthographic size by <paramref name="factor"/>, clamped into
    /// [<see cref="zoomOutMin"/>, <see cref="zoomOutMax"/>] (the lower bound tested first), and slides the pan camera
    /// so that the world point under <paramref name="about"/> (screen pixels from the bottom-left) stays there.
    /// </summary>
    private void zoom(float factor, Vector2 about)
    {
        var camera = Node.Scene?.MainCamera;
        if (camera is null) return;
        float before = camera.OrthographicSize;
        float size = before * factor;
        camera.OrthographicSize = size < zoomOutMin ? zoomOutMin : size > zoomOutMax ? zoomOutMax : size;
        // A timed move owns the pan camera, and without panning nothing would ever bring it back: zoom about the centre.
        if (targetPanCam is not null && useable && enablePanning) KeepUnder(about, camera, before - camera.OrthographicSize);
    }

    /// <summary>
    /// Slides the pan camera, and its wanted position with it, by what keeps the point <paramref name="about"/> fixed
    /// when the orthographic size shrank by <paramref name="shrink"/>. Moving both leaves the pan smoothing's gap as it
    /// was, and the pan offset moves to match, so <see cref="ResetValues"/> keeps the new position.
    /// </summary>
    private void KeepUnder(Vector2 about, Camera camera, float shrink)
    {
        var screen = camera.ScreenSize;
        if (screen.Y <= 0f) return;
        // One pixel spans 2 × size ÷ height world units; the pan camera's axes are the rig's (it is not turned).
        var shift = (about - screen * 0.5f) * (2f * shrink / screen.Y);
        var slide = new Vector3(shift, 0f);
        targetPanCam!.LocalPosition += slide;
        // The wanted pan position is rebuilt from these later in the same step, so it slides with them.
        velocityPanX -= shift.X * 10f / distance;
        velocityPanY -= shift.Y * 10f / distance;
    }

    /// <summary>
    /// Adds speed for the finger's move of this frame. Each pixel adds the same speed at any frame rate, and the
    /// speed decays by the frame's length, so that a drag's whole turn depends on the drag, not on the frame rate. A
    /// move reported long after the previous one (a slow finger) adds its share of the frame only.
    /// </summary>
    private void Drag(Touch touch, float deltaTime)
    {
        float ratio = touch.DeltaTime > deltaTime ? deltaTime / touch.DeltaTime : 1f;
        if (!limitToXAxis) velocityX += xSpeed * touch.DeltaPosition.X * ratio * drag_gain;
        if (!limitToYAxis) velocityY += ySpeed * touch.DeltaPosition.Y * ratio * drag_gain;
    }

    private void UpdateAngles(float deltaTime)
    {
        // A speed or an angle that is no number would take the body out of sight for good: drop it instead.
        if (!float.IsFinite(velocityX) || !float.IsFinite(velocityY)) (velocityX, velocityY) = (0f, 0f);
        float frames = deltaTime * reference_frame_rate;
        float yaw = rotationYAxis + velocityX * frames, pitch = rotationXAxis - velocityY * frames;
        if (float.IsFinite(yaw) && float.IsFinite(pitch)) (rotationYAxis, rotationXAxis) = (yaw, pitch);
        if (yMinLimit != 0f || yMaxLimit != 0f) rotationXAxis = Scalar.Clamp(rotationXAxis, yMinLimit, yMaxLimit);
        if (xMinLimit != 0f || xMaxLimit != 0f) rotationYAxis = Scalar.Clamp(rotationYAxis, xMinLimit, xMaxLimit);
    }

    /// <summary>Adds the pan movement of this frame: the mean of two fingers, or the one finger.</summary>
    private void AddPan(float deltaTime)
    {
        var first = Input.GetTouch(0);
        float ratio = deltaTime / (first.DeltaTime + interval_floor);
        var movement = first.DeltaPosition;
        if (Input.TouchCount == 2) movement = 0.5f * (movement + Input.GetTouch(1).DeltaPosition);
        var delta = panSpeed * movement * ratio * pan_gain;
        velocityPanX += delta.X;
        velocityPanY += delta.Y;
    }

    private void PullInFromObstacles(float deltaTime)
    {
        if (Physics.Linecast(target!.Position, Node.Position) is not { } hit) return;
        float wanted = MathF.Max(distance - hit.Distance, distanceMin);
        distance = Scalar.Lerp(distance, wanted, deltaTime * smoothTime * 0.5f);
    }

    private void HoverOverGround()
    {
        if (Physics.Raycast(new Ray(Node.Position, -Vector3.UnitY)) is not { } hit) return;
        if (hit.Distance > GroundHoverDistance) yMinLimit = storedLimit;
        else if (hit.Distance < GroundHoverDistance) yMinLimit = rotationXAxis;
    }

    private void Place(float deltaTime)
    {
        lerpDistance = Scalar.Lerp(lerpDistance, distance, smoothTime * deltaTime);
        var offset = Angles.Rotate(rotation, new Vector3(0f, 0f, -lerpDistance));
        Node.Rotation = rotation;
        Node.Position = target!.Position + offset + new Vector3(xOffset, yOffset, 0f);
    }

    private void FollowPan(Node panCamera, float deltaTime)
    {
        var position = Vector3.Lerp(panCamera.LocalPosition, tempPanPosition, Scalar.Clamp01(deltaTime * smoothTime * 1.5f));
        if (LimitPan)
        {
            position.X = Scalar.Clamp(position.X, PanLimitsLeftRight.X, PanLimitsLeftRight.Y);
            position.Y = Scalar.Clamp(position.Y, PanLimitsUpDown.X, PanLimitsUpDown.Y);
        }
        panCamera.LocalPosition = position;
    }
}
