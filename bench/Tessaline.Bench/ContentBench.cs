/*
 * Times the content pipeline end to end and prints milliseconds and ratios. Run takes its timings
 * in a fixed order, because the cold build fills the temporary cache folder that the warm load
 * then reads, and the figure's two builds use the same folder in the same way. Time wraps each
 * build of the bodies, while the figure is timed by a stopwatch in Run. Printing starts only after
 * the last measurement, and the folder is deleted whether or not the run succeeds.
 */
using System.Diagnostics;
using Tessaline.Content.Atlas;
using Tessaline.Content.Figure;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Bench;

/// <summary>
/// The whole atlas of both bodies: generating one recipe at a time against all recipes in parallel, and a cold build
/// into an empty cache against a warm load from it; and the walking figure built beside them, cold and warm.
/// </summary>
public sealed class ContentBench : IBenchmark
{
    public string Name => "content";

    public string Description => "the whole atlas of both bodies: serial vs parallel generation, cold build vs warm cache load, and the figure";

    public void Run(TextWriter output)
    {
        // The process id keeps two benchmarks running at once out of each other's cache; the cold
        // timing counts on this folder starting out empty.
        string cache = Path.Combine(Path.GetTempPath(), "tessaline-content-bench-" + Environment.ProcessId);
        try
        {
            // One untimed build so the jit has settled before anything is timed.
            new AtlasSource(AtlasGenerators.All).BuildBodies();

            var (parallelMs, bodies) = Time(() => new AtlasSource(AtlasGenerators.All).BuildBodies());
            // No cache folder is passed here or in the parallel run above, so both time generation
            // without the saving that the cold build includes.
            var (serialMs, _) = Time(() => new AtlasSource(AtlasGenerators.All, parallel: false).BuildBodies());
            var (coldMs, _) = Time(() => new AtlasSource(AtlasGenerators.All, cache).BuildBodies());
            // A new source, so that the warm load cannot lean on anything the cold one holds in
            // memory; it is kept in a variable because LastCacheHits is read from it in the
            // report.
            var warmSource = new AtlasSource(AtlasGenerators.All, cache);
            var (warmMs, warm) = Time(() => warmSource.BuildBodies());
            var clock = Stopwatch.StartNew();
            AnimatedFigure.Build(BodyLandmarks.Male, cache);
            double figureColdMs = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            AnimatedFigure.Build(BodyLandmarks.Male, cache);
            double figureWarmMs = clock.Elapsed.TotalMilliseconds;

            foreach (var body in bodies)
            {
                // Needs at least one structure in the body: MaxBy returns null for an empty list
                // of objects.
                var largest = body.Structures.MaxBy(s => s.Mesh.TriangleCount)!;
                output.WriteLine($"{body.Name,-7} {body.Structures.Count} structures, {Triangles(body),9:N0} triangles ({Coarse(body):N0} coarse); largest {largest.Name} {largest.Mesh.TriangleCount:N0}");
            }
            long bytes = Directory.GetFiles(cache).Sum(f => new FileInfo(f).Length);
            output.WriteLine($"serial generation:   {serialMs,8:F0} ms (one recipe at a time; each field mesher still splits its slabs)");
            output.WriteLine($"parallel generation: {parallelMs,8:F0} ms on {Environment.ProcessorCount} cores");
            // Above 1 means parallel wins: 1200 ms serial against 300 ms parallel prints 4.0x.
            output.WriteLine($"ratio:               {serialMs / parallelMs,8:F1}x");
            output.WriteLine($"cold build + save:   {coldMs,8:F0} ms ({bytes / 1024.0 / 1024.0:F1} MiB of cache)");
            output.WriteLine($"warm load:           {warmMs,8:F0} ms ({warmSource.LastCacheHits} of {warm.Count} bodies from the cache)");
            output.WriteLine($"ratio:               {coldMs / warmMs,8:F1}x");
            output.WriteLine($"figure cold + save:  {figureColdMs,8:F0} ms (built beside the bodies)");
            output.WriteLine($"figure warm load:    {figureWarmMs,8:F0} ms");
        }
        finally
        {
            // The check covers a failure before anything was saved, when there is no folder to
            // delete.
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    private static (double Ms, IReadOnlyList<BodyModel> Bodies) Time(Func<IReadOnlyList<BodyModel>> build)
    {
        var clock = Stopwatch.StartNew();
        var bodies = build();
        return (clock.Elapsed.TotalMilliseconds, bodies);
    }

    private static int Triangles(BodyModel body) => body.Structures.Sum(s => s.Mesh.TriangleCount);

    /// <summary>
    /// A structure without a coarse level adds 0, so coarse counts of 500, none and 300 give 800.
    /// </summary>
    private static int Coarse(BodyModel body) => body.Structures.Sum(s => s.Mesh.Coarse?.TriangleCount ?? 0);
}
