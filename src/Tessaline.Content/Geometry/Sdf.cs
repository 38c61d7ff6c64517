using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A signed distance field (negative inside) with a box that holds its surface. Primitives and blends compose into
/// bones and organs; <see cref="SdfMesher"/> turns the result into a mesh. Fields are immutable and thread-safe.
/// </summary>
public sealed class Sdf
{
    private readonly Func<Vector3, float> distance;

    public Sdf(Func<Vector3, float> distance, Bounds bounds)
    {
        this.distance = distance;
        Bounds = bounds;
    }

    /// <summary>A box containing every point where the field is ≤ 0.</summary>
    public Bounds Bounds { get; }

    /// <summary>The signed distance at <paramref name="p"/>: negative inside, zero on the surface.</summary>
    public float Distance(Vector3 p) => distance(p);

    /// <summary>The outward unit normal (normalised gradient by central differences of step <paramref name="h"/>).</summary>
    public Vector3 Normal(Vector3 p, float h)
    {
        var g = new Vector3(
            distance(p + new Vector3(h, 0, 0)) - distance(p - new Vector3(h, 0, 0)),
            distance(p + new Vector3(0, h, 0)) - distance(p - new Vector3(0, h, 0)),
            distance(p + new Vector3(0, 0, h)) - distance(p - new Vector3(0, 0, h)));
        return g.LengthSquared() > 1e-30f ? Vector3.Normalize(g) : Vector3.UnitY;
    }

    // ---- blends -------------------------------------------------------------------------------------------------

    /// <summary>Polynomial smooth minimum: min(a, b) − h²·k/4 with h = max(k − |a − b|, 0)/k; exactly min when |a − b| ≥ k.</summary>
    public static float Smin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>This field and <paramref name="other"/> merged, the join rounded over <paramref name="k"/>.</summary>
    public Sdf SmoothUnion(Sdf other, float k) => Blend(k, this, other);

    /// <summary>This field with <paramref name="cut"/> carved out, the crease rounded over <paramref name="k"/>.</summary>
    public Sdf SmoothSubtract(Sdf cut, float k) => new(p => -Smin(-distance(p), cut.distance(p), k), Bounds);

    /// <summary>Only what lies inside both fields, the crease rounded over <paramref name="k"/>.</summary>
    public Sdf SmoothIntersect(Sdf other, float k)
    {
        var a = this;
        var box = new Bounds(Vector3.Max(Bounds.Min, other.Bounds.Min), Vector3.Min(Bounds.Max, other.Bounds.Max));
        return new Sdf(p => -Smin(-a.distance(p), -other.distance(p), k), box);
    }

