namespace Tessaline.Platform.Imaging;

/// <summary>The colour types of a PNG header.</summary>
internal enum PngColourType : byte
{
    Grey = 0,
    Rgb = 2,
    Palette = 3,
    GreyAlpha = 4,
    RgbAlpha = 6,
}
