using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>A button of its own that quits the application.</summary>
public sealed class Exit : Component
{
    public void exitap() => Engine.Quit();
}
