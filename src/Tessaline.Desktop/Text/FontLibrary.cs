using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>
/// The host's fonts. A label's text is drawn with the font it names, found through fontconfig; each character
/// that font lacks falls to the first of a Latin, a Chinese and a Devanagari font found on the system that has it
/// (a character none has falls to the first). Each stretch of one font is shaped by HarfBuzz, so that conjuncts,
/// reordered vowel signs and kerning come out right. The legacy Hindi face draws its text as the Devanagari it
/// encodes. A missing font is one warning: its labels fall back, and a script no font has shows nothing.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int cached_strings = 4096;

    /// <summary>The Unicode font that draws the legacy face's text once it is turned into Devanagari.</summary>
    private const string legacy_unicode_font = "Noto Sans Devanagari";

    /// <summary>The fallback fonts first, then the ones labels named.</summary>
    private readonly List<FontFace> faces;
    private readonly int fallbacks;
    private readonly Action<string> warn;
    private readonly Func<string, (string? File, string? Problem)> match;
    private readonly Dictionary<string, int> faceOfName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> fallbackOfCodepoint = new();
    private readonly Dictionary<(string Font, string Text), TextRun[]> runsOfText = new();

    private FontLibrary(List<FontFace> faces, Action<string> warn, Func<string, (string?, string?)> match)
    {
        this.faces = faces;
        fallbacks = faces.Count;
        this.warn = warn;
        this.match = match;
    }

    public static FontLibrary Discover(IEnumerable<string> roots, Action<string> warn, Func<string, (string?, string?)>? match = null)
    {
        var located = FontDiscovery.Locate(roots, FontDiscovery.Scripts.SelectMany(s => s.Files));
        var faces = new List<FontFace>();
        foreach (var (script, package, files) in FontDiscovery.Scripts)
        {
            var face = files.Where(located.ContainsKey).Select(name => TryOpen(located[name], warn)).FirstOrDefault(f => f is not null);
            if (face is null) warn($"no {script} font found (looked for {string.Join(", ", files)}; the package {package} provides one): {script} text will not show");
            else faces.Add(face);
        }
        return new FontLibrary(faces, warn, match ?? FontMatch.Find);
    }

    /// <summary>The file that draws text in <paramref name="font"/> where it has the characters, or null when the fallbacks do.</summary>
    public string? FileOf(string font) => PrimaryFace(font) is >= 0 and var face ? faces[face].Path : null;

    /// <summary>The runs of <paramref name="text"/> in <paramref name="font"/>, each with its shaped glyphs.</summary>
    public TextRun[] RunsOf(string text, string font)
    {
        if (runsOfText.TryGetValue((font, text), out var runs)) return runs;
        if (runsOfText.Count >= cached_strings) runsOfText.Clear();
        int primary = PrimaryFace(font);
        string drawn = font == LegacyDevanagari.FACE ? LegacyDevanagari.ToUnicode(text) : text;
        runs = TextRuns.Split(drawn, codepoint => FaceOf(primary, codepoint))
            .Select(run => run.Face < 0 ? run : run with { Glyphs = faces[run.Face].Shape(run.Text) })
            .ToArray();
        runsOfText[(font, text)] = runs;
        return runs;
    }

    /// <summary>Width of the text as drawn, and the line height, in pixels.</summary>
    public Vector2 Measure(string text, string font, float size)
    {
        float width = 0;
        foreach (var run in RunsOf(text, font))
        {
            width += run.Glyphs is null ? Raylib.MeasureTextEx(Raylib.GetFontDefault(), run.Text, size, 0).X : Advance(run, size);
        }
        return new Vector2(width, size);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/> (window pixels).</summary>
    public void Draw(string text, Vector2 position, string font, float size, Color colour)
    {
        // Whole pixels keep glyphs on the atlas texels, which keeps them crisp under bilinear filtering.
        var pen = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        foreach (var run in RunsOf(text, font))
        {
            if (run.Glyphs is null)
            {
                Raylib.DrawTextEx(Raylib.GetFontDefault(), run.Text, pen, size, 0, colour);
                pen.X += Raylib.MeasureTextEx(Raylib.GetFontDefault(), run.Text, size, 0).X;
                continue;
            }
            var face = faces[run.Face];
            int pixels = PixelsOf(size);
            float scale = face.Scale(pixels);
            foreach (var glyph in run.Glyphs)
            {
                if (face.BitmapOf(pixels, glyph.Glyph) is { } bitmap)
                {
                    var at = new Vector2(MathF.Round(pen.X + glyph.OffsetX * scale) + bitmap.OffsetX, MathF.Round(pen.Y - glyph.OffsetY * scale) + bitmap.OffsetY);
                    Raylib.DrawTextureRec(bitmap.Texture, bitmap.Area, at, colour);
                }
                pen.X += glyph.Advance * scale;
            }
        }
    }

    public void Dispose()
    {
        foreach (var face in faces) face.Dispose();
    }

    private float Advance(TextRun run, float size) => run.Glyphs!.Sum(g => g.Advance) * faces[run.Face].Scale(PixelsOf(size));

    /// <summary>Glyphs are rasterised at whole pixel sizes; measuring at the same size keeps centred text centred.</summary>
    private static int PixelsOf(float size) => Math.Max(1, (int)MathF.Round(size));

    private int PrimaryFace(string font)
    {
        string name = font == LegacyDevanagari.FACE ? legacy_unicode_font : font;
        if (faceOfName.TryGetValue(name, out int face)) return face;
        var (file, problem) = match(name);
        face = file is null ? -1 : faces.FindIndex(f => f.Path == file);
        if (file is not null && face < 0 && TryOpen(file, warn) is { } opened)
        {
            faces.Add(opened);
            face = faces.Count - 1;
        }
        if (face < 0) warn($"the font \"{name}\" is not available ({problem ?? "its file cannot be read"}): its labels are drawn with the fallback fonts");
        faceOfName[name] = face;
        return face;
    }

    private int FaceOf(int primary, int codepoint)
    {
        if (primary >= 0 && faces[primary].Coverage.Covers(codepoint)) return primary;
        if (fallbackOfCodepoint.TryGetValue(codepoint, out int face)) return face;
        face = faces.Take(fallbacks).ToList().FindIndex(f => f.Coverage.Covers(codepoint));
        if (face < 0) face = fallbacks > 0 ? 0 : -1;
        fallbackOfCodepoint[codepoint] = face;
        return face;
    }

    private static FontFace? TryOpen(string path, Action<string> warn)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return new FontFace(path, data, GlyphCoverage.Read(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            warn($"cannot use the font {path}: {e.Message}");
            return null;
        }
    }
}
