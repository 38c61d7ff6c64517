/*
 * Draws a row of boxes in one run of the window and compares three pictures of it: before merging,
 * after it, and right after some boxes have changed. MergedFrames builds the row, and its hook
 * captures and applies the changes by frame number; all of it is done before the first test. The
 * tests turn each box's world position into a pixel with ColourAt and compare the colours there
 * between the pictures.
 */
using System.Numerics;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>
/// A row of boxes under one parent, each in its own colour, one half painted, drawn in the window: once alone (the
/// first frames), once merged (after the groups are gathered), and then with one box selected, one X-rayed, one
/// hidden and one moved. The pictures must agree wherever nothing changed.
/// </summary>
public sealed class MergedFrames
{
    public const int BOXES = 10;
    /// <summary>
    /// These are positions in the row and must all differ, so that no box gets two changes. The
    /// painted box is left unchanged and serves as one of the controls.
    /// </summary>
    public const int SELECTED = 2;
    public const int XRAYED = 4;
    public const int HIDDEN = 6;
    public const int MOVED = 8;
    public const int PAINTED = 9;
    public static readonly Colour Background = Colour.FromBytes(20, 30, 40);
    public static readonly Colour Highlight = Colour.FromBytes(40, 230, 230);
    public static readonly Vector3 MovedBy = new(0, 2.5f, 0);

    /// <summary>
    /// Late enough for the groups to be gathered and uploaded; the test on MergedCount fails if
    /// they are not.
    /// </summary>
    private const int merged_frame = 60;
    /// <summary>
    /// In row order, so the constants above index it directly.
    /// </summary>
    private readonly List<Renderer> boxes = new();

    public MergedFrames()
    {
        if (!RaylibHost.HasDisplay) return;
        var log = new DebugLog();
        var host = new RaylibHost(1280, 720, fixedStep: true, log, PlatformServices.Recording(new RecordedRequests()));
        var engine = Engine.Create(host, new SceneRegistry().Register("row", Build), new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true, Log = log });
        engine.Scenes.LoadNow("row");
        host.Run(engine, new Hook(this, host));
    }

    public Camera Camera { get; private set; } = null!;
    public RgbaImage Alone { get; private set; } = null!;
    public RgbaImage Merged { get; private set; } = null!;
    public RgbaImage Changed { get; private set; } = null!;
    public int MergedCount { get; private set; }

    /// <summary>
    /// Ten boxes from x = -5.4 to 5.4, centred before the camera; boxes 0.8 wide at steps of 1.2 do
    /// not touch.
    /// </summary>
    public static Vector3 BoxAt(int i) => new(-5.4f + 1.2f * i, 0, 0);

    /// <summary>The colour of <paramref name="image"/> where the front of a box at <paramref name="world"/> shows.</summary>
    public Colour ColourAt(RgbaImage image, Vector3 world)
    {
        // Half a box towards the camera, to aim at its front; the y flip below turns the camera's
        // upward y into a picture row.
        var screen = Camera.WorldToScreenPoint(world + new Vector3(0, 0, -0.4f));
        var (r, g, b, a) = image.GetPixel((int)MathF.Round(screen.X), (int)MathF.Round(image.Height - screen.Y));
        return Colour.FromBytes(r, g, b, a);
    }

    private void Build(Scene scene)
    {
        Camera = new Camera { Orthographic = false, FieldOfView = 40, BackgroundColour = Background };
        scene.Add(new Node("Main Camera", Camera) { LocalPosition = new Vector3(0, 0, -14) });
        var row = scene.Add(new Node("Row"));
        var box = Primitives.Box("box", new Vector3(0.8f));
        // The same shape with a half-strength paint on every vertex, so merging has to carry mesh
        // colours too.
        var painted = new Mesh("painted", box.Positions, box.Normals, box.TexCoords, box.Indices,
            Enumerable.Repeat(Colour.FromBytes(235, 225, 205, 128), box.Positions.Length).ToArray());
        for (int i = 0; i < BOXES; i++)
        {
            // From (0.3, 0.8, 0.2) for box 0 to (0.93, 0.17, 0.2) for box 9. Neighbours differ by
            // at least 0.14 over the channels before lighting, so a box that took its neighbour's
            // colour would stand out.
            var colour = new Colour(0.3f + 0.07f * i, 0.8f - 0.07f * i, 0.2f + 0.05f * (i % 3));
            var renderer = new Renderer(i == PAINTED ? painted : box, new Material($"box {i}", colour) { Striation = 0.6f });
            row.Add(new Node($"box {i}", renderer) { LocalPosition = BoxAt(i), LocalEulerAngles = new Vector3(20, 30, 0) });
            boxes.Add(renderer);
        }
    }

    /// <summary>
    /// Each change takes another route: a different material, an edit of the box's own material, an
    /// inactive node and a new position. The merged drawing has to notice each of them.
    /// </summary>
    private void Change()
    {
        boxes[SELECTED].SharedMaterial = new Material("highlight", Highlight);
        boxes[XRAYED].Material!.Kind = MaterialKind.SeeThrough;
        boxes[XRAYED].Material!.Colour = boxes[XRAYED].Material!.Colour.WithAlpha(0.2f);
        boxes[HIDDEN].Node.SetActive(false);
        boxes[MOVED].Node.LocalPosition += MovedBy;
    }

    private sealed class Hook(MergedFrames frames, RaylibHost host) : IFrameHook
    {
        public void BeforeFrame(Engine engine) { }

        public void AfterFrame(Engine engine)
        {
            long frame = engine.Time.FrameCount;
            // Early enough that the boxes are still drawn one by one.
            if (frame == 2) frames.Alone = host.Renderer.Capture();
            if (frame == merged_frame)
            {
                frames.Merged = host.Renderer.Capture();
                frames.MergedCount = host.Renderer.MergedStructureCount;
                // Comes last, because the picture and the count above must show the unchanged row.
                frames.Change();
            }
            // Only one frame later, so the changes must show at once and cannot wait for the
            // groups to be built again.
            if (frame == merged_frame + 1)
            {
                frames.Changed = host.Renderer.Capture();
                engine.Quit();
            }
        }
    }
}

