using System.Diagnostics;
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Bench;

/// <summary>
/// The atlas's search panel over 700 names: a keystroke (which filters them) and a frame of scrolling, each with
/// the interface laid out and drawn, once with the list handing over only the rows in view and once laying out and
/// drawing every item; all against the 16.7 ms a frame has at 60 frames a second.
/// </summary>
public sealed class SearchBench : IBenchmark
{
    private const int names = 700;
    private const int rounds = 5;
    private const int scroll_frames = 120;
    private const double frame_budget_ms = 1000.0 / 60;

    /// <summary>A user typing, correcting and typing again: every keystroke refilters.</summary>
    private static readonly string[] keystrokes = { "B", "Bi", "Bic", "Bi", "B", "", "l", "le", "lef", "left", "lef", "le", "l", "", "T", "Tr", "Tri" };

    public string Name => "search";

    public string Description => $"the search over {names} names: a keystroke and a scroll frame, the rows in view vs. every item";

    public void Run(TextWriter output)
    {
        using var harness = new HeadlessHarness(TessalineScenes.Create(new ProblemScene()), MainScene.NAME);
        harness.Click(ViewsPanel.MALE_VIEW);
        harness.Seconds(2);
        harness.Click(SearchPanel.BUTTON);
        harness.Seconds(1);
        var list = harness.Get<bo>(bo.NODE);
        Grow(harness, list);
        var field = list.mainInputField!;
        var rows = harness.Get<VirtualList>(SearchPanel.LIST);
        var scroll = harness.Get<search_>("Canvas").myScrollRect!;
        var painter = new CountingPainter();

        var typing = new Measured[2];
        var scrolling = new Measured[2];
        for (int round = 0; round < rounds; round++)
        {
            for (int mode = 0; mode < 2; mode++)
            {
                rows.Enabled = mode == 0;
                typing[mode] = Measured.Best(typing[mode], Time(keystrokes.Length, i => field.Text = keystrokes[i], harness, painter));
                field.Text = "";
                scrolling[mode] = Measured.Best(scrolling[mode], Time(scroll_frames, i => scroll.VerticalNormalizedPosition = 1 - (float)i / scroll_frames, harness, painter));
            }
        }
        rows.Enabled = true;

        output.WriteLine($"names {list.Names.Count}, keystrokes {keystrokes.Length}, scroll frames {scroll_frames}, frame budget {frame_budget_ms:0.0} ms");
        Report(output, "keystroke, rows in view", typing[0]);
        Report(output, "keystroke, every item", typing[1]);
        Report(output, "scroll frame, rows in view", scrolling[0]);
        Report(output, "scroll frame, every item", scrolling[1]);
        output.WriteLine($"ratio every/in view: keystroke {typing[1].Ms / typing[0].Ms:0.0}x, scroll frame {scrolling[1].Ms / scrolling[0].Ms:0.0}x");
    }

    private static void Report(TextWriter output, string what, Measured measured) =>
        output.WriteLine($"{what,-28} {measured.Ms,8:0.000} ms  {measured.Texts,5} texts drawn  {measured.Ms / frame_budget_ms,6:0.000} of the frame budget");

    /// <summary>Milliseconds per step and texts drawn per step.</summary>
    private readonly record struct Measured(double Ms, int Texts)
    {
        public static Measured Best(Measured best, Measured now) => best.Ms == 0 || now.Ms < best.Ms ? now : best;
    }

    /// <summary>Adds items and structures named after the body's own until the list offers <see cref="names"/>.</summary>
    private static void Grow(HeadlessHarness harness, bo list)
    {
        var content = harness.Node(SearchPanel.LIST);
        var items = list.items.ToList();
        while (items.Count < names) items.Add(content.Add(SearchPanel.ItemNode(items.Count)));
        list.items = items.ToArray();
        var body = harness.Get<kmain>("Game").Brain;
        var structures = Enumerable.Range(0, names).Select(i => i < body.Length ? body[i] : new Node(body[i % body.Length].Name + " (accessory)")).ToArray();
        var holder = harness.Scene.Add(new Node("Bench list", new kmain { Brain = structures }));
        harness.Frames();
        list.change(holder);
    }

    /// <summary>Runs <paramref name="steps"/> steps of <paramref name="step"/>, each followed by drawing the interface, once to warm up and once timed.</summary>
    private static Measured Time(int steps, Action<int> step, HeadlessHarness harness, CountingPainter painter)
    {
        for (int i = 0; i < steps; i++) Step(i, step, harness, painter);
        painter.Texts = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) Step(i, step, harness, painter);
        return new Measured(watch.Elapsed.TotalMilliseconds / steps, painter.Texts / steps);
    }

    private static void Step(int index, Action<int> step, HeadlessHarness harness, CountingPainter painter)
    {
        step(index);
        harness.Engine.Ui.Draw(painter);
    }

    /// <summary>Draws nothing and counts the texts it was handed, measuring as the headless host does.</summary>
    private sealed class CountingPainter : IUiPainter
    {
        private readonly ApproximateTextMeasure measure = new();

        public int Texts { get; set; }

        public Vector2 Measure(string text, string font, float size) => measure.Measure(text, font, size);

        public void FillRect(PixelRect rect, Colour colour, float cornerRadius) { }

        public void StrokeRect(PixelRect rect, Colour colour, float cornerRadius, float width) { }

        public void DrawTexture(Texture texture, PixelRect rect, Colour tint) { }

        public void DrawText(string text, Vector2 position, string font, float size, Colour colour) => Texts++;

        public void PushClip(PixelRect rect) { }

        public void PopClip() { }
    }
}
