using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A closed tube swept along a centripetal Catmull-Rom path: the cross-section's semi-axes and roll are functions of
/// t (arc-length fraction), the frames are parallel-transported, rings are spaced by length and bunched at bends.
/// UVs run u around the section and v along the path (0 at the start, 1 at the end), so stripes in v follow fibres.
/// </summary>
/// <remarks>
/// The section's width axis starts along <see cref="Reference"/> (made perpendicular to the first tangent), rotated by
/// <see cref="Roll"/> degrees about the tangent; the thickness axis is tangent × width axis.
/// </remarks>
public sealed class SweptTube
{
    private const int cap_rings = 4;

    public SweptTube(IReadOnlyList<Vector3> path, Func<float, float> width, Func<float, float>? thickness = null)
    {
        Path = new CatmullRomSpline(path);
        Width = width;
        Thickness = thickness ?? width;
    }

    public CatmullRomSpline Path { get; }

    /// <summary>Semi-axis along the section's width axis.</summary>
    public Func<float, float> Width { get; }

    /// <summary>Semi-axis along the section's thickness axis.</summary>
    public Func<float, float> Thickness { get; }

    /// <summary>Roll of the section about the path, in degrees.</summary>
    public Func<float, float>? Roll { get; init; }

    public SectionShape Shape { get; init; } = SectionShape.Ellipse;

    /// <summary>The superellipse exponent n (2 is an ellipse).</summary>
    public float Exponent { get; init; } = 2.5f;

    /// <summary>Corner rounding of the rounded triangle, 0 (sharpest we make) to 1 (a circle).</summary>
    public float Rounding { get; init; } = 0.3f;

    public CapStyle StartCap { get; init; } = CapStyle.Round;

    public CapStyle EndCap { get; init; } = CapStyle.Round;

    /// <summary>How far a flat end's rounded rim reaches, as a fraction of the end's mean radius (it lengthens the tube by as much).</summary>
    public float FlatRim { get; init; } = 0.2f;

    /// <summary>Vertices around the section.</summary>
    public int Sides { get; init; } = 14;

    /// <summary>Largest distance between rings along the path, in scene units.</summary>
    public float RingSpacing { get; init; } = 0.07f;

    /// <summary>Largest turn of the path between two rings, in degrees.</summary>
    public float MaxTurnDegrees { get; init; } = 10f;

    /// <summary>The direction the section's width axis starts along.</summary>
    public Vector3 Reference { get; init; } = Vector3.UnitY;

    /// <summary>Builds the closed, outward-wound mesh with smooth normals.</summary>
    public MeshBuilder Build()
    {
        if (Sides < 3) throw new InvalidOperationException("A tube needs at least three sides.");
        var stations = Path.Stations(RingSpacing, MaxTurnDegrees);
        var points = stations.Select(Path.PointAt).ToArray();
        var tangents = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            tangents[i] = Vector3.Normalize(after - before);
        }
        var frames = Frame.Transport(points, tangents, Reference);

        var rings = new List<Ring>();
        AddCap(rings, frames[0], stations[0], -1f, StartCap);
        for (int i = 0; i < frames.Length; i++) rings.Add(RingAt(frames[i], stations[i], 1f, 0f));
        AddCap(rings, frames[^1], stations[^1], 1f, EndCap);
        return Stitch(rings, frames[0], frames[^1]);
    }

    private readonly record struct Ring(Vector3 Centre, Vector3 U, Vector3 V, float A, float B, float TexV);

    private Ring RingAt(Frame frame, float t, float scale, float offset)
    {
        float roll = (Roll?.Invoke(t) ?? 0f) * MathF.PI / 180f;
        var u = MathF.Cos(roll) * frame.Normal + MathF.Sin(roll) * frame.Binormal;
        var v = Vector3.Cross(frame.Tangent, u);
        return new Ring(frame.Position + frame.Tangent * offset, u, v, Width(t) * scale, Thickness(t) * scale, t);
    }

    /// <summary>Rings beyond the end: a quarter-ellipse dome, or for a flat end a rim rounded over a fifth of the radius.</summary>
    private void AddCap(List<Ring> rings, Frame frame, float t, float direction, CapStyle style)
    {
        float radius = 0.5f * (Width(t) + Thickness(t));
        var capRings = new List<Ring>();
        for (int k = 1; k < cap_rings; k++)
        {
            float angle = k / (float)cap_rings * MathF.PI * 0.5f;
            float scale, offset;
            if (style == CapStyle.Round)
            {
                scale = MathF.Cos(angle);
                offset = MathF.Sin(angle) * radius;
            }
            else
            {
                scale = 1f - FlatRim + FlatRim * MathF.Cos(angle);
                offset = MathF.Sin(angle) * FlatRim * radius;
            }
            capRings.Add(RingAt(frame, t, scale, direction * offset));
        }
        if (direction < 0f) capRings.Reverse();
        rings.AddRange(capRings);
    }

    private MeshBuilder Stitch(List<Ring> rings, Frame first, Frame last)
    {
        var builder = new MeshBuilder();
        int stride = Sides + 1;
        float startDepth = CapDepth(0f, StartCap);
        float endDepth = CapDepth(1f, EndCap);
        int startPole = builder.AddVertex(first.Position - first.Tangent * startDepth, -first.Tangent, new Vector2(0.5f, 0f));
        foreach (var ring in rings)
        {
            for (int j = 0; j <= Sides; j++)
            {
                float angle = j == Sides ? 0f : j / (float)Sides * MathF.PI * 2f;
                var (x, y) = SectionPoint(angle);
                builder.AddVertex(ring.Centre + ring.U * (x * ring.A) + ring.V * (y * ring.B), Vector3.Zero, new Vector2(j / (float)Sides, ring.TexV));
            }
        }
        int endPole = builder.AddVertex(last.Position + last.Tangent * endDepth, last.Tangent, new Vector2(0.5f, 1f));

        int firstRing = startPole + 1;
        for (int j = 0; j < Sides; j++) builder.AddTriangle(firstRing + j, startPole, firstRing + j + 1);
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            int a = firstRing + r * stride;
            int b = a + stride;
            for (int j = 0; j < Sides; j++)
            {
                builder.AddTriangle(a + j, a + j + 1, b + j);
                builder.AddTriangle(a + j + 1, b + j + 1, b + j);
            }
        }
        int lastRing = firstRing + (rings.Count - 1) * stride;
        for (int j = 0; j < Sides; j++) builder.AddTriangle(lastRing + j, lastRing + j + 1, endPole);
        return builder.RecomputeNormals();
    }

    private float CapDepth(float t, CapStyle style)
    {
        float radius = 0.5f * (Width(t) + Thickness(t));
        return style == CapStyle.Round ? radius : radius * FlatRim;
    }

    private (float X, float Y) SectionPoint(float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        switch (Shape)
        {
            case SectionShape.Superellipse:
                float e = 2f / Exponent;
                return (MathF.CopySign(MathF.Pow(MathF.Abs(c), e), c), MathF.CopySign(MathF.Pow(MathF.Abs(s), e), s));
            case SectionShape.RoundedTriangle:
                float bulge = 0.25f * (1f - Math.Clamp(Rounding, 0f, 1f));
                float rho = (1f + bulge * MathF.Cos(3f * angle)) / (1f + bulge);
                return (c * rho, s * rho);
            default:
                return (c, s);
        }
    }
}
