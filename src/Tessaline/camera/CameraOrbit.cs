using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Step buttons that tilt the view up or down around <see cref="target"/>.</summary>
public sealed class CameraOrbit : Component
{
    public Node? target;

    /// <summary>Degrees per step.</summary>
    public float vertMove = 15;

    public void MoveVertical(bool up)
    {
        var pivot = target!.Position;
        var turn = Quaternion.CreateFromAxisAngle(Node.Right, (up ? vertMove : -vertMove) * Angles.Deg2Rad);
        Node.Position = pivot + Vector3.Transform(Node.Position - pivot, turn);
        Node.Rotation = Quaternion.Normalize(Quaternion.Concatenate(Node.Rotation, turn));
    }

    /// <summary>The sideways buttons turn nothing: the orbit camera's drag already turns the view sideways.</summary>
    public void MoveHorizental(bool left)
    {
    }
}
