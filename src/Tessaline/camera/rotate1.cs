using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Circles its node about the vertical axis around where <see cref="target"/> stood at the start, facing it.</summary>
public sealed class rotate1 : Component
{
    public Node? target;
    private float speedMod = 10;
    private Vector3 point;

    protected override void Start()
    {
        point = target!.Position;
        Node.LookAt(point);
    }

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime * 20 * speedMod * Angles.Deg2Rad);
        Node.Position = point + Vector3.Transform(Node.Position - point, turn);
        Node.Rotation = Quaternion.Normalize(Quaternion.Concatenate(Node.Rotation, turn));
    }
}
