namespace Tessaline.Platform.Routines;

/// <summary>What a timed routine yields to suspend itself. Yielding null, or any value that is not a wait, waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes on the first frame at least <paramref name="seconds"/> of engine time later.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes at the end of the current frame, after the interface has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class EndOfFrameWait : Wait;
}

/// <summary>Work that finishes over several frames; a routine that yields it resumes once it is done.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1, reflecting the work done so far.</summary>
    float Progress { get; }
}
