using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Muscles;

/// <summary>Fusiform, pennate, strap and multi-head muscles and cord tendons: one swept tube per head, overlapping where heads join.</summary>
internal static class BellyShaper
{
    private const int sides = 12;
    private const float rings_per_head = 22f;

    public static MeshBuilder Build(MusclePlan plan, MusclePlacer placer)
    {
        var mesh = new MeshBuilder();
        for (int h = 0; h < plan.Lines.Count; h++)
        {
            var head = plan.Lines[h];
            var outward = MusclePlacer.Direction(plan.HeadOutwards?[h] ?? plan.Outward);
            var path = head.Select(placer.Place).ToArray();
            float width = 0.5f * placer.Size(plan.Width, head[0]);
            float thickness = 0.5f * placer.Size(plan.Thickness, head[0]);
            var spline = new CatmullRomSpline(path);
            var tube = new SweptTube(path, Profile(plan, width), Profile(plan, thickness))
            {
                Sides = sides,
                RingSpacing = MathF.Max(0.04f, spline.Length / rings_per_head),
                Reference = WidthAxis(path[^1] - path[0], outward),
            };
            mesh.Append(tube.Build());
        }
        return mesh;
    }

    private static Func<float, float> Profile(MusclePlan plan, float max) =>
        Profiles.Belly(plan.TendonRatio * max, max, plan.BellyStart, plan.BellyEnd, plan.Fullness, plan.Gamma);

    /// <summary>The width lies across the path in the plane that <paramref name="outward"/> faces, so flat muscles lie flat.</summary>
    private static Vector3 WidthAxis(Vector3 along, Vector3 outward)
    {
        var axis = Vector3.Cross(Vector3.Normalize(along), outward);
        return axis.LengthSquared() > 1e-4f ? Vector3.Normalize(axis) : Vector3.UnitX;
    }
}
