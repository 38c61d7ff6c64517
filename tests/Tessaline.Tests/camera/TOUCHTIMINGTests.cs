/*
 * Checks when TOUCHTIMING reports a press as long, by playing a scripted list of pointer frames
 * and reading the report from the infotext label. Each comma-separated word stands for one frame:
 * it queues at most one event, and then the engine runs a quarter second. The engine is built here
 * directly, with the component attached to the Game node, so that the test sets the frame length
 * itself.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Services;
using Tessaline.Platform.Storage;
using Tessaline.Platform.UI;
using Tessaline.Tests.Anatomy;

namespace Tessaline.Tests.Cameras;

public class TOUCHTIMINGTests
{
    private const float step = 0.25f;

    /// <summary>
    /// Frames of a quarter second, which floats hold exactly, so that a press of exactly half a second measures
    /// exactly that. The press begins in the first frame, at 0.25 s.
    /// </summary>
    [Theory]
    [InlineData("down,up", "")]
    [InlineData("down,-,up", "")]
    [InlineData("down,-,-,up", "long0.25")]
    [InlineData("down,-,move,-,up", "")]
    public void TestOnlyAPressLongerThanHalfASecondSinceItsLastMoveIsLong(string frames, string report)
    {
        var engine = new Engine(new EngineSetup(new HeadlessRenderer(), PlatformServices.Recording(new RecordedRequests()),
            new SettingsStore(), AtlasFixture.Registry(scene => scene.FindAnyNode("Game")!.Attach(new TOUCHTIMING { selectobjname = "Biceps" })),
            Path.GetTempPath()));
        engine.Scenes.LoadNow(AtlasFixture.SCENE);
        var point = new Vector2(640, 100);

        foreach (var frame in frames.Split(','))
        {
            switch (frame)
            {
                case "down":
                    engine.Input.Queue(new PointerEvent(0, PointerAction.Down, point));
                    break;
                case "move":
                    point += new Vector2(20, 0);
                    engine.Input.Queue(new PointerEvent(0, PointerAction.Move, point));
                    break;
                case "up":
                    engine.Input.Queue(new PointerEvent(0, PointerAction.Up, point));
                    break;
            }
            // The event is queued first, so this frame handles it. In "down,-,-,up" the press
            // starts at 0.25 s and lifts at 1 s, which is 0.75 s and long; in "down,-,move,-,up"
            // only 0.5 s separate the move at 0.75 s from the lift at 1.25 s.
            engine.RunFrame(step, engine.Time.Now + step);
        }

        Assert.Equal(report, engine.Scene!.Find("infotext")!.GetComponent<Label>()!.Text);
    }
}
