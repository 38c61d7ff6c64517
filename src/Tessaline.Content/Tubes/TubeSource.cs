using Tessaline.Content.Build;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tubes;

/// <summary>
/// The vessels, nerves and ligaments of the male and female bodies as body models, each structure with its
/// catalogue layer and description and hung under its catalogue group (with that group's parents).
/// </summary>
public sealed class TubeSource : IBodySource
{
    private readonly ContentBuilder builder;

    /// <param name="cacheDirectory">Where to keep the mesh cache, or null for none.</param>
    public TubeSource(string? cacheDirectory = null, bool parallel = true)
    {
        builder = new ContentBuilder(TubeGenerators.All, cacheDirectory) { Parallel = parallel };
    }

    /// <summary>How many bodies the last build took from the cache.</summary>
    public int LastCacheHits => builder.LastCacheHits;

    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null)
    {
        var bodies = new[] { BodyLandmarks.Male, BodyLandmarks.Female };
        var parts = builder.Build(bodies, progress);
        return bodies.Select((body, i) => ToModel(body.Name, parts[i])).ToArray();
    }

    private static BodyModel ToModel(string name, IReadOnlyList<GeneratedPart> parts)
    {
        var catalogue = TubeCatalogue.Instance;
        var entries = catalogue.StructuresFor(name).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var structures = parts.Select(p => entries[p.Name].ToModel(p.Mesh)).ToArray();
        var parents = catalogue.GroupsFor(name).ToDictionary(g => g.Name, StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (string group in structures.Select(s => s.Group))
        {
            string? g = group;
            while (g is not null && used.Add(g)) g = parents[g].Parent;
        }
        var groups = catalogue.GroupsFor(name).Where(g => used.Contains(g.Name)).ToArray();
        return new BodyModel(name, groups, structures);
    }
}
