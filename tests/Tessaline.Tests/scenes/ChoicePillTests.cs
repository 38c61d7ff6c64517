/*
 * Checks that a pill's look follows the tint that other code gives it: the tests write a colour,
 * run frames so that ChoiceLook can react, and read back outline, fill and ink. Each test builds a
 * small canvas of its own instead of opening the atlas. The tint can arrive on the face, as in the
 * first test, or on the words, as in the second, and the two ways mark the chosen pill
 * differently.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

public class ChoicePillTests
{
    /// <summary>The tint the body switch and the animation panel give the chosen button.</summary>
    private static readonly Colour chosenTint = new(0, 150, 255, 255);

    [Fact]
    public void TestTheChosenPillIsFilledWithDarkWordsAndTheOtherOutlinedWithLightOnes()
    {
        // The harness opens the scene by the name it is registered under, and this callback then
        // builds it.
        var scenes = new SceneRegistry().Register("choice", scene =>
        {
            var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
            // The name is also the stem of the label's node, "Walk label", which AssertLook relies
            // on. The first pill ends at 20 + 120 = 140 and the second starts at 150, so they do
            // not overlap.
            canvas.Add(UiKit.ChoicePill("Walk", "Walk", UiKit.Corner.TopLeft, new Vector2(20, -20), new Vector2(120, 40), 17));
            canvas.Add(UiKit.ChoicePill("Run", "Run", UiKit.Corner.TopLeft, new Vector2(150, -20), new Vector2(120, 40), 17));
        });
        using var harness = new HeadlessHarness(scenes, "choice");
        var walk = harness.Get<Image>("Walk");
        var run = harness.Get<Image>("Run");

        // Neither chosen yet: both outlined.
        AssertLook(harness, "Walk", chosen: false);
        AssertLook(harness, "Run", chosen: false);

        // The second round swaps the roles, which shows that a pill once chosen goes back to its
        // outline when its colour turns white.
        foreach (var (chosen, other, name, otherName) in new[] { (walk, run, "Walk", "Run"), (run, walk, "Run", "Walk") })
        {
            chosen.Colour = chosenTint;
            other.Colour = Colour.White;
            harness.Frames();
            AssertLook(harness, name, chosen: true);
            AssertLook(harness, otherName, chosen: false);
        }
    }

    /// <summary>
    /// With tintOnLabel the outline works the other way round: the chosen pill gains one and the
    /// other has none, so AssertLook does not fit here.
    /// </summary>
    [Fact]
    public void TestWordsTintedChosenRingTheirFaceInCyanAndKeepTheirTint()
    {
        // Face and words are made outside the callback so that the test can tint and read them
        // directly.
        var face = UiKit.Pill();
        var words = UiKit.Text("Walk", 18);
        var scenes = new SceneRegistry().Register("choice", scene =>
        {
            var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
            var pill = canvas.Add(UiKit.Rect("Walk", UiKit.Corner.TopLeft, new Vector2(20, -20), new Vector2(120, 40), face));
            pill.Add(UiKit.Fill("Walk label", 0, words));
            pill.Attach(new ChoiceLook { face = face, label = words, tintOnLabel = true });
        });
        using var harness = new HeadlessHarness(scenes, "choice");

        Assert.Equal((0f, UiKit.PillColour), (face.Outline, face.Colour));
        words.Colour = chosenTint;
        harness.Frames();
        // The words must keep their tint, since it is what the look reads the choice from.
        Assert.Equal((ChoiceLook.OUTLINE, ChoiceLook.Chosen, chosenTint), (face.Outline, face.Colour, words.Colour));
        words.Colour = Colour.White;
        harness.Frames();
        Assert.Equal((0f, UiKit.PillColour), (face.Outline, face.Colour));
    }

    /// <summary>
    /// Holds for pills tinted on the face: chosen means no outline and dark ink, not chosen means
    /// an outline and white words.
    /// </summary>
    private static void AssertLook(HeadlessHarness harness, string name, bool chosen)
    {
        var face = harness.Get<Image>(name);
        var words = harness.Get<Label>(name + " label");
        Assert.Equal(chosen, harness.Get<ChoiceLook>(name).IsChosen);
        Assert.Equal(chosen ? 0f : ChoiceLook.OUTLINE, face.Outline);
        Assert.Equal(chosen ? ChoiceLook.ChosenInk : Colour.White, words.Colour);
    }
}
