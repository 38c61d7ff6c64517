using System.Diagnostics;
using Tessaline.Content.DetailModels;

namespace Tessaline.Exhibits;

/// <summary>What the exhibit scene shows: every detail model in the atlas's order.</summary>
/// <param name="Models">The detail models, in the order of <see cref="DetailModelSource.Roots"/>.</param>
/// <param name="LoadSeconds">How long <see cref="Load"/> took.</param>
public sealed record ExhibitContent(IReadOnlyList<DetailModelBuild> Models, double LoadSeconds)
{
    /// <summary>
    /// Builds the detail models one after another (each builds its parts in parallel, from the mesh cache in
    /// <paramref name="cacheDirectory"/> when it holds them).
    /// </summary>
    public static ExhibitContent Load(string? cacheDirectory, IProgress<float>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var source = new DetailModelSource(cacheDirectory: cacheDirectory);
        var roots = DetailModelSource.Roots;
        var models = new DetailModelBuild[roots.Count];
        for (int i = 0; i < roots.Count; i++)
        {
            models[i] = source.Build(roots[i]);
            progress?.Report((i + 1f) / roots.Count);
        }
        return new ExhibitContent(models, clock.Elapsed.TotalSeconds);
    }
}
