/*
 * Produces the picture and the counts that the drawing tests read. The constructor does all the
 * work: it registers Build as the scene "frame", loads it and runs the host, which returns once
 * CaptureHook has quit the engine. Build runs twice, at the first load and at the reload, and
 * replaces Camera each time with one placed the same way. Without a display the constructor
 * returns early and Image and Camera stay null, so only tests that need a display may read them.
 */
using System.Numerics;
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
/// Opens the desktop host once, draws a small scene with an interface over it, captures the third frame,
/// reloads the scene for one more frame and closes. The tests read that picture; the scene's camera says where each object should appear.
/// </summary>
public sealed class DrawnFrame
{
    /// <summary>
    /// The labels and the measuring in CaptureHook both use these texts and this size; they must
    /// stay the same for the widths to be comparable.
    /// </summary>
    public const string LATIN_TEXT = "Measure me";
    public const string CHINESE_TEXT = "射线隱藏";
    public const float TEXT_SIZE = 32;
    /// <summary>
    /// Window pixels from the top-left, y down, as for the clip below; At turns them into canvas
    /// positions.
    /// </summary>
    public static readonly Vector2 LatinAt = new(40, 560);
    public static readonly Vector2 ChineseAt = new(40, 620);
    public static readonly PixelRect Clip = new(900, 560, 100, 60);

    public static readonly Colour Background = Colour.FromBytes(20, 30, 40);
    public static readonly Colour Red = Colour.FromBytes(220, 40, 40);
    public static readonly Colour Blue = Colour.FromBytes(40, 80, 230);
    public static readonly Colour Yellow = Colour.FromBytes(230, 220, 40);
    public static readonly Colour Glass = new(0.3f, 0.5f, 1f, 0.2f);

    /// <summary>Painted squares: a paint with alpha 0 hides the red material, one with alpha one half mixes it evenly.</summary>
    public static readonly Colour Paint = Colour.FromBytes(235, 225, 205, 0);
    /// <summary>
    /// 128 of 255 is an alpha of about 0.502, close enough to an even mix for the test's tolerance.
    /// </summary>
    public static readonly Colour HalfPaint = Colour.FromBytes(235, 225, 205, 128);
    /// <summary>
    /// The squares are 1.2 wide, so 1.8 between the columns and 1.4 between the rows keeps them
    /// from overlapping.
    /// </summary>
    public static readonly Vector3 LitPaintedAt = new(3.2f, 3.4f, 0);
    public static readonly Vector3 FlatPaintedAt = new(5f, 3.4f, 0);
    public static readonly Vector3 PaintHiddenAt = new(5f, 2f, 0);

