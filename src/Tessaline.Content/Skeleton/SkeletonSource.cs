using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// The bones of the male and female bodies, with the cartilage built along with them, as body models: each structure
/// takes its description, group and layer from the catalogue entry of its name, under "Skeletal System" and its regional
/// group. Meshes come from the cache directory when it holds current ones.
/// </summary>
public sealed class SkeletonSource : IBodySource
{
    public const string ROOT_GROUP = "Skeletal System";

    public const string LAYER = "skeleton";

    private readonly ContentBuilder builder;
    private readonly Catalogue catalogue = Catalogue.LoadEmbedded();

    /// <param name="cacheDirectory">Where to keep the mesh cache (for example &lt;data&gt;/content-cache), or null for none.</param>
    public SkeletonSource(string? cacheDirectory = null, bool parallel = true)
    {
        builder = new ContentBuilder(SkeletonGenerators.All, cacheDirectory) { Parallel = parallel };
    }

    /// <summary>How many bodies the last build took from the cache.</summary>
    public int LastCacheHits => builder.LastCacheHits;

    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null)
    {
        var bodies = new[] { BodyLandmarks.Male, BodyLandmarks.Female };
        var parts = builder.Build(bodies, progress);
        return bodies.Select((body, i) => ToModel(body.Name, parts[i])).ToArray();
    }

    private BodyModel ToModel(string name, IReadOnlyList<GeneratedPart> parts)
    {
        var entries = catalogue.StructuresFor(name).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var structures = parts.Select(p => entries.TryGetValue(p.Name, out var entry)
            ? entry.ToModel(p.Mesh)
            : throw new InvalidOperationException($"{name}: the bone \"{p.Name}\" has no catalogue entry")).ToArray();
        var groups = new List<GroupModel> { new(ROOT_GROUP, null) };
        foreach (string group in structures.Select(s => s.Group).Distinct()) groups.Add(new GroupModel(group, ROOT_GROUP));
        return new BodyModel(name, groups, structures);
    }
}
