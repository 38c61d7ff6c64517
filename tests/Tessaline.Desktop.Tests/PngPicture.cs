using StbImageSharp;
using Tessaline.Platform.Imaging;

namespace Tessaline.Desktop.Tests;

/// <summary>Reads a PNG the program wrote, to look at its pixels.</summary>
public static class PngPicture
{
    public static RgbaImage Read(string path)
    {
        var decoded = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new RgbaImage(decoded.Width, decoded.Height, decoded.Data);
    }
}
