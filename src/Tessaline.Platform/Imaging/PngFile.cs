using StbImageWriteSharp;

namespace Tessaline.Platform.Imaging;

/// <summary>Writes pictures as PNG files.</summary>
public static class PngFile
{
    /// <summary>
    /// Writes <paramref name="image"/> to <paramref name="stream"/> as an opaque RGB PNG: a screenshot's alpha is
    /// whatever the drawing left in the buffer and would show the picture see-through.
    /// </summary>
    public static void Write(RgbaImage image, Stream stream)
    {
        var rgb = new byte[image.Width * image.Height * 3];
        for (int pixel = 0, from = 0, to = 0; pixel < image.Width * image.Height; pixel++, from += 4, to += 3)
        {
            rgb[to] = image.Pixels[from];
            rgb[to + 1] = image.Pixels[from + 1];
            rgb[to + 2] = image.Pixels[from + 2];
        }
        new ImageWriter().WritePng(rgb, image.Width, image.Height, ColorComponents.RedGreenBlue, stream);
    }
}
