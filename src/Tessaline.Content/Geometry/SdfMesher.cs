using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// Turns a signed distance field into a closed, outward-wound mesh by surface nets on a regular grid over the field's
/// box (padded so the surface never touches the grid's edge), lightly smoothed to iron out the grid. Work runs in parallel over z-slabs and is stitched in
/// slab order, so the output is the same on every run whatever the thread count. Normals come from the field gradient.
/// </summary>
public static class SdfMesher
{
    private const int padding = 2;
    private const int smoothing_passes = 3;

    /// <summary>Meshes <paramref name="field"/> with grid cells of edge <paramref name="voxel"/>.</summary>
    public static MeshBuilder Mesh(Sdf field, float voxel) => Mesh(field, voxel, field.Bounds);

    /// <summary>
    /// Meshes at <paramref name="voxel"/>; if that gives more than <paramref name="maxTriangles"/>, meshes again with
    /// the cell grown so that the count fits (triangle count falls with the square of the cell size).
    /// </summary>
    public static MeshBuilder MeshWithin(Sdf field, float voxel, int maxTriangles)
    {
        // A trial at twice the cell (an eighth of the work) predicts the count, so an over-budget first pass is skipped.
        var trial = Mesh(field, voxel * 2f);
        float fitting = voxel * 2f * MathF.Sqrt(trial.TriangleCount / (float)maxTriangles) * 1.04f;
        voxel = MathF.Max(voxel, fitting);
        var mesh = Mesh(field, voxel);
        for (int attempt = 0; attempt < 4 && mesh.TriangleCount > maxTriangles; attempt++)
        {
            voxel *= MathF.Sqrt(mesh.TriangleCount / (float)maxTriangles) * 1.04f;
            mesh = Mesh(field, voxel);
        }
        return mesh.TriangleCount > maxTriangles ? Decimator.Decimate(mesh, maxTriangles) : mesh;
    }

    public static MeshBuilder Mesh(Sdf field, float voxel, Bounds region)
    {
        if (!(voxel > 0f)) throw new ArgumentOutOfRangeException(nameof(voxel));
        if (region.IsEmpty) throw new ArgumentException("The field has an empty box.", nameof(region));
        var origin = region.Min - new Vector3(voxel * padding);
        var size = region.Size;
        int nx = (int)MathF.Ceiling(size.X / voxel) + 2 * padding + 1;
        int ny = (int)MathF.Ceiling(size.Y / voxel) + 2 * padding + 1;
        int nz = (int)MathF.Ceiling(size.Z / voxel) + 2 * padding + 1;
        if ((long)nx * ny * nz > 64_000_000) throw new ArgumentException($"A {nx}×{ny}×{nz} grid is too fine for this field; use a larger voxel.");

        var values = new float[nx * ny * nz];
        Parallel.For(0, nz, z =>
        {
            for (int y = 0; y < ny; y++)
            {
                int row = (z * ny + y) * nx;
                for (int x = 0; x < nx; x++)
                {
                    // A node exactly on the surface would let several cells share one point; count it as outside.
                    float d = field.Distance(origin + new Vector3(x, y, z) * voxel);
                    values[row + x] = d == 0f ? float.Epsilon : d;
                }
            }
        });

        // Pass 1: one vertex per cell the surface crosses, numbered slab by slab.
        int cx = nx - 1, cy = ny - 1, cz = nz - 1;
        var cellVertex = new int[cx * cy * cz];
        var slabVertices = new List<Vector3>[cz];
        Parallel.For(0, cz, z =>
        {
            var local = new List<Vector3>();
            for (int y = 0; y < cy; y++)
            {
                for (int x = 0; x < cx; x++)
                {
                    int cell = (z * cy + y) * cx + x;
                    cellVertex[cell] = -1;
                    if (CellVertex(values, nx, ny, x, y, z, out var local01))
                    {
                        cellVertex[cell] = local.Count;
                        local.Add(origin + (new Vector3(x, y, z) + local01) * voxel);
                    }
                }
            }
            slabVertices[z] = local;
        });
        var slabOffset = new int[cz + 1];
        for (int z = 0; z < cz; z++) slabOffset[z + 1] = slabOffset[z] + slabVertices[z].Count;
        Parallel.For(0, cz, z =>
        {
            int start = z * cy * cx, end = start + cy * cx;
            for (int c = start; c < end; c++)
            {
                if (cellVertex[c] >= 0) cellVertex[c] += slabOffset[z];
            }
        });

        // Pass 2: a quad across every grid edge with a sign change, joining the four cells around it.
        var slabQuads = new List<int>[nz];
        Parallel.For(0, nz, z =>
        {
            var quads = new List<int>();
            for (int y = 0; y < ny; y++)
            {
                for (int x = 0; x < nx; x++)
                {
                    bool inside = values[(z * ny + y) * nx + x] < 0f;
                    if (x + 1 < nx && y > 0 && z > 0 && y < cy && z < cz && inside != values[(z * ny + y) * nx + x + 1] < 0f)
                    {
                        Quad(quads, inside, Cell(x, y - 1, z - 1), Cell(x, y, z - 1), Cell(x, y, z), Cell(x, y - 1, z));
                    }
                    if (y + 1 < ny && x > 0 && z > 0 && x < cx && z < cz && inside != values[(z * ny + y + 1) * nx + x] < 0f)
                    {
                        Quad(quads, inside, Cell(x - 1, y, z - 1), Cell(x - 1, y, z), Cell(x, y, z), Cell(x, y, z - 1));
                    }
                    if (z + 1 < nz && x > 0 && y > 0 && x < cx && y < cy && inside != values[((z + 1) * ny + y) * nx + x] < 0f)
                    {
                        Quad(quads, inside, Cell(x - 1, y - 1, z), Cell(x, y - 1, z), Cell(x, y, z), Cell(x - 1, y, z));
                    }
                }
            }
            slabQuads[z] = quads;
        });

        var builder = new MeshBuilder();
        float h = voxel * 0.5f;
        for (int z = 0; z < cz; z++)
        {
            foreach (var p in slabVertices[z]) builder.AddVertex(p, Vector3.UnitY, new Vector2(p.X + p.Z, p.Y));
        }
        for (int z = 0; z < nz; z++)
        {
            var quads = slabQuads[z];
            for (int i = 0; i < quads.Count; i += 3) builder.AddTriangle(quads[i], quads[i + 1], quads[i + 2]);
        }
        return KeepNormalsWithFaces(builder.Smooth(smoothing_passes), field, h);

        int Cell(int x, int y, int z) => cellVertex[(z * cy + y) * cx + x];
    }

