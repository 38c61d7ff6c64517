/*
 * Reads a PNG in two passes: Decode walks the chunks, checking bounds, CRC and order, and gathers
 * the header, palette, transparency and compressed data. DecodePixels then inflates that data a
 * row at a time, undoes the row's filter against the row above and has the converter write RGBA
 * pixels. Rows must go from top to bottom, since each may depend on the one before. Problems found
 * here are thrown through Bad, which gives the messages a common form.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tessaline.Platform.Imaging;

/// <summary>
/// Decodes non-interlaced 8-bit PNG files (greyscale, grey and alpha, RGB, RGBA, palette; transparency chunk
/// honoured) into RGBA pictures.
/// </summary>
public static class PngDecoder
{
    // Keeps a hostile header from asking for gigabytes before a single row is read.
    private const long max_pixels = 1L << 26;

    /// <summary>The picture in <paramref name="png"/>.</summary>
    /// <exception cref="InvalidDataException">The data is not such a PNG, is truncated or fails a checksum; the message says which.</exception>
    public static RgbaImage Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(PngEncoder.Signature)) throw Bad("the PNG signature is missing");
        PngHeader? header = null;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var data = new MemoryStream();
        bool ended = false;

        for (int at = 8; !ended;)
        {
            // A chunk takes at least 12 bytes: 4 each for length, type and CRC, with empty
            // content.
            if (png.Length - at < 12) throw Bad("the file is truncated");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            // Compares by subtraction, so a huge length can't overflow a sum. Past this test the
            // casts to int and the slices below are in range.
            if (length > int.MaxValue || length > png.Length - at - 12) throw Bad("the file is truncated");
            var typeBytes = png.Slice(at + 4, 4);
            var content = png.Slice(at + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            string type = Encoding.ASCII.GetString(typeBytes);
            // The CRC covers type and content but not the length. The running value isn't inverted
            // at the end, so it is compared with the complement of the stored one.
            if (Crc32.Append(Crc32.Append(0xFFFFFFFFu, typeBytes), content) != ~crc) throw Bad($"chunk {type} has a bad CRC");
            at += 12 + (int)length;

            if (header is null && type != "IHDR") throw Bad("the first chunk is not IHDR");
            switch (type)
            {
                case "IHDR":
                    if (header is not null) throw Bad("there are two IHDR chunks");
                    header = PngHeader.Read(content);
                    break;
                case "PLTE":
                    // An entry is 3 bytes, so a full palette of 256 colours has 768.
                    if (content.Length % 3 != 0 || content.Length == 0 || content.Length > 256 * 3) throw Bad("the palette has a bad length");
                    palette = content.ToArray();
                    break;
                case "tRNS":
                    transparency = content.ToArray();
                    break;
                case "IDAT":
                    // The chunks may cut the compressed stream at any point, so they are joined
                    // before inflating.
                    data.Write(content);
                    break;
                case "IEND":
                    // Bytes after IEND are not looked at. If IEND is missing, the next pass runs
                    // out of bytes and reports a truncated file.
                    ended = true;
                    break;
                default:
                    // Ancillary chunks (lower-case first letter) may be skipped; critical ones may not.
                    if (char.IsAsciiLetterUpper(type[0])) throw Bad($"chunk {type} is not supported");
                    break;
            }
        }
        // The header can't be null here: the loop ends only at IEND, and any chunk before IHDR is
        // rejected.
        if (header!.ColourType == PngColourType.Palette && palette is null) throw Bad("a palette image has no PLTE chunk");
        data.Position = 0;
        return DecodePixels(header, data, new PngPixelConverter(header.ColourType, palette, transparency));
    }

    private static RgbaImage DecodePixels(PngHeader header, Stream compressed, PngPixelConverter converter)
    {
        // Multiplied as long so that the product can't overflow, and tested before the picture is
        // allocated. 8192x8192 is exactly the limit and passes.
        if ((long)header.Width * header.Height > max_pixels) throw Bad($"{header.Width}x{header.Height} is too large");
        int bytesPerPixel = header.BytesPerPixel;
        int stride = header.Width * bytesPerPixel;
        var image = new RgbaImage(header.Width, header.Height);
        // The extra byte holds the filter number that leads each row. The row above the first
        // counts as zeros, which the new array supplies.
        var line = new byte[stride + 1];
        var previous = new byte[stride];
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        for (int y = 0; y < header.Height; y++)
        {
            try
            {
                // A plain Read may return fewer bytes than asked for, which would shift the rows
                // after it.
                zlib.ReadExactly(line);
            }
            catch (EndOfStreamException)
            {
                throw Bad($"the image data ends in row {y} of {header.Height}");
            }
            catch (InvalidDataException e)
            {
                throw Bad($"the image data is corrupt ({e.Message})");
            }
            if (line[0] > 4) throw Bad($"row {y} has the unknown filter {line[0]}");
            var row = line.AsSpan(1);
            PngRowFilters.Undo((PngFilter)line[0], row, previous, bytesPerPixel);
            converter.ToRgba(row, image.Pixels.AsSpan(y * header.Width * 4, header.Width * 4));
            // The next row's filter refers to the unfiltered bytes of this one, so the copy is
            // taken after Undo.
            row.CopyTo(previous);
        }
        return image;
    }

    internal static InvalidDataException Bad(string reason) => new("Bad PNG: " + reason + ".");
}