[Collection(OneWindow.NAME)]
public class MergedDrawingTests(MergedFrames frames) : IClassFixture<MergedFrames>
{
    [DisplayFact]
    public void TestMergedBoxesLookAsTheyDidDrawnAlone()
    {
        // Unless all ten are merged, comparing the pictures would prove nothing about merging.
        Assert.Equal(MergedFrames.BOXES, frames.MergedCount);
        for (int i = 0; i < MergedFrames.BOXES; i++)
        {
            var alone = frames.ColourAt(frames.Alone, MergedFrames.BoxAt(i));
            var merged = frames.ColourAt(frames.Merged, MergedFrames.BoxAt(i));
            // Two empty spots would also match, so the box must first be seen to show.
            Assert.False(Near(alone, MergedFrames.Background), $"box {i} shows");
            Assert.True(Near(alone, merged), $"box {i}: {merged} merged, {alone} alone");
        }
    }

    [DisplayFact]
    public void TestSelectedXrayedHiddenAndMovedBoxesDrawApartWhileTheOthersStayMerged()
    {
        var selected = frames.ColourAt(frames.Changed, MergedFrames.BoxAt(MergedFrames.SELECTED));
        // The limits leave room for lighting, which darkens the highlight. The box's own colour,
        // (0.44, 0.66, 0.3), would fail on both blue and red.
        Assert.True(selected.G > 0.5f && selected.B > 0.5f && selected.R < 0.4f, $"the selected box takes the highlight: {selected}");

        var xrayed = frames.ColourAt(frames.Changed, MergedFrames.BoxAt(MergedFrames.XRAYED));
        // The same box in the earlier picture, when it was still solid.
        var solid = frames.ColourAt(frames.Merged, MergedFrames.BoxAt(MergedFrames.XRAYED));
        Assert.False(Near(xrayed, solid), $"the X-rayed box is not drawn solid: {xrayed}");
        Assert.False(Near(xrayed, MergedFrames.Background), "but it shows");

        Assert.True(Near(frames.ColourAt(frames.Changed, MergedFrames.BoxAt(MergedFrames.HIDDEN)), MergedFrames.Background), "the hidden box is gone");

        var moved = MergedFrames.BoxAt(MergedFrames.MOVED);
        Assert.True(Near(frames.ColourAt(frames.Changed, moved), MergedFrames.Background), "the moved box left its place");
        // A move keeps the box's tilt, so it should look the same at the new place as it did at
        // the old one.
        Assert.True(Near(frames.ColourAt(frames.Changed, moved + MergedFrames.MovedBy), frames.ColourAt(frames.Merged, moved)), "and shows at its new one");

        // The boxes that Change leaves alone, including direct neighbours of changed ones.
        foreach (int i in new[] { 0, 1, 3, 5, 7, MergedFrames.PAINTED })
        {
            var before = frames.ColourAt(frames.Merged, MergedFrames.BoxAt(i));
            Assert.True(Near(before, frames.ColourAt(frames.Changed, MergedFrames.BoxAt(i))), $"box {i} is unchanged");
        }
    }

    /// <summary>
    /// Sums the three channel differences and ignores alpha; 0.06 is about 15 steps of 255 in
    /// total.
    /// </summary>
    private static bool Near(Colour a, Colour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.06f;
}
