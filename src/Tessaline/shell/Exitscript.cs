using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Shell;

/// <summary>
/// The exit panel's controller: it opens and closes the panel, quits, opens the maker's links, and opens and closes
/// the slide panel, which leaves speech silenced both ways. Its node also carries the <see cref="search_"/> whose
/// idle tint the slide panel gives the name icon.
/// </summary>
[LooksUp("Audioicon", typeof(Image))]
[LooksUp("audio_obj", typeof(Image))]
// The scenes with a slide panel put a tts_forscroll on "Canvas"; the others never close one.
[LooksUp("Canvas")]
public sealed class Exitscript : Component
{
    /// <summary>The package of the social network's own app, which opens the maker's page in the app.</summary>
    public const string SOCIAL_APP_PACKAGE = "com.facebook.katana";

    /// <summary>The schemes the social app's page address may have: its own, or the web's.</summary>
    private static readonly string[] social_app_schemes = { "fb", "http", "https" };

    /// <summary>The exit panel.</summary>
    public Node? g;

    /// <summary>The node holding the animation panel controller, told to leave the animation when the panel opens.</summary>
    public Node? animation_Panel_exit;

    /// <summary>The slide panel.</summary>
    public Node? Gslide;

    /// <summary>The node holding the slide panel's speech toggles.</summary>
    public Node? audio1;

    /// <summary>Opens the exit panel; the model animation, if it is on, gives way to the body.</summary>
    public void exit_app()
    {
        g!.SetActive(true);
        Get<animationpanel>(animation_Panel_exit).return3d();
    }

    /// <summary>Closes the exit panel.</summary>
    public void cancle() => g!.SetActive(false);

    /// <summary>Quits the application.</summary>
    public void exit() => Engine.Quit();

    /// <summary>Opens the page of the maker's other apps.</summary>
    public void moreapp() => OutsideLinks.OpenWeb(Engine, Links.DEVELOPER_PAGE);

    /// <summary>Opens the maker's social page: in the social app when it is installed, otherwise on the web.</summary>
    public void Facebook()
    {
        if (Engine.Services.Packages.PackageNames().Contains(SOCIAL_APP_PACKAGE)) OutsideLinks.OpenInApp(Engine, Links.SOCIAL_APP_PAGE, social_app_schemes);
        else OutsideLinks.OpenWeb(Engine, Links.SOCIAL_WEB_PAGE);
    }

    /// <summary>Opens the maker's web site.</summary>
    public void visitus() => OutsideLinks.OpenWeb(Engine, Links.WEB_SITE);

    /// <summary>
    /// Opens the slide panel with names off and description reading toggled and then marked off; the description
    /// icon keeps the tint the toggle gave it until the panel closes.
    /// </summary>
    public void start_slidpan()
    {
        var speech = Get<TTSDemoSceneManagerinfo>(audio1);
        if (speech.Audio_objectname) speech.play_objectname();
        speech.play();
        Find<Image>("audio_obj").Colour = Get<search_>(Node).c;
        Engine.Services.Speech.Stop();
        speech.Audio_speak = false;
        speech.Audio_objectname = false;
        Gslide!.SetActive(true);
    }

    /// <summary>Closes the slide panel, silenced, with the description icon white again.</summary>
    public void exit_slidepan()
    {
        Find<Image>("Audioicon").Colour = Colour.White;
        Engine.Services.Speech.Stop();
        Find<tts_forscroll>("Canvas").Audio_speak = false;
        Gslide!.SetActive(false);
    }
}
