/*
 * Tests the path from a label's font name, through fontconfig, to a font file and to runs of
 * glyphs with per-character fallback. Every library built here reports into the one warnings list,
 * so the counts also prove that building it reported nothing. Except for the FontMatch cases, the
 * results depend on fontconfig and the fonts installed on the machine.
 */
using Tessaline.Desktop.Text;

namespace Tessaline.Desktop.Tests.Text;

/// <summary>How a label's font name becomes the font file that draws it.</summary>
public sealed class FontLibraryTests : IDisposable
{
    private readonly List<string> warnings = new();
    private readonly FontLibrary library;

    public FontLibraryTests() => library = FontLibrary.Discover(FontDiscovery.DefaultRoots(), warnings.Add);

    public void Dispose() => library.Dispose();

    [Theory]
    [InlineData("Droid Sans Fallback", "DroidSansFallbackFull.ttf")]
    [InlineData("Noto Sans Devanagari", "NotoSansDevanagari-Regular.ttf")]
    [InlineData("Sans Bold", "-Bold.ttf")]
    public void TestALabelsFontIsFoundThroughFontconfig(string font, string file)
    {
        // Only the end of the path is compared, since folders differ between systems and "Sans
        // Bold" may resolve to any family's bold file.
        Assert.EndsWith(file, library.FileOf(font));
        Assert.Empty(warnings);
    }

    [Fact]
    public void TestAMissingFontWarnsOnceAndFallsBackPerCharacter()
    {
        Assert.Null(library.FileOf("No Such Typeface"));
        var runs = library.RunsOf("Hide 隱藏", "No Such Typeface");
        // FileOf and both RunsOf calls ask for the same missing name, yet only the first may warn.
        library.RunsOf("other text", "No Such Typeface");

        Assert.Single(warnings);
        Assert.Contains("No Such Typeface", warnings[0]);
        Assert.Equal(new[] { "Hide ", "隱藏" }, runs.Select(r => r.Text));
        Assert.All(runs, run => Assert.NotEmpty(run.Glyphs!));
    }

    [Fact]
    public void TestWithoutFontconfigEachFontWarnsOnceAndTheFallbacksStillDrawEveryScript()
    {
        // The third argument replaces the fontconfig query with one that finds no file and gives a
        // reason, so each name has to go to the fallbacks.
        using var library = FontLibrary.Discover(FontDiscovery.DefaultRoots(), warnings.Add, _ => (null, "fc-match cannot be run"));

        var hindi = library.RunsOf(",Dljs", LegacyDevanagari.FACE);
        library.RunsOf("हिन्दी", "Noto Sans Devanagari");
        var chinese = library.RunsOf("隱藏", "Droid Sans Fallback");

        // The legacy face draws through the Devanagari font: its absence is told once, for both.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("\"Noto Sans Devanagari\"", warnings[0]);
        Assert.Contains("\"Droid Sans Fallback\"", warnings[1]);
        Assert.Equal("एक्सरे", string.Concat(hindi.Select(r => r.Text)));
        // Glyph 0 is a font's "missing character" box, so its absence shows that the fallback
        // really covers the text.
        Assert.All(hindi.Concat(chinese), run => Assert.DoesNotContain(0u, run.Glyphs!.Select(g => g.Glyph)));
    }

    [Fact]
    public void TestTheLegacyHindiFaceDrawsTheDevanagariItEncodes()
    {
        var runs = library.RunsOf("vU; ,Dljs", LegacyDevanagari.FACE);

        Assert.Equal("अन्य एक्सरे", string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, run => Assert.DoesNotContain(0u, run.Glyphs!.Select(g => g.Glyph)));
    }

    [Theory]
    [InlineData("Sans", "/f/NotoSans-Regular.ttf", "Noto Sans", true)]
    [InlineData("Noto Sans Devanagari", "/f/NotoSansDevanagari-Regular.ttf", "Noto Sans Devanagari", true)]
    [InlineData("noto sans devanagari", "/f/NotoSansDevanagari-Regular.ttf", "Noto Sans Devanagari,Noto Sans Devanagari UI", true)]
    // fontconfig answers every name with some font: another family is no match.
    [InlineData("Noto Sans Devanagari", "/f/NotoSans-Regular.ttf", "Noto Sans", false)]
    // Raylib reads single fonts only.
    [InlineData("Noto Sans CJK SC", "/f/NotoSansCJK-Regular.ttc", "Noto Sans CJK SC", false)]
    public void TestOnlyASingleFontOfTheAskedFamilyIsTaken(string family, string file, string families, bool taken)
    {
        // Accept gives either the file or a problem. The families may be a comma-separated list,
        // one match is enough and case is ignored; a .ttc file is refused even when its family
        // matches.
        var (found, problem) = FontMatch.Accept(family, file, families);

        Assert.Equal(taken, found == file);
        Assert.Equal(taken, problem is null);
    }
}
