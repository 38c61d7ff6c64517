/*
 * Drives TOUCHTIMING through scripted frames and reads its verdict from the text of the "infotext"
 * label. A string such as "down,-,up" gives one pointer action, or none, per frame; the loop
 * queues it and then runs one frame of fixed length, so a press lasts a whole number of steps. The
 * component is attached through the scene registry, before LoadNow, and an event has to be queued
 * before the frame meant to see it.
 */
using System.Globalization;
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.UI;
using Tessaline.Tests.Anatomy;

namespace Tessaline.Tests.Cameras;

public class TOUCHTIMINGTests
{
    private const float step = TOUCHTIMING.SHORT_PRESS / 2;

    /// <summary>
    /// Frames of half the short press, which floats hold exactly, so that a press of exactly the short press
    /// measures exactly that. The press begins in the first frame, one step in.
    /// </summary>
    [Theory]
    [InlineData("down,up", false)]
    [InlineData("down,-,up", false)]
    [InlineData("down,-,-,up", true)]
    [InlineData("down,-,move,-,up", false)]
    public void TestOnlyAPressLongerThanTheShortPressSinceItsLastMoveIsLong(string frames, bool isLong)
    {
        var engine = Engine.Create(new HeadlessHost(),
            AtlasFixture.Registry(scene => scene.FindAnyNode("Game")!.Attach(new TOUCHTIMING { selectobjname = "Biceps" })),
            new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true });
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
                    // The point keeps the shift, so the later "up" lifts where the finger last
                    // was.
                    point += new Vector2(20, 0);
                    engine.Input.Queue(new PointerEvent(0, PointerAction.Move, point));
                    break;
                case "up":
                    engine.Input.Queue(new PointerEvent(0, PointerAction.Up, point));
                    break;
            }
            engine.RunFrame(step, engine.Time.Now + step);
        }

        // The number is the time beyond the short press: "down,-,-,up" lasts three steps, one more
        // than the short press's two. With "down,-,move,-,up" only two steps follow the move, so
        // the label stays empty.
        string report = isLong ? "long" + step.ToString(CultureInfo.InvariantCulture) : "";
        Assert.Equal(report, engine.Scene!.Find("infotext")!.GetComponent<Label>()!.Text);
    }
}
