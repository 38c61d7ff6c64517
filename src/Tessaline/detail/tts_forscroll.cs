using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// Speech toggles whose icons and label are configured references rather than named nodes. Names are spoken from
/// the start in this kind, although its name icon is not tinted; the name button closes no menu.
/// </summary>
public sealed class tts_forscroll : SpeechToggles
{
    /// <summary>The description toggle's icon.</summary>
    public Node? Audioicon1;

    /// <summary>The name toggle's icon.</summary>
    public Node? Audioiobj;

    /// <summary>The label whose text is read.</summary>
    public Node? contant;

    /// <summary>Starts with names on and the label's text remembered.</summary>
    protected override void Start()
    {
        Engine.Services.Speech.Initialize(LOCALE);
        Audio_speak = false;
        stringToEdit = DescriptionLabel().Text;
        Audio_objectname = true;
        colorsel = OPAQUE_CYAN;
    }

    /// <inheritdoc />
    protected override Image DescriptionIcon() => Get<Image>(Audioicon1);

    /// <inheritdoc />
    protected override Image NameIcon() => Get<Image>(Audioiobj);

    /// <inheritdoc />
    protected override Label DescriptionLabel() => Get<Label>(contant);
}
