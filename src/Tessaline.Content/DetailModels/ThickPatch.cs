using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// A closed slab over a parametric surface S(u, v): the sheet between two offsets along the surface normal, with its
/// cut edges walled in. Thin layered walls stay thin this way, where a distance field would need a voxel finer than
/// the layer. UVs run u across and v along, so fibre stripes in v follow the direction the surface is swept.
/// </summary>
public sealed class ThickPatch
{
    private readonly Func<float, float, Vector3> surface;

    public ThickPatch(Func<float, float, Vector3> surface)
    {
        this.surface = surface;
    }

    public float U0 { get; init; }
    public float U1 { get; init; } = 1f;
    public float V0 { get; init; }
    public float V1 { get; init; } = 1f;

    /// <summary>Whether u wraps round (a full tube or sphere zone): then only the two v ends are walled.</summary>
    public bool PeriodicU { get; init; }

    /// <summary>Whether the walled edges are where the tissue was cut: then their vertices carry <see cref="CutFaces.Mark"/>.</summary>
    public bool CutEdges { get; init; }

    public int ColumnsU { get; init; } = 48;
    public int RowsV { get; init; } = 32;

    /// <summary>The offsets of the slab's two faces along the normal, as functions of (u, v); inner below outer.</summary>
    public Func<float, float, float> Inner { get; init; } = (_, _) => 0f;
    public Func<float, float, float> Outer { get; init; } = (_, _) => 1f;

    /// <summary>The slab, wound outward, with smooth normals.</summary>
    public MeshBuilder Build()
    {
        int columnsU = Math.Max(PeriodicU ? 3 : 1, ColumnsU);
        int rowsV = Math.Max(1, RowsV);
        return Build(columnsU, rowsV);
    }

    private MeshBuilder Build(int columnsU, int rowsV)
    {
        int columns = PeriodicU ? columnsU : columnsU + 1, rows = rowsV + 1;
        var outer = new Vector3[columns, rows];
        var inner = new Vector3[columns, rows];
        for (int i = 0; i < columns; i++)
        {
            float u = U0 + (U1 - U0) * i / columnsU;
            for (int j = 0; j < rows; j++)
            {
                float v = V0 + (V1 - V0) * j / rowsV;
                var p = surface(u, v);
                var n = NormalAt(u, v);
                outer[i, j] = p + n * Outer(u, v);
                inner[i, j] = p + n * Inner(u, v);
            }
        }

        var mesh = new MeshBuilder();
        Face(mesh, outer, 1f, columnsU, rowsV);
        Face(mesh, inner, -1f, columnsU, rowsV);
        for (int i = 0; i < columnsU; i++)
        {
            int a = i, b = (i + 1) % columns;
            Wall(mesh, outer[a, 0], outer[b, 0], inner[b, 0], inner[a, 0]);
            Wall(mesh, outer[b, rows - 1], outer[a, rows - 1], inner[a, rows - 1], inner[b, rows - 1]);
        }
        if (!PeriodicU)
        {
            for (int j = 0; j < rowsV; j++)
            {
                Wall(mesh, outer[0, j + 1], outer[0, j], inner[0, j], inner[0, j + 1]);
                Wall(mesh, outer[columns - 1, j], outer[columns - 1, j + 1], inner[columns - 1, j + 1], inner[columns - 1, j]);
            }
        }
        // Normals from the faces (the thin rims round off a little) so that they always agree with the winding.
        return Orientation.Outward(mesh).RecomputeNormals();
    }

    private Vector3 NormalAt(float u, float v)
    {
        const float h = 1e-3f;
        var du = surface(u + h, v) - surface(u - h, v);
        var dv = surface(u, v + h) - surface(u, v - h);
        var n = Vector3.Cross(du, dv);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private void Face(MeshBuilder mesh, Vector3[,] points, float side, int columnsU, int rowsV)
    {
        int columns = PeriodicU ? columnsU : columnsU + 1, rows = rowsV + 1;
        int start = mesh.VertexCount;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++) mesh.AddVertex(points[i, j], Vector3.Zero, new Vector2(i / (float)columnsU, j / (float)rowsV));
        }
        for (int i = 0; i < columnsU; i++)
        {
            int a = start + i * rows, b = start + (i + 1) % columns * rows;
            for (int j = 0; j < rowsV; j++)
            {
                if (side > 0) Quad(mesh, a + j, b + j, b + j + 1, a + j + 1);
                else Quad(mesh, a + j, a + j + 1, b + j + 1, b + j);
            }
        }
    }

    private static void Quad(MeshBuilder mesh, int a, int b, int c, int d)
    {
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }

    private void Wall(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // Given in the faces' own edge order; the wall runs the other way round so that every edge pairs up.
        (a, b, c, d) = (d, c, b, a);
        Colour? paint = CutEdges ? CutFaces.Mark : null;
        int s = mesh.VertexCount;
        mesh.AddVertex(a, Vector3.Zero, Vector2.Zero, paint);
        mesh.AddVertex(b, Vector3.Zero, Vector2.UnitX, paint);
        mesh.AddVertex(c, Vector3.Zero, Vector2.One, paint);
        mesh.AddVertex(d, Vector3.Zero, Vector2.UnitY, paint);
        Quad(mesh, s, s + 1, s + 2, s + 3);
    }
}