    public DrawnFrame()
    {
        if (!RaylibHost.HasDisplay) return;
        var log = new DebugLog();
        var host = new RaylibHost(1280, 720, fixedStep: true, log, PlatformServices.Recording(new RecordedRequests()));
        var scenes = new SceneRegistry().Register("frame", Build);
        var engine = Engine.Create(host, scenes, new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true, Log = log });
        // Runs Build at once, so the scene is there when the first frame is drawn.
        engine.Scenes.LoadNow("frame");
        host.Run(engine, new CaptureHook(this, host));
    }

    public RgbaImage Image { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public int MeshesUploaded { get; private set; }
    public int MeshesUploadedAfterReload { get; private set; }
    public Vector2 LatinMeasure { get; private set; }
    public Vector2 ChineseMeasure { get; private set; }

    /// <summary>Where a world point shows, in window pixels from the top-left.</summary>
    public (int X, int Y) WindowPixelOf(Vector3 world)
    {
        // The camera counts y from the bottom and the picture from the top, so y is flipped: 700
        // in a picture 720 high becomes row 20. The height comes from Image, so this works only
        // after the capture.
        var screen = Camera.WorldToScreenPoint(world);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(Image.Height - screen.Y));
    }

    public Colour PixelAt((int X, int Y) window)
    {
        var (r, g, b, a) = Image.GetPixel(window.X, window.Y);
        return Colour.FromBytes(r, g, b, a);
    }

    private void Build(Scene scene)
    {
        // The camera looks along +z from z = -10, so faces turned to -z are the ones it sees.
        Camera = new Camera { Orthographic = false, FieldOfView = 40, BackgroundColour = Background };
        Add(scene, "Main Camera", Camera, new Vector3(0, 1, -10));

        var box = Primitives.Box("box", new Vector3(1.2f, 1.2f, 1.2f));
        Add(scene, "right", new Renderer(box, new Material("red", Red)), new Vector3(3.5f, 1, 0));
        Add(scene, "above", new Renderer(box, new Material("red", Red)), new Vector3(0, 4, 0));
        Add(scene, "facing", new Renderer(Quad(facingCamera: true), new Material("blue", Blue, MaterialKind.Unlit)), new Vector3(-3.5f, -2.5f, 0));
        Add(scene, "turned away", new Renderer(Quad(facingCamera: false), new Material("yellow", Yellow, MaterialKind.Unlit)), new Vector3(3.5f, -2.5f, 0));
        Add(scene, "inside", new Renderer(Primitives.Box("inside", new Vector3(0.8f, 0.8f, 0.8f)), new Material("white", Colour.White, MaterialKind.Unlit)), new Vector3(0, 1, 0));
        // The corners of the white box lie about 0.69 from the centre, so the 1.4 sphere encloses
        // it completely.
        Add(scene, "shell", new Renderer(Primitives.Sphere("shell", 1.4f), new Material("glass", Glass, MaterialKind.SeeThrough) { Rim = 0.8f }), new Vector3(0, 1, 0));
        AddWithCoarse(scene);
        // The same paint with alpha 0 goes on two squares, here and on "paint hidden"; only
        // ShowsMeshColours differs, so that flag alone decides between pale and red.
        Add(scene, "lit painted", new Renderer(Quad(facingCamera: true, Paint), new Material("red", Red)), LitPaintedAt);
        Add(scene, "flat painted", new Renderer(Quad(facingCamera: true, HalfPaint), new Material("red", Red, MaterialKind.Unlit)), FlatPaintedAt);
        Add(scene, "paint hidden", new Renderer(Quad(facingCamera: true, Paint), new Material("red", Red) { ShowsMeshColours = false }), PaintHiddenAt);
        AddInterface(scene);
    }

    /// <summary>A box whose coarse copy lies <see cref="CoarseOffset"/> to the side, so the picture tells which one was drawn.</summary>
    public static readonly Vector3 CoarseOffset = new(2.5f, 0, 0);
    /// <summary>
    /// The large pair lies 2.5 apart with boxes 1.2 wide, the small pair 0.25 apart with boxes 0.12
    /// wide, so a detailed box never covers the place of its coarse copy.
    /// </summary>
    public static readonly Vector3 LargeAt = new(-5, 4, 0);
    public static readonly Vector3 SmallAt = new(-1.5f, 2.6f, 0);
    public const float SMALL_SCALE = 0.1f;

    private static void AddWithCoarse(Scene scene)
    {
        var detailed = Primitives.Box("detailed", new Vector3(1.2f));
        // The same vertex data in a mesh that also carries a coarse version. The shift is in the
        // coarse vertices themselves, so it scales with the node.
        var mesh = new Mesh(detailed.Name, detailed.Positions, detailed.Normals, detailed.TexCoords, detailed.Indices)
        {
            Coarse = Primitives.Box("coarse", new Vector3(1.2f), CoarseOffset),
        };
        var material = new Material("red", Red);
        // Both nodes share mesh and material, so only their size on screen can make them draw
        // different versions.
        Add(scene, "large", new Renderer(mesh, material), LargeAt);
        Add(scene, "small", new Renderer(mesh, material), SmallAt).LocalScale = new Vector3(SMALL_SCALE);
    }

    /// <summary>Two labels and a fill clipped by a scroll view's viewport, placed in window pixels (the canvas does not scale).</summary>
    private static void AddInterface(Scene scene)
    {
        var canvas = scene.Add(new Node("Canvas", new Canvas { ScaleWithScreen = false }, new RectTransform()));
        canvas.Add(At("latin", LatinAt, new Vector2(600, 50), new Label(LATIN_TEXT) { Size = TEXT_SIZE, Wrap = false, Colour = Colour.White }));
        canvas.Add(At("chinese", ChineseAt, new Vector2(600, 50), new Label(CHINESE_TEXT) { Size = TEXT_SIZE, Wrap = false, Colour = Colour.White }));
        var viewport = canvas.Add(At("viewport", new Vector2(Clip.X, Clip.Y), new Vector2(Clip.Width, Clip.Height), new ScrollRect()));
        // Starts 50 pixels before the viewport's corner and is 100 larger each way, so it sticks
        // out 50 on every side: 200 by 160 around a 100 by 60 viewport.
        viewport.Add(At("fill", new Vector2(-50, -50), new Vector2(Clip.Width + 100, Clip.Height + 100), new Image { Colour = Colour.White }));
    }

    /// <summary>A rectangle whose top-left corner sits <paramref name="topLeft"/> pixels from its parent's, y down.</summary>
    private static Node At(string name, Vector2 topLeft, Vector2 size, Component content)
    {
        // Anchor and pivot are both the top-left corner, with y up in the layout, hence the
        // negated y: (40, 560) becomes (40, -560).
        var corner = new Vector2(0, 1);
        var rect = new RectTransform { AnchorMin = corner, AnchorMax = corner, Pivot = corner, AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y), SizeDelta = size };
        return new Node(name, rect, content);
    }

    private static Node Add(Scene scene, string name, Component component, Vector3 position)
    {
        var node = new Node(name, component);
        node.LocalPosition = position;
        return scene.Add(node);
    }

    /// <summary>A single-sided square in the xy plane; its front faces the camera (−z) or away from it.</summary>
    private static Mesh Quad(bool facingCamera, Colour? paint = null)
    {
        // Bottom left, top left, top right, bottom right: clockwise as the camera sees them, which
        // is the front side.
        Vector3[] corners = [new(-0.6f, -0.6f, 0), new(-0.6f, 0.6f, 0), new(0.6f, 0.6f, 0), new(0.6f, -0.6f, 0)];
        // Swapping two corners of each triangle reverses the winding, so the front points away
        // from the camera; the normal has to follow it.
        int[] indices = facingCamera ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
        var normal = facingCamera ? -Vector3.UnitZ : Vector3.UnitZ;
        // Without a paint the mesh gets no colours at all; with one, the four corners share it and
        // the square is even.
        var colours = paint is { } p ? new[] { p, p, p, p } : null;
        return new Mesh("quad", corners, [normal, normal, normal, normal], new Vector2[4], indices, colours);
    }

    private sealed class CaptureHook(DrawnFrame frame, RaylibHost host) : IFrameHook
    {
        public void BeforeFrame(Engine engine) { }

        public void AfterFrame(Engine engine)
        {
            if (engine.Time.FrameCount == 3)
            {
                frame.Image = host.Renderer.Capture();
                // The labels name no font, so "Sans" has to be the one they fall back on for the
                // widths to match.
                frame.LatinMeasure = host.Renderer.Painter.Measure(LATIN_TEXT, "Sans", TEXT_SIZE);
                frame.ChineseMeasure = host.Renderer.Painter.Measure(CHINESE_TEXT, "Sans", TEXT_SIZE);
                // Read before the reload below, which puts new meshes in place of the counted
                // ones.
                frame.MeshesUploaded = host.Renderer.UploadedMeshCount;
                engine.Scenes.LoadNow("frame");
            }
            else if (engine.Time.FrameCount == 4)
            {
                // By now the reloaded scene has been drawn for a frame, so meshes left over from
                // the old one would raise this count.
                frame.MeshesUploadedAfterReload = host.Renderer.UploadedMeshCount;
                // Lets host.Run return, and with it the fixture's constructor.
                engine.Quit();
            }
        }
    }
}
