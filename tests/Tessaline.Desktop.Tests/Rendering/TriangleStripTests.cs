/*
 * Checks the index triples that TriangleStrip.Triangles yields for a strip's vertex count, both
 * their order and their facing.
 */
using System.Numerics;
using Tessaline.Desktop.Rendering;

namespace Tessaline.Desktop.Tests.Rendering;

public class TriangleStripTests
{
    [Fact]
    public void TestStripBecomesTrianglesThatKeepItsWinding()
    {
        Vector3[] zigzag = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0), new(2, 0, 0), new(2, 1, 0)];

        var triangles = TriangleStrip.Triangles(zigzag.Length).ToList();

        Assert.Equal([(0, 1, 2), (2, 1, 3), (2, 3, 4), (4, 3, 5)], triangles);
        // The cross product's Z tells the facing: (0, 1, 2) gives -1, while (1, 2, 3) left
        // unswapped would give +1, hence (2, 1, 3).
        var facings = triangles.Select(t => Vector3.Cross(zigzag[t.B] - zigzag[t.A], zigzag[t.C] - zigzag[t.A]).Z);
        Assert.All(facings, z => Assert.True(z < 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TestTooShortStripDrawsNothing(int vertexCount) => Assert.Empty(TriangleStrip.Triangles(vertexCount));
}
