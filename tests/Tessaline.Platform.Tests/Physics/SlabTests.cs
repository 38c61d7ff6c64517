using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Tests.Physics;

public class SlabTests
{
    private static readonly Bounds unit = new(Vector3.Zero, Vector3.One);

    /// <summary>Rays along +z or -z, so x and y run along slab planes; the entry distance, or -1 for a miss.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, 1f, 1f)] // inside the x and y slabs
    [InlineData(0f, 0.5f, -1f, 1f, 1f)] // in the plane x = min
    [InlineData(1f, 0.5f, -1f, 1f, 1f)] // in the plane x = max
    [InlineData(1f, 1f, 2f, -1f, 1f)] // along the edge x = y = max, going -z
    [InlineData(1.5f, 0.5f, -1f, 1f, -1f)] // beside the box
    [InlineData(0.5f, -0.01f, -1f, 1f, -1f)] // just below it
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0f)] // starting inside
    [InlineData(0.5f, 0.5f, 2f, 1f, -1f)] // pointing away
    public void TestRayAlongFacePlanesMeetsBox(float x, float y, float z, float dz, float expected)
    {
        // -0 components come from negated directions; 1 / -0 is -infinity and must behave like +0.
        var ray = new Ray(new Vector3(x, y, z), new Vector3(-0f, 0f, dz));

        float? enter = unit.IntersectRay(ray);

        if (expected < 0f) Assert.Null(enter);
        else Assert.Equal(expected, enter ?? float.NaN, 1e-6f);
    }

    [Fact]
    public void TestMaxDistanceStopsShortOfBox()
    {
        var ray = new Ray(new Vector3(0.5f, 0.5f, -1f), Vector3.UnitZ);
        Assert.Null(unit.IntersectRay(ray, 0.99f));
        Assert.Equal(1f, unit.IntersectRay(ray, 1f));
    }
}
