using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>What every detail model's manager shares: putting a part back in view with a given look.</summary>
public abstract class DetailModel : Component
{
    /// <summary>Enables <paramref name="part"/>'s renderer and gives it the shared <paramref name="material"/>; returns the renderer.</summary>
    protected Renderer Restore(Node part, Material? material)
    {
        var renderer = Get<Renderer>(part);
        renderer.Enabled = true;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
