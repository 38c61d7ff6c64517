using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>
/// The atlas opens straight on the body, with no full-screen panel over it: once the selection controller has
/// started (it assumes a panel is up), this tells it none is, so the description panel may open.
/// </summary>
public sealed class OpeningScreen : Component
{
    protected override void Start() => Node.GetComponent<kmain>()!.panel_on_screenout();
}
