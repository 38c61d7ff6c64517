using Tessaline.Monkey;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;

namespace Tessaline.Tests.Monkey;

/// <summary>
/// Random input on the atlas, headless: a short run of each seed, and the seeds (with as many steps) that once
/// found a fault, each kept so that the fault stays fixed.
/// </summary>
public sealed class MonkeyRunTests
{
    private static MonkeyRun Play(int seed, int steps)
    {
        // The shared cache is filled by the first harness on the atlas, while the others wait: an engine of its own
        // that loads the atlas meanwhile would write the same cache files at once.
        AtlasCache.Open().Dispose();
        var data = Directory.CreateTempSubdirectory("tessaline-monkey-");
        try
        {
            var host = new HeadlessHost();
            // Faults are contained and logged, as in the atlas, so that the run finds them in the log.
            var engine = Engine.Create(host, AtlasCache.Scenes(), new EngineOptions(data.FullName) { SettingsInMemory = true });
            var run = new MonkeyRun(seed, steps, inWindow: false, timesFrames: false);
            run.Play(host, engine);
            return run;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void AssertHeld(MonkeyRun run, int steps)
    {
        Assert.True(run.Findings.Count == 0, string.Join("\n", run.Findings.Select(f => $"after step {f.Step} ({f.Command}): {f.Rule}")));
        Assert.Equal(steps, run.StepsPlayed);
        Assert.True(run.Finished);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TestAShortRunHoldsEveryRule(int seed)
    {
        const int steps = 150;
        AssertHeld(Play(seed, steps), steps);
    }

    /// <summary>
    /// A search item naming a structure out of view crashed the program (3, 46); parent selection of a group
    /// not in view hid every structure (1, 190); the skin selected before a body switch came back lit (2, 257); a
    /// double tap while drawing tried to let the selection go and wrote to the hidden info bar (1, 283); the views
    /// menu sent the views panel away from under the organ panel, which stayed up with the full-screen flag clear,
    /// and drawing then opened over it, where its views failed on the hidden description panel (3, 432); a second
    /// press of the model animation view while the panel slid out brought the panel back and sent it away again,
    /// leaving the flag set with nothing up (2, 1311); a tooth pressed in drawing mode stayed lit with nothing
    /// selected (6, 871).
    /// </summary>
    [Theory]
    [InlineData(3, 46)]
    [InlineData(1, 190)]
    [InlineData(2, 257)]
    [InlineData(1, 283)]
    [InlineData(3, 432)]
    [InlineData(2, 1311)]
    [InlineData(6, 871)]
    public void TestASeedThatFoundAFaultNowHoldsEveryRule(int seed, int steps) => AssertHeld(Play(seed, steps), steps);

    [Fact]
    public void TestASeedPlaysTheSameStepsEveryTime()
    {
        Assert.Equal(Play(5, 60).Replay, Play(5, 60).Replay);
    }
}
