namespace Tessaline.Platform.Imaging;

/// <summary>The row filter the PNG encoder uses: one of the five of the format, or a choice per row.</summary>
public enum PngFilter
{
    None = 0,
    Sub = 1,
    Up = 2,
    Average = 3,
    Paeth = 4,

    /// <summary>Per row, the filter whose output has the smallest sum of absolute signed bytes (compresses best in practice).</summary>
    Adaptive = 5,
}
