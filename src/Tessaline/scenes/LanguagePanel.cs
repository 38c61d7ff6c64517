using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The language panel "language_BG" in the middle of the screen: a button per interface language, each named in
/// its own language and script, and a close control; and the language table on "Canvas" with its fonts.
/// </summary>
public static class LanguagePanel
{
    public const string NAME = "language_BG";

    /// <summary>The face that draws the Hindi texts kept in the legacy typewriter encoding.</summary>
    public const string LEGACY_HINDI_FACE = "Kruti Dev 010";

    public const string DEVANAGARI_FONT = "Noto Sans Devanagari";
    public const string CHINESE_FONT = "Droid Sans Fallback";

    /// <summary>The font of each language id: English, Hindi, German, Chinese, Spanish, French.</summary>
    public static readonly string[] FONTS = { FONT, DEVANAGARI_FONT, FONT, CHINESE_FONT, FONT, FONT };

    /// <summary>Each language's button: the node name a replay clicks, and the language's own name for itself.</summary>
    public static readonly (string Button, string Name)[] LANGUAGES =
    {
        ("English", "English"), ("Hindi", "हिन्दी"), ("German", "Deutsch"), ("Chinese", "中文"), ("Spanish", "Español"), ("French", "Français"),
    };

    private static readonly Vector2 size = new(480, 300);
    private static readonly Vector2 button_size = new(200, 52);

    /// <summary>Left of the window's middle, clear of the description panel, which may stay open beside it.</summary>
    private static readonly Vector2 position = new(-90, 0);

    /// <param name="canvas">"Canvas", which gets the language table.</param>
    /// <param name="options">The labels the languages relabel, in the table's column order.</param>
    /// <param name="name">The structure name label.</param>
    /// <param name="description">The structure description label.</param>
    public static Node Build(Node canvas, Label[] options, Label name, Label description)
    {
        var panel = canvas.Add(Rect(NAME, Corner.Centre, position, size, Panel(18)));
        Slide(panel, language_seting.SLIDE, position, new Vector2(position.X, -1600), startShown: false);
        panel.Add(Rect("Language title", Corner.TopLeft, new Vector2(24, -18), new Vector2(400, 34), Text("Language", 24, bold: true)));
        var close = panel.Add(Rect("Language close", Corner.TopRight, new Vector2(-14, -14), new Vector2(40, 40), Pill(),
            new Button().Bind(panel, nameof(language_seting), nameof(language_seting.click_))));
        close.Add(Fill("Language close label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));
        for (int id = 0; id < LANGUAGES.Length; id++)
        {
            var offset = new Vector2(24 + id % 2 * (button_size.X + 32), -76 - id / 2 * (button_size.Y + 16));
            var button = panel.Add(Rect(LANGUAGES[id].Button, Corner.TopLeft, offset, button_size, Pill(), new languag_btnClick { ID = id }));
            button.Attach(new Button().Bind(button, nameof(languag_btnClick), nameof(languag_btnClick.on_click)));
            var label = Text(LANGUAGES[id].Name, 20, alignment: TextAlign.MiddleCenter);
            label.Font = FONTS[id];
            button.Add(Fill(LANGUAGES[id].Button + " label", 0, label));
        }
        panel.Attach(new language_seting { Language_g = panel, c = PillColour });
        canvas.Attach(new maltylanguage { font = FONTS, hindikruti = LEGACY_HINDI_FACE, lebles = options, objnametxt = name, objinfo = description });
        return panel;
    }
}
