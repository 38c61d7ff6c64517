/*
 * Builds primitive shapes by name and walks their index lists three at a time, checking winding
 * against vertex normals, triangle area and total volume. A second test checks a capsule's bounds
 * and that Merge shifts the indices of the mesh it appends. Make's last arm also takes unknown
 * names, so a new entry in Shapes needs its own arm.
 */
using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Rendering;

public class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "ellipsoid", "capsule", "slanted capsule" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(shape, new Vector3(1, 2, 3), new Vector3(5, 0, 0)),
        "sphere" => Primitives.Sphere(shape, 2),
        "ellipsoid" => Primitives.Ellipsoid(shape, new Vector3(0.5f, 3, 1)),
        "capsule" => Primitives.Capsule(shape, Vector3.Zero, new Vector3(0, 4, 0), 0.5f),
        _ => Primitives.Capsule(shape, new Vector3(1, 1, 1), new Vector3(-2, 3, 0.5f), 0.3f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TestEveryFaceLooksOutwardAlongItsVertexNormals(string shape)
    {
        var mesh = Make(shape);
        double volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // Its length is twice the triangle's area, so zero means collapsed corners; its
            // direction comes from the winding and must agree with the summed normals.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.LengthSquared() > 0, $"{shape}: triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{shape}: triangle {i / 3} faces inward");
            // Signed volume of the tetrahedron from the origin to this triangle; over a closed
            // mesh these sum to the enclosed volume, wherever the origin lies.
            volume += Vector3.Dot(mesh.Positions[a], Vector3.Cross(mesh.Positions[b], mesh.Positions[c])) / 6.0;
        }
        Assert.True(volume > 0, $"{shape}: the signed volume {volume} is not positive");
    }

    [Fact]
    public void TestTheCapsuleEnclosesItsAxisAndMergeKeepsEveryTriangle()
    {
        var capsule = Primitives.Capsule("c", Vector3.Zero, new Vector3(0, 4, 0), 0.5f);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), capsule.Bounds.Min, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0.5f, 4.5f, 0.5f), capsule.Bounds.Max, new Vector3Comparer(1e-4f));

        var merged = Primitives.Merge("both", capsule, Primitives.Box("b", Vector3.One));
        Assert.Equal(capsule.TriangleCount + 12, merged.TriangleCount);
        // The box's smallest index must equal the capsule's vertex count, or its triangles would
        // point at capsule vertices.
        Assert.Equal(capsule.Positions.Length, merged.Indices[capsule.Indices.Length..].Min());
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash, so the
        /// hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
