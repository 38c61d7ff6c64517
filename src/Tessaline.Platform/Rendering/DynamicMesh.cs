using System.Numerics;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// A mesh whose positions and normals are rewritten in place (a skinned figure), keeping its triangles, texture
/// coordinates and colours. Hosts see the change through <see cref="Rendering.Mesh.Version"/> and update their copy.
/// </summary>
public sealed class DynamicMesh
{
    /// <summary>Starts as a copy of <paramref name="source"/>'s vertices, so the source stays unchanged.</summary>
    public DynamicMesh(Mesh source)
    {
        Mesh = new Mesh(source.Name, (Vector3[])source.Positions.Clone(), (Vector3[])source.Normals.Clone(), source.TexCoords, source.Indices, source.Colours)
        {
            ChangesInPlace = true,
        };
    }

    /// <summary>The mesh to draw; the same object for the whole life of this one.</summary>
    public Mesh Mesh { get; }

    /// <summary>Call after writing <see cref="Rendering.Mesh.Positions"/> or <see cref="Rendering.Mesh.Normals"/>.</summary>
    public void MarkChanged() => Mesh.VerticesChanged();
}
