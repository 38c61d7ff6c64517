using System.Collections;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Routines;

/// <summary>
/// Runs timed routines on the frame loop: next-frame, seconds and asynchronous-operation waits resume in the
/// routines step after the updates; end-of-frame waits resume at the very end of the frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly FrameTime time;
    private readonly List<Routine> running = new();
    private readonly List<Routine> pass = new();

    private readonly Faults faults;

    public RoutineScheduler(FrameTime time, Faults faults)
    {
        this.time = time;
        this.faults = faults;
    }

    public int Count => running.Count;

    /// <summary>Starts <paramref name="body"/> and runs it at once up to its first wait.</summary>
    public Routine Start(Component owner, string name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops all routines of <paramref name="owner"/> started under <paramref name="name"/>.</summary>
    public void Stop(Component owner, string name)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner && routine.Name == name) routine.IsRunning = false;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner) routine.IsRunning = false;
        }
    }

    /// <summary>Stops the routines of every component on <paramref name="node"/> (a node that goes inactive).</summary>
    public void StopAllOn(Node node)
    {
        foreach (var routine in running)
        {
            if (routine.Owner.Node == node) routine.IsRunning = false;
        }
    }

    /// <summary>Ends every routine, also one in the middle of a resume pass (a scene swap from inside a routine).</summary>
    public void Clear()
    {
        foreach (var routine in running) routine.IsRunning = false;
        running.Clear();
    }

    /// <summary>The routines step: resumes every routine whose wait other than end-of-frame is over.</summary>
    public void ResumeTimed() => ResumeWhere(endOfFrame: false);

    /// <summary>The last step of a frame: resumes routines that waited for the end of the frame.</summary>
    public void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private bool IsReady(Routine routine, bool endOfFrame) => routine.Waiting switch
    {
        Wait.EndOfFrameWait => endOfFrame,
        _ when endOfFrame => false,
        Wait.SecondsWait => time.PreciseNow >= routine.ResumeAt,
        IAsyncOperation operation => operation.IsDone,
        // null, and anything else (a habitual "yield return 0"), waits for the next frame rather than for ever.
        _ => routine.YieldFrame < time.FrameCount,
    };

    private void ResumeWhere(bool endOfFrame)
    {
        if (running.Count == 0) return;
        // Routines started or suspended during this pass wait for a later one; the copy is reused every frame.
        pass.Clear();
        pass.AddRange(running);
        foreach (var routine in pass)
        {
            if (routine.IsRunning && IsReady(routine, endOfFrame)) Advance(routine);
        }
        pass.Clear();
        running.RemoveAll(routine => !routine.IsRunning);
    }

    private void Advance(Routine routine)
    {
        if (!routine.IsRunning) return;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e) when (faults.Report(routine.Owner, e))
        {
            more = false;
        }
        if (!more)
        {
            routine.IsRunning = false;
            return;
        }
        routine.Waiting = routine.Body.Current;
        routine.YieldFrame = time.FrameCount;
        if (routine.Waiting is Wait.SecondsWait seconds) routine.ResumeAt = time.PreciseNow + seconds.Duration;
    }
}
