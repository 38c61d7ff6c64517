using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>
/// Builds a flattened hierarchy over triangles by binned surface-area splits: every split tries a fixed number of
/// planes on each axis, so the build stays O(n log n) however the triangles are spread.
/// </summary>
internal sealed class MeshBvhBuilder
{
    private const int leaf_size = 4;
    private const int bin_count = 16;

    /// <summary>Deeper splits become leaves, so traversal can use a fixed stack.</summary>
    public const int MAX_DEPTH = 60;

    private readonly Vector3[] centroids;
    private readonly Bounds[] boxes;
    private readonly int[] order;
    private readonly Bounds[] binBoxes = new Bounds[3 * bin_count];
    private readonly int[] binCounts = new int[3 * bin_count];
    private readonly float[] rightAreas = new float[bin_count];
    private readonly int[] rightCounts = new int[bin_count];
    private BvhNode[] nodes = [];
    private int nodeCount;

    public MeshBvhBuilder(Vector3[] positions, int[] indices)
    {
        int count = indices.Length / 3;
        centroids = new Vector3[count];
        boxes = new Bounds[count];
        order = new int[count];
        for (int i = 0; i < count; i++)
        {
            var a = positions[indices[3 * i]];
            var b = positions[indices[3 * i + 1]];
            var c = positions[indices[3 * i + 2]];
            boxes[i] = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            centroids[i] = (a + b + c) * (1f / 3f);
            order[i] = i;
        }
    }

    /// <summary>The nodes, root first, and the triangle numbers in the order the leaves refer to them.</summary>
    public (BvhNode[] Nodes, int[] Order) Build()
    {
        int count = order.Length;
        if (count == 0) return ([], order);
        nodes = new BvhNode[2 * count - 1];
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
        Array.Resize(ref nodes, nodeCount);
        return (nodes, order);
    }

    private (Bounds Box, Bounds CentroidBox) Measure(int start, int length)
    {
        var box = Bounds.Empty;
        var centroidBox = Bounds.Empty;
        for (int i = start; i < start + length; i++)
        {
            int triangle = order[i];
            box = box.Encapsulate(boxes[triangle]);
            centroidBox = centroidBox.Encapsulate(centroids[triangle]);
        }
        return (box, centroidBox);
    }

    /// <summary>Reorders the range about the cheapest bin plane and returns where the right half starts.</summary>
    private int Split(int start, int length, Bounds centroidBox)
    {
        var extent = centroidBox.Size;
        var scale = new Vector3(Scale(extent.X), Scale(extent.Y), Scale(extent.Z));
        FillBins(start, length, centroidBox.Min, scale);

        float bestCost = float.PositiveInfinity;
        int bestAxis = -1, bestPlane = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            if (scale[axis] == 0f) continue;
            var (plane, cost) = CheapestPlane(axis);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestAxis = axis;
                bestPlane = plane;
            }
        }
        // All centroids coincide: any halving is as good as another and keeps leaves small.
        if (bestAxis < 0) return start + length / 2;

        float min = centroidBox.Min[bestAxis];
        float axisScale = scale[bestAxis];
        int i = start, j = start + length - 1;
        while (i <= j)
        {
            if (Bin(centroids[order[i]][bestAxis], min, axisScale) < bestPlane) i++;
            else
            {
                (order[i], order[j]) = (order[j], order[i]);
                j--;
            }
        }
        return i;
    }

    private void FillBins(int start, int length, Vector3 min, Vector3 scale)
    {
        Array.Fill(binBoxes, Bounds.Empty);
        Array.Clear(binCounts);
        for (int i = start; i < start + length; i++)
        {
            int triangle = order[i];
            var centroid = centroids[triangle];
            for (int axis = 0; axis < 3; axis++)
            {
                if (scale[axis] == 0f) continue;
                int slot = axis * bin_count + Bin(centroid[axis], min[axis], scale[axis]);
                binBoxes[slot] = binBoxes[slot].Encapsulate(boxes[triangle]);
                binCounts[slot]++;
            }
        }
    }

    /// <summary>The plane (bins below it go left) with the lowest surface-area cost on one axis.</summary>
    private (int Plane, float Cost) CheapestPlane(int axis)
    {
        int first = axis * bin_count;
        var box = Bounds.Empty;
        int count = 0;
        for (int bin = bin_count - 1; bin > 0; bin--)
        {
            box = box.Encapsulate(binBoxes[first + bin]);
            count += binCounts[first + bin];
            rightAreas[bin] = HalfArea(box);
            rightCounts[bin] = count;
        }
        box = Bounds.Empty;
        count = 0;
        float bestCost = float.PositiveInfinity;
        int bestPlane = 1;
        for (int plane = 1; plane < bin_count; plane++)
        {
            box = box.Encapsulate(binBoxes[first + plane - 1]);
            count += binCounts[first + plane - 1];
            if (count == 0 || rightCounts[plane] == 0) continue;
            float cost = HalfArea(box) * count + rightAreas[plane] * rightCounts[plane];
            if (cost < bestCost)
            {
                bestCost = cost;
                bestPlane = plane;
            }
        }
        return (bestPlane, bestCost);
    }

    private static float Scale(float extent) => extent > 0f ? bin_count / extent : 0f;

    private static int Bin(float value, float min, float scale) => Math.Min(bin_count - 1, (int)((value - min) * scale));

    private static float HalfArea(Bounds box)
    {
        var size = box.Size;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }
}
