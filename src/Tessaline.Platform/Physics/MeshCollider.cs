using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>Makes a node pickable by pick rays and line tests against its mesh, while enabled and active.</summary>
public sealed class MeshCollider : Component
{
    public MeshCollider() { }

    public MeshCollider(Mesh mesh) => Mesh = mesh;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A covering drawn see-through: a pick takes whatever solid collider its ray meets beyond it, since that is what
    /// the eye picks out, and takes this one only where the ray meets nothing solid. Line tests see it as any other.
    /// </summary>
    public bool SeeThrough { get; set; }
}
