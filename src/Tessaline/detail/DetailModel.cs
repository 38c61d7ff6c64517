using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>What every detail model's manager shares: putting its parts back in view, and the glide to the whole model.</summary>
public abstract class DetailModel : Component
{
    /// <summary>
    /// Enables the renderer of every one of <paramref name="parts"/>, in order, and gives it the shared material
    /// <paramref name="look"/> picks for the part; returns the last renderer restored, or null when there is none.
    /// </summary>
    protected Renderer? RestoreAll(IEnumerable<Node> parts, Func<Node, Material?> look)
    {
        Renderer? last = null;
        foreach (var part in parts)
        {
            last = Get<Renderer>(part);
            last.Enabled = true;
            last.SharedMaterial = look(part);
        }
        return last;
    }

    /// <summary>Glides the camera to the whole model, by the preset on the model's root.</summary>
    protected void GlideToModel() => Get<SmoothOrbitViewchanger>(Node).onclick();
}