    /// <summary>
    /// The smooth union of <paramref name="parts"/> in order. A part whose box is further away than the best distance so
    /// far plus the blend radius cannot change the result and is skipped, so large unions stay cheap.
    /// </summary>
    public static Sdf Blend(float k, params Sdf[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A union needs at least one part.", nameof(parts));
        var box = Bounds.Empty;
        foreach (var part in parts) box = box.Encapsulate(part.Bounds);
        var boxes = parts.Select(s => s.Bounds).ToArray();
        return new Sdf(p =>
        {
            float best = float.PositiveInfinity;
            for (int i = 0; i < parts.Length; i++)
            {
                // Outside its box a part is at least that far away; inside, it may be anything, so it is evaluated.
                float outside = BoxDistance(boxes[i], p);
                if (outside > 0f && outside > best + k) continue;
                float d = parts[i].distance(p);
                best = float.IsPositiveInfinity(best) ? d : Smin(best, d, k);
            }
            return float.IsPositiveInfinity(best) ? BoxDistance(box, p) : best;
        }, box);
    }

    /// <summary>The sharp union (minimum) of <paramref name="parts"/>.</summary>
    public static Sdf Union(params Sdf[] parts) => Blend(0f, parts);

    /// <summary>
    /// The part of this field nearer to a seed labelled <paramref name="label"/> than to any other seed, kept
    /// <paramref name="gap"/> clear of the parts of the other labels: a solid split into pieces that meet at flat
    /// facets (the carpals of the carpus). When <paramref name="interlocked"/>, the gap is only a groove where the
    /// split meets the surface and the pieces overlap below it, as the bones of the skull lock at their sutures: a
    /// straight gap through a closed shell would let a ray slip out along it.
    /// </summary>
    public Sdf NearestPart(IReadOnlyList<Vector3> seeds, IReadOnlyList<int> labels, int label, float gap, bool interlocked = false)
    {
        var own = Enumerable.Range(0, seeds.Count).Where(i => labels[i] == label).ToArray();
        var others = Enumerable.Range(0, seeds.Count).Where(i => labels[i] != label).ToArray();
        if (own.Length == 0) throw new ArgumentException($"No seed carries the label {label}.", nameof(label));
        // Per pair of own seed i and other seed j, the bisecting plane: its unit normal towards j and its offset.
        var normals = new Vector3[own.Length, others.Length];
        var offsets = new float[own.Length, others.Length];
        for (int a = 0; a < own.Length; a++)
        {
            for (int b = 0; b < others.Length; b++)
            {
                var si = seeds[own[a]];
                var sj = seeds[others[b]];
                normals[a, b] = Vector3.Normalize(sj - si);
                offsets[a, b] = Vector3.Dot(normals[a, b], (si + sj) * 0.5f);
            }
        }
        var inner = distance;
        float half = gap * 0.5f;
        return new Sdf(p =>
        {
            float cell = float.PositiveInfinity;
            for (int a = 0; a < own.Length; a++)
            {
                float outside = float.NegativeInfinity;
                for (int b = 0; b < others.Length; b++) outside = MathF.Max(outside, Vector3.Dot(normals[a, b], p) - offsets[a, b]);
                cell = MathF.Min(cell, outside);
            }
            float d = inner(p);
            return MathF.Max(d, cell + (interlocked ? MathF.Max(half + d, -3f * half) : half));
        }, Bounds);
    }

    /// <summary>
    /// The same field with its box shrunk round what it holds, found on a grid of <paramref name="step"/>: a piece cut
    /// from a large solid keeps the solid's box, which would have the mesher sample all of it.
    /// </summary>
    public Sdf Tightened(float step)
    {
        var box = Bounds.Empty;
        for (float z = Bounds.Min.Z; z <= Bounds.Max.Z + step; z += step)
        for (float y = Bounds.Min.Y; y <= Bounds.Max.Y + step; y += step)
        for (float x = Bounds.Min.X; x <= Bounds.Max.X + step; x += step)
        {
            // Any surface point lies within half a cell diagonal (0.87 step) of a node, whose distance is then below a step.
            var p = new Vector3(x, y, z);
            if (distance(p) < step) box = box.Encapsulate(p);
        }
        if (box.IsEmpty) throw new InvalidOperationException("The field holds nothing within its box.");
        var grow = new Vector3(step);
        return new Sdf(distance, new Bounds(box.Min - grow, box.Max + grow));
    }

    // ---- domain changes ----------------------------------------------------------------------------------------

    /// <summary>
    /// The field moved by <paramref name="localToWorld"/> (rotation, translation and uniform scale; mirrors allowed).
    /// </summary>
    public Sdf Transformed(Matrix4x4 localToWorld)
    {
        Matrix4x4.Invert(localToWorld, out var worldToLocal);
        float scale = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length();
        var inner = distance;
        return new Sdf(p => inner(Vector3.Transform(p, worldToLocal)) * scale, Bounds.Transform(localToWorld));
    }

    /// <summary>The surface pushed out by <paramref name="radius"/> (negative pulls it in).</summary>
    public Sdf Inflate(float radius)
    {
        var inner = distance;
        var grow = new Vector3(MathF.Max(radius, 0f));
        return new Sdf(p => inner(p) - radius, new Bounds(Bounds.Min - grow, Bounds.Max + grow));
    }

    /// <summary>A hollow wall of <paramref name="thickness"/> centred on the surface.</summary>
    public Sdf Shell(float thickness)
    {
        var inner = distance;
        var grow = new Vector3(thickness * 0.5f);
        return new Sdf(p => MathF.Abs(inner(p)) - thickness * 0.5f, new Bounds(Bounds.Min - grow, Bounds.Max + grow));
    }

    /// <summary>The surface displaced by ±<paramref name="amplitude"/> of fixed-seed value noise of the given spatial frequency.</summary>
    public Sdf Displaced(float amplitude, float frequency, int seed)
    {
        var inner = distance;
        var grow = new Vector3(amplitude);
        return new Sdf(p => inner(p) - amplitude * ValueNoise.Sample(p * frequency, seed), new Bounds(Bounds.Min - grow, Bounds.Max + grow));
    }

    // ---- primitives --------------------------------------------------------------------------------------------

    /// <summary>An exact sphere.</summary>
    public static Sdf Sphere(Vector3 centre, float radius) =>
        new(p => Vector3.Distance(p, centre) - radius, Box(centre, new Vector3(radius)));

    /// <summary>An ellipsoid with semi-axes <paramref name="radii"/> along its own axes, turned by <paramref name="rotation"/>.</summary>
    public static Sdf Ellipsoid(Vector3 centre, Vector3 radii, Quaternion rotation = default)
    {
        var inverse = Inverse(rotation);
        return new Sdf(p =>
        {
            var q = Vector3.Transform(p - centre, inverse);
            float k0 = (q / radii).Length();
            float k1 = (q / (radii * radii)).Length();
            return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
        }, RotatedBox(centre, radii, rotation));
    }

    /// <summary>A cylinder with hemispherical ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Sdf Capsule(Vector3 a, Vector3 b, float radius) => RoundCone(a, b, radius, radius);

    /// <summary>A capsule whose radius changes linearly from <paramref name="ra"/> at a to <paramref name="rb"/> at b (exact).</summary>
    public static Sdf RoundCone(Vector3 a, Vector3 b, float ra, float rb) =>
        new(p => RoundConeDistance(p, a, b, ra, rb), Box(a, new Vector3(ra)).Encapsulate(Box(b, new Vector3(rb))));

    /// <summary>A box with half-extents <paramref name="halfSize"/> whose edges are rounded by <paramref name="rounding"/> (inside the half-extents).</summary>
    public static Sdf RoundedBox(Vector3 centre, Vector3 halfSize, float rounding, Quaternion rotation = default)
    {
        var inverse = Inverse(rotation);
        var inner = halfSize - new Vector3(rounding);
        return new Sdf(p =>
        {
            var q = Vector3.Abs(Vector3.Transform(p - centre, inverse)) - inner;
            return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f) - rounding;
        }, RotatedBox(centre, halfSize, rotation));
    }

