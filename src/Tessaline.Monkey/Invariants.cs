using System.Diagnostics;
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Monkey;

/// <summary>
/// What must hold in the atlas whatever the input: watched on every frame (stalls, what moves) and checked after
/// every step of a run. Each broken rule is one line naming what broke.
/// </summary>
public sealed class Invariants
{
    /// <summary>The longest a frame may take, in wall-clock seconds, before it counts as a stall.</summary>
    public const double STALL_SECONDS = 1.0;

    /// <summary>How far an element may stick out of the window, in pixels, for rounding.</summary>
    private const float pixel = 1f;

    private readonly bool timesFrames;
    private readonly bool countsGapsBetweenFrames;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart;
    private double lastFrameEnd = -1;
    private double worstFrame;
    private int logLinesSeen;
    private Dictionary<Label, PixelRect> lastLabelRects = new();
    private PixelRect[] lastPanelRects = Array.Empty<PixelRect>();
    private bool panelsAtRest;

    /// <param name="timesFrames">Check for stalls; a test leaves them out, where the machine's load would decide.</param>
    /// <param name="countsGapsBetweenFrames">
    /// Count the time between frames as well as within them: in a window that is where a stall shows; headless,
    /// the host waits there on a scene build on purpose, with nothing on screen to freeze.
    /// </param>
    public Invariants(bool timesFrames, bool countsGapsBetweenFrames)
    {
        this.timesFrames = timesFrames;
        this.countsGapsBetweenFrames = countsGapsBetweenFrames;
    }

    public void BeforeFrame() => frameStart = clock.Elapsed.TotalSeconds;

    /// <summary>Times the frame and notes where the panels and labels are, to tell what is at rest at the next check.</summary>
    public void AfterFrame(Engine engine)
    {
        double now = clock.Elapsed.TotalSeconds;
        double start = countsGapsBetweenFrames && lastFrameEnd >= 0 ? lastFrameEnd : frameStart;
        worstFrame = Math.Max(worstFrame, now - start);
        lastFrameEnd = now;
        if (engine.Scene is not { } scene) return;
        var panels = FullScreenPanels.Rects(scene).ToArray();
        panelsAtRest = panels.SequenceEqual(lastPanelRects);
        lastPanelRects = panels;
    }

    /// <summary>Forgets the frame times so far: the first frames of a start (loading, compiling) are not the loop's.</summary>
    public void ResetFrameTimes()
    {
        worstFrame = 0;
        lastFrameEnd = -1;
    }

    /// <summary>The rules broken now, each once; the frame times and log lines since the last check count.</summary>
    public List<string> Check(Engine engine)
    {
        var broken = new List<string>();
        if (timesFrames && worstFrame > STALL_SECONDS) broken.Add($"a frame took {worstFrame:0.00} s");
        worstFrame = 0;
        var log = engine.Log.Lines;
        for (; logLinesSeen < log.Count; logLinesSeen++)
        {
            if (IsContainedFault(log[logLinesSeen])) broken.Add("fault in the log: " + log[logLinesSeen]);
        }
        if (engine.Scene is not { } scene || engine.Scenes.IsLoading) return broken;
        if (scene.Name == ProblemScene.NAME) broken.Add("the problem screen is up");
        if (scene.Name != MainScene.NAME || scene.Find("Game")?.GetComponent<kmain>() is not { } controller) return broken;

        var window = new PixelRect(0, 0, engine.Screen.Width, engine.Screen.Height);
        CheckHighlight(scene, controller, broken);
        CheckPanels(scene, controller, window, broken);
        CheckCamera(scene, broken);
        CheckLabels(scene, window, broken);
        return broken;
    }

    /// <summary>The state the rules read, in one line: the scene, the selection and the full-screen panels.</summary>
    public static string Describe(Engine engine)
    {
        if (engine.Scene?.Find("Game")?.GetComponent<kmain>() is not { } controller) return $"scene {engine.Scene?.Name}";
        var window = new PixelRect(0, 0, engine.Screen.Width, engine.Screen.Height);
        var shown = FullScreenPanels.OnScreen(engine.Scene, window).Select(panel => panel.Name);
        return $"selection {Quote(controller.objectname)}, panel_on_screen {controller.panel_on_screen}, on screen: {string.Join(", ", shown)}";
    }

    /// <summary>A line the engine writes when it contains a throwing component.</summary>
    public static bool IsContainedFault(string line) => line.Contains("\" failed: ", StringComparison.Ordinal);

