using Tessaline.Platform.Runtime;
using Tessaline.Platform.Services;

namespace Tessaline.Platform.Hosting;

/// <summary>What runs the engine: a window, or no window at all. The program picks one and treats both alike.</summary>
public interface IHost
{
    /// <summary>The host's drawing, handed to the engine's setup.</summary>
    IFrameRenderer Renderer { get; }

    /// <summary>The host's device services (speech, sharing, links), handed to the engine's setup.</summary>
    PlatformServices Services { get; }

    /// <summary>Runs frames, with <paramref name="hook"/> around each, until the engine asks to quit (or the window closes).</summary>
    void Run(Engine engine, IFrameHook? hook);
}
