using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Scenes;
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
        var card = canvas.Add(UiKit.Rect("Problem card", UiKit.Corner.Centre, Vector2.Zero, new Vector2(760, 300), UiKit.Panel(16)));
        card.Add(UiKit.Rect("Problem title", UiKit.Corner.TopLeft, new Vector2(24, -24), new Vector2(712, 44),
            UiKit.Text("Tessaline could not open this view", 28, alignment: TextAlign.UpperLeft, bold: true)));
        card.Add(UiKit.Rect("Problem message", UiKit.Corner.TopLeft, new Vector2(24, -84), new Vector2(712, 130),
            UiKit.Text(Message, 20, alignment: TextAlign.UpperLeft)));
        var quit = card.Add(UiKit.Rect("Quit button", UiKit.Corner.Bottom, new Vector2(0, 24), new Vector2(160, 48),
            UiKit.Pill(UiKit.Accent), new Button().Bind(game, nameof(ProblemScreen), nameof(ProblemScreen.quit))));
        quit.Add(UiKit.Fill("Quit text", 0, UiKit.Text("Quit", 20, Colour.FromBytes(10, 20, 30), TextAlign.MiddleCenter)));
    }
}
