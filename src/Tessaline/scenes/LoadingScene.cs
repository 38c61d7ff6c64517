using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// What the application opens with: the name and a progress bar with its percentage, on the atlas's own
/// background, while the scene it loads builds.
/// </summary>
public sealed class LoadingScene
{
    public const string NAME = "Loading";

    private const float bar_width = 560;
    private const float bar_height = 12;

    private readonly string next;

    /// <param name="next">The scene it loads once its pause is over.</param>
    public LoadingScene(string next) => this.next = next;

    public void Build(Scene scene)
    {
        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
        canvas.Add(Fill("Loading background", 0, new Image { Colour = Slate, RaycastTarget = false }));
        var block = canvas.Add(Rect("Loading block", Corner.Centre, new Vector2(0, 20), new Vector2(bar_width, 240)));
        block.Add(Rect("Loading title", Corner.Top, Vector2.Zero, new Vector2(bar_width, 76),
            Text("Tessaline", 64, alignment: TextAlign.MiddleCenter, bold: true)));
        block.Add(Rect("Loading subtitle", Corner.Top, new Vector2(0, -80), new Vector2(bar_width, 32),
            Text("Muscles, bones and organs of the human body", 22, Muted, TextAlign.MiddleCenter)));

        // Only a track and a fill: the bar shows progress and takes no input.
        var bar = block.Add(Rect("Loading bar", Corner.Top, new Vector2(0, -150), new Vector2(bar_width, bar_height),
            new Image { Colour = PillColour, CornerRadius = bar_height / 2, RaycastTarget = false }));
        var fill = bar.Add(Fill("Loading bar fill", 0, new Image { Colour = Accent, CornerRadius = bar_height / 2, RaycastTarget = false }));
        var slider = bar.Attach(new Slider { MinValue = 0, MaxValue = 1, Interactable = false, FillRect = fill.GetComponent<RectTransform>() });
        bar.SetActive(false);
        var text = block.Add(Rect("Loading text", Corner.Top, new Vector2(0, -176), new Vector2(bar_width, 32),
            Text("", 22, alignment: TextAlign.MiddleCenter)));

        scene.Add(new Node("Loading scene", new loadscene(), new LoadingBarScript
        {
            LoadingSceneName = next,
            loadingText = text.GetComponent<Label>(),
            sliderBar = slider,
        }));
    }
}
