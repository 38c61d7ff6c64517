/*
 * Checks that a mesh accepts either no colour array or one with a colour for each vertex, and that
 * a DynamicMesh made from it keeps the same array.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// A negative count passes null, meaning no colours; 0 passes an empty array, which is rejected
    /// because the triangle has three vertices.
    /// </summary>
    private static Mesh Triangle(int colourCount) => new("triangle",
        [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], new Vector2[3], [0, 1, 2],
        colourCount < 0 ? null : Enumerable.Repeat(Colour.White, colourCount).ToArray());

    [Theory]
    [InlineData(-1, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void TestColoursAreNoneOrOnePerVertex(int colourCount, bool accepted)
    {
        if (accepted) Assert.Equal(colourCount < 0 ? null : colourCount, Triangle(colourCount).Colours?.Length);
        else Assert.Throws<ArgumentException>(() => Triangle(colourCount));
    }

    [Fact]
    public void TestDynamicCopyKeepsTheColours()
    {
        var source = Triangle(3);
        Assert.Same(source.Colours, new DynamicMesh(source).Mesh.Colours);
    }
}
