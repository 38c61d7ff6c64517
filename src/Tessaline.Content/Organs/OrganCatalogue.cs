using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Organs;

/// <summary>The embedded catalogue, loaded once, and the entries of one kind that a body holds.</summary>
public static class OrganCatalogue
{
    private static readonly Lazy<Catalogue> catalogue = new(() => Catalogue.LoadEmbedded());

    public static Catalogue Catalogue => catalogue.Value;

    /// <summary>The unexpanded entries of <paramref name="kind"/> in <paramref name="body"/>, in file order.</summary>
    public static IEnumerable<CatalogueEntry> Entries(BodyLandmarks body, StructureKind kind) =>
        Catalogue.Entries.Where(e => e.Kind == kind && e.IsIn(body.Name));
}
