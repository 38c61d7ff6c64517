using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// Vertex clustering: vertices are merged per grid cell, with the cell size searched so that the result has as many
/// triangles as possible without exceeding the target. Merging vertices maps a closed surface onto a closed surface
/// (collapsed triangles are dropped, opposite twins cancel), but a slab thinner than a cell vanishes, so this only
/// finishes what edge collapse could not.
/// </summary>
internal static class VertexClustering
{
    private const int search_steps = 20;

    /// <summary>A copy of <paramref name="source"/> with at most <paramref name="targetTriangles"/> triangles.</summary>
    public static MeshBuilder Reduce(MeshBuilder source, int targetTriangles)
    {
        var min = source.Positions.Aggregate(Vector3.Min);
        var max = source.Positions.Aggregate(Vector3.Max);
        float diagonal = Vector3.Distance(min, max);
        float lo = diagonal / 10000f, hi = diagonal;
        MeshBuilder? best = null;
        for (int step = 0; step < search_steps; step++)
        {
            float cell = MathF.Sqrt(lo * hi);
            var result = Cluster(source, min, cell);
            if (result.TriangleCount <= targetTriangles)
            {
                if (best is null || result.TriangleCount > best.TriangleCount) best = result;
                hi = cell;
            }
            else
            {
                lo = cell;
            }
        }
        return best ?? Cluster(source, min, hi);
    }

    private static MeshBuilder Cluster(MeshBuilder source, Vector3 origin, float cell)
    {
        var clusterOf = new int[source.VertexCount];
        var ids = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var uvSums = new List<Vector2>();
        var counts = new List<int>();
        // A cluster keeps its first vertex's colour: averaging would blur a tendon's edge into new shades.
        var firsts = new List<int>();
        for (int i = 0; i < source.VertexCount; i++)
        {
            var g = (source.Positions[i] - origin) / cell;
            var key = ((int)MathF.Floor(g.X), (int)MathF.Floor(g.Y), (int)MathF.Floor(g.Z));
            if (!ids.TryGetValue(key, out int id))
            {
                id = sums.Count;
                ids.Add(key, id);
                sums.Add(Vector3.Zero);
                uvSums.Add(Vector2.Zero);
                counts.Add(0);
                firsts.Add(i);
            }
            sums[id] += source.Positions[i];
            uvSums[id] += source.TexCoords[i];
            counts[id]++;
            clusterOf[i] = id;
        }

        var triangles = new List<(int A, int B, int C)>();
        var unmatched = new Dictionary<(int, int, int), List<int>>();
        for (int t = 0; t < source.Indices.Count; t += 3)
        {
            int a = clusterOf[source.Indices[t]], b = clusterOf[source.Indices[t + 1]], c = clusterOf[source.Indices[t + 2]];
            if (a == b || b == c || a == c) continue;
            var key = Canonical(a, b, c);
            var twin = Canonical(a, c, b);
            if (unmatched.TryGetValue(twin, out var open) && open.Count > 0)
            {
                // A triangle and its reversed twin enclose nothing: drop both.
                triangles[open[^1]] = (-1, -1, -1);
                open.RemoveAt(open.Count - 1);
                continue;
            }
            if (!unmatched.TryGetValue(key, out var list)) unmatched.Add(key, list = new List<int>());
            list.Add(triangles.Count);
            triangles.Add((a, b, c));
        }

        var result = new MeshBuilder();
        var used = new int[sums.Count];
        Array.Fill(used, -1);
        foreach (var (a, b, c) in triangles)
        {
            if (a < 0) continue;
            result.AddTriangle(Vertex(a), Vertex(b), Vertex(c));
        }
        return result.RecomputeNormals();

        int Vertex(int cluster)
        {
            if (used[cluster] < 0) used[cluster] = result.AddVertex(sums[cluster] / counts[cluster], Vector3.UnitY, uvSums[cluster] / counts[cluster], source.Colours?[firsts[cluster]]);
            return used[cluster];
        }
    }

    private static (int, int, int) Canonical(int a, int b, int c)
    {
        if (a < b && a < c) return (a, b, c);
        if (b < a && b < c) return (b, c, a);
        return (c, a, b);
    }
}
