using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// The speech toggles of the slide panel, on the node its panel controller holds: the same icons and label as on
/// "Canvas", but the name button closes no menu.
/// </summary>
[LooksUp("Audioicon", typeof(Image))]
[LooksUp("audio_obj", typeof(Image))]
[LooksUp("Content", typeof(Label))]
public sealed class TTSDemoSceneManagerinfo : SpeechToggles
{
}
