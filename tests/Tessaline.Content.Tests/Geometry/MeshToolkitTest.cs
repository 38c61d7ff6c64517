/*
 * Checks the mesh builders, the field mesher, the decimator and the distance fields against
 * results known from geometry. MeshValidation.Inspect is the common measure: it reports closure,
 * open edges and signed volume, and one test feeds it broken meshes to show that it notices them.
 * The shape test runs over each entry in ToolkitShapes, while the others build the one or two
 * shapes whose exact volume, distance or symmetry they need.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.Geometry;

public class MeshToolkitTest
{
    public static TheoryData<string> Shapes => ToolkitShapes.Names();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TestShapeIsClosedOutwardAndClean(string shape)
    {
        var mesh = ToolkitShapes.All[shape]().ToMesh(shape);
        var report = MeshValidation.Inspect(mesh);
        Assert.True(report.IsSound, $"{shape}: {report}");
        Assert.True(report.Manifold, $"{shape}: {report}");
        Assert.NotNull(mesh.Coarse);
        var coarse = MeshValidation.Inspect(mesh.Coarse!);
        // The coarse level is held to less than the full mesh: it must be closed with positive
        // volume, but IsSound and Manifold are not asked of it.
        Assert.True(coarse.Closed && coarse.SignedVolume > 0, $"{shape} coarse: {coarse}");
    }

    [Fact]
    public void TestValidationCatchesHolesFlipsAndInsideOut()
    {
        var sphere = Solids.Ellipsoid(Vector3.Zero, Vector3.One);
        Assert.True(MeshValidation.Inspect(sphere).IsSound);

        var inverted = sphere.Clone().ReverseWinding();
        // The signed volume takes its sign from the winding, so a mesh turned inside out comes out
        // negative. The clone keeps the sphere itself intact for the next step.
        Assert.True(MeshValidation.Inspect(inverted).SignedVolume < 0);

        var holed = new MeshBuilder();
        var indices = sphere.Indices;
        for (int i = 0; i < sphere.VertexCount; i++) holed.AddVertex(sphere.Positions[i], sphere.Normals[i], sphere.TexCoords[i]);
        // Starting at 3 leaves out the first triangle. Its three edges then have a triangle on one
        // side only, hence the three open edges expected below.
        for (int t = 3; t < indices.Count; t += 3) holed.AddTriangle(indices[t], indices[t + 1], indices[t + 2]);
        var report = MeshValidation.Inspect(holed);
        Assert.False(report.Closed);
        Assert.Equal(3, report.OpenEdges);
    }

    [Fact]
    public void TestMirrorIsExactWithWindingFlipped()
    {
        var right = new SweptTube(new[] { new Vector3(-1, 0, 0), new Vector3(-1.5f, 1, 0.3f), new Vector3(-1.2f, 2, 0.8f) }, Profiles.Flared(0.1f)).Build();
        var left = right.MirroredX();
        Assert.True(MeshValidation.Inspect(left).IsSound);
        Assert.Equal(MeshValidation.Inspect(right).SignedVolume, MeshValidation.Inspect(left).SignedVolume, 9);
        for (int i = 0; i < right.VertexCount; i++)
        {
            // Compared without tolerance, since negating a float is exact.
            Assert.Equal(new Vector3(-right.Positions[i].X, right.Positions[i].Y, right.Positions[i].Z), left.Positions[i]);
            Assert.Equal(new Vector3(-right.Normals[i].X, right.Normals[i].Y, right.Normals[i].Z), left.Normals[i]);
        }
        for (int t = 0; t < right.Indices.Count; t += 3)
        {
            // Negating x turns each triangle inside out, so the mirror swaps the second and third
            // corners to face outward again.
            Assert.Equal((right.Indices[t], right.Indices[t + 1], right.Indices[t + 2]), (left.Indices[t], left.Indices[t + 2], left.Indices[t + 1]));
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.04f)]
    public void TestFieldSphereHasTheRightVolume(float voxel)
    {
        var mesh = SdfMesher.Mesh(Sdf.Sphere(new Vector3(0.3f, -0.2f, 0.1f), 1f), voxel);
        double exact = 4.0 / 3.0 * Math.PI;
        Assert.InRange(MeshValidation.Inspect(mesh).SignedVolume, exact * 0.97, exact * 1.01);
        // The band is wider inward than outward: with a voxel of 0.1 a vertex may lie from 0.9 to
        // 1.02 from the centre.
        foreach (var p in mesh.Positions) Assert.InRange(Vector3.Distance(p, new Vector3(0.3f, -0.2f, 0.1f)), 1f - voxel, 1f + voxel * 0.2f);
    }

    [Fact]
    public void TestShellEnclosesTheVolumeBetweenItsWalls()
    {
        var mesh = SdfMesher.Mesh(Sdf.Sphere(Vector3.Zero, 1f).Shell(0.2f), 0.04f);
        var report = MeshValidation.Inspect(mesh);
        // Shell(0.2) splits its thickness about the surface, so the walls lie at radii 0.9 and 1.1
        // and enclose about 2.52.
        double exact = 4.0 / 3.0 * Math.PI * (1.1 * 1.1 * 1.1 - 0.9 * 0.9 * 0.9);
        Assert.True(report.IsSound, report.ToString());
        Assert.InRange(report.SignedVolume, exact * 0.95, exact * 1.05);
        // Proves that the inner wall was meshed, as the outer one has no vertex this close to the
        // centre.
        Assert.Contains(mesh.Positions, p => p.Length() < 0.95f);
    }

    [Fact]
    public void TestFieldMeshIsDeterministic()
    {
        var field = Sdf.Blend(0.2f, Sdf.Sphere(Vector3.Zero, 1f), Sdf.Capsule(Vector3.Zero, new Vector3(1.5f, 1, 0), 0.4f)).Displaced(0.05f, 2f, 3);
        var a = SdfMesher.Mesh(field, 0.05f);
        var b = SdfMesher.Mesh(field, 0.05f);
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.Normals, b.Normals);
        Assert.Equal(a.Indices, b.Indices);
    }

    [Theory]
    [InlineData(20_000, 5_000)]
    [InlineData(20_000, 800)]
    public void TestDecimationHitsItsTargetAndStaysClosed(int sourceTriangles, int target)
    {
        // A grid of n by n quads has about 2n² triangles, so 20,000 gives n = 100.
        int rings = (int)MathF.Sqrt(sourceTriangles / 2f);
        var source = Solids.Ellipsoid(Vector3.Zero, new Vector3(1, 2, 0.7f), rings, rings);
        var result = Decimator.Decimate(source, target);
        var report = MeshValidation.Inspect(result);
        Assert.InRange(result.TriangleCount, target * 0.7, target);
        Assert.True(report.Closed, report.ToString());
        double sourceVolume = MeshValidation.Inspect(source).SignedVolume;
        Assert.InRange(report.SignedVolume, sourceVolume * 0.85, sourceVolume * 1.1);
    }

    [Fact]
    public void TestMeshWithinRespectsTheBudget()
    {
        var mesh = SdfMesher.MeshWithin(Sdf.Ellipsoid(Vector3.Zero, new Vector3(1, 2, 1)), 0.02f, 3000);
        // A voxel of 0.02 would need far more than 3000 triangles on a surface this size, so the
        // budget decides the result. The lower limit stops it from being met by coarsening much
        // too far.
        Assert.InRange(mesh.TriangleCount, 1500, 3000);
        Assert.True(MeshValidation.Inspect(mesh).Closed);
    }

    [Fact]
    public void TestUnionOfPiecesIsTheWholeInsideAndOut()
    {
        // A straight tube of equal round cones is exactly one capsule; skipping parts by their boxes must not change that.
        var pieces = Sdf.Tube(new[] { Vector3.Zero, new Vector3(0, 2, 0), new Vector3(0, 4, 0) }, Profiles.Constant(0.3f), 24);
        var whole = Sdf.Capsule(Vector3.Zero, new Vector3(0, 4, 0), 0.3f);
        var random = new Random(3);
        for (int i = 0; i < 2000; i++)
        {
            // The points fill a box from y = -0.5 to 4.5 and 0.5 to each side, so they fall inside
            // the capsule, beside it and beyond both ends. The fixed seed repeats the same ones
            // each run.
            var p = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() * 5f - 0.5f, (float)random.NextDouble() - 0.5f);
            Assert.Equal(whole.Distance(p), pieces.Distance(p), 4);
        }
    }

    [Fact]
    public void TestTransformedFieldKeepsDistancesWhenScaled()
    {
        var unit = Sdf.Sphere(Vector3.Zero, 1f);
        // Matrices apply from left to right: scaling first keeps the centre at (5, 0, 0) and makes
        // the radius 2. The distance is then -2 at the centre and 3 - 2 = 1 at x = 8.
        var moved = unit.Transformed(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 0, 0));
        Assert.Equal(-2f, moved.Distance(new Vector3(5, 0, 0)), 4);
        Assert.Equal(1f, moved.Distance(new Vector3(8, 0, 0)), 4);
        Assert.True(moved.Bounds.Contains(new Vector3(6.9f, 0, 0)));
        var grown = unit.Inflate(0.5f);
        Assert.Equal(0.5f, grown.Distance(new Vector3(0, 2, 0)), 5);
        // The bounds must grow with the field, whose surface now reaches y = 1.5; stale bounds
        // would end at 1.
        Assert.True(grown.Bounds.Contains(new Vector3(0, 1.45f, 0)));
    }
}
