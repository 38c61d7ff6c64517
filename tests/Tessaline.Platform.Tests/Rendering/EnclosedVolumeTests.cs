using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class EnclosedVolumeTests
{
    private static readonly Mesh ball = Primitives.Sphere("ball", 2f);

    private static EnclosedVolume Around(Mesh surface) => new(surface.Positions, surface.Indices);

    /// <summary>The sphere without the triangles of its cap towards +x: a bowl with a wide opening.</summary>
    private static EnclosedVolume OpenBowl()
    {
        var kept = new List<int>();
        for (int t = 0; t < ball.Indices.Length; t += 3)
        {
            var corners = ball.Indices.AsSpan(t, 3).ToArray();
            if (corners.Any(i => ball.Positions[i].X < 1f)) kept.AddRange(corners);
        }
        return new EnclosedVolume(ball.Positions, kept);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)] // well inside
    [InlineData(1.5f, 0f, 0f, 0.4f, true)] // near the wall, its corners about 0.25 clear of it: its faces are split to show it
    [InlineData(1.9f, 0f, 0f, 0.4f, false)] // through the wall
    [InlineData(5f, 0f, 0f, 1f, false)] // outside
    [InlineData(0f, 0f, 0f, 4.5f, false)] // round the whole surface
    public void TestABoxIsEnclosedOnlyWhenWhollyInside(float x, float y, float z, float size, bool enclosed)
    {
        var box = Primitives.Box("box", new Vector3(size), new Vector3(x, y, z));
        Assert.Equal(enclosed, Around(ball).Encloses(box.Positions, box.Indices, Matrix4x4.Identity));
    }

    [Fact]
    public void TestTrianglesLongerThanTheirGapToTheWallAreSplitUntilTheyFit()
    {
        // A rod 3 long whose ends come within about 0.5 of the wall: its side faces are single long triangles.
        var rod = Primitives.Box("rod", new Vector3(3f, 0.1f, 0.1f));
        Assert.True(Around(ball).Encloses(rod.Positions, rod.Indices, Matrix4x4.Identity));
    }

    [Fact]
    public void TestTheMeshIsPlacedIntoTheSurfacesSpaceFirst()
    {
        var box = Primitives.Box("box", Vector3.One, new Vector3(10, 0, 0));
        Assert.False(Around(ball).Encloses(box.Positions, box.Indices, Matrix4x4.Identity));
        Assert.True(Around(ball).Encloses(box.Positions, box.Indices, Matrix4x4.CreateTranslation(-10, 0, 0)));
    }

    [Fact]
    public void TestASurfaceWithAHoleEnclosesNothing()
    {
        var box = Primitives.Box("box", Vector3.One);
        Assert.False(OpenBowl().Encloses(box.Positions, box.Indices, Matrix4x4.Identity));
    }
}
