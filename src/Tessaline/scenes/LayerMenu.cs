using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The content of the layer side menu: one button per layer in two columns, each tinted by whether its layer is
/// fully present, and the body switch "MF" that the views panel's body views press.
/// </summary>
public static class LayerMenu
{
    /// <summary>The muscle layer button: the switch points its groups 2 and 3 at the chosen body's muscles.</summary>
    public const string MUSCLES_BUTTON = "All muscles button";

    /// <summary>The nervous layer button; the selection controller finds it under this name.</summary>
    public const string NERVOUS_BUTTON = "Brainl_img_ (1)";

    /// <summary>The organ layer button whose face shows the chosen body.</summary>
    public const string ORGANS_BUTTON = "Urinary and reproductive button";

    public const string SKIN_BUTTON = "Skin button";
    public const string SKELETON_BUTTON = "Skeleton button";

    /// <summary>The menu's width in canvas units.</summary>
    public const float WIDTH = 440;

    private const float button_width = BodyIcons.WIDTH;
    private const float button_height = BodyIcons.HEIGHT;
    private const float gap = 8;
    private const float sign_width = 34;
    private const float margin = 20;
    private const float layers_top = -60;

    /// <summary>Tint of a layer that is not fully present: a muted steel, under which the dark label still reads.</summary>
    public static readonly Colour Absent = Colour.FromBytes(120, 140, 160);

    private static readonly Colour ink = Colour.FromBytes(10, 20, 30);

    /// <summary>One layer button: its node name, its label and its groups by number (1 to 18) with their flags.</summary>
    private sealed record Layer(string Button, string Label, params (int Number, string List, bool On)[] Groups);

    private static readonly Layer[] layers =
    {
        new(SKIN_BUTTON, "Skin", (1, LayerLists.SKIN, true), (5, LayerLists.BREAST, true)),
        // Group 1 is in both bodies under one name; groups 2 and 3 add the rest of the female or the male muscles.
        new(MUSCLES_BUTTON, "All muscles", (1, LayerLists.SUPERFICIAL, true), (2, layer_show_hide.FEMALE_MUSCLES, false), (3, LayerLists.MALE_MUSCLES, true)),
        new("Superficial muscles button", "Superficial muscles", (1, LayerLists.SUPERFICIAL, true)),
        new("Intermediate muscles button", "Intermediate muscles", (1, LayerLists.INTERMEDIATE, true)),
        new("Deep muscles button", "Deep muscles", (1, LayerLists.DEEP, true)),
        new("Ligaments button", "Ligaments", (1, LayerLists.LIGAMENTS, true)),
        new(SKELETON_BUTTON, "Skeleton", (1, LayerLists.SKELETON, true)),
        new(NERVOUS_BUTTON, "Nervous system", (1, LayerLists.NERVOUS, true)),
        new("Circulatory button", "Heart and vessels", (1, LayerLists.CIRCULATORY, true)),
        new("Respiratory button", "Airways and lungs", (1, LayerLists.RESPIRATORY, true)),
        new("Digestive button", "Digestive organs", (1, LayerLists.DIGESTIVE, true)),
        // Group 2 stays off: the lighter switch to male empties its name.
        new(ORGANS_BUTTON, "Urinary, genital", (1, LayerLists.URINARY, true), (3, LayerLists.REPRODUCTIVE, true)),
        new("Lymphatic and endocrine button", "Lymph and glands", (1, LayerLists.LYMPHATIC, true), (2, LayerLists.ENDOCRINE, true)),
    };

    /// <summary>
    /// Fills <paramref name="menu"/>, configures the layer menu node <paramref name="layerMenu"/> and returns the body
    /// switch, whose button tints the views panel supplies.
    /// </summary>
    public static Malefemalescript Build(Node menu, Node layerMenu, Node game, BodyScene male, BodyScene female)
    {
        var buttons = new Node[layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            var offset = new Vector2(margin + i % 2 * (button_width + gap), layers_top - i / 2 * (button_height + gap));
            // The organ button's label stands clear of the body sign at its left end.
            float labelInset = layers[i].Button == ORGANS_BUTTON ? sign_width : 0;
            buttons[i] = menu.Add(LayerButton(layers[i], offset, labelInset, game));
        }
        var manage = layerMenu.GetComponent<layer_manage>()!;
        manage.Gstatus = buttons;
        manage.Gstatus_sta = new bool[buttons.Length];
        manage.myColor = Absent;

        var organs = buttons[Array.FindIndex(layers, l => l.Button == ORGANS_BUTTON)];
        organs.GetComponent<Image>()!.Sprite = BodyIcons.Male;
        organs.Attach(new male_femaleorg_icon { s1 = BodyIcons.Male, s2 = BodyIcons.Female });
        return menu.Add(new Node("MF")).Attach(new Malefemalescript
        {
            Malemasal = male.Set(BodyScene.MALE_MUSCLE_SET),
            FeMalemasal = female.Set(BodyScene.FEMALE_MUSCLE_SET),
            Male = male.Root,
            FeMale = female.Root,
            Brainl_img = buttons[Array.FindIndex(layers, l => l.Button == NERVOUS_BUTTON)],
            masuls = buttons[Array.FindIndex(layers, l => l.Button == MUSCLES_BUTTON)],
            maleoegan = male.Set(BodyScene.ORGAN_SET),
            femalorgan = female.Set(BodyScene.ORGAN_SET),
            layer_MenuG = layerMenu,
            s1 = BodyIcons.Male,
            s2 = BodyIcons.Female,
            male_fe_oganicon_levelpan = organs.GetComponent<Image>(),
        });
    }

    private static Node LayerButton(Layer layer, Vector2 offset, float labelInset, Node game)
    {
        var behaviour = new layer_show_hide { g = game };
        foreach (var (number, list, on) in layer.Groups) behaviour.SetGroup(number, list, on);
        var button = Rect(layer.Button, Corner.TopLeft, offset, new Vector2(button_width, button_height), Pill(Colour.White), behaviour);
        button.Attach(new Button().Bind(button, nameof(layer_show_hide), nameof(layer_show_hide.onclick)));
        button.Add(Rect(layer.Button + " label", Corner.TopLeft, new Vector2(labelInset, 0), new Vector2(button_width - labelInset, button_height),
            Text(layer.Label, 16, ink, TextAlign.MiddleCenter, bold: true)));
        return button;
    }
}
