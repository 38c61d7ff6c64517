using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// Two fingers on the orthographic main camera: fingers moving apart or together zoom it, fingers moving the same
/// way drag the view along with them. Which of the two a frame does is decided by the frame before it.
/// </summary>
public sealed class panzoomotho : Component
{
    public const float ZOOM_PER_PIXEL = 0.01f;
    private const float zero_movement = 0.00001f;

    public float zoomOutMin = 1;
    public float zoomOutMax = 8;
    public bool twotouchpan;
    private Vector3 touchStart;

    protected override void Update()
    {
        var camera = Node.Scene!.MainCamera!;
        if (Input.GetMouseButtonDown(0)) touchStart = PointerInWorld(camera);
        if (Input.TouchCount != 2) return;
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        if (!twotouchpan)
        {
            float before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
            float now = Vector2.Distance(first.Position, second.Position);
            camera.OrthographicSize = Scalar.Clamp(camera.OrthographicSize - (now - before) * ZOOM_PER_PIXEL, zoomOutMin, zoomOutMax);
        }
        else
        {
            camera.Node.Position += touchStart - PointerInWorld(camera);
        }
        twotouchpan = Vector2.Dot(Direction(first.DeltaPosition), Direction(second.DeltaPosition)) >= 0;
    }

    private Vector3 PointerInWorld(Camera camera) => camera.ScreenPointToRay(Input.MousePosition).Origin;

    private static Vector2 Direction(Vector2 movement) => movement.Length() <= zero_movement ? Vector2.Zero : Vector2.Normalize(movement);
}
