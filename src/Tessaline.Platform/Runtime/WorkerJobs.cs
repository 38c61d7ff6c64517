namespace Tessaline.Platform.Runtime;

/// <summary>
/// Work run on a worker thread whose result is handed over on the frame thread, at the start of the first frame
/// after it ends, so that components never see it half done. A headless host waits for it before each frame
/// (see <see cref="Unfinished"/>), so that a replay meets the same frames however fast the machine is.
/// </summary>
public sealed class WorkerJobs
{
    private readonly List<(Task Work, Action Finish)> running = new();
    private readonly Action<string> warn;

    internal WorkerJobs(Action<string> warn) => this.warn = warn;

    /// <summary>
    /// Runs <paramref name="work"/> on a worker and later, on the frame thread, calls <paramref name="done"/> with
    /// its result, or warns and calls <paramref name="failed"/> when it threw.
    /// </summary>
    /// <param name="what">What the work does, for the warning: "reading the FeMale body".</param>
    public void Run<T>(string what, Func<T> work, Action<T> done, Action failed)
    {
        var task = Task.Run(work);
        running.Add((task, () =>
        {
            if (task.IsCompletedSuccessfully)
            {
                done(task.Result);
                return;
            }
            warn($"{what} failed: {task.Exception?.GetBaseException().Message}");
            failed();
        }));
    }

    /// <summary>Whether work has been started and its result not yet handed over.</summary>
    public bool Busy => running.Count > 0;

    /// <summary>The work still running, or null: what a host without a window waits for before a frame.</summary>
    internal Task? Unfinished => running.Count == 0 ? null : Task.WhenAll(running.Select(job => job.Work));

    /// <summary>
    /// Blocks until the work started so far has ended (a fault included), for a host that steps the clock by a
    /// fixed amount: its frames then meet the work's results at the same frame however busy the machine is.
    /// </summary>
    public void WaitForRunning()
    {
        // WhenAny never faults: a failed job is reported when its result is handed over.
        if (Unfinished is { } jobs) Task.WhenAny(jobs).Wait();
    }

    /// <summary>Hands the results of the work that has ended to its callers, in the order it was started.</summary>
    internal void FinishEnded()
    {
        for (int i = 0; i < running.Count;)
        {
            var (work, finish) = running[i];
            if (!work.IsCompleted)
            {
                i++;
                continue;
            }
            running.RemoveAt(i);
            finish();
        }
    }
}
