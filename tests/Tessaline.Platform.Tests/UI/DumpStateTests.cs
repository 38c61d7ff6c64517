/*
 * Checks the JSON that a button, a label, an image and a rectangle write about themselves. The
 * test puts them on one node, loads the scene, then passes them one by one to a helper that wraps
 * the written state in an object and returns its text. The comparison is on the exact string, so
 * property order and number format count.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class DumpStateTests
{
    private static string Dump(IDumpState state)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed, which flushes it, before the
        // stream is read below.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            state.WriteState(new DumpWriter(json));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void TestWidgetsDumpTheirState()
    {
        var game = new Node("Game", new ClickProbe());
        var button = new Button { Interactable = false }.Bind(game, "ClickProbe", "First");
        var label = new Label("Biceps") { Font = "Serif", Size = 18, Colour = new Colour(0, 150, 255, 255) };
        var image = new Image { Sprite = new Texture("arrow") };
        var rect = new RectTransform { SizeDelta = new Vector2(200, 100) };
        Load(scene =>
        {
            scene.Add(game);
            scene.Add(Canvas()).Add(new Node("panel", rect, button, label, image));
        });

        Assert.Equal("{\"interactable\":false,\"onClick\":[\"Game/ClickProbe.First\"]}", Dump(button));
        Assert.Equal("{\"text\":\"Biceps\",\"font\":\"Serif\",\"size\":18,\"color\":[0,150,255,255]}", Dump(label));
        Assert.Equal("{\"color\":[1,1,1,1],\"sprite\":\"arrow\"}", Dump(image));
        // A 200x100 rectangle centred in 1280x720 starts at (1280 - 200) / 2 = 540 and (720 - 100)
        // / 2 = 310.
        Assert.Equal("{\"rect\":[540,310,200,100]}", Dump(rect));
    }
}