    /// <summary>
    /// Normals from the field's gradient at the (smoothed) vertices; where a feature is thinner than the grid the
    /// gradient can point across it rather than out of this side, and there the vertex takes its faces' normal.
    /// </summary>
    private static MeshBuilder KeepNormalsWithFaces(MeshBuilder builder, Sdf field, float h)
    {
        var faceNormals = builder.Clone().RecomputeNormals().Normals;
        var positions = builder.Positions;
        return builder.SetNormals(i =>
        {
            var gradient = field.Normal(positions[i], h);
            return Vector3.Dot(gradient, faceNormals[i]) > 0.3f ? gradient : faceNormals[i];
        });
    }

    /// <summary>Two triangles a b c, a c d, facing the way the field rises (reversed when the edge runs outside → inside).</summary>
    private static void Quad(List<int> quads, bool insideFirst, int a, int b, int c, int d)
    {
        if (!insideFirst) (b, d) = (d, b);
        quads.Add(a); quads.Add(b); quads.Add(c);
        quads.Add(a); quads.Add(c); quads.Add(d);
    }

    private static readonly (int A, int B)[] cubeEdges =
    {
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7),
    };

    /// <summary>The mean of the edge crossings in the cell, in cell-local coordinates [0, 1]³.</summary>
    private static bool CellVertex(float[] values, int nx, int ny, int x, int y, int z, out Vector3 position)
    {
        Span<float> corner = stackalloc float[8];
        int mask = 0;
        for (int i = 0; i < 8; i++)
        {
            corner[i] = values[((z + (i >> 2 & 1)) * ny + y + (i >> 1 & 1)) * nx + x + (i & 1)];
            if (corner[i] < 0f) mask |= 1 << i;
        }
        position = default;
        if (mask == 0 || mask == 255) return false;
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var (a, b) in cubeEdges)
        {
            if (corner[a] < 0f == corner[b] < 0f) continue;
            // Kept off the corners so that neighbouring cells never put their vertices on the same point.
            float t = Math.Clamp(corner[a] / (corner[a] - corner[b]), 0.02f, 0.98f);
            var pa = new Vector3(a & 1, a >> 1 & 1, a >> 2 & 1);
            var pb = new Vector3(b & 1, b >> 1 & 1, b >> 2 & 1);
            sum += pa + (pb - pa) * t;
            count++;
        }
        position = sum / count;
        return true;
    }
}
