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

    public RoutineScheduler(FrameTime time) => this.time = time;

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

    public void Clear() => running.Clear();

    /// <summary>The routines step: resumes every routine whose wait other than end-of-frame is over.</summary>
    public void ResumeTimed() => ResumeWhere(routine => routine.Waiting switch
    {
        null => routine.YieldFrame < time.FrameCount,
        Wait.SecondsWait => time.Now >= routine.ResumeAt,
        IAsyncOperation operation => operation.IsDone,
        _ => false,
    });

    /// <summary>The last step of a frame: resumes routines that waited for the end of the frame.</summary>
    public void ResumeEndOfFrame() => ResumeWhere(routine => routine.Waiting is Wait.EndOfFrameWait);

    private void ResumeWhere(Func<Routine, bool> ready)
    {
        // Routines started or suspended during this pass wait for a later one.
        foreach (var routine in running.ToArray())
        {
            if (routine.IsRunning && ready(routine)) Advance(routine);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    private void Advance(Routine routine)
    {
        if (!routine.IsRunning) return;
        if (!routine.Body.MoveNext())
        {
            routine.IsRunning = false;
            return;
        }
        routine.Waiting = routine.Body.Current;
        routine.YieldFrame = time.FrameCount;
        if (routine.Waiting is Wait.SecondsWait seconds) routine.ResumeAt = time.Now + seconds.Duration;
    }
}
