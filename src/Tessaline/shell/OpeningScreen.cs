using System.Collections;
using Tessaline.Anatomy;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>
/// The atlas opens straight on the body, with no full-screen panel over it: once the selection controller has
/// started (it assumes a panel is up), this tells it none is, so the description panel may open. At the end of the
/// first frame, when every component has started, the layer buttons are tinted for the layers the body opens with,
/// so that a first press on a layer already peels it.
/// </summary>
public sealed class OpeningScreen : Component
{
    protected override void Start()
    {
        var controller = Get<kmain>(Node);
        controller.panel_on_screenout();
        StartRoutine(nameof(OpeningScreen), TintLayers(controller));
    }

    private static IEnumerator TintLayers(kmain controller)
    {
        yield return Wait.EndOfFrame;
        controller.Update_LAYER();
    }
}
