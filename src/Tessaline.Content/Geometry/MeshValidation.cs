/*
 * Measures a triangle mesh's topology and orientation in one read-only pass and returns the
 * figures as a MeshReport. Both public overloads feed the same private routine, which first gives
 * vertices in one grid cell a shared id, then walks the triangles, and last compares edges and
 * normals by those ids. MeshBuilder.Weld uses the same snapping, so both merge vertices by one
 * rule.
 */
using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Geometry;

/// <summary>Checks that generated meshes are fit to draw and pick: closed, consistently and outward wound, finite.</summary>
public static class MeshValidation
{
    /// <summary>Inspects <paramref name="mesh"/>; vertices closer than <paramref name="weldTolerance"/> count as one, so UV seams are not holes.</summary>
    public static MeshReport Inspect(Mesh mesh, float weldTolerance = 1e-5f) =>
        Inspect(mesh.Positions, mesh.Normals, mesh.TexCoords, mesh.Indices, weldTolerance);

    public static MeshReport Inspect(MeshBuilder builder, float weldTolerance = 1e-5f) =>
        Inspect(builder.Positions, builder.Normals, builder.TexCoords, builder.Indices, weldTolerance);

    /// <summary>
    /// Points match when they round to the same grid step: at tolerance 1e-5, x = 0.000006 and
    /// 0.000014 both give 1, but 0.000016 gives 2.
    /// </summary>
    internal static (long, long, long) Snap(Vector3 p, float tolerance) =>
        ((long)MathF.Round(p.X / tolerance), (long)MathF.Round(p.Y / tolerance), (long)MathF.Round(p.Z / tolerance));

    private static MeshReport Inspect(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<Vector2> texCoords, IReadOnlyList<int> indices, float tolerance)
    {
        bool hasNaN = positions.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            || normals.Any(n => !float.IsFinite(n.X) || !float.IsFinite(n.Y) || !float.IsFinite(n.Z))
            || texCoords.Any(t => !float.IsFinite(t.X) || !float.IsFinite(t.Y));

        var ids = new Dictionary<(long, long, long), int>();
        var welded = new int[positions.Count];
        for (int i = 0; i < positions.Count; i++)
        {
            var key = Snap(positions[i], tolerance);
            // The id is the count before the insert, so ids run from 0 without gaps and can index
            // faceNormalSums.
            if (!ids.TryGetValue(key, out int id)) ids.Add(key, id = ids.Count);
            welded[i] = id;
        }

        var directed = new Dictionary<(int, int), int>();
        var faceNormalSums = new Vector3[ids.Count];
        int degenerate = 0;
        double volume = 0;
        var extent = positions.Count > 0 ? positions.Aggregate(Vector3.Max) - positions.Aggregate(Vector3.Min) : Vector3.Zero;
        // A length squared, to compare with areas: a box diagonal of 1 at tolerance 1e-5 gives
        // (1e-6)² = 1e-12.
        double areaFloor = Math.Pow(Math.Max(extent.Length() * 1e-6, tolerance * 0.01), 2);
        for (int t = 0; t < indices.Count; t += 3)
        {
            var a = positions[indices[t]];
            var b = positions[indices[t + 1]];
            var c = positions[indices[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.Length() * 0.5 <= areaFloor) degenerate++;
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            int wa = welded[indices[t]], wb = welded[indices[t + 1]], wc = welded[indices[t + 2]];
            // The cross product is left unnormalised, so larger faces weigh more, and seam
            // duplicates share one sum.
            faceNormalSums[wa] += cross;
            faceNormalSums[wb] += cross;
            faceNormalSums[wc] += cross;
            Count(directed, wa, wb);
            Count(directed, wb, wc);
            Count(directed, wc, wa);
        }

        int open = 0;
        bool manifold = true;
        foreach (var ((from, to), count) in directed)
        {
            // An absent reverse edge leaves back at 0. Counts of 2 and 2 leave nothing open yet
            // are not manifold, since four triangles share the edge.
            directed.TryGetValue((to, from), out int back);
            if (back != count) open += Math.Max(count - back, 0);
            if (count + back != 2) manifold = false;
        }

        int agree = 0;
        for (int i = 0; i < positions.Count; i++)
        {
            // A vertex that no triangle uses has a zero sum, so it counts as disagreeing.
            if (Vector3.Dot(normals[i], faceNormalSums[welded[i]]) > 0f) agree++;
        }
        float agreement = positions.Count == 0 ? 0f : agree / (float)positions.Count;
        return new MeshReport(open == 0, manifold, open, degenerate, hasNaN, volume, agreement);
    }

    private static void Count(Dictionary<(int, int), int> directed, int from, int to)
    {
        directed[(from, to)] = directed.TryGetValue((from, to), out int n) ? n + 1 : 1;
    }
}
