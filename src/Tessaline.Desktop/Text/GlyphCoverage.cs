/*
 * Parses a font's bytes once into a sorted array of code point ranges, which is then queried by
 * binary search. Read finds the cmap table, picks one Unicode subtable in it and hands that to the
 * reader for its format; Merge turns the resulting list into the array that Covers needs. Numbers
 * are big-endian and go through U16 and U32, whose bounds-checked slices throw on a cut-off file,
 * which Read turns into InvalidDataException. FontLibrary catches that, warns and tries the next
 * file.
 */
using System.Buffers.Binary;

namespace Tessaline.Desktop.Text;

/// <summary>
/// The characters a TrueType or OpenType font has glyphs for, read from its character map, so that text can
/// pick the first font that draws each character before any atlas is built.
/// </summary>
internal sealed class GlyphCoverage
{
    /// <summary>
    /// Both ends are inclusive. The ranges ascend without overlapping or touching, as Merge leaves
    /// them, and the search in Covers depends on that order.
    /// </summary>
    private readonly (int Start, int End)[] ranges;

    private GlyphCoverage((int Start, int End)[] ranges) => this.ranges = ranges;

    /// <summary>
    /// Narrows low..high until a range holds the code point or the window is empty. With no ranges
    /// high starts at -1, so the answer is false at once.
    /// </summary>
    public bool Covers(int codepoint)
    {
        int low = 0, high = ranges.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            if (codepoint < ranges[middle].Start) high = middle - 1;
            else if (codepoint > ranges[middle].End) low = middle + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Reads the Unicode character map of a font file.</summary>
    /// <exception cref="InvalidDataException">The data is not a single font with a Unicode character map.</exception>
    public static GlyphCoverage Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            var subtable = FindUnicodeSubtable(cmap);
            int format = U16(subtable, 0);
            var ranges = format switch
            {
                4 => ReadFormat4(subtable),
                12 => ReadFormat12(subtable),
                _ => throw new InvalidDataException($"character map format {format} is not read"),
            };
            return new GlyphCoverage(Merge(ranges));
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font file is truncated");
        }
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, string tag)
    {
        // The length test keeps the four-byte slice in bounds; shorter data goes on to U16 and is
        // reported as truncated.
        if (font.Length >= 4 && font[..4].SequenceEqual("ttcf"u8)) throw new InvalidDataException("font collections are not read");
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            // Directory records follow a 12-byte header, 16 bytes each, with the table's offset at
            // byte 8 and its length at byte 12.
            var record = font.Slice(12 + i * 16, 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                return font.Slice((int)U32(record, 8), (int)U32(record, 12));
            }
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    /// <summary>The full-repertoire map when there is one (format 12), else the basic-plane one (format 4).</summary>
    private static ReadOnlySpan<byte> FindUnicodeSubtable(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8), encoding = U16(cmap, 6 + i * 8);
            int offset = (int)U32(cmap, 8 + i * 8);
            int format = U16(cmap, offset);
            bool unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            // Rank 0 cannot beat the initial bestRank, so only a Unicode subtable in format 4 or
            // 12 is chosen, and the first one wins a tie.
            int rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        return cmap[best..];
    }

    private static List<(int, int)> ReadFormat4(ReadOnlySpan<byte> table)
    {
        int segments = U16(table, 6) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. Three
        // segments put them at 14, 22, 28 and 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        var ranges = new List<(int, int)>();
        for (int s = 0; s < segments; s++)
        {
            int end = U16(table, ends + s * 2), start = U16(table, starts + s * 2);
            int delta = U16(table, deltas + s * 2), rangeOffset = U16(table, rangeOffsets + s * 2);
            if (start > end) continue;
            if (rangeOffset == 0)
            {
                // Every character of the segment maps through the delta; only the one landing on glyph 0 is missing.
                int missing = (0x10000 - delta) & 0xFFFF;
                // A closing segment 0xFFFF..0xFFFF with delta 1 has missing = 0xFFFF, so it adds
                // nothing.
                if (missing < start || missing > end) ranges.Add((start, end));
                else
                {
                    if (missing > start) ranges.Add((start, missing - 1));
                    if (missing < end) ranges.Add((missing + 1, end));
                }
                continue;
            }
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // rangeOffset counts bytes from its own entry, not from the start of the table, so
                // the entry's position is added in.
                int glyphAt = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                if (U16(table, glyphAt) != 0) ranges.Add((c, c));
            }
        }
        return ranges;
    }

    private static List<(int, int)> ReadFormat12(ReadOnlySpan<byte> table)
    {
        long groups = U32(table, 12);
        var ranges = new List<(int, int)>();
        for (int g = 0; g < groups; g++)
        {
            int start = (int)U32(table, 16 + g * 12), end = (int)U32(table, 20 + g * 12);
            // Glyphs run consecutively through a group, so only its first character can land on
            // glyph 0. A group 0..5 starting there becomes 1..5; a group of one character drops
            // out below.
            if (U32(table, 24 + g * 12) == 0) start++;
            if (start <= end) ranges.Add((start, end));
        }
        return ranges;
    }

    private static (int Start, int End)[] Merge(List<(int Start, int End)> ranges)
    {
        ranges.Sort();
        var merged = new List<(int Start, int End)>();
        foreach (var range in ranges)
        {
            // Sorting by start means only the last merged range can meet the next one. The + 1
            // also joins neighbours: 65..70 and 71..80 become 65..80. Max keeps the longer end
            // when a range lies inside the previous one.
            if (merged.Count > 0 && range.Start <= merged[^1].End + 1) merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, range.End));
            else merged.Add(range);
        }
        return merged.ToArray();
    }

    private static int U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}
