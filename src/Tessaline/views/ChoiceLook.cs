using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// Makes one button of a two-way choice read at a glance. The components that switch the choice tint the button's
/// face opaque cyan when it is chosen and white when not; every frame, after they ran, this turns that tint into
/// a look: the chosen face filled with dark words, the other only outlined with light words.
/// </summary>
public sealed class ChoiceLook : Component
{
    /// <summary>Line width of the unchosen face's outline, in canvas units.</summary>
    public const float OUTLINE = 2f;

    /// <summary>The tint the switching components give the chosen face, as the display shows it.</summary>
    public static readonly Colour Chosen = new(0, 1, 1, 1);

    /// <summary>Words on the filled face of the chosen button.</summary>
    public static readonly Colour ChosenInk = Colour.FromBytes(10, 20, 30);

    /// <summary>The face whose tint tells whether the button is chosen.</summary>
    public Image? face;

    /// <summary>The button's words.</summary>
    public Label? label;

    /// <summary>True while the face carries the chosen tint.</summary>
    public bool IsChosen => face!.Colour.Saturated == Chosen;

    protected override void LateUpdate()
    {
        bool chosen = IsChosen;
        face!.Outline = chosen ? 0f : OUTLINE;
        label!.Colour = chosen ? ChosenInk : Colour.White;
    }
}
