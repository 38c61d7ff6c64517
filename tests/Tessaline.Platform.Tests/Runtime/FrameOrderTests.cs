/*
 * Pins the order in which the engine calls components and routines within a frame, and how
 * activation, enabling, attaching and destroying change it. The tests build scenes of Recorders
 * that write to one shared log, step the engine and compare the entries. Where the timing inside a
 * step matters, OnStart and OnUpdate hooks make the change from within it. Some tests clear the
 * log between steps to look at a later frame alone.
 */
using System.Collections;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

public class FrameOrderTests
{
    private readonly List<string> log = new();

    [Fact]
    public void TestAFrameRunsStartsUpdatesRoutinesLateUpdatesAndPostRenderInOrder()
    {
        var engine = TestEngine.Load(scene =>
        {
            scene.Add(new Node("a", new Recorder("a", log) { OnStart = a => a.StartRoutine("r", Ticks(a)) }));
            scene.Add(new Node("b", new Recorder("b", log)));
        });

        engine.Step();
        // A routine runs to its first yield inside StartRoutine, so "a.routine 1" falls between
        // the two Starts.
        Assert.Equal(new[] { "a.Start", "a.routine 1", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.PostRender", "b.PostRender" }, log);

        log.Clear();
        engine.Step();
        // The null yield resumes after the updates of frame 2; the end-of-frame wait then resumes
        // after the last PostRender of the same frame.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.routine 2", "a.LateUpdate", "b.LateUpdate", "a.PostRender", "b.PostRender", "a.end of frame 2" }, log);
    }

    private static IEnumerator Ticks(Recorder owner)
    {
        owner.Write("routine " + owner.Frame);
        yield return null;
        owner.Write("routine " + owner.Frame);
        yield return Wait.EndOfFrame;
        owner.Write("end of frame " + owner.Frame);
    }

    [Fact]
    public void TestStartWaitsForTheFirstActiveFrameAndRunsOnce()
    {
        Node node = null!;
        var engine = TestEngine.Load(scene =>
        {
            node = scene.Add(new Node("n", new Recorder("n", log)));
            node.SetActive(false);
        });

        engine.Step(3);
        Assert.Empty(log);

        node.SetActive(true);
        engine.Step();
        node.SetActive(false);
        engine.Step();
        node.SetActive(true);
        engine.Step();

        // Two active frames give two sets of steps but one Start; the inactive frame between them
        // adds nothing.
        Assert.Equal(new[] { "n.Start", "n.Update", "n.LateUpdate", "n.PostRender", "n.Update", "n.LateUpdate", "n.PostRender" }, log);
    }

    [Fact]
    public void TestADisabledComponentSkipsItsStepsButItsRoutinesRunOn()
    {
        Recorder recorder = null!;
        var engine = TestEngine.Load(scene =>
        {
            recorder = new Recorder("n", log) { Enabled = false };
            scene.Add(new Node("n", recorder));
        });

        engine.Step(2);
        Assert.Empty(log);

        recorder.Enabled = true;
        engine.Step();
        Assert.Equal("n.Start", log[0]);
        log.Clear();
        recorder.StartRoutine("count", EveryFrame(recorder));
        recorder.Enabled = false;
        engine.Step(2);

        // One tick comes from StartRoutine itself and two from the frames stepped while the
        // component is disabled.
        Assert.Equal(new[] { "n.tick", "n.tick", "n.tick" }, log);
    }

    private static IEnumerator EveryFrame(Recorder owner)
    {
        while (true)
        {
            owner.Write("tick");
            yield return null;
        }
    }

    [Fact]
    public void TestAComponentAddedDuringUpdateStartsNextFrame()
    {
        Node node = null!;
        var engine = TestEngine.Load(scene =>
        {
            var adder = new Recorder("a", log);
            adder.OnUpdate = self =>
            {
                node.Attach(new Recorder("late", log));
                // Cleared so that the second frame does not attach another component.
                self.OnUpdate = null;
            };
            node = scene.Add(new Node("n", adder));
        });

        engine.Step();
        Assert.DoesNotContain(log, entry => entry.StartsWith("late."));

        log.Clear();
        engine.Step();
        // Starts come before the frame's updates, so late.Start precedes a.Update even though a is
        // the earlier component.
        Assert.Equal(new[] { "late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate", "a.PostRender", "late.PostRender" }, log);
    }

    [Fact]
    public void TestDestroyingDuringUpdateStopsTheDestroyedAtOnce()
    {
        Node victim = null!;
        var engine = TestEngine.Load(scene =>
        {
            var killer = new Recorder("killer", log) { OnUpdate = self => { victim.Destroy(); self.Node.Destroy(); } };
            scene.Add(new Node("killer", killer));
            var doomed = new Recorder("victim", log) { OnStart = v => v.StartRoutine("r", EveryFrame(v)) };
            victim = scene.Add(new Node("victim", doomed));
        });

        engine.Step(2);

        // The victim's one tick comes from its Start. The killer's update removes both nodes, so
        // neither the victim's Update nor a LateUpdate follows, and the second frame adds nothing.
        Assert.Equal(new[] { "killer.Start", "victim.Start", "victim.tick", "killer.Update" }, log);
        Assert.Equal(0, engine.Routines.Count);
        Assert.Empty(engine.Scene!.Roots);
    }

    [Fact]
    public void TestAStartThatSwitchesAnotherOffLeavesItForLater()
    {
        Node second = null!;
        var engine = TestEngine.Load(scene =>
        {
            // The lambda captures the variable second, which is assigned on the next line and read
            // when Start runs in the first step, so it is set by then.
            scene.Add(new Node("first", new Recorder("first", log) { OnStart = _ => second.SetActive(false) }));
            second = scene.Add(new Node("second", new Recorder("second", log)));
        });

        engine.Step();
        Assert.DoesNotContain("second.Start", log);

        second.SetActive(true);
        engine.Step();
        Assert.Single(log, "second.Start");
    }
}
