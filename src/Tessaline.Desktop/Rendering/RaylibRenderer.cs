using System.Numerics;
using Raylib_cs;
using Tessaline.Desktop.Text;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using EngineMaterial = Tessaline.Platform.Rendering.Material;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// Draws frames through raylib: the scene's renderers through the main camera (opaque first, then see-through
/// ones back to front), the post-render strokes, then the interface; with the edge filter on, everything before the
/// interface goes through it.
/// </summary>
/// <remarks>
/// The camera's view-projection already maps the engine's left-handed view into OpenGL's clip space (x right,
/// y up, depth growing away), so it is used as it is. What changes is the winding: a front face, wound so that
/// <c>cross(b - a, c - a)</c> points to the viewer in a left-handed space, runs clockwise on screen, which OpenGL
/// calls a back face. Culling therefore drops OpenGL's front faces while the scene draws.
/// </remarks>
public sealed unsafe class RaylibRenderer : IFrameRenderer, IDisposable
{
    private const int cull_gl_front = 0;
    private const int cull_gl_back = 1;

    /// <summary>Where the key light comes from in camera space: to the left, above and in front of the eye.</summary>
    internal static readonly Vector3 KeyLightInView = Vector3.Normalize(new Vector3(-0.5f, 0.65f, -0.6f));

    private readonly RaylibImmediate immediate = new();
    private readonly List<(GpuMesh Mesh, EngineMaterial Material, Matrix4x4 World, float Depth)> seeThrough = new();
    private readonly DetailLevels detailLevels = new();
    private readonly MergedScene merged = new(new RaylibMergedGpu());
    private readonly SurfaceOcclusion occlusion = new();
    private ViewFrustum frustum;
    private GpuResources? resources;
    private SceneShader? shader;
    private Raylib_cs.Material surface;
    private FontLibrary? fonts;
    private RaylibUiPainter? painter;
    private Matrix4x4 screenProjection;
    private Matrix4x4 screenModelView;
    private Camera? drawingCamera;
    private Scene? lastScene;
    private EdgeFilter? edgeFilter;
    private bool filtering;

    private readonly Action<string> warn;

    /// <param name="warn">Receives problems worth telling the user, such as a missing font (the engine's log).</param>
    public RaylibRenderer(Action<string> warn) => this.warn = warn;

    /// <summary>The painter, which also measures text as it is drawn. Available once the window is open.</summary>
    public RaylibUiPainter Painter => painter ?? throw new InvalidOperationException("the window is not open yet");

    public IImmediateGraphics Immediate => immediate;

    internal int UploadedMeshCount => resources?.MeshCount ?? 0;
    internal int UploadedTextureCount => resources?.TextureCount ?? 0;

    internal int MergedStructureCount => merged.MemberCount;

    /// <summary>Whether the scene is smoothed by the edge filter; set before <see cref="Load"/>.</summary>
    internal bool FiltersEdges { get; set; }

    /// <summary>Creates the GPU side; the window must be open.</summary>
    internal void Load()
    {
        resources = new GpuResources();
        shader = new SceneShader();
        surface = Raylib.LoadMaterialDefault();
        surface.Shader = shader.Shader;
        fonts = FontLibrary.Discover(FontDiscovery.DefaultRoots(), warn);
        painter = new RaylibUiPainter(fonts, resources);
        if (FiltersEdges) edgeFilter = new EdgeFilter();
    }

    public void RenderScene(Scene scene, Camera? camera)
    {
        if (scene != lastScene) ForgetMeshesOutside(scene);
        Rlgl.DrawRenderBatchActive();
        screenProjection = Rlgl.GetMatrixProjection();
        screenModelView = Rlgl.GetMatrixModelview();
        if (camera is null || shader is null)
        {
            Raylib.ClearBackground(Color.Black);
            immediate.BeginFrame(screenProjection);
            return;
        }

        if (edgeFilter is not null)
        {
            edgeFilter.BeginScene(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            filtering = true;
        }
        Raylib.ClearBackground(camera.BackgroundColour.ToRaylib());
        var projection = RaylibMatrix.FromEngine(camera.ViewProjection);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cull_gl_front);

        var eye = camera.Node;
        shader.SetView(eye.TransformDirection(KeyLightInView), eye.Position, eye.Forward, camera.Orthographic);
        drawingCamera = camera;
        frustum = ViewFrustum.Of(camera);
        occlusion.BeginFrame(camera, piece => DrawsFull(piece, camera));
        seeThrough.Clear();
        foreach (var root in scene.Roots) DrawSubtree(root);
        merged.DrawMarked(shader, camera.ViewProjection, TextureOf);
        merged.EndFrame(scene);
        occlusion.EndFrame(scene);
        DrawSeeThrough();
        drawingCamera = null;

        Rlgl.SetCullFace(cull_gl_back);
        immediate.BeginFrame(projection);
    }

