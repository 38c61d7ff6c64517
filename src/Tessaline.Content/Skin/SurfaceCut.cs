using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Skin;

/// <summary>
/// Cuts one closed mesh into pieces along its own edges: every triangle goes to the piece its centre belongs to, and
/// the pieces keep the vertices (positions and normals) of the whole, so their seams meet exactly and shade as one.
/// </summary>
public static class SurfaceCut
{
    /// <summary>The <paramref name="count"/> pieces of <paramref name="whole"/>; <paramref name="pieceOf"/> maps a triangle's centre to 0 … count − 1.</summary>
    public static MeshBuilder[] Cut(MeshBuilder whole, int count, Func<Vector3, int> pieceOf)
    {
        var pieces = Enumerable.Range(0, count).Select(_ => new MeshBuilder()).ToArray();
        var remap = Enumerable.Range(0, count).Select(_ => new Dictionary<int, int>()).ToArray();
        var positions = whole.Positions;
        var indices = whole.Indices;
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            int piece = pieceOf((positions[a] + positions[b] + positions[c]) / 3f);
            pieces[piece].AddTriangle(Vertex(piece, a), Vertex(piece, b), Vertex(piece, c));
        }
        return pieces;

        int Vertex(int piece, int index)
        {
            if (!remap[piece].TryGetValue(index, out int local))
            {
                local = pieces[piece].AddVertex(positions[index], whole.Normals[index], whole.TexCoords[index]);
                remap[piece].Add(index, local);
            }
            return local;
        }
    }
}
