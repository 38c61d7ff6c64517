using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// What every selectable part of a detail model shares: the press check against the frame's pick, the info and
/// parent panels, the highlight with the title and description labels, and the glide to the part's own preset.
/// </summary>
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("Objectname", typeof(Label))]
[LooksUp("Content", typeof(Label))]
[LooksUp(DrawingMode.PANEL, Optional = true)]
public abstract class DetailPart : Component
{
    /// <summary>
    /// True in drawing mode, where a press on the model draws and selects nothing: the labels a selection fills
    /// are hidden then, and a part lit meanwhile would stay lit with nothing selected.
    /// </summary>
    protected bool Drawing => DrawingMode.IsOn(Node.Scene);

    /// <summary>True when the pick ray through the pointer hits a collider and no interface element lies under the pointer.</summary>
    // The interface mark is free; the pick may cast a ray, so it comes last.
    protected bool PressReachesModel() =>
        !Input.PointerOverInterface
        && Node.Scene?.MainCamera is { } camera
        && Physics.Pick(camera.ScreenPointToRay(Input.MousePosition)) is not null;

    /// <summary>Slides the info panel and the parent panel in, or away.</summary>
    protected void SlidePanels(bool shown)
    {
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        orbit.fadeval(shown, 1, 1);
        orbit.fadeval(shown, 1, 2);
    }

    /// <summary>Gives the part its own instance of <paramref name="highlight"/> and shows its name and <paramref name="info"/>.</summary>
    protected void ShowSelected(Material? highlight, string info)
    {
        Get<Renderer>(Node).Material = highlight;
        Find<Label>("Objectname").Text = Node.Name;
        Find<Label>("Content").Text = info;
    }

    /// <summary>Glides the camera to the part's own preset.</summary>
    protected void GlideToPart() => Get<SmoothOrbitViewchanger>(Node).onclick();
}
