using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// Shown instead of a scene that could not be built: the message that names the scene and the node, and a way
/// out, so a broken scene never crashes the application.
/// </summary>
public sealed class ProblemScene
{
    public const string NAME = "Problem";

    /// <summary>The message the next build of this scene shows.</summary>
    public string Message { get; set; } = "";

    public void Build(Scene scene)
    {
        var game = scene.Add(new Node("Game", new ProblemScreen()));
        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform()));
        var card = canvas.Add(new Node("Problem card",
            new RectTransform { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(760, 300) },
            new Image { Colour = Colour.FromBytes(20, 34, 48), CornerRadius = 16 }));
        card.Add(Text("Problem title", "Tessaline could not open this view", 28, top: 24, height: 44));
        card.Add(Text("Problem message", Message, 20, top: 84, height: 130));
        var quit = card.Add(new Node("Quit button",
            new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 24), SizeDelta = new Vector2(160, 48) },
            new Image { Colour = Colour.FromBytes(0, 150, 190), CornerRadius = 10 },
            new Button().Bind(game, nameof(ProblemScreen), nameof(ProblemScreen.quit))));
        quit.Add(new Node("Quit text", new RectTransform().Stretch(),
            new Label("Quit") { Size = 20, Alignment = TextAlign.MiddleCenter, RaycastTarget = false }));
    }

    private static Node Text(string name, string text, float size, float top, float height) =>
        new(name,
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -top), SizeDelta = new Vector2(-48, height) },
            new Label(text) { Size = size, Colour = Colour.White, RaycastTarget = false });
}
