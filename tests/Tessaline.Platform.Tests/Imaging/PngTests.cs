/*
 * Checks the PNG encoder, decoder and CRC against each other and against bytes worked out by hand.
 * The round trip shows that the two sides agree; the header test and the PngFixture files catch
 * mistakes that both could share. Theory data covers the colour types the decoder accepts and the
 * files it must refuse, with a piece of the reason expected for each.
 */
using System.Text;
using Tessaline.Platform.Imaging;

namespace Tessaline.Platform.Tests.Imaging;

public class PngTests
{
    [Fact]
    public void TestCrcMatchesTheStandardCheckValues()
    {
        // The nine digits are the customary test input for CRC-32. The second value is the CRC
        // that ends each PNG file, as an IEND chunk has no content.
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
        Assert.Equal(0xAE426082u, Crc32.Compute(Encoding.ASCII.GetBytes("IEND")));
    }

    [Theory]
    [InlineData(PngFilter.None, true)]
    [InlineData(PngFilter.Sub, true)]
    [InlineData(PngFilter.Up, true)]
    [InlineData(PngFilter.Average, true)]
    [InlineData(PngFilter.Paeth, true)]
    [InlineData(PngFilter.Adaptive, true)]
    [InlineData(PngFilter.Paeth, false)]
    [InlineData(PngFilter.Adaptive, false)]
    public void TestRoundTripKeepsEveryPixel(PngFilter filter, bool withAlpha)
    {
        // A fixed seed gives the same pixels on each run, so a failure can be repeated.
        var random = new Random(7);
        var image = new RgbaImage(7, 5);
        random.NextBytes(image.Pixels);
        // Smooth rows too, where the predicting filters win and wrap around 255.
        for (int x = 0; x < 7; x++) image.SetPixel(x, 2, ((byte)(250 + x), (byte)(x * 40), 128, (byte)(255 - x)));

        var decoded = PngDecoder.Decode(PngEncoder.Encode(image, withAlpha, filter));

        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            // Without alpha the fourth byte of each pixel (3, 7, 11 and so on) isn't stored and
            // must come back as 255.
            byte expected = !withAlpha && i % 4 == 3 ? (byte)255 : image.Pixels[i];
            Assert.True(expected == decoded.Pixels[i], $"byte {i}: expected {expected}, got {decoded.Pixels[i]}");
        }
    }

    [Fact]
    public void TestEncoderWritesTheHeaderOfTheRequestedKind()
    {
        var png = PngEncoder.Encode(new RgbaImage(300, 2), withAlpha: false);
        // The chunk type starts at 12, after 8 signature bytes and 4 length bytes; the 13 header
        // bytes follow at 16.
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        // Width 300 is 1 * 256 + 44, hence 0, 0, 1, 44. Then come height 2, bit depth 8 and colour
        // type 2, which is RGB without alpha.
        Assert.Equal(new byte[] { 0, 0, 1, 44, 0, 0, 0, 2, 8, 2, 0, 0, 0 }, png[16..29]);
    }

    [Fact]
    public void TestEveryRowFilterDecodesToTheKnownPixels()
    {
        // Greyscale 4x5, one filter per row; the filtered bytes were worked out by hand. Row 3 averages past 255,
        // row 4 makes the Paeth predictor pick up, up-left and left in turn.
        var png = PngFixture.Image(4, 5, colourType: 0).Rows(
            [0, 10, 20, 30, 40],
            [1, 5, 5, 190, 56],
            [2, 10, 10, 50, 3],
            [3, 0, 17, 156, 19],
            [4, 2, 246, 20, 5]).End();

        var image = PngDecoder.Decode(png);

        // Sums wrap at 256: in row 1 the last pixel is 56 + 200 = 256, so 0. In row 3 the third is
        // 156 + (30 + 250) / 2 = 296, so 40; halves are rounded down, as in 0 + 15 / 2 = 7. In row
        // 4 the second pixel has left 9, up 30 and up-left 7, so the predictor takes up, and 246 +
        // 30 gives 20.
        byte[,] expected =
        {
            { 10, 20, 30, 40 },
            { 5, 10, 200, 0 },
            { 15, 20, 250, 3 },
            { 7, 30, 40, 40 },
            { 9, 20, 50, 55 },
        };
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                byte v = expected[y, x];
                Assert.Equal((v, v, v, (byte)255), image.GetPixel(x, y));
            }
        }
    }

    /// <summary>
    /// The first number of each row is its filter byte, here 0 for none. For grey and RGB, tRNS
    /// names one transparent colour in 16-bit samples, so 192 is written 0, 192. For a palette it
    /// lists alpha per entry, and entries beyond its end stay opaque, as the second one does.
    /// </summary>
    public static TheoryData<string, byte[], (byte, byte, byte, byte), (byte, byte, byte, byte)> ColourTypes => new()
    {
        { "grey", PngFixture.Image(2, 1, 0).Rows([0, 64, 192]).End(), (64, 64, 64, 255), (192, 192, 192, 255) },
        { "grey with tRNS", PngFixture.Image(2, 1, 0).Chunk("tRNS", 0, 192).Rows([0, 64, 192]).End(), (64, 64, 64, 255), (192, 192, 192, 0) },
        { "grey and alpha", PngFixture.Image(2, 1, 4).Rows([0, 1, 2, 3, 4]).End(), (1, 1, 1, 2), (3, 3, 3, 4) },
        { "rgb", PngFixture.Image(2, 1, 2).Rows([0, 1, 2, 3, 4, 5, 6]).End(), (1, 2, 3, 255), (4, 5, 6, 255) },
        { "rgb with tRNS", PngFixture.Image(2, 1, 2).Chunk("tRNS", 0, 4, 0, 5, 0, 6).Rows([0, 1, 2, 3, 4, 5, 6]).End(), (1, 2, 3, 255), (4, 5, 6, 0) },
        { "rgba", PngFixture.Image(2, 1, 6).Rows([0, 1, 2, 3, 4, 5, 6, 7, 8]).End(), (1, 2, 3, 4), (5, 6, 7, 8) },
        { "palette", PngFixture.Image(2, 1, 3).Chunk("PLTE", 9, 8, 7, 6, 5, 4).Chunk("tRNS", 128).Rows([0, 0, 1]).End(), (9, 8, 7, 128), (6, 5, 4, 255) },
        { "ancillary chunk skipped", PngFixture.Image(2, 1, 0).Chunk("tEXt", 65, 0, 66).Rows([0, 1, 2]).End(), (1, 1, 1, 255), (2, 2, 2, 255) },
    };

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void TestColourTypesDecodeToRgba(string kind, byte[] png, (byte, byte, byte, byte) first, (byte, byte, byte, byte) second)
    {
        var image = PngDecoder.Decode(png);
        Assert.True(image.GetPixel(0, 0) == first && image.GetPixel(1, 0) == second, kind);
    }

    public static TheoryData<string, byte[], string> BadFiles
    {
        get
        {
            var good = PngFixture.Image(2, 2, 0).Rows([0, 1, 2], [0, 3, 4]).End();
            // Cloned so that the cases cut from the good file aren't damaged as well.
            var badCrc = (byte[])good.Clone();
            // Counting from the end, IEND takes 12 bytes and the IDAT CRC 4, so ^20 is the
            // fourth-last data byte.
            badCrc[^20] ^= 0x10; // inside the IDAT data
            // The fixture computes a correct CRC for this chunk, so the failure must come from
            // unpacking the data, not from the CRC check.
            var badData = PngFixture.Image(2, 2, 0).Chunk("IDAT", 0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF).End();
            // Cutting 12 bytes removes exactly the IEND chunk. The file with rows missing holds
            // row 0 of two, so the data ends in row 1. Other cases carry sound checksums, so the
            // decoder has to reach the fault named in the reason.
            return new()
            {
                { "not a png", Encoding.ASCII.GetBytes("GIF89a........"), "signature" },
                { "cut in the middle", good[..(good.Length / 2)], "truncated" },
                { "no IEND", good[..^12], "truncated" },
                { "bad crc", badCrc, "bad CRC" },
                { "rows missing", PngFixture.Image(2, 2, 0).Rows([0, 1, 2]).End(), "ends in row 1" },
                { "corrupt zlib", badData, "corrupt" },
                { "unknown filter", PngFixture.Image(2, 1, 0).Rows([5, 1, 2]).End(), "unknown filter 5" },
                { "16-bit", PngFixture.Image(2, 1, 0, bitDepth: 16).Rows([0, 0, 1, 0, 2]).End(), "bit depth 16" },
                { "interlaced", PngFixture.Image(2, 1, 0, interlace: 1).Rows([0, 1, 2]).End(), "interlaced" },
                { "colour type", PngFixture.Image(2, 1, 5).Rows([0, 1, 2]).End(), "colour type 5" },
                { "no header first", new PngFixture().Rows([0, 1, 2]).End(), "first chunk is not IHDR" },
                { "palette missing", PngFixture.Image(2, 1, 3).Rows([0, 0, 0]).End(), "no PLTE" },
                { "palette index", PngFixture.Image(2, 1, 3).Chunk("PLTE", 1, 2, 3).Rows([0, 0, 1]).End(), "palette index 1" },
                { "critical chunk", PngFixture.Image(2, 1, 0).Chunk("ABCD").Rows([0, 1, 2]).End(), "ABCD is not supported" },
                { "zero size", PngFixture.Image(0, 1, 0).End(), "size 0x1" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void TestBadFilesAreRejectedWithTheReason(string kind, byte[] png, string reason)
    {
        // Assert.Throws wants exactly this exception type, so an index or argument error escaping
        // from the decoder fails the test.
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
        Assert.True(error.Message.Contains(reason), $"{kind}: \"{error.Message}\" does not say \"{reason}\"");
    }
}
