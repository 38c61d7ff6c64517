/*
 * Collects chunks in call order and writes them out behind the PNG signature, each with its length
 * and a matching CRC. A chain starts with Image, or with an empty fixture to leave out the header,
 * goes on with Chunk and Rows, and ends with End. Nothing is validated, which lets tests build
 * files a decoder must refuse.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Tessaline.Platform.Imaging;

namespace Tessaline.Platform.Tests.Imaging;

/// <summary>Builds PNG files chunk by chunk from hand-written filtered rows, so tests control every byte.</summary>
internal sealed class PngFixture
{
    private readonly List<(string Type, byte[] Content)> chunks = new();

    public static PngFixture Image(int width, int height, byte colourType, byte bitDepth = 8, byte interlace = 0)
    {
        // Bytes 10 and 11, compression and filter method, stay 0, the one value PNG defines for
        // them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;
        return new PngFixture().Chunk("IHDR", header);
    }

    public PngFixture Chunk(string type, params byte[] content)
    {
        chunks.Add((type, content));
        return this;
    }

    /// <summary>An IDAT chunk holding the zlib stream of the given lines (each a filter byte and its row).</summary>
    public PngFixture Rows(params byte[][] lines)
    {
        using var data = new MemoryStream();
        // The inner block must close before the bytes are read, since closing writes the end of
        // the zlib stream; leaveOpen keeps the memory stream usable after that.
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            foreach (var line in lines) zlib.Write(line);
        }
        return Chunk("IDAT", data.ToArray());
    }

    /// <summary>
    /// Appends an IEND on each call, so call it once per fixture.
    /// </summary>
    public byte[] End() => Chunk("IEND").Bytes();

    public byte[] Bytes()
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        foreach (var (type, content) in chunks)
        {
            var word = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, content.Length);
            file.Write(word);
            // The CRC covers the type and the content but not the length, so these two are joined
            // first.
            var typed = Encoding.ASCII.GetBytes(type).Concat(content).ToArray();
            file.Write(typed);
            BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typed));
            file.Write(word);
        }
        return file.ToArray();
    }
}
