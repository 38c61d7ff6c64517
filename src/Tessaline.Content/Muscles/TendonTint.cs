using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The pale, glistening look of tendon and aponeurosis on a muscle: every vertex is painted the tendon's colour with an
/// alpha saying how much of the muscle's own colour still shows (the paint rule of the engine mesh's colours), so the
/// belly keeps its material colour and the ends turn whitish whatever red the muscle is. The tendinous weight is a
/// function of v, the fraction along the line of pull.
/// </summary>
internal static class TendonTint
{
    private const byte tendon_red = 235;
    private const byte tendon_green = 225;
    private const byte tendon_blue = 205;

    // A belly is no longer tendinous once it has swollen to half its fullest: the paleness covers where it narrows.
    private const float belly_fade = 0.5f;

    // How far past its aponeurosis (in v) a sheet's fleshy part takes over.
    private const float sheet_fade = 0.08f;

    /// <summary>Paints <paramref name="mesh"/> for its plan; rings and sheets without an aponeurosis or intersection stay unpainted.</summary>
    public static MeshBuilder Apply(MeshBuilder mesh, MusclePlan plan)
    {
        var weight = WeightOf(plan);
        return weight is null ? mesh : mesh.SetColours(i => Paint(weight(mesh.TexCoords[i].Y)));
    }

    /// <summary>The paint of a vertex that is <paramref name="weight"/> tendon (0 the belly, 1 all tendon), exact in bytes.</summary>
    public static Colour Paint(float weight) =>
        Colour.FromBytes(tendon_red, tendon_green, tendon_blue, (byte)MathF.Round(255f * (1f - Scalar.Clamp01(weight))));

    /// <summary>The tendinous weight along v: 1 where the belly's profile is at its tendon width, 0 once it has swollen.</summary>
    public static Func<float, float>? WeightOf(MusclePlan plan) => plan.Form switch
    {
        MuscleForm.Belly => Belly(plan),
        MuscleForm.Sheet when plan.OriginAponeurosis > 0f || plan.InsertionAponeurosis > 0f || plan.Intersections.Count > 0 => Sheet(plan),
        _ => null,
    };

    private static Func<float, float> Belly(MusclePlan plan)
    {
        var swell = Profiles.Belly(0f, 1f, plan.BellyStart, plan.BellyEnd, plan.Fullness, plan.Gamma);
        return v => 1f - SmoothStep(0f, belly_fade, swell(v));
    }

    private static Func<float, float> Sheet(MusclePlan plan)
    {
        float origin = plan.OriginAponeurosis, insertion = plan.InsertionAponeurosis;
        return v => MathF.Max(MathF.Max(Ramp(origin, v), Ramp(insertion, 1f - v)), plan.IntersectionAt(v));

        // The part within the aponeurosis is tendinous; the muscle takes over over the next stretch.
        static float Ramp(float extent, float distance) => extent > 0f ? 1f - SmoothStep(extent, extent + sheet_fade, distance) : 0f;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Scalar.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
