using Tessaline.Content.Model;

namespace Tessaline.Content.Organs;

/// <summary>
/// The organs of the male and female bodies as body models, each on its system's layer and under its catalogue
/// group. Meshes come from the cache directory when it holds current ones.
/// </summary>
public sealed class OrganSource : IBodySource
{
    private readonly CatalogueBodies bodies;

    /// <param name="cacheDirectory">Where to keep the mesh cache, or null for none.</param>
    public OrganSource(string? cacheDirectory = null, bool parallel = true)
    {
        bodies = new CatalogueBodies(OrganGenerators.All, cacheDirectory, parallel);
    }

    /// <summary>How many bodies the last build took from the cache.</summary>
    public int LastCacheHits => bodies.LastCacheHits;

    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null) => bodies.Build(progress);
}
