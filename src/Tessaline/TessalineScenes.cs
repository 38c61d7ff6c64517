using Tessaline.Content.Atlas;
using Tessaline.Content.Build;
using Tessaline.Content.Figure;
using Tessaline.Content.Landmarks;
using Tessaline.Demo;
using Tessaline.Platform.Scenes;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline;

/// <summary>The scenes of the application, and the one it opens with.</summary>
public static class TessalineScenes
{
    public const string FIRST = LoadingScene.NAME;

    /// <summary>The folder of the data directory that keeps the generated meshes between runs.</summary>
    public const string CONTENT_CACHE = "content-cache";

    /// <summary>
    /// All scenes by name; <paramref name="problem"/> is the screen shown when a scene fails to build. The generated
    /// meshes are kept in <paramref name="contentCache"/>, by default the data directory's <see cref="CONTENT_CACHE"/>.
    /// </summary>
    public static SceneRegistry Create(ProblemScene problem, string? contentCache = null)
    {
        string Cache(SceneBuildContext context) => contentCache ?? Path.Combine(context.DataDirectory, CONTENT_CACHE);
        // One report for the run, so that a cache folder that cannot be written is warned about once.
        CacheReport? report = null;
        var gate = new object();
        CacheReport Report(SceneBuildContext context)
        {
            lock (gate) return report ??= new CacheReport(context.Log.Write, context.Log.Warn);
        }
        var main = new MainScene(
            context => new AtlasSource(AtlasGenerators.All, Cache(context), report: Report(context)),
            context => AnimatedFigure.Build(BodyLandmarks.Male, Cache(context), Report(context)),
            context => new DetailContent(Cache(context), Report(context)));
        var loading = new LoadingScene(MainScene.NAME);
        return new SceneRegistry()
            .Register(LoadingScene.NAME, (scene, context) => LoadingThenReadAhead(loading, main, scene, context))
            .Register(MainScene.NAME, main.Build)
            .Register(DemoScene.NAME, DemoScene.Build)
            .Register(ProblemScene.NAME, problem.Build);
    }

    /// <summary>
    /// The loading screen, which also starts reading the atlas's content once it has shown its first picture, so
    /// that the content is read during the screen's pause; the atlas itself still loads after the pause.
    /// </summary>
    private static IEnumerable<float> LoadingThenReadAhead(LoadingScene loading, MainScene main, Scene scene, SceneBuildContext context)
    {
        loading.Build(scene);
        scene.Add(new Node("Read ahead", new AfterFirstFrame(() => main.ReadAhead(context))));
        yield return 1f;
    }
}
