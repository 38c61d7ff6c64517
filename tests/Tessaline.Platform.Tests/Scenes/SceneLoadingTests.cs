/*
 * Checks how scenes are loaded, replaced, reloaded and refused. The constructor registers the
 * builders and brings the engine to a started "loading" scene, whose Recorder, kept in loader,
 * writes to the shared log and hosts the routines. Tests then load by LoadAsync, which builds over
 * several engine steps, or by LoadNow, which finishes within the call, and compare the current
 * scene, the load object and the log. Builders that yield floats split the build into units, and
 * the yielded value becomes the load's progress.
 */
using System.Collections;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    private readonly List<string> log = new();
    private readonly Engine engine;
    private Recorder loader = null!;

    public SceneLoadingTests()
    {
        // Building "loading" also assigns the loader field, so that scene must be loaded before a
        // test uses it. The builder of "throws at once" fails on the call itself, before there is
        // any sequence to step through.
        var scenes = new SceneRegistry()
            .Register("loading", scene => scene.Add(new Node("loader", loader = new Recorder("loader", log))))
            .Register("main", BuildMain)
            .Register("flat", scene => scene.Add(new Node("only")))
            .Register("broken", BuildBroken)
            .Register("throws at once", (_, _) => throw new IOException("disk gone"))
            .Register("unchecked", scene => scene.Add(new Node("checked", new FailingCheck())));
        engine = TestEngine.Create(scenes);
        engine.Scenes.LoadNow("loading");
        // This step lets the recorder start; clearing the log afterwards keeps those entries out
        // of the tests' expectations.
        engine.Step();
        log.Clear();
    }

    /// <summary>
    /// Three yields make four units of building: the last one runs past the final yield to the end
    /// of the method, and that is where the load completes.
    /// </summary>
    private IEnumerable<float> BuildMain(Scene scene, SceneBuildContext context)
    {
        var body = scene.Add(new Node("body"));
        yield return 0.25f;
        body.Add(new Node("arm", new Recorder("arm", log)));
        yield return 0.5f;
        body.Add(new Node("panel")).SetActive(false);
        yield return 0.75f;
    }

    private static IEnumerable<float> BuildBroken(Scene scene, SceneBuildContext context)
    {
        scene.Add(new Node("fine"));
        // The failure comes after one finished unit, so a half-built scene exists by then and must
        // not become the current one.
        yield return 0.5f;
        throw new SceneBuildException(scene.Name, "Views_select", "no animation controller");
    }

    private sealed class FailingCheck : Component, IBuildCheck
    {
        public IEnumerable<string> Check() => new[] { "no target set" };
    }

    /// <summary>
    /// Writing goes through the loader field, so the entries carry the "loader." prefix that the
    /// tests look for.
    /// </summary>
    private IEnumerator Poll(SceneLoad load)
    {
        while (!load.IsDone)
        {
            loader.Write($"progress {load.Progress}");
            yield return null;
        }
        loader.Write("saw it done");
    }

    [Fact]
    public void TestAnAsyncLoadBuildsAUnitAFrameAndSwapsAtTheEndOfTheLastFrame()
    {
        var old = engine.Scene!;
        var load = engine.Scenes.LoadAsync("main");
        loader.StartRoutine("poll", Poll(load));
        loader.StartRoutine("wait", WaitFor(load));

        // Three steps reach the third yield, 0.75, with the old scene still in place; the fourth
        // finishes the build and swaps.
        engine.Step(3);
        Assert.Same(old, engine.Scene);
        Assert.Equal(0.75f, load.Progress);
        Assert.False(load.IsDone);

        engine.Step();
        Assert.True(load.IsDone);
        Assert.Same(load.Scene, engine.Scene);
        Assert.Null(old.Engine);
        Assert.NotNull(engine.Scene!.Find("arm"));
        // Find skips the panel because it was built inactive; FindAnyNode would return it.
        Assert.Null(engine.Scene.Find("panel"));

        engine.Step();
        // The poll runs at once and then in each frame's routines step, before that frame's unit of building.
        // The old scene's routines went with it at the swap; the new scene starts the frame after.
        Assert.Equal(new[] { "loader.progress 0", "loader.progress 0", "loader.progress 0.25", "loader.progress 0.5", "loader.progress 0.75", "arm.Start", "arm.Update" },
            log.Where(e => !e.StartsWith("loader.Update") && !e.EndsWith("LateUpdate") && !e.EndsWith("PostRender")));
        Assert.Equal(0, engine.Routines.Count);
    }

    /// <summary>
    /// A routine that yields a load resumes once the load is done, whether or not it succeeded: the
    /// failure test expects this same entry although no swap takes place.
    /// </summary>
    private IEnumerator WaitFor(SceneLoad load)
    {
        yield return load;
        loader.Write("resumed after the swap");
    }

    [Fact]
    public void TestANewerLoadReplacesAPendingOneWhichEndsWithAReason()
    {
        var first = engine.Scenes.LoadAsync("main");
        var second = engine.Scenes.LoadAsync("flat");

        // The first load ends inside the second LoadAsync call, before any frame has run.
        Assert.True(first.IsDone);
        Assert.Contains("replaced by a load of \"flat\"", first.Error!.Message);
        while (!second.IsDone) engine.Step();
        Assert.Equal("flat", engine.Scene!.Name);
        Assert.False(engine.Scenes.IsLoading);
    }

    [Fact]
    public void TestReloadReturnsToTheAuthoredState()
    {
        engine.Scenes.LoadNow("main");
        var first = engine.Scene!;
        // Both edits touch the live scene only, so running the builder again must bring back the
        // name "arm" and an inactive panel.
        first.Find("arm")!.Name = "renamed";
        first.FindAnyNode("panel")!.SetActive(true);

        var reload = engine.Scenes.Reload();
        while (!reload.IsDone) engine.Step();

        Assert.NotSame(first, engine.Scene);
        Assert.Equal("main", engine.Scene!.Name);
        Assert.NotNull(engine.Scene.Find("arm"));
        Assert.Null(engine.Scene.Find("renamed"));
        Assert.Null(engine.Scene.Find("panel"));
    }

    [Theory]
    [InlineData("broken", "Views_select", "Scene \"broken\", node \"Views_select\": no animation controller")]
    [InlineData("throws at once", null, "Scene \"throws at once\": disk gone")]
    [InlineData("unchecked", "checked", "Scene \"unchecked\", node \"checked\": no target set")]
    [InlineData("missing", null, "Scene \"missing\": there is no scene called \"missing\"")]
    public void TestAFailedBuildIsReportedAndTheCurrentSceneStays(string name, string? node, string message)
    {
        var current = engine.Scene;
        var failures = new List<SceneBuildException>();
        engine.Scenes.Failed += failures.Add;

        var load = engine.Scenes.LoadAsync(name);
        loader.StartRoutine("wait", WaitFor(load));
        // Four steps are more than these builds need, since "broken" fails on its second unit, and
        // they leave time for the waiting routine to resume.
        engine.Step(4);

        var error = Assert.Single(failures);
        Assert.Same(error, load.Error);
        Assert.Same(error, engine.Scenes.LastError);
        // The node name is null when the failure belongs to the scene as a whole, and the message
        // then leaves the node out.
        Assert.Equal((name, node, message), (error.SceneName, error.NodeName, error.Message));
        Assert.True(load.IsDone);
        Assert.Same(current, engine.Scene);
        Assert.Contains("loader.resumed after the swap", log);
        // LoadNow throws the error to its caller, where LoadAsync reports it through the load,
        // LastError and the Failed event.
        Assert.Equal(message, Assert.Throws<SceneBuildException>(() => engine.Scenes.LoadNow(name)).Message);
    }

    [Fact]
    public void TestASwapFromInsideARoutineEndsTheOldScenesOtherRoutines()
    {
        // The order matters: both routines are due in the next step, and "swap" resumes first.
        // Started the other way round, Later would write its entry before the swap could end it.
        loader.StartRoutine("swap", SwapNextFrame());
        loader.StartRoutine("after", Later());

        engine.Step();

        Assert.Equal("flat", engine.Scene!.Name);
        Assert.DoesNotContain("loader.still running", log);
    }

    private IEnumerator SwapNextFrame()
    {
        yield return null;
        engine.Scenes.LoadNow("flat");
    }

    private IEnumerator Later()
    {
        yield return null;
        loader.Write("still running");
    }
}
