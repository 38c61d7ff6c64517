using Tessaline.Platform.Runtime;
using Tessaline.Platform.Services;

namespace Tessaline.Platform.Hosting;

/// <summary>
/// Runs the frame loop without a window: a manual clock advancing exactly one step a frame, no pixels, and
/// services that only record what they are asked. Every behaviour but the drawing runs as it does in the window.
/// </summary>
/// <remarks>
/// With nothing to draw there is no reason to spin frames while a scene build waits on background work: the
/// host blocks on that work before the next frame, so a cold and a warm start run the same frames.
/// </remarks>
public sealed class HeadlessHost : IHost
{
    /// <param name="step">Seconds of engine time a frame; the engine's fixed step unless a test asks for another.</param>
    public HeadlessHost(double step = FrameTime.FIXED_STEP)
    {
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), "a frame step must be above 0 seconds");
        Step = step;
        Services = PlatformServices.Recording(Requests);
    }

    /// <summary>Seconds of engine time each frame advances.</summary>
    public double Step { get; }

    /// <summary>What the device services were asked to do.</summary>
    public RecordedRequests Requests { get; } = new();

    /// <summary>Draws nothing; records the immediate-mode batches, and refuses to capture.</summary>
    public HeadlessRenderer Renderer { get; } = new();

    IFrameRenderer IHost.Renderer => Renderer;

    /// <summary>Services that record every request in <see cref="Requests"/>.</summary>
    public PlatformServices Services { get; }

    /// <summary>Runs frames until the engine is asked to quit.</summary>
    public void Run(Engine engine, IFrameHook? hook) => Run(engine, hook, () => false);

    /// <summary>Runs frames until the engine is asked to quit or <paramref name="done"/> holds, checked before each frame and after its hook.</summary>
    /// <returns>The number of frames run.</returns>
    public long Run(Engine engine, IFrameHook? hook, Func<bool> done)
    {
        long frames = 0;
        while (!engine.QuitRequested && !done())
        {
            WaitForPendingWork(engine);
            hook?.BeforeFrame(engine);
            if (engine.QuitRequested || done()) break;
            engine.RunFrame(Step, engine.Time.PreciseNow + Step);
            hook?.AfterFrame(engine);
            frames++;
        }
        return frames;
    }

    private static void WaitForPendingWork(Engine engine)
    {
        // WhenAny never faults: a failed build is reported by the load itself when it reads the result.
        if (engine.Scenes.PendingWork is { } work) Task.WhenAny(work).Wait();
        engine.Workers.WaitForRunning();
        // Before the frame's hook, so that a replay command finds what the work brought.
        engine.Workers.FinishEnded();
    }
}
