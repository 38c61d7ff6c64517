using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// Decodes the help pages' pictures, shipped inside the program, when the atlas starts and hands each page its dark-
/// and white-background versions. A picture that is missing or does not decode is logged and its page shows a plain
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

    /// <inheritdoc />
    protected override void Start()
    {
        for (int page = 0; page < pictures.Length; page++)
        {
            var dark = Load(FileName(names[page], white: false));
            var white = Load(FileName(names[page], white: true));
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

    private Texture? Load(string file)
    {
        using var stream = open(file);
        if (stream is null)
        {
            Log.Warn($"help picture \"{file}\" is missing: its page shows a plain panel");
            return null;
        }
        try
        {
            var image = PngFile.Read(stream);
            return new Texture(file, image.Width, image.Height, image.Pixels);
        }
        catch (InvalidDataException problem)
        {
            Log.Warn($"help picture \"{file}\" does not decode ({problem.Message}): its page shows a plain panel");
            return null;
        }
    }

    private static Stream? OpenBuiltIn(string file) =>
        typeof(HelpPictures).Assembly.GetManifestResourceStream("help/" + file);
}
