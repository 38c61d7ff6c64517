/*
 * Generates boxes and spheres with outward normals for tests that need a mesh. Both builders
 * collect positions, normals and indices, leave the winding of each triangle to AddOutward, and
 * finish in Build.
 */
using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Desktop.Tests;

/// <summary>Closed meshes for drawing checks, wound so that <c>cross(b - a, c - a)</c> points outward.</summary>
public static class Primitives
{
    /// <summary>
    /// Size is the full extent, not the half. Each face has four vertices of its own, 24 in all, so
    /// that its normal stays flat up to the edges.
    /// </summary>
    public static Mesh Box(string name, Vector3 size, Vector3 centre = default)
    {
        var half = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The helper axis must not be parallel to the normal, or the cross product below would
            // be zero; so the Y faces take X.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            int start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // The bracket is a corner of a cube from -1 to 1, scaled per axis. For size (0.5,
                // 4, 0.5), the +X face's first corner is (1, -1, -1), giving (0.25, -2, -0.25).
                positions.Add(centre + (normal + u * a + v * b) * half);
                normals.Add(normal);
            }
            AddOutward(indices, positions, normal, start, start + 1, start + 2);
            AddOutward(indices, positions, normal, start, start + 2, start + 3);
        }
        return Build(name, positions, normals, indices);
    }

    public static Mesh Sphere(string name, float radius, int rings = 24, int segments = 48)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            // Runs one past the last segment, so the seam has two columns at the same place and a
            // row holds segments + 1 vertices.
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                positions.Add(normal * radius);
                normals.Add(normal);
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // b lies straight below a on the next ring: with 48 segments, b = a + 49.
                int a = r * (segments + 1) + s, b = a + segments + 1;
                var outward = Vector3.Normalize(positions[a] + positions[b + 1]);
                // At the poles a whole row shares one point, so one triangle of each quad there
                // would have no area and is left out.
                if (r > 0) AddOutward(indices, positions, outward, a, b, a + 1);
                if (r < rings - 1) AddOutward(indices, positions, outward, a + 1, b, b + 1);
            }
        }
        return Build(name, positions, normals, indices);
    }

    /// <summary>The same mesh, with <paramref name="coarse"/> to draw when it is small on screen.</summary>
    public static Mesh WithCoarse(Mesh detailed, Mesh coarse) =>
        new(detailed.Name, detailed.Positions, detailed.Normals, detailed.TexCoords, detailed.Indices) { Coarse = coarse };

    /// <summary>
    /// Swaps two corners when the triangle faces against outward, so callers may pass corners in
    /// either order.
    /// </summary>
    private static void AddOutward(List<int> indices, List<Vector3> positions, Vector3 outward, int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(facing, outward) >= 0) indices.AddRange([a, b, c]);
        else indices.AddRange([a, c, b]);
    }

    /// <summary>
    /// Texture coordinates are all zero, one per vertex to match the positions.
    /// </summary>
    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<int> indices) =>
        new(name, positions.ToArray(), normals.ToArray(), new Vector2[positions.Count], indices.ToArray());
}
