/*
 * Checks when routines resume and what ends them. The constructor loads one node with a Recorder,
 * runs frame 1 and clears the log, so a routine started at the top of a test begins in frame 1 and
 * runs to its first yield at once. The tests then step the engine and compare the log, mostly
 * filtered through Routines(), with the frame numbers the routines wrote. The helpers share owner
 * and log, and xUnit makes a new instance of the class for each test case.
 */
using System.Collections;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Routines;

public class RoutineSchedulerTests
{
    private readonly List<string> log = new();
    private Recorder owner = null!;
    private readonly Engine engine;

    public RoutineSchedulerTests()
    {
        engine = TestEngine.Load(scene => scene.Add(new Node("owner", owner = new Recorder("o", log))));
        engine.Step();
        log.Clear();
    }

    private IEnumerator Waits(float seconds, string label)
    {
        owner.Write($"{label} from {owner.Frame}");
        yield return Wait.Seconds(seconds);
        owner.Write($"{label} at {owner.Frame}");
    }

    [Theory]
    // Started in frame 1 at 1/64 s: 0.25 s later is exactly frame 17; 0.26 s later falls inside frame 18.
    [InlineData(0.25f, 17)]
    [InlineData(0.26f, 18)]
    [InlineData(0f, 2)]
    [InlineData(1f / 64, 2)]
    public void TestSecondsWaitResumesOnTheFirstFrameAtOrAfterTheTime(float seconds, int frame)
    {
        owner.StartRoutine("w", Waits(seconds, "w"));

        engine.Step(40);

        Assert.Equal(new[] { "o.w from 1", $"o.w at {frame}" }, Routines());
    }

    [Fact]
    public void TestSecondsWaitWithSixtyFramesASecond()
    {
        owner.StartRoutine("w", Waits(0.5f, "w"));

        // Half a second is 30 frames of 1/60 s, so the routine resumes in frame 1 + 30 = 31;
        // rounding in the clock must not push it to 32.
        engine.Step(40, 1f / 60);

        Assert.Equal("o.w at 31", Routines().Last());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData("frame")]
    public void TestAnythingButAWaitResumesNextFrame(object? yielded)
    {
        IEnumerator Body()
        {
            yield return yielded;
            owner.Write($"at {owner.Frame}");
            yield return yielded;
            owner.Write($"at {owner.Frame}");
        }

        owner.StartRoutine("r", Body());
        engine.Step(3);

        Assert.Equal(new[] { "o.at 2", "o.at 3" }, Routines());
    }

    [Fact]
    public void TestAsyncOperationResumesInTheRoutinesStepOnceDone()
    {
        var operation = new ManualOperation();
        owner.StartRoutine("op", AwaitOperation(operation));
        engine.Step(3);
        Assert.Empty(Routines());

        log.Clear();
        // The flag is set during frame 5's updates; routines run after those, so the wait ends in
        // that same frame, before LateUpdate.
        owner.OnUpdate = _ => operation.IsDone = true;
        engine.Step();

        Assert.Equal(new[] { "o.Update", "o.done in 5", "o.LateUpdate", "o.PostRender" }, log);
    }

    private IEnumerator AwaitOperation(IAsyncOperation operation)
    {
        yield return operation;
        owner.Write($"done in {owner.Frame}");
    }

    private sealed class ManualOperation : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1f : 0f;
    }

    [Fact]
    public void TestStopRoutinesStopsEveryInstanceOfThatNameOnly()
    {
        owner.StartRoutine("blink", Waits(0.5f, "first"));
        owner.StartRoutine("blink", Waits(0.5f, "second"));
        owner.StartRoutine("other", Waits(0.5f, "other"));

        // Both blink routines end here, before their second entry; the third waits 0.5 * 64 = 32
        // frames and resumes in frame 33.
        owner.StopRoutines("blink");
        engine.Step(40);

        Assert.Equal(new[] { "o.first from 1", "o.second from 1", "o.other from 1", "o.other at 33" }, Routines());
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void TestRoutinesOfANodeThatGoesInactiveEndForGood()
    {
        owner.StartRoutine("w", Waits(0.25f, "w"));
        owner.Node.SetActive(false);
        engine.Step(5);
        owner.Node.SetActive(true);

        // Forty frames go well past the 16 the wait needed, so a routine that was merely paused
        // would show up here.
        engine.Step(40);

        Assert.Equal(new[] { "o.w from 1" }, Routines());
    }

    [Fact]
    public void TestASecondWindowStartedInsideTheFirstEndsOnItsOwnSchedule()
    {
        int open = 0;
        IEnumerator Window(string label)
        {
            open++;
            owner.Write($"{label} opens {owner.Frame}");
            yield return Wait.Seconds(0.5f);
            open--;
            owner.Write($"{label} closes {owner.Frame}");
        }

        owner.StartRoutine("window", Window("first"));
        engine.Step(16);
        owner.StartRoutine("window", Window("second"));
        // The first 16 steps lead from frame 1 to 17, and these 15 to 32, one short of the first
        // window's end at 33; the second, opened at 17, ends at 17 + 32 = 49.
        engine.Step(15);
        Assert.Equal(2, open);

        engine.Step();
        Assert.Equal(1, open);
        engine.Step(16);

        Assert.Equal(0, open);
        Assert.Equal(new[] { "o.first opens 1", "o.second opens 17", "o.first closes 33", "o.second closes 49" }, Routines());
    }

    /// <summary>
    /// Drops the component's step entries; the "Update" suffix also catches LateUpdate, so a
    /// routine's own entries must not end in either suffix.
    /// </summary>
    private IEnumerable<string> Routines() => log.Where(e => !e.EndsWith("Update") && !e.EndsWith("PostRender"));
}
