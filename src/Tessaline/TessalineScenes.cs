using Tessaline.Platform.Scenes;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline;

/// <summary>The scenes of the application, and the one it opens with.</summary>
public static class TessalineScenes
{
    public const string FIRST = MainScene.NAME;

    /// <summary>All scenes by name; <paramref name="problem"/> is the screen shown when a scene fails to build.</summary>
    public static SceneRegistry Create(ProblemScene problem) =>
        new SceneRegistry()
            .Register(MainScene.NAME, new MainScene(new ProvisionalBody()).Build)
            .Register(DemoScene.NAME, DemoScene.Build)
            .Register(ProblemScene.NAME, problem.Build);
}