    /// <summary>A flat-ended cylinder of <paramref name="radius"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Sdf Cylinder(Vector3 a, Vector3 b, float radius)
    {
        var axis = b - a;
        float length = axis.Length();
        var dir = axis / length;
        return new Sdf(p =>
        {
            var ap = p - a;
            float along = Vector3.Dot(ap, dir);
            float radial = (ap - along * dir).Length();
            var d = new Vector2(radial - radius, MathF.Abs(along - length * 0.5f) - length * 0.5f);
            return MathF.Min(MathF.Max(d.X, d.Y), 0f) + Vector2.Max(d, Vector2.Zero).Length();
        }, Box(a, new Vector3(radius)).Encapsulate(Box(b, new Vector3(radius))));
    }

    /// <summary>A ring of tube radius <paramref name="minor"/> round a circle of radius <paramref name="major"/> about <paramref name="axis"/>.</summary>
    public static Sdf Torus(Vector3 centre, Vector3 axis, float major, float minor)
    {
        var n = Vector3.Normalize(axis);
        return new Sdf(p =>
        {
            var q = p - centre;
            float h = Vector3.Dot(q, n);
            float radial = (q - h * n).Length();
            return new Vector2(radial - major, h).Length() - minor;
        }, Box(centre, new Vector3(major + minor)));
    }

    /// <summary>A tube along a polyline whose radius is interpolated linearly between the points (a chain of round cones).</summary>
    public static Sdf Tube(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii)
    {
        if (points.Count < 2 || radii.Count != points.Count) throw new ArgumentException("A tube needs two or more points, one radius each.");
        var cones = new Sdf[points.Count - 1];
        for (int i = 0; i + 1 < points.Count; i++) cones[i] = RoundCone(points[i], points[i + 1], radii[i], radii[i + 1]);
        return Union(cones);
    }

    /// <summary>A tube along a spline through <paramref name="controlPoints"/> with radius <paramref name="radius"/>(t).</summary>
    public static Sdf Tube(IReadOnlyList<Vector3> controlPoints, Func<float, float> radius, int segments = 12)
    {
        var spline = new CatmullRomSpline(controlPoints);
        var points = spline.Sample(segments + 1);
        return Tube(points, Enumerable.Range(0, segments + 1).Select(i => radius(i / (float)segments)).ToArray());
    }

    /// <summary>A slab of half-thickness <paramref name="halfThickness"/> around triangle a b c, with rounded edges: a piece of a flat bone.</summary>
    public static Sdf Plate(Vector3 a, Vector3 b, Vector3 c, float halfThickness) =>
        new(p => MathF.Sqrt(TriangleDistanceSquared(p, a, b, c)) - halfThickness,
            Box(a, new Vector3(halfThickness)).Encapsulate(Box(b, new Vector3(halfThickness))).Encapsulate(Box(c, new Vector3(halfThickness))));

