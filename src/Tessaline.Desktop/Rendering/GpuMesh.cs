using System.Numerics;
using Raylib_cs;
using Tessaline.Platform.Mathematics;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;

namespace Tessaline.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU, in as many pieces as its size needs; vertex colours go as RGBA bytes when it has them.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// These are raylib's own slots in a mesh's vertex buffer list: 0 holds positions and 2
    /// normals.
    /// </summary>
    private const int position_buffer = 0;
    private const int normal_buffer = 2;

    private readonly Mesh[] pieces;
    /// <summary>
    /// Runs parallel to pieces. A null entry means the piece keeps the engine mesh's vertex order,
    /// so no lookup is needed.
    /// </summary>
    private readonly int[]?[] sourceVertices;
    private Vector3[]? scratch;

    private GpuMesh(Mesh[] pieces, int[]?[] sourceVertices, int version)
    {
        this.pieces = pieces;
        this.sourceVertices = sourceVertices;
        Version = version;
    }

    /// <summary>The engine mesh's version the buffers hold.</summary>
    public int Version { get; private set; }

    public static GpuMesh Upload(EngineMesh mesh)
    {
        var chunks = MeshChunking.Split(mesh.Indices, mesh.Positions.Length);
        var pieces = new List<Mesh>();
        var sources = new List<int[]?>();
        foreach (var chunk in chunks)
        {
            // Split returns a chunk even for a small mesh without triangles. Skipping it leaves a
            // GpuMesh with no pieces, on which Update, Draw and Dispose loop over nothing.
            if (chunk.Indices.Length == 0) continue;
            int count = chunk.VertexCount(mesh.Positions.Length);
            var piece = new Mesh(count, chunk.Indices.Length / 3);
            piece.AllocVertices();
            piece.AllocNormals();
            piece.AllocTexCoords();
            piece.AllocIndices();
            if (mesh.Colours is not null) piece.AllocColors();
            var positions = piece.VerticesAs<Vector3>();
            var normals = piece.NormalsAs<Vector3>();
            var texCoords = piece.TexCoordsAs<Vector2>();
            for (int i = 0; i < count; i++)
            {
                // With SourceVertices [7, 2, 9], slot 1 takes engine vertex 2; with null, slot 1
                // takes vertex 1.
                int source = chunk.SourceVertices?[i] ?? i;
                positions[i] = mesh.Positions[source];
                normals[i] = mesh.Normals[source];
                // Texture rows are stored from the top while texture coordinates count v from the bottom.
                texCoords[i] = new Vector2(mesh.TexCoords[source].X, 1f - mesh.TexCoords[source].Y);
            }
            if (mesh.Colours is { } colours) CopyColours(colours, chunk.SourceVertices, piece.ColorsAs<Color>());
            chunk.Indices.CopyTo(piece.IndicesAs<ushort>());
            Raylib.UploadMesh(ref piece, false);
            // The GPU holds the vertices now; the index array stays because raylib draws indexed only while it is set.
            FreeVertexArrays(ref piece);
            // Mesh is a struct, so the list stores a copy. It must be added after the upload and
            // the freeing, or the copy would lack the buffer ids and keep dangling pointers.
            pieces.Add(piece);
            sources.Add(chunk.SourceVertices);
        }
        return new GpuMesh(pieces.ToArray(), sources.ToArray(), mesh.Version);
    }

    private static void CopyColours(Colour[] colours, int[]? sources, Span<Color> target)
    {
        for (int i = 0; i < target.Length; i++) target[i] = colours[sources?[i] ?? i].ToRaylib();
    }

    /// <summary>Rewrites the positions and normals from the engine mesh; triangles and texture coordinates never change.</summary>
    public void Update(EngineMesh mesh)
    {
        // The split made at upload is reused, so the engine mesh must still have the same vertex
        // count and triangles.
        for (int p = 0; p < pieces.Length; p++)
        {
            var source = sourceVertices[p];
            int count = pieces[p].VertexCount;
            if (source is null)
            {
                Write(pieces[p], position_buffer, mesh.Positions.AsSpan(0, count));
                Write(pieces[p], normal_buffer, mesh.Normals.AsSpan(0, count));
                continue;
            }
            // Grows to the largest remapped piece seen and is then reused by later updates. It can
            // be longer than this piece, hence the spans cut to count.
            if (scratch is null || scratch.Length < count) scratch = new Vector3[count];
            for (int i = 0; i < count; i++) scratch[i] = mesh.Positions[source[i]];
            Write(pieces[p], position_buffer, scratch.AsSpan(0, count));
            for (int i = 0; i < count; i++) scratch[i] = mesh.Normals[source[i]];
            Write(pieces[p], normal_buffer, scratch.AsSpan(0, count));
        }
        Version = mesh.Version;
    }

    private static void Write(Mesh piece, int buffer, ReadOnlySpan<Vector3> data)
    {
        // The size is in bytes: 100 vertices of 12 bytes make 1200, written from offset 0.
        fixed (Vector3* pointer = data) Raylib.UpdateMeshBuffer(piece, buffer, pointer, data.Length * sizeof(Vector3), 0);
    }

    public void Draw(Material material, Matrix4x4 raylibTransform)
    {
        foreach (var piece in pieces) Raylib.DrawMesh(piece, material, raylibTransform);
    }

    public void Dispose()
    {
        // Releases the GPU buffers and the index array kept since the upload.
        foreach (var piece in pieces) Raylib.UnloadMesh(piece);
    }

    /// <summary>Frees the processor's copy of every vertex array once the GPU holds them; the index array stays.</summary>
    internal static void FreeVertexArrays(ref Mesh piece)
    {
        Raylib.MemFree(piece.Vertices);
        Raylib.MemFree(piece.Normals);
        Raylib.MemFree(piece.TexCoords);
        Raylib.MemFree(piece.TexCoords2);
        Raylib.MemFree(piece.Colors);
        Raylib.MemFree(piece.Tangents);
        piece.Vertices = null;
        piece.Colors = null;
        piece.Normals = null;
        piece.TexCoords = null;
        piece.TexCoords2 = null;
        piece.Tangents = null;
    }
}
