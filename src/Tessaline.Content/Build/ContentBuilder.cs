using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Build;

/// <summary>
/// Runs a list of generators for one or more bodies: every recipe of every body is one work item, run in parallel
/// with its result stored by index (so the output never depends on scheduling), with progress rising as items finish.
/// With a cache directory, each body's meshes are stored in one checked binary file and reused while the generators'
/// versions and the landmark data are unchanged.
/// </summary>
public sealed class ContentBuilder
{
    private readonly IReadOnlyList<IContentGenerator> generators;
    private readonly string? cacheDirectory;
    private readonly CacheReport? report;

    /// <param name="generators">The generators, in the order their structures are listed.</param>
    /// <param name="cacheDirectory">Where cache files live (created if missing), or null for no cache.</param>
    /// <param name="report">Hears of cache files that could not be read or written; silent when null.</param>
    public ContentBuilder(IReadOnlyList<IContentGenerator> generators, string? cacheDirectory = null, CacheReport? report = null)
    {
        if (generators.Count == 0) throw new ArgumentException("At least one generator is needed.", nameof(generators));
        foreach (var generator in generators)
        {
            if (generator.Name.Length == 0 || !generator.Name.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-'))
            {
                throw new ArgumentException($"Generator name \"{generator.Name}\" must be lower-case letters, digits and dashes: it names cache files.");
            }
        }
        this.generators = generators;
        this.cacheDirectory = cacheDirectory;
        this.report = report;
    }

    /// <summary>Whether recipes run on worker threads (the output is the same either way).</summary>
    public bool Parallel { get; init; } = true;

    /// <summary>How many bodies the last <see cref="Build"/> loaded from the cache rather than generated.</summary>
    public int LastCacheHits { get; private set; }

    /// <summary>The parts of each body, in the generators' order; <paramref name="progress"/> rises from 0 to 1.</summary>
    public IReadOnlyList<IReadOnlyList<GeneratedPart>> Build(IReadOnlyList<BodyLandmarks> bodies, IProgress<float>? progress = null)
    {
        progress?.Report(0f);
        var results = new IReadOnlyList<GeneratedPart>?[bodies.Count];
        var cached = new MeshCacheFile?[bodies.Count];
        int hits = 0;
        for (int b = 0; b < bodies.Count; b++)
        {
            if (cacheDirectory is null) continue;
            cached[b] = new MeshCacheFile(Path.Combine(cacheDirectory, CacheFileName(bodies[b])), CacheKey(bodies[b]), report);
            results[b] = cached[b]!.TryLoad();
            if (results[b] is not null) hits++;
        }
        LastCacheHits = hits;

        var work = new List<(int Body, int Slot, PartRecipe Recipe)>();
        var slots = new GeneratedPart[bodies.Count][][];
        var recipeCounts = new int[bodies.Count][];
        for (int b = 0; b < bodies.Count; b++)
        {
            if (results[b] is not null) continue;
            var byGenerator = generators.Select(g => g.Recipes(bodies[b]).ToArray()).ToArray();
            recipeCounts[b] = byGenerator.Select(r => r.Length).ToArray();
            var recipes = byGenerator.SelectMany(r => r).ToArray();
            slots[b] = new GeneratedPart[recipes.Length][];
            for (int i = 0; i < recipes.Length; i++) work.Add((b, i, recipes[i]));
        }

        var gate = new object();
        int done = 0;
        void Run((int Body, int Slot, PartRecipe Recipe) item)
        {
            slots[item.Body][item.Slot] = Make(item.Recipe);
            if (progress is null) return;
            lock (gate) progress.Report(++done / (float)work.Count);
        }
        // One item at a time per worker: recipes differ a hundredfold in cost, so fixed chunks would leave cores idle.
        if (Parallel) System.Threading.Tasks.Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), Run);
        else work.ForEach(Run);

        for (int b = 0; b < bodies.Count; b++)
        {
            if (results[b] is not null) continue;
            var parts = Finished(bodies[b], slots[b], recipeCounts[b]);
            CheckUnique(bodies[b], parts);
            results[b] = parts;
            cached[b]?.Save(parts);
        }
        progress?.Report(1f);
        return results!;
    }

    /// <summary>
    /// The names and boxes of <paramref name="body"/>'s parts as its cache file holds them, without their meshes;
    /// null without a cache or when the file is missing or unusable (the <see cref="Build"/> that follows says why).
    /// </summary>
    public IReadOnlyList<PartBox>? TryLoadBoxes(BodyLandmarks body) =>
        cacheDirectory is null ? null : new MeshCacheFile(Path.Combine(cacheDirectory, CacheFileName(body)), CacheKey(body)).TryLoadBoxes();

    /// <summary>The cache key: the file format, every generator's name and version, the body and its landmark data.</summary>
    public string CacheKey(BodyLandmarks body)
    {
        var text = new StringBuilder($"format {MeshCacheFile.FORMAT_VERSION}; body {body.Name}; landmarks {body.Fingerprint}");
        foreach (var generator in generators) text.Append($"; {generator.Name} v{generator.Version}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private string CacheFileName(BodyLandmarks body) => $"{string.Join('+', generators.Select(g => g.Name))}-{body.Name.ToLowerInvariant()}.bin";

    /// <summary>
    /// The body's parts in order, each finishing generator's own parts replaced by its finished ones;
    /// <paramref name="recipeCounts"/> holds how many recipes each generator gave, in order.
    /// </summary>
    private GeneratedPart[] Finished(BodyLandmarks body, GeneratedPart[][] slots, int[] recipeCounts)
    {
        var parts = slots.SelectMany(p => p).ToArray();
        int recipe = 0, first = 0;
        for (int g = 0; g < generators.Count; g++)
        {
            int length = slots.Skip(recipe).Take(recipeCounts[g]).Sum(p => p.Length);
            if (generators[g] is IFinishingGenerator finishing)
            {
                var own = parts.AsSpan(first, length).ToArray();
                var finished = finishing.Finish(body, own, parts);
                if (!finished.Select(p => p.Name).SequenceEqual(own.Select(p => p.Name)))
                {
                    throw new InvalidOperationException($"The generator \"{generators[g].Name}\" changed its parts' names or order when finishing them.");
                }
                finished.ToArray().CopyTo(parts, first);
            }
            recipe += recipeCounts[g];
            first += length;
        }
        return parts;
    }

    private static GeneratedPart[] Make(PartRecipe recipe)
    {
        var right = recipe.Build();
        if (!recipe.Paired) return new[] { new GeneratedPart(recipe.Name, recipe.Kind, recipe.Group, recipe.Colour, right.ToMesh(recipe.Name)) };
        string rightName = $"{recipe.Name} (right)", leftName = $"{recipe.Name} (left)";
        return new[]
        {
            new GeneratedPart(rightName, recipe.Kind, recipe.Group, recipe.Colour, right.ToMesh(rightName)),
            new GeneratedPart(leftName, recipe.Kind, recipe.Group, recipe.Colour, (recipe.BuildLeft?.Invoke() ?? right.MirroredX()).ToMesh(leftName)),
        };
    }

    private static void CheckUnique(BodyLandmarks body, IEnumerable<GeneratedPart> parts)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            if (!seen.Add(part.Name)) throw new InvalidOperationException($"Two structures of the {body.Name} body are named \"{part.Name}\".");
        }
    }
}
