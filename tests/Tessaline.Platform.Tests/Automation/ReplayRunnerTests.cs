/*
 * Plays replay scripts against a small scene in a headless engine and checks what reaches its
 * components, how many frames pass and how failures are reported. Open builds a box with a
 * collider and a canvas with a button, and a Probe on the box counts what arrives, so a test plays
 * a script and then reads the counters. OpenWithLateScene swaps in a scene that finishes loading
 * in the background. Scripts run either through harness.Play, which throws ReplayException on
 * failure, or through a ReplayRunner driven by HeadlessHost, which keeps the failure and exit code
 * on the runner.
 */
using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Input;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Tests.Automation;

public class ReplayRunnerTests
{
    /// <summary>Counts what reaches it: pointer downs on its collider, clicks of the button, touches seen.</summary>
    public sealed class Probe : Component
    {
        public int pointerDowns;
        public int clicks;
        /// <summary>
        /// Highest touch count met in any Update, so a two-finger gesture still shows after its
        /// fingers have lifted.
        /// </summary>
        public int maxTouches;
        public int lastTapCount;

        /// <summary>
        /// Reached through the button that Open binds to this component and method by name, not
        /// through a delegate.
        /// </summary>
        public void click() => clicks++;

        protected internal override void OnPointerDown() => pointerDowns++;

