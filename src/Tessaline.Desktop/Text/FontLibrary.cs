using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>
/// The host's fonts: a Latin, a Chinese and a Devanagari font found on the system. Each character is drawn
/// with the first of them that has a glyph for it; a character none of them has falls to the first font.
/// A missing font is a warning: its script shows as placeholder glyphs.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int cached_strings = 4096;

    private readonly List<FontFace> faces;
    private readonly Dictionary<int, int> faceOfCodepoint = new();
    private readonly Dictionary<string, TextRun[]> runsOfText = new(StringComparer.Ordinal);

    private FontLibrary(List<FontFace> faces) => this.faces = faces;

    /// <summary>The font files in fallback order.</summary>
    public IEnumerable<string> Files => faces.Select(f => f.Path);

    public static FontLibrary Discover(IEnumerable<string> roots, Action<string> warn)
    {
        var located = FontDiscovery.Locate(roots, FontDiscovery.Scripts.SelectMany(s => s.Files));
        var faces = new List<FontFace>();
        foreach (var (script, package, files) in FontDiscovery.Scripts)
        {
            var face = files.Where(located.ContainsKey).Select(name => TryOpen(located[name], warn)).FirstOrDefault(f => f is not null);
            if (face is null) warn($"no {script} font found (looked for {string.Join(", ", files)}; the package {package} provides one): {script} text will not show");
            else faces.Add(face);
        }
        return new FontLibrary(faces);
    }

    /// <summary>Width of the text as drawn, and the line height, in pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        float width = 0;
        foreach (var run in RunsOf(text)) width += Raylib.MeasureTextEx(FontOf(run, size), run.Text, size, 0).X;
        return new Vector2(width, size);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/> (window pixels).</summary>
    public void Draw(string text, Vector2 position, float size, Color colour)
    {
        // Whole pixels keep glyphs on the atlas texels, which keeps them crisp under bilinear filtering.
        var pen = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        foreach (var run in RunsOf(text))
        {
            var font = FontOf(run, size);
            Raylib.DrawTextEx(font, run.Text, pen, size, 0, colour);
            pen.X += Raylib.MeasureTextEx(font, run.Text, size, 0).X;
        }
    }

    public void Dispose()
    {
        foreach (var face in faces) face.Dispose();
    }

    private TextRun[] RunsOf(string text)
    {
        if (runsOfText.TryGetValue(text, out var runs)) return runs;
        if (runsOfText.Count >= cached_strings) runsOfText.Clear();
        runs = TextRuns.Split(text, FaceOf);
        runsOfText[text] = runs;
        return runs;
    }

    private int FaceOf(int codepoint)
    {
        if (faceOfCodepoint.TryGetValue(codepoint, out int face)) return face;
        face = faces.FindIndex(f => f.Coverage.Covers(codepoint));
        if (face < 0) face = faces.Count > 0 ? 0 : -1;
        faceOfCodepoint[codepoint] = face;
        return face;
    }

    private Font FontOf(TextRun run, float size) =>
        run.Face < 0 ? Raylib.GetFontDefault() : faces[run.Face].FontFor(Math.Max(1, (int)MathF.Round(size)), run.Text);

    private static FontFace? TryOpen(string path, Action<string> warn)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return new FontFace(path, data, GlyphCoverage.Read(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            warn($"cannot use the font {path}: {e.Message}");
            return null;
        }
    }
}
