/*
 * Checks that a scene build which waits on a task works under the headless host. EngineBuilding
 * registers one scene, "late", whose builder starts the given work and hands its task to Build,
 * and Build yields until the task ends and then names a node after its result. A test requests the
 * load first, then lets the host run until its stop condition holds.
 */
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Scenes;

/// <summary>A build that waits on background work, run by the headless host.</summary>
public class BackgroundBuildTests
{
    /// <summary>
    /// The work starts when the registry calls this builder, not when the scene is registered.
    /// </summary>
    private static Engine EngineBuilding(Func<Task<string>> work) => TestEngine.Create(new SceneRegistry().Register("late", (scene, context) => Build(scene, context, work())));

    private static IEnumerable<float> Build(Scene scene, SceneBuildContext context, Task<string> work)
    {
        foreach (var step in context.WaitFor(work, () => 0.5f)) yield return step;
        scene.Add(new Node(work.Result));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void TestTheHeadlessHostBlocksOnTheWorkSoThatAnyDelayTakesTheSameFrames(int milliseconds)
    {
        var engine = EngineBuilding(async () =>
        {
            await Task.Delay(milliseconds);
            return "built";
        });
        engine.Scenes.LoadAsync("late");

        long frames = new HeadlessHost().Run(engine, null, () => engine.Scene is not null);

        // One frame starts the work and yields; the next, after the host has waited, finishes the build.
        Assert.Equal(2, frames);
        Assert.NotNull(engine.Scene!.Find("built"));
        // Engine time stays at zero, so 150 ms of real waiting does not leak into it.
        Assert.Equal(0.0, engine.Time.PreciseNow);
        Assert.Null(engine.Scenes.PendingWork);
    }

    [Fact]
    public void TestFailedWorkFailsTheLoadInsteadOfHangingTheHost()
    {
        var engine = EngineBuilding(() => Task.Run(new Func<string>(() => throw new IOException("disk gone"))));
        var load = engine.Scenes.LoadAsync("late");

        new HeadlessHost().Run(engine, null, () => load.IsDone);

        Assert.Null(engine.Scene);
        Assert.Contains("disk gone", load.Error!.Message);
    }
}
