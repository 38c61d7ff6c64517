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
            DetailContent.Load(null);

            var cold = DetailContent.Load(cache);
            var warm = DetailContent.Load(cache);

            int triangles = cold.Models.Sum(m => m.Model.Structures.Sum(s => s.Mesh.TriangleCount));
            output.WriteLine($"{cold.Models.Count} detail models, {triangles:N0} triangles");
            output.WriteLine($"cold build + save:   {cold.LoadSeconds * 1000,8:F0} ms");
            output.WriteLine($"warm load:           {warm.LoadSeconds * 1000,8:F0} ms");
            output.WriteLine($"ratio:               {cold.LoadSeconds / warm.LoadSeconds,8:F1}x");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }
}
