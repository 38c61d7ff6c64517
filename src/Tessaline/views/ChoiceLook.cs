using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// Makes one button of a two-way choice read at a glance. The components that switch the choice tint the button's
/// face (or, with <see cref="tintOnLabel"/>, its words) opaque cyan when it is chosen and white when not; every
/// frame, after they ran, this turns that tint into a look. A tinted face: the chosen one filled with dark words,
/// the other only outlined with light words. Tinted words keep their tint, and the chosen face is ringed in cyan
/// while the other keeps its plain fill.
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

    /// <summary>The switching components tint the words rather than the face.</summary>
    public bool tintOnLabel;

    private Colour restingFace;

    /// <summary>True while the tinted part carries the chosen tint.</summary>
    public bool IsChosen => (tintOnLabel ? label!.Colour : face!.Colour).Saturated == Chosen;

    protected override void Start() => restingFace = face!.Colour;

    protected override void LateUpdate()
    {
        bool chosen = IsChosen;
        if (tintOnLabel)
        {
            face!.Outline = chosen ? OUTLINE : 0f;
            face.Colour = chosen ? Chosen : restingFace;
            return;
        }
        face!.Outline = chosen ? 0f : OUTLINE;
        label!.Colour = chosen ? ChosenInk : Colour.White;
    }
}
