/*
 * Finds the nearest front-face hit by trying the triangles one by one, which gives the mesh tests
 * a slow but simple answer to compare with.
 */
using System.Numerics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Tests.Physics;

/// <summary>The reference the hierarchy must agree with: every triangle tested in turn.</summary>
internal static class BruteForce
{
    public static MeshHit? Raycast(Mesh mesh, Vector3 origin, Vector3 direction, float maxDistance)
    {
        MeshHit? best = null;
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            var a = positions[indices[3 * i]];
            var edge1 = positions[indices[3 * i + 1]] - a;
            var edge2 = positions[indices[3 * i + 2]] - a;
            // The limit shrinks to the best distance so far; a hit exactly at the limit counts,
            // and on a tie the later triangle wins.
            if (RayTriangle.IntersectFront(origin, direction, a, edge1, edge2, out float t) && t <= (best?.Distance ?? maxDistance))
            {
                best = new MeshHit(t, i);
            }
        }
        return best;
    }
}
