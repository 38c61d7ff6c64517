/*
 * Writes a random image with PngFile and decodes it with StbImageSharp, so the written bytes are
 * judged by an independent reader.
 */
using StbImageSharp;
using Tessaline.Platform.Imaging;

namespace Tessaline.Platform.Tests.Imaging;

public class PngTests
{
    [Theory]
    [InlineData(7, 5)]
    [InlineData(300, 2)]
    public void TestAWrittenPngDecodesBackToTheSameColoursMadeOpaque(int width, int height)
    {
        var image = new RgbaImage(width, height);
        // The fixed seed makes failures repeatable; alpha bytes are random too.
        new Random(7).NextBytes(image.Pixels);

        using var stream = new MemoryStream();
        PngFile.Write(image, stream);
        var decoded = ImageResult.FromMemory(stream.ToArray(), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(ColorComponents.RedGreenBlue, decoded.SourceComp);
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            // Each fourth byte is alpha, which the RGB file drops and the decoder fills with 255.
            byte expected = i % 4 == 3 ? (byte)255 : image.Pixels[i];
            Assert.True(expected == decoded.Data[i], $"byte {i}: expected {expected}, got {decoded.Data[i]}");
        }
    }
}
