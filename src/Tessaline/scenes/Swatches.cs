using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Scenes;

/// <summary>Small round pictures drawn here in a structure's colours, so that a button can show an organ without a picture file.</summary>
public static class Swatches
{
    public const int SIZE = 40;

    /// <summary>A disc cut into equal slices, one per colour, the first from the top going clockwise.</summary>
    public static Texture Disc(string name, params Colour[] colours)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        float radius = SIZE / 2f - 1f;
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                float dx = x + 0.5f - SIZE / 2f, dy = y + 0.5f - SIZE / 2f;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                float turn = (MathF.Atan2(dx, -dy) / (2 * MathF.PI) + 1f) % 1f;
                var colour = colours[Math.Min((int)(turn * colours.Length), colours.Length - 1)];
                int i = (y * SIZE + x) * 4;
                pixels[i] = Byte(colour.R);
                pixels[i + 1] = Byte(colour.G);
                pixels[i + 2] = Byte(colour.B);
                pixels[i + 3] = Byte(coverage);
            }
        }
        return new Texture(name, SIZE, SIZE, pixels);
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
