/*
 * Checks the building blocks of the detail models on shapes whose volume or radius can be worked
 * out by hand. ThickPatch turns a surface function and two offsets into a closed slab, and
 * MeshValidation reports whether the mesh is sound and what signed volume it encloses. The volume
 * matters because a folded or inside-out mesh may look plausible yet give a wrong or negative
 * value. Poisson sampling and the ellipsoid are tested in the same way, against spacing, density
 * and volume.
 */
using System.Numerics;
using Tessaline.Content.DetailModels;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.DetailModels;

public class DetailShapesTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestAFlatPatchIsAClosedSlabOfTheRightVolume(bool mirroredParametrisation)
    {
        // 2 × 3 sheet, 0.5 thick: the volume tells a slab from a folded or inside-out one.
        Func<float, float, Vector3> plane = mirroredParametrisation ? (u, v) => new Vector3(v, 0, u) : (u, v) => new Vector3(u, 0, v);
        // Swapping u and v reverses the surface normal, which moves the outer face to the other
        // side. The slab must face outward in both cases.
        var slab = new ThickPatch(plane) { U0 = 0, U1 = 2, V0 = 0, V1 = 3, ColumnsU = 5, RowsV = 7, Inner = (_, _) => -0.25f, Outer = (_, _) => 0.25f }.Build();
        var report = MeshValidation.Inspect(slab);
        Assert.True(report.IsSound, report.ToString());
        // 2 × 3 × 0.5 = 3; an inside-out slab would give -3.
        Assert.Equal(3.0, report.SignedVolume, 3);
    }

    [Fact]
    public void TestAFullRingPatchClosesRoundItsSeam()
    {
        var sphere = Shapes.SphereSurface(Vector3.Zero, 2f);
        // U runs the whole way round and is marked periodic, so the last column joins the first. V
        // stops short of both poles, which leaves two open rims to wall in.
        var zone = new ThickPatch(sphere) { U0 = 0, U1 = MathF.Tau, PeriodicU = true, V0 = 0.5f, V1 = 2.5f, ColumnsU = 64, RowsV = 32, Inner = (_, _) => -0.1f, Outer = (_, _) => 0.1f }.Build();
        var report = MeshValidation.Inspect(zone);
        Assert.True(report.IsSound, report.ToString());
        // The zone of a sphere between polar angles 0.5 and 2.5, 0.2 thick: 2π r² (cos 0.5 − cos 2.5) × 0.2 (within the faceting).
        double expected = MathF.Tau * 4 * (MathF.Cos(0.5f) - MathF.Cos(2.5f)) * 0.2;
        // The formula gives about 8.44. Flat facets cut inside the curve, so the allowance below
        // is wider than the one above.
        Assert.InRange(report.SignedVolume, expected * 0.97, expected * 1.01);
    }

    [Fact]
    public void TestTheOffsetsLieAlongTheSurfaceNormal()
    {
        // On an outward sphere surface, the outer face must lie outside the inner one.
        var shell = new ThickPatch(Shapes.SphereSurface(Vector3.Zero, 5f)) { U0 = 0.2f, U1 = 1f, V0 = 1f, V1 = 2f, ColumnsU = 4, RowsV = 4, Inner = (_, _) => 0f, Outer = (_, _) => 1f }.Build();
        var radii = shell.Positions.Select(p => p.Length()).ToArray();
        // Vertices lie on the surfaces themselves, so the radii should be 5 and 6 almost exactly.
        // A reversed normal would put the outer face at radius 4.
        Assert.InRange(radii.Min(), 4.99f, 5.01f);
        Assert.InRange(radii.Max(), 5.99f, 6.01f);
    }

    [Fact]
    public void TestPoissonPointsKeepTheirSpacingAndFillTheSquare()
    {
        // For this 10 × 6 area and spacing 0.8, the density limit further down works out at about
        // 54.1, so at least 55 points are needed.
        var points = Shapes.Poisson(10f, 6f, 0.8f, 7);
        for (int i = 0; i < points.Count; i++)
        {
            Assert.InRange(points[i].X, 0f, 10f);
            Assert.InRange(points[i].Y, 0f, 6f);
            for (int j = i + 1; j < points.Count; j++) Assert.True(Vector2.Distance(points[i], points[j]) >= 0.8f);
        }
        // Maximal dart throwing covers at least half the hexagonal packing density (2 / (√3 s²)).
        Assert.True(points.Count > 0.5 * 60 * 2 / (MathF.Sqrt(3) * 0.64f), $"only {points.Count} points");
        // The same arguments must give the same points in the same order, or models scattered with
        // them would differ between builds.
        Assert.Equal(points, Shapes.Poisson(10f, 6f, 0.8f, 7));
    }

    [Fact]
    public void TestEllipsoidIsSoundWithNoSliversAtItsPoles()
    {
        // The half-axes multiply to 1, so the volume is that of a unit sphere, about 4.19,
        // whatever the rotation.
        var turned = Shapes.Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.5f, 2f, 1f), 6, 10, Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, 0.2f));
        var report = MeshValidation.Inspect(turned);
        Assert.True(report.IsSound && report.Manifold, report.ToString());
        // Rounded to whole numbers, so anything that rounds to 4 passes; the coarse facets keep
        // the mesh below the exact volume.
        Assert.Equal(4.0 / 3 * Math.PI * 1.0, report.SignedVolume, 0);
    }
}
