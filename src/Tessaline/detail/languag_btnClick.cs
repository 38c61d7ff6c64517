using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>A language button of the language panel: picks its language and closes the panel.</summary>
[LooksUp("Canvas", typeof(maltylanguage))]
[LooksUp("language_BG", typeof(language_seting))]
public sealed class languag_btnClick : Component
{
    /// <summary>The language id of the button, 0 to 5.</summary>
    public int ID;

    public void on_click()
    {
        Find<maltylanguage>("Canvas").SetLanguage(ID);
        Find<language_seting>("language_BG").click_();
    }
}
