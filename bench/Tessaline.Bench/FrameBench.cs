using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Bench;

/// <summary>A headless frame of a 1,000-node scene against the same component work called directly.</summary>
public sealed class FrameBench : IBenchmark
{
    private const int node_count = 1_000;
    private const int warm_frames = 200;
    private const int timed_frames = 1_000;
    private const int rounds = 5;
    private const float step = 1f / 60;

    public string Name => "frame";

    public string Description => $"headless engine frame over {node_count} nodes, time and allocations per frame";

    public void Run(TextWriter output)
    {
        var spinners = new List<Spinner>();
        var engine = Engine.Create(new HeadlessHost(), new SceneRegistry().Register("bench", scene => Build(scene, spinners)),
            new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true });
        engine.Scenes.LoadNow("bench");

        // Alternating rounds, best of each, so that neither side is measured before the JIT has settled.
        float now = 0;
        double frameMicros = double.MaxValue, directMicros = double.MaxValue, bytesPerFrame = 0;
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < warm_frames; i++) engine.RunFrame(step, now += step);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < timed_frames; i++) engine.RunFrame(step, now += step);
            frameMicros = Math.Min(frameMicros, watch.Elapsed.TotalMicroseconds / timed_frames);
            bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / timed_frames;

            // The same Update and LateUpdate work without the engine around it: what the loop itself costs.
            for (int i = 0; i < warm_frames; i++) DirectFrame(spinners, now += step);
            watch.Restart();
            for (int i = 0; i < timed_frames; i++) DirectFrame(spinners, now += step);
            directMicros = Math.Min(directMicros, watch.Elapsed.TotalMicroseconds / timed_frames);
        }

        output.WriteLine($"nodes {engine.Scene!.AllNodes().Count()}, spinners {spinners.Count}, routines {engine.Routines.Count}, frames {timed_frames}");
        output.WriteLine($"engine frame        {frameMicros,10:0.0} us per frame");
        output.WriteLine($"direct calls        {directMicros,10:0.0} us per frame");
        output.WriteLine($"ratio engine/direct {frameMicros / directMicros,10:0.00}x");
        output.WriteLine($"allocated           {bytesPerFrame,10:0.0} bytes per frame");
    }

    /// <summary>
    /// A camera and ten systems of ten groups of ten; every group and leaf carries a spinner, a few nodes are off
    /// and every group runs a routine, so that the pointer, start and routine passes are all exercised.
    /// </summary>
    private static void Build(Scene scene, List<Spinner> spinners)
    {
        int made = 1;
        scene.Add(new Node("Main Camera", new Camera()));
        var root = scene.Add(new Node("Game"));
        for (int s = 0; made < node_count - 1 && s < 10; s++)
        {
            var system = root.Add(new Node($"system {s}"));
            made++;
            for (int g = 0; made < node_count - 1 && g < 10; g++)
            {
                var group = system.Add(new Node($"group {s}.{g}", Track(new Spinner { Pulses = true }, spinners)));
                made++;
                for (int l = 0; made < node_count - 1 && l < 10; l++, made++)
                {
                    var leaf = group.Add(new Node($"muscle {s}.{g}.{l}", Track(new Spinner(), spinners)) { LocalPosition = new Vector3(l, g, s) });
                    if ((made % 97) == 0) leaf.SetActive(false);
                }
            }
        }
    }

    private static Spinner Track(Spinner spinner, List<Spinner> spinners)
    {
        spinners.Add(spinner);
        return spinner;
    }

    private static void DirectFrame(List<Spinner> spinners, float now)
    {
        foreach (var spinner in spinners)
        {
            if (!spinner.Node.ActiveInHierarchy) continue;
            spinner.Turn(now);
        }
        foreach (var spinner in spinners)
        {
            if (!spinner.Node.ActiveInHierarchy) continue;
            spinner.Follow();
        }
    }

    /// <summary>Turns its node a little every frame and, after all turns, reads where it ended up.</summary>
    private sealed class Spinner : Component
    {
        private Vector3 last;

        public float Travelled { get; private set; }

        public bool Pulses { get; init; }

        public int Beats { get; private set; }

        public void Turn(float now) => Node.LocalRotation = Angles.Euler(0, now * 30f, 0);

        public void Follow()
        {
            var position = Node.Position;
            Travelled += Vector3.DistanceSquared(position, last);
            last = position;
        }

        protected override void Start()
        {
            if (Pulses) StartRoutine("pulse", Pulse());
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                Beats++;
                yield return null;
            }
        }

        protected override void Update() => Turn(Time.Now);

        protected override void LateUpdate() => Follow();
    }
}
