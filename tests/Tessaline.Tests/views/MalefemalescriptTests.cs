/*
 * Exercises the body switch and the smaller buttons around it on the scene built by OpenLayers.
 * Each test opens its own harness, calls the component's methods directly and then reads node
 * activity, tints, layer flags, the log or stored settings. Some effects are immediate, while
 * others arrive with a later frame or after a delay, so the tests step time with Frames or Seconds
 * between a call and its assertion. Nodes that only one test needs are added through the
 * OpenLayers callback, before the scene starts.
 */
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;
using static Tessaline.Tests.Views.LayerFixture;

namespace Tessaline.Tests.Views;

public class MalefemalescriptTests
{
    /// <summary>
    /// The tint expected on the selected body's button; the pair button also takes it when toggled
    /// off and after its refresh.
    /// </summary>
    private static readonly Colour chosen = new(0, 150, 255, 255);

    /// <summary>
    /// Each letter of the first argument is one call, made in order: M and F are the full switches,
    /// and any other letter is the lighter Maleselectview. The last body chosen decides everything
    /// except nervousGroup2, which depends on the path.
    /// </summary>
    [Theory]
    [InlineData("F", false, true, false, true, 2)]
    [InlineData("M", true, false, true, false, 1)]
    [InlineData("FM", true, false, true, false, 1)]
    [InlineData("MF", false, true, false, false, 2)]
    [InlineData("S", true, false, true, false, 1)]
    public void TestEachSwitchPointsTheLayersAtItsBodyTintsItsButtonAndStoresIt(
        string switches, bool male, bool muscleGroup2, bool muscleGroup3, bool nervousGroup2, int stored)
    {
        using var harness = OpenLayers();
        var body = harness.Get<Malefemalescript>("MF");
        // Group 2 of the bone button starts on so that a case can show who clears it. F alone
        // leaves it true; M clears it, and a following F does not turn it back on, so "MF" expects
        // false where "F" expects true.
        Layer(harness, BONES).onjname_2_ = true;
        Layer(harness, BONES).objname2 = BONE_LIST;
        foreach (char step in switches)
        {
            if (step == 'M') body.M();
            else if (step == 'F') body.F();
            else body.Maleselectview();
        }

        Assert.Equal(male ? 1 : 2, body.mf);
        Assert.Equal(male, body.Male!.ActiveSelf);
        Assert.Equal(!male, body.FeMale!.ActiveSelf);
        Assert.Equal((muscleGroup2, muscleGroup3), (Layer(harness, MUSCLES).onjname_2_, Layer(harness, MUSCLES).onjname_3_));
        Assert.Equal(nervousGroup2, Layer(harness, BONES).onjname_2_);
        Assert.Equal(male ? chosen : Colour.White, body.mi!.Colour);
        Assert.Equal(male ? Colour.White : chosen, body.fi!.Colour);
        Assert.Equal(stored, harness.Engine.Settings.GetInt(Malefemalescript.SETTINGS_KEY));
    }

    [Fact]
    public void TestTheSetsFollowTheChosenBodyFromTheNextFrameOnAndComeBackIfSwitchedOff()
    {
        using var harness = OpenLayers();
        var body = harness.Get<Malefemalescript>("MF");

        body.F();
        // Right after F the muscle sets are still the male ones; the swap shows only once a frame
        // has run.
        Assert.True(body.Malemasal!.ActiveSelf);
        Assert.False(body.FeMalemasal!.ActiveSelf);
        harness.Frames();
        Assert.Equal((false, true, false, true), (body.Malemasal.ActiveSelf, body.FeMalemasal.ActiveSelf, body.maleoegan!.ActiveSelf, body.femalorgan!.ActiveSelf));
        Assert.Same(body.s2, body.male_fe_oganicon_levelpan!.Sprite);

        // Turning the chosen set off by hand lasts only until the next frame, which activates it
        // again.
        body.FeMalemasal.SetActive(false);
        harness.Frames();
        Assert.True(body.FeMalemasal.ActiveSelf);

        // Zero is neither body (1 is male, 2 is female), so the per-frame upkeep leaves the set
        // off.
        body.mf = 0;
        body.FeMalemasal.SetActive(false);
        harness.Frames();
        Assert.False(body.FeMalemasal.ActiveSelf);
    }

    [Theory]
    [InlineData("F")]
    [InlineData("M")]
    public void TestASwitchRefreshesTheLayersAtOnceAndAgainThreeSecondsLater(string operation)
    {
        using var harness = OpenLayers();
        var body = harness.Get<Malefemalescript>("MF");
        // Runs frames before counting, so that "OK" lines logged while the scene settles fall into
        // the baseline.
        harness.Frames();
        int Refreshes() => harness.Log.Count(line => line == "OK");
        int before = Refreshes();

        // GetMethod finds public methods by name, so renaming M or F breaks this test at run time
        // and not at compile time.
        typeof(Malefemalescript).GetMethod(operation)!.Invoke(body, null);
        Assert.Equal(before + 1, Refreshes());
        // Stops one margin short of the delay; the next step adds two margins and so ends one
        // margin past it, which pins the second refresh between the two points.
        harness.Seconds(Malefemalescript.REFRESH_DELAY - Waits.FRAME_MARGIN);
        Assert.Equal(before + 1, Refreshes());
        harness.Seconds(2 * Waits.FRAME_MARGIN);
        Assert.Equal(before + 2, Refreshes());
    }

