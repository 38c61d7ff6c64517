/*
 * Builds a PNG in memory: signature, IHDR, a single IDAT and IEND, with WriteChunk framing each
 * chunk. WriteRows feeds the compressor one filtered row at a time, using either the fixed filter
 * asked for or, when adaptive, the one FilterBest rates cheapest for that row. Row and candidate
 * buffers are allocated once and reused, so a filtered line is valid only until the next row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tessaline.Platform.Imaging;

/// <summary>Encodes pictures as 8-bit RGB or RGBA PNG files.</summary>
public static class PngEncoder
{
    internal static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The PNG file of <paramref name="image"/>: RGBA when <paramref name="withAlpha"/>, else RGB with the alpha
    /// dropped. Non-interlaced, one data chunk, rows filtered with <paramref name="filter"/>.
    /// </summary>
    public static byte[] Encode(RgbaImage image, bool withAlpha, PngFilter filter = PngFilter.Adaptive)
    {
        ArgumentNullException.ThrowIfNull(image);
        int channels = withAlpha ? 4 : 3;
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        // 8 bits a channel. The three bytes after the colour type stay 0: standard compression,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = (byte)(withAlpha ? PngColourType.RgbAlpha : PngColourType.Rgb);
        WriteChunk(file, "IHDR", header);

        using var data = new MemoryStream();
        // Closing the compressor writes its last block and checksum, so it must happen before the
        // data is read below; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            WriteRows(zlib, image, channels, filter);
        }
        // The stream's buffer may be longer than what was written, so it is cut to the length.
        WriteChunk(file, "IDAT", data.GetBuffer().AsSpan(0, (int)data.Length));
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void WriteRows(Stream output, RgbaImage image, int channels, PngFilter filter)
    {
        int stride = image.Width * channels;
        var previous = new byte[stride];
        var row = new byte[stride];
        // One filtered line per candidate filter, each led by its filter byte.
        var candidates = new byte[5][];
        for (int f = 0; f < 5; f++) candidates[f] = new byte[stride + 1];

        for (int y = 0; y < image.Height; y++)
        {
            var source = image.Pixels.AsSpan(y * image.Width * 4, image.Width * 4);
            if (channels == 4) source.CopyTo(row);
            else
            {
                // The source advances 4 bytes while the row advances 3, skipping alpha: the third
                // pixel goes from bytes 8 to 10 into 6 to 8.
                for (int x = 0, s = 0; x < stride; x += 3, s += 4)
                {
                    row[x] = source[s];
                    row[x + 1] = source[s + 1];
                    row[x + 2] = source[s + 2];
                }
            }
            var chosen = filter == PngFilter.Adaptive ? FilterBest(row, previous, channels, candidates) : Filter(filter, row, previous, channels, candidates[(int)filter]);
            // Written before the next pass overwrites the candidate buffers. The swap then makes
            // this unfiltered row the previous one and frees the older array for reuse.
            output.Write(chosen);
            (previous, row) = (row, previous);
        }
    }

    private static byte[] Filter(PngFilter filter, byte[] row, byte[] previous, int channels, byte[] line)
    {
        line[0] = (byte)filter;
        PngRowFilters.Apply(filter, row, previous, channels, line.AsSpan(1));
        return line;
    }

    private static byte[] FilterBest(byte[] row, byte[] previous, int channels, byte[][] candidates)
    {
        byte[] best = candidates[0];
        long bestCost = long.MaxValue;
        for (int f = 0; f < 5; f++)
        {
            var line = Filter((PngFilter)f, row, previous, channels, candidates[f]);
            long cost = 0;
            // Filtered bytes count as signed distances from zero, so 1, 255 and 2 cost 1 + 1 + 2 =
            // 4; a small sum tends to compress better. The cast to int matters for 128, which is
            // -128 as sbyte and has no positive counterpart there. The sum skips the filter byte
            // at index 0.
            for (int i = 1; i < line.Length; i++) cost += Math.Abs((int)(sbyte)line[i]);
            // The strict comparison gives a tie to the lower filter number.
            if (cost < bestCost)
            {
                bestCost = cost;
                best = line;
            }
        }
        return best;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> content)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the content alone, while the CRC below also takes in the type.
        BinaryPrimitives.WriteInt32BigEndian(word, content.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        // The type must be four ASCII letters, as the buffer has room for no more.
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(content);
        uint crc = Crc32.Append(Crc32.Append(0xFFFFFFFFu, typeBytes), content) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
