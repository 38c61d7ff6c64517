using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tubes;

/// <summary>
/// How to draw one catalogue entry: the right-side (or single) mesh, and for a pair whose sides differ (the left
/// carotid leaves the arch, the right one the brachiocephalic trunk) a left mesh of its own instead of a mirror.
/// </summary>
internal sealed record TubeDesign(Func<TubeSketch, MeshBuilder> Right, Func<TubeSketch, MeshBuilder>? Left = null)
{
    public static TubeDesign Of(params Route[] routes) => new(s => s.Tubes(routes));

    public static TubeDesign Sided(Route[] right, Route[] left) => new(s => s.Tubes(right), s => s.Tubes(left));
}
