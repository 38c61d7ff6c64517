using System.Numerics;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Muscles;

/// <summary>
/// Carries points drawn in the male reference frame (metres, right side, z forward) into one body's scene, choosing
/// the female carry-over rule from where each point lies, so that a muscle crossing from trunk to limb follows both.
/// </summary>
internal sealed class MusclePlacer
{
    private readonly BodyLandmarks body;

    public MusclePlacer(BodyLandmarks body)
    {
        this.body = body;
    }

    public Vector3 Place(Vector3 reference) => body.Place(RegionOf(reference), reference);

    /// <summary>A male size in centimetres as scene units for this body, scaled by the rule at <paramref name="at"/>.</summary>
    public float Size(float cm, Vector3 at) => body.Size(RegionOf(at), cm * 10f);

    /// <summary>A reference-frame direction as a scene direction (z is reversed).</summary>
    public static Vector3 Direction(Vector3 reference) => Vector3.Normalize(new Vector3(reference.X, reference.Y, -reference.Z));

    /// <summary>The carry-over region of a male reference point, by the boundaries of the skeleton's bones.</summary>
    public static BodyRegion RegionOf(Vector3 p)
    {
        float x = MathF.Abs(p.X);
        if (p.Y >= 1.50f && x < 0.09f) return BodyRegion.Head;
        if (x >= 0.155f && p.Y >= 1.11f && p.Y < 1.46f) return BodyRegion.Arm;
        // The hanging forearm and hand lie outside the hip, which reaches x = 0.17 at y = 0.9.
        if (p.Y < 1.11f && p.Y > 0.62f && (x >= 0.2f || x >= 0.15f && p.Y > 0.97f)) return BodyRegion.Forearm;
        if (p.Y < 0.50f) return BodyRegion.Leg;
        if (p.Y < 0.90f && x > 0.045f || p.Y < 0.80f) return BodyRegion.Thigh;
        if (p.Y < 1.07f) return BodyRegion.Pelvis;
        if (x >= 0.06f && p.Y >= 1.38f) return BodyRegion.ShoulderGirdle;
        return BodyRegion.Trunk;
    }
}
