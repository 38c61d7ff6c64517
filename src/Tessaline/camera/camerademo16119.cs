using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// A map-style perspective camera on its node: a drag slides it over the ground within bounds, and a pinch or the
/// scroll wheel narrows or widens its field of view.
/// </summary>
public sealed class camerademo16119 : Component
{
    public const float PanSpeed = 20f;
    public const float ZoomSpeedTouch = 0.1f;
    public const float ZoomSpeedMouse = 0.5f;
    public static readonly (float Min, float Max) BoundsX = (-10, 5);
    public static readonly (float Min, float Max) BoundsZ = (-18, -4);
    public static readonly (float Min, float Max) ZoomBounds = (10, 85);

    /// <summary>Fingers drive it; otherwise the mouse does. Set on a touch screen.</summary>
    public bool touchScreen;

    private Camera? cam;
    private Vector2 lastPanPosition;
    private int panFingerId;
    private bool wasZoomingLastFrame;
    private Vector2[] lastZoomPositions = new Vector2[2];

    protected override void Start() => cam = Get<Camera>(Node);

    protected override void Update()
    {
        if (touchScreen) HandleTouch();
        else HandleMouse();
    }

    private void HandleTouch()
    {
        if (Input.TouchCount == 2)
        {
            Vector2[] positions = { Input.GetTouch(0).Position, Input.GetTouch(1).Position };
            // The first two-finger frame only records where the fingers are: there is no spread to compare yet.
            if (wasZoomingLastFrame)
            {
                float offset = Vector2.Distance(positions[0], positions[1]) - Vector2.Distance(lastZoomPositions[0], lastZoomPositions[1]);
                ZoomCamera(offset, ZoomSpeedTouch);
            }
            lastZoomPositions = positions;
            wasZoomingLastFrame = true;
            return;
        }
        wasZoomingLastFrame = false;
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            lastPanPosition = touch.Position;
            panFingerId = touch.FingerId;
        }
        else if (touch.FingerId == panFingerId && touch.Phase == TouchPhase.Moved)
        {
            PanCamera(touch.Position);
        }
    }

    private void HandleMouse()
    {
        if (Input.GetMouseButtonDown(0)) lastPanPosition = Input.MousePosition;
        else if (Input.GetMouseButton(0)) PanCamera(Input.MousePosition);
        ZoomCamera(Input.WheelDelta, ZoomSpeedMouse);
    }

    private void PanCamera(Vector2 position)
    {
        var offset = (lastPanPosition - position) / cam!.ScreenSize;
        var moved = Node.Position + new Vector3(offset.X * PanSpeed, 0, offset.Y * PanSpeed);
        Node.Position = new Vector3(Scalar.Clamp(moved.X, BoundsX.Min, BoundsX.Max), moved.Y, Scalar.Clamp(moved.Z, BoundsZ.Min, BoundsZ.Max));
        lastPanPosition = position;
    }

    private void ZoomCamera(float offset, float speed)
    {
        if (offset == 0) return;
        cam!.FieldOfView = Scalar.Clamp(cam.FieldOfView - offset * speed, ZoomBounds.Min, ZoomBounds.Max);
    }
}
