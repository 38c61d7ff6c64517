using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Organs;

/// <summary>
/// Builds body models from generated parts with the catalogue's layers and descriptions, under the catalogue's own
/// group tree (each part's group and the groups above it).
/// </summary>
public sealed class CatalogueBodies
{
    private readonly ContentBuilder builder;

    public CatalogueBodies(IReadOnlyList<IContentGenerator> generators, string? cacheDirectory, bool parallel)
    {
        builder = new ContentBuilder(generators, cacheDirectory) { Parallel = parallel };
    }

    /// <summary>How many bodies the last build took from the cache.</summary>
    public int LastCacheHits => builder.LastCacheHits;

    /// <summary>The male and female bodies; a part that the catalogue does not list is an error.</summary>
    public IReadOnlyList<BodyModel> Build(IProgress<float>? progress)
    {
        var bodies = new[] { BodyLandmarks.Male, BodyLandmarks.Female };
        var parts = builder.Build(bodies, progress);
        return bodies.Select((body, i) => ToModel(body.Name, parts[i])).ToArray();
    }

    private static BodyModel ToModel(string name, IReadOnlyList<GeneratedPart> parts)
    {
        var catalogue = OrganCatalogue.Catalogue;
        var entries = catalogue.StructuresFor(name).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var structures = parts.Select(p => entries.TryGetValue(p.Name, out var entry)
            ? entry.ToModel(p.Mesh)
            : throw new InvalidOperationException($"The {name} body has a generated part \"{p.Name}\" that the catalogue does not list.")).ToArray();
        var parents = catalogue.Groups.ToDictionary(g => g.Name, g => g.Parent, StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var structure in structures)
        {
            string? group = structure.Group;
            while (group is not null && used.Add(group)) group = parents[group];
        }
        var groups = catalogue.Groups.Where(g => used.Contains(g.Name)).Select(g => new GroupModel(g.Name, g.Parent)).ToArray();
        return new BodyModel(name, groups, structures);
    }
}
