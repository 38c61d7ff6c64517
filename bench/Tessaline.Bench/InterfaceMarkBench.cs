/*
 * Measures the atlas in a headless engine and prints microseconds and allocated bytes for two
 * comparisons. Run probes the screen for a point over the interface and one over a structure, then
 * alternates plain frames with frames preceded by extra interface tests, both through TimeFrames.
 * Only after that does it bring the camera to rest and hand two ways of looking up the same
 * structure to TimePresses. The order matters, because the press comparison needs a ray that stays
 * the same from frame to frame, while the frame comparison needs the pointer left over the
 * interface.
 */
using System.Diagnostics;
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Bench;

/// <summary>
/// The atlas with the pointer resting over its interface: a frame that marks the pointer once against the same
/// frame with the interface tests it no longer repeats (the desktop host's, the pointer step's and the orbit
/// camera's), and a press on a structure reading the frame's shared pick against casting and hit-testing again.
/// </summary>
public sealed class InterfaceMarkBench : IBenchmark
{
    private const int warm_frames = 100;
    private const int timed_frames = 1_000;
    private const int rounds = 5;
    /// <summary>
    /// One extra walk for each of the three tests the summary lists; Frame makes them before the
    /// engine's own frame, so they come on top of the mark.
    /// </summary>
    private const int repeated_walks = 3;
    private const int timed_presses = 2_000;

    public string Name => "pointer";

    public string Description =>
        "atlas frame with the pointer over the interface: one mark vs. the repeated hit tests; a press's shared pick vs. casting again";

    public void Run(TextWriter output)
    {
        using var harness = new HeadlessHarness(TessalineScenes.Create(new ProblemScene()), MainScene.NAME);
        var engine = harness.Engine;
        var overInterface = FindPoint(engine, p => engine.Ui.IsPointerOver(p));
        var onStructure = FindPoint(engine, p => !engine.Ui.IsPointerOver(p) && StructureUnder(engine, p));

        engine.Input.QueueMouseMove(overInterface);
        harness.Frames();
        // Continues from the engine's own clock; the variable is then passed by reference, so time
        // keeps rising across warm-up, modes and rounds.
        double now = engine.Time.PreciseNow;
        // Starting at MaxValue lets the first round win Math.Min. Times keep the best round, while
        // the byte figures are simply those of the last round.
        double markedMicros = double.MaxValue, repeatedMicros = double.MaxValue, markedBytes = 0, repeatedBytes = 0;
        for (int round = 0; round < rounds; round++)
        {
            (double micros, double bytes) = TimeFrames(engine, ref now, repeat: false, overInterface);
            markedMicros = Math.Min(markedMicros, micros);
            markedBytes = bytes;
            (micros, bytes) = TimeFrames(engine, ref now, repeat: true, overInterface);
            repeatedMicros = Math.Min(repeatedMicros, micros);
            repeatedBytes = bytes;
        }

        // The pick is shared only for the ray the pointer step cast: the camera must rest, as it does once the
        // introduction's turning has stopped (a first touch stops it) and its inertia has died away.
        var camera = engine.Scene!.MainCamera!;
        // A spot with neither interface nor structure under it, so the tap lands on empty
        // background. FindPoint works in screen coordinates and the script is given window ones,
        // hence ToWindow.
        var background = engine.Screen.ToWindow(
            FindPoint(engine, p => !engine.Ui.IsPointerOver(p) && engine.Physics.Raycast(camera.ScreenPointToRay(p)) is null));
        // Invariant formatting keeps a decimal point in the script whatever the machine's culture.
        harness.Play(FormattableString.Invariant($"tap {background.X} {background.Y}\nwait 5"));
        // This point was found before the timed frames ran, so the view may have turned since;
        // TimePresses throws if no structure is there any more.
        engine.Input.QueueMouseMove(onStructure);
        harness.Frames();
        var ray = camera.ScreenPointToRay(onStructure);
        harness.Frames();
        // The ray predates the last frames and is compared exactly, so even a slight drift ends
        // the run before a press is timed.
        if (camera.ScreenPointToRay(onStructure) != ray) throw new InvalidOperationException("the camera still moves");
        (double sharedMicros, double sharedBytes) = TimePresses(() => engine.Physics.Pick(ray) is not null);
        (double againMicros, double againBytes) = TimePresses(() => engine.Physics.Raycast(ray) is not null && engine.Ui.HitTestAll(onStructure).Count == 0);

        output.WriteLine($"nodes {engine.Scene.AllNodes().Count()}, pointer over the interface at {overInterface}, frames {timed_frames}");
        output.WriteLine($"frame, one mark            {markedMicros,10:0.0} us  {markedBytes,8:0.0} bytes per frame");
        output.WriteLine($"frame + {repeated_walks} repeated tests    {repeatedMicros,10:0.0} us  {repeatedBytes,8:0.0} bytes per frame");
        output.WriteLine($"ratio repeated/marked      {repeatedMicros / markedMicros,10:0.00}x");
        output.WriteLine($"press, shared pick         {sharedMicros,10:0.00} us  {sharedBytes,8:0.0} bytes per press");
        output.WriteLine($"press, cast + hit test     {againMicros,10:0.00} us  {againBytes,8:0.0} bytes per press");
    }

