/*
 * Cuts a triangle list greedily, in order, into chunks with their own 16-bit vertex numbering. A
 * mesh within the limit passes through as one chunk without a vertex map.
 */
namespace Tessaline.Desktop.Rendering;

/// <summary>Splits triangle lists so that every piece indexes at most 65535 vertices, the limit of raylib's 16-bit index buffers.</summary>
internal static class MeshChunking
{
    public static IReadOnlyList<MeshChunk> Split(int[] indices, int vertexCount, int maxVertices = ushort.MaxValue)
    {
        if (vertexCount <= maxVertices) return [new MeshChunk(null, Array.ConvertAll(indices, i => (ushort)i))];

        var chunks = new List<MeshChunk>();
        var remap = new Dictionary<int, ushort>();
        var sources = new List<int>();
        var chunkIndices = new List<ushort>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                // A corner repeated within one triangle counts twice here, which can close a chunk
                // early but never late.
                if (!remap.ContainsKey(indices[t + k])) fresh++;
            }
            // With 65534 vertices held and 2 fresh, 65536 exceeds 65535, so the triangle starts a
            // new chunk whole.
            if (sources.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk(sources.ToArray(), chunkIndices.ToArray()));
                // Vertices shared across the cut are numbered again from 0 and so appear in both
                // chunks.
                remap.Clear();
                sources.Clear();
                chunkIndices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = indices[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = (ushort)sources.Count;
                    remap[source] = local;
                    sources.Add(source);
                }
                chunkIndices.Add(local);
            }
        }
        if (chunkIndices.Count > 0) chunks.Add(new MeshChunk(sources.ToArray(), chunkIndices.ToArray()));
        return chunks;
    }
}
