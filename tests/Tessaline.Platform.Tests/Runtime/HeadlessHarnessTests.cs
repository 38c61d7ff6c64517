/*
 * Checks the harness that drives an engine without a window: the length of its frames, its waits
 * by time or by condition, and its use of a given data directory. A Counter component in a
 * one-node scene counts updates, so the tests can tell exactly how many frames a wait took.
 */
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Storage;
using Tessaline.Platform.Testing;
using Tessaline.Platform.Tests.Storage;

namespace Tessaline.Platform.Tests.Runtime;

public class HeadlessHarnessTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public float LastDelta;

        protected internal override void Update()
        {
            Updates++;
            LastDelta = Time.DeltaTime;
        }
    }

    private static SceneRegistry CounterScene() => new SceneRegistry().Register("t", scene => scene.Add(new Node("Counter", new Counter())));

    [Theory]
    [InlineData(1.0 / 60, 30)]
    [InlineData(1.0 / 30, 15)]
    public void TestAHarnessRunsAtTheStepItWasMadeWith(double step, int framesForHalfASecond)
    {
        using var harness = new HeadlessHarness(CounterScene(), "t", new HarnessOptions(Step: step));
        var counter = harness.Get<Counter>("Counter");
        int before = counter.Updates;

        // Half a second at 1/60 s is 30 frames, and at 1/30 s it is 15; the difference from the
        // earlier count leaves out frames run before the wait.
        harness.Seconds(0.5f);

        Assert.Equal(framesForHalfASecond, counter.Updates - before);
        // The engine hands out the frame time as a float, so the step is narrowed before the two
        // are compared exactly.
        Assert.Equal((float)step, counter.LastDelta);
    }

    [Fact]
    public void TestUntilRunsFramesUntilTheConditionHoldsAndOtherwiseNamesIt()
    {
        using var harness = new HeadlessHarness(CounterScene(), "t");
        var counter = harness.Get<Counter>("Counter");

        // The count is exactly 10 afterwards, so the condition is looked at after each frame and
        // no further frame runs once it holds.
        harness.Until(() => counter.Updates >= 10, "ten updates", 1f);
        Assert.Equal(10, counter.Updates);

        // The time limit is six frames here, which run on from the ten above.
        var error = Assert.Throws<TimeoutException>(() => harness.Until(() => false, "the box turns blue", 0.1f));
        Assert.Contains("the box turns blue", error.Message);
        // 0.1 s of frames at 1/60 s.
        Assert.Equal(16, counter.Updates);
    }

    [Fact]
    public void TestAGivenDataDirectoryIsUsedAndKept()
    {
        using var folder = new TemporaryFolder();
        // The harness is disposed at the end of this block, before the file is looked for, which
        // shows that its clean-up spares a directory it was given.
        using (var harness = new HeadlessHarness(CounterScene(), "t", new HarnessOptions(DataDirectory: folder.Path)))
        {
            harness.Engine.Settings.SetInt("MF", 1);
            Assert.Equal(folder.Path, harness.Engine.DataDirectory);
        }

        Assert.True(File.Exists(folder.File(SettingsStore.FILE_NAME)));
    }
}