    private static (double Micros, double Bytes) TimeFrames(Engine engine, ref double now, bool repeat, Vector2 pointer)
    {
        for (int i = 0; i < warm_frames; i++) Frame(engine, ref now, repeat, pointer);
        // Counts the current thread only, so allocations made on other threads do not appear in
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < timed_frames; i++) Frame(engine, ref now, repeat, pointer);
        double micros = watch.Elapsed.TotalMicroseconds / timed_frames;
        return (micros, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / timed_frames);
    }

    private static void Frame(Engine engine, ref double now, bool repeat, Vector2 pointer)
    {
        if (repeat)
        {
            for (int i = 0; i < repeated_walks; i++) engine.Ui.IsPointerOver(pointer);
        }
        // The clock is advanced first and the new value passed on, so the frame sees the time at
        // its end.
        engine.RunFrame(FrameTime.FIXED_STEP, now += FrameTime.FIXED_STEP);
    }

    private static (double Micros, double Bytes) TimePresses(Func<bool> press)
    {
        // A tenth of the timed count, 200 presses, runs unmeasured and with its results ignored.
        for (int i = 0; i < timed_presses / 10; i++) press();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < timed_presses; i++)
        {
            // Checking each result keeps the comparison fair: the cast variant joins its two steps
            // with &&, so a missed ray would skip the hit test and look cheaper than it is.
            if (!press()) throw new InvalidOperationException("the press point no longer finds its structure");
        }
        double micros = watch.Elapsed.TotalMicroseconds / timed_presses;
        return (micros, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / timed_presses);
    }

    /// <summary>
    /// A ray that hits nothing makes the whole chain null, which counts as no structure.
    /// </summary>
    private static bool StructureUnder(Engine engine, Vector2 screenPoint) =>
        engine.Physics.Raycast(engine.Scene!.MainCamera!.ScreenPointToRay(screenPoint))?.Node.GetComponent<knowobjects>() is not null;

    /// <summary>The first screen point of a coarse grid, from the window's centre outwards along its rows, where <paramref name="fits"/> holds.</summary>
    private static Vector2 FindPoint(Engine engine, Func<Vector2, bool> fits)
    {
        var size = engine.Screen.Size;
        // With a height of 720 the rows tried are y = 360, then 380 and its mirror 340, then 400
        // and 320, and so on; each x is tried on both rows before the next x.
        for (float y = size.Y / 2; y < size.Y; y += 20)
        {
            for (float x = 10; x < size.X; x += 20)
            {
                var point = new Vector2(x, y);
                if (fits(point)) return point;
                var mirrored = new Vector2(x, size.Y - y);
                if (fits(mirrored)) return mirrored;
            }
        }
        // Failing here keeps the benchmark from timing a point that does not meet its condition.
        throw new InvalidOperationException("no such point in the window");
    }
}
