/*
 * Builds small closed meshes straight from formulas and returns them as a new MeshBuilder.
 * Ellipsoid and Torus add their vertices row by row and leave the triangles to Grid, so the order
 * in which they add vertices decides both the indexing and which way the faces look. RoundedBox
 * triangulates six separate face grids itself and then welds them into one skin, while Capsule
 * passes a two-point path to SweptTube. No state is kept between calls.
 */
using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>Closed, outward-wound primitive meshes with smooth normals, built directly (no field), for small parts.</summary>
public static class Solids
{
    /// <summary>An ellipsoid with semi-axes <paramref name="radii"/> along its own axes, turned by <paramref name="rotation"/>.</summary>
    public static MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int rings = 12, int segments = 16, Quaternion? rotation = null)
    {
        var builder = new MeshBuilder();
        var turn = rotation ?? Quaternion.Identity;
        for (int r = 0; r <= rings; r++)
        {
            float polar = r / (float)rings * MathF.PI;
            // Runs to segments inclusive: the last column repeats the first one's positions with u
            // = 1 instead of 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = s / (float)segments * MathF.PI * 2f;
                // Azimuth runs so that (ring, next segment, next ring) faces outward.
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                // Dividing by the radii gives the direction of the ellipsoid's gradient, which is
                // its true normal; multiplying would tilt it wrongly on uneven radii. No radius
                // may be zero.
                var normal = Vector3.Normalize(Vector3.Transform(unit / radii, turn));
                builder.AddVertex(centre + Vector3.Transform(unit * radii, turn), normal, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        Grid(builder, 0, rings, segments);
        return builder;
    }

    /// <summary>A capsule of <paramref name="radius"/> between the centres <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static MeshBuilder Capsule(Vector3 a, Vector3 b, float radius, int sides = 14) =>
        new SweptTube(new[] { a, b }, Profiles.Constant(radius)) { Sides = sides, RingSpacing = MathF.Max(radius, Vector3.Distance(a, b) / 8f) }.Build();

    /// <summary>A box of half-extents <paramref name="halfSize"/> with edges rounded by <paramref name="rounding"/>.</summary>
    public static MeshBuilder RoundedBox(Vector3 centre, Vector3 halfSize, float rounding, int roundSteps = 3, Quaternion? rotation = null)
    {
        // The lower limit keeps the division of directions below meaningful, the upper one keeps
        // inner from going negative. Math.Clamp throws if the smallest half-extent is under 1e-4.
        rounding = Math.Clamp(rounding, 1e-4f, MathF.Min(halfSize.X, MathF.Min(halfSize.Y, halfSize.Z)));
        var inner = halfSize - new Vector3(rounding);
        var turn = rotation ?? Quaternion.Identity;
        var builder = new MeshBuilder();
        // Each face is a grid on the cube of half-size inner + rounding: flat in the middle, steps bunched where it rounds.
        float[] Coordinates(float core)
        {
            // With core 1, rounding 0.3 and three steps this gives about -1.3, -1.26, -1.15, -1,
            // 1, 1.15, 1.26, 1.3. roundSteps must be at least 1, since it is a divisor.
            var list = new List<float>();
            for (int i = 0; i <= roundSteps; i++) list.Add(-core - rounding * MathF.Cos(i / (float)roundSteps * MathF.PI * 0.5f));
            for (int i = roundSteps; i >= 0; i--) list.Add(core + rounding * MathF.Cos(i / (float)roundSteps * MathF.PI * 0.5f));
            return list.ToArray();
        }
        var cx = Coordinates(inner.X);
        var cy = Coordinates(inner.Y);
        var cz = Coordinates(inner.Z);
        // In each row U × V equals Normal, which makes the triangles below face outward; swapping
        // U and V, or their coordinate arrays, must keep that.
        var faces = new (Vector3 Normal, Vector3 U, Vector3 V, float[] Us, float[] Vs, float Depth)[]
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, cy, cz, inner.X + rounding),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, cz, cy, inner.X + rounding),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, cz, cx, inner.Y + rounding),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, cx, cz, inner.Y + rounding),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, cx, cy, inner.Z + rounding),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, cy, cx, inner.Z + rounding),
        };
        foreach (var face in faces)
        {
            int start = builder.VertexCount;
            for (int j = 0; j < face.Vs.Length; j++)
            {
                for (int i = 0; i < face.Us.Length; i++)
                {
                    var onCube = face.Normal * face.Depth + face.U * face.Us[i] + face.V * face.Vs[j];
                    // The nearest point of the inner box is the centre of rounding. With inner 1
                    // and rounding 0.3, the cube corner (1.3, 1.3, 1.3) has core (1, 1, 1) and
                    // lands at about 1.173 on each axis; mid-face points stay where they are.
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var offset = onCube - core;
                    var normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : face.Normal;
                    var local = core + normal * rounding;
                    builder.AddVertex(centre + Vector3.Transform(local, turn), Vector3.Transform(normal, turn),
                        new Vector2(i / (float)(face.Us.Length - 1), j / (float)(face.Vs.Length - 1)));
                }
            }
            int stride = face.Us.Length;
            for (int j = 0; j + 1 < face.Vs.Length; j++)
            {
                for (int i = 0; i + 1 < stride; i++)
                {
                    int a = start + j * stride + i;
                    builder.AddTriangle(a, a + 1, a + stride + 1);
                    builder.AddTriangle(a, a + stride + 1, a + stride);
                }
            }
        }
        // Neighbouring faces duplicate the vertices along their shared borders, so welding must
        // come before the normals are recomputed over the joined surface. The tolerance scales
        // with the rounding and stays far below the grid's spacing, about 0.07 × rounding at its
        // closest along an edge with three steps.
        return builder.Weld(rounding * 1e-3f).RecomputeNormals();
    }

    /// <summary>A torus about <paramref name="axis"/>: a tube of radius <paramref name="minor"/> round a circle of radius <paramref name="major"/>.</summary>
    public static MeshBuilder Torus(Vector3 centre, Vector3 axis, float major, float minor, int segments = 32, int sides = 12)
    {
        var n = Vector3.Normalize(axis);
        var e1 = Frame.Perpendicular(n, Vector3.UnitX);
        // The order of this product matters: n × e2 then points along the radial direction, so
        // Grid's triangles face out of the tube. e2 = n × e1 would turn them inward.
        var e2 = Vector3.Cross(e1, n);
        var builder = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float around = s / (float)segments * MathF.PI * 2f;
            var radial = MathF.Cos(around) * e1 + MathF.Sin(around) * e2;
            for (int k = 0; k <= sides; k++)
            {
                float tube = k / (float)sides * MathF.PI * 2f;
                var normal = MathF.Cos(tube) * radial + MathF.Sin(tube) * n;
                builder.AddVertex(centre + radial * major + normal * minor, normal, new Vector2(s / (float)segments, k / (float)sides));
            }
        }
        Grid(builder, 0, segments, sides);
        return builder;
    }

    /// <summary>Quads over a (rows + 1) × (columns + 1) vertex grid, skipping the slivers at sphere poles.</summary>
    private static void Grid(MeshBuilder builder, int start, int rows, int columns)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = start + r * stride + c;
                int b = a + stride;
                // On an ellipsoid's first row a and a + 1 meet at the pole, on its last row b and
                // b + 1 do, so one triangle per quad remains there: 12 rings by 16 segments give
                // 384 - 32 = 352.
                if (!Same(builder, a, a + 1)) builder.AddTriangle(a, a + 1, b);
                if (!Same(builder, b, b + 1)) builder.AddTriangle(a + 1, b + 1, b);
            }
        }
    }

    /// <summary>
    /// Compares squared distance, so the limit is 1e-7 in length, whatever the mesh's size. Exact
    /// equality would miss the far pole, where MathF.Sin(MathF.PI) is about -9e-8 rather than 0.
    /// </summary>
    private static bool Same(MeshBuilder builder, int a, int b) => Vector3.DistanceSquared(builder.Positions[a], builder.Positions[b]) < 1e-14f;
}
