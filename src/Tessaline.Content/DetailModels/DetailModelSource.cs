using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.DetailModels.Models;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// Builds the cut-open detail models named by the catalogue: one structure per catalogue part (names kept character
/// for character), parts generated in parallel and stored by index, meshes cached per model when a directory is given.
/// </summary>
public sealed class DetailModelSource
{
    private static readonly Func<DetailDesign>[] designs =
    {
        () => new StomachCut(), () => new Eye(), () => new Colon(), () => new Villi(), () => new SkinSection(), () => new KidneyCross(), () => new LiverCut(), () => new Pancreas(), () => new LumbarVertebra(), () => new Heart(), () => new Teeth(), () => new Breast(), () => new Ear(), () => new Alveoli(), () => new DigestiveOverview(),
    };

    private static readonly Lazy<IReadOnlyDictionary<string, DetailDesign>> byRoot = new(() => designs.Select(d => d()).ToDictionary(d => d.Root, StringComparer.Ordinal));

    private readonly Catalogue catalogue;
    private readonly string? cacheDirectory;
    private readonly bool parallel;
    private readonly CacheReport? report;

    /// <param name="cacheDirectory">Where to keep the mesh caches, or null for none.</param>
    /// <param name="report">Hears of cache files that could not be read or written; silent when null.</param>
    public DetailModelSource(Catalogue? catalogue = null, string? cacheDirectory = null, bool parallel = true, CacheReport? report = null)
    {
        this.catalogue = catalogue ?? Catalogue.Embedded;
        this.cacheDirectory = cacheDirectory;
        this.parallel = parallel;
        this.report = report;
    }

    /// <summary>The roots of the detail models that can be built, in the atlas's order.</summary>
    public static IReadOnlyList<string> Roots { get; } = designs.Select(d => d().Root).ToArray();

    /// <summary>How the model <paramref name="root"/> is made.</summary>
    public static DetailDesign Design(string root) =>
        byRoot.Value.TryGetValue(root, out var design) ? design : throw new ArgumentException($"No detail model is rooted at \"{root}\".", nameof(root));

    /// <summary>The model <paramref name="root"/> with its groups and parts; <paramref name="progress"/> rises from 0 to 1.</summary>
    public DetailModelBuild Build(string root, IProgress<float>? progress = null)
    {
        var entry = Entry(root);
        var builder = new ContentBuilder(new[] { new DetailGenerator(Design(root), entry) }, cacheDirectory, report) { Parallel = parallel };
        var parts = builder.Build(new[] { BodyLandmarks.Male }, progress)[0];
        var meshes = parts.ToDictionary(p => p.Name, p => p.Mesh, StringComparer.Ordinal);
        return Model(entry, name => meshes[name]);
    }

    /// <summary>
    /// The model <paramref name="root"/> as the catalogue gives it, every part's mesh empty: its names, looks and
    /// texts, which a scene can be laid out with before the meshes are read.
    /// </summary>
    public DetailModelBuild Outline(string root) => Model(Entry(root), name => new Mesh(name, [], [], [], []));

    private Cataloguing.DetailModel Entry(string root) =>
        catalogue.DetailModel(root) ?? throw new ArgumentException($"The catalogue has no detail model \"{root}\".", nameof(root));

    private static DetailModelBuild Model(Cataloguing.DetailModel entry, Func<string, Mesh> meshOf)
    {
        var design = Design(entry.Root);
        var structures = entry.Parts.Select(part => entry.ToModel(part, meshOf(part.Name))).ToArray();
        var materials = entry.Parts.ToDictionary(p => p.Name, p => design.SharedMaterial(p.Name) ?? entry.Material ?? entry.Root, StringComparer.Ordinal);
        var cuts = entry.Parts.ToDictionary(p => p.Name, p => CutColour(p.Colour), StringComparer.Ordinal);
        return new DetailModelBuild(new BodyModel(entry.Root, entry.GroupModels(), structures), materials, cuts);
    }

    /// <summary>A cut face's colour: the surface colour a little lighter and more saturated, as fresh tissue looks.</summary>
    public static Colour CutColour(Colour surface)
    {
        float grey = (surface.R + surface.G + surface.B) / 3f;
        float Channel(float c) => Math.Clamp(grey + (c - grey) * 1.25f + 0.06f, 0f, 1f);
        return new Colour(Channel(surface.R), Channel(surface.G), Channel(surface.B), surface.A);
    }
}