    /// <summary>
    /// A cylinder with an elliptical section (semi-axes <paramref name="radiusX"/>, <paramref name="radiusZ"/> in its own
    /// x and z) standing along its own y with half-height <paramref name="halfHeight"/>, edges rounded by <paramref name="rounding"/>.
    /// </summary>
    public static Sdf EllipticCylinder(Vector3 centre, float radiusX, float radiusZ, float halfHeight, float rounding, Quaternion rotation = default)
    {
        var inverse = Inverse(rotation);
        float rx = radiusX - rounding, rz = radiusZ - rounding, hh = halfHeight - rounding, small = MathF.Min(rx, rz);
        return new Sdf(p =>
        {
            var q = Vector3.Transform(p - centre, inverse);
            float radial = (new Vector2(q.X / rx, q.Z / rz).Length() - 1f) * small;
            var d = new Vector2(radial, MathF.Abs(q.Y) - hh);
            return MathF.Min(MathF.Max(d.X, d.Y), 0f) + Vector2.Max(d, Vector2.Zero).Length() - rounding;
        }, RotatedBox(centre, new Vector3(radiusX, halfHeight, radiusZ), rotation));
    }

    /// <summary>Everything on the side of the plane through <paramref name="point"/> away from <paramref name="outward"/>; use it to cut.</summary>
    public static Sdf HalfSpace(Vector3 point, Vector3 outward)
    {
        var n = Vector3.Normalize(outward);
        var huge = new Vector3(1e4f);
        return new Sdf(p => Vector3.Dot(p - point, n), new Bounds(-huge, huge));
    }

    // ---- helpers -----------------------------------------------------------------------------------------------

    private static float RoundConeDistance(Vector3 p, Vector3 a, Vector3 b, float r1, float r2)
    {
        // Exact round-cone distance (after Quilez).
        var ba = b - a;
        float l2 = Vector3.Dot(ba, ba);
        if (l2 < 1e-20f) return Vector3.Distance(p, a) - MathF.Max(r1, r2);
        float rr = r1 - r2;
        float a2 = l2 - rr * rr;
        float il2 = 1f / l2;
        var pa = p - a;
        float y = Vector3.Dot(pa, ba);
        float z = y - l2;
        var xv = pa * l2 - ba * y;
        float x2 = Vector3.Dot(xv, xv);
        float y2 = y * y * l2;
        float z2 = z * z * l2;
        float k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k) return MathF.Sqrt(x2 + z2) * il2 - r2;
        if (MathF.Sign(y) * a2 * y2 < k) return MathF.Sqrt(x2 + y2) * il2 - r1;
        return (MathF.Sqrt(x2 * a2 * il2) + y * rr) * il2 - r1;
    }

    private static float TriangleDistanceSquared(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ba = b - a; var pa = p - a;
        var cb = c - b; var pb = p - b;
        var ac = a - c; var pc = p - c;
        var nor = Vector3.Cross(ba, ac);
        bool inside = MathF.Sign(Vector3.Dot(Vector3.Cross(ba, nor), pa)) + MathF.Sign(Vector3.Dot(Vector3.Cross(cb, nor), pb)) + MathF.Sign(Vector3.Dot(Vector3.Cross(ac, nor), pc)) >= 2f;
        if (inside) return Vector3.Dot(nor, pa) * Vector3.Dot(nor, pa) / Vector3.Dot(nor, nor);
        return MathF.Min(MathF.Min(
            (ba * Math.Clamp(Vector3.Dot(ba, pa) / Vector3.Dot(ba, ba), 0f, 1f) - pa).LengthSquared(),
            (cb * Math.Clamp(Vector3.Dot(cb, pb) / Vector3.Dot(cb, cb), 0f, 1f) - pb).LengthSquared()),
            (ac * Math.Clamp(Vector3.Dot(ac, pc) / Vector3.Dot(ac, ac), 0f, 1f) - pc).LengthSquared());
    }

    internal static float BoxDistance(Bounds box, Vector3 p)
    {
        var q = Vector3.Max(Vector3.Max(box.Min - p, p - box.Max), Vector3.Zero);
        return q.Length();
    }

    private static Quaternion Inverse(Quaternion rotation) => rotation == default ? Quaternion.Identity : Quaternion.Inverse(rotation);

    private static Bounds Box(Vector3 centre, Vector3 half) => new(centre - half, centre + half);

    private static Bounds RotatedBox(Vector3 centre, Vector3 half, Quaternion rotation)
    {
        if (rotation == default || rotation == Quaternion.Identity) return Box(centre, half);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Box(centre, extent);
    }
}
