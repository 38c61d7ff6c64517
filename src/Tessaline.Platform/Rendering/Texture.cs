namespace Tessaline.Platform.Rendering;

/// <summary>
/// A picture used as a material's main texture or an image's sprite: RGBA pixels, 8 bits a channel, rows from
/// the top. Pixels are optional so that scenes can name textures the host draws by name alone.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width = 0, int height = 0, byte[]? pixels = null)
    {
        if (pixels is not null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture \"{name}\" has {pixels.Length} bytes for {width}x{height} RGBA pixels.");
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[]? Pixels { get; }

    public override string ToString() => Name;
}
