using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The muscles and tendons of the male and female bodies as body models, under "Muscle System" and the catalogue's
/// regional groups, each with the catalogue's layer and description. Meshes come from the cache when it holds current ones.
/// </summary>
public sealed class MuscleSource : IBodySource
{
    public const string ROOT_GROUP = "Muscle System";

    private readonly ContentBuilder builder;

    /// <param name="cacheDirectory">Where to keep the mesh cache, or null for none.</param>
    public MuscleSource(string? cacheDirectory = null, bool parallel = true)
    {
        builder = new ContentBuilder(MuscleGenerators.All, cacheDirectory) { Parallel = parallel };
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
        var structures = MuscleCatalogue.Catalogue.StructuresFor(name).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var groups = new List<GroupModel> { new(ROOT_GROUP, null) };
        foreach (string group in parts.Select(p => p.Group).Distinct()) groups.Add(new GroupModel(group, ROOT_GROUP));
        var models = parts.Select(p => structures[p.Name].ToModel(p.Mesh)).ToArray();
        return new BodyModel(name, groups, models);
    }
}
