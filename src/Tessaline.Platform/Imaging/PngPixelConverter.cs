/*
 * Expands rows whose filter has already been undone into four bytes per pixel, taking alpha from
 * the row, from the tRNS data or as 255. The constructor checks the tRNS length against the colour
 * type once, so ToRgba can index that data without further length checks. ToRgba keeps nothing
 * between calls, so each row converts independently of the others.
 */
namespace Tessaline.Platform.Imaging;

/// <summary>Turns one unfiltered row of a PNG colour type into RGBA pixels.</summary>
internal sealed class PngPixelConverter
{
    private readonly PngColourType colourType;
    private readonly byte[]? palette;
    private readonly byte[]? transparency;

    public PngPixelConverter(PngColourType colourType, byte[]? palette, byte[]? transparency)
    {
        this.colourType = colourType;
        this.palette = palette;
        this.transparency = transparency;
        // Grey holds one 16-bit sample and Rgb three. Palette holds one alpha byte per three-byte
        // entry and may stop early: a 12-byte palette allows up to 4. Types that carry their own
        // alpha accept no tRNS at all.
        bool shapeOk = transparency is null || colourType switch
        {
            PngColourType.Grey => transparency.Length == 2,
            PngColourType.Rgb => transparency.Length == 6,
            PngColourType.Palette => transparency.Length <= palette!.Length / 3,
            _ => false,
        };
        if (!shapeOk) throw PngDecoder.Bad("the tRNS chunk does not fit the colour type");
    }

    public void ToRgba(ReadOnlySpan<byte> row, Span<byte> rgba)
    {
        // The output length sets the pixel count, so the row must hold at least that many pixels.
        int pixels = rgba.Length / 4;
        switch (colourType)
        {
            case PngColourType.RgbAlpha:
                row.CopyTo(rgba);
                break;
            case PngColourType.Rgb:
                for (int p = 0; p < pixels; p++)
                {
                    byte r = row[p * 3], g = row[p * 3 + 1], b = row[p * 3 + 2];
                    Set(rgba, p, r, g, b, IsTransparentRgb(r, g, b) ? (byte)0 : (byte)255);
                }
                break;
            case PngColourType.Grey:
                for (int p = 0; p < pixels; p++)
                {
                    byte v = row[p];
                    Set(rgba, p, v, v, v, transparency is not null && transparency[0] == 0 && transparency[1] == v ? (byte)0 : (byte)255);
                }
                break;
            case PngColourType.GreyAlpha:
                for (int p = 0; p < pixels; p++) Set(rgba, p, row[p * 2], row[p * 2], row[p * 2], row[p * 2 + 1]);
                break;
            case PngColourType.Palette:
                for (int p = 0; p < pixels; p++)
                {
                    int index = row[p];
                    // The index comes from image data and may point past the palette: with 6 bytes
                    // (two entries) index 1 passes, as 3 < 6, and index 2 is refused.
                    if (index * 3 >= palette!.Length) throw PngDecoder.Bad($"palette index {index} is out of range");
                    // Entries beyond the end of a short tRNS are opaque.
                    byte alpha = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                    Set(rgba, p, palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], alpha);
                }
                break;
        }
    }

    // tRNS samples are 16-bit; for 8-bit images only the low byte can match and the high byte must be 0.
    private bool IsTransparentRgb(byte r, byte g, byte b) =>
        transparency is not null
        && transparency[0] == 0 && transparency[1] == r
        && transparency[2] == 0 && transparency[3] == g
        && transparency[4] == 0 && transparency[5] == b;

    private static void Set(Span<byte> rgba, int pixel, byte r, byte g, byte b, byte a)
    {
        rgba[pixel * 4] = r;
        rgba[pixel * 4 + 1] = g;
        rgba[pixel * 4 + 2] = b;
        rgba[pixel * 4 + 3] = a;
    }
}
