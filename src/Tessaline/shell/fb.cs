using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>A button of its own that opens the social-network profile page.</summary>
public sealed class fb : Component
{
    public void hidek() => OutsideLinks.OpenWeb(Engine, Links.SOCIAL_PROFILE);
}
