/*
 * Checks that Decimator.Decimate reaches its triangle target without damaging the mesh: closed
 * shapes stay sound and keep their volume, an open sheet keeps its outline, and texture seams stay
 * split. Sources come from ToolkitShapes, from Solids, or from the Box helper, which Bend and
 * RemoveFacesBelow then alter in place. MeshValidation and FacingAreas measure the source and the
 * result, and the tests compare the two. The source is measured after decimation in places, so
 * these tests rely on Decimate leaving its input unchanged.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.Geometry;

public class DecimatorTest
{
    [Theory]
    [MemberData(nameof(ToolkitShapes.Names), MemberType = typeof(ToolkitShapes))]
    public void TestQuarterLevelHitsItsTargetAndStaysSound(string shape)
    {
        var source = ToolkitShapes.All[shape]();
        int target = source.TriangleCount / 4;
        var result = Decimator.Decimate(source, target);
        var report = MeshValidation.Inspect(result);
        // The target is an upper limit: the result may fall up to 5% short of it but may not
        // exceed it.
        Assert.InRange(result.TriangleCount, target * 0.95, target);
        Assert.True(report.IsSound, $"{shape}: {report}");
        double volume = MeshValidation.Inspect(source).SignedVolume;
        Assert.InRange(report.SignedVolume, volume * 0.9, volume * 1.1);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.05f)]
    public void TestThinSlabKeepsBothFacesAndStaysClosed(float fraction)
    {
        // 0.1 thick and 10 wide, gently bent so that the faces are not one plane each.
        var source = Box(new Vector3(5f, 0.05f, 5f), 40, 1, 40);
        // The source is 6720 triangles, 6400 of them on the two broad faces, so the targets are
        // 1680 and 336.
        Bend(source);
        int target = (int)(source.TriangleCount * fraction);
        var result = Decimator.Decimate(source, target);
        var report = MeshValidation.Inspect(result);
        Assert.InRange(result.TriangleCount, target * 0.95, target);
        Assert.True(report.IsSound, report.ToString());
        // Each face is measured by itself, because a collapse that pulled one through the other
        // could leave the triangle count right and still lose area on one side.
        var (up, down) = FacingAreas(source);
        var (coarseUp, coarseDown) = FacingAreas(result);
        Assert.InRange(coarseUp, up * 0.97, up * 1.03);
        Assert.InRange(coarseDown, down * 0.97, down * 1.03);
        double volume = MeshValidation.Inspect(source).SignedVolume;
        Assert.InRange(report.SignedVolume, volume * 0.95, volume * 1.05);
    }

    [Fact]
    public void TestOpenSheetKeepsItsBorder()
    {
        var sheet = Box(new Vector3(2f, 0.5f, 1f), 40, 1, 20);
        // With one cell in height, each side triangle has a corner at y = -0.5, so only the top
        // grid at y = 0.5 remains: 40 by 20 quads, or 1600 triangles.
        RemoveFacesBelow(sheet, 0.4f);
        var result = Decimator.Decimate(sheet, sheet.TriangleCount / 4);
        var report = MeshValidation.Inspect(result);
        Assert.Equal(MeshValidation.Inspect(sheet).OpenEdges > 0, report.OpenEdges > 0);
        // The extremes cover all the result's positions, so a leftover vertex from the removed
        // faces at y = -0.5 would fail here as well as a border that has shrunk.
        var min = result.Positions.Aggregate(Vector3.Min);
        var max = result.Positions.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(new Vector3(-2f, 0.5f, -1f), min) < 1e-4f, $"{min}");
        Assert.True(Vector3.Distance(new Vector3(2f, 0.5f, 1f), max) < 1e-4f, $"{max}");
        // The sheet is 4 by 2, so its area is 8.
        Assert.InRange(FacingAreas(result).Up, 8 * 0.99, 8 * 1.01);
    }

    [Fact]
    public void TestDecimationIsDeterministic()
    {
        var source = ToolkitShapes.All["displaced field"]();
        var a = Decimator.Decimate(source, source.TriangleCount / 4);
        // The clone is taken after the first run, so a change that run made to the source would
        // show up as a difference too.
        var b = Decimator.Decimate(source.Clone(), source.TriangleCount / 4);
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.TexCoords, b.TexCoords);
        Assert.Equal(a.Indices, b.Indices);
    }

    [Fact]
    public void TestTextureSeamsSurvive()
    {
        // The ellipsoid's seam vertices sit twice at one place with u = 0 and u = 1; both must still be there.
        var source = Solids.Ellipsoid(Vector3.Zero, new Vector3(1, 2, 0.7f), 40, 40);
        var result = Decimator.Decimate(source, source.TriangleCount / 4);
        var us = result.TexCoords.Select(t => t.X).ToArray();
        Assert.Contains(us, u => u < 0.01f);
        Assert.Contains(us, u => u > 0.99f);
        Assert.True(MeshValidation.Inspect(result).IsSound);
    }

    /// <summary>A box of grids, welded, with <paramref name="cells"/> quads along each axis on each face.</summary>
    private static MeshBuilder Box(Vector3 half, params int[] cells)
    {
        // Each of the six faces is a grid with its own vertices, so positions along the box's
        // edges are repeated until Weld runs.
        var mesh = new MeshBuilder();
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float side in new[] { 1f, -1f })
            {
                // Taking the next two axes in cyclic order makes u × v point along +axis, as y × z
                // gives x. Swapping them for the negative side turns the product round, so the
                // same triangle order below faces outward on both.
                int ua = (axis + 1) % 3, va = (axis + 2) % 3;
                if (side < 0) (ua, va) = (va, ua);
                var u = axes[ua] * 2 * Component(half, ua) / cells[ua];
                var v = axes[va] * 2 * Component(half, va) / cells[va];
                var origin = axes[axis] * side * Component(half, axis) - axes[ua] * Component(half, ua) - axes[va] * Component(half, va);
                int first = mesh.VertexCount;
                for (int j = 0; j <= cells[va]; j++)
                {
                    for (int i = 0; i <= cells[ua]; i++)
                    {
                        mesh.AddVertex(origin + u * i + v * j, axes[axis] * side, new Vector2(i / (float)cells[ua], j / (float)cells[va]));
                    }
                }
                int row = cells[ua] + 1;
                for (int j = 0; j < cells[va]; j++)
                {
                    for (int i = 0; i < cells[ua]; i++)
                    {
                        // Vertices are laid out row by row, cells[ua] + 1 to a row, so p + 1 is
                        // the next along u and p + row the next along v.
                        int p = first + j * row + i;
                        mesh.AddTriangle(p, p + 1, p + row + 1);
                        mesh.AddTriangle(p, p + row + 1, p + row);
                    }
                }
            }
        }
        return mesh.Weld();
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void Bend(MeshBuilder mesh)
    {
        // Lifts each point by 0.04x², which is 1 at x = 5. Both faces move by the same amount, so
        // the vertical thickness stays 0.1, but the old normals no longer fit and are recomputed.
        var moved = mesh.Positions.Select(p => p with { Y = p.Y + 0.04f * p.X * p.X }).ToList();
        mesh.Replace(moved, mesh.Normals.ToList(), mesh.TexCoords.ToList(), mesh.Indices.ToList());
        mesh.RecomputeNormals();
    }

    private static void RemoveFacesBelow(MeshBuilder mesh, float y)
    {
        var kept = new List<int>();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            // A triangle stays only if all three corners are above y; one that straddles the
            // height goes.
            if (Enumerable.Range(t, 3).All(i => mesh.Positions[mesh.Indices[i]].Y > y)) kept.AddRange(Enumerable.Range(t, 3).Select(i => mesh.Indices[i]));
        }
        // The full vertex lists are passed on, including vertices that no kept triangle uses.
        mesh.Replace(mesh.Positions.ToList(), mesh.Normals.ToList(), mesh.TexCoords.ToList(), kept);
    }

    /// <summary>The areas of the faces turned up (+y) and down, by triangle.</summary>
    private static (double Up, double Down) FacingAreas(MeshBuilder mesh)
    {
        double up = 0, down = 0;
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var cross = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            double area = cross.Length() / 2;
            // Counts a face within 60 degrees of straight up or down. The bent slab slopes by at
            // most 0.4, about 22 degrees, so its broad faces count and its upright sides do not. A
            // triangle with no area fails both strict comparisons.
            if (cross.Y > 0.5f * cross.Length()) up += area;
            else if (cross.Y < -0.5f * cross.Length()) down += area;
        }
        return (up, down);
    }
}
