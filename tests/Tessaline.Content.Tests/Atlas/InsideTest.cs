using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>
/// Tells whether a point lies inside a closed, outward-wound surface: along a ray from the point, the nearest
/// crossing leaves the surface (a face seen from behind) exactly when the point is inside.
/// </summary>
public sealed class InsideTest
{
    private static readonly Vector3 usual = Vector3.Normalize(new Vector3(0.31f, 0.17f, 0.93f));

    private readonly Vector3 direction;

    private readonly MeshBvh entries;
    private readonly MeshBvh exits;

    /// <param name="along">The direction of the ray the test casts, when not the usual one.</param>
    public InsideTest(IEnumerable<Mesh> surface, Vector3? along = null)
    {
        direction = along ?? usual;
        var whole = new MeshBuilder();
        foreach (var mesh in surface) whole.Append(MeshBuilder.From(mesh));
        var outward = whole.ToMesh("surface");
        entries = new MeshBvh(outward);
        var flipped = outward.Indices.ToArray();
        for (int i = 0; i < flipped.Length; i += 3) (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        exits = new MeshBvh(new Mesh("surface flipped", outward.Positions, outward.Normals, outward.TexCoords, flipped));
    }

    public bool Contains(Vector3 point)
    {
        bool leaves = exits.Raycast(point, direction, float.MaxValue, out var exit);
        bool enters = entries.Raycast(point, direction, float.MaxValue, out var entry);
        return leaves && (!enters || exit.Distance < entry.Distance);
    }

    /// <summary>Whether the ray from <paramref name="point"/> along <paramref name="along"/> meets the surface from either side within <paramref name="reach"/>.</summary>
    public bool Hits(Vector3 point, Vector3 along, float reach = float.MaxValue) =>
        entries.Raycast(point, along, reach, out _) || exits.Raycast(point, along, reach, out _);
}
