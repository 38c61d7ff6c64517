using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Rendering;

/// <summary>One buffer's worth of placed vertices, built on a worker and uploaded by the frame thread.</summary>
internal sealed record MergedPiece(
    Vector3[] Positions,
    Vector3[] Normals,
    Vector2[] TexCoords,
    Vector2[] Fibres,
    Color[] Paint,
    Vector4[] Looks,
    ushort[] Indices)
{
    public int VertexCount => Positions.Length;
}
