/*
 * Holds pixels in one array of exactly width * height * 4 bytes, four per pixel in R, G, B, A
 * order. An array passed to the constructor is kept, not copied, so later writes by its owner show
 * in the image.
 */
namespace Tessaline.Platform.Imaging;

/// <summary>A picture in memory: 8-bit RGBA pixels, rows from the top.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image cannot be {width}x{height}.");
        // Without an array the image starts as all zeros, which is fully transparent black.
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException($"{pixels.Length} bytes do not make {width}x{height} RGBA pixels.");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        // In an image 4 wide, pixel (1, 2) starts at (2 * 4 + 1) * 4 = 36.
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, (byte R, byte G, byte B, byte A) colour)
    {
        int i = (y * Width + x) * 4;
        (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = colour;
    }
}
