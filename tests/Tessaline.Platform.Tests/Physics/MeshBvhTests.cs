/*
 * Checks that a ray cast through a mesh's bounding volume tree gives the same answer as testing
 * the triangles one by one. Random triangle meshes and random rays come from one seeded generator,
 * and for each ray the result of BruteForce is compared with that of mesh.Bvh. Two further tests
 * cover the degenerate meshes: one without triangles, and one with a corner at infinity. RandomRay
 * supplies the rays for both random tests.
 */
using System.Numerics;

namespace Tessaline.Platform.Tests.Physics;

public class MeshBvhTests
{
    private static readonly Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    [InlineData(3, 300)]
    [InlineData(4, 3000)]
    [InlineData(5, 3000)]
    public void TestAgreesWithEveryTriangleTested(int seed, int triangleCount)
    {
        // The mesh and the rays draw from this one generator in turn, so a seed repeats a failing
        // ray only while the order of draws stays the same.
        var random = new Random(seed);
        var mesh = TestMeshes.Soup(random, triangleCount);
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            var (origin, direction) = RandomRay(random);
            // Half the casts are unlimited; the others stop somewhere below 12, so hits beyond the
            // limit are tested too.
            float maxDistance = random.NextSingle() < 0.5f ? float.PositiveInfinity : random.NextSingle() * 12f;

            var expected = BruteForce.Raycast(mesh, origin, direction, maxDistance);
            bool found = mesh.Bvh.Raycast(origin, direction, maxDistance, out var actual);

            Assert.True(expected.HasValue == found, $"ray {i}: {origin} along {direction}, expected {expected}, got {(found ? actual : "nothing")}");
            if (!found) continue;
            hits++;
            // Where two triangles meet the ray at one point either may be reported; the distance must agree.
            Assert.Equal(expected!.Value.Distance, actual.Distance, 1e-4f);
        }
        // Agreement on misses alone would prove little. The meshes of 1 and 7 triangles are exempt
        // because few rays may meet them.
        if (triangleCount >= 300) Assert.True(hits > 200, $"only {hits} rays hit; the rays do not exercise the mesh");
    }

    [Fact]
    public void TestMeshWithoutTrianglesIsNeverHit()
    {
        // The ray below runs straight through this lone vertex, which no index refers to.
        var mesh = new Tessaline.Platform.Rendering.Mesh("empty", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], []);
        Assert.Equal(0, mesh.Bvh.NodeCount);
        Assert.False(mesh.Bvh.Raycast(new Vector3(0f, 0f, -1f), Vector3.UnitZ, float.PositiveInfinity, out _));
    }

    [Fact]
    public void TestCornerAtInfinityLeavesRestPickable()
    {
        var random = new Random(11);
        var soup = TestMeshes.Soup(random, 60);
        // With 60 triangles the soup fills positions 0 to 179, so the appended corners are 180,
        // 181 and 182, the last three.
        var positions = soup.Positions.Append(new Vector3(float.PositiveInfinity, 0f, 0f)).Append(Vector3.Zero).Append(Vector3.UnitY).ToArray();
        var indices = soup.Indices.Concat([positions.Length - 3, positions.Length - 2, positions.Length - 1]).ToArray();
        var mesh = new Tessaline.Platform.Rendering.Mesh("broken", positions, new Vector3[positions.Length], new Vector2[positions.Length], indices);

        int hits = 0;
        for (int i = 0; i < 500; i++)
        {
            var (origin, direction) = RandomRay(random);
            var expected = BruteForce.Raycast(mesh, origin, direction, float.PositiveInfinity);
            bool found = mesh.Bvh.Raycast(origin, direction, float.PositiveInfinity, out var actual);
            // A miss is null on both sides; distances must match exactly here, without a
            // tolerance.
            Assert.Equal(expected?.Distance, found ? actual.Distance : null);
            if (found) hits++;
        }
        Assert.True(hits > 0);
    }

    /// <summary>
    /// Half the rays run along an axis from a grid point, so they lie exactly in the planes of many node boxes;
    /// the rest point anywhere. Directions are not unit length, as rays moved into a scaled local space are not.
    /// </summary>
    private static (Vector3 Origin, Vector3 Direction) RandomRay(Random random)
    {
        // Origins span -2 to 12 on each axis, in and around the soup's cube, and stay on the
        // quarter grid because 2 is a multiple of it.
        var origin = TestMeshes.GridPoint(random, 14f) - new Vector3(2f);
        float length = 0.25f + 3f * random.NextSingle();
        if (random.NextSingle() < 0.5f) return (origin, axes[random.Next(axes.Length)] * length);
        var toward = TestMeshes.GridPoint(random, 10f) + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
        return (origin, Vector3.Normalize(toward - origin) * length);
    }
}
