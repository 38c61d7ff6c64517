/*
 * Checks that MeshChunking.Split leaves a small mesh in one chunk and cuts a larger one into
 * pieces whose local indices lead back, through SourceVertices, to the original triangles.
 */
using Tessaline.Desktop.Rendering;

namespace Tessaline.Desktop.Tests.Rendering;

public class MeshChunkingTests
{
    [Fact]
    public void TestSmallMeshStaysWhole()
    {
        var chunks = MeshChunking.Split([0, 1, 2, 2, 1, 3], vertexCount: 4);

        var chunk = Assert.Single(chunks);
        Assert.Null(chunk.SourceVertices);
        Assert.Equal(new ushort[] { 0, 1, 2, 2, 1, 3 }, chunk.Indices);
    }

    [Fact]
    public void TestLargeMeshSplitsIntoPiecesThatRebuildEveryTriangle()
    {
        // A fan of 6 triangles around vertex 0 over 8 vertices, cut at 4 vertices a piece.
        int[] indices = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];

        var chunks = MeshChunking.Split(indices, vertexCount: 8, maxVertices: 4);

        Assert.True(chunks.Count > 1);
        Assert.All(chunks, c => Assert.True(c.SourceVertices!.Length <= 4));
        Assert.All(chunks, c => Assert.Equal(c.SourceVertices!.Length, c.SourceVertices.Distinct().Count()));
        // A chunk's indices count within its own vertex list, so each goes through SourceVertices
        // to regain the mesh's number; comparing whole arrays also pins triangle order and
        // winding.
        var rebuilt = chunks.SelectMany(c => c.Indices.Select(i => c.SourceVertices![i])).ToArray();
        Assert.Equal(indices, rebuilt);
    }
}
