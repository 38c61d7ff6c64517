using System.Diagnostics;
using System.Numerics;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Bench;

/// <summary>
/// Taps on the loaded atlas: the first and the next, with the pick trees built on the worker after the load, with
/// a tap racing that worker in the first frame, and with every tree left to the tap that first meets it.
/// </summary>
public sealed class FirstPickBench : IBenchmark
{
    private const int rounds = 5;

    /// <summary>Where every tap lands in a 1280×720 window: the chest. The next tap is at the same point, so that it costs what the first would without tree building.</summary>
    private static readonly Vector2 tap = new(640, 420);

    public string Name => "first-pick";

    public string Description => "the first tap on the atlas against the next: trees built on the worker, a tap racing it, and trees built by the tap";

    public void Run(TextWriter output)
    {
        string data = Path.Combine(Path.GetTempPath(), "tessaline-first-pick-bench-" + Environment.ProcessId);
        try
        {
            // One untimed load fills the content cache, so that every timed load is a warm one.
            Load(data);
            var racing = new List<double>();
            var worker = new List<double>();
            var prebuilt = new List<(double First, double Next)>();
            var onTap = new List<(double First, double Next)>();
            for (int round = 0; round < rounds; round++)
            {
                var (engine, loaded) = Load(data);
                racing.Add(Tap(engine, tap));
                engine.Physics.TreesBuilding.Wait();
                worker.Add(loaded.Elapsed.TotalMilliseconds);
                prebuilt.Add((Tap(engine, tap), Tap(engine, tap)));
                // Today's way: every collider on a copy of its mesh without a tree, built by the first ray that meets it.
                var colliders = engine.Scene!.AllNodes().SelectMany(node => node.GetComponents<MeshCollider>()).ToList();
                var kept = colliders.Select(c => c.Mesh).ToArray();
                foreach (var collider in colliders) collider.Mesh = collider.Mesh is { } mesh ? WithoutTree(mesh) : null;
                onTap.Add((Tap(engine, tap), Tap(engine, tap)));
                for (int i = 0; i < colliders.Count; i++) colliders[i].Mesh = kept[i];
            }
            output.WriteLine($"{rounds} warm loads of the atlas, headless; taps at {tap} (ms: min / median / max)");
            output.WriteLine($"trees on the worker: first tap {Spread(prebuilt.Select(t => t.First))}, next {Spread(prebuilt.Select(t => t.Next))}");
            output.WriteLine($"trees built by taps: first tap {Spread(onTap.Select(t => t.First))}, next {Spread(onTap.Select(t => t.Next))}");
            output.WriteLine($"tap in the first frame, racing the worker: {Spread(racing)}");
            output.WriteLine($"worker done after the first frame:         {Spread(worker)}");
            output.WriteLine($"ratio first / next tap, trees on the worker: {Spread(prebuilt.Select(t => t.First / t.Next), "x")}");
            output.WriteLine($"ratio first / next tap, trees built by taps: {Spread(onTap.Select(t => t.First / t.Next), "x")}");
            output.WriteLine($"ratio first tap, trees built by the tap / on the worker: {Spread(prebuilt.Zip(onTap, (p, t) => t.First / p.First), "x")}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The atlas loaded and its first frame run, which starts the pick-tree worker, with a clock started just before.</summary>
    private static (Engine Engine, Stopwatch Loaded) Load(string data)
    {
        var engine = Engine.Create(new HeadlessHost(), TessalineScenes.Create(new ProblemScene()),
            new EngineOptions(data) { SettingsInMemory = true });
        engine.Scenes.LoadNow(MainScene.NAME);
        var loaded = Stopwatch.StartNew();
        engine.RunFrame(1f / 60, 1f / 60);
        return (engine, loaded);
    }

    private static double Tap(Engine engine, Vector2 point)
    {
        var ray = engine.Scene!.MainCamera!.ScreenPointToRay(point);
        var clock = Stopwatch.StartNew();
        var hit = engine.Physics.Raycast(ray);
        double ms = clock.Elapsed.TotalMilliseconds;
        if (hit is null) throw new InvalidOperationException($"the tap at {point} hit nothing");
        return ms;
    }

    private static Mesh WithoutTree(Mesh mesh) => new(mesh.Name, mesh.Positions, mesh.Normals, mesh.TexCoords, mesh.Indices, mesh.Colours);

    private static string Spread(IEnumerable<double> values, string unit = "")
    {
        var sorted = values.Order().ToArray();
        return $"{sorted[0],7:F2}{unit} / {sorted[sorted.Length / 2],7:F2}{unit} / {sorted[^1],7:F2}{unit}";
    }
}
