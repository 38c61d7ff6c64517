using System.Numerics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// Moves <see cref="Gam"/> so that the point grabbed on the plane z = <see cref="groundZ"/> stays under the
/// pointer, while the orbit camera on the same node classes the fingers' movement as a pan.
/// </summary>
public sealed class pantaeget : Component
{
    public Camera? cam;
    public Node? Gam;
    public float groundZ;
    private Vector3 touchStart;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) touchStart = PointerOnGround();
        if (Input.GetMouseButton(0) && Node.GetComponent<SmoothOrbitCam>() is { twotouchpan: true })
        {
            Gam!.Position += touchStart - PointerOnGround();
        }
    }

    private Vector3 PointerOnGround()
    {
        var ray = cam!.ScreenPointToRay(Input.MousePosition);
        // A ray along the plane meets it nowhere: the grabbed point stays where it was.
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return touchStart;
        float distance = (groundZ - ray.Origin.Z) / ray.Direction.Z;
        return ray.Origin + ray.Direction * distance;
    }
}
