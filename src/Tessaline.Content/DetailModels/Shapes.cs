using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels;

/// <summary>The building blocks the detail models share, in the models' millimetres.</summary>
public static class Shapes
{
    /// <summary>
    /// Meshes a field with the cell that puts about <paramref name="budget"/> triangles on its surface, never more;
    /// the cell is at most <paramref name="finest"/> when given, for pieces thinner than their box suggests.
    /// </summary>
    public static MeshBuilder Blob(Sdf field, int budget = 3000, float finest = float.PositiveInfinity)
    {
        var size = field.Bounds.Size;
        float area = 1.4f * (size.X * size.Y + size.Y * size.Z + size.Z * size.X);
        float voxel = MathF.Min(MathF.Sqrt(2.5f * area / budget), finest);
        var mesh = SdfMesher.MeshWithin(field, voxel, budget);
        var cut = CutFaces.Of(field);
        return cut is null ? mesh : CutFaces.MarkNear(mesh, cut, voxel / 2f);
    }

    /// <summary>A smooth tube through <paramref name="points"/> with rings about one diameter apart, more at bends.</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> points, Func<float, float> radius, int sides = 10)
    {
        float largest = MathF.Max(radius(0f), MathF.Max(radius(0.5f), radius(1f)));
        return new SweptTube(points, radius)
        {
            Sides = Math.Max(4, sides), RingSpacing = MathF.Max(largest * 1.5f, 0.05f), MaxTurnDegrees = 15f,
        }.Build();
    }

    public static MeshBuilder Tube(IReadOnlyList<Vector3> points, float radius, int sides = 10) => Tube(points, Profiles.Constant(radius), sides);

