using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Tubes;

/// <summary>
/// Shapes of ligaments and joint cartilage drawn straight in one body's scene between its landmarks: flat bands,
/// cords, capsule sleeves, membranes between two bones, arcs and slabs. Sizes are male millimetres, scaled per body.
/// </summary>
internal sealed class JointSketch
{
    public static readonly Vector3 Right = -Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = -Vector3.UnitZ;

    public JointSketch(BodyLandmarks body)
    {
        Body = body;
    }

    public BodyLandmarks Body { get; }

    /// <summary>The scene point of a catalogue landmark id.</summary>
    public Vector3 L(string id) => CatalogueLandmarks.Point(Body, id);

    public float S(float mm) => Body.Size(BodyRegion.Trunk, mm);

    /// <summary>
    /// A flat band from <paramref name="a"/> to <paramref name="b"/> (bowed by <paramref name="bulge"/> at its middle),
    /// its width lying along <paramref name="widthAxis"/>; half-width and half-thickness in mm.
    /// </summary>
    public MeshBuilder Band(Vector3 a, Vector3 b, float halfWidthMm, float halfThicknessMm, Vector3 widthAxis, Vector3 bulge = default, float endWidthMm = 0f)
    {
        var middle = Vector3.Lerp(a, b, 0.5f) + bulge;
        var width = endWidthMm > 0f ? Profiles.Linear(S(halfWidthMm), S(endWidthMm)) : Profiles.Constant(S(halfWidthMm));
        return new SweptTube(new[] { a, middle, b }, width, Profiles.Constant(S(halfThicknessMm)))
        {
            Shape = SectionShape.Superellipse, Exponent = 3f, Sides = 8, RingSpacing = 0.12f, MaxTurnDegrees = 20f,
            StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, FlatRim = 0.3f, Reference = widthAxis,
        }.Build();
    }

    /// <summary>A band whose width lies across the line of pull, in the horizontal plane where it can.</summary>
    public MeshBuilder Band(Vector3 a, Vector3 b, float halfWidthMm, float halfThicknessMm) =>
        Band(a, b, halfWidthMm, halfThicknessMm, Across(b - a));

    /// <summary>A round cord through the points.</summary>
    public MeshBuilder Cord(float radiusMm, params Vector3[] points) =>
        new SweptTube(points, Profiles.Constant(S(radiusMm))) { Sides = 8, RingSpacing = 0.15f, MaxTurnDegrees = 20f }.Build();

    /// <summary>A thick-walled sleeve round a joint from <paramref name="a"/> to <paramref name="b"/>, closed by flat ends.</summary>
    public MeshBuilder Sleeve(Vector3 a, Vector3 b, float radiusAMm, float radiusBMm) =>
        new SweptTube(new[] { a, b }, Profiles.Linear(S(radiusAMm), S(radiusBMm)))
        {
            Sides = 16, RingSpacing = 0.1f, StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, FlatRim = 0.25f, Reference = Up,
        }.Build();

    /// <summary>
    /// A thin membrane spanning between two bony lines (a0 → a1 and b0 → b1), from fraction <paramref name="from"/> to
    /// <paramref name="to"/> of their length, filling <paramref name="fill"/> of the gap.
    /// </summary>
    public MeshBuilder Sheet(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, float from, float to, float fill, float halfThicknessMm)
    {
        const int stations = 4;
        var path = new Vector3[stations];
        var widths = new (float, float)[stations];
        for (int i = 0; i < stations; i++)
        {
            float t = from + (to - from) * i / (stations - 1);
            var a = Vector3.Lerp(a0, a1, t);
            var b = Vector3.Lerp(b0, b1, t);
            path[i] = Vector3.Lerp(a, b, 0.5f);
            widths[i] = (i / (float)(stations - 1), 0.5f * fill * Vector3.Distance(a, b));
        }
        return new SweptTube(path, Profiles.Keys(widths), Profiles.Constant(S(halfThicknessMm)))
        {
            Shape = SectionShape.Superellipse, Exponent = 4f, Sides = 8, RingSpacing = 0.2f, StartCap = CapStyle.Flat, EndCap = CapStyle.Flat,
            FlatRim = 0.5f, Reference = Vector3.Lerp(b0, b1, from) - Vector3.Lerp(a0, a1, from),
        }.Build();
    }

    /// <summary>
    /// A C-shaped wedge lying flat round <paramref name="centre"/> (a meniscus): the gap of
    /// <paramref name="gapDegrees"/> faces <paramref name="opening"/>.
    /// </summary>
    public MeshBuilder Arc(Vector3 centre, Vector3 opening, float radiusMm, float gapDegrees, float halfHeightMm, float halfDepthMm)
    {
        var x = Vector3.Normalize(opening with { Y = 0f });
        var z = Vector3.Cross(x, Up);
        const int count = 12;
        var points = new Vector3[count];
        float half = gapDegrees * 0.5f * MathF.PI / 180f;
        for (int i = 0; i < count; i++)
        {
            float angle = half + (2f * MathF.PI - 2f * half) * i / (count - 1);
            points[i] = centre + S(radiusMm) * (MathF.Cos(angle) * x + MathF.Sin(angle) * z);
        }
        // Thickest at the rim, thinning at the horns.
        var height = Profiles.Keys((0f, S(halfHeightMm * 0.7f)), (0.25f, S(halfHeightMm)), (0.75f, S(halfHeightMm)), (1f, S(halfHeightMm * 0.7f)));
        return new SweptTube(points, height, t => height(t) * halfDepthMm / halfHeightMm)
        {
            Sides = 8, RingSpacing = 0.05f, MaxTurnDegrees = 20f, Reference = Up,
        }.Build();
    }

    /// <summary>A plain block of half-size <paramref name="halfSizeMm"/> whose y axis lies along <paramref name="axis"/>: twelve triangles, flat faces.</summary>
    public MeshBuilder Slab(Vector3 centre, Vector3 halfSizeMm, Vector3 axis)
    {
        var y = Vector3.Normalize(axis);
        var x = Frame.Perpendicular(y, Vector3.UnitX);
        var z = Vector3.Cross(x, y);
        var half = new[] { x * S(halfSizeMm.X), y * S(halfSizeMm.Y), z * S(halfSizeMm.Z) };
        var builder = new MeshBuilder();
        for (int a = 0; a < 3; a++)
        {
            var n = half[a];
            var u = half[(a + 1) % 3];
            var v = half[(a + 2) % 3];
            foreach (float sign in new[] { 1f, -1f })
            {
                var normal = Vector3.Normalize(n * sign);
                var face = centre + n * sign;
                // (u, v) runs counter-clockwise seen from outside on the + face, so the − face swaps them.
                var (p, q) = sign > 0f ? (u, v) : (v, u);
                int first = builder.AddVertex(face - p - q, normal, Vector2.Zero);
                builder.AddVertex(face + p - q, normal, Vector2.UnitX);
                builder.AddVertex(face + p + q, normal, Vector2.One);
                builder.AddVertex(face - p + q, normal, Vector2.UnitY);
                builder.AddTriangle(first, first + 1, first + 2);
                builder.AddTriangle(first, first + 2, first + 3);
            }
        }
        return builder;
    }

    /// <summary>The unit vector across <paramref name="direction"/> that is as horizontal as possible.</summary>
    public static Vector3 Across(Vector3 direction)
    {
        var across = Vector3.Cross(Vector3.Normalize(direction), Up);
        return across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
    }
}
