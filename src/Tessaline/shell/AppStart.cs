using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;

namespace Tessaline.Shell;

/// <summary>The application's own start-up, the same in a window and headless.</summary>
public static class AppStart
{
    /// <summary>
    /// An engine on <paramref name="host"/> with the application's scenes, where a scene that fails to build is
    /// shown on the problem screen. No scene is loaded yet.
    /// </summary>
    public static Engine Create(IHost host, EngineOptions options)
    {
        var problem = new ProblemScene();
        var engine = Engine.Create(host, TessalineScenes.Create(problem), options);
        SceneProblems.ShowOnProblemScreen(engine, problem);
        return engine;
    }
}
