using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Physics;

/// <summary>
/// A bounding-volume hierarchy over a mesh's triangles, in the mesh's local space, for nearest-hit ray queries.
/// Built once per mesh (see <see cref="Mesh.Bvh"/>); read-only afterwards, so queries may run on any thread.
/// </summary>
public sealed class MeshBvh
{
    private const int stack_size = MeshBvhBuilder.MAX_DEPTH + 4;

    private readonly BvhNode[] nodes;
    private readonly int[] triangleNumbers;
    // The mesh's own arrays, not copies of its triangles: a body's trees would otherwise hold some 36 bytes a
    // triangle more, and a tap tests only a few dozen triangles.
    private readonly Vector3[] positions;
    private readonly int[] indices;

    /// <summary>Builds the hierarchy over all triangles of <paramref name="mesh"/>.</summary>
    public MeshBvh(Mesh mesh)
    {
        (nodes, triangleNumbers) = new MeshBvhBuilder(mesh.Positions, mesh.Indices).Build();
        positions = mesh.Positions;
        indices = mesh.Indices;
    }

    /// <summary>How many nodes the hierarchy has (0 for a mesh without triangles).</summary>
    public int NodeCount => nodes.Length;

    /// <summary>
    /// The nearest front-face hit of the ray from <paramref name="origin"/> along <paramref name="direction"/> at a
    /// distance up to <paramref name="maxDistance"/> inclusive, both measured in multiples of the direction (which
    /// need not be unit length, so a ray moved into local space keeps its world distances).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out MeshHit hit)
    {
        hit = default;
        if (nodes.Length == 0) return false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        if (!nodes[0].Box.IntersectRay(origin, inverse, maxDistance, out float rootEnter)) return false;

        Span<(int Node, float Enter)> stack = stackalloc (int, float)[stack_size];
        int top = 0;
        stack[top++] = (0, rootEnter);
        float best = maxDistance;
        int bestSlot = -1;
        while (top > 0)
        {
            var (index, enter) = stack[--top];
            // A node queued before a nearer hit was found may now lie wholly behind it.
            if (enter > best) continue;
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                for (int slot = node.Start; slot < node.Start + node.Count; slot++)
                {
                    int first = 3 * triangleNumbers[slot];
                    var a = positions[indices[first]];
                    var edge1 = positions[indices[first + 1]] - a;
                    var edge2 = positions[indices[first + 2]] - a;
                    if (RayTriangle.IntersectFront(origin, direction, a, edge1, edge2, out float t) && t <= best)
                    {
                        best = t;
                        bestSlot = slot;
                    }
                }
                continue;
            }

            int left = node.Start, right = left + 1;
            bool hitLeft = nodes[left].Box.IntersectRay(origin, inverse, best, out float leftEnter);
            bool hitRight = nodes[right].Box.IntersectRay(origin, inverse, best, out float rightEnter);
            if (hitLeft && hitRight)
            {
                // The nearer child goes on top, so it is searched first and its hits can cut off the farther one.
                if (leftEnter <= rightEnter)
                {
                    stack[top++] = (right, rightEnter);
                    stack[top++] = (left, leftEnter);
                }
                else
                {
                    stack[top++] = (left, leftEnter);
                    stack[top++] = (right, rightEnter);
                }
            }
            else if (hitLeft) stack[top++] = (left, leftEnter);
            else if (hitRight) stack[top++] = (right, rightEnter);
        }
        if (bestSlot < 0) return false;
        hit = new MeshHit(best, triangleNumbers[bestSlot]);
        return true;
    }
}
