using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels;

/// <summary>Turns a closed mesh whose winding may be inside out (it depends on the parametrisation's handedness) outward.</summary>
public static class Orientation
{
    /// <summary>The same mesh with faces and normals flipped when its signed volume is negative.</summary>
    public static MeshBuilder Outward(MeshBuilder mesh)
    {
        if (SignedVolume(mesh) >= 0) return mesh;
        mesh.ReverseWinding();
        return mesh.SetNormals(i => -mesh.Normals[i]);
    }

    public static double SignedVolume(MeshBuilder mesh)
    {
        double volume = 0;
        var p = mesh.Positions;
        var t = mesh.Indices;
        for (int i = 0; i < t.Count; i += 3) volume += Vector3.Dot(p[t[i]], Vector3.Cross(p[t[i + 1]], p[t[i + 2]]));
        return volume / 6;
    }
}
