using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessaline.Platform.Mathematics;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static readonly Bounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>How far apart this box and <paramref name="other"/> are: 0 when they touch or overlap.</summary>
    public float DistanceTo(Bounds other) => Vector3.Max(Vector3.Zero, Vector3.Max(Min - other.Max, other.Min - Max)).Length();

    /// <summary>The eight corners, for transforming the box.</summary>
    public IEnumerable<Vector3> Corners()
    {
        for (int i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
        }
    }

    /// <summary>The box around this one after <paramref name="matrix"/> (row-vector convention).</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var result = Empty;
        foreach (var corner in Corners()) result = result.Encapsulate(Vector3.Transform(corner, matrix));
        return result;
    }

    /// <summary>Slab test: the entry distance along the ray, or null when the ray misses within <paramref name="maxDistance"/>.</summary>
    /// <remarks>A ray running inside one of the box's faces counts as meeting the box.</remarks>
    public float? IntersectRay(in Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var inverse = new Vector3(1f / ray.Direction.X, 1f / ray.Direction.Y, 1f / ray.Direction.Z);
        return IntersectRay(ray.Origin, inverse, maxDistance, out float enter) ? enter : null;
    }

    /// <summary>
    /// Slab test for testing many boxes against one ray: <paramref name="inverseDirection"/> is 1 / direction per
    /// axis (infinite where the direction is zero), and <paramref name="enter"/> the entry distance in multiples of
    /// the direction. False when the ray misses within <paramref name="maxDistance"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IntersectRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float enter)
    {
        enter = 0f;
        float exit = maxDistance;
        Slab(Min.X, Max.X, origin.X, inverseDirection.X, ref enter, ref exit);
        Slab(Min.Y, Max.Y, origin.Y, inverseDirection.Y, ref enter, ref exit);
        Slab(Min.Z, Max.Z, origin.Z, inverseDirection.Z, ref enter, ref exit);
        return enter <= exit;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Slab(float min, float max, float origin, float inverse, ref float enter, ref float exit)
    {
        // Taking the near plane by the direction's sign keeps near <= far without a min/max that could swallow a NaN.
        bool backwards = inverse < 0f;
        float near = ((backwards ? max : min) - origin) * inverse;
        float far = ((backwards ? min : max) - origin) * inverse;
        // 0 * infinity gives NaN when the ray runs along an axis inside one of its planes; the comparisons fail
        // for NaN, so that axis leaves the range alone, as it should for a ray lying in the box's face.
        if (near > enter) enter = near;
        if (far < exit) exit = far;
    }
}
