using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Muscles;

/// <summary>
/// Flat and fan-shaped muscles and aponeuroses: a surface lofted through rows drawn on what lies beneath, thickened
/// outward into a closed lens whose upper and lower faces meet along the border (so the edge feathers out).
/// v runs from the origin row to the insertion row, along the fibres.
/// </summary>
internal static class SheetShaper
{
    private const float edge_power = 0.45f;

    /// <summary>How much of the sheet's thickness a tendinous intersection takes away.</summary>
    private const float intersection_depth = 0.35f;

    public static MeshBuilder Build(MusclePlan plan, MusclePlacer placer)
    {
        if (plan.Lines.Count < 2) throw new ArgumentException("A sheet needs an origin row and an insertion row.", nameof(plan));
        // Columns across and rows along so that the two faces together come near the budget.
        float across = plan.Lines.Max(row => RowLength(row));
        float along = Enumerable.Range(0, plan.Lines.Count - 1).Sum(i => Vector3.Distance(Mid(plan.Lines[i]), Mid(plan.Lines[i + 1])));
        int cells = Math.Max(36, plan.Budget / 4);
        float aspect = Math.Clamp(across / MathF.Max(along, 1e-3f), 0.25f, 4f);
        int columns = Math.Clamp((int)MathF.Round(MathF.Sqrt(cells * aspect)), 4, 64) + 1;
        int rows = Math.Clamp(cells / (columns - 1), 4, 64) + 1;

        var surface = Surface(plan, placer, columns, rows);
        var outward = MusclePlacer.Direction(plan.Outward);
        var normals = Normals(surface, columns, rows, outward);
        float gap = placer.Size(plan.Gap, plan.Lines[0][0]);
        float thickness = placer.Size(plan.Thickness, plan.Lines[0][0]);

        var mesh = new MeshBuilder();
        var top = new int[columns, rows];
        var bottom = new int[columns, rows];
        for (int j = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++)
            {
                float s = i / (float)(columns - 1), t = j / (float)(rows - 1);
                var n = normals[i, j];
                var floor = surface[i, j] + n * gap;
                var uv = new Vector2(s, t);
                bool border = i == 0 || j == 0 || i == columns - 1 || j == rows - 1;
                // A tendinous intersection is a shallow groove across the belly.
                float swell = Swell(s) * Swell(t) * (1f - intersection_depth * plan.IntersectionAt(t));
                top[i, j] = mesh.AddVertex(floor + n * (thickness * swell), n, uv);
                bottom[i, j] = border ? top[i, j] : mesh.AddVertex(floor, -n, uv);
            }
        }
        for (int j = 0; j + 1 < rows; j++)
        {
            for (int i = 0; i + 1 < columns; i++)
            {
                // Corner cells split through their corner, so no triangle has all three corners on the shared border.
                bool anti = (i == columns - 2 && j == 0) || (i == 0 && j == rows - 2);
                Quad(mesh, top, i, j, anti, false);
                Quad(mesh, bottom, i, j, anti, true);
            }
        }
        if (MeshValidation.Inspect(mesh).SignedVolume < 0) mesh.ReverseWinding();
        return mesh.RecomputeNormals();
    }

    /// <summary>
    /// Rises from 0 at either end to 1 in the middle; the power below 1 makes it steep, already
    /// about 0.59 at x = 0.1. The Max matters at x = 1, where the rounded sine falls just below 0
    /// and Pow would return NaN.
    /// </summary>
    private static float Swell(float x) => MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * x), 0f), edge_power);

    /// <summary>
    /// Splits the cell along a–c, or along b–d when anti is set. A triangle wholly on the border
    /// would have the same three vertices in both faces, leaving a flat flap with no volume.
    /// </summary>
    private static void Quad(MeshBuilder mesh, int[,] grid, int i, int j, bool anti, bool flip)
    {
        int a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], d = grid[i, j + 1];
        if (anti)
        {
            Triangle(mesh, a, b, d, flip);
            Triangle(mesh, b, c, d, flip);
        }
        else
        {
            Triangle(mesh, a, b, c, flip);
            Triangle(mesh, a, c, d, flip);
        }
    }

    private static void Triangle(MeshBuilder mesh, int a, int b, int c, bool flip)
    {
        if (flip) mesh.AddTriangle(a, c, b);
        else mesh.AddTriangle(a, b, c);
    }

    /// <summary>Each row resampled evenly across, then a spline through the rows for every column.</summary>
    private static Vector3[,] Surface(MusclePlan plan, MusclePlacer placer, int columns, int rows)
    {
        // Rows may hold different numbers of points; resampling each to the same column count lets
        // the splines along the fibres pair them up.
        var across = plan.Lines.Select(row => Resample(row.Select(placer.Place).ToArray(), columns)).ToArray();
        var grid = new Vector3[columns, rows];
        for (int i = 0; i < columns; i++)
        {
            var column = Resample(across.Select(row => row[i]).ToArray(), rows);
            for (int j = 0; j < rows; j++) grid[i, j] = column[j];
        }
        return grid;
    }

    private static Vector3[] Resample(Vector3[] points, int count)
    {
        // A row of one point is a fan's apex, repeated for each column because there is no curve
        // to sample.
        if (points.Length == 1) return Enumerable.Repeat(points[0], count).ToArray();
        return new CatmullRomSpline(points).Sample(count);
    }

    /// <summary>
    /// Takes differences between neighbouring points, one-sided at the border. Along a single-point
    /// row the difference across is zero and so is the cross product, so outward stands in. The
    /// sign is summed over the grid and flipped for all points together, since flipping them singly
    /// could tear a strongly curved sheet.
    /// </summary>
    private static Vector3[,] Normals(Vector3[,] surface, int columns, int rows, Vector3 outward)
    {
        var normals = new Vector3[columns, rows];
        float sign = 0f;
        for (int j = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++)
            {
                var ds = surface[Math.Min(i + 1, columns - 1), j] - surface[Math.Max(i - 1, 0), j];
                var dt = surface[i, Math.Min(j + 1, rows - 1)] - surface[i, Math.Max(j - 1, 0)];
                var n = Vector3.Cross(dt, ds);
                normals[i, j] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : outward;
                sign += Vector3.Dot(normals[i, j], outward);
            }
        }
        if (sign < 0f)
        {
            for (int j = 0; j < rows; j++)
            {
                for (int i = 0; i < columns; i++) normals[i, j] = -normals[i, j];
            }
        }
        return normals;
    }

    private static float RowLength(Vector3[] row)
    {
        float length = 0f;
        for (int i = 1; i < row.Length; i++) length += Vector3.Distance(row[i - 1], row[i]);
        return length;
    }

    private static Vector3 Mid(Vector3[] row) => row.Length == 1 ? row[0] : 0.5f * (row[0] + row[^1]);
}
