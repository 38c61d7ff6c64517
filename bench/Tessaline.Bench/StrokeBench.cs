/*
 * Measures what one long stroke adds to a frame in a real window. Run puts a StrokePainter on the
 * camera's node and passes an AlternatingFrames hook to the host, whose loop calls it around the
 * frames until it asks the engine to quit. The hook and the painter share the Lines list, which
 * the hook fills or empties to switch the stroke on and off, and the Calls stopwatch, which the
 * painter runs and the hook resets and reads. The timings are meaningful only once the host's loop
 * has ended, as they stand at double.MaxValue until a phase of their kind completes.
 */
using System.Diagnostics;
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Desktop;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Bench;

/// <summary>
/// Frames in a real window with one 5,000-point stroke drawn after the camera, against the same frames without it.
/// Needs a display (run it under xvfb-run).
/// </summary>
public sealed class StrokeBench : IBenchmark
{
    private const int point_count = 5_000;
    private const int warm_frames = 30;
    private const int timed_frames = 300;
    private const int rounds = 3;

    public string Name => "strokes";

    public string Description => $"a window frame with a {point_count:N0}-point stroke drawn in it against an empty one";

    public void Run(TextWriter output)
    {
        // Returning normally instead of throwing lets the remaining benchmarks run on a machine
        // without a display.
        if (!RaylibHost.HasDisplay)
        {
            output.WriteLine("no display: run under xvfb-run to measure");
            return;
        }
        var log = new DebugLog();
        var host = new RaylibHost(1280, 720, fixedStep: true, log);
        var painter = new StrokePainter();
        var engine = Engine.Create(host, new SceneRegistry().Register("strokes", scene =>
                scene.Add(new Node("Main Camera", new Camera { BackgroundColour = Colour.FromBytes(30, 50, 70) }, painter))),
            new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true, Log = log });
        engine.Scenes.LoadNow("strokes");
        var timing = new AlternatingFrames(painter, Stroke());
        host.Run(engine, timing);

        output.WriteLine($"points {point_count}, half-width {timing.Size} px, vertices per frame {timing.VerticesPerFrame} (discs only where the stroke turns), frames {timed_frames} x {rounds} rounds");
        output.WriteLine($"empty frame         {timing.EmptyMillis,8:0.000} ms");
        output.WriteLine($"frame with stroke   {timing.StrokeMillis,8:0.000} ms");
        // The difference of two separate minima, so the two figures may come from different
        // rounds.
        output.WriteLine($"stroke alone        {timing.StrokeMillis - timing.EmptyMillis,8:0.000} ms of a 16.7 ms frame");
        output.WriteLine($"in the drawing calls {timing.CallMillis,8:0.000} ms (the rest is the window's rasterising and presenting)");
        output.WriteLine($"ratio stroke/empty  {timing.StrokeMillis / timing.EmptyMillis,8:0.00}x");
    }

    /// <summary>A hand-drawn-looking loop over most of the window, a pixel or so between points.</summary>
    private static Line Stroke()
    {
        // The starting point is the curve at t = 0: 640 + 500 · cos 0 = 1140 and 360 + 280 · sin 0
        // = 360. The loop can therefore begin at 1.
        var line = new Line(OnScreenDrawing.ORANGE, 5, new Vector2(1140, 360));
        for (int i = 1; i < point_count; i++)
        {
            // t stops one step short of a full turn, so the last point does not repeat the first.
            // The curve spans x from 140 to 1140 and y from 80 to 640, inside the 1280 by 720
            // window.
            float t = i / (float)point_count * MathF.Tau;
            line.AddPoint(new Vector2(640 + 500 * MathF.Cos(t), 360 + 280 * MathF.Sin(3 * t)));
        }
        return line;
    }

    /// <summary>Draws its strokes after the camera, as drawing mode does.</summary>
    private sealed class StrokePainter : Component
    {
        private Material? material;

        public List<Line> Lines { get; } = new();

        /// <summary>Time spent in the drawing calls themselves, as opposed to the whole frame.</summary>
        public Stopwatch Calls { get; } = new();

        protected override void OnPostRender()
        {
            // Done before the stopwatch starts, so preparing the material is not counted as
            // drawing.
            Line.AssignLineMaterial(ref material);
            // Start resumes without clearing, so the time adds up over frames until the hook
            // resets it.
            Calls.Start();
            Line.DrawInPixels(Engine.Renderer.Immediate, material!, Lines);
            Calls.Stop();
        }
    }

    /// <summary>Rounds of empty frames then stroke frames, each timed from one drawn frame to the next; the best round of each counts.</summary>
    private sealed class AlternatingFrames : IFrameHook
    {
        private readonly StrokePainter painter;
        private readonly Line stroke;
        private readonly Stopwatch watch = new();
        private int frame;

        public AlternatingFrames(StrokePainter painter, Line stroke)
        {
            this.painter = painter;
            this.stroke = stroke;
        }

        public double EmptyMillis { get; private set; } = double.MaxValue;
        public double StrokeMillis { get; private set; } = double.MaxValue;
        public double CallMillis { get; private set; } = double.MaxValue;
        public int Size => stroke.Size;
        /// <summary>
        /// Counted by drawing the stroke into a recorder instead of the window; each read draws it
        /// again, so it is kept out of the timed frames.
        /// </summary>
        public int VerticesPerFrame
        {
            get
            {
                var recorded = new RecordingGraphics();
                stroke.Draw(recorded);
                return recorded.Batches.Sum(batch => batch.Vertices.Count);
            }
        }

        private static int PhaseLength => warm_frames + timed_frames;

        public void BeforeFrame(Engine engine)
        {
            // A phase is 30 + 300 = 330 frames. Frames 0 to 329 are phase 0 (empty), 330 to 659
            // phase 1 (stroke), and frame 1980 opens phase 6, which equals 2 * rounds and ends the
            // run.
            int phase = frame / PhaseLength, within = frame % PhaseLength;
            if (phase == 2 * rounds)
            {
                engine.Quit();
                return;
            }
            bool drawing = phase % 2 == 1;
            // The list changes only at the start of a phase, so the warm-up frames already draw
            // what the timed ones will.
            if (within == 0)
            {
                painter.Lines.Clear();
                if (drawing) painter.Lines.Add(stroke);
            }
            // Both stopwatches start afresh here, leaving the warm-up frames of this phase and
            // everything before them out of the result.
            if (within == warm_frames)
            {
                watch.Restart();
                painter.Calls.Reset();
            }
        }

        public void AfterFrame(Engine engine)
        {
            // Worked out before the counter moves on, so this frame gets the same phase and
            // position as in BeforeFrame.
            int phase = frame / PhaseLength, within = frame % PhaseLength;
            frame++;
            // Only the last frame of a phase, number 329 within it, records a result.
            if (within != PhaseLength - 1) return;
            double millis = watch.Elapsed.TotalMilliseconds / (timed_frames - 1);
            // Odd phases are the ones with the stroke. The drawing-call time is taken only from
            // them, since in empty phases the painter is handed an empty list.
            if (phase % 2 == 1)
            {
                StrokeMillis = Math.Min(StrokeMillis, millis);
                CallMillis = Math.Min(CallMillis, painter.Calls.Elapsed.TotalMilliseconds / (timed_frames - 1));
            }
            else EmptyMillis = Math.Min(EmptyMillis, millis);
        }
    }
}
