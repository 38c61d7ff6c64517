using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// Smooth 3D value noise in [−1, 1] from an integer hash: the same point and seed give the same value on every run and
/// thread, so displaced surfaces are reproducible.
/// </summary>
public static class ValueNoise
{
    public static float Sample(Vector3 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Fade(p.X - x0), fy = Fade(p.Y - y0), fz = Fade(p.Z - z0);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        float c00 = Lerp(Corner(x0, y0, z0, seed), Corner(x0 + 1, y0, z0, seed), fx);
        float c10 = Lerp(Corner(x0, y0 + 1, z0, seed), Corner(x0 + 1, y0 + 1, z0, seed), fx);
        float c01 = Lerp(Corner(x0, y0, z0 + 1, seed), Corner(x0 + 1, y0, z0 + 1, seed), fx);
        float c11 = Lerp(Corner(x0, y0 + 1, z0 + 1, seed), Corner(x0 + 1, y0 + 1, z0 + 1, seed), fx);
        return Lerp(Lerp(c00, c10, fy), Lerp(c01, c11, fy), fz);
    }

    /// <summary>Sums <paramref name="octaves"/> octaves, each at double the frequency and half the amplitude, normalised to [−1, 1].</summary>
    public static float Fractal(Vector3 p, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += amplitude * Sample(p, seed + i * 1013);
            total += amplitude;
            amplitude *= 0.5f;
            p *= 2f;
        }
        return sum / total;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Corner(int x, int y, int z, int seed)
    {
        uint h = (uint)seed * 0x9E3779B9u;
        h ^= (uint)x * 0x85EBCA6Bu;
        h = (h << 13 | h >> 19) * 5u + 0xE6546B64u;
        h ^= (uint)y * 0xC2B2AE35u;
        h = (h << 13 | h >> 19) * 5u + 0xE6546B64u;
        h ^= (uint)z * 0x27D4EB2Fu;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
