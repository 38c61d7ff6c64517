using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>
/// One font file: HarfBuzz shapes text into its glyphs, and raylib rasterises each glyph at each pixel size the
/// first time it is drawn.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly byte[] glyphFile;
    private readonly string fileType;
    private readonly nint fontMemory;
    private readonly HarfBuzzSharp.Blob blob;
    private readonly HarfBuzzSharp.Face face;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly Dictionary<(int Size, uint Glyph), GlyphBitmap?> bitmaps = new();
    private readonly GlyphAtlas atlas = new();

    public FontFace(string path, byte[] data, GlyphCoverage coverage)
    {
        Path = path;
        fileType = System.IO.Path.GetExtension(path).ToLowerInvariant();
        Coverage = coverage;
        // HarfBuzz reads the font in place: it gets memory of its own that the collector never moves.
        unsafe
        {
            fontMemory = (nint)NativeMemory.Alloc((nuint)data.Length);
            data.CopyTo(new Span<byte>((void*)fontMemory, data.Length));
        }
        blob = new HarfBuzzSharp.Blob(fontMemory, data.Length, HarfBuzzSharp.MemoryMode.ReadOnly);
        face = new HarfBuzzSharp.Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        // Positions in font units: one scale for every pixel size.
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        glyphFile = GlyphIndexFont.Build(data, face.GlyphCount);
        LineUnits = LineHeightUnits(data);
    }

    public string Path { get; }
    public GlyphCoverage Coverage { get; }

    /// <summary>The font's ascent less its descent in font units: raylib fits that height to the pixel size.</summary>
    public int LineUnits { get; }

    /// <summary>Pixels per font unit at <paramref name="pixelSize"/>, as raylib scales the glyphs.</summary>
    public float Scale(float pixelSize) => pixelSize / LineUnits;

    /// <summary>The glyphs of <paramref name="text"/> in drawing order, with the conjuncts, reordering and positions of its script.</summary>
    public ShapedGlyph[] Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var glyphs = new ShapedGlyph[infos.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(infos[i].Codepoint, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset);
        }
        return glyphs;
    }

    /// <summary>The glyph the font's character map gives <paramref name="codepoint"/>, 0 when it has none.</summary>
    public uint GlyphOf(int codepoint) => shaper.TryGetNominalGlyph(codepoint, out uint glyph) ? glyph : 0;

    /// <summary>
    /// Glyph <paramref name="glyph"/> rasterised at <paramref name="pixelSize"/>, with its offset from the pen at the
    /// line's top; null for a glyph with nothing to draw. Each glyph goes on the face's atlas at first use.
    /// </summary>
    public GlyphBitmap? BitmapOf(int pixelSize, uint glyph)
    {
        if (bitmaps.TryGetValue((pixelSize, glyph), out var bitmap)) return bitmap;
        bitmap = glyph == 0 ? null : Rasterise(pixelSize, GlyphIndexFont.BASE + (int)glyph);
        bitmaps[(pixelSize, glyph)] = bitmap;
        return bitmap;
    }

    public void Dispose()
    {
        atlas.Dispose();
        bitmaps.Clear();
        shaper.Dispose();
        face.Dispose();
        blob.Dispose();
        unsafe
        {
            NativeMemory.Free((void*)fontMemory);
        }
    }

    /// <summary>The horizontal header's ascender less its descender, the height raylib's rasteriser scales to.</summary>
    private static int LineHeightUnits(byte[] data)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var record = data.AsSpan(12 + i * 16, 16);
            if (!record[..4].SequenceEqual("hhea"u8)) continue;
            int table = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(table + 4));
            int descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(table + 6));
            return ascender - descender;
        }
        throw new InvalidDataException("the font has no hhea table");
    }

    /// <summary>Raylib's rasteriser draws the glyph as coverage; the texture keeps it as the alpha of white, to be tinted.</summary>
    private unsafe GlyphBitmap? Rasterise(int pixelSize, int code)
    {
        GlyphInfo* loaded;
        fixed (byte* file = glyphFile)
        {
            loaded = Raylib.LoadFontData(file, glyphFile.Length, pixelSize, &code, 1, FontType.Default);
        }
        if (loaded is null) return null;
        try
        {
            var image = loaded->Image;
            if (image.Data is null || image.Width <= 0 || image.Height <= 0) return null;
            var pixels = new byte[image.Width * image.Height * 2];
            var coverage = (byte*)image.Data;
            for (int p = 0; p < image.Width * image.Height; p++)
            {
                pixels[2 * p] = 255;
                pixels[2 * p + 1] = coverage[p];
            }
            var (page, area) = atlas.Add(pixels, image.Width, image.Height);
            return new GlyphBitmap(page, area, loaded->OffsetX, loaded->OffsetY);
        }
        finally
        {
            Raylib.UnloadFontData(loaded, 1);
        }
    }
}
