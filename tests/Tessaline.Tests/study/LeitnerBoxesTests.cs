using Tessaline.Platform.Storage;
using Tessaline.Study;

namespace Tessaline.Tests.Study;

/// <summary>The spaced-repetition boxes: how answers move a structure, and what the settings file keeps of them.</summary>
public sealed class LeitnerBoxesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-boxes-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsStore Store() => new(folder, warning => Assert.Fail(warning));

    /// <summary>Each hit climbs a box and waits longer, up to the last box; a miss drops to the first box, due the next round.</summary>
    [Theory]
    [InlineData("h", 2, 1)]
    [InlineData("hh", 3, 2)]
    [InlineData("hhh", 4, 4)]
    [InlineData("hhhhhh", 5, 8)]
    [InlineData("m", 1, 1)]
    [InlineData("hhhm", 1, 1)]
    [InlineData("mh", 2, 1)]
    public void TestAnswersMoveTheBoxAndTheWait(string answers, int box, int wait)
    {
        var boxes = new LeitnerBoxes(Store());
        boxes.EndRound();
        boxes.EndRound();
        foreach (char answer in answers) boxes.Record("Deltoid (left)", answer == 'h');

        Assert.Equal(new LeitnerBoxes.Entry(box, 2 + wait), boxes.Of("Deltoid (left)"));
        for (int round = 0; round < wait; round++)
        {
            Assert.False(boxes.IsDue("Deltoid (left)"), $"due after {round} rounds");
            boxes.EndRound();
        }
        Assert.True(boxes.IsDue("Deltoid (left)"));
    }

    /// <summary>A fresh store on the same folder, as after a restart, reads every box and the round count back.</summary>
    [Fact]
    public void TestBoxesAndRoundsAreReadBackFromTheSettingsFile()
    {
        var boxes = new LeitnerBoxes(Store());
        boxes.Record("Biceps brachii (left)", hit: false);
        boxes.EndRound();
        boxes.Record("Flexor digitorum superficialis (right)", hit: true);
        boxes.Record("Flexor digitorum superficialis (right)", hit: true);

        var again = new LeitnerBoxes(Store());

        Assert.Equal(1, again.Round);
        Assert.Equal(new LeitnerBoxes.Entry(1, 1), again.Of("Biceps brachii (left)"));
        Assert.True(again.IsDue("Biceps brachii (left)"));
        Assert.Equal(new LeitnerBoxes.Entry(3, 3), again.Of("Flexor digitorum superficialis (right)"));
        Assert.False(again.IsDue("Flexor digitorum superficialis (right)"));
        Assert.Null(again.Of("Sartorius (left)"));
    }

    /// <summary>Lines spoiled by hand are dropped, leaving those structures new, and the good lines are kept.</summary>
    [Fact]
    public void TestDamagedLinesAreDroppedAndTheRestKept()
    {
        var settings = Store();
        settings.SetString(LeitnerBoxes.BOXES_KEY, "2\t5\tSartorius (left)\nnine\t1\tSoleus\n7\t1\tGracilis\n3\t\n1\t2\t\nnot a line");

        var boxes = new LeitnerBoxes(settings);

        Assert.Equal(new LeitnerBoxes.Entry(2, 5), boxes.Of("Sartorius (left)"));
        Assert.Null(boxes.Of("Soleus"));
        Assert.Null(boxes.Of("Gracilis"));
    }
}
