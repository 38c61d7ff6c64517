using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Skin;

/// <summary>
/// A solid whose horizontal sections are ellipses changing smoothly with height: keys of (height, half-width,
/// half-depth, depth of the centre) in scene units, interpolated by smoothstep between neighbours, closed flat at the
/// first and last key. The distance is approximate (scaled by the smaller half-axis), which is all blending needs.
/// </summary>
public static class TrunkLoft
{
    public static Sdf Field(IReadOnlyList<(float Y, float HalfWidth, float HalfDepth, float Z)> keys)
    {
        if (keys.Count < 2) throw new ArgumentException("A loft needs two or more sections.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Y).ToArray();
        float bottom = sorted[0].Y, top = sorted[^1].Y;
        float width = sorted.Max(k => k.HalfWidth), depthMin = sorted.Min(k => k.Z - k.HalfDepth), depthMax = sorted.Max(k => k.Z + k.HalfDepth);
        return new Sdf(p =>
        {
            var (a, b, z) = Section(sorted, Math.Clamp(p.Y, bottom, top));
            float radial = (new Vector2(p.X / a, (p.Z - z) / b).Length() - 1f) * MathF.Min(a, b);
            float vertical = MathF.Max(bottom - p.Y, p.Y - top);
            return MathF.Max(radial, vertical);
        }, new Bounds(new Vector3(-width, bottom, depthMin), new Vector3(width, top, depthMax)));
    }

    private static (float A, float B, float Z) Section((float Y, float HalfWidth, float HalfDepth, float Z)[] keys, float y)
    {
        int i = 1;
        while (i < keys.Length - 1 && keys[i].Y < y) i++;
        var lo = keys[i - 1];
        var hi = keys[i];
        float t = Math.Clamp((y - lo.Y) / (hi.Y - lo.Y), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return (lo.HalfWidth + (hi.HalfWidth - lo.HalfWidth) * t, lo.HalfDepth + (hi.HalfDepth - lo.HalfDepth) * t, lo.Z + (hi.Z - lo.Z) * t);
    }
}
