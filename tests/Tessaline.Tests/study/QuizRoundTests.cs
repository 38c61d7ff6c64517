/*
 * Plays quiz rounds in a headless atlas and checks the questions asked, the judging of answers,
 * the flashes and the boxes kept. The constructor puts the male body on screen; a test then opens
 * the quiz, may narrow its scope, starts a round and answers by tapping structures or clicking
 * names. QuizSetup gives the candidates before the start, QuizRound holds the questions and score
 * while its bar is in the scene, and a LeitnerBoxes built on the engine's settings shows what was
 * stored. The tests step the frames and seconds themselves, so the length of each wait decides
 * which phase of an answer the next checks see.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Study;

namespace Tessaline.Tests.Study;

/// <summary>The quiz on the male body: what a round asks, how it judges clicks, and what it keeps and sums up.</summary>
public sealed class QuizRoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a selection, an isolated muscle
    /// or a stored box is not carried to the next test through this field.
    /// </summary>
    private readonly HeadlessHarness harness = AtlasCache.Open();

    /// <summary>
    /// The male view is chosen and its camera glide finished first, so that a later check of a
    /// moving camera sees the glide its own test caused.
    /// </summary>
    public QuizRoundTests()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
    }

    public void Dispose() => harness.Dispose();

    private QuizSetup Setup => harness.Get<QuizSetup>("Canvas");

    /// <summary>
    /// Looked up by the bar's node at each use. Ending the round takes the bar out of the scene, so
    /// a test that reads the round afterwards must take the reference before that.
    /// </summary>
    private QuizRound Round => harness.Get<QuizRound>(QuizPanel.BAR);

    private kmain Controller => harness.Get<kmain>("Game");

    private void OpenQuiz()
    {
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click(QuizPanel.ENTRY + " entry");
        harness.Frames();
    }

    /// <summary>
    /// Waits out the double-tap window after the tap, so that the next input is not paired with
    /// this one.
    /// </summary>
    private void Select(string structure)
    {
        harness.TapNode(structure);
        Waits.LetDoubleTapWindowClose(harness);
    }

    /// <summary>
    /// Compares by material name: a flash or a light shows as a "Quiz ..." material, while a
    /// structure at rest in the naming test carries a material with its own name.
    /// </summary>
    private string MaterialOf(string structure) => harness.Get<Renderer>(structure).SharedMaterial!.Name;

    /// <summary>Isolating a muscle leaves it alone on screen, so it is all a round can ask; the whole body offers hundreds.</summary>
    [Fact]
    public void TestARoundAsksOnlyWhatIsOnScreen()
    {
        OpenQuiz();
        var wholeBody = Setup.Candidates();
        Assert.True(wholeBody.Length > 100, $"{wholeBody.Length} structures on screen");
        Assert.All(wholeBody, name => Assert.NotNull(harness.Scene.Find(name)));
        // The quiz is closed again so that the body can be tapped and the muscle isolated, then
        // reopened to gather its candidates afresh.
        harness.Click("Quiz close");

        Select("Biceps brachii (left)");
        harness.Click("Isolate");
        Waits.LetGlideEnd(harness);
        OpenQuiz();
        harness.Click(QuizPanel.START);
        harness.Frames();

        // With one candidate the round has one question, although a round started with the same
        // settings on the whole body has SHORT_ROUND of them.
        Assert.Equal(["Biceps brachii (left)"], Round.questions);
        Assert.Equal("Biceps brachii (left)", harness.LabelText(QuizPanel.PROMPT));
    }

    /// <summary>With a structure selected, a round can keep to its region or its system, of what is on screen.</summary>
    [Fact]
    public void TestTheRegionAndTheSystemOfTheSelectionNarrowTheRound()
    {
        Select("Biceps brachii (left)");
        OpenQuiz();
        // Candidates follows the scope chosen at the moment of the call, so this first call,
        // before a scope button is pressed, gives the widest set to compare with.
        var onScreen = Setup.Candidates();
        harness.Click(QuizPanel.REGION);
        var region = Setup.Candidates();
        harness.Click(QuizPanel.SYSTEM);
        var system = Setup.Candidates();

        var group = harness.Get<knowobjects>("Biceps brachii (left)").parentobject!;
        Assert.Contains("Biceps brachii (left)", region);
        // The region is judged by the same parent object, not by an equal name.
        Assert.All(region, name => Assert.Same(group, harness.Get<knowobjects>(name).parentobject));
        Assert.Equal(group.Name, harness.LabelText(QuizPanel.REGION + " label"));
        Assert.Equal("Muscle System", harness.LabelText(QuizPanel.SYSTEM + " label"));
        // The strict counts and the two subset checks below belong together: the counts show that
        // each scope leaves something out, the subsets that the narrower one adds nothing foreign.
        Assert.True(region.Length < system.Length && system.Length < onScreen.Length, $"{region.Length}, {system.Length}, {onScreen.Length}");
        Assert.Subset(onScreen.ToHashSet(), system.ToHashSet());
        Assert.Subset(system.ToHashSet(), region.ToHashSet());
        Assert.DoesNotContain(system, name => harness.Get<knowobjects>(name).parentobject!.Name.Contains("bones", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A structure missed in an earlier round is due again: the next round asks it first.</summary>
    [Fact]
    public void TestAStructureDueAgainIsAskedFirst()
    {
        OpenQuiz();
        // The last candidate is taken, so that a round merely following the candidates' order
        // would not ask it first.
        string due = Setup.Candidates()[^1];
        // A miss in round 0 puts the structure in box 1, due in round 1, and EndRound then moves
        // the count to 1. The second instance sees the miss because both work on the same
        // settings. Both calls come before the start, so the round finds the structure due.
        new LeitnerBoxes(harness.Engine.Settings).Record(due, hit: false);
        new LeitnerBoxes(harness.Engine.Settings).EndRound();
        harness.Click(QuizPanel.START);
        harness.Frames();

        Assert.Equal(due, Round.questions[0]);
        Assert.Equal(QuizSetup.SHORT_ROUND, Round.questions.Length);
        Assert.Equal(QuizSetup.SHORT_ROUND, Round.questions.Distinct().Count());
    }

    /// <summary>
    /// A hit flashes green and the next name comes; a miss flashes the clicked structure red, then selects and frames
    /// the right one before the next name. Both answers move the boxes, and ending the round sums it up.
    /// </summary>
    [Fact]
    public void TestAHitAndAMissAreShownCountedKeptAndSummedUp()
    {
        OpenQuiz();
        harness.Click(QuizPanel.START);
        harness.Frames();
        // Kept in a local because the names are still needed for the summary, after the bar and
        // its round have left the scene.
        var questions = Round.questions;

        harness.TapNode(questions[0]);
        harness.Frames(2);
        Assert.Equal("Quiz hit", MaterialOf(questions[0]));
        Assert.Equal((1, 1), (Round.score, Round.streak));
        harness.Seconds(QuizRound.FLASH_SECONDS + Waits.FRAME_MARGIN);
        Assert.False(Controller.selectedobj);
        Assert.NotEqual("Quiz hit", MaterialOf(questions[0]));
        Assert.Equal(questions[1], harness.LabelText(QuizPanel.PROMPT));

        // Skipping two leaves out the question already answered and the one now asked, so the tap
        // is surely a miss. The structure must also have a screen point, or there would be nothing
        // to tap.
        string wrong = questions.Skip(2).First(name => NodeLocator.ScreenPointOf(harness.Engine, harness.Node(name)) is not null);
        harness.TapNode(wrong);
        harness.Frames(2);
        Assert.Equal("Quiz miss", MaterialOf(wrong));
        Assert.Equal((1, 0), (Round.score, Round.streak));
        harness.Seconds(QuizRound.FLASH_SECONDS + Waits.FRAME_MARGIN);
        Assert.NotEqual("Quiz miss", MaterialOf(wrong));
        Assert.Equal(questions[1], Controller.objectname);
        Assert.Equal(Controller.Select_material!.Name, MaterialOf(questions[1]));
        Assert.True(harness.Get<SmoothOrbitViewchanger>(questions[1]).moving);
        // The flash time and a margin have already passed since the miss, so this remainder brings
        // the total to MISS_SECONDS plus the margin, just past the showing of the right structure.
        harness.Seconds(QuizRound.MISS_SECONDS - QuizRound.FLASH_SECONDS);
        Assert.False(Controller.selectedobj);
        Assert.Equal(questions[2], harness.LabelText(QuizPanel.PROMPT));
        Assert.StartsWith("Question 3 of 10   Score 1   Streak 0", harness.LabelText(QuizPanel.PROGRESS), StringComparison.Ordinal);

        // Read before the round ends, so the answers must have been stored as they were given. A
        // first hit lifts a new structure to box 2, a miss puts the asked one in box 1, and the
        // structure clicked by mistake gets no entry.
        var kept = new LeitnerBoxes(harness.Engine.Settings);
        Assert.Equal(2, kept.Of(questions[0])?.Box);
        Assert.Equal(1, kept.Of(questions[1])?.Box);
        Assert.Null(kept.Of(wrong));

        // Taken now because the lookup by the bar's node finds nothing once the round is ended.
        var round = Round;
        harness.Click("Quiz end");
        harness.Frames();
        Assert.False(round.running);
        Assert.Null(harness.Scene.Find(QuizPanel.BAR));
        Assert.Equal(1, new LeitnerBoxes(harness.Engine.Settings).Round);
        // The score counts against the two questions answered, not the ten in the round; the third
        // was still open when the round ended.
        Assert.Equal("Score 1 of 2", harness.LabelText("Quiz score"));
        Assert.Equal(questions[1], harness.LabelText(QuizPanel.Missed(1) + " label"));
        Assert.Null(harness.Scene.Find(QuizPanel.Missed(2)));

        harness.Click(QuizPanel.Missed(1));
        harness.Frames();
        Assert.Null(harness.Scene.Find(QuizPanel.SUMMARY));
        Assert.Equal(questions[1], Controller.objectname);
        Assert.True(harness.Get<SmoothOrbitViewchanger>(questions[1]).moving);
    }

    /// <summary>
    /// Naming: the asked structure is lit and framed, and offered among three names of its neighbours, one of its
    /// group; the right name turns green and scores, a wrong one turns red beside the right one in green.
    /// </summary>
    [Fact]
    public void TestNamingLightsTheStructureOffersNeighboursAndJudgesTheChosenName()
    {
        OpenQuiz();
        harness.Click(QuizPanel.NAME_IT);
        harness.Click(QuizPanel.START);
        harness.Frames();
        var round = Round;
        string first = round.questions[0];

        Assert.Equal("Quiz lit", MaterialOf(first));
        Assert.True(harness.Get<SmoothOrbitViewchanger>(first).moving);
        // Lighting the structure must not select it, although the camera frames it as it would a
        // selection.
        Assert.False(Controller.selectedobj);
        Assert.Equal("Which structure is lit?", harness.LabelText(QuizPanel.PROMPT));
        // The choice buttons are numbered from 1, while round.choices is indexed from 0; hence the
        // + 1 wherever an index is turned into a button below.
        var offered = Enumerable.Range(1, 4).Select(i => harness.LabelText(QuizPanel.Choice(i) + " label")).ToArray();
        Assert.Equal(round.choices, offered);
        Assert.Equal(4, offered.Distinct().Count());
        Assert.Contains(first, offered);
        var group = harness.Get<knowobjects>(first).parentobject;
        Assert.Contains(offered, name => name != first && harness.Get<knowobjects>(name).parentobject == group);
        var box = harness.Get<Renderer>(first).WorldBounds;
        foreach (var name in offered)
        {
            var other = harness.Get<Renderer>(name).WorldBounds;
            // The distance between two axis-aligned boxes: on each axis the positive separation,
            // or 0 where they overlap, then the length of the three. Boxes spanning 0 to 1 and 3
            // to 4 on x that overlap on y and z give (2, 0, 0), a gap of 2.
            float gap = System.Numerics.Vector3.Max(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Max(box.Min - other.Max, other.Min - box.Max)).Length();
            Assert.True(gap < 0.5f, $"{name} lies {gap} from {first}");
        }

        Waits.LetGlideEnd(harness);
        int right = Array.IndexOf(offered, first) + 1;
        harness.Click(QuizPanel.Choice(right));
        Assert.Equal((1, 1), (round.score, round.streak));
        Assert.Equal("Quiz hit", MaterialOf(first));
        Assert.Equal(QuizPanel.HIT, harness.Get<Tessaline.Platform.UI.Image>(QuizPanel.Choice(right)).Colour);
        harness.Seconds(QuizRound.FLASH_SECONDS + Waits.FRAME_MARGIN);
        Assert.Equal(first, MaterialOf(first));
        string second = round.questions[1];
        Assert.Equal("Quiz lit", MaterialOf(second));

        Waits.LetGlideEnd(harness);
        // Takes the first name that is not the right one: button 2 when the right name is on
        // button 1, otherwise button 1.
        int wrong = Array.FindIndex(round.choices, name => name != second) + 1;
        harness.Click(QuizPanel.Choice(wrong));
        Assert.Equal((1, 0), (round.score, round.streak));
        Assert.Equal([second], round.missed);
        Assert.Equal(QuizPanel.MISS, harness.Get<Tessaline.Platform.UI.Image>(QuizPanel.Choice(wrong)).Colour);
        Assert.Equal(QuizPanel.HIT, harness.Get<Tessaline.Platform.UI.Image>(QuizPanel.Choice(Array.IndexOf(round.choices, second) + 1)).Colour);
        Assert.Equal(1, new LeitnerBoxes(harness.Engine.Settings).Of(second)?.Box);

        // The round is ended straight after the miss, without waiting out the flash, so the end
        // itself has to give the structure its own material back and remove the choices.
        harness.Click("Quiz end");
        harness.Frames();
        Assert.Equal(second, MaterialOf(second));
        Assert.Null(harness.Scene.Find(QuizPanel.Choice(1)));
    }
}
