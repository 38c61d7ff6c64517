using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// The two speech toggles every speech component offers: reading a description label aloud, and speaking the
/// name of every structure selected from then on. Selections read the flags and speak or stop; the service speaks
/// on its own. The kinds differ only in where their icons and label come from, in menu closing and in start-up.
/// </summary>
public abstract class SpeechToggles : Component
{
    /// <summary>The one locale the system speaks in, whatever the interface language.</summary>
    public const string LOCALE = "en-US";

    /// <summary>Active tint of both speech icons.</summary>
    public static readonly Colour OPAQUE_CYAN = new(0, 1, 1, 1);

    /// <summary>Description toggle: true while reading the description aloud is on.</summary>
    public bool Audio_speak;

    /// <summary>Name toggle: true while the name of each selected structure is spoken.</summary>
    public bool Audio_objectname;

    /// <summary>Idle tint of both speech icons.</summary>
    public Colour c = Colour.White;

    /// <summary>The description text last handed to the service; the placeholder is never spoken.</summary>
    protected string stringToEdit = "Hello World";

    /// <summary>Active tint of both speech icons, set at start.</summary>
    protected Colour colorsel;

    /// <inheritdoc />
    protected override void Start()
    {
        colorsel = OPAQUE_CYAN;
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
        stringToEdit = DescriptionLabel().Text;
        DescriptionIcon().Colour = colorsel;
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
        DescriptionIcon().Colour = c;
        Engine.Services.Speech.Stop();
    }

    /// <summary>Closes the menus where this kind does, and toggles speaking the names of selected structures.</summary>
    public void play_objectname()
    {
        CloseMenus();
        var icon = NameIcon();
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

    // The named nodes by default: the kinds that use them declare them, so that the kind with configured
    // references needs none of them in its scene.

    /// <summary>The image of the description toggle button: "Audioicon" unless a kind configures another.</summary>
    protected virtual Image DescriptionIcon() => Find<Image>("Audioicon");

    /// <summary>The image of the name toggle button: "audio_obj" unless a kind configures another.</summary>
    protected virtual Image NameIcon() => Find<Image>("audio_obj");

    /// <summary>The label whose text <see cref="play"/> reads: "Content" unless a kind configures another.</summary>
    protected virtual Label DescriptionLabel() => Find<Label>("Content");

    /// <summary>Runs first in <see cref="play_objectname"/>; closes nothing unless a kind says so.</summary>
    protected virtual void CloseMenus()
    {
    }
}
