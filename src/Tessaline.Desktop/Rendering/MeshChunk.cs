namespace Tessaline.Desktop.Rendering;

/// <summary>
/// A piece of a mesh small enough for 16-bit indices: the source vertices it uses, in their new order, and its
/// triangles over them. <see cref="SourceVertices"/> is null when the piece is the whole mesh unchanged.
/// </summary>
internal sealed record MeshChunk(int[]? SourceVertices, ushort[] Indices)
{
    public int VertexCount(int sourceVertexCount) => SourceVertices?.Length ?? sourceVertexCount;
}