        protected internal override void Update()
        {
            maxTouches = Math.Max(maxTouches, Input.TouchCount);
            // Read only in the frame the touch begins, so the second press of a double tap
            // overwrites what the first one left.
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) lastTapCount = Input.GetTouch(0).TapCount;
        }
    }

    private static HeadlessHarness Open()
    {
        var scenes = new SceneRegistry().Register("t", scene =>
        {
            var camera = scene.Add(new Node("Main Camera", new Camera { OrthographicSize = 2 }));
            camera.LocalPosition = new Vector3(0, 0, -10);
            var mesh = Primitives.Box("box", Vector3.One);
            var box = scene.Add(new Node("Box", new Renderer(mesh, new Material("grey", Tessaline.Platform.Mathematics.Colour.White)), new MeshCollider(mesh)));
            // The probe sits on the box but is also the target of the button's click, so one
            // object counts both kinds of input.
            var probe = box.Attach(new Probe());
            var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform()));
            // With anchors and pivot at zero, the button covers x 10 to 110 and y 10 to 50 from
            // the canvas corner.
            canvas.Add(new Node("Button",
                new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(10, 10), SizeDelta = new Vector2(100, 40) },
                new Image(), new Button().Bind(box, nameof(Probe), nameof(Probe.click))));
            // Switched off so that a click on it must fail with "no active node", although a node
            // of that name exists.
            canvas.Add(new Node("Hidden button", new RectTransform(), new Image(), new Button())).SetActive(false);
        });
        return new HeadlessHarness(scenes, "t");
    }

    [Fact]
    public void TestTapNodeAndClickReachTheColliderAndTheButton()
    {
        using var harness = Open();
        // The bare and the quoted name mean the same button, hence two clicks, while tap-node
        // accounts for the one pointer down.
        harness.Play("tap-node Box\nclick Button\nclick \"Button\"");

        var probe = harness.Get<Probe>("Box");
        Assert.Equal(1, probe.pointerDowns);
        Assert.Equal(2, probe.clicks);
    }

    [Fact]
    public void TestDoubleTapCountsTwoAndPinchUsesTwoFingersWithoutPressingTheBox()
    {
        using var harness = Open();
        harness.Play("double-tap 200 200");
        var probe = harness.Get<Probe>("Box");
        Assert.Equal(2, probe.lastTapCount);

        harness.Play("pinch 640 360 1.5 0.2\npan 30 0 0.2");
        Assert.Equal(2, probe.maxTouches);
        // Covers both plays: neither the double tap at (200, 200) nor the two-finger gestures may
        // press the box.
        Assert.Equal(0, probe.pointerDowns);
    }

    [Fact]
    public void TestWaitRunsTheFramesOfItsSeconds()
    {
        using var harness = Open();
        long before = harness.Engine.Time.FrameCount;
        harness.Play("wait 0.5\nframes 3");
        // Half a second is 30 frames at 60 a second, plus the 3 asked for; taking a difference
        // leaves out frames run earlier.
        Assert.Equal(30 + 3, harness.Engine.Time.FrameCount - before);
    }

    [Theory]
    [InlineData("tap-node Nowhere", "step 1:1: no active node is called \"Nowhere\"")]
    [InlineData("click \"Hidden button\"", "step 1:1: no active node is called \"Hidden button\"")]
    [InlineData("\n\ntype hello", "step 1:3: no input field has the focus (click one first)")]
    [InlineData("screenshot /tmp/never.png", "step 1:1: screenshot: the headless host draws no pixels; run with a window to take screenshots")]
    [InlineData("touch-up 3", "step 1:1: finger 3 is not down")]
    public void TestACommandThatCannotBeCarriedOutNamesTheLineAndReason(string script, string message)
    {
        using var harness = Open();
        var error = Assert.Throws<ReplayException>(() => harness.Play(script));
        Assert.Equal(message, error.Message);
        Assert.Equal(3, ReplayException.EXIT_CODE);
    }

    [Fact]
    public void TestDumpWritesTheSceneWithTheTapPointOfTheBox()
    {
        using var harness = Open();
        var path = Path.Combine(harness.DataDirectory, "out", "dump.json");
        harness.Play($"dump \"{path}\"");

        using var dump = JsonDocument.Parse(File.ReadAllText(path));
        var box = dump.RootElement.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("name").GetString() == "Box");
        var point = box.GetProperty("screenPoint");
        // Feeding the dumped point back as a tap shows that screenPoint lies on the box and uses
        // the tap command's coordinates.
        harness.Play($"tap {point[0].GetSingle()} {point[1].GetSingle()}");
        Assert.Equal(1, harness.Get<Probe>("Box").pointerDowns);
    }

    /// <summary>The probe's scene as "t", and "late", whose build waits on background work for a while.</summary>
    private static HeadlessHarness OpenWithLateScene() => new(new SceneRegistry()
        .Register("t", scene => scene.Add(new Node("Box")))
        .Register("late", LateBuild), "t");

    /// <summary>
    /// Reports progress 0.5 while a 100 ms task runs and adds the node only afterwards, so the load
    /// cannot finish within a single step.
    /// </summary>
    private static IEnumerable<float> LateBuild(Scene scene, SceneBuildContext context)
    {
        foreach (var step in context.WaitFor(Task.Delay(100), () => 0.5f)) yield return step;
        scene.Add(new Node("Late"));
    }

    [Fact]
    public void TestWaitSceneWaitsUntilTheSceneIsLoadedAndHasRunAFrame()
    {
        using var harness = OpenWithLateScene();
        harness.Engine.Scenes.LoadAsync("late");

        harness.Play("wait-scene late 30");

        Assert.Equal("late", harness.Scene.Name);
        Assert.False(harness.Engine.Scenes.IsLoading);
        // The 30 seconds are only an upper limit: the wait ends as soon as the new scene has run
        // its first frame.
        Assert.Equal(1, harness.Scene.FramesRun);
    }

    [Theory]
    [InlineData("wait-scene late 0.2", "r:1: \"late\" is not ready after 0.2 s: the current scene is \"t\"")]
    [InlineData("frames 1\nwait-scene t 0\nwait-scene missing 0", "r:3: \"missing\" is not ready after 0 s: the current scene is \"t\"")]
    public void TestWaitScenePastItsLimitFailsWithExitCode3NamingTheCurrentScene(string replay, string message)
    {
        using var harness = OpenWithLateScene();
        var runner = new ReplayRunner("r", ReplayScript.Parse("r", replay), quitWhenDone: true);

        // No stop condition is passed: the failed runner itself has to make the engine quit, or
        // this call would not return.
        new HeadlessHost().Run(harness.Engine, runner);

        Assert.Equal(ReplayException.EXIT_CODE, runner.ExitCode);
        Assert.Equal(message, runner.Failure!.Message);
        Assert.True(harness.Engine.QuitRequested);
    }

    [Fact]
    public void TestTheHeadlessHostQuitsAtTheEndOrOnQuit()
    {
        using var harness = Open();
        var runner = new ReplayRunner("r", ReplayScript.Parse("r", "frames 2\nquit\nframes 100"), quitWhenDone: true);
        long start = harness.Engine.Time.FrameCount;
        // The 1000-frame condition only keeps a broken quit from hanging the test. Two frames run,
        // then quit ends the replay before "frames 100", which still counts as finished with exit
        // code 0.
        long frames = new HeadlessHost().Run(harness.Engine, runner, () => harness.Engine.Time.FrameCount - start >= 1000);
        Assert.True(runner.Finished);
        Assert.Equal(0, runner.ExitCode);
        Assert.Equal(2, frames);
    }
}
