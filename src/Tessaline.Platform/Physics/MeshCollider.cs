using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>Makes a node pickable by pick rays and line tests against its mesh, while enabled and active.</summary>
public sealed class MeshCollider : Component
{
    public MeshCollider() { }

    public MeshCollider(Mesh mesh) => Mesh = mesh;

    public Mesh? Mesh { get; set; }
}
