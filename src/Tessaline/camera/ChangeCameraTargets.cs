using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Keeps its node turned toward <see cref="target"/>, turning faster the longer the application runs.</summary>
public sealed class ChangeCameraTargets : Component
{
    private const float degrees_per_second_of_uptime = 0.01f;
    // Rotations this close count as the same, so the node settles exactly on the look rotation.
    private const float same_rotation_dot = 0.999999f;

    /// <summary>The node to look at; while unset the node keeps its rotation.</summary>
    public Node? target;

    private Vector3 relPos;
    private Quaternion newRot = Quaternion.Identity;

    /// <summary>Does nothing; kept as an operation the interface can bind to.</summary>
    public void GetNewTarget()
    {
    }

    protected override void Update()
    {
        if (target is null) return;
        relPos = target.Position - Node.Position;
        newRot = Angles.LookRotation(relPos, Vector3.UnitY);
        var current = Node.Rotation;
        Node.Rotation = MathF.Abs(Quaternion.Dot(current, newRot)) > same_rotation_dot
            ? newRot
            : Angles.RotateTowards(current, newRot, Time.Now * degrees_per_second_of_uptime);
    }
}
