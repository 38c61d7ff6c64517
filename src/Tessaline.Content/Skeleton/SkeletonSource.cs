using Tessaline.Content.Build;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// The bones of the male and female bodies as body models: every structure on the "skeleton" layer under
/// "Skeletal System" and its regional group. Meshes come from the cache directory when it holds current ones.
/// </summary>
public sealed class SkeletonSource : IBodySource
{
    public const string ROOT_GROUP = "Skeletal System";

    public const string LAYER = "skeleton";

    private readonly ContentBuilder builder;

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

    private static BodyModel ToModel(string name, IReadOnlyList<GeneratedPart> parts)
    {
        var groups = new List<GroupModel> { new(ROOT_GROUP, null) };
        foreach (string group in parts.Select(p => p.Group).Distinct()) groups.Add(new GroupModel(group, ROOT_GROUP));
        var structures = parts.Select(p => new StructureModel(p.Name, p.Kind, p.Group, LAYER, p.Colour, string.Empty, p.Mesh)).ToArray();
        return new BodyModel(name, groups, structures);
    }
}
