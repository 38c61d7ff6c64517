using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class DetailLevelsTests
{
    private const float coarse = DetailLevels.COARSE_BELOW_PIXELS;
    private const float fine = DetailLevels.FINE_ABOVE_PIXELS;
    private const float coarsest = DetailLevels.COARSEST_BELOW_PIXELS;
    private const float coarseAgain = DetailLevels.COARSE_ABOVE_PIXELS;

    [Theory]
    // Sizes a structure shows at, frame after frame, and the level it draws at each.
    [InlineData(new[] { fine + 100, coarse + 1, coarse - 1, coarsest + 1, coarsest - 1 }, new[] { 0, 0, 1, 1, 2 })]
    [InlineData(new[] { 20f, coarseAgain - 1, coarseAgain + 1, coarsest + 1, fine - 1, fine + 1, coarse + 1 }, new[] { 2, 2, 1, 1, 1, 0, 0 })]
    [InlineData(new[] { fine + 100, 10f, fine + 100 }, new[] { 0, 2, 0 })] // across both bands in one frame
    [InlineData(new[] { coarse + 10, fine + 1 }, new[] { 1, 0 })] // first seen in a band: its coarser side
    [InlineData(new[] { coarsest + 5, coarseAgain + 1 }, new[] { 2, 1 })]
    [InlineData(new[] { fine + 1, fine - 1 }, new[] { 0, 0 })]
    public void TestALevelChangesOnlyOnceTheSizeLeavesItsBand(float[] sizes, int[] drawn)
    {
        var levels = new DetailLevels();
        var renderer = new Renderer();
        Assert.Equal(drawn, sizes.Select(size => levels.LevelOf(renderer, size, coarsest: 2)).ToArray());
    }

    [Fact]
    public void TestAMeshWithFewerLevelsDrawsItsCoarsestAndKeepsTheSizesBand()
    {
        var levels = new DetailLevels();
        var renderer = new Renderer();
        Assert.Equal(1, levels.LevelOf(renderer, 10, coarsest: 1));
        // Still in the lower band, so a mesh with every level would draw its coarsest here too.
        Assert.Equal(2, levels.LevelOf(renderer, coarseAgain - 1, coarsest: 2));
    }

    [Fact]
    public void TestEachRendererKeepsItsOwnLevelUntilCleared()
    {
        var levels = new DetailLevels();
        Renderer small = new(), large = new();
        Assert.Equal(1, levels.LevelOf(small, 100, 2));
        Assert.Equal(0, levels.LevelOf(large, fine + 20, 2));
        Assert.Equal(1, levels.LevelOf(small, coarse + 20, 2));
        Assert.Equal(0, levels.LevelOf(large, coarse + 20, 2));

        levels.Clear();
        Assert.Equal(1, levels.LevelOf(large, coarse + 20, 2));
    }

    [Fact]
    public void TestAMeshsLevelsAreItsCoarseChainAndALevelItLacksIsItsCoarsest()
    {
        Mesh Triangle(string name, Mesh? coarser = null) =>
            new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]) { Coarse = coarser };
        var two = Triangle("full", Triangle("coarse"));
        var four = Triangle("full", Triangle("coarse", Triangle("coarsest", Triangle("beyond"))));

        Assert.Equal(1, DetailLevels.CoarsestOf(two));
        Assert.Equal(2, DetailLevels.CoarsestOf(four));
        Assert.Equal(0, DetailLevels.CoarsestOf(two.Coarse!));
        Assert.Same(two, DetailLevels.AtLevel(two, 0));
        Assert.Same(two.Coarse, DetailLevels.AtLevel(two, 2));
        Assert.Same(four.Coarse!.Coarse, DetailLevels.AtLevel(four, 2));
    }
}
