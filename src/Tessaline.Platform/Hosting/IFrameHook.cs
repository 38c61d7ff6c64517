using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Hosting;

/// <summary>
/// Lets a script drive a host's frame loop: a replay queues its input before each frame and takes screenshots
/// and dumps once the frame is drawn, before it is shown.
/// </summary>
public interface IFrameHook
{
    /// <summary>Before the frame's input step.</summary>
    void BeforeFrame(Engine engine);

    /// <summary>After the frame has been drawn and before it is presented.</summary>
    void AfterFrame(Engine engine);
}
