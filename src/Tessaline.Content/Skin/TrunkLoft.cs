using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Skin;

/// <summary>
/// A solid whose horizontal sections are superellipses (a little squarer than ellipses, as a torso is) changing smoothly with height: keys of (height, half-width,
/// half-depth, depth of the centre) in scene units, interpolated by a Catmull-Rom curve through them, closed flat at the
/// first and last key. The distance is approximate (scaled by the smaller half-axis), which is all blending needs.
/// </summary>
public static class TrunkLoft
{
    private const float exponent = 2.6f;

    public static Sdf Field(IReadOnlyList<(float Y, float HalfWidth, float HalfDepth, float Z)> keys)
    {
        if (keys.Count < 2) throw new ArgumentException("A loft needs two or more sections.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Y).ToArray();
        float bottom = sorted[0].Y, top = sorted[^1].Y;
        float width = sorted.Max(k => k.HalfWidth), depthMin = sorted.Min(k => k.Z - k.HalfDepth), depthMax = sorted.Max(k => k.Z + k.HalfDepth);
        return new Sdf(p =>
        {
            var (a, b, z) = Section(sorted, Math.Clamp(p.Y, bottom, top));
            float norm = MathF.Pow(MathF.Pow(MathF.Abs(p.X / a), exponent) + MathF.Pow(MathF.Abs((p.Z - z) / b), exponent), 1f / exponent);
            float radial = (norm - 1f) * MathF.Min(a, b);
            float vertical = MathF.Max(bottom - p.Y, p.Y - top);
            return MathF.Max(radial, vertical);
        }, new Bounds(new Vector3(-width, bottom, depthMin), new Vector3(width, top, depthMax)));
    }

    private static (float A, float B, float Z) Section((float Y, float HalfWidth, float HalfDepth, float Z)[] keys, float y)
    {
        int i = 1;
        while (i < keys.Length - 1 && keys[i].Y < y) i++;
        float t = Math.Clamp((y - keys[i - 1].Y) / (keys[i].Y - keys[i - 1].Y), 0f, 1f);
        var k0 = keys[Math.Max(i - 2, 0)];
        var k1 = keys[i - 1];
        var k2 = keys[i];
        var k3 = keys[Math.Min(i + 1, keys.Length - 1)];
        return (Spline(k0.HalfWidth, k1.HalfWidth, k2.HalfWidth, k3.HalfWidth, t), Spline(k0.HalfDepth, k1.HalfDepth, k2.HalfDepth, k3.HalfDepth, t), Spline(k0.Z, k1.Z, k2.Z, k3.Z, t));
    }

    private static float Spline(float p0, float p1, float p2, float p3, float t) =>
        0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);
}
