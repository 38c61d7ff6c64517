using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>
/// Organ shapes written in the reference frame (centres in metres, right side, sizes in mm) and placed in one body:
/// male figures go over to the female body by the rule of their region, while figures measured on the female body
/// itself (<paramref name="femaleFrame"/>) are placed as they are.
/// </summary>
internal sealed class OrganSketch
{
    private readonly BodyRegion region;
    private readonly bool femaleFrame;

    public OrganSketch(BodyLandmarks body, BodyRegion region, bool femaleFrame = false)
    {
        Body = body;
        this.region = region;
        this.femaleFrame = femaleFrame && body.IsFemale;
    }

    public BodyLandmarks Body { get; }

    public Vector3 P(Vector3 reference) => femaleFrame ? BodyLandmarks.ToScene(reference) : Body.Place(region, reference);

    public Vector3 P(float x, float y, float z) => P(new Vector3(x, y, z));

    /// <summary>A size in millimetres as scene units for this body.</summary>
    public float S(float mm) => femaleFrame ? BodyLandmarks.Millimetres(mm) : Body.Size(region, mm);

    /// <summary>The scene point of a landmark id; vertebral levels written in lower case ("t4") give the centre of that body.</summary>
    public Vector3 Landmark(string id) => LandmarkPoints.Resolve(Body, id);

    public Sdf Egg(Vector3 centre, float rx, float ry, float rz, Quaternion rotation = default) =>
        Sdf.Ellipsoid(P(centre), new Vector3(S(rx), S(ry), S(rz)), rotation);

    public Sdf Ball(Vector3 centre, float radiusMm) => Sdf.Sphere(P(centre), S(radiusMm));

    public Sdf Rod(Vector3 a, Vector3 b, float radiusA, float radiusB) => Sdf.RoundCone(P(a), P(b), S(radiusA), S(radiusB));

    /// <summary>A tube along a spline through the reference points; <paramref name="radiusMm"/> of t in [0, 1].</summary>
    public Sdf Pipe(Func<float, float> radiusMm, int segments, params Vector3[] path) =>
        Sdf.Tube(path.Select(P).ToArray(), t => S(radiusMm(t)), segments);

    /// <summary>
    /// A swept tube through reference points with width and thickness in mm (thickness defaults to the width), its
    /// width side to side where the path runs up or down; rings every <paramref name="spacingMm"/> along it.
    /// </summary>
    public MeshBuilder Tube(Vector3[] path, Func<float, float> widthMm, Func<float, float>? thicknessMm = null, int sides = 12, float spacingMm = 6f, Vector3? reference = null) =>
        new SweptTube(path.Select(P).ToArray(), t => S(widthMm(t)), thicknessMm is null ? null : t => S(thicknessMm(t)))
        {
            Sides = sides, RingSpacing = S(spacingMm), Reference = reference ?? Vector3.UnitX, MaxTurnDegrees = 12f,
        }.Build();

    /// <summary>The half of space on the far side of the plane through <paramref name="point"/> from <paramref name="outward"/> (both reference).</summary>
    public Sdf Keep(Vector3 point, Vector3 outward) => Sdf.HalfSpace(P(point), Direction(outward));

    /// <summary>A scene direction for a reference direction (z is reversed).</summary>
    public static Vector3 Direction(Vector3 reference) => Vector3.Normalize(new Vector3(reference.X, reference.Y, -reference.Z));

    /// <summary>The turn that takes an ellipsoid's own <paramref name="axis"/> onto a reference direction.</summary>
    public static Quaternion Turn(Vector3 axis, Vector3 reference) => Align(axis, Direction(reference));

    /// <summary>The shortest turn that takes <paramref name="axis"/> onto the scene direction <paramref name="to"/>.</summary>
    public static Quaternion Align(Vector3 axis, Vector3 to)
    {
        to = Vector3.Normalize(to);
        var cross = Vector3.Cross(axis, to);
        float dot = Vector3.Dot(axis, to);
        if (cross.LengthSquared() < 1e-12f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Frame.Perpendicular(axis, Vector3.UnitX), MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>Meshes a field with cells of <paramref name="voxelMm"/>, coarser if needed to stay within <paramref name="budget"/> triangles.</summary>
    public MeshBuilder Mesh(Sdf field, float voxelMm, int budget) => SdfMesher.MeshWithin(field, S(voxelMm), budget);

    /// <summary>A reference-frame point.</summary>
    public static Vector3 R(float x, float y, float z) => new(x, y, z);
}
