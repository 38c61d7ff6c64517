using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Rendering;

/// <summary>What merged drawing asks of the GPU: a piece uploaded, a run of its indices drawn, a piece freed.</summary>
internal interface IMergedGpu
{
    Raylib_cs.Mesh Upload(MergedPiece piece);

    /// <summary>Draws <paramref name="count"/> indices of <paramref name="piece"/> from <paramref name="offset"/>, with the shader already set.</summary>
    void Draw(Raylib_cs.Mesh piece, int offset, int count);

    void Free(Raylib_cs.Mesh piece);
}

/// <summary>Merged pieces in raylib's vertex arrays.</summary>
internal sealed unsafe class RaylibMergedGpu : IMergedGpu
{
    public Raylib_cs.Mesh Upload(MergedPiece piece)
    {
        var mesh = new Raylib_cs.Mesh(piece.VertexCount, piece.Indices.Length / 3);
        // The arrays are only read while they upload, so they are lent to raylib rather than copied into its memory.
        fixed (Vector3* positions = piece.Positions)
        fixed (Vector3* normals = piece.Normals)
        fixed (Vector2* texCoords = piece.TexCoords)
        fixed (Vector2* fibres = piece.Fibres)
        fixed (Color* paint = piece.Paint)
        fixed (Vector4* looks = piece.Looks)
        fixed (ushort* indices = piece.Indices)
        {
            mesh.Vertices = (float*)positions;
            mesh.Normals = (float*)normals;
            mesh.TexCoords = (float*)texCoords;
            mesh.TexCoords2 = (float*)fibres;
            mesh.Colors = (byte*)paint;
            mesh.Tangents = (float*)looks;
            mesh.Indices = indices;
            Raylib.UploadMesh(ref mesh, false);
        }
        // Nothing of the processor's stays: the draws go through the vertex array.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        mesh.Indices = null;
        return mesh;
    }

    public void Draw(Raylib_cs.Mesh piece, int offset, int count)
    {
        Rlgl.EnableVertexArray(piece.VaoId);
        Rlgl.DrawVertexArrayElements(offset, count, null);
    }

    public void Free(Raylib_cs.Mesh piece) => Raylib.UnloadMesh(piece);
}
