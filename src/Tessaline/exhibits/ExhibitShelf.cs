using System.Globalization;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Exhibits;

/// <summary>
/// The shelf of the exhibit scene, on "Game": keeps one exhibit on view at a time, glides the camera to its
/// preset, names it at the top and marks its button. The first button's exhibit is shown from the first frame.
/// </summary>
public sealed class ExhibitShelf : Component
{
    /// <summary>The shelf buttons, each with its <see cref="ExhibitButton"/>.</summary>
    public Node[] buttons = Array.Empty<Node>();

    /// <summary>The title label at the top.</summary>
    public Label? title;

    /// <summary>The line under the title.</summary>
    public Label? caption;

    /// <summary>The button whose exhibit is on view, or null before the first frame.</summary>
    public Node? pressed;

    /// <summary>Seconds the scene's content took to build, written to the log when the scene starts.</summary>
    public double loadSeconds;

    protected override void Start() =>
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"Exhibits built in {loadSeconds:0.00} s"));

    protected override void Update()
    {
        // The presets take hold of the camera only once they have started, which is by the first update.
        if (pressed is null && buttons.Length > 0) Show(Get<ExhibitButton>(buttons[0]));
    }

    /// <summary>Shows the exhibit of <paramref name="button"/> alone and frames it.</summary>
    public void Show(ExhibitButton button)
    {
        Get<ExhibitSelection>(Node).Deselect();
        var shown = button.exhibit!;
        foreach (var other in buttons)
        {
            var exhibit = Get<ExhibitButton>(other).exhibit!;
            if (exhibit != shown) exhibit.SetActive(false);
            Get<Image>(other).Colour = other == button.Node ? UiKit.Accent : UiKit.PillColour;
        }
        shown.SetActive(true);
        pressed = button.Node;
        var card = Get<Exhibit>(shown);
        title!.Text = button.title;
        caption!.Text = card.caption;
        Get<SmoothOrbitViewchanger>(card.view).onclick();
    }
}
