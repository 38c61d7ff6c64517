using System.Numerics;
using Raylib_cs;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;

namespace Tessaline.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU, in as many pieces as its size needs.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Mesh[] pieces;

    private GpuMesh(Mesh[] pieces) => this.pieces = pieces;

    public static GpuMesh Upload(EngineMesh mesh)
    {
        var chunks = MeshChunking.Split(mesh.Indices, mesh.Positions.Length);
        var pieces = new List<Mesh>();
        foreach (var chunk in chunks)
        {
            if (chunk.Indices.Length == 0) continue;
            int count = chunk.VertexCount(mesh.Positions.Length);
            var piece = new Mesh(count, chunk.Indices.Length / 3);
            piece.AllocVertices();
            piece.AllocNormals();
            piece.AllocTexCoords();
            piece.AllocIndices();
            var positions = piece.VerticesAs<Vector3>();
            var normals = piece.NormalsAs<Vector3>();
            var texCoords = piece.TexCoordsAs<Vector2>();
            for (int i = 0; i < count; i++)
            {
                int source = chunk.SourceVertices?[i] ?? i;
                positions[i] = mesh.Positions[source];
                normals[i] = mesh.Normals[source];
                // Texture rows are stored from the top while texture coordinates count v from the bottom.
                texCoords[i] = new Vector2(mesh.TexCoords[source].X, 1f - mesh.TexCoords[source].Y);
            }
            chunk.Indices.CopyTo(piece.IndicesAs<ushort>());
            Raylib.UploadMesh(ref piece, false);
            // The GPU holds the vertices now; the index array stays because raylib draws indexed only while it is set.
            FreeVertexArrays(ref piece);
            pieces.Add(piece);
        }
        return new GpuMesh(pieces.ToArray());
    }

    public void Draw(Material material, Matrix4x4 raylibTransform)
    {
        foreach (var piece in pieces) Raylib.DrawMesh(piece, material, raylibTransform);
    }

    public void Dispose()
    {
        foreach (var piece in pieces) Raylib.UnloadMesh(piece);
    }

    private static void FreeVertexArrays(ref Mesh piece)
    {
        Raylib.MemFree(piece.Vertices);
        Raylib.MemFree(piece.Normals);
        Raylib.MemFree(piece.TexCoords);
        piece.Vertices = null;
        piece.Normals = null;
        piece.TexCoords = null;
    }
}
