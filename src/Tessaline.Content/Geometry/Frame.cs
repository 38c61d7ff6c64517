using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>An orthonormal frame on a curve: <see cref="Binormal"/> = <see cref="Tangent"/> × <see cref="Normal"/>.</summary>
public readonly record struct Frame(Vector3 Position, Vector3 Tangent, Vector3 Normal)
{
    public Vector3 Binormal => Vector3.Cross(Tangent, Normal);

    /// <summary>
    /// Frames along a polyline by parallel transport (the double-reflection method), so the normal never flips or
    /// spins about the curve; the first normal is <paramref name="reference"/> made perpendicular to the first tangent.
    /// </summary>
    public static Frame[] Transport(IReadOnlyList<Vector3> points, IReadOnlyList<Vector3> tangents, Vector3 reference)
    {
        var frames = new Frame[points.Count];
        var normal = Perpendicular(tangents[0], reference);
        frames[0] = new Frame(points[0], tangents[0], normal);
        for (int i = 1; i < points.Count; i++)
        {
            var v1 = points[i] - points[i - 1];
            float c1 = v1.LengthSquared();
            var t = tangents[i - 1];
            if (c1 > 1e-20f)
            {
                var rL = normal - 2f / c1 * Vector3.Dot(v1, normal) * v1;
                var tL = t - 2f / c1 * Vector3.Dot(v1, t) * v1;
                var v2 = tangents[i] - tL;
                float c2 = v2.LengthSquared();
                normal = c2 > 1e-20f ? rL - 2f / c2 * Vector3.Dot(v2, rL) * v2 : rL;
            }
            normal = Perpendicular(tangents[i], normal);
            frames[i] = new Frame(points[i], tangents[i], normal);
        }
        return frames;
    }

    /// <summary>The unit vector nearest <paramref name="hint"/> that is perpendicular to <paramref name="tangent"/>.</summary>
    public static Vector3 Perpendicular(Vector3 tangent, Vector3 hint)
    {
        var n = hint - Vector3.Dot(hint, tangent) * tangent;
        if (n.LengthSquared() < 1e-10f)
        {
            var axis = MathF.Abs(tangent.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            n = axis - Vector3.Dot(axis, tangent) * tangent;
        }
        return Vector3.Normalize(n);
    }
}
