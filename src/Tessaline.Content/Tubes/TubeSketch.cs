using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Tubes;

/// <summary>
/// Sweeps routes drawn in the male reference frame into one body's scene. Each control point is carried over by the
/// rule of the region it lies in, so a vessel running from the trunk into a limb follows the female limb's pose.
/// </summary>
internal sealed class TubeSketch
{
    public TubeSketch(BodyLandmarks body)
    {
        Body = body;
    }

    public BodyLandmarks Body { get; }

    /// <summary>The scene point of a male reference point.</summary>
    public Vector3 P(Vector3 reference) => Body.Place(RegionOf(reference), reference);

    public Vector3 P(float x, float y, float z) => P(new Vector3(x, y, z));

    /// <summary>A male length in millimetres as scene units of this body.</summary>
    public float S(float mm) => Body.Size(BodyRegion.Trunk, mm);

    /// <summary>All <paramref name="routes"/> swept and appended into one mesh.</summary>
    public MeshBuilder Tubes(params Route[] routes)
    {
        var builder = new MeshBuilder();
        foreach (var route in routes) builder.Append(Tube(route));
        return builder;
    }

    /// <summary>One route as a closed tube with rounded ends, its radius interpolated along the arc.</summary>
    public MeshBuilder Tube(Route route)
    {
        var points = route.Points.Select(P).ToArray();
        var fractions = route.Fractions();
        var keys = fractions.Select((t, i) => (t, S(route.Radii[i]))).ToArray();
        var radius = Profiles.Keys(keys);
        float largest = route.Radii.Max();
        float spacing = Math.Clamp(S(largest) * 14f, 0.1f, 0.3f);
        if (route.WaveMm > 0f)
        {
            float wavelength = S(largest) * 18f;
            points = Wind(points, S(route.WaveMm), wavelength);
            // Enough rings per wave that the winding reads as a curve, not a zigzag.
            spacing = MathF.Min(spacing, wavelength / 5f);
        }
        float flatten = route.Flatten;
        return new SweptTube(points, radius, flatten == 1f ? null : t => radius(t) * flatten)
        {
            Sides = SidesFor(largest), RingSpacing = spacing, MaxTurnDegrees = 22f,
            Reference = route.WidthAxis,
        }.Build();
    }

    /// <summary>Fewer sides for thin tubes: their silhouette shows no facets at atlas distances.</summary>
    private static int SidesFor(float radiusMm) => radiusMm switch
    {
        >= 8f => 14,
        >= 3f => 10,
        >= 1.5f => 8,
        _ => 6,
    };

    /// <summary>A tortuous course: the smooth path with a sideways sine of the given amplitude and wavelength.</summary>
    private static Vector3[] Wind(Vector3[] points, float amplitude, float wavelength)
    {
        var spline = new CatmullRomSpline(points);
        int count = Math.Max(8, (int)(spline.Length / wavelength * 8f));
        var result = new Vector3[count + 1];
        for (int i = 0; i <= count; i++)
        {
            float t = i / (float)count;
            var tangent = spline.TangentAt(t);
            var side = Frame.Perpendicular(tangent, Vector3.Cross(tangent, Vector3.UnitY));
            // The ends stay put so the vessel still leaves and reaches its landmarks.
            float envelope = MathF.Sin(MathF.PI * t);
            result[i] = spline.PointAt(t) + side * (amplitude * envelope * MathF.Sin(2f * MathF.PI * t * spline.Length / wavelength));
        }
        return result;
    }

    /// <summary>Which carry-over rule a male reference point falls under.</summary>
    private static BodyRegion RegionOf(Vector3 p)
    {
        float side = MathF.Abs(p.X);
        if (p.Y >= 1.56f && side < 0.10f) return BodyRegion.Head;
        if (side >= 0.15f && p.Y > 0.70f) return p.Y < 1.108f ? BodyRegion.Forearm : BodyRegion.Arm;
        if (p.Y > 1.38f && side > 0.06f) return BodyRegion.ShoulderGirdle;
        if (p.Y < 0.50f) return BodyRegion.Leg;
        if (p.Y < 0.90f && side > 0.03f) return BodyRegion.Thigh;
        return p.Y < 1.06f ? BodyRegion.Pelvis : BodyRegion.Trunk;
    }
}
