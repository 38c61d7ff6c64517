using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;

namespace Tessaline.Content.Muscles;

/// <summary>The embedded catalogue, read once, and its muscle and tendon entries.</summary>
internal static class MuscleCatalogue
{
    private static readonly Lazy<Catalogue> catalogue = new(() => Catalogue.LoadEmbedded());

    public static Catalogue Catalogue => catalogue.Value;

    public static IEnumerable<CatalogueEntry> Entries => Catalogue.Entries.Where(e => e.Kind is StructureKind.Muscle or StructureKind.Tendon);
}
