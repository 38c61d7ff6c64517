using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>A panel that puts itself away: its closing animation ends by calling <see cref="done"/>.</summary>
public sealed class infocloseanimation : Component
{
    public void done() => Node.SetActive(false);
}
