using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A centripetal Catmull-Rom curve through control points, tabulated densely so that it can be sampled by arc length.
/// Centripetal parametrisation never loops or cusps between close points, which matters for hand-placed anatomy paths.
/// </summary>
public sealed class CatmullRomSpline
{
    private const int samples_per_segment = 24;

    private readonly Vector3[] table;
    private readonly float[] distances;

    public CatmullRomSpline(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 2) throw new ArgumentException("A spline needs at least two control points.", nameof(controlPoints));
        var points = controlPoints.ToArray();
        ControlPoints = points;
        table = Tabulate(points);
        distances = new float[table.Length];
        for (int i = 1; i < table.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(table[i - 1], table[i]);
        Length = distances[^1];
        if (Length <= 0f) throw new ArgumentException("A spline's control points must not all coincide.", nameof(controlPoints));
    }

    public IReadOnlyList<Vector3> ControlPoints { get; }

    /// <summary>The curve's length (of its dense polyline, within a fraction of a percent of the true curve).</summary>
    public float Length { get; }

    /// <summary>The point at fraction <paramref name="u"/> of the arc length (clamped to [0, 1]).</summary>
    public Vector3 PointAt(float u)
    {
        int i = Locate(u, out float f);
        return Vector3.Lerp(table[i], table[i + 1], f);
    }

    /// <summary>The unit tangent at fraction <paramref name="u"/> of the arc length.</summary>
    public Vector3 TangentAt(float u)
    {
        int i = Locate(u, out _);
        return Vector3.Normalize(table[i + 1] - table[i]);
    }

    /// <summary><paramref name="count"/> points evenly spaced by arc length, both ends included.</summary>
    public Vector3[] Sample(int count)
    {
        if (count < 2) throw new ArgumentOutOfRangeException(nameof(count), "At least two samples are needed.");
        var result = new Vector3[count];
        for (int i = 0; i < count; i++) result[i] = PointAt(i / (float)(count - 1));
        return result;
    }

    /// <summary>
    /// Arc-length fractions where rings should sit: no further apart than <paramref name="spacing"/> along the curve and
    /// no more than <paramref name="maxTurnDegrees"/> of turning between two, so bends get more rings than straights.
    /// </summary>
    public float[] Stations(float spacing, float maxTurnDegrees)
    {
        float cosLimit = MathF.Cos(maxTurnDegrees * MathF.PI / 180f);
        var result = new List<float> { 0f };
        float lastDistance = 0f;
        var lastTangent = Vector3.Normalize(table[1] - table[0]);
        for (int i = 1; i < table.Length - 1; i++)
        {
            var tangent = Vector3.Normalize(table[i + 1] - table[i]);
            if (distances[i] - lastDistance >= spacing || Vector3.Dot(tangent, lastTangent) < cosLimit)
            {
                result.Add(distances[i] / Length);
                lastDistance = distances[i];
                lastTangent = tangent;
            }
        }
        if (Length - lastDistance < spacing * 0.35f && result.Count > 1) result.RemoveAt(result.Count - 1);
        result.Add(1f);
        return result.ToArray();
    }

    private int Locate(float u, out float fraction)
    {
        float target = Math.Clamp(u, 0f, 1f) * Length;
        int index = Array.BinarySearch(distances, target);
        if (index < 0) index = ~index - 1;
        index = Math.Clamp(index, 0, table.Length - 2);
        float span = distances[index + 1] - distances[index];
        fraction = span > 0f ? Math.Clamp((target - distances[index]) / span, 0f, 1f) : 0f;
        return index;
    }

    private static Vector3[] Tabulate(Vector3[] points)
    {
        int segments = points.Length - 1;
        var result = new Vector3[segments * samples_per_segment + 1];
        for (int s = 0; s < segments; s++)
        {
            // Phantom end points continue the first and last segments straight on.
            var p0 = s > 0 ? points[s - 1] : 2f * points[0] - points[1];
            var p1 = points[s];
            var p2 = points[s + 1];
            var p3 = s + 2 < points.Length ? points[s + 2] : 2f * points[^1] - points[^2];
            for (int k = 0; k < samples_per_segment; k++) result[s * samples_per_segment + k] = Evaluate(p0, p1, p2, p3, k / (float)samples_per_segment);
        }
        result[^1] = points[^1];
        return result;
    }

    /// <summary>Barry and Goldman's pyramid with knot spacing |Δp|^0.5.</summary>
    private static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float f)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * f;
        var a1 = Blend(p0, p1, t0, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, t0, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) => (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;
}
