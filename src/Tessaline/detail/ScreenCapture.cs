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
    /// Reads the frame just drawn and writes it to <paramref name="path"/> as an RGB PNG; returns the picture as a
    /// texture to show, or null (with a warning in the log) when the window cannot be read or the file written.
    /// </summary>
    public static Texture? Save(Engine engine, string path)
    {
        try
        {
            var image = engine.Renderer.Capture();
            using (var file = File.Create(path)) PngFile.Write(image, file);
            return new Texture(Path.GetFileName(path), image.Width, image.Height, image.Pixels);
        }
        catch (Exception e) when (e is NotSupportedException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Warn($"cannot save the screenshot {path}: {e.Message}");
            return null;
        }
    }
}
