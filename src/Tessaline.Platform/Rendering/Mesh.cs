using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// Triangle geometry in the node's local space: positions, normals, texture coordinates, optional vertex colours and a
/// triangle list.
/// Meshes are treated as immutable once built, so hosts and colliders may cache what they derive from them; the one
/// exception is a mesh owned by a <see cref="DynamicMesh"/>, whose vertices change in place and whose
/// <see cref="Version"/> counts those changes.
/// </summary>
public sealed class Mesh
{
    private MeshBvh? bvh;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] texCoords, int[] indices, Colour[]? colours = null)
    {
        if (normals.Length != positions.Length || texCoords.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh \"{name}\": positions, normals and texture coordinates differ in count.");
        }
        if (colours is not null && colours.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh \"{name}\": {colours.Length} vertex colours for {positions.Length} vertices.");
        }
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\": the index count {indices.Length} is not a multiple of 3.");
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"Mesh \"{name}\": index {index} is out of range.");
        }
        Name = name;
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        Colours = colours;
        Bounds = BoundsOf(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    public int[] Indices { get; }

    /// <summary>
    /// One paint per vertex over the material, or null for none. The surface shows lerp(paint, material, paint.A): the
    /// alpha is how much of the material shows through, so white with alpha 1 (and null) leave the material as it is,
    /// and a muscle's tendon ends carry the tendon's colour with a low alpha. The alpha never makes a surface see-through.
    /// Hosts and caches keep 8 bits per channel, clamped to [0, 1].
    /// </summary>
    public Colour[]? Colours { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>0 for a mesh that never changes; raised each time a <see cref="DynamicMesh"/> rewrites the vertices.</summary>
    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>True for the mesh of a <see cref="DynamicMesh"/>, whose vertices are rewritten in place.</summary>
    public bool ChangesInPlace { get; internal init; }

    /// <summary>Whether the ray-query hierarchy has been built (and not dropped since).</summary>
    internal bool HasBvh => Volatile.Read(ref bvh) is not null;

    /// <summary>A coarser copy drawn when the mesh is small on screen, or null.</summary>
    public Mesh? Coarse { get; init; }

    /// <summary>The ray-query hierarchy over the triangles, built on first use and kept, since the mesh never changes.</summary>
    public MeshBvh Bvh => Volatile.Read(ref bvh) ?? BuildBvh();

    private MeshBvh BuildBvh()
    {
        // Two threads racing here build equal hierarchies; the first one stored wins.
        Interlocked.CompareExchange(ref bvh, new MeshBvh(this), null);
        return bvh!;
    }

    /// <summary>Takes note that the vertices were rewritten in place: new bounds, a new version, and a ray hierarchy rebuilt on next use.</summary>
    internal void VerticesChanged()
    {
        Bounds = BoundsOf(Positions);
        Volatile.Write(ref bvh, null);
        Version++;
    }

    private static Bounds BoundsOf(Vector3[] positions)
    {
        var bounds = Mathematics.Bounds.Empty;
        foreach (var p in positions) bounds = bounds.Encapsulate(p);
        return bounds;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
