using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>
/// One node of a flattened hierarchy. A leaf holds <see cref="Count"/> triangles from <see cref="Start"/>;
/// an inner node (Count 0) has its two children at <see cref="Start"/> and Start + 1.
/// </summary>
internal readonly record struct BvhNode(Bounds Box, int Start, int Count)
{
    public bool IsLeaf => Count > 0;
}
