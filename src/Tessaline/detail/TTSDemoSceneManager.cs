using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The speech toggles on "Canvas", with the icons "Audioicon" and "audio_obj" and the description label "Content";
/// pressing the name button also closes the menus.
/// </summary>
/// <remarks>The host shuts the speech service down when the application quits.</remarks>
[LooksUp("Audioicon", typeof(Image))]
[LooksUp("audio_obj", typeof(Image))]
[LooksUp("Content", typeof(Label))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class TTSDemoSceneManager : SpeechToggles
{
    /// <summary>Closes the popup and the main side menu, and brings the home panel back.</summary>
    protected override void CloseMenus()
    {
        Find<viewpanhide>("SideMenuInOut").closewithpopup();
    }
}
