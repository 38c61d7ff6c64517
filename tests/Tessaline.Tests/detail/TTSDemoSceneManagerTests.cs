/*
 * Checks the speech toggles of the atlas's canvas: the requests they make to the speech service,
 * their icon tints and the menus they close. A test opens an atlas scene, works the toggles by
 * their button methods and selects structures by tapping. The request log only grows, so a test
 * that cares about one action notes its length first and skips that many entries, or reads the
 * last one.
 */
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Detail;

public class TTSDemoSceneManagerTests
{
    private static readonly Colour cyan = new(0, 1, 1, 1);

    [Fact]
    public void TestTheSpeechServiceStartsInAmericanEnglishWithBothTogglesOff()
    {
        using var harness = Open();
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");

        Assert.Equal(new[] { "speech init en-US" }, harness.Requests.Requests);
        Assert.False(speech.Audio_speak);
        Assert.False(speech.Audio_objectname);
    }

    [Fact]
    public void TestTheDescriptionButtonReadsTheDescriptionAndThenStopsIt()
    {
        using var harness = Open();
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        harness.TapNode("Biceps");
        // Counted after the tap, which fills the label that play reads, so the log from here on
        // holds the two button presses alone.
        int before = harness.Requests.Requests.Count;

        speech.play();
        Assert.True(speech.Audio_speak);
        Assert.Equal(cyan, harness.Get<Image>("Audioicon").Colour);

        speech.play();
        Assert.False(speech.Audio_speak);
        Assert.Equal(speech.c, harness.Get<Image>("Audioicon").Colour);
        Assert.Equal(new[] { "speech speak About the Biceps", "speech stop" }, harness.Requests.Requests.Skip(before));
    }

    [Fact]
    public void TestTheNameButtonClosesTheMenusEvenWhenItSwitchesNamesOff()
    {
        using var harness = Open();
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        speech.play_objectname();
        Assert.True(speech.Audio_objectname);
        Assert.Equal(cyan, harness.Get<Image>("audio_obj").Colour);
        // The menus are set only after the first press, so finding them closed below is the work
        // of the press that switches names off.
        harness.Get<Animator>("popup menu").SetBool("back", true);
        harness.Get<viewpanhide>("SideMenuInOut").hidek();

        speech.play_objectname();

        Assert.False(speech.Audio_objectname);
        Assert.Equal(speech.c, harness.Get<Image>("audio_obj").Colour);
        Assert.False(Back(harness, "popup menu"));
        Assert.False(Back(harness, "SideMenuInOut"));
        Assert.False(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
        Assert.True(Back(harness, "home"));
        Assert.Equal("speech stop", harness.Requests.Requests[^1]);
    }

    [Fact]
    public void TestWithNamesOnEachSelectionCutsOffThePreviousName()
    {
        using var harness = Open();
        harness.Get<TTSDemoSceneManager>("Canvas").play_objectname();
        int before = harness.Requests.Requests.Count;

        harness.TapNode("Biceps");
        // Without this wait the second tap could count as part of a double tap.
        Waits.LetDoubleTapWindowClose(harness);
        harness.TapNode("Triceps");

        // A stop comes before the first name too, though nothing was being said: two selections,
        // two pairs, four requests.
        Assert.Equal(new[] { "speech stop", "speech speak Biceps", "speech stop", "speech speak Triceps" }, harness.Requests.Requests.Skip(before));
    }
}
