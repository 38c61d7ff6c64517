using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Turns its node's mesh inside out, so that it shows from within: a sky dome or the inside of a hollow organ.</summary>
public sealed class ReverseNormals : Component
{
    protected override void Start()
    {
        if (Node.GetComponent<Renderer>() is not { Mesh: { } mesh } renderer) return;
        // A copy, as other nodes may share the mesh and must keep their outside.
        var indices = mesh.Indices.ToArray();
        for (int i = 0; i + 1 < indices.Length; i += 3) (indices[i], indices[i + 1]) = (indices[i + 1], indices[i]);
        renderer.Mesh = new Mesh(mesh.Name, mesh.Positions.ToArray(), mesh.Normals.Select(normal => -normal).ToArray(),
            mesh.TexCoords.ToArray(), indices, mesh.Colours?.ToArray());
    }
}
