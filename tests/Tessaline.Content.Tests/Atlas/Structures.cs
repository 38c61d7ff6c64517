using System.Numerics;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Lookups and measures shared by the checks of the whole atlas (scene units are 10 cm, so 1 mm is 0.01).</summary>
internal static class Structures
{
    public const float MM = 0.01f;

    public static Mesh Mesh(this BodyModel body, string name) =>
        body.Structures.FirstOrDefault(s => s.Name == name)?.Mesh ?? throw new InvalidOperationException($"{body.Name}: there is no structure \"{name}\".");

    /// <summary>The vertices of the structure called <paramref name="name"/>, or of every structure in the group of that name.</summary>
    public static Vector3[] Points(this BodyModel body, string name)
    {
        var points = body.Structures.Where(s => s.Name == name || s.Group == name).SelectMany(s => s.Mesh.Positions).ToArray();
        return points.Length > 0 ? points : throw new InvalidOperationException($"{body.Name}: there is no structure or group \"{name}\".");
    }

    /// <summary>The middle of the mesh's bounding box.</summary>
    public static Vector3 Centre(this Mesh mesh) => (mesh.Bounds.Min + mesh.Bounds.Max) / 2f;

    /// <summary>The pieces of a mesh that share no vertex, each as its vertex indices, in the order they were built.</summary>
    public static List<int[]> Pieces(this Mesh mesh)
    {
        var parent = Enumerable.Range(0, mesh.Positions.Length).ToArray();
        int Root(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            parent[Root(mesh.Indices[t + 1])] = Root(mesh.Indices[t]);
            parent[Root(mesh.Indices[t + 2])] = Root(mesh.Indices[t]);
        }
        return Enumerable.Range(0, parent.Length).GroupBy(Root).OrderBy(g => g.Min()).Select(g => g.ToArray()).ToList();
    }
}
