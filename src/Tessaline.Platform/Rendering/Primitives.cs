/*
 * Builds triangle meshes by filling parallel lists of positions, normals and texture coordinates,
 * then an index list, and handing them to the Mesh constructor, which throws if the vertex counts
 * differ or an index is out of range. Box, Sphere and Capsule generate their own vertices,
 * Ellipsoid stretches a unit Sphere, and Merge joins finished meshes. The generated triangles pass
 * through AddOutward, which settles their winding, so vertices must be in the lists before their
 * triangles are added. No state is kept between calls.
 */
using System.Numerics;

namespace Tessaline.Platform.Rendering;

/// <summary>Simple closed meshes, wound outward, for demos, tests and placeholders.</summary>
public static class Primitives
{
    /// <summary>A box with the given full size, centred on <paramref name="centre"/> (the origin by default).</summary>
    public static Mesh Box(string name, Vector3 size, Vector3 centre = default)
    {
        var half = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // Each face: its outward normal and two in-plane axes ordered so that the winding faces outward.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        };
        foreach (var (n, u, v) in faces)
        {
            // Corners are not shared between faces, since each face needs its own flat normal: 4
            // vertices for each of 6 faces, 24 in all.
            int first = positions.Count;
            for (int corner = 0; corner < 4; corner++)
            {
                // Corners 0 to 3 give (su, sv) = (-1,-1), (1,-1), (1,1), (-1,1), a walk around the
                // edge of the face, which AddQuad relies on.
                float su = corner is 1 or 2 ? 1 : -1;
                float sv = corner is 2 or 3 ? 1 : -1;
                // The bracket has 1 or -1 in every component, so scaling by half lands on a
                // corner: size (2, 4, 6) puts corner 0 of the +X face at (1, -1, -1) * (1, 2, 3) =
                // (1, -2, -3) from the centre.
                positions.Add(centre + (n + u * su + v * sv) * half);
                normals.Add(n);
                uvs.Add(new Vector2((su + 1) / 2, (sv + 1) / 2));
            }
            AddQuad(indices, first, n, positions);
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(string name, float radius, int rings = 24, int segments = 48)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            // The last column repeats the first one's place with u = 1 instead of 0, so the
            // texture does not run backwards across the seam.
            for (int segment = 0; segment <= segments; segment++)
            {
                float azimuth = 2 * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                positions.Add(normal * radius);
                normals.Add(normal);
                uvs.Add(new Vector2((float)segment / segments, (float)ring / rings));
            }
        }
        var indices = new List<int>();
        int stride = segments + 1;
        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                int a = ring * stride + segment, b = a + stride, c = b + 1, d = a + 1;
                // At the first ring a and d both lie on the +Y pole, and at the last band b and c
                // both lie on the -Y pole, so the triangle that would have no area is left out
                // there.
                if (ring > 0) AddOutward(indices, positions, a, b, d);
                if (ring < rings - 1) AddOutward(indices, positions, d, b, c);
            }
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>An ellipsoid with the given semi-axes, centred on the origin.</summary>
    public static Mesh Ellipsoid(string name, Vector3 radii, int rings = 20, int segments = 40)
    {
        var unit = Sphere(name, 1f, rings, segments);
        // Positive radii keep the winding, so the sphere's indices are reused as they are. No
        // radius may be zero, because the normals are divided by it.
        var positions = unit.Positions.Select(p => p * radii).ToArray();
        // Normals of a stretched sphere scale by the inverse of the stretch.
        var normals = unit.Normals.Select(n => Vector3.Normalize(n / radii)).ToArray();
        return new Mesh(name, positions, normals, unit.TexCoords, unit.Indices);
    }

    /// <summary>A capsule of <paramref name="radius"/> whose axis runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Mesh Capsule(string name, Vector3 from, Vector3 to, float radius, int rings = 8, int segments = 20)
    {
        var axis = to - from;
        float length = axis.Length();
        // When the ends coincide there is no axis to normalise, so Y stands in and the result is a
        // sphere around that point.
        var up = length < 1e-6f ? Vector3.UnitY : axis / length;
        // The helper axis switches to X when the capsule is nearly vertical; crossing Y with a
        // parallel axis would give a zero vector that cannot be normalised.
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, up));
        var front = Vector3.Cross(up, side);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Two hemispheres joined by a cylinder: rings run from the bottom pole to the top pole.
        int total = 2 * rings + 1;
        for (int ring = 0; ring <= total; ring++)
        {
            bool lower = ring <= rings;
            // The equator occurs twice, once around each end, and the band between the two is the
            // cylinder. With rings = 8, ring 8 is at 90 degrees around from, ring 9 at 90 degrees
            // around to, and ring 17 at 180 degrees, the top pole.
            float polar = lower ? MathF.PI / 2 * ring / rings : MathF.PI / 2 * (1 + (float)(ring - rings - 1) / rings);
            float height = -MathF.Cos(polar);
            float around = MathF.Sin(polar);
            var centre = lower ? from : to;
            for (int segment = 0; segment <= segments; segment++)
            {
                float azimuth = 2 * MathF.PI * segment / segments;
                var normal = up * height + (side * MathF.Cos(azimuth) + front * MathF.Sin(azimuth)) * around;
                positions.Add(centre + normal * radius);
                normals.Add(normal);
                uvs.Add(new Vector2((float)segment / segments, (float)ring / total));
            }
        }
        var indices = new List<int>();
        int stride = segments + 1;
        for (int ring = 0; ring < total; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                int a = ring * stride + segment, b = a + stride, c = b + 1, d = a + 1;
                // The capsule may lie anywhere, so the direction away from the origin says nothing
                // about outward; the sum of the corner normals does.
                if (ring > 0) AddOutward(indices, positions, a, b, d, normals[a] + normals[b] + normals[d]);
                if (ring < total - 1) AddOutward(indices, positions, d, b, c, normals[d] + normals[b] + normals[c]);
            }
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>Several meshes as one (a group of small bones drawn and picked together).</summary>
    public static Mesh Merge(string name, params Mesh[] parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            // Taken before the part's vertices are appended, so it is the offset of its indices:
            // after a 24-vertex box, the next part's index 0 becomes 24.
            int first = positions.Count;
            positions.AddRange(part.Positions);
            normals.AddRange(part.Normals);
            uvs.AddRange(part.TexCoords);
            indices.AddRange(part.Indices.Select(i => i + first));
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>
    /// Splits the quad along the diagonal from first to first + 2, so its four vertices must be
    /// stored consecutively in order around the edge.
    /// </summary>
    private static void AddQuad(List<int> indices, int first, Vector3 normal, List<Vector3> positions)
    {
        AddOutward(indices, positions, first, first + 1, first + 2, normal);
        AddOutward(indices, positions, first, first + 2, first + 3, normal);
    }

    /// <summary>Adds a triangle, flipped if needed so that cross(b - a, c - a) points along <paramref name="outward"/> (default: away from the origin).</summary>
    private static void AddOutward(List<int> indices, List<Vector3> positions, int a, int b, int c, Vector3? outward = null)
    {
        var pa = positions[a];
        var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        // The corner sum points the same way as the triangle's centroid, which is outward only for
        // a shape surrounding the origin, such as Sphere; others must pass a direction.
        var wanted = outward ?? (pa + positions[b] + positions[c]);
        // Swapping b and c negates the cross product. A triangle without area gives 0 and keeps
        // its order.
        if (Vector3.Dot(face, wanted) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
