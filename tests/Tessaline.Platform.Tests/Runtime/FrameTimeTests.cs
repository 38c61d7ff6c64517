/*
 * Advances the clock by 60 * 60 * 60 = 216,000 steps of 1/60 s, enough for accumulated rounding
 * error to show.
 */
using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Tests.Runtime;

public class FrameTimeTests
{
    [Fact]
    public void TestTheClockDoesNotDriftOverAnHour()
    {
        var time = new FrameTime();

        for (int i = 0; i < 60 * 60 * 60; i++) time.Advance(1f / 60, 0);

        Assert.Equal(3600f, time.Now, 0.01f);
        Assert.Equal(216_000, time.FrameCount);
    }
}
