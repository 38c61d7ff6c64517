using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// Decodes the help pages' pictures, shipped inside the program, and hands each page its dark- and white-background
/// versions when the atlas starts. A picture that is missing or does not decode is logged and its page shows a plain
/// panel instead.
/// </summary>
public sealed class HelpPictures : Component
{
    private readonly Func<string, Stream?> open;

    /// <param name="open">Opens a picture by its name; the pictures built into the program unless a test gives others.</param>
    public HelpPictures(Func<string, Stream?>? open = null) => this.open = open ?? OpenBuiltIn;

    /// <summary>The pictures of the pages, in page order.</summary>
    public helpimgauto[] pictures = Array.Empty<helpimgauto>();

    /// <summary>The look of a page whose picture cannot be shown: a plain panel.</summary>
    public Colour plain = Colour.Clear;

    /// <summary>Each page's picture name, without its background and extension ("turn" for "turn-dark.png").</summary>
    public string[] names = Array.Empty<string>();

    /// <summary>The file name of the picture of page <paramref name="name"/> taken on the dark or on the white background.</summary>
    public static string FileName(string name, bool white) => $"{name}-{(white ? "white" : "dark")}.png";

    /// <summary>
    /// Starts decoding the pictures on a worker while the rest of the atlas is built, so that its first frame does not
    /// wait for them (about 35 ms of PNG decoding); <see cref="Start"/> takes them from there.
    /// </summary>
    public void BeginDecoding() => decoding ??= Task.Run(DecodeAll);

    /// <inheritdoc />
    protected override void Start()
    {
        var decoded = (decoding ?? Task.FromResult(DecodeAll())).Result;
        for (int page = 0; page < pictures.Length; page++)
        {
            var dark = Take(decoded[2 * page]);
            var white = Take(decoded[2 * page + 1]);
            // Both or neither: one background with a picture and the other with a bare panel would look broken.
            if (dark is null || white is null)
            {
                Get<Image>(pictures[page].Node).Colour = plain;
                continue;
            }
            pictures[page].sprBlack = dark;
            pictures[page].sprWhite = white;
        }
    }

    /// <summary>A decoded picture, or why there is none.</summary>
    private readonly record struct Decoded(Texture? Picture, string? Problem);

    private Task<Decoded[]>? decoding;

    /// <summary>Each page's dark picture, then its white one, in page order.</summary>
    private Decoded[] DecodeAll() =>
        names.Take(pictures.Length).SelectMany(name => new[] { Decode(FileName(name, white: false)), Decode(FileName(name, white: true)) }).ToArray();

    private Decoded Decode(string file)
    {
        using var stream = open(file);
        if (stream is null) return new(null, $"help picture \"{file}\" is missing: its page shows a plain panel");
        try
        {
            var image = PngFile.Read(stream);
            return new(new Texture(file, image.Width, image.Height, image.Pixels), null);
        }
        catch (InvalidDataException problem)
        {
            return new(null, $"help picture \"{file}\" does not decode ({problem.Message}): its page shows a plain panel");
        }
    }

    /// <summary>The picture, once its problem, if any, is in the log.</summary>
    private Texture? Take(Decoded decoded)
    {
        if (decoded.Problem is { } problem) Log.Warn(problem);
        return decoded.Picture;
    }

    private static Stream? OpenBuiltIn(string file) =>
        typeof(HelpPictures).Assembly.GetManifestResourceStream("help/" + file);
}
