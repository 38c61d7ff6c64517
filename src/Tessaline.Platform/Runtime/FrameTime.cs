namespace Tessaline.Platform.Runtime;

/// <summary>The engine's clock as the components read it. Advanced once at the start of every frame.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Engine seconds since start, at the start of this frame.</summary>
    public float Now { get; private set; }

    /// <summary>The clock summed in double, so that waits do not drift as a float sum would over a long run.</summary>
    internal double PreciseNow { get; private set; }

    /// <summary>Wall-clock seconds since start as the host measures them, unaffected by a fixed step.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaSeconds, float unscaledNow)
    {
        DeltaTime = deltaSeconds;
        PreciseNow += deltaSeconds;
        Now = (float)PreciseNow;
        UnscaledTime = unscaledNow;
        FrameCount++;
    }
}
