using System.Numerics;

namespace Tessaline.Platform.Mathematics;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>False for a ray from a camera that went out of range: no test against it means anything.</summary>
    public bool IsFinite => float.IsFinite(Origin.X + Origin.Y + Origin.Z + Direction.X + Direction.Y + Direction.Z);
}