    [Fact]
    public void TestTheSwitchShowsTheFullListAgainButTheLighterSwitchKeepsTheSelection()
    {
        using var harness = OpenLayers();
        var body = harness.Get<Malefemalescript>("MF");
        Select(harness, "Biceps");
        // Isolating Biceps deactivates Triceps, which gives the full switch below something to
        // undo.
        Controller(harness).kisole();
        Assert.False(harness.Scene.FindAnyNode("Triceps")!.ActiveSelf);
        Layer(harness, BONES).objname2 = BONE_LIST;

        // The lighter switch keeps the selection but still rewrites the bone button's second
        // group; only F afterwards drops the selection and brings Triceps back.
        body.Maleselectview();
        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.Equal("", Layer(harness, BONES).objname2);

        body.F();
        Assert.Equal("", Controller(harness).objectname);
        Assert.True(harness.Scene.FindAnyNode("Triceps")!.ActiveSelf);
    }

    [Fact]
    public void TestTheTwoStateButtonHidesOneNodeShowsTheOtherAndLightsUp()
    {
        using var harness = OpenLayers(scene =>
        {
            var shown = scene.Add(new Node("Shown", new Image()));
            var hidden = scene.Add(new Node("Hidden one", new Image()));
            hidden.SetActive(false);
            scene.Add(new Node("Switch", new Image(), new Malefemale { hideobject = shown, ActivateObject = hidden }));
        });

        harness.Get<Malefemale>("Switch").getclick();

        // FindAnyNode also returns inactive nodes, so the node can be looked up after it was
        // hidden.
        var shown = harness.Scene.FindAnyNode("Shown")!;
        Assert.False(shown.ActiveSelf);
        Assert.Equal(new Colour(0, 0, 0, 1), shown.GetComponent<Image>()!.Colour);
        Assert.True(harness.Scene.FindAnyNode("Hidden one")!.ActiveSelf);
        Assert.Equal(new Colour(1, 235f / 255, 4f / 255, 1), harness.Get<Image>("Switch").Colour);
    }

    [Fact]
    public void TestThePairButtonTogglesBothNodesAndItsRefreshLeavesTheHiddenTint()
    {
        var idle = new Colour(0.5f, 0.5f, 0.5f);
        using var harness = OpenLayers(scene =>
        {
            // Both nodes are set up opposite to what the first assertion expects, which shows that
            // starting the component turns First on and Second off.
            var first = scene.Add(new Node("First"));
            first.SetActive(false);
            var second = scene.Add(new Node("Second"));
            scene.Add(new Node("Pair", new Image(), new male_femaleLavel { m_f = first, xray = second, c = idle }));
        });
        var pair = harness.Get<male_femaleLavel>("Pair");
        bool Shown(string name) => harness.Scene.FindAnyNode(name)!.ActiveSelf;
        Assert.Equal((true, false, 1, idle), (Shown("First"), Shown("Second"), pair.click, pair.i!.Colour));

        // A click gives both nodes the same state and does not invert each one: from on and off,
        // the first click turns both off with click at 0, and the next turns both on with click at
        // 1.
        pair._click();
        Assert.Equal((false, false, 0, chosen), (Shown("First"), Shown("Second"), pair.click, pair.i.Colour));
        pair._click();
        Assert.Equal((true, true, 1, idle), (Shown("First"), Shown("Second"), pair.click, pair.i.Colour));

        // Refresh changes the tint alone; click stays 1 and the nodes stay on, so the next click
        // still hides both.
        pair.refresh();
        Assert.Equal((true, true, 1, chosen), (Shown("First"), Shown("Second"), pair.click, pair.i.Colour));
        pair._click();
        Assert.Equal((false, false), (Shown("First"), Shown("Second")));
    }

    [Fact]
    public void TestTheRestoreButtonGivesTheLooksBackWithoutActivatingNodes()
    {
        using var harness = OpenLayers(scene => scene.Add(new Node("Restore", new malescriptforactive
        {
            parentchild = Structures.Select(s => scene.FindAnyNode(s)!).ToArray(),
        })));
        Select(harness, "Biceps");
        Controller(harness).hide();
        Select(harness, "Triceps");
        Controller(harness).fadeobj();
        // Deltoid is switched off directly, not through the controller, so its look must still end
        // in "inactive" after the restore.
        harness.Scene.FindAnyNode("Deltoid")!.SetActive(false);

        harness.Get<malescriptforactive>("Restore").click();

        Assert.Equal("Biceps normal code 0", Look(harness, "Biceps"));
        Assert.Equal("Triceps normal code 0", Look(harness, "Triceps"));
        Assert.Equal("Deltoid normal code 0 inactive", Look(harness, "Deltoid"));
    }
}
