/*
 * Measures how fast plain raylib calls can draw the atlas. Run loads it on a headless host, opens
 * a raylib window and takes the views in turn on one engine, so each view starts in the state the
 * last one left. For each view a replay brings the engine there, DrawList turns the scene into an
 * ordered list of uploaded meshes, and FramesPerSecond redraws that list while the engine stands
 * still. The views share uploads through one dictionary, and these need the window open from
 * upload to disposal. Results are written last, so a failed replay writes none.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tessaline.Desktop.Rendering;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Shell;
using EngineMaterial = Tessaline.Platform.Rendering.Material;
using Mesh = Tessaline.Platform.Rendering.Mesh;

namespace Tessaline.Bench;

/// <summary>
/// A bare raylib program: the atlas is brought to each view headless, and the meshes the window would draw there
/// are drawn by a plain loop of DrawMesh calls with today's settings (4x multisampling, one call per structure,
/// the coarse level below 140 px, nothing culled), with none of the engine or interface around it.
/// </summary>
internal static unsafe class BareRaylibFrames
{
    public const string COMMAND = "bare-raylib";

    private const float coarse_below_pixels = 140f;

    /// <summary>Runs in a process of its own: writes "VIEW<tab>frames per second" lines to <paramref name="resultFile"/>.</summary>
    public static int Run(string dataDirectory, string resultFile)
    {
        var host = new HeadlessHost();
        var engine = AppStart.Create(host, new EngineOptions(dataDirectory) { Width = FrameRateViews.WIDTH, Height = FrameRateViews.HEIGHT });
        // The load is not awaited here: the first view's replay opens with wait-scene, which waits
        // for the scene while host.Run steps the engine.
        engine.Scenes.LoadAsync(TessalineScenes.FIRST);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib applies the multisampling hint when it creates the window, so it must be set
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(FrameRateViews.WIDTH, FrameRateViews.HEIGHT, "bare raylib");
        var shader = new SceneShader();
        var surface = Raylib.LoadMaterialDefault();
        surface.Shader = shader.Shader;
        // Keyed by object identity, so a mesh met again, on another node or in a later view,
        // reuses its first upload.
        var uploaded = new Dictionary<Mesh, GpuMesh>(ReferenceEqualityComparer.Instance);
        var results = new List<string>();
        foreach (var (name, steps) in FrameRateViews.ALL)
        {
            var replay = new ReplayRunner(name, ReplayScript.Parse(name, string.Join('\n', steps)), quitWhenDone: false);
            host.Run(engine, replay, () => replay.Finished);
            if (replay.Failure is { } failure) throw failure;
            var camera = engine.Scene!.MainCamera!;
            var draws = DrawList(engine.Scene, camera, mesh => uploaded.TryGetValue(mesh, out var gpu) ? gpu : uploaded[mesh] = GpuMesh.Upload(mesh));
            results.Add($"{name}\t{FramesPerSecond(draws, camera, shader, surface):0.000}");
        }
        foreach (var mesh in uploaded.Values) mesh.Dispose();
        Raylib.CloseWindow();
        File.WriteAllLines(resultFile, results);
        return 0;
    }

    private static List<(GpuMesh Mesh, EngineMaterial Material, Matrix4x4 World)> DrawList(Scene scene, Camera camera, Func<Mesh, GpuMesh> upload)
    {
        var opaque = new List<(GpuMesh, EngineMaterial, Matrix4x4)>();
        var seeThrough = new List<(GpuMesh Mesh, EngineMaterial Material, Matrix4x4 World, float Depth)>();
        foreach (var renderer in scene.AllNodes().Where(n => n.ActiveInHierarchy).SelectMany(n => n.GetComponents<Renderer>()))
        {
            if (renderer is not { Enabled: true, Mesh: { } mesh, SharedMaterial: { } material }) continue;
            var world = renderer.Node.LocalToWorld;
            var bounds = mesh.Bounds.Transform(world);
            // Size is judged from the full mesh's bounds, taken before the swap: 139 px selects
            // the coarse level, 140 px keeps the full one, and so does a mesh that has no coarse
            // level.
            if (mesh.Coarse is { } coarse && RaylibRenderer.PixelSize(bounds, camera) < coarse_below_pixels) mesh = coarse;
            if (material.Kind == MaterialKind.SeeThrough) seeThrough.Add((upload(mesh), material, world, Vector3.Dot(bounds.Center - camera.Node.Position, camera.Node.Forward)));
            else opaque.Add((upload(mesh), material, world));
        }
        // Opaque meshes go first, then the see-through ones farthest first, so that each blends
        // over what lies behind it: depths 2, 5 and 3 are drawn as 5, 3, 2.
        return opaque.Concat(seeThrough.OrderByDescending(s => s.Depth).Select(s => (s.Mesh, s.Material, s.World))).ToList();
    }

    private static double FramesPerSecond(List<(GpuMesh Mesh, EngineMaterial Material, Matrix4x4 World)> draws, Camera camera, SceneShader shader, Raylib_cs.Material surface)
    {
        var eye = camera.Node;
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < FrameRateViews.MEASURED_SECONDS)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(camera.BackgroundColour.ToRaylib());
            // Flushes whatever raylib has batched so far, so that it is not drawn with the
            // matrices set next. View and projection go in together as the projection, which is
            // why the model-view is the identity.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(RaylibMatrix.FromEngine(camera.ViewProjection));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            shader.SetView(eye.TransformDirection(RaylibRenderer.KeyLightInView), eye.Position, eye.Forward, camera.Orthographic);
            foreach (var (mesh, material, world) in draws)
            {
                bool seeThrough = material.Kind == MaterialKind.SeeThrough;
                shader.SetSurface(seeThrough ? SceneShader.SEE_THROUGH : SceneShader.LIT, material.Rim, material.Striation, material.ShowsMeshColours);
                // Maps is a pointer, so this writes into the one material that the draws share;
                // the colour has to be set again before each Draw.
                surface.Maps[(int)MaterialMapIndex.Albedo].Color = material.Colour.ToRaylib();
                mesh.Draw(surface, RaylibMatrix.FromEngine(world));
            }
            // Puts back rlgl's default face culling before EndDrawing flushes raylib's own batch.
            Rlgl.SetCullFace(1);
            Raylib.EndDrawing();
            frames++;
        }
        // The clock is read again because the last frame ends past the limit: 363 frames in 6.05 s
        // give 60.
        return frames / clock.Elapsed.TotalSeconds;
    }
}