    public void RenderInterface(UiSystem ui)
    {
        if (filtering) edgeFilter!.EndScene(screenProjection, screenModelView, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        filtering = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        if (painter is null) return;
        // The interface lays text out with the same fonts it is drawn with.
        ui.TextMeasure = painter;
        ui.Draw(painter);
        painter.EndFrame();
        resources?.EndFrame();
    }

    /// <summary>The frame drawn so far, rows from the top, at the window's size in logical pixels.</summary>
    public RgbaImage Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            // On a scaled display the framebuffer has more pixels than the window.
            if (image.Width != width || image.Height != height) Raylib.ImageResize(ref image, width, height);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new RgbaImage(width, height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        fonts?.Dispose();
        edgeFilter?.Dispose();
        merged.Dispose();
        resources?.Dispose();
        if (shader is not null)
        {
            // The shader is the renderer's own; raylib's material unloader would free it a second time.
            surface.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
            Raylib.UnloadMaterial(surface);
            shader.Dispose();
        }
        fonts = null;
        edgeFilter = null;
        resources = null;
        shader = null;
        painter = null;
    }

    private void ForgetMeshesOutside(Scene scene)
    {
        lastScene = scene;
        detailLevels.Clear();
        merged.Forget();
        occlusion.Forget();
        if (resources is null) return;
        var inUse = new HashSet<EngineMesh>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>()))
        {
            for (var mesh = renderer.Mesh; mesh is not null; mesh = mesh.Coarse) inUse.Add(mesh);
        }
        resources.KeepOnly(inUse);
    }

    private void DrawSubtree(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { Enabled: true, Mesh: { } mesh, SharedMaterial: { } material } renderer) DrawOrDefer(renderer, mesh, material);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawSubtree(children[i]);
    }

    private void DrawOrDefer(Renderer renderer, EngineMesh mesh, EngineMaterial material)
    {
        if (occlusion.Hides(renderer)) return;
        var camera = drawingCamera!;
        var world = renderer.Node.LocalToWorld;
        var bounds = mesh.Bounds.Transform(world);
        if (!frustum.MayShow(bounds)) return;
        bool atCoarseLevel = mesh.Coarse is not null && detailLevels.IsCoarse(renderer, PixelSize(bounds, camera));
        if (merged.TryMark(renderer, atCoarseLevel)) return;
        if (atCoarseLevel) mesh = mesh.Coarse!;
        var uploaded = resources!.MeshOf(mesh);
        if (material.Kind == MaterialKind.SeeThrough)
        {
            float depth = Vector3.Dot(bounds.Center - camera.Node.Position, camera.Node.Forward);
            seeThrough.Add((uploaded, material, world, depth));
            return;
        }
        Draw(uploaded, material, world);
    }

    private void DrawSeeThrough()
    {
        if (seeThrough.Count == 0) return;
        seeThrough.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var (mesh, material, world, _) in seeThrough) Draw(mesh, material, world);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        seeThrough.Clear();
    }

    private void Draw(GpuMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        int shading = material.Kind switch
        {
            MaterialKind.SeeThrough => SceneShader.SEE_THROUGH,
            MaterialKind.Unlit => SceneShader.FLAT,
            _ => SceneShader.LIT,
        };
        shader!.SetSurface(shading, material.Rim, material.Striation, material.ShowsMeshColours);
        ref var map = ref surface.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = material.Colour.ToRaylib();
        map.Texture = TextureOf(material.MainTexture);
        mesh.Draw(surface, RaylibMatrix.FromEngine(world));
    }

    private Texture2D TextureOf(EngineTexture? texture) =>
        texture is not null && resources!.TextureOf(texture) is { } uploaded ? uploaded : DefaultTexture;

    private static Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Whether a closed surface's piece is drawn with its full mesh: only that one closes round what is inside.</summary>
    private static bool DrawsFull(Renderer piece, Camera camera) =>
        piece.Mesh?.Coarse is null || PixelSize(piece.WorldBounds, camera) > DetailLevels.FINE_ABOVE_PIXELS;

    /// <summary>About how many pixels tall the box shows through the camera.</summary>
    internal static float PixelSize(Bounds world, Camera camera)
    {
        float diameter = world.Size.Length();
        float screenHeight = camera.ScreenSize.Y;
        if (camera.Orthographic) return diameter / (2f * camera.OrthographicSize) * screenHeight;
        float depth = MathF.Max(Vector3.Dot(world.Center - camera.Node.Position, camera.Node.Forward), camera.NearClip);
        return diameter / (2f * depth * MathF.Tan(camera.FieldOfView * 0.5f * Angles.Deg2Rad)) * screenHeight;
    }
}
