using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Physics;

/// <summary>Small meshes for the picking tests.</summary>
internal static class TestMeshes
{
    /// <summary>A closed cube centred on the origin, wound so that every face points outward.</summary>
    public static Mesh Box(float halfSize = 1f)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var outward in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(outward.X) > 0f ? Vector3.UnitY : Vector3.UnitX;
            var v = Vector3.Cross(outward, u);
            // cross(u, v) == outward, so the quad (c-u-v, c+u-v, c+u+v, c-u+v) faces out.
            var c = outward * halfSize;
            u *= halfSize;
            v *= halfSize;
            int first = positions.Count;
            positions.AddRange([c - u - v, c + u - v, c + u + v, c - u + v]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return FromTriangles("box", positions.ToArray(), indices.ToArray());
    }

    /// <summary>One triangle with the given corners, in that winding.</summary>
    public static Mesh Triangle(Vector3 a, Vector3 b, Vector3 c) => FromTriangles("triangle", [a, b, c], [0, 1, 2]);

    /// <summary>
    /// Random triangles of mixed sizes in a 10-unit cube. Corners sit on a coarse grid, so axis-aligned rays
    /// often run exactly along the planes of node boxes.
    /// </summary>
    public static Mesh Soup(Random random, int count)
    {
        var positions = new Vector3[3 * count];
        for (int i = 0; i < count; i++)
        {
            var centre = GridPoint(random, 10f);
            float size = random.NextSingle() < 0.1f ? 4f : 0.5f;
            for (int k = 0; k < 3; k++) positions[3 * i + k] = centre + GridPoint(random, size) - new Vector3(size / 2f);
        }
        return FromTriangles("soup", positions, Enumerable.Range(0, 3 * count).ToArray());
    }

    /// <summary>A point in [0, size]^3 rounded to a quarter unit.</summary>
    public static Vector3 GridPoint(Random random, float size) =>
        new(Quarter(random.NextSingle() * size), Quarter(random.NextSingle() * size), Quarter(random.NextSingle() * size));

    private static float Quarter(float value) => MathF.Round(value * 4f) / 4f;

    private static Mesh FromTriangles(string name, Vector3[] positions, int[] indices) =>
        new(name, positions, new Vector3[positions.Length], new Vector2[positions.Length], indices);
}
