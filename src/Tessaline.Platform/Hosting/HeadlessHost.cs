using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Hosting;

/// <summary>
/// Runs the frame loop without a window: a manual clock advancing exactly one fixed step a frame, and no pixels.
/// Every behaviour but the drawing runs as it does in the window.
/// </summary>
public sealed class HeadlessHost
{
    public const float FIXED_STEP = 1f / 60f;

    /// <summary>Runs frames until the engine is asked to quit or <paramref name="maxFrames"/> frames have run.</summary>
    /// <returns>The number of frames run.</returns>
    public static long Run(Engine engine, IFrameHook? hook, long maxFrames = long.MaxValue)
    {
        long frames = 0;
        while (!engine.QuitRequested && frames < maxFrames)
        {
            hook?.BeforeFrame(engine);
            if (engine.QuitRequested) break;
            engine.RunFrame(FIXED_STEP, engine.Time.Now + FIXED_STEP);
            hook?.AfterFrame(engine);
            frames++;
        }
        return frames;
    }
}
