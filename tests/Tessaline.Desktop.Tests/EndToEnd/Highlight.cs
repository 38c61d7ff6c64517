namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Tells the selection highlight's turquoise in a picture, lit or shaded, from tissue colours.</summary>
public static class Highlight
{
    /// <summary>Green and blue close together and well above red: no tissue, vessel or nerve is coloured so.</summary>
    public static bool Shows((byte R, byte G, byte B, byte A) pixel) =>
        pixel.G > 90 && pixel.B > 0.8f * pixel.G && pixel.B < 1.1f * pixel.G && pixel.R < 0.7f * pixel.G;
}
