using Tessaline.Platform.Runtime;

namespace Tessaline.Shell;

/// <summary>Routes scene build failures to the problem screen, so the user reads what broke instead of a crash.</summary>
public static class SceneProblems
{
    public static void ShowOnProblemScreen(Engine engine, ProblemScene problem)
    {
        engine.Scenes.Failed += error =>
        {
            // The problem screen itself is plain; should it fail, the message is already in the log.
            if (error.SceneName == ProblemScene.NAME) return;
            problem.Message = error.Message;
            engine.Scenes.LoadAsync(ProblemScene.NAME);
        };
    }
}
