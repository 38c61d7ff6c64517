using Tessaline.Content.Model;
using Tessaline.Views;

namespace Tessaline.Scenes;

/// <summary>
/// The list holders the layer buttons peel: one group node per layer in each body, listing that body's structures
/// of the layer. The catalogue's groups follow systems and regions, so a layer needs lists of its own; the
/// structures stay under their system's groups.
/// </summary>
public static class LayerLists
{
    public const string SKIN = "Skin layer";
    public const string BREAST = layer_show_hide.BREAST;
    public const string SUPERFICIAL = "Superficial muscle layer";
    public const string INTERMEDIATE = "Intermediate muscle layer";
    public const string DEEP = "Deep muscle layer";

    /// <summary>Every muscle of the male body; in the female body its muscle set lists them.</summary>
    public const string MALE_MUSCLES = "Male muscle layer";

    public const string LIGAMENTS = "Ligament layer";
    public const string SKELETON = "Skeleton layer";
    public const string NERVOUS = "Nervous layer";
    public const string CIRCULATORY = "Circulatory layer";
    public const string RESPIRATORY = "Respiratory layer";
    public const string DIGESTIVE = "Digestive layer";
    public const string URINARY = "Urinary layer";
    public const string REPRODUCTIVE = "Reproductive layer";
    public const string LYMPHATIC = "Lymphatic layer";
    public const string ENDOCRINE = "Endocrine layer";

    /// <summary>The catalogue's layer name of the skin, which the atlas opens peeled.</summary>
    public const string SKIN_LAYER = "skin";

    private static readonly string[] muscle_layers = { "superficial", "intermediate", "deep" };

    /// <summary>The lists every body has, even empty, since a layer's first group must always be found.</summary>
    public static IReadOnlyList<(string Name, Func<StructureModel, bool> Holds)> Shared { get; } = new (string, Func<StructureModel, bool>)[]
    {
        (SKIN, s => s.Layer == SKIN_LAYER && s.Kind == StructureKind.Skin),
        (SUPERFICIAL, s => s.Layer == "superficial"),
        (INTERMEDIATE, s => s.Layer == "intermediate"),
        (DEEP, s => s.Layer == "deep"),
        (LIGAMENTS, s => s.Layer == "ligaments"),
        (SKELETON, s => s.Layer == "skeleton"),
        (NERVOUS, s => s.Layer == "Nervous System"),
        (CIRCULATORY, s => s.Layer == "Circulatory System"),
        (RESPIRATORY, s => s.Layer == "Respiratory System"),
        (DIGESTIVE, s => s.Layer == "Digestive System"),
        (URINARY, s => s.Layer == "Urinary System"),
        (REPRODUCTIVE, s => s.Layer == "Reproductive System"),
        (LYMPHATIC, s => s.Layer == "Lymphatic System"),
        (ENDOCRINE, s => s.Layer == "Endocrine System"),
    };

    /// <summary>The breasts: what of the skin layer is not skin. Only a body that has them gets the list.</summary>
    public static bool IsBreast(StructureModel s) => s.Layer == SKIN_LAYER && s.Kind != StructureKind.Skin;

    public static bool IsMuscle(StructureModel s) => muscle_layers.Contains(s.Layer);
}
