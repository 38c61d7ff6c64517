using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// A centreline with parallel-transported frames, sampled densely so that walls, folds and vessels laid on a hollow
/// organ all agree on where its surface is. Angle u = 0 points along the first frame's normal (the reference).
/// </summary>
public sealed class Sweep
{
    private const int samples = 256;
    private readonly Frame[] frames;

    public Sweep(IReadOnlyList<Vector3> controlPoints, Vector3 reference)
    {
        var spline = new CatmullRomSpline(controlPoints);
        var points = new Vector3[samples + 1];
        var tangents = new Vector3[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            points[i] = spline.PointAt(i / (float)samples);
            tangents[i] = spline.TangentAt(i / (float)samples);
        }
        frames = Frame.Transport(points, tangents, reference);
        Length = spline.Length;
    }

    public float Length { get; }

    /// <summary>The frame at arc-length fraction <paramref name="v"/>, blended between the nearest samples.</summary>
    public Frame At(float v)
    {
        float x = Math.Clamp(v, 0f, 1f) * samples;
        int i = Math.Min((int)x, samples - 1);
        float t = x - i;
        var a = frames[i];
        var b = frames[i + 1];
        var tangent = Vector3.Normalize(Vector3.Lerp(a.Tangent, b.Tangent, t));
        var normal = Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, t));
        normal = Vector3.Normalize(normal - tangent * Vector3.Dot(normal, tangent));
        return new Frame(Vector3.Lerp(a.Position, b.Position, t), tangent, normal);
    }

    /// <summary>The point at angle <paramref name="u"/> (radians) and distance <paramref name="radius"/> from the centreline at <paramref name="v"/>.</summary>
    public Vector3 Point(float u, float v, float radius)
    {
        var f = At(v);
        return f.Position + radius * (MathF.Cos(u) * f.Normal + MathF.Sin(u) * f.Binormal);
    }

    /// <summary>The surface of radius <paramref name="radius"/>(u, v) round the centreline, for <see cref="ThickPatch"/>.</summary>
    public Func<float, float, Vector3> Surface(Func<float, float, float> radius) => (u, v) => Point(u, v, radius(u, v));

    /// <summary>Points along the surface line at angle <paramref name="u"/>(v), lifted <paramref name="lift"/> off the radius.</summary>
    public Vector3[] Line(Func<float, float> u, Func<float, float, float> radius, float v0, float v1, int count, float lift)
    {
        var line = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float v = v0 + (v1 - v0) * i / (count - 1);
            line[i] = Point(u(v), v, radius(u(v), v) + lift);
        }
        return line;
    }
}
