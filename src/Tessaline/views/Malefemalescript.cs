using System.Collections;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// The body switch on "MF": swaps the male and the female body, keeps the chosen body's muscle and organ sets on
/// screen every frame, points the muscle layer at that body's muscles, tints the two switch buttons and records the
/// choice under the settings key "MF".
/// </summary>
[LooksUp("Game", typeof(kmain))]
public sealed class Malefemalescript : Component
{
    /// <summary>The settings key of the chosen body: 1 male, 2 female.</summary>
    public const string SETTINGS_KEY = "MF";

    public const int MALE = 1;
    public const int FEMALE = 2;

    /// <summary>Seconds before the second layer refresh, by when the sets have followed the switch.</summary>
    public const float REFRESH_DELAY = 3f;

    /// <summary>The male muscle set.</summary>
    public Node? Malemasal;

    /// <summary>The female muscle set.</summary>
    public Node? FeMalemasal;

    /// <summary>The male body.</summary>
    public Node? Male;

    /// <summary>The female body.</summary>
    public Node? FeMale;

    /// <summary>A layer button whose group 2 the switch to male leaves out.</summary>
    public Node? Brainl_img;

    /// <summary>The muscle layer button: group 2 for the female body, group 3 for the male body.</summary>
    public Node? masuls;

    /// <summary>The male organ set.</summary>
    public Node? maleoegan;

    /// <summary>The female organ set.</summary>
    public Node? femalorgan;

    /// <summary>The layer menu node with <see cref="layer_manage"/>.</summary>
    public Node? layer_MenuG;

    /// <summary>Current body: 1 male, 2 female; 1 from the start.</summary>
    public int mf;

    /// <summary>Image of the male switch button.</summary>
    public Image? mi;

    /// <summary>Image of the female switch button.</summary>
    public Image? fi;

    /// <summary>Organ-layer icon for the male body.</summary>
    public Texture? s1;

    /// <summary>Organ-layer icon for the female body.</summary>
    public Texture? s2;

    /// <summary>Image of the organ layer button, showing <see cref="s1"/> or <see cref="s2"/>.</summary>
    public Image? male_fe_oganicon_levelpan;

    /// <summary>Configured; no operation uses it.</summary>
    public Image? male_fe_oganicon_levelpankidny;

    /// <summary>Tint of the chosen body's button.</summary>
    private Colour myColor;

    /// <inheritdoc />
    protected override void Start()
    {
        myColor = new Colour(0, 150, 255, 255);
        mi!.Colour = new Colour(0, 150, 255, 255);
        fi!.Colour = Colour.White;
        mf = MALE;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (mf == MALE)
        {
            Malemasal!.SetActive(true);
            FeMalemasal!.SetActive(false);
            maleoegan!.SetActive(true);
            femalorgan!.SetActive(false);
            male_fe_oganicon_levelpan!.Sprite = s1;
        }
        else if (mf == FEMALE)
        {
            maleoegan!.SetActive(false);
            femalorgan!.SetActive(true);
            Malemasal!.SetActive(false);
            FeMalemasal!.SetActive(true);
            male_fe_oganicon_levelpan!.Sprite = s2;
        }
    }

    /// <summary>Switches to the male body: everything shown again, the male layers, then a refresh now and one later.</summary>
    public void M()
    {
        Game.refreshAllre();
        mf = MALE;
        TintChosen(mi!, fi!);
        MuscleLayer.onjname_2_ = false;
        MuscleLayer.onjname_3_ = true;
        Male!.SetActive(true);
        FeMale!.SetActive(false);
        LayerOf(Brainl_img!).onjname_2_ = false;
        Engine.Settings.SetInt(SETTINGS_KEY, MALE);
        RefreshLayers();
        StartRoutine(nameof(Example), Example());
    }

    /// <summary>Switches to the female body: the female layers, everything shown again, then a refresh now and one later.</summary>
    public void F()
    {
        mf = FEMALE;
        Male!.SetActive(false);
        FeMale!.SetActive(true);
        TintChosen(fi!, mi!);
        Engine.Settings.SetInt(SETTINGS_KEY, FEMALE);
        MuscleLayer.onjname_2_ = true;
        MuscleLayer.onjname_3_ = false;
        Game.refreshAllre();
        RefreshLayers();
        StartRoutine(nameof(Example), Example());
    }

    /// <summary>Switches to the male body without touching the selection and without the later refresh.</summary>
    public void Maleselectview()
    {
        mf = MALE;
        TintChosen(mi!, fi!);
        MuscleLayer.onjname_2_ = false;
        MuscleLayer.onjname_3_ = true;
        Male!.SetActive(true);
        FeMale!.SetActive(false);
        LayerOf(Brainl_img!).onjname_2_ = false;
        Engine.Settings.SetInt(SETTINGS_KEY, MALE);
        LayerOf(male_fe_oganicon_levelpan!.Node).objname2 = "";
        RefreshLayers();
    }

    /// <summary>The delayed layer refresh: waits, then tints the layer buttons for the sets now on screen.</summary>
    public IEnumerator Example()
    {
        yield return Wait.Seconds(REFRESH_DELAY);
        RefreshLayers();
    }

    private kmain Game => Find<kmain>("Game");

    private layer_show_hide MuscleLayer => LayerOf(masuls!);

    private layer_show_hide LayerOf(Node button) => Get<layer_show_hide>(button);

    private void TintChosen(Image chosen, Image other)
    {
        chosen.Colour = myColor;
        other.Colour = Colour.White;
    }

    private void RefreshLayers() => Get<layer_manage>(layer_MenuG).Update_LAYER();
}
