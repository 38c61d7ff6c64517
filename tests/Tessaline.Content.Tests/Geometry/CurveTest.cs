/*
 * Checks the curve, frame, smooth-minimum and noise functions. The spline tests share one set of
 * control points with very unequal gaps. The frame tests make their own polylines and pass them
 * through the Transport helper, which works out the tangents that Frame.Transport needs.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.Geometry;

public class CurveTest
{
    /// <summary>
    /// The first gap is about 0.05 long and the next about 1.95, so even spacing cannot come from
    /// sampling each segment equally.
    /// </summary>
    private static readonly Vector3[] uneven = { new(0, 0, 0), new(0.05f, 0.02f, 0), new(2, 0, 0), new(2.1f, 3, 0), new(4, 3, 1) };

    [Fact]
    public void TestSplinePassesThroughItsControlPoints()
    {
        var spline = new CatmullRomSpline(uneven);
        var dense = spline.Sample(4001);
        foreach (var control in uneven)
        {
            // 4001 samples lie Length / 4000 apart along the curve, so the limit is two steps; a
            // control on the curve has a sample within half a step.
            Assert.True(dense.Min(p => Vector3.Distance(p, control)) < spline.Length / 2000f, $"{control} is off the curve");
        }
    }

    [Fact]
    public void TestSamplesAreEvenByArcLength()
    {
        var spline = new CatmullRomSpline(uneven);
        var samples = spline.Sample(50);
        float step = spline.Length / 49f;
        // The distances are straight chords, never longer than the arc between the samples, so the
        // lower limit is looser than the upper one.
        for (int i = 1; i < samples.Length; i++) Assert.InRange(Vector3.Distance(samples[i - 1], samples[i]), step * 0.97f, step * 1.001f);
    }

    [Fact]
    public void TestCentripetalCurveDoesNotOvershootAtCloseKnots()
    {
        // A uniform Catmull-Rom loops past the short first segment; the centripetal one stays near the hull.
        var spline = new CatmullRomSpline(uneven);
        foreach (var p in spline.Sample(2000)) Assert.InRange(p.X, -0.05f, 4.1f);
    }

    [Fact]
    public void TestTransportedFramesNeitherFlipNorTwist()
    {
        var helix = Enumerable.Range(0, 200).Select(i => new Vector3(MathF.Cos(i * 0.1f), i * 0.02f, MathF.Sin(i * 0.1f))).ToArray();
        var frames = Transport(helix, Vector3.UnitY);
        for (int i = 1; i < frames.Length; i++)
        {
            Assert.True(Vector3.Dot(frames[i].Normal, frames[i - 1].Normal) > 0.99f, $"normal jumps at {i}");
            Assert.Equal(0f, Vector3.Dot(frames[i].Normal, frames[i].Tangent), 4);
        }

        // On a plane curve the transported normal that starts out of the plane stays out of it: no twist.
        var arc = Enumerable.Range(0, 100).Select(i => new Vector3(MathF.Cos(i * 0.05f), 0, MathF.Sin(i * 0.05f))).ToArray();
        foreach (var frame in Transport(arc, Vector3.UnitY)) Assert.True(frame.Normal.Y > 0.9999f);
    }

    /// <summary>
    /// Values further apart than k give the plain minimum, as in the first two cases; equal ones
    /// dip by k / 4, so 0.3 with k = 0.2 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0f)]
    [InlineData(2f, 0.5f, 0.2f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.2f, 0.25f)]
    public void TestSmoothMinimum(float a, float b, float k, float expected)
    {
        Assert.Equal(expected, Sdf.Smin(a, b, k), 5);
        Assert.True(Sdf.Smin(a, b, k) <= MathF.Min(a, b));
    }

    [Fact]
    public void TestNoiseIsFixedBySeedAndBounded()
    {
        var points = Enumerable.Range(0, 500).Select(i => new Vector3(i * 0.37f, i * 0.11f, -i * 0.23f)).ToArray();
        var first = points.Select(p => ValueNoise.Sample(p, 5)).ToArray();
        Assert.Equal(first, points.Select(p => ValueNoise.Sample(p, 5)));
        Assert.NotEqual(first, points.Select(p => ValueNoise.Sample(p, 6)));
        Assert.All(first, v => Assert.InRange(v, -1f, 1f));
        // Rules out noise that passes the range check by being nearly constant.
        Assert.True(first.Max() - first.Min() > 0.8f);
        Assert.All(points, p => Assert.InRange(ValueNoise.Fractal(p, 4, 5), -1f, 1f));
        Assert.Equal(ValueNoise.Sample(points[7], 5), ValueNoise.Fractal(points[7], 1, 5));
    }

    private static Frame[] Transport(Vector3[] points, Vector3 reference)
    {
        // Central differences, with indices clamped so that the end tangents are one-sided. The
        // two points used must differ, or Normalize has no direction to return.
        var tangents = points.Select((p, i) => Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)])).ToArray();
        return Frame.Transport(points, tangents, reference);
    }
}
