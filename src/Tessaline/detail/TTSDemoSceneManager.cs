using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The two speech toggles on "Canvas": reading the description aloud, and speaking the name of every structure
/// selected from then on. Selections read the flags and speak or stop; the service speaks on its own.
/// </summary>
/// <remarks>The host shuts the speech service down when the application quits.</remarks>
[LooksUp("Audioicon", typeof(Image))]
[LooksUp("audio_obj", typeof(Image))]
[LooksUp("Content", typeof(Label))]
[LooksUp("popup menu", typeof(Animator))]
[LooksUp("SideMenuInOut", typeof(Animator), typeof(viewpanhide))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class TTSDemoSceneManager : Component
{
    /// <summary>The one locale the system speaks in, whatever the interface language.</summary>
    public const string LOCALE = "en-US";

    /// <summary>Description toggle: true while reading the description aloud is on.</summary>
    public bool Audio_speak;

    /// <summary>Name toggle: true while the name of each selected structure is spoken.</summary>
    public bool Audio_objectname;

    /// <summary>Idle tint of both speech icons.</summary>
    public Colour c = Colour.White;

    private string stringToEdit = "Hello World";
    private Colour colorsel;

    /// <inheritdoc />
    protected override void Start()
    {
        colorsel = new Colour(0, 1, 1, 1);
        Engine.Services.Speech.Initialize(LOCALE);
        Audio_speak = false;
        Audio_objectname = false;
    }

    /// <summary>Toggles reading the description label aloud.</summary>
    public void play()
    {
        if (Audio_speak)
        {
            StopReading();
            return;
        }
        Audio_speak = true;
        stringToEdit = Find<Label>("Content").Text;
        Find<Image>("Audioicon").Colour = colorsel;
        // No stop first: a name still being spoken finishes before the description.
        Engine.Services.Speech.Speak(stringToEdit);
    }

    /// <summary>
    /// Runs when a selection or a restore leaves the description behind: while reading is on, it switches it off,
    /// gives its icon the idle tint and stops speech; otherwise nothing happens.
    /// </summary>
    public void StopReading()
    {
        if (!Audio_speak) return;
        Audio_speak = false;
        Find<Image>("Audioicon").Colour = c;
        Engine.Services.Speech.Stop();
    }

    /// <summary>Closes the menus and toggles speaking the names of selected structures.</summary>
    public void play_objectname()
    {
        Find<Animator>("popup menu").SetBool("back", false);
        var sideMenu = Find("SideMenuInOut")!;
        Get<Animator>(sideMenu).SetBool("back", false);
        Get<viewpanhide>(sideMenu).conviewd = false;
        Find<SmoothOrbitCam>("CameraSystem").fadeval(true, 1, 0);

        var icon = Find<Image>("audio_obj");
        if (Audio_objectname)
        {
            Audio_objectname = false;
            icon.Colour = c;
            Engine.Services.Speech.Stop();
            return;
        }
        Audio_objectname = true;
        icon.Colour = colorsel;
    }

    /// <summary>Stops what is being said and speaks <paramref name="obj_inputText"/>.</summary>
    public void play_obj(string obj_inputText)
    {
        Engine.Services.Speech.Stop();
        Engine.Services.Speech.Speak(obj_inputText);
    }
}
