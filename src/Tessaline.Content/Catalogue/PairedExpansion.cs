namespace Tessaline.Content.Cataloguing;

/// <summary>Turns an entry into the structures a body holds: one for a single entry, left then right for a paired one.</summary>
public static class PairedExpansion
{
    private const string right_suffix = "_r";
    private const string left_suffix = "_l";

    public static IEnumerable<CatalogueStructure> Expand(CatalogueEntry entry)
    {
        if (!entry.Paired)
        {
            yield return new CatalogueStructure(entry.Id, entry.Name, Side.None, entry.Landmarks, entry);
            yield break;
        }

        yield return new CatalogueStructure(entry.Id + left_suffix, $"{entry.Name} (left)", Side.Left, entry.Landmarks.Select(ToLeft).ToArray(), entry);
        yield return new CatalogueStructure(entry.Id + right_suffix, $"{entry.Name} (right)", Side.Right, entry.Landmarks, entry);
    }

    /// <summary>The left twin of a right-side landmark id; midline ids are their own mirror.</summary>
    public static string ToLeft(string landmark) =>
        landmark.EndsWith(right_suffix, StringComparison.Ordinal) ? landmark[..^right_suffix.Length] + left_suffix : landmark;
}
