/*
 * Checks how Workers runs work off the frame thread and hands the result back. Starter asks for
 * the work in its Start and notes in each Update whether the result has arrived, so its list shows
 * the frame of arrival. The headless host waits for unfinished work between frames, while plain
 * stepping, as in a window, goes on without it. Failed work leads to a warning and the failure
 * callback in place of the result.
 */
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

/// <summary>Work on a worker whose result the frame thread takes over at the start of a later frame.</summary>
public class WorkerJobsTests
{
    /// <summary>Starts the work on its first frame and records, each frame, whether the result had arrived by its update.</summary>
    private sealed class Starter(Func<string> work) : Component
    {
        /// <summary>
        /// Holds one entry per frame; null means that the result had not arrived by that update.
        /// </summary>
        public readonly List<string?> SeenByUpdate = new();
        public string? Result;
        public int ResultThread;
        public bool Failed;

        /// <summary>
        /// The first argument names the work for the warning if it fails. Of the two callbacks only
        /// one is called, and the thread id noted in the first shows where it ran.
        /// </summary>
        protected internal override void Start() => Engine.Workers.Run("reading the test", work, result =>
        {
            Result = result;
            ResultThread = Environment.CurrentManagedThreadId;
        }, () => Failed = true);

        protected internal override void Update() => SeenByUpdate.Add(Result);
    }

    /// <summary>
    /// No frame has run when this returns, so the work begins only once the caller runs the first
    /// one.
    /// </summary>
    private static (Engine Engine, Starter Starter) Started(Func<string> work)
    {
        var starter = new Starter(work);
        var engine = TestEngine.Load(scene => scene.Add(new Node("starter", starter)));
        return (engine, starter);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void TestTheHeadlessHostWaitsForTheWorkSoThatTheSecondFrameHasItWhateverItTakes(int milliseconds)
    {
        var (engine, starter) = Started(() =>
        {
            Thread.Sleep(milliseconds);
            return "read";
        });

        // Stops after two frames. The first starts the work and still sees null; the host then
        // waits, so the second sees the result even when the work takes 150 ms.
        new HeadlessHost().Run(engine, null, () => engine.Time.FrameCount >= 2);

        Assert.Equal(new string?[] { null, "read" }, starter.SeenByUpdate);
        Assert.Equal(Environment.CurrentManagedThreadId, starter.ResultThread);
        Assert.False(engine.Workers.Busy);
        Assert.False(starter.Failed);
    }

    [Fact]
    public void TestInAWindowTheFramesGoOnWhileTheWorkRunsAndTheResultArrivesAtAFrameStart()
    {
        // Holds the work back until the test opens it, so the three frames below are sure to run
        // while it is unfinished.
        using var gate = new ManualResetEventSlim();
        var (engine, starter) = Started(() =>
        {
            gate.Wait();
            return "read";
        });

        engine.Step(3);
        Assert.True(engine.Workers.Busy);
        gate.Set();
        // Opening the gate does not mean the work has ended. Waiting for its task makes sure that
        // the next frame finds the result, and the limit keeps a stuck worker from hanging the
        // test.
        SpinWait.SpinUntil(() => engine.Workers.Unfinished is null or { IsCompleted: true }, TimeSpan.FromSeconds(10));
        engine.Step();

        // The result is handed over at the start of the fourth frame, before that frame's update,
        // so the fourth entry already has it.
        Assert.Equal(new string?[] { null, null, null, "read" }, starter.SeenByUpdate);
    }

    [Fact]
    public void TestFailedWorkIsWarnedAboutByWhatItDidAndCallsTheFailureInstead()
    {
        var (engine, starter) = Started(() => throw new IOException("disk gone"));
        var warnings = new List<string>();
        engine.Log.Warned += warnings.Add;

        new HeadlessHost().Run(engine, null, () => engine.Time.FrameCount >= 2);

        Assert.True(starter.Failed);
        Assert.Null(starter.Result);
        // The warning joins the name given to Run with the exception's message, and it is raised
        // once.
        Assert.Equal("reading the test failed: disk gone", Assert.Single(warnings));
        // Failed work must not count as running, or a host that waits for it would never go on.
        Assert.False(engine.Workers.Busy);
    }
}
