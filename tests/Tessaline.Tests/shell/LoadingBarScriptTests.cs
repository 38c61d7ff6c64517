/*
 * Runs the loading screen in a headless harness and checks when the load starts, what the bar and
 * label show, and when the target scene takes over. Open registers the loading scene beside a
 * target whose build is driven by a HeldBuild. The test keeps that object, moves time past the
 * pause, changes Progress or Finish and then steps frames so that the engine sees the change. The
 * last two tests need no held build: one checks the percentage text alone, the other the
 * application's own registry.
 */
using System.Globalization;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Tests.Shell;

public class LoadingBarScriptTests
{
    private const string target = "Target";

    /// <summary>A scene whose build reports whatever progress the test holds, until the test lets it finish.</summary>
    private sealed class HeldBuild
    {
        /// <summary>
        /// Read again at each step of the build, so a change made by the test shows at the next
        /// step. It is on the engine's scale, where 0.9 is the whole build.
        /// </summary>
        public float Progress;
        public bool Finish;

        /// <summary>
        /// An iterator, so nothing here runs until the load enumerates it. While Finish is false it
        /// never ends, which keeps the load under way; the root is added only after that, so
        /// finding it proves that the build completed.
        /// </summary>
        public IEnumerable<float> Build(Scene scene, SceneBuildContext context)
        {
            while (!Finish) yield return Progress;
            scene.Add(new Node("Target root"));
        }
    }

    private static HeadlessHarness Open(HeldBuild build) => new(new SceneRegistry()
        .Register(LoadingScene.NAME, new LoadingScene(target).Build)
        .Register(target, build.Build), LoadingScene.NAME);

    private static LoadingBarScript Script(HeadlessHarness harness) => harness.Get<LoadingBarScript>("Loading scene");

    private static Slider Bar(HeadlessHarness harness) => Script(harness).sliderBar!;

    [Fact]
    public void TestATouchDuringThePauseDoesNotStartTheLoadEarly()
    {
        using var harness = Open(new HeldBuild());
        // The first log line must be a bare number in invariant format; anything logged before it
        // would break this parse.
        double started = double.Parse(harness.Log[0], CultureInfo.InvariantCulture);
        Assert.InRange(started, 0, 0.05);

        harness.Play("touch-down 640 360\nwait 0.5\ntouch-up\ntap 640 380\ntap 640 380");
        // Subtracting the time already used by the touches stops the clock 0.1 s short of the
        // pause's end, however long the script took.
        harness.Seconds(LoadingBarScript.PAUSE_SECONDS - 0.1f - harness.Engine.Time.Now);

        Assert.False(Script(harness).LoadStarted);
        Assert.False(harness.Engine.Scenes.IsLoading);
        Assert.False(Bar(harness).Node.ActiveSelf);
        Assert.Equal("", harness.LabelText("Loading text"));

        harness.Seconds(0.1f + Waits.FRAME_MARGIN);

        Assert.True(Script(harness).LoadStarted);
        Assert.True(harness.Engine.Scenes.IsLoading);
        Assert.True(Bar(harness).Node.ActiveSelf);
        // Nothing is reported yet: the label says that the load is under way.
        Assert.Equal(LoadingBarScript.LOADING, harness.LabelText("Loading text"));
        Assert.Equal(0, Bar(harness).Value);
    }

    /// <summary>The engine's progress runs to 0.9 while the scene builds; the bar and its label show the true share of that.</summary>
    [Theory]
    [InlineData(0.09f, 0.1f, "10%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(0.97f, 1f, "100%")]
    public void TestTheBarAndItsLabelShowTheShareOfTheBuildDone(float progress, float value, string label)
    {
        var build = new HeldBuild();
        using var harness = Open(build);
        harness.Seconds(LoadingBarScript.PAUSE_SECONDS + Waits.FRAME_MARGIN);

        build.Progress = progress;
        harness.Frames(2);

        // The expected value is progress / 0.9 held to at most 1: 0.45 gives 0.5, while 0.97 would
        // give about 1.08 and must show as 1.
        Assert.Equal(value, Bar(harness).Value, 1e-5f);
        Assert.Equal(label, harness.LabelText("Loading text"));
    }

    [Fact]
    public void TestTheLoadedSceneReplacesTheLoadingScreenOnceBuilt()
    {
        var build = new HeldBuild { Progress = 0.3f };
        using var harness = Open(build);
        harness.Seconds(LoadingBarScript.PAUSE_SECONDS + Waits.FRAME_MARGIN);
        // 0.3 / 0.9 is 33.3 percent, shown as 33%.
        Assert.Equal("33%", harness.LabelText("Loading text"));

        build.Finish = true;
        harness.Frames(2);

        Assert.Equal(target, harness.Scene.Name);
        Assert.NotNull(harness.Scene.Find("Target root"));
    }

    /// <summary>Halves go to the even neighbour.</summary>
    [Theory]
    [InlineData(62.5, "62%")]
    [InlineData(63.5, "64%")]
    [InlineData(0.5, "0%")]
    [InlineData(99.5, "100%")]
    [InlineData(41.2, "41%")]
    [InlineData(41.7, "42%")]
    public void TestThePercentageIsTheNearestWholeNumber(double percent, string text) =>
        Assert.Equal(text, LoadingBarScript.PercentText(percent));

    [Fact]
    public void TestTheApplicationOpensOnTheLoadingScreenWhichLoadsTheAtlas()
    {
        Assert.Equal(LoadingScene.NAME, TessalineScenes.FIRST);
        // The test advances no time itself, so the loading scene is still the open one when its
        // components are looked up.
        using var harness = new HeadlessHarness(AtlasCache.Scenes(), TessalineScenes.FIRST);

        Assert.Equal(MainScene.NAME, Script(harness).LoadingSceneName);
        Assert.NotNull(harness.Scene.Find("Loading scene")!.GetComponent<loadscene>());
    }
}
