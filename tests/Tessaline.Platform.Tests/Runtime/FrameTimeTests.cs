/*
 * Checks that engine time stays exact over long runs and moves only while a scene is loaded. The
 * clock is kept in double precision, and the tests set it far ahead, where float arithmetic would
 * be too coarse, to see that waits and tap intervals still come out right.
 */
using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;

namespace Tessaline.Platform.Tests.Runtime;

public class FrameTimeTests
{
    /// <summary>Where a warm start used to put the clock: a float resolves only 0.125 s there.</summary>
    private const double far_into_a_run = 1_626_286.875;

    [Fact]
    public void TestTheClockDoesNotDriftOverAnHour()
    {
        var time = new FrameTime();

        // 216,000 steps make an hour at 60 steps a second; an error in each addition would pile up
        // and show against the tolerance of a microsecond.
        for (int i = 0; i < 60 * 60 * 60; i++) time.Advance(FrameTime.FIXED_STEP, 0);

        Assert.Equal(3600.0, time.PreciseNow, 1e-6);
        Assert.Equal(216_000, time.FrameCount);
    }

    [Fact]
    public void TestAFrameWithoutASceneLeavesEngineTimeStill()
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", scene => scene.Add(new Node("n"))));

        // Frames are counted even without a scene, but they add no time. After two more with a
        // scene the count is 7, while the clock shows only 2/64 s.
        engine.Step(frames: 5);
        Assert.Equal((0.0, 0f, 5L), (engine.Time.PreciseNow, engine.Time.DeltaTime, engine.Time.FrameCount));

        engine.Scenes.LoadNow("t");
        engine.Step(frames: 2);
        Assert.Equal((2.0 * TestEngine.STEP, TestEngine.STEP, 7L), (engine.Time.PreciseNow, engine.Time.DeltaTime, engine.Time.FrameCount));
    }

    [Theory]
    [InlineData(0.2, 12)]
    [InlineData(0.3, 18)]
    [InlineData(0.5, 30)]
    public void TestAReplayWaitFarIntoARunTakesItsExactFrames(double seconds, int frames)
    {
        using var harness = new HeadlessHarness(new SceneRegistry().Register("t", scene => scene.Add(new Node("n"))), "t");
        // Jumps the clock ahead in one frame; the count is read afterwards so that this frame is
        // not part of the wait.
        harness.Engine.Time.Advance(far_into_a_run, 0);
        long before = harness.Engine.Time.FrameCount;

        harness.Seconds((float)seconds);

        Assert.Equal(frames, harness.Engine.Time.FrameCount - before);
    }

    [Fact]
    public void TestTheDoubleTapIntervalHoldsFarIntoARun()
    {
        // 0.41 s between release and press: no double tap, though in float the two times would round 0.375 s apart.
        var input = new InputState();
        var at = new Vector2(100, 100);
        input.Queue(new PointerEvent(0, PointerAction.Down, at));
        // Each queued event gets the time of the frame that takes it up, so every event needs a
        // BeginFrame of its own.
        input.BeginFrame(far_into_a_run);
        input.Queue(new PointerEvent(0, PointerAction.Up, at));
        input.BeginFrame(far_into_a_run + 0.07);
        input.Queue(new PointerEvent(0, PointerAction.Down, at));
        // As floats, the release at ...286.945 would round to 287 and this press at ...287.355 to
        // 287.375.
        input.BeginFrame(far_into_a_run + 0.48);

        Assert.Equal(1, input.GetTouch(0).TapCount);
    }
}
