namespace Tessaline.Exhibits;

/// <summary>
/// The presentation of every exhibit on the shelf, keyed by its root name. Each angle looks into the model's cut
/// (the models are built with their front at −z unless their own frame says otherwise).
/// </summary>
public static class ExhibitViews
{
    private static readonly Dictionary<string, ExhibitView> views = new(StringComparer.Ordinal)
    {
        ["Stomach cut"] = new("Stomach, opened", 15f, 20f),
        // The eye looks along +z with its nasal wedge (+x) cut away.
        ["Eye"] = new("Eyeball in section", 15f, 235f),
        // The upper wall is opened: look in from above.
        ["Colon"] = new("Colon wall", 45f, 25f),
        ["Villi"] = new("Intestinal villi", 35f, 30f),
        ["skin"] = new("Skin in section", 25f, 30f),
        ["kidnycross"] = new("Kidney in section", 10f, 15f),
        // The lobes under the slice show their cut face on top.
        ["Liver Cut"] = new("Liver, sliced", 20f, 20f),
        ["Pencrease"] = new("Pancreas and duodenum", 15f, 20f),
        // Front is +z and the front right quarter (−x) is cut away.
        ["Lumbar vertebra"] = new("Lumbar vertebra", 30f, 140f),
        ["Heart"] = new("Heart, opened", 10f, 20f),
        // Front is +z: the halved teeth stand in front of the arches.
        ["Teeth"] = new("Teeth", 25f, 200f),
        // The medial half (+x) is removed: look at the sagittal cut from the inside.
        ["Breast"] = new("Breast in section", 10f, 300f),
        // Front is +z, lateral +x; the front upper block of the temporal bone is cut away.
        ["Ear Anatomy"] = new("Ear", 30f, 210f),
        ["Alveoli"] = new("Alveoli", 15f, 20f),
        ["Digestive System"] = new("Digestive system", 8f, 15f),
    };

    /// <summary>The presentation of the detail model rooted at <paramref name="root"/>; a root not listed gets a three-quarter view under its own name.</summary>
    public static ExhibitView For(string root) => views.GetValueOrDefault(root) ?? ExhibitView.ThreeQuarter(root);
}
