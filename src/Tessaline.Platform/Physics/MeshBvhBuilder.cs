using System.Buffers;
using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>
/// Builds a flattened hierarchy over triangles by binned surface-area splits: every split tries a fixed number of
/// planes, so the build stays O(n log n) however the triangles are spread. Its working arrays are rented: a body's
/// trees are built one after another at start, and fresh arrays for each left the heap some 30 MiB larger.
/// </summary>
internal sealed class MeshBvhBuilder
{
    /// <summary>
    /// Triangles a leaf may hold. Twelve rather than four keeps a body's trees at 7 MiB instead of 17 (a node costs as
    /// much as eight triangle numbers); a ray then tests a few more triangles, a microsecond or so a pick.
    /// </summary>
    private const int leaf_size = 12;
    private const int bin_count = 16;

    /// <summary>Deeper splits become leaves, so traversal can use a fixed stack.</summary>
    public const int MAX_DEPTH = 60;

    private readonly BuildTriangle[] triangles;
    private readonly int count;
    private readonly Bounds[] binBoxes = new Bounds[bin_count];
    private readonly int[] binCounts = new int[bin_count];
    private readonly float[] rightAreas = new float[bin_count];
    private readonly int[] rightCounts = new int[bin_count];
    private BvhNode[] nodes = [];
    private int nodeCount;

    public MeshBvhBuilder(Vector3[] positions, int[] indices)
    {
        count = indices.Length / 3;
        triangles = ArrayPool<BuildTriangle>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
        {
            var a = positions[indices[3 * i]];
            var b = positions[indices[3 * i + 1]];
            var c = positions[indices[3 * i + 2]];
            var box = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            triangles[i] = new BuildTriangle(box, (a + b + c) * (1f / 3f), i);
        }
    }

    /// <summary>The nodes, root first, and the triangle numbers in the order the leaves refer to them.</summary>
    public (BvhNode[] Nodes, int[] Order) Build()
    {
        try
        {
            return count == 0 ? ([], []) : BuildTree();
        }
        finally
        {
            ArrayPool<BuildTriangle>.Shared.Return(triangles);
        }
    }

    private (BvhNode[] Nodes, int[] Order) BuildTree()
    {
        nodes = ArrayPool<BvhNode>.Shared.Rent(2 * count - 1);
        nodeCount = 1;
        var work = new Stack<(int Node, int Start, int Count, int Depth)>();
        work.Push((0, 0, count, 0));
        while (work.Count > 0)
        {
            var (node, start, length, depth) = work.Pop();
            var (box, centroidBox) = Measure(start, length);
            if (length <= leaf_size || depth >= MAX_DEPTH)
            {
                nodes[node] = new BvhNode(box, start, length);
                continue;
            }
            int middle = Split(start, length, centroidBox);
            int left = nodeCount;
            nodeCount += 2;
            nodes[node] = new BvhNode(box, left, 0);
            work.Push((left, start, middle - start, depth + 1));
            work.Push((left + 1, middle, start + length - middle, depth + 1));
        }
        var built = nodes.AsSpan(0, nodeCount).ToArray();
        ArrayPool<BvhNode>.Shared.Return(nodes);
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = triangles[i].Number;
        return (built, order);
    }

    private (Bounds Box, Bounds CentroidBox) Measure(int start, int length)
    {
        var box = Bounds.Empty;
        var centroidBox = Bounds.Empty;
        for (int i = start; i < start + length; i++)
        {
            ref readonly var triangle = ref triangles[i];
            box = box.Encapsulate(triangle.Box);
            centroidBox = centroidBox.Encapsulate(triangle.Centroid);
        }
        return (box, centroidBox);
    }

    /// <summary>Reorders the range about the cheapest bin plane and returns where the right half starts.</summary>
    private int Split(int start, int length, Bounds centroidBox)
    {
        // Binning only the widest axis of the centroids costs a third of trying all three, for nearly as good a tree.
        var extent = centroidBox.Size;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        // All centroids coincide: any halving is as good as another and keeps leaves small.
        if (!(extent[axis] > 0f)) return start + length / 2;

        float min = centroidBox.Min[axis];
        float scale = bin_count / extent[axis];
        FillBins(start, length, axis, min, scale);
        int plane = CheapestPlane();

        int i = start, j = start + length - 1;
        while (i <= j)
        {
            if (Bin(triangles[i].Centroid[axis], min, scale) < plane) i++;
            else
            {
                (triangles[i], triangles[j]) = (triangles[j], triangles[i]);
                j--;
            }
        }
        // Only coordinates that are not finite can leave a side empty; halving then keeps the rest of the tree sound.
        return i == start || i == start + length ? start + length / 2 : i;
    }

    private void FillBins(int start, int length, int axis, float min, float scale)
    {
        Array.Fill(binBoxes, Bounds.Empty);
        Array.Clear(binCounts);
        for (int i = start; i < start + length; i++)
        {
            ref readonly var triangle = ref triangles[i];
            int bin = Bin(triangle.Centroid[axis], min, scale);
            ref var box = ref binBoxes[bin];
            box = new Bounds(Vector3.Min(box.Min, triangle.Box.Min), Vector3.Max(box.Max, triangle.Box.Max));
            binCounts[bin]++;
        }
    }

    /// <summary>The plane (bins below it go left) with the lowest surface-area cost; both sides keep at least one triangle.</summary>
    private int CheapestPlane()
    {
        var box = Bounds.Empty;
        int count = 0;
        for (int bin = bin_count - 1; bin > 0; bin--)
        {
            box = box.Encapsulate(binBoxes[bin]);
            count += binCounts[bin];
            rightAreas[bin] = HalfArea(box);
            rightCounts[bin] = count;
        }
        box = Bounds.Empty;
        count = 0;
        float bestCost = float.PositiveInfinity;
        int bestPlane = 1;
        for (int plane = 1; plane < bin_count; plane++)
        {
            box = box.Encapsulate(binBoxes[plane - 1]);
            count += binCounts[plane - 1];
            if (count == 0 || rightCounts[plane] == 0) continue;
            float cost = HalfArea(box) * count + rightAreas[plane] * rightCounts[plane];
            if (cost < bestCost)
            {
                bestCost = cost;
                bestPlane = plane;
            }
        }
        return bestPlane;
    }

    private static int Bin(float value, float min, float scale) => Math.Min(bin_count - 1, (int)((value - min) * scale));

    private static float HalfArea(Bounds box)
    {
        var size = box.Size;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }
}
