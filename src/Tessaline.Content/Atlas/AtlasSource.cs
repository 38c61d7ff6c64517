using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Atlas;

/// <summary>
/// The whole generated atlas: every family's generators run together (in parallel, cached), and each generated part
/// takes its description, group and layer from the catalogue entry of the same name. A catalogue entry no generator
/// has made yet is left out rather than shown without a shape.
/// </summary>
public sealed class AtlasSource : IBodySource
{
    private readonly ContentBuilder builder;
    private readonly Catalogue catalogue;

    /// <param name="generators">The families to build; <see cref="AtlasGenerators.All"/> for the whole atlas, one family's list to look at it alone.</param>
    /// <param name="cacheDirectory">Where generated meshes are kept between runs, or null for none.</param>
    /// <param name="parallel">Build on all cores (the output is the same either way).</param>
    /// <param name="report">Hears of cache files that could not be read or written; silent when null.</param>
    public AtlasSource(IReadOnlyList<IContentGenerator> generators, string? cacheDirectory = null, bool parallel = true, CacheReport? report = null)
    {
        builder = new ContentBuilder(generators, cacheDirectory, report) { Parallel = parallel };
        catalogue = Catalogue.Embedded;
    }

    /// <summary>Bodies taken from the cache in the last build.</summary>
    public int LastCacheHits => builder.LastCacheHits;

    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null)
    {
        var bodies = new[] { BodyLandmarks.Male, BodyLandmarks.Female };
        var parts = builder.Build(bodies, progress);
        return bodies.Select((body, i) => Model(body.Name, Meshes(parts[i]))).ToArray();
    }

    public (BodyModel Male, DeferredBody Female) BuildWithFemaleDeferred(IProgress<float>? progress = null)
    {
        var (male, female) = (BodyLandmarks.Male, BodyLandmarks.Female);
        // Without a usable cache file the female body is generated beside the male one, and kept.
        if (builder.TryLoadBoxes(female) is not { } boxes)
        {
            var both = BuildBodies(progress);
            return (both[0], DeferredBody.Loaded(both[1]));
        }
        var shown = Model(male.Name, Meshes(builder.Build(new[] { male }, progress)[0]));
        var outline = Model(female.Name, boxes.Select(b => (b.Name, DeferredBody.BoxMesh(b.Name, b.Box))));
        return (shown, new DeferredBody(outline, () => Model(female.Name, Meshes(builder.Build(new[] { female })[0]))));
    }

    private static IEnumerable<(string Name, Mesh Mesh)> Meshes(IEnumerable<GeneratedPart> parts) => parts.Select(p => (p.Name, p.Mesh));

    private BodyModel Model(string body, IEnumerable<(string Name, Mesh Mesh)> parts)
    {
        var entries = catalogue.StructuresFor(body).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var structures = new List<StructureModel>();
        foreach (var part in parts)
        {
            if (!entries.TryGetValue(part.Name, out var entry))
            {
                throw new InvalidOperationException($"{body}: the generated part \"{part.Name}\" has no catalogue entry");
            }
            structures.Add(entry.ToModel(part.Mesh));
        }
        return new BodyModel(body, GroupsHolding(structures), structures);
    }

    /// <summary>The catalogue's groups that hold a generated structure, with every group above them.</summary>
    private IReadOnlyList<GroupModel> GroupsHolding(IReadOnlyList<StructureModel> structures)
    {
        var parents = catalogue.Groups.ToDictionary(g => g.Name, g => g.Parent, StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var structure in structures)
        {
            for (string? group = structure.Group; group is not null && used.Add(group); group = parents[group]) { }
        }
        return catalogue.Groups.Where(g => used.Contains(g.Name)).Select(g => new GroupModel(g.Name, g.Parent)).ToArray();
    }
}