    private static void CheckHighlight(Scene scene, kmain controller, List<string> broken)
    {
        if (controller.Select_material is not { } highlight) return;
        var lit = scene.AllNodes()
            .Where(node => node.ActiveInHierarchy && node.GetComponent<Renderer>() is { Enabled: true, SharedMaterial: { } material } && Same(material, highlight))
            .ToList();
        if (lit.Count > 1) broken.Add($"{lit.Count} structures are highlighted: {string.Join(", ", lit.Take(5).Select(node => Quote(node.Path)))}");
        else if (lit.Count == 1 && !SelectedNames(scene, controller).Contains(lit[0].Name))
        {
            broken.Add($"{Quote(lit[0].Path)} is highlighted but the selection is {Quote(controller.objectname)}");
        }
    }

    /// <summary>The names of what is selected: the body's structure, and the part each cut-open model shown keeps as its own.</summary>
    private static HashSet<string> SelectedNames(Scene scene, kmain controller)
    {
        var names = new HashSet<string> { controller.objectname };
        foreach (var node in scene.AllNodes().Where(node => node.ActiveInHierarchy))
        {
            foreach (var model in node.GetComponents<DetailModel>())
            {
                string? part = model switch
                {
                    cavitiman cut => cut.objeselected,
                    script_teeth_cutmain teeth => teeth.objeselected,
                    scriptVertibraMain vertebra => vertebra.objeselected,
                    _ => null,
                };
                if (part is not null) names.Add(part);
            }
        }
        return names;
    }

    /// <summary>The highlight itself, or an instance made of it when a component read the renderer's own material.</summary>
    private static bool Same(Material material, Material highlight) =>
        ReferenceEquals(material, highlight) || (material.IsInstance && material.Name == highlight.Name);

    private void CheckPanels(Scene scene, kmain controller, PixelRect window, List<string> broken)
    {
        // A panel in the middle of its slide is neither in nor out yet.
        if (!panelsAtRest) return;
        var shown = FullScreenPanels.OnScreen(scene, window).Select(panel => panel.Name).ToList();
        if (controller.panel_on_screen && shown.Count == 0) broken.Add("panel_on_screen is set with no full-screen panel on screen");
        if (!controller.panel_on_screen && shown.Count > 0) broken.Add($"panel_on_screen is clear while {string.Join(", ", shown.Select(Quote))} is on screen");
    }

    private static void CheckCamera(Scene scene, List<string> broken)
    {
        if (scene.MainCamera is { } camera && !(Finite(camera.Node.Position) && Finite(camera.Node.Rotation)))
        {
            broken.Add($"the camera is at {camera.Node.Position}, turned {camera.Node.Rotation}");
        }
        foreach (var orbit in scene.AllNodes().Select(node => node.GetComponent<SmoothOrbitCam>()).OfType<SmoothOrbitCam>())
        {
            float[] values = { orbit.distance, orbit.xOffset, orbit.yOffset, orbit.velocityX, orbit.velocityY, orbit.velocityPanX, orbit.velocityPanY };
            if (!values.All(float.IsFinite) || !Finite(orbit.tempPanPosition)) broken.Add($"the orbit camera on {Quote(orbit.Node.Name)} holds a value that is not finite");
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// A label with words that shows in part must show whole. A label that moved since the last check may be in a
    /// slide, and what a scroll view holds is clipped to it, so neither counts.
    /// </summary>
    private void CheckLabels(Scene scene, PixelRect window, List<string> broken)
    {
        var rects = new Dictionary<Label, PixelRect>();
        foreach (var root in scene.AllNodes().Where(node => node.ActiveInHierarchy && node.GetComponent<Canvas>() is not null && !UnderCanvas(node)))
        {
            foreach (var label in ShownLabels(root)) rects[label] = label.Node.GetComponent<RectTransform>()!.Rect;
        }
        foreach (var (label, rect) in rects)
        {
            if (!lastLabelRects.TryGetValue(label, out var before) || before != rect) continue;
            var seen = rect.Intersect(window);
            bool inPart = seen.Width > pixel && seen.Height > pixel;
            bool whole = rect.X >= -pixel && rect.Y >= -pixel && rect.Right <= window.Right + pixel && rect.Bottom <= window.Bottom + pixel;
            if (inPart && !whole) broken.Add($"the label {Quote(label.Node.Name)} ({Quote(label.Text)}) at {rect} leaves the window");
        }
        lastLabelRects = rects;
    }

    private static bool UnderCanvas(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<Canvas>() is not null) return true;
        }
        return false;
    }

    private static IEnumerable<Label> ShownLabels(Node node)
    {
        if (!node.ActiveSelf || node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) yield break;
        if (node.GetComponent<Label>() is { Enabled: true, Text.Length: > 0 } label && node.GetComponent<RectTransform>() is not null) yield return label;
        if (node.GetComponent<ScrollRect>() is not null) yield break;
        foreach (var child in node.Children)
        {
            foreach (var inner in ShownLabels(child)) yield return inner;
        }
    }

    private static string Quote(string text) => "\"" + text + "\"";
}
