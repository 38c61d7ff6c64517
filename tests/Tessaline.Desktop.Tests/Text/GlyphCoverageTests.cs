/*
 * Tests which code points GlyphCoverage finds in a font's cmap table, using tiny fonts built in
 * memory. Format4 and Format12 each build a subtable, FontWithCmap wraps it in a table directory
 * and a cmap header, and Big writes the numbers in the big-endian order fonts use. A code point
 * mapped to glyph 0 counts as not covered.
 */
using System.Buffers.Binary;
using Tessaline.Desktop.Text;

namespace Tessaline.Desktop.Tests.Text;

public class GlyphCoverageTests
{
    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData('x', true)]
    [InlineData('y', false)]
    [InlineData('z', true)]
    [InlineData(0xFFFF, false)]
    public void TestBasicPlaneMapReadsDeltaAndGlyphArraySegments(int codepoint, bool covered)
    {
        var coverage = GlyphCoverage.Read(FontWithCmap(3, 1, Format4()));

        Assert.Equal(covered, coverage.Covers(codepoint));
    }

    [Theory]
    [InlineData(0x1F600, true)]
    [InlineData(0x1F602, true)]
    [InlineData(0x1F603, false)]
    [InlineData(0x4E00, false)]
    [InlineData(0x4E01, true)]
    [InlineData(0x4E05, true)]
    public void TestFullRepertoireMapReadsGroups(int codepoint, bool covered)
    {
        var coverage = GlyphCoverage.Read(FontWithCmap(3, 10, Format12()));

        Assert.Equal(covered, coverage.Covers(codepoint));
    }

    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "collection", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12] },
        { "truncated", FontWithCmap(3, 1, Format4())[..40] },
        { "no Unicode map", FontWithCmap(1, 0, Format4()) },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void TestUnreadableFontsAreRefused(string name, byte[] font)
    {
        var error = Record.Exception(() => GlyphCoverage.Read(font));

        Assert.True(error is InvalidDataException, $"{name}: {error?.GetType().Name ?? "no error"}");
    }

    /// <summary>'A'..'C' through a delta, 'x'..'z' through the glyph array with 'y' on glyph 0, and the closing 0xFFFF segment.</summary>
    private static byte[] Format4()
    {
        // Deltas are added modulo 65536: 'A' is 65 - 64 = glyph 1, and 0xFFFF + 1 wraps to glyph
        // 0.
        ushort[] ends = [67, 122, 0xFFFF], starts = [65, 120, 0xFFFF], deltas = [unchecked((ushort)-64), 0, 1];
        // An offset counts bytes from its own position: 4 bytes on from the second entry skips two
        // words and lands on glyphs[0], so 'x', 'y', 'z' read 5, 0, 7.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0, 7];
        var words = new List<ushort> { 4, 0, 0, 6, 4, 1, 2 };
        words.AddRange(ends);
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas);
        words.AddRange(rangeOffsets);
        words.AddRange(glyphs);
        // The length field can only be filled in once all words are there: 23 words make 46 bytes.
        words[1] = (ushort)(words.Count * 2);
        return Big(words.Select(w => (uint)w).ToArray(), 2);
    }

    private static byte[] Format12()
    {
        // Each group is first code point, last code point, first glyph. The second starts at glyph
        // 0, so 0x4E00 is uncovered and 0x4E01 gets glyph 1.
        uint[] groups = [0x1F600, 0x1F602, 10, 0x4E00, 0x4E05, 0];
        var header = Big([12, 0], 2);
        var rest = Big([(uint)(16 + groups.Length * 4), 0, (uint)(groups.Length / 3), .. groups], 4);
        return [.. header, .. rest];
    }

    private static byte[] FontWithCmap(ushort platform, ushort encoding, byte[] subtable)
    {
        var cmap = Big([0, 1, platform, encoding], 2).Concat(Big([12], 4)).Concat(subtable).ToArray();
        var directory = Big([1, 0], 2).Concat(Big([1, 0, 0, 0], 2)).ToArray();
        // The offset 28 is the 12-byte directory plus this 16-byte record; a second table would
        // move it.
        var record = "cmap"u8.ToArray().Concat(Big([0, 28, (uint)cmap.Length], 4)).ToArray();
        return [.. directory, .. record, .. cmap];
    }

    private static byte[] Big(uint[] values, int width)
    {
        var bytes = new byte[values.Length * width];
        for (int i = 0; i < values.Length; i++)
        {
            if (width == 2) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i * 2), (ushort)values[i]);
            else BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(i * 4), values[i]);
        }
        return bytes;
    }
}
