using System.Diagnostics;
using Tessaline.Content.DetailModels;
using Tessaline.Scenes;

namespace Tessaline.Bench;

/// <summary>The exhibit scene's content: a cold build into an empty mesh cache against a warm load from it.</summary>
public sealed class DetailModelBench : IBenchmark
{
    public string Name => "details";

    public string Description => "the atlas's detail models: cold build vs warm cache load";

    public void Run(TextWriter output)
    {
        string cache = Path.Combine(Path.GetTempPath(), "tessaline-detail-bench-" + Environment.ProcessId);
        try
        {
            // One untimed load so the jit has settled before anything is timed.
            LoadAll(null);

            var (cold, triangles) = LoadAll(cache);
            var (warm, _) = LoadAll(cache);

            output.WriteLine($"{DetailModelSource.Roots.Count} detail models, {triangles:N0} triangles");
            output.WriteLine($"cold build + save:   {cold * 1000,8:F0} ms");
            output.WriteLine($"warm load:           {warm * 1000,8:F0} ms");
            output.WriteLine($"ratio:               {cold / warm,8:F1}x");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>Every model read as the atlas reads it the first time it is shown: seconds taken, triangles read.</summary>
    private static (double Seconds, int Triangles) LoadAll(string? cache)
    {
        var clock = Stopwatch.StartNew();
        var content = new DetailContent(cache);
        int triangles = DetailModelSource.Roots.Sum(root => content.Build(root).Model.Structures.Sum(s => s.Mesh.TriangleCount));
        return (clock.Elapsed.TotalSeconds, triangles);
    }
}
