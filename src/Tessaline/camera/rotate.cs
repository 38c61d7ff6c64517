using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>A dial: pressed on its collider and dragged, its node turns about the world forward axis to follow the pointer around it.</summary>
public sealed class rotate : Component
{
    private float baseAngle;
    private bool dragging;

    protected override void OnPointerDown()
    {
        var right = Node.Right;
        baseAngle = PointerAngle() - MathF.Atan2(right.Y, right.X) * Angles.Rad2Deg;
        dragging = true;
    }

    protected override void Update()
    {
        if (!dragging) return;
        if (!Input.GetMouseButton(0))
        {
            dragging = false;
            return;
        }
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (PointerAngle() - baseAngle) * Angles.Deg2Rad);
    }

    /// <summary>The pointer's direction around the node's place on the screen, in degrees.</summary>
    private float PointerAngle()
    {
        var centre = Node.Scene!.MainCamera!.WorldToScreenPoint(Node.Position);
        var offset = Input.MousePosition - new Vector2(centre.X, centre.Y);
        return MathF.Atan2(offset.Y, offset.X) * Angles.Rad2Deg;
    }
}
