using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;

namespace Tessaline.Shell;

/// <summary>The application's own start-up, the same in a window and headless.</summary>
public static class AppStart
{
    /// <summary>
    /// An engine on <paramref name="host"/> with the application's scenes, where a scene that fails to build is
    /// shown on the problem screen. No scene is loaded yet. The generated meshes are kept in
    /// <paramref name="contentCache"/>, by default in the data directory.
    /// </summary>
    public static Engine Create(IHost host, EngineOptions options, string? contentCache = null)
    {
        var problem = new ProblemScene();
        var engine = Engine.Create(host, TessalineScenes.Create(problem, contentCache), options);
        SceneProblems.ShowOnProblemScreen(engine, problem);
        return engine;
    }
}
