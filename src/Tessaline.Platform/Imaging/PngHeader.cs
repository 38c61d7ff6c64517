/*
 * Reads the 13 bytes of an IHDR chunk and rejects, through PngDecoder.Bad, all but 8-bit,
 * non-interlaced images of a defined colour type. Code holding a header from Read can therefore
 * count on positive sizes and one byte per sample.
 */
using System.Buffers.Binary;

namespace Tessaline.Platform.Imaging;

/// <summary>The decoder's view of an IHDR chunk, checked to be a kind it can read.</summary>
internal sealed record PngHeader(int Width, int Height, PngColourType ColourType)
{
    /// <summary>
    /// Equals the number of samples per pixel, since Read accepts only bit depth 8; a palette pixel
    /// is one index byte.
    /// </summary>
    public int BytesPerPixel => ColourType switch
    {
        PngColourType.Grey or PngColourType.Palette => 1,
        PngColourType.GreyAlpha => 2,
        PngColourType.Rgb => 3,
        _ => 4,
    };

    public static PngHeader Read(ReadOnlySpan<byte> content)
    {
        if (content.Length != 13) throw PngDecoder.Bad("the IHDR chunk has a bad length");
        // The read is signed, so a stored size of 2^31 or more turns negative and fails the check
        // below.
        int width = BinaryPrimitives.ReadInt32BigEndian(content);
        int height = BinaryPrimitives.ReadInt32BigEndian(content[4..]);
        if (width <= 0 || height <= 0) throw PngDecoder.Bad($"the size {width}x{height} is invalid");
        if (content[8] != 8) throw PngDecoder.Bad($"bit depth {content[8]} is not supported (only 8)");
        var colourType = (PngColourType)content[9];
        if (!Enum.IsDefined(colourType)) throw PngDecoder.Bad($"colour type {content[9]} is invalid");
        if (content[10] != 0 || content[11] != 0) throw PngDecoder.Bad("the compression or filter method is invalid");
        if (content[12] != 0) throw PngDecoder.Bad("interlaced images are not supported");
        return new PngHeader(width, height, colourType);
    }
}
