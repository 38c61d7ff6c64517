using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// Shapes drawn in the male reference frame (points in metres, right side, sizes in mm) and placed in one body's scene
/// by the carry-over rule of one region, so each bone is written once for both bodies.
/// </summary>
internal sealed class BoneSketch
{
    private readonly BodyLandmarks body;
    private readonly BodyRegion region;

    public BoneSketch(BodyLandmarks body, BodyRegion region)
    {
        this.body = body;
        this.region = region;
    }

    public Vector3 P(Vector3 reference) => body.Place(region, reference);

    public Vector3 P(float x, float y, float z) => body.Place(region, x, y, z);

    /// <summary>A size in millimetres as scene units for this body.</summary>
    public float S(float mm) => body.Size(region, mm);

    public Sdf Ball(Vector3 centre, float radiusMm) => Sdf.Sphere(P(centre), S(radiusMm));

    public Sdf Egg(Vector3 centre, float rx, float ry, float rz, Quaternion rotation = default) => Sdf.Ellipsoid(P(centre), new Vector3(S(rx), S(ry), S(rz)), rotation);

    public Sdf Rod(Vector3 a, Vector3 b, float radiusA, float radiusB) => Sdf.RoundCone(P(a), P(b), S(radiusA), S(radiusB));

    /// <summary>A tube along a spline through the reference points with the radius profile given in mm.</summary>
    public Sdf Shaft(Func<float, float> radiusMm, params Vector3[] path) => Sdf.Tube(path.Select(P).ToArray(), t => S(radiusMm(t)), Math.Max(12, path.Length * 6));

    public Sdf Slab(Vector3 a, Vector3 b, Vector3 c, float halfThicknessMm) => Sdf.Plate(P(a), P(b), P(c), S(halfThicknessMm));

    public Sdf Block(Vector3 centre, float hx, float hy, float hz, float roundingMm, Quaternion rotation = default) =>
        Sdf.RoundedBox(P(centre), new Vector3(S(hx), S(hy), S(hz)), S(roundingMm), rotation);

    /// <summary>A scene-space direction for a reference-frame direction (z is reversed).</summary>
    public static Vector3 Direction(Vector3 reference) => Vector3.Normalize(new Vector3(reference.X, reference.Y, -reference.Z));

    /// <summary>A reference-frame point.</summary>
    public static Vector3 R(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The phalanges of one finger or toe (reference points), proximal first: bones of <paramref name="lengthsMm"/> one
    /// after another from <paramref name="joint"/> along <paramref name="direction"/>, each a little apart from the last at its joint.
    /// </summary>
    public IReadOnlyList<MeshBuilder> Digit(Vector3 joint, Vector3 direction, IReadOnlyList<float> lengthsMm, Func<int, Func<float, float>> profile, float bowMm)
    {
        var bones = new List<MeshBuilder>();
        for (int k = 0; k < lengthsMm.Count; k++)
        {
            var from = joint + direction * 0.0012f;
            var to = from + direction * (lengthsMm[k] * 0.001f);
            bones.Add(Phalanx(from, to, profile(k), bowMm));
            joint = to;
        }
        return bones;
    }

    /// <summary>
    /// A phalanx from <paramref name="a"/> to <paramref name="b"/> (reference points), meshed from a field: a swept tube
    /// only a few radii long would end in jagged caps. Its rounded ends stop at the two points.
    /// </summary>
    private MeshBuilder Phalanx(Vector3 a, Vector3 b, Func<float, float> radiusMm, float bowMm)
    {
        float length = Vector3.Distance(a, b) * 1000f;
        float ra = MathF.Min(radiusMm(0f), length * 0.3f), rb = MathF.Min(radiusMm(1f), length * 0.3f);
        var direction = Vector3.Normalize(b - a);
        var start = a + direction * (ra * 0.001f);
        var end = b - direction * (rb * 0.001f);
        var middle = Vector3.Lerp(start, end, 0.5f) + Frame.Perpendicular(direction, Vector3.UnitZ) * (bowMm * 0.001f);
        return SdfMesher.MeshWithin(Shaft(t => MathF.Min(radiusMm(t), t < 0.5f ? ra : rb), start, middle, end), S(0.6f), 250);
    }

    /// <summary>
    /// A small long bone from <paramref name="a"/> to <paramref name="b"/> (reference points): a tube whose rounded ends
    /// stop at the two points instead of bulging past them, so neighbouring bones keep their joint gap.
    /// </summary>
    public MeshBuilder LongBone(Vector3 a, Vector3 b, Func<float, float> radiusMm, float bowMm = 0f)
    {
        var pa = P(a);
        var pb = P(b);
        var direction = Vector3.Normalize(pb - pa);
        float length = Vector3.Distance(pa, pb);
        float ra = MathF.Min(S(radiusMm(0f)), length * 0.3f), rb = MathF.Min(S(radiusMm(1f)), length * 0.3f);
        var start = pa + direction * ra;
        var end = pb - direction * rb;
        var middle = Vector3.Lerp(start, end, 0.5f) + Frame.Perpendicular(direction, Vector3.UnitZ) * S(bowMm);
        return new SweptTube(new[] { start, middle, end }, t => S(radiusMm(t))) { Sides = 8, RingSpacing = 0.12f }.Build();
    }

    /// <summary>Reference points placed in the scene.</summary>
    public Vector3[] Points(params Vector3[] path) => path.Select(P).ToArray();

    /// <summary>A profile in millimetres as a profile in scene units for this body.</summary>
    public Func<float, float> Mm(Func<float, float> profileMm) => t => S(profileMm(t));
}
