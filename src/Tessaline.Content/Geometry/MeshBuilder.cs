using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A growable triangle mesh that the generators compose: append parts, transform, mirror, weld, recompute normals,
/// then freeze into a <see cref="Mesh"/> with its coarse level of detail.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> texCoords = new();
    private readonly List<int> indices = new();

    // Null until some vertex is painted; then one per vertex, white for the unpainted ones.
    private List<Colour>? colours;

    /// <summary>How many vertices have been added (seam duplicates count separately).</summary>
    public int VertexCount => positions.Count;

    /// <summary>How many triangles have been added.</summary>
    public int TriangleCount => indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> TexCoords => texCoords;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>One paint per vertex (see <see cref="Mesh.Colours"/>), or null while no vertex is painted.</summary>
    public IReadOnlyList<Colour>? Colours => colours;

    /// <summary>A builder holding a copy of <paramref name="mesh"/>'s data.</summary>
    public static MeshBuilder From(Mesh mesh)
    {
        var builder = new MeshBuilder();
        builder.positions.AddRange(mesh.Positions);
        builder.normals.AddRange(mesh.Normals);
        builder.texCoords.AddRange(mesh.TexCoords);
        builder.indices.AddRange(mesh.Indices);
        if (mesh.Colours is not null) builder.colours = new List<Colour>(mesh.Colours);
        return builder;
    }

    /// <summary>Adds a vertex, painted <paramref name="colour"/> if given (else white), and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord, Colour? colour = null)
    {
        if (colour is not null) Painted();
        positions.Add(position);
        normals.Add(normal);
        texCoords.Add(texCoord);
        colours?.Add(colour ?? Colour.White);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle whose front face is the side cross(b − a, c − a) points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Appends all of <paramref name="other"/>'s vertices and triangles.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        int offset = positions.Count;
        if (other.colours is not null) Painted();
        colours?.AddRange(other.colours ?? Enumerable.Repeat(Colour.White, other.VertexCount));
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        texCoords.AddRange(other.texCoords);
        foreach (int index in other.indices) indices.Add(index + offset);
        return this;
    }

    /// <summary>Transforms in place (row vectors, v * M); a mirroring matrix also reverses the winding so faces stay outward.</summary>
    public MeshBuilder Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], matrix);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            normals[i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
        }
        if (matrix.GetDeterminant() < 0f) ReverseWinding();
        return this;
    }

    /// <summary>A copy mirrored through the plane x = 0 with the winding reversed: the left twin of a right-side part.</summary>
    public MeshBuilder MirroredX()
    {
        var copy = new MeshBuilder();
        foreach (var p in positions) copy.positions.Add(new Vector3(-p.X, p.Y, p.Z));
        foreach (var n in normals) copy.normals.Add(new Vector3(-n.X, n.Y, n.Z));
        copy.texCoords.AddRange(texCoords);
        if (colours is not null) copy.colours = new List<Colour>(colours);
        for (int i = 0; i < indices.Count; i += 3)
        {
            copy.indices.Add(indices[i]);
            copy.indices.Add(indices[i + 2]);
            copy.indices.Add(indices[i + 1]);
        }
        return copy;
    }

    /// <summary>Turns every triangle inside out (swaps its last two corners).</summary>
    public MeshBuilder ReverseWinding()
    {
        for (int i = 0; i < indices.Count; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return this;
    }

    /// <summary>
    /// Merges vertices closer than <paramref name="tolerance"/> (by grid snapping; the first one met is kept) and
    /// drops triangles that collapse. Texture seams are merged too, so weld meshes whose UVs do not matter.
    /// </summary>
    public MeshBuilder Weld(float tolerance = 1e-5f)
    {
        var remap = new int[positions.Count];
        var keep = new Dictionary<(long, long, long), int>();
        var newPositions = new List<Vector3>();
        var newNormals = new List<Vector3>();
        var newTexCoords = new List<Vector2>();
        var newColours = colours is null ? null : new List<Colour>();
        for (int i = 0; i < positions.Count; i++)
        {
            var key = MeshValidation.Snap(positions[i], tolerance);
            if (!keep.TryGetValue(key, out int target))
            {
                target = newPositions.Count;
                keep.Add(key, target);
                newPositions.Add(positions[i]);
                newNormals.Add(normals[i]);
                newTexCoords.Add(texCoords[i]);
                newColours?.Add(colours![i]);
            }
            remap[i] = target;
        }
        var newIndices = new List<int>(indices.Count);
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = remap[indices[i]], b = remap[indices[i + 1]], c = remap[indices[i + 2]];
            if (a == b || b == c || a == c) continue;
            newIndices.Add(a);
            newIndices.Add(b);
            newIndices.Add(c);
        }
        Replace(newPositions, newNormals, newTexCoords, newIndices, newColours);
        return this;
    }

    /// <summary>
    /// Area-weighted smooth normals; vertices at the same position (UV seams, tube poles) share one normal so that
    /// seams do not show.
    /// </summary>
    public MeshBuilder RecomputeNormals()
    {
        var sums = new Vector3[positions.Count];
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        var byPosition = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < positions.Count; i++)
        {
            byPosition[positions[i]] = byPosition.TryGetValue(positions[i], out var s) ? s + sums[i] : sums[i];
        }
        for (int i = 0; i < positions.Count; i++)
        {
            var n = byPosition[positions[i]];
            normals[i] = n.LengthSquared() > 1e-30f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        return this;
    }

    /// <summary>
    /// Taubin smoothing: each pass moves every vertex towards the mean of its neighbours by <paramref name="lambda"/>,
    /// then back out by <paramref name="mu"/>, which irons out grid ripples without shrinking the shape. Neighbours come
    /// from the triangles, so use it on seamless meshes (field meshes); normals are left to the caller.
    /// </summary>
    public MeshBuilder Smooth(int passes, float lambda = 0.5f, float mu = -0.53f)
    {
        var neighbours = new List<int>[positions.Count];
        for (int i = 0; i < neighbours.Length; i++) neighbours[i] = new List<int>(6);
        void Link(int a, int b)
        {
            if (!neighbours[a].Contains(b)) neighbours[a].Add(b);
        }
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Link(a, b); Link(b, a); Link(b, c); Link(c, b); Link(c, a); Link(a, c);
        }
        var next = new Vector3[positions.Count];
        for (int pass = 0; pass < passes * 2; pass++)
        {
            float step = pass % 2 == 0 ? lambda : mu;
            for (int i = 0; i < next.Length; i++)
            {
                var around = neighbours[i];
                if (around.Count == 0)
                {
                    next[i] = positions[i];
                    continue;
                }
                var mean = Vector3.Zero;
                foreach (int n in around) mean += positions[n];
                next[i] = positions[i] + step * (mean / around.Count - positions[i]);
            }
            for (int i = 0; i < next.Length; i++) positions[i] = next[i];
        }
        return this;
    }

    /// <summary>Replaces every normal by <paramref name="normalOf"/>(vertex index).</summary>
    public MeshBuilder SetNormals(Func<int, Vector3> normalOf)
    {
        var replaced = new Vector3[positions.Count];
        for (int i = 0; i < replaced.Length; i++) replaced[i] = normalOf(i);
        for (int i = 0; i < replaced.Length; i++) normals[i] = replaced[i];
        return this;
    }

    /// <summary>Paints every vertex <paramref name="colourOf"/>(vertex index).</summary>
    public MeshBuilder SetColours(Func<int, Colour> colourOf)
    {
        var painted = new List<Colour>(positions.Count);
        for (int i = 0; i < positions.Count; i++) painted.Add(colourOf(i));
        colours = painted;
        return this;
    }

    /// <summary>A deep copy.</summary>
    public MeshBuilder Clone() => new MeshBuilder().Append(this);

    /// <summary>
    /// Freezes into a mesh; unless <paramref name="coarseFraction"/> is 0, <see cref="Mesh.Coarse"/> gets a decimated
    /// copy with about that fraction of the triangles.
    /// </summary>
    public Mesh ToMesh(string name, float coarseFraction = 0.25f)
    {
        Mesh? coarse = null;
        if (coarseFraction > 0f && TriangleCount >= 16)
        {
            coarse = Decimator.Decimate(this, Math.Max(4, (int)(TriangleCount * coarseFraction))).ToMesh(name + " (coarse)", 0f);
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), texCoords.ToArray(), indices.ToArray(), colours?.ToArray()) { Coarse = coarse };
    }

    internal void Replace(List<Vector3> newPositions, List<Vector3> newNormals, List<Vector2> newTexCoords, List<int> newIndices, List<Colour>? newColours = null)
    {
        colours = newColours is null ? null : new List<Colour>(newColours);
        positions.Clear();
        positions.AddRange(newPositions);
        normals.Clear();
        normals.AddRange(newNormals);
        texCoords.Clear();
        texCoords.AddRange(newTexCoords);
        indices.Clear();
        indices.AddRange(newIndices);
    }

    /// <summary>Starts the colour list, white for the vertices so far, once the first vertex is painted.</summary>
    private void Painted() => colours ??= Enumerable.Repeat(Colour.White, positions.Count).ToList();
}
