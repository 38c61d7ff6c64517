/*
 * Compares two pictures of one scene that differ only in the anti-aliasing setting. EdgeFrames
 * draws each in a host of its own, one after the other, and keeps the third frame. The tests count
 * blended pixels to see that the filter works on the scene, and compare pixels exactly where it
 * must change nothing: in flat areas and in the interface text.
 */
using System.Numerics;
using Tessaline.Desktop.Rendering;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.UI;

namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>
/// A white square turned on its corner, flat on a dark background, with a line of interface text beside it:
/// drawn once without smoothing and once through the edge filter.
/// </summary>
public sealed class EdgeFrames
{
    /// <summary>
    /// Places the label in Build and bounds the comparison in the text test, in window pixels with
    /// y down.
    /// </summary>
    public static readonly PixelRect Text = new(40, 80, 300, 50);

    public EdgeFrames()
    {
        if (!RaylibHost.HasDisplay) return;
        // The default, which draws without smoothing on the software renderer the tests run on. A first window
        // opened at once visible, as a decided setting opens it, fails now and then under Xvfb to reach the display.
        Plain = Draw(AntiAliasing.AUTO);
        Filtered = Draw(AntiAliasing.FXAA);
    }

    public RgbaImage Plain { get; } = null!;
    public RgbaImage Filtered { get; } = null!;

    private static RgbaImage Draw(string antiAliasing)
    {
        // Filled by the hook while host.Run is busy; Run comes back only after the hook has
        // captured and quit, so it is set by the return.
        RgbaImage? captured = null;
        var log = new DebugLog();
        var host = new RaylibHost(1280, 720, fixedStep: true, log, PlatformServices.Recording(new RecordedRequests()));
        var engine = Engine.Create(host, new SceneRegistry().Register("edges", Build), new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true, Log = log });
        // Set before the scene loads and the host runs, so it already holds for the first frame.
        engine.Settings.SetString(AntiAliasing.SETTING, antiAliasing);
        engine.Scenes.LoadNow("edges");
        host.Run(engine, new CaptureHook(host, image => captured = image));
        return captured!;
    }

    private static void Build(Scene scene)
    {
        scene.Add(new Node("Main Camera", new Camera { Orthographic = false, FieldOfView = 40, BackgroundColour = Colour.FromBytes(10, 10, 10) }) { LocalPosition = new Vector3(0, 0, -10) });
        var square = Primitives.Box("square", new Vector3(4, 4, 0.1f));
        // At 30 degrees no edge follows the pixel grid, so the unsmoothed edges form steps for the
        // filter to blend.
        scene.Add(new Node("square", new Renderer(square, new Material("white", Colour.White, MaterialKind.Unlit))) { LocalEulerAngles = new Vector3(0, 0, 30) });
        var canvas = scene.Add(new Node("Canvas", new Canvas { ScaleWithScreen = false }, new RectTransform()));
        var corner = new Vector2(0, 1);
        canvas.Add(new Node("text",
            new RectTransform { AnchorMin = corner, AnchorMax = corner, Pivot = corner, AnchoredPosition = new Vector2(Text.X, -Text.Y), SizeDelta = new Vector2(Text.Width, Text.Height) },
            new Label("Sharp words") { Size = 32, Wrap = false, Colour = Colour.White }));
    }

    private sealed class CaptureHook(RaylibHost host, Action<RgbaImage> capture) : IFrameHook
    {
        public void BeforeFrame(Engine engine) { }

        public void AfterFrame(Engine engine)
        {
            if (engine.Time.FrameCount != 3) return;
            capture(host.Renderer.Capture());
            engine.Quit();
        }
    }
}

[Collection(OneWindow.NAME)]
public class EdgeFilterTests(EdgeFrames frames) : IClassFixture<EdgeFrames>
{
    [DisplayFact]
    public void TestTheFilterSoftensTheScenesEdgesAndLeavesFlatAreasAlone()
    {
        // The box starts at x = 400, right of the text, which ends at 340; the smoothed glyphs
        // would otherwise count as blended edges.
        int plainSteps = InBetweenPixels(frames.Plain, 400, 0, 880, 720);
        int filteredSteps = InBetweenPixels(frames.Filtered, 400, 0, 880, 720);
        // The fixed 100 matters when the plain picture has no blended pixels; with 50 of them the
        // filtered one needs more than 300.
        Assert.True(filteredSteps > 4 * plainSteps + 100, $"{filteredSteps} blended edge pixels filtered, {plainSteps} without");

        // The middle of the white square and two spots of bare background, all far from an edge.
        foreach (var (x, y) in new[] { (640, 360), (20, 700), (1200, 20) })
        {
            Assert.Equal(frames.Plain.GetPixel(x, y), frames.Filtered.GetPixel(x, y));
        }
    }

    [DisplayFact]
    public void TestTheInterfaceIsDrawnAfterTheFilterAndStaysSharp()
    {
        var text = EdgeFrames.Text;
        // Guards the loop below, which would also pass if both pictures lacked the text.
        Assert.True(InBetweenPixels(frames.Plain, (int)text.X, (int)text.Y, (int)text.Right, (int)text.Bottom) > 50, "the text shows, its glyphs smoothed");
        for (int y = (int)text.Y; y < text.Bottom; y++)
        {
            // Exact equality, with no tolerance: a filter run over the finished interface would
            // change pixels at the edges of the glyphs.
            for (int x = (int)text.X; x < text.Right; x++) Assert.Equal(frames.Plain.GetPixel(x, y), frames.Filtered.GetPixel(x, y));
        }
    }

    /// <summary>Pixels neither background nor white in the box: the blend of an edge.</summary>
    private static int InBetweenPixels(RgbaImage image, int fromX, int fromY, int toX, int toY)
    {
        int count = 0;
        for (int y = fromY; y < toY; y++)
        {
            for (int x = fromX; x < toX; x++)
            {
                // The scene is all greys, so red speaks for the other channels. Background is 10
                // and white 255; the limits of 40 and 215 leave out pixels that differ only
                // slightly from either.
                var (r, _, _, _) = image.GetPixel(x, y);
                if (r > 40 && r < 215) count++;
            }
        }
        return count;
    }
}
