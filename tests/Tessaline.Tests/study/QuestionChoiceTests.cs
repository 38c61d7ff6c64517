using Tessaline.Platform.Storage;
using Tessaline.Study;

namespace Tessaline.Tests.Study;

/// <summary>What a round asks first: the structures due again, the latest misses first, then the new, then the rest.</summary>
public sealed class QuestionChoiceTests
{
    private static readonly string[] on_screen = ["New 1", "Waiting long", "Missed", "New 2", "Due box 3", "Waiting short", "New 3"];

    /// <summary>Boxes in round 4: two structures due (one just missed), two still waiting, three never asked.</summary>
    private static LeitnerBoxes Boxes()
    {
        var settings = new SettingsStore();
        settings.SetInt(LeitnerBoxes.ROUNDS_KEY, 4);
        settings.SetString(LeitnerBoxes.BOXES_KEY, "3\t4\tDue box 3\n1\t4\tMissed\n5\t12\tWaiting long\n2\t5\tWaiting short\n1\t1\tNot on screen");
        return new LeitnerBoxes(settings);
    }

    [Fact]
    public void TestDueStructuresComeFirstLowestBoxFirstThenNewOnesThenTheSoonestDue()
    {
        var asked = QuestionChoice.Choose(on_screen, Boxes(), 20);

        Assert.Equal(["Missed", "Due box 3"], asked[..2]);
        Assert.Equal(["New 1", "New 2", "New 3"], asked[2..5].Order());
        Assert.Equal(["Waiting short", "Waiting long"], asked[5..]);
    }

    /// <summary>A short round keeps the due structures and fills up with new ones; what is not on screen is never asked.</summary>
    [Fact]
    public void TestAShortRoundTakesTheDueOnesAndOnlyStructuresOnScreen()
    {
        var asked = QuestionChoice.Choose(on_screen, Boxes(), 3);

        Assert.Equal(3, asked.Length);
        Assert.Equal(["Missed", "Due box 3"], asked[..2]);
        Assert.StartsWith("New", asked[2], StringComparison.Ordinal);
        Assert.Equal(asked, QuestionChoice.Choose(on_screen, Boxes(), 3));
        Assert.DoesNotContain("Not on screen", QuestionChoice.Choose(on_screen, Boxes(), 20));
    }
}
