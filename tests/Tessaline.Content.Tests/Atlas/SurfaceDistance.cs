using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>
/// The distance from a point to the nearest point on a set of triangles, through a bounding-box tree so that
/// checks over every vertex of the body stay quick. Read-only once built, so queries may run in parallel.
/// </summary>
public sealed class SurfaceDistance
{
    private const int leaf_size = 8;

    private readonly Vector3[] a, b, c;
    private readonly List<(Vector3 Min, Vector3 Max, int Start, int Count, int Left)> nodes = new();
    private readonly int[] order;

    public SurfaceDistance(IEnumerable<Mesh> meshes)
    {
        var triangles = meshes.SelectMany(m => Enumerable.Range(0, m.TriangleCount).Select(t => (
            m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]))).ToArray();
        a = triangles.Select(t => t.Item1).ToArray();
        b = triangles.Select(t => t.Item2).ToArray();
        c = triangles.Select(t => t.Item3).ToArray();
        order = Enumerable.Range(0, triangles.Length).ToArray();
        if (order.Length == 0) throw new ArgumentException("There is no triangle to measure to.", nameof(meshes));
        nodes.Add(default);
        Build(0, 0, order.Length);
    }

    public SurfaceDistance(Mesh mesh) : this(new[] { mesh })
    {
    }

    /// <summary>The distance from <paramref name="point"/> to the nearest point of the surface.</summary>
    public float To(Vector3 point) => Vector3.Distance(point, Closest(point));

    /// <summary>The least distance from any of <paramref name="points"/> to the surface.</summary>
    public float Nearest(IEnumerable<Vector3> points) => points.AsParallel().Min(To);

    /// <summary>The nearest point of the surface to <paramref name="p"/>.</summary>
    public Vector3 Closest(Vector3 p)
    {
        float best = float.MaxValue;
        var closest = p;
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var node = nodes[stack[--top]];
            if (BoxSquared(p, node.Min, node.Max) >= best) continue;
            if (node.Left < 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    int t = order[i];
                    var candidate = Triangles.ClosestPoint(p, a[t], b[t], c[t]);
                    float squared = Vector3.DistanceSquared(p, candidate);
                    if (squared < best) (best, closest) = (squared, candidate);
                }
                continue;
            }
            // Nearer child last, so it is searched first and prunes the other.
            int left = node.Left, right = node.Left + 1;
            bool leftNearer = BoxSquared(p, nodes[left].Min, nodes[left].Max) < BoxSquared(p, nodes[right].Min, nodes[right].Max);
            stack[top++] = leftNearer ? right : left;
            stack[top++] = leftNearer ? left : right;
        }
        return closest;
    }

    /// <summary>Fills the node at <paramref name="index"/> (already reserved) for the triangles order[start..start+count].</summary>
    private void Build(int index, int start, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            int t = order[i];
            min = Vector3.Min(min, Vector3.Min(a[t], Vector3.Min(b[t], c[t])));
            max = Vector3.Max(max, Vector3.Max(a[t], Vector3.Max(b[t], c[t])));
        }
        if (count <= leaf_size)
        {
            nodes[index] = (min, max, start, count, -1);
            return;
        }

        var extent = max - min;
        int axis = extent.X > extent.Y && extent.X > extent.Z ? 0 : extent.Y > extent.Z ? 1 : 2;
        float Centre(int t) => ((a[t] + b[t] + c[t]) / 3f)[axis];
        Array.Sort(order, start, count, Comparer<int>.Create((x, y) => Centre(x).CompareTo(Centre(y))));
        int half = count / 2;
        // Children sit side by side, so a node needs only the index of its first child.
        int left = nodes.Count;
        nodes.Add(default);
        nodes.Add(default);
        nodes[index] = (min, max, start, count, left);
        Build(left, start, half);
        Build(left + 1, start + half, count - half);
    }

    private static float BoxSquared(Vector3 p, Vector3 min, Vector3 max) => Vector3.DistanceSquared(p, Vector3.Clamp(p, min, max));
}
