using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// A request node: activating it puts the skin layer back on (when any of it is peeled) on the next frame, then the
/// node deactivates itself so that the next activation asks again.
/// </summary>
public sealed class SurfaceAnatomy : Component
{
    /// <summary>The skin layer button.</summary>
    public layer_show_hide? skin;

    /// <inheritdoc />
    protected override void Update()
    {
        // The layer's status says whether it is fully present; its toggle restores it otherwise.
        if (!skin!.status) skin.onclick();
        Node.SetActive(false);
    }
}
