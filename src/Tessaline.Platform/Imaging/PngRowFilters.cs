/*
 * Stores each byte as its difference from a prediction made from the bytes to the left, above and
 * above left, and restores it by adding the same prediction back. Apply and Undo share Predict, so
 * a change there affects both directions equally. Both use the unfiltered previous row, and bytes
 * before the first pixel count as 0.
 */
namespace Tessaline.Platform.Imaging;

/// <summary>The five PNG row filters, forwards for encoding and backwards for decoding.</summary>
internal static class PngRowFilters
{
    /// <summary>Writes <paramref name="row"/> filtered with <paramref name="filter"/> into <paramref name="output"/> (same length).</summary>
    public static void Apply(PngFilter filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bytesPerPixel, Span<byte> output)
    {
        for (int i = 0; i < row.Length; i++)
        {
            byte left = i >= bytesPerPixel ? row[i - bytesPerPixel] : (byte)0;
            byte upLeft = i >= bytesPerPixel ? previous[i - bytesPerPixel] : (byte)0;
            // The difference wraps modulo 256: 3 - 250 is stored as 9, and Undo gets 9 + 250 =
            // 259, which is 3 again.
            output[i] = (byte)(row[i] - Predict(filter, left, previous[i], upLeft));
        }
    }

    /// <summary>Reverses <paramref name="filter"/> on <paramref name="row"/> in place, given the decoded previous row.</summary>
    public static void Undo(PngFilter filter, Span<byte> row, ReadOnlySpan<byte> previous, int bytesPerPixel)
    {
        switch (filter)
        {
            case PngFilter.None:
                return;
            case PngFilter.Up:
                for (int i = 0; i < row.Length; i++) row[i] += previous[i];
                return;
            default:
                // Must run left to right, because row[i - bytesPerPixel] has to be decoded
                // already: with Sub and one byte per pixel, 10, 5 becomes 10, 15.
                for (int i = 0; i < row.Length; i++)
                {
                    byte left = i >= bytesPerPixel ? row[i - bytesPerPixel] : (byte)0;
                    byte upLeft = i >= bytesPerPixel ? previous[i - bytesPerPixel] : (byte)0;
                    row[i] += Predict(filter, left, previous[i], upLeft);
                }
                return;
        }
    }

    private static byte Predict(PngFilter filter, byte left, byte up, byte upLeft) => filter switch
    {
        PngFilter.Sub => left,
        PngFilter.Up => up,
        PngFilter.Average => (byte)((left + up) >> 1),
        PngFilter.Paeth => Paeth(left, up, upLeft),
        _ => 0,
    };

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a=10, b=20, c=12
    /// the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static byte Paeth(byte a, byte b, byte c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
