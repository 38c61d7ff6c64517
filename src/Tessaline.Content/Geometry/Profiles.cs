namespace Tessaline.Content.Geometry;

/// <summary>Ready-made functions of t ∈ [0, 1] (the fraction along a path) for tube radii, semi-axes and roll.</summary>
public static class Profiles
{
    public static Func<float, float> Constant(float value) => _ => value;

    /// <summary>Straight from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Func<float, float> Linear(float start, float end) => t => start + (end - start) * t;

    /// <summary>A long bone's shaft: narrowest mid-way, r(t) = mid·(1 + flare·|2t − 1|³).</summary>
    public static Func<float, float> Flared(float mid, float flare = 0.9f) => t =>
    {
        float e = MathF.Abs(2f * t - 1f);
        return mid * (1f + flare * e * e * e);
    };

    /// <summary>
    /// A muscle belly between tendons: r = tendon + (max − tendon)·sin(π·u)^power with u = clamp((t − t0)/(t1 − t0))^gamma,
    /// so the belly fills [t0, t1] and gamma below 1 moves its peak towards the start.
    /// </summary>
    public static Func<float, float> Belly(float tendon, float max, float t0, float t1, float power = 0.7f, float gamma = 1f) => t =>
    {
        float u = Math.Clamp((t - t0) / (t1 - t0), 0f, 1f);
        if (gamma != 1f) u = MathF.Pow(u, gamma);
        return tendon + (max - tendon) * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * u), 0f), power);
    };

    /// <summary>Piecewise linear through (t, value) keys sorted by t; flat beyond the first and last key.</summary>
    public static Func<float, float> Keys(params (float T, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("At least one key is needed.", nameof(keys));
        return t =>
        {
            if (t <= keys[0].T) return keys[0].Value;
            for (int i = 1; i < keys.Length; i++)
            {
                if (t <= keys[i].T)
                {
                    float f = (t - keys[i - 1].T) / (keys[i].T - keys[i - 1].T);
                    return keys[i - 1].Value + (keys[i].Value - keys[i - 1].Value) * f;
                }
            }
            return keys[^1].Value;
        };
    }
}
