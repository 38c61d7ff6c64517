using System.Buffers.Binary;

namespace Tessaline.Desktop.Text;

/// <summary>
/// Shaping hands out glyphs, while raylib loads a font's glyphs by character. A copy of the font file whose
/// character map sends the code <see cref="BASE"/> + n to glyph n lets raylib draw exactly the glyphs shaping chose.
/// </summary>
internal static class GlyphIndexFont
{
    /// <summary>The start of the supplementary private-use plane: codes no text brings.</summary>
    public const int BASE = 0xF0000;

    private const int cmap_length = 4 + 8 + 28;

    /// <summary>The font file <paramref name="font"/> with a character map of its <paramref name="glyphCount"/> glyphs by index.</summary>
    /// <exception cref="InvalidDataException">The data is not a single font with a character map.</exception>
    public static byte[] Build(byte[] font, int glyphCount)
    {
        int record = CmapRecord(font);
        int offset = (font.Length + 3) & ~3;
        var copy = new byte[offset + cmap_length];
        font.CopyTo(copy, 0);
        var cmap = copy.AsSpan(offset);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);
        // One Windows full-repertoire encoding record pointing at one format 12 subtable with a single group.
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);
        var table = cmap[12..];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(table[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(table[16..], BASE);
        BinaryPrimitives.WriteUInt32BigEndian(table[20..], (uint)(BASE + glyphCount - 1));
        BinaryPrimitives.WriteUInt32BigEndian(table[24..], 0);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 12), cmap_length);
        return copy;
    }

    private static int CmapRecord(byte[] font)
    {
        if (font.Length < 12 || font.AsSpan(0, 4).SequenceEqual("ttcf"u8)) throw new InvalidDataException("not a single font");
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 <= font.Length && font.AsSpan(record, 4).SequenceEqual("cmap"u8)) return record;
        }
        throw new InvalidDataException("the font has no cmap table");
    }
}
