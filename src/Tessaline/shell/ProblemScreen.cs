using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>The problem screen's button.</summary>
public sealed class ProblemScreen : Component
{
    public void quit() => Engine.Quit();
}
