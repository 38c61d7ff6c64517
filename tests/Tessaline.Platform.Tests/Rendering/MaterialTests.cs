/*
 * Checks how materials are shared, mixed and parsed. Reading a renderer's Material gives it an
 * instance of its own, while SharedMaterial leaves the common one in place. Lerp writes a mix of
 * two materials into a third, and shader text settles whether a material blends.
 */
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void TestReadingARenderersMaterialMakesItsOwnInstanceOnce()
    {
        var shared = new Material("Bone", Colour.White);
        var first = new Renderer { SharedMaterial = shared };
        var second = new Renderer { SharedMaterial = shared };

        var own = first.Material!;
        own.Colour = Colour.Black;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Equal("Bone", own.Name);
        Assert.Equal(Colour.White, shared.Colour);
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void TestLerpBlendsColourAndRimAndSwitchesKindAtTheMiddle()
    {
        var opaque = new Material("a", new Colour(0, 0, 0, 1)) { Rim = 0 };
        var xray = new Material("b", new Colour(1, 1, 1, 0.5f), MaterialKind.SeeThrough) { Rim = 1 };
        var blend = new Material("blend", Colour.White);

        blend.Lerp(opaque, xray, 0.25f);
        // A quarter of the way from alpha 1 to 0.5 is 1 - 0.25 * 0.5 = 0.875. The kind cannot be
        // mixed, so below the middle it is still the first material's.
        Assert.Equal(new Colour(0.25f, 0.25f, 0.25f, 0.875f), blend.Colour);
        Assert.Equal(0.25f, blend.Rim, 0.0001f);
        Assert.Equal(MaterialKind.OpaqueLit, blend.Kind);

        // A factor past 1 has to stop at the second material; carried on, the colour would reach 2
        // and the alpha 0.
        blend.Lerp(opaque, xray, 2f);
        Assert.Equal(xray.Colour, blend.Colour);
        Assert.Equal(MaterialKind.SeeThrough, blend.Kind);
    }

    /// <summary>
    /// The first case does contain the word Blend, but as Blend Off, so finding the keyword is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("Shader \"Lines\" { SubShader { Pass { Blend Off Cull Off } } }", false)]
    [InlineData("Shader \"Lines\" { SubShader { Pass { Cull Off } } }", false)]
    [InlineData("Shader \"Glass\" { SubShader { Pass { Blend SrcAlpha OneMinusSrcAlpha } } }", true)]
    [InlineData("Shader \"Blended\" { SubShader { Pass { ZWrite Off Blend One One } } }", true)]
    public void TestAMaterialFromShaderTextBlendsOnlyWhenItsShaderNamesABlend(string shader, bool blends)
    {
        var material = Material.FromShaderText(shader);

        Assert.Equal(blends, material.Blends);
        Assert.Equal(blends, material.CreateInstance().Blends);
    }
}
