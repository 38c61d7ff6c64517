using System.Diagnostics;
using Tessaline.Content.Build;
using Tessaline.Content.DetailModels;

namespace Tessaline.Scenes;

/// <summary>The cut-open detail models of the atlas, in the order of <see cref="DetailModelSource.Roots"/>.</summary>
/// <param name="Models">The detail models.</param>
/// <param name="LoadSeconds">How long <see cref="Load"/> took.</param>
public sealed record DetailContent(IReadOnlyList<DetailModelBuild> Models, double LoadSeconds)
{
    /// <summary>
    /// Builds the detail models one after another (each builds its parts in parallel, from the mesh cache in
    /// <paramref name="cacheDirectory"/> when it holds them; <paramref name="report"/> hears of files it cannot use).
    /// </summary>
    public static DetailContent Load(string? cacheDirectory, IProgress<float>? progress = null, CacheReport? report = null)
    {
        var clock = Stopwatch.StartNew();
        var source = new DetailModelSource(cacheDirectory: cacheDirectory, report: report);
        var roots = DetailModelSource.Roots;
        var models = new DetailModelBuild[roots.Count];
        for (int i = 0; i < roots.Count; i++)
        {
            models[i] = source.Build(roots[i]);
            progress?.Report((i + 1f) / roots.Count);
        }
        return new DetailContent(models, clock.Elapsed.TotalSeconds);
    }
}
