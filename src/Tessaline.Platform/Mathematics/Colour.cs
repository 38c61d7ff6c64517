namespace Tessaline.Platform.Mathematics;

/// <summary>
/// A colour with float channels on the 0 to 1 scale. Channels above 1 are allowed (components write
/// (0, 150, 255, 255) for opaque cyan); the display saturates each one at 1.
/// </summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0, 1);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>Builds a colour from 0 to 255 channels.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour as the display shows it: every channel clamped to [0, 1].</summary>
    public Colour Saturated => new(Scalar.Clamp01(R), Scalar.Clamp01(G), Scalar.Clamp01(B), Scalar.Clamp01(A));

    public (byte R, byte G, byte B, byte A) ToBytes()
    {
        var s = Saturated;
        return (ToByte(s.R), ToByte(s.G), ToByte(s.B), ToByte(s.A));
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        t = Scalar.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static byte ToByte(float channel) => (byte)MathF.Round(channel * 255f);

    public override string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
