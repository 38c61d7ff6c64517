using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessaline.Platform.Physics;

/// <summary>Ray against a single triangle, front face only.</summary>
public static class RayTriangle
{
    /// <summary>
    /// Möller–Trumbore against the triangle (a, a + edge1, a + edge2), counted only when the ray arrives on the side
    /// that cross(edge1, edge2) points to. <paramref name="distance"/> is in multiples of <paramref name="direction"/>,
    /// which need not be unit length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IntersectFront(Vector3 origin, Vector3 direction, Vector3 a, Vector3 edge1, Vector3 edge2, out float distance)
    {
        distance = 0f;
        var p = Vector3.Cross(direction, edge2);
        // det = -dot(direction, cross(edge1, edge2)): positive exactly when the ray meets the front face.
        // Written as a negated test so that a NaN determinant is rejected too.
        float det = Vector3.Dot(edge1, p);
        if (!(det > 0f)) return false;
        // Range checks on the unscaled barycentrics spare the division for the many misses.
        var s = origin - a;
        float u = Vector3.Dot(s, p);
        if (u < 0f || u > det) return false;
        var q = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(direction, q);
        if (v < 0f || u + v > det) return false;
        float t = Vector3.Dot(edge2, q);
        if (t < 0f) return false;
        distance = t / det;
        return true;
    }
}
