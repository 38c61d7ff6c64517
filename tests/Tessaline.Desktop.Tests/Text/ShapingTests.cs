using Tessaline.Desktop.Text;

namespace Tessaline.Desktop.Tests.Text;

/// <summary>HarfBuzz shaping of Devanagari in the system's Devanagari font: what a reader must see drawn.</summary>
public sealed class ShapingTests : IDisposable
{
    private const string devanagari_font = "NotoSansDevanagari-Regular.ttf";

    private readonly FontFace face = Open();

    public void Dispose() => face.Dispose();

    [Fact]
    public void TestTheShortISignIsDrawnBeforeTheConsonantItFollows()
    {
        var glyphs = face.Shape("कि").Select(g => g.Glyph).ToArray();

        Assert.Equal(2, glyphs.Length);
        Assert.Equal(face.GlyphOf('क'), glyphs[1]);
        Assert.NotEqual(face.GlyphOf('क'), glyphs[0]);
    }

    [Theory]
    // Conjuncts that the font draws as one ligature.
    [InlineData("क्ष", 1)]
    [InlineData("स्थ", 1)]
    // A half form before a full consonant: the first letter loses its stem, and no virama shows.
    [InlineData("न्य", 2)]
    // The legacy Hindi labels once turned into Unicode: ए, half क, स, र, े.
    [InlineData("एक्सरे", 5)]
    // अ, half न, य, the blank, ि before छ, प, ा, ए, ं.
    [InlineData("अन्य छिपाएं", 10)]
    public void TestConjunctsFormWithoutAVisibleVirama(string text, int glyphCount)
    {
        var glyphs = face.Shape(text).Select(g => g.Glyph).ToArray();

        Assert.Equal(glyphCount, glyphs.Length);
        Assert.DoesNotContain(face.GlyphOf('\u094D'), glyphs);
        Assert.DoesNotContain(0u, glyphs);
    }

    [Fact]
    public void TestAdvancesMoveThePenForwardInFontUnits()
    {
        var glyphs = face.Shape("नमस्ते");

        Assert.All(glyphs.Where(g => g.Glyph != face.GlyphOf('\u0947')), g => Assert.True(g.Advance > 0));
        Assert.InRange(glyphs.Sum(g => g.Advance) * face.Scale(20), 30, 120);
    }

    private static FontFace Open()
    {
        var found = FontDiscovery.Locate(FontDiscovery.DefaultRoots(), new[] { devanagari_font });
        Assert.True(found.ContainsKey(devanagari_font), $"{devanagari_font} is installed (the package fonts-noto-core provides it)");
        var data = File.ReadAllBytes(found[devanagari_font]);
        return new FontFace(found[devanagari_font], data, GlyphCoverage.Read(data));
    }
}
