using System.Collections;
using Tessaline.Anatomy;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>
/// At the end of the first frame, when every component has started, tints the layer buttons for the layers the
/// body opens with, so that a first press on a layer already peels it.
/// </summary>
public sealed class OpeningScreen : Component
{
    protected override void Start() => StartRoutine(nameof(OpeningScreen), TintLayers(Get<kmain>(Node)));

    private static IEnumerator TintLayers(kmain controller)
    {
        yield return Wait.EndOfFrame;
        controller.Update_LAYER();
    }
}