    /// <summary>
    /// An ellipsoid with one vertex at each pole and fans round them (the shared primitive leaves zero-area
    /// triangles at a rotated pole, which the soundness checks reject).
    /// </summary>
    public static MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int rings = 8, int segments = 12, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var mesh = new MeshBuilder();
        int Vertex(float polar, float azimuth)
        {
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), -MathF.Sin(polar) * MathF.Sin(azimuth));
            return mesh.AddVertex(centre + Vector3.Transform(unit * radii, turn), Vector3.Normalize(Vector3.Transform(unit / radii, turn)), new Vector2(azimuth / MathF.Tau, polar / MathF.PI));
        }
        int top = Vertex(0f, 0f);
        for (int r = 1; r < rings; r++)
        {
            for (int s = 0; s < segments; s++) Vertex(r * MathF.PI / rings, s * MathF.Tau / segments);
        }
        int bottom = Vertex(MathF.PI, 0f);
        int Ring(int r, int s) => 1 + (r - 1) * segments + (s % segments);
        for (int s = 0; s < segments; s++)
        {
            mesh.AddTriangle(top, Ring(1, s + 1), Ring(1, s));
            mesh.AddTriangle(bottom, Ring(rings - 1, s), Ring(rings - 1, s + 1));
            for (int r = 1; r < rings - 1; r++)
            {
                mesh.AddTriangle(Ring(r, s), Ring(r, s + 1), Ring(r + 1, s + 1));
                mesh.AddTriangle(Ring(r, s), Ring(r + 1, s + 1), Ring(r + 1, s));
            }
        }
        return mesh.ReverseWinding(); // the fans above run clockwise seen from outside
    }

    /// <summary>Several closed pieces as one part.</summary>
    public static MeshBuilder Join(IEnumerable<MeshBuilder> pieces)
    {
        var all = new MeshBuilder();
        foreach (var piece in pieces) all.Append(piece);
        return all;
    }

    /// <summary>
    /// A branching vessel tree: each branch splits in two by Murray's law (r³ = r₁³ + r₂³), children 8–12 radii long,
    /// turning 30–45° either side of a direction bent towards <paramref name="bend"/>.
    /// </summary>
    public static MeshBuilder Tree(Vector3 start, Vector3 direction, float radius, int generations, int seed, Vector3 bend = default, int sides = 6)
    {
        var random = new Random(seed);
        var pieces = new List<MeshBuilder>();
        void Grow(Vector3 from, Vector3 dir, float r, int depth)
        {
            float length = r * (8f + 4f * (float)random.NextDouble());
            var mid = from + dir * length * 0.5f + Jitter(random, r * 1.5f);
            var end = from + dir * length;
            pieces.Add(Tube(new[] { from, mid, end }, Profiles.Linear(r, r * 0.85f), sides));
            if (depth == 0) return;
            var side = Vector3.Normalize(Vector3.Cross(dir, Frame.Perpendicular(dir, Jitter(random, 1f) + Vector3.UnitY)));
            float child = r * MathF.Pow(0.5f, 1f / 3f);
            for (int s = -1; s <= 1; s += 2)
            {
                float angle = (30f + 15f * (float)random.NextDouble()) * MathF.PI / 180f;
                var next = Vector3.Normalize(dir * MathF.Cos(angle) + side * s * MathF.Sin(angle) + bend * 0.3f);
                Grow(end - dir * r * 0.5f, next, child, depth - 1);
            }
        }
        Grow(start, Vector3.Normalize(direction), radius, generations);
        return Join(pieces);
    }

    /// <summary>
    /// Points of a unit square at least <paramref name="spacing"/> apart (Poisson-disk dart throwing with a fixed seed),
    /// stretched to <paramref name="width"/> × <paramref name="height"/>; the result depends only on the arguments.
    /// </summary>
    public static IReadOnlyList<Vector2> Poisson(float width, float height, float spacing, int seed, int tries = 30)
    {
        var random = new Random(seed);
        float cell = spacing / MathF.Sqrt(2f);
        int columns = Math.Max(1, (int)MathF.Ceiling(width / cell)), rows = Math.Max(1, (int)MathF.Ceiling(height / cell));
        var grid = new int[columns * rows];
        Array.Fill(grid, -1);
        var points = new List<Vector2>();
        int misses = 0, limit = tries * columns * rows;
        while (misses < limit)
        {
            var p = new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
            int gx = Math.Min((int)(p.X / cell), columns - 1), gy = Math.Min((int)(p.Y / cell), rows - 1);
            if (Crowded(p, gx, gy)) { misses++; continue; }
            grid[gy * columns + gx] = points.Count;
            points.Add(p);
        }
        return points;

        bool Crowded(Vector2 p, int gx, int gy)
        {
            for (int y = Math.Max(0, gy - 2); y <= Math.Min(rows - 1, gy + 2); y++)
            {
                for (int x = Math.Max(0, gx - 2); x <= Math.Min(columns - 1, gx + 2); x++)
                {
                    int other = grid[y * columns + x];
                    if (other >= 0 && Vector2.DistanceSquared(points[other], p) < spacing * spacing) return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// A copy of <paramref name="template"/> (modelled standing on the origin along +y) placed at <paramref name="at"/>
    /// standing along <paramref name="up"/>, scaled by 1 ± 12 % and tilted up to 10° at random.
    /// </summary>
    public static MeshBuilder Instance(MeshBuilder template, Vector3 at, Vector3 up, Random random)
    {
        float scale = 0.88f + 0.24f * (float)random.NextDouble();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, ((float)random.NextDouble() * 2f - 1f) * 10f * MathF.PI / 180f);
        var stand = Turn(Vector3.UnitY, Vector3.Normalize(up));
        return template.Clone().Transform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Concatenate(tilt, stand)) * Matrix4x4.CreateTranslation(at));
    }

    /// <summary>The shortest rotation taking unit vector <paramref name="from"/> to unit vector <paramref name="to"/>.</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Frame.Perpendicular(from, Vector3.UnitX), MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>Where a ray from <paramref name="from"/>, inside the field, first leaves it within <paramref name="reach"/> (bisected to 0.01 mm).</summary>
    public static Vector3 Exit(Sdf field, Vector3 from, Vector3 direction, float reach)
    {
        var d = Vector3.Normalize(direction);
        float step = 1f, inside = 0f;
        while (inside + step < reach && field.Distance(from + d * (inside + step)) < 0f) inside += step;
        float outside = MathF.Min(inside + step, reach);
        while (outside - inside > 0.01f)
        {
            float mid = (inside + outside) / 2f;
            if (field.Distance(from + d * mid) < 0f) inside = mid;
            else outside = mid;
        }
        return from + d * inside;
    }

    /// <summary>A point on the circle of <paramref name="radius"/> at <paramref name="degrees"/> in the plane z = <paramref name="z"/> (for rings about z).</summary>
    public static Vector3 OnCircleZ(float radius, float degrees, float z)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), z);
    }

    /// <summary>A sphere as a surface whose normal points out: u the angle round z (clockwise seen from +z), v the angle from +z.</summary>
    public static Func<float, float, Vector3> SphereSurface(Vector3 centre, float radius) =>
        (u, v) => centre + radius * new Vector3(MathF.Sin(v) * MathF.Cos(u), -MathF.Sin(v) * MathF.Sin(u), MathF.Cos(v));

    /// <summary>
    /// An ellipsoid as a surface: v the angle from its +y pole, u the angle round y from +x, so u ∈ [0, π] is its back
    /// half (z ≥ 0 before turning); the normal may point either way, so give slabs offsets on both sides.
    /// </summary>
    public static Func<float, float, Vector3> EllipsoidSurface(Vector3 centre, Vector3 radii, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        return (u, v) => centre + Vector3.Transform(radii * new Vector3(MathF.Sin(v) * MathF.Cos(u), MathF.Cos(v), MathF.Sin(v) * MathF.Sin(u)), turn);
    }

    /// <summary>The back half (z ≥ 0 before turning) of an ellipsoid's wall, <paramref name="thickness"/> thick about its surface: a chamber cut open in front.</summary>
    public static MeshBuilder HalfShell(Vector3 centre, Vector3 radii, float thickness, Quaternion? rotation = null, int columns = 24, int rows = 28) =>
        new ThickPatch(EllipsoidSurface(centre, radii, rotation))
        {
            U0 = 0f, U1 = MathF.PI, V0 = 0.08f, V1 = MathF.PI - 0.08f, ColumnsU = columns, RowsV = rows, CutEdges = true,
            Inner = (_, _) => -thickness / 2f, Outer = (_, _) => thickness / 2f,
        }.Build();

    /// <summary>The point of the ellipsoid's surface in direction <paramref name="direction"/> from its centre.</summary>
    public static Vector3 OnEllipsoid(Vector3 centre, Vector3 radii, Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return centre + d / (d / radii).Length();
    }

    /// <summary>A flat ring in the plane z = <paramref name="z"/> whose normal is +z: u the angle (clockwise seen from +z), v the radius.</summary>
    public static Func<float, float, Vector3> DiscSurface(float z) => (u, v) => new Vector3(v * MathF.Cos(u), -v * MathF.Sin(u), z);

    /// <summary>A flat sheet in the plane y = <paramref name="y"/> whose normal is +y: u along x, v along −z.</summary>
    public static Func<float, float, Vector3> PlaneY(float y) => (u, v) => new Vector3(u, y, -v);

    /// <summary>
    /// A square block of tissue layers seen as slabs over the plane y = 0: the part between the heights
    /// <paramref name="bottom"/>(x, z) and <paramref name="top"/>(x, z), over x ∈ [x0, x1] and z ∈ [−half, half].
    /// </summary>
    public static MeshBuilder Slab(float half, Func<float, float, float> bottom, Func<float, float, float> top, float x0 = float.NaN, float x1 = float.NaN, int columns = 24, int rows = 24) =>
        new ThickPatch(PlaneY(0f))
        {
            U0 = float.IsNaN(x0) ? -half : x0, U1 = float.IsNaN(x1) ? half : x1, V0 = -half, V1 = half, ColumnsU = columns, RowsV = rows, CutEdges = true,
            Inner = (u, v) => bottom(u, -v), Outer = (u, v) => top(u, -v),
        }.Build();

    /// <summary>A field with everything in front of the plane z = <paramref name="z"/> (towards −z) cut away: the section face a block shows.</summary>
    public static Sdf CutFront(Sdf field, float z) => CutFaces.Apply(field, p => z - p.Z);

    /// <summary>A sheet between (u, v) ∈ [0, 1]² spanned bilinearly by four corners.</summary>
    public static Func<float, float, Vector3> Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        (u, v) => Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v);

    private static Vector3 Jitter(Random random, float size) =>
        new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * size;
}
