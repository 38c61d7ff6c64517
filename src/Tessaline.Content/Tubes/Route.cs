using System.Numerics;

namespace Tessaline.Content.Tubes;

/// <summary>
/// A vessel's or nerve's centreline in the male reference frame (metres, x left, y up, z forward; right side for
/// paired structures) with its outer radius in millimetres at the control points where it is known.
/// </summary>
internal sealed record Route
{
    private Route(Vector3[] points, float[] radii)
    {
        Points = points;
        Radii = radii;
    }

    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>The radius at every control point, interpolated by chord length where the data left it out.</summary>
    public IReadOnlyList<float> Radii { get; }

    /// <summary>Thickness over width of the section: 1 is round, less is a flattened band.</summary>
    public float Flatten { get; init; } = 1f;

    /// <summary>Amplitude in millimetres of the winding of a tortuous vessel, or 0 for a smooth course.</summary>
    public float WaveMm { get; init; }

    /// <summary>The reference direction the section's width axis starts along (matters only for flattened routes).</summary>
    public Vector3 WidthAxis { get; init; } = Vector3.UnitX;

    /// <summary>
    /// A route from (x, y, z, radius) quadruples; a radius of 0 means "between its neighbours". The first and last
    /// radii must be given.
    /// </summary>
    public static Route Of(params float[] quads)
    {
        if (quads.Length < 8 || quads.Length % 4 != 0) throw new ArgumentException("A route needs at least two (x, y, z, radius) points.", nameof(quads));
        int count = quads.Length / 4;
        var points = new Vector3[count];
        var radii = new float[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = new Vector3(quads[4 * i], quads[4 * i + 1], quads[4 * i + 2]);
            radii[i] = quads[4 * i + 3];
        }
        if (radii[0] <= 0f || radii[^1] <= 0f) throw new ArgumentException("A route's end radii must be given.", nameof(quads));
        return new Route(points, Interpolate(points, radii));
    }

    /// <summary>The same route shifted by <paramref name="offset"/> metres with every radius times <paramref name="scale"/>.</summary>
    public Route Moved(Vector3 offset, float scale = 1f) =>
        new(Points.Select(p => p + offset).ToArray(), Radii.Select(r => r * scale).ToArray()) { Flatten = Flatten, WaveMm = WaveMm, WidthAxis = WidthAxis };

    /// <summary>Cumulative chord length of each control point as a fraction of the whole.</summary>
    public float[] Fractions()
    {
        var lengths = new float[Points.Count];
        for (int i = 1; i < Points.Count; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(Points[i - 1], Points[i]);
        float total = lengths[^1];
        return lengths.Select(l => total > 0f ? l / total : 0f).ToArray();
    }

    private static float[] Interpolate(Vector3[] points, float[] radii)
    {
        var along = new float[points.Length];
        for (int i = 1; i < points.Length; i++) along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        var result = (float[])radii.Clone();
        int known = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if (radii[i] <= 0f) continue;
            for (int j = known + 1; j < i; j++)
            {
                float f = (along[j] - along[known]) / MathF.Max(along[i] - along[known], 1e-9f);
                result[j] = radii[known] + (radii[i] - radii[known]) * f;
            }
            known = i;
        }
        return result;
    }
}
