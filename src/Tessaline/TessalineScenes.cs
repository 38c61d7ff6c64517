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
        return new SceneRegistry()
            .Register(LoadingScene.NAME, new LoadingScene(MainScene.NAME).Build)
            .Register(MainScene.NAME, new MainScene(
                context => new AtlasSource(AtlasGenerators.All, Cache(context), report: Report(context)),
                context => AnimatedFigure.Build(BodyLandmarks.Male, Cache(context), Report(context)),
                (context, progress) => DetailContent.Load(Cache(context), progress, Report(context))).Build)
            .Register(DemoScene.NAME, DemoScene.Build)
            .Register(ProblemScene.NAME, problem.Build);
    }
}
