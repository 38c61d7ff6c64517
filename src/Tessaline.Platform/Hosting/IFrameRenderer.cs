using Tessaline.Platform.Imaging;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Hosting;

/// <summary>
/// The host's drawing, called by the frame loop at its render steps. The headless host draws nothing and
/// records the immediate-mode batches.
/// </summary>
public interface IFrameRenderer
{
    /// <summary>Draws the scene's renderers through <paramref name="camera"/> (or clears the screen when there is none).</summary>
    void RenderScene(Scene scene, Camera? camera);

    /// <summary>Immediate-mode drawing for the post-render step.</summary>
    IImmediateGraphics Immediate { get; }

    /// <summary>Draws the interface over the scene.</summary>
    void RenderInterface(UiSystem ui);

    /// <summary>Reads back the picture of the last drawn frame, or fails when the host draws no pixels.</summary>
    RgbaImage Capture();
}

/// <summary>A renderer that draws no pixels, for the headless host.</summary>
public sealed class HeadlessRenderer : IFrameRenderer
{
    public RecordingGraphics Recorded { get; } = new();

    public IImmediateGraphics Immediate => Recorded;

    public void RenderScene(Scene scene, Camera? camera) => Recorded.Clear();

    public void RenderInterface(UiSystem ui) { }

    /// <summary>Stands in for the window's pixels when set, so that tests can capture; unset, capturing fails.</summary>
    public Func<RgbaImage>? Picture { get; set; }

    public RgbaImage Capture() =>
        Picture?.Invoke() ?? throw new NotSupportedException("the headless host draws no pixels; run with a window to take screenshots");
}
