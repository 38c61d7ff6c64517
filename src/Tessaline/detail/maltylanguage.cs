using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Detail;

/// <summary>
/// The language table on "Canvas": a pick relabels the four option buttons (X-ray, X-ray others, hide, hide others)
/// and gives them, and the name and description labels, the language's fonts. Nothing else changes language.
/// </summary>
[LooksUp("Game", typeof(kmain))]
public sealed class maltylanguage : Component
{
    public const int ENGLISH = 0;
    public const int HINDI = 1;

    /// <summary>The settings key <see cref="getlanguage"/> reads; nothing writes it, so a pick lasts until the restart.</summary>
    public const string SETTINGS_KEY = "language";

    /// <summary>
    /// The button texts by language id (English, Hindi, German, Chinese, Spanish, French) and button column. The Hindi
    /// row is typed in the legacy 8-bit encoding of the <see cref="hindikruti"/> face, which draws it as Devanagari.
    /// </summary>
    public static readonly string[][] LABELS =
    {
        new[] { "Xray", "Xray Others", "Hide ", "Hide Others" },
        new[] { ",Dljs", "vU; ,Dljs", "fNik,a", "vU; fNik,a" },
        new[] { "X-Ray", "X-Ray Andere", "Verstecken", "Andere Verstecken" },
        new[] { "X-射线", "X射線 其他", "隱藏", "隱藏其他" },
        new[] { "Rayos X", "Rayos X Otros", "Ocultar", "Ocultar Otros" },
        new[] { "Rayons X", "Rayons X Autres", "Cacher", "Cacher Autre" },
    };

    public const float HINDI_SIZE = 20;
    public const float SIZE = 15;

    /// <summary>One font per language id.</summary>
    public string[] font = Array.Empty<string>();

    /// <summary>The face that draws the legacy-encoded Hindi texts.</summary>
    public string hindikruti = "";

    /// <summary>A second reference to the label table.</summary>
    public string[][] temp = Array.Empty<string[]>();

    /// <summary>The labels of the four option buttons, in table column order.</summary>
    public Label[] lebles = Array.Empty<Label>();

    /// <summary>The structure name label; it keeps its font in every language.</summary>
    public Label? objnametxt;

    /// <summary>The structure description label.</summary>
    public Label? objinfo;

    /// <summary>The label table: rows by language id, columns by button.</summary>
    public string[][] infoleble = Array.Empty<string[]>();

    /// <summary>The current language id.</summary>
    public int i;

    /// <summary>The instance of the running scene, set when it starts.</summary>
    public static maltylanguage? mlanguage;

    /// <inheritdoc />
    protected override void Start()
    {
        i = ENGLISH;
        mlanguage = this;
        // The labels keep the scene's texts until the user picks a language.
        infoleble = LABELS.Select(row => row.ToArray()).ToArray();
        temp = infoleble;
    }

    /// <summary>Relabels the option buttons in language <paramref name="id"/> and switches the fonts.</summary>
    public void SetLanguage(int id)
    {
        i = id;
        var game = Find<kmain>("Game");
        game.Languageid = id;
        for (int k = 0; k < lebles.Length; k++)
        {
            var label = lebles[k];
            label.Font = i == HINDI ? hindikruti : font[i];
            label.Text = infoleble[i][k] + " ";
            // The name label keeps the scene's font: it shows the scene's structure names, which the legacy face
            // would draw as unreadable Devanagari.
            objinfo!.Font = font[i];
            label.Size = i == HINDI ? HINDI_SIZE : SIZE;
            game.setinfomultylanguage();
        }
    }

    /// <summary>The language id kept under <see cref="SETTINGS_KEY"/>, 0 when there is none.</summary>
    public int getlanguage() => Engine.Settings.GetInt(SETTINGS_KEY);
}
