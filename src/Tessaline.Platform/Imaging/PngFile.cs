using StbImageSharp;
using StbImageWriteSharp;

namespace Tessaline.Platform.Imaging;

/// <summary>Reads and writes pictures as PNG files.</summary>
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
        new ImageWriter().WritePng(rgb, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
    }

    /// <summary>Decodes a PNG (or another picture stb reads) from <paramref name="stream"/> into RGBA pixels.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static RgbaImage Read(Stream stream)
    {
        try
        {
            var decoded = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new RgbaImage(decoded.Width, decoded.Height, decoded.Data);
        }
        catch (Exception problem) when (problem is not InvalidDataException)
        {
            throw new InvalidDataException($"Not a picture: {problem.Message}", problem);
        }
    }
}
