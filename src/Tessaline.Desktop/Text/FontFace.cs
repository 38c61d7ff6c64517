using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>
/// One font file and its glyph atlases, one per pixel size. An atlas holds only the characters asked for so
/// far and is rebuilt with the new ones when text brings characters it lacks.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly byte[] data;
    private readonly string fileType;
    private readonly Dictionary<int, Atlas> atlases = new();

    public FontFace(string path, byte[] data, GlyphCoverage coverage)
    {
        Path = path;
        this.data = data;
        fileType = System.IO.Path.GetExtension(path).ToLowerInvariant();
        Coverage = coverage;
    }

    public string Path { get; }
    public GlyphCoverage Coverage { get; }

    /// <summary>The atlas at <paramref name="pixelSize"/> holding every character of <paramref name="text"/>.</summary>
    public Font FontFor(int pixelSize, string text)
    {
        if (!atlases.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new Atlas();
            for (int c = 32; c < 127; c++) atlas.Codepoints.Add(c);
            atlases[pixelSize] = atlas;
        }
        bool grew = false;
        foreach (var rune in text.EnumerateRunes()) grew |= atlas.Codepoints.Add(rune.Value);
        if (grew || atlas.Font is null)
        {
            if (atlas.Font is { } old) Raylib.UnloadFont(old);
            var codepoints = atlas.Codepoints.ToArray();
            var font = Raylib.LoadFontFromMemory(fileType, data, pixelSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlas.Font = font;
        }
        return atlas.Font.Value;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            if (atlas.Font is { } font) Raylib.UnloadFont(font);
        }
        atlases.Clear();
    }

    private sealed class Atlas
    {
        public HashSet<int> Codepoints { get; } = new();
        public Font? Font { get; set; }
    }
}
