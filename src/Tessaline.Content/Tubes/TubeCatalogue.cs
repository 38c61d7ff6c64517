using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tubes;

/// <summary>The embedded catalogue, read once, and its entries of given kinds in one body.</summary>
internal static class TubeCatalogue
{
    private static readonly Lazy<Catalogue> catalogue = new(() => Catalogue.LoadEmbedded());

    public static Catalogue Instance => catalogue.Value;

    public static IEnumerable<CatalogueEntry> EntriesOf(BodyLandmarks body, params StructureKind[] kinds) =>
        Instance.Entries.Where(e => kinds.Contains(e.Kind) && e.IsIn(body.Name));
}
