using System.Numerics;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The shape of one muscle or tendon drawn in the male reference frame (metres, right side, z forward; sizes in cm).
/// For a belly each line is a head's path from origin to insertion; for a sheet each line is a row across it, from
/// the origin row to the insertion row; for a ring the first line holds its centre.
/// </summary>
/// <param name="Width">Width of the belly at its fullest (cm); a sheet's width comes from its rows and this is its
/// textbook figure; for a ring, its outer semi-axis across.</param>
/// <param name="Thickness">Thickness at its fullest (cm); for a ring, its outer semi-axis up and down.</param>
/// <param name="Outward">The direction its flat face looks (reference frame); for a ring, the way the opening faces.</param>
public sealed record MusclePlan(MuscleForm Form, IReadOnlyList<Vector3[]> Lines, float Width, float Thickness, Vector3 Outward)
{
    /// <summary>Where the belly starts and ends along the path (fractions); outside it the tube thins to tendon.</summary>
    public float BellyStart { get; init; } = 0.1f;

    public float BellyEnd { get; init; } = 0.9f;

    /// <summary>Below 1 moves the fullest point towards the origin, above 1 towards the insertion.</summary>
    public float Gamma { get; init; } = 1f;

    /// <summary>The tendon's size as a fraction of the belly's.</summary>
    public float TendonRatio { get; init; } = 0.22f;

    /// <summary>The sharpness of the belly's swell: 0.7 for a spindle, 0.5 for a fuller pennate belly, less for a strap.</summary>
    public float Fullness { get; init; } = 0.7f;

    /// <summary>For a sheet: the clearance above the drawn surface (cm), so it rests on what lies beneath.</summary>
    public float Gap { get; init; } = 0.1f;

    /// <summary>For a sheet: the fraction of it next to the origin row that is aponeurosis (drawn pale), 0 for none.</summary>
    public float OriginAponeurosis { get; init; }

    /// <summary>For a sheet: the fraction of it next to the insertion row that is aponeurosis (drawn pale), 0 for none.</summary>
    public float InsertionAponeurosis { get; init; }

    /// <summary>For a sheet: where tendinous intersections cross it (fractions of the way from the origin row), 0 for none.</summary>
    public IReadOnlyList<float> Intersections { get; init; } = Array.Empty<float>();

    /// <summary>How near <paramref name="v"/> lies to one of the <see cref="Intersections"/>: 1 on its band, falling to 0 a little beyond.</summary>
    public float IntersectionAt(float v)
    {
        const float half_width = 0.012f, fade = 0.02f;
        float nearest = Intersections.Select(x => MathF.Abs(v - x)).DefaultIfEmpty(float.MaxValue).Min();
        return Math.Clamp(1f - (nearest - half_width) / fade, 0f, 1f);
    }

    /// <summary>For a ring: the semi-axes of the band's section, in the skin plane and along <see cref="Outward"/> (cm).</summary>
    public Vector2 Band { get; init; } = new(0.6f, 0.3f);

    /// <summary>For a belly: the direction each head's flat face looks, where heads wrap round a joint; else all face <see cref="Outward"/>.</summary>
    public IReadOnlyList<Vector3>? HeadOutwards { get; init; }

    /// <summary>For a muscle drawn in separate pieces (the intercostals, one sheet per space): the pieces, built in turn.</summary>
    public IReadOnlyList<MusclePlan>? Pieces { get; init; }

    /// <summary>Triangle budget; the mesh is decimated to it when it comes out larger.</summary>
    public int Budget { get; init; } = 1_400;

    /// <summary>The same shape moved by <paramref name="offset"/> (metres, reference frame), to lift it clear of a bone.</summary>
    public MusclePlan Moved(Vector3 offset) => this with { Lines = Lines.Select(line => line.Select(p => p + offset).ToArray()).ToArray() };

    /// <summary>A belly with one path per head.</summary>
    public static MusclePlan Belly(float thickness, float width, Vector3 outward, params Vector3[][] heads) =>
        new(MuscleForm.Belly, heads, width, thickness, outward);

    /// <summary>A sheet lofted through its rows, origin row first.</summary>
    public static MusclePlan Sheet(float thickness, float width, Vector3 outward, params Vector3[][] rows) =>
        new(MuscleForm.Sheet, rows, width, thickness, outward) { Budget = 2_400 };

    /// <summary>A ring around <paramref name="centre"/> with outer semi-axes across and up (cm).</summary>
    public static MusclePlan Ring(Vector3 centre, float across, float up, Vector3 facing) =>
        new(MuscleForm.Ring, new[] { new[] { centre } }, across, up, facing);
}
