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

    /// <summary>
    /// How many pixels of the middle of a 1280x720 window, where the body or the figure stands, differ between the
    /// pictures at <paramref name="first"/> and <paramref name="second"/> (every other pixel, each way).
    /// </summary>
    public static int ChangedInMiddle(string first, string second)
    {
        RgbaImage a = Read(first), b = Read(second);
        int changed = 0;
        for (int y = 40; y < 700; y += 2)
        {
            for (int x = 440; x < 840; x += 2)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) changed++;
            }
        }
        return changed;
    }
}
