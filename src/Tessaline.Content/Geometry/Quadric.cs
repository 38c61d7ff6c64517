using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A sum of squared distances to weighted planes, as the symmetric 4×4 form [A b; bᵀ c] (doubles: sums over thousands
/// of planes lose too much in single precision).
/// </summary>
internal struct Quadric
{
    private double a00, a01, a02, a11, a12, a22, b0, b1, b2, c;

    /// <summary>The squared distance to the plane through <paramref name="point"/> with unit <paramref name="normal"/>, times <paramref name="weight"/>.</summary>
    public static Quadric Plane(Vector3 normal, Vector3 point, double weight)
    {
        double x = normal.X, y = normal.Y, z = normal.Z;
        double d = -(x * point.X + y * point.Y + z * point.Z);
        return new Quadric
        {
            a00 = weight * x * x, a01 = weight * x * y, a02 = weight * x * z,
            a11 = weight * y * y, a12 = weight * y * z, a22 = weight * z * z,
            b0 = weight * x * d, b1 = weight * y * d, b2 = weight * z * d, c = weight * d * d,
        };
    }

    public static Quadric operator +(Quadric p, Quadric q) => new()
    {
        a00 = p.a00 + q.a00, a01 = p.a01 + q.a01, a02 = p.a02 + q.a02,
        a11 = p.a11 + q.a11, a12 = p.a12 + q.a12, a22 = p.a22 + q.a22,
        b0 = p.b0 + q.b0, b1 = p.b1 + q.b1, b2 = p.b2 + q.b2, c = p.c + q.c,
    };

    /// <summary>The weighted sum of squared plane distances at <paramref name="p"/> (never negative).</summary>
    public readonly double Error(Vector3 p)
    {
        double x = p.X, y = p.Y, z = p.Z;
        double e = a00 * x * x + 2 * a01 * x * y + 2 * a02 * x * z + a11 * y * y + 2 * a12 * y * z + a22 * z * z
            + 2 * (b0 * x + b1 * y + b2 * z) + c;
        return Math.Max(e, 0);
    }

    /// <summary>The point of least error, when the planes pin one down (false for flat or creased-only sums).</summary>
    public readonly bool TryMinimum(out Vector3 point)
    {
        double c00 = a11 * a22 - a12 * a12, c01 = a02 * a12 - a01 * a22, c02 = a01 * a12 - a02 * a11;
        double det = a00 * c00 + a01 * c01 + a02 * c02;
        double scale = a00 + a11 + a22;
        point = default;
        if (!(Math.Abs(det) > 1e-9 * scale * scale * scale)) return false;
        double c11 = a00 * a22 - a02 * a02, c12 = a01 * a02 - a00 * a12, c22 = a00 * a11 - a01 * a01;
        double x = -(c00 * b0 + c01 * b1 + c02 * b2) / det;
        double y = -(c01 * b0 + c11 * b1 + c12 * b2) / det;
        double z = -(c02 * b0 + c12 * b1 + c22 * b2) / det;
        point = new Vector3((float)x, (float)y, (float)z);
        return float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);
    }
}
