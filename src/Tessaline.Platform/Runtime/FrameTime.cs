namespace Tessaline.Platform.Runtime;

/// <summary>
/// The engine's clock. The double seconds are the truth; the float values the components read are derived from
/// them, so that a long run never quantises a short wait.
/// </summary>
public sealed class FrameTime
{
    /// <summary>The step of every frame when the clock is fixed: replays, the headless host and tests.</summary>
    public const double FIXED_STEP = 1.0 / 60.0;

    /// <summary>Engine seconds since start, at the start of this frame; anything that compares times uses this.</summary>
    public double PreciseNow { get; private set; }

    /// <summary>Seconds the clock moved at the start of this frame.</summary>
    public double PreciseDelta { get; private set; }

    /// <summary>Seconds since the previous frame, as the components read them.</summary>
    public float DeltaTime => (float)PreciseDelta;

    /// <summary>Engine seconds since start, at the start of this frame, as the components read them.</summary>
    public float Now => (float)PreciseNow;

    /// <summary>Wall-clock seconds since start as the host measures them, unaffected by a fixed step.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Starts a frame: the clock moves by <paramref name="deltaSeconds"/> only when <paramref name="running"/>.</summary>
    internal void Advance(double deltaSeconds, double unscaledNow, bool running = true)
    {
        PreciseDelta = running ? deltaSeconds : 0;
        PreciseNow += PreciseDelta;
        UnscaledTime = unscaledNow;
        FrameCount++;
    }
}
