using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class DetailLevelsTests
{
    private const float coarse = DetailLevels.COARSE_BELOW_PIXELS;
    private const float fine = DetailLevels.FINE_ABOVE_PIXELS;

    [Theory]
    // Sizes a structure shows at, frame after frame, and the level it draws at each.
    [InlineData(new[] { fine + 100, coarse + 1, coarse - 1 }, new[] { false, false, true })]
    [InlineData(new[] { 50f, coarse + 10, fine - 1, fine }, new[] { true, true, true, true })] // back up, but not above the upper line
    [InlineData(new[] { 50f, fine + 1, coarse + 1 }, new[] { true, false, false })] // fine again, and kept fine in the band
    [InlineData(new[] { coarse - 1, coarse, coarse - 1, fine + 1, coarse - 1 }, new[] { true, true, true, false, true })]
    public void TestALevelChangesOnlyOnceTheSizeLeavesTheBand(float[] sizes, bool[] drawsCoarse)
    {
        var levels = new DetailLevels();
        var renderer = new Renderer();
        Assert.Equal(drawsCoarse, sizes.Select(size => levels.IsCoarse(renderer, size)).ToArray());
    }

    [Fact]
    public void TestEachRendererKeepsItsOwnLevelUntilCleared()
    {
        var levels = new DetailLevels();
        Renderer small = new(), large = new();
        Assert.True(levels.IsCoarse(small, 100));
        Assert.False(levels.IsCoarse(large, coarse + 20));
        Assert.True(levels.IsCoarse(small, coarse + 20));

        levels.Clear();
        Assert.False(levels.IsCoarse(small, coarse + 20));
    }
}
