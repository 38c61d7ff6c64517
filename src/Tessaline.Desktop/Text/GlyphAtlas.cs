using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>
/// Glyph pictures packed in rows on a few large textures, so that a line of text draws from one texture in one
/// batch instead of flushing the batch at every glyph (each a draw call of its own on a software renderer).
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PAGE_SIZE = 1024;

    // A clear texel around each glyph, so bilinear filtering never reads a neighbour.
    private const int gap = 1;

    private readonly List<Texture2D> pages = new();
    // Glyphs too large for a page, each on a texture of its own size.
    private readonly List<Texture2D> large = new();
    private int x = gap;
    private int y = gap;
    private int rowHeight;

    /// <summary>
    /// Copies a glyph's grey-and-alpha pixels (two bytes a texel) onto a page; returns the page and the area.
    /// A glyph larger than a page gets a page of its own size.
    /// </summary>
    public (Texture2D Page, Rectangle Area) Add(byte[] greyAlpha, int width, int height)
    {
        if (width + 2 * gap > PAGE_SIZE || height + 2 * gap > PAGE_SIZE)
        {
            var own = NewPage(width, height);
            large.Add(own);
            Write(own, 0, 0, greyAlpha, width, height);
            return (own, new Rectangle(0, 0, width, height));
        }
        if (x + width + gap > PAGE_SIZE)
        {
            x = gap;
            y += rowHeight + gap;
            rowHeight = 0;
        }
        if (pages.Count == 0 || y + height + gap > PAGE_SIZE)
        {
            pages.Add(NewPage(PAGE_SIZE, PAGE_SIZE));
            (x, y, rowHeight) = (gap, gap, 0);
        }
        var page = pages[^1];
        Write(page, x, y, greyAlpha, width, height);
        var area = new Rectangle(x, y, width, height);
        x += width + gap;
        rowHeight = Math.Max(rowHeight, height);
        return (page, area);
    }

    public void Dispose()
    {
        foreach (var page in pages.Concat(large)) Raylib.UnloadTexture(page);
        pages.Clear();
        large.Clear();
    }

    private Texture2D NewPage(int width, int height)
    {
        var blank = new byte[width * height * 2];
        fixed (byte* data = blank)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static void Write(Texture2D page, int left, int top, byte[] greyAlpha, int width, int height)
    {
        fixed (byte* data = greyAlpha) Raylib.UpdateTextureRec(page, new Rectangle(left, top, width, height), data);
    }
}
