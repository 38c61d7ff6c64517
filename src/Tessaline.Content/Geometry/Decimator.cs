namespace Tessaline.Content.Geometry;

/// <summary>
/// Simplification by quadric-error edge collapse (Garland–Heckbert): the cheapest edges merge first, each into the
/// point nearest the planes of both ends' faces, so flat stretches thin out before features move and the two faces of
/// a thin slab stay apart. Collapses that would flip a face or pinch the surface are refused, so closed meshes stay
/// closed and outward; the result depends on the input alone.
/// </summary>
public static class Decimator
{
    /// <summary>A copy of <paramref name="source"/> with at most <paramref name="targetTriangles"/> triangles (and smooth normals).</summary>
    public static MeshBuilder Decimate(MeshBuilder source, int targetTriangles)
    {
        if (targetTriangles < 1) throw new ArgumentOutOfRangeException(nameof(targetTriangles));
        if (source.TriangleCount <= targetTriangles) return source.Clone();
        var collapse = new EdgeCollapse(source);
        collapse.Run(targetTriangles);
        var result = collapse.ToBuilder();
        // Rarely every remaining edge is blocked (tiny or tangled pieces); the budget still has to hold.
        return result.TriangleCount <= targetTriangles ? result : VertexClustering.Reduce(result, targetTriangles);
    }
}
