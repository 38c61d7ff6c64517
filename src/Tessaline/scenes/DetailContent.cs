using Tessaline.Content.Build;
using Tessaline.Content.DetailModels;

namespace Tessaline.Scenes;

/// <summary>
/// The cut-open detail models of the atlas, in the order of <see cref="DetailModelSource.Roots"/>: their outlines
/// from the catalogue at once, each model's meshes when it is first shown (together they hold about a third of the
/// atlas's meshes, and most sessions open few of them).
/// </summary>
public sealed class DetailContent
{
    private readonly DetailModelSource source;

    /// <param name="cacheDirectory">The mesh cache the models are read from when it holds them.</param>
    /// <param name="report">Hears of cache files that cannot be used.</param>
    public DetailContent(string? cacheDirectory, CacheReport? report = null)
    {
        source = new DetailModelSource(cacheDirectory: cacheDirectory, report: report);
        Outlines = DetailModelSource.Roots.Select(source.Outline).ToArray();
    }

    /// <summary>Every model with its parts' names, looks and texts, and empty meshes.</summary>
    public IReadOnlyList<DetailModelBuild> Outlines { get; }

    /// <summary>The model called <paramref name="root"/> with its meshes; it may run on a worker.</summary>
    public DetailModelBuild Build(string root) => source.Build(root);
}
