using System.Globalization;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;

namespace Tessaline.Detail;

/// <summary>The window's pixels saved as a PNG file in the data directory, for the share buttons.</summary>
public static class ScreenCapture
{
    /// <summary>How a screenshot is named: its local date and time.</summary>
    public const string NAME_PATTERN = "yyyy-MM-dd-HHmmss";

    /// <summary>
    /// A path in <paramref name="folder"/> named after <paramref name="time"/> that no file has yet: a second capture
    /// within the same second is named "-2", the next "-3" and so on, so that none overwrites another.
    /// </summary>
    public static string FreePath(string folder, DateTime time)
    {
        string stem = time.ToString(NAME_PATTERN, CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int clash = 2; File.Exists(path); clash++) path = Path.Combine(folder, $"{stem}-{clash}.png");
        return path;
    }

    /// <summary>
    /// Reads the frame just drawn and writes it to <paramref name="path"/> as an RGB PNG on a worker, since encoding
    /// a full window takes longer than a frame; then, on the frame thread, hands <paramref name="saved"/> the picture
    /// as a texture to show, or null (with a warning in the log) when the window could not be read or the file written.
    /// </summary>
    public static void Save(Engine engine, string path, Action<Texture?> saved)
    {
        RgbaImage image;
        try
        {
            image = engine.Renderer.Capture();
        }
        catch (NotSupportedException e)
        {
            Refuse(engine, path, e, saved);
            return;
        }
        engine.Workers.Run($"saving the screenshot {path}", () => Write(image, path), fault =>
        {
            if (fault is null) saved(new Texture(Path.GetFileName(path), image.Width, image.Height, image.Pixels));
            else Refuse(engine, path, fault, saved);
        }, () => saved(null));
    }

    private static Exception? Write(RgbaImage image, string path)
    {
        try
        {
            using (var file = File.Create(path)) PngFile.Write(image, file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written picture would be offered to share.
            if (File.Exists(path)) File.Delete(path);
            return e;
        }
    }

    private static void Refuse(Engine engine, string path, Exception fault, Action<Texture?> saved)
    {
        engine.Log.Warn($"cannot save the screenshot {path}: {fault.Message}");
        saved(null);
    }
}
