using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Organs;

/// <summary>Fields that are exactly symmetric about the midline (x = 0).</summary>
public static class Symmetry
{
    /// <summary>The right half (x ≤ 0) of <paramref name="right"/> and its mirror image on the left, as one field.</summary>
    public static Sdf Both(Sdf right)
    {
        var box = right.Bounds;
        float x = MathF.Max(MathF.Abs(box.Min.X), MathF.Abs(box.Max.X));
        return new Sdf(p => right.Distance(p with { X = -MathF.Abs(p.X) }), new Bounds(box.Min with { X = -x }, box.Max with { X = x }));
    }
}
