using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// A one-line notice on the label of its node, shown once when the speech service reports that it cannot speak
/// and cleared after <see cref="SHOWN_SECONDS"/>; the speech buttons then do nothing audible, and this says why.
/// </summary>
public sealed class SpeechNotice : Component
{
    /// <summary>The notice's text.</summary>
    public const string MESSAGE = "Speech unavailable: espeak-ng is not installed";

    /// <summary>How long the notice stays on screen.</summary>
    public const float SHOWN_SECONDS = 8;

    private bool shown;
    private float clearAt;

    /// <summary>Every frame: shows the notice the first frame the service is unavailable, and clears it when its time is up.</summary>
    protected override void Update()
    {
        var label = Get<Label>(Node);
        if (!shown)
        {
            if (!Engine.Services.Speech.Unavailable) return;
            shown = true;
            clearAt = Time.Now + SHOWN_SECONDS;
            label.Text = MESSAGE;
        }
        else if (label.Text.Length > 0 && Time.Now >= clearAt)
        {
            label.Text = "";
        }
    }
}
