using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using static Tessaline.Content.Skeleton.BoneSketch;

namespace Tessaline.Content.Skeleton;

/// <summary>The shoulder girdle and the bones of the arm, forearm and hand, built for the right side and mirrored.</summary>
public sealed class UpperLimbGenerator : IContentGenerator
{
    public const string GROUP = "Upper limb bones";

    public const string HAND_GROUP = "Bones of the hand";

    /// <summary>Metacarpal base and head per ray (thumb first), and the phalanx lengths in mm.</summary>
    private static readonly (Vector3 Base, Vector3 Head, float[] Phalanges)[] rays =
    {
        (R(-0.272f, 0.812f, 0.100f), R(-0.288f, 0.770f, 0.115f), new[] { 31f, 22f }),
        (R(-0.258f, 0.808f, 0.092f), R(-0.270f, 0.745f, 0.097f), new[] { 40f, 23f, 18f }),
        (R(-0.248f, 0.808f, 0.090f), R(-0.255f, 0.750f, 0.094f), new[] { 45f, 28f, 19f }),
        (R(-0.238f, 0.808f, 0.089f), R(-0.240f, 0.752f, 0.093f), new[] { 42f, 26f, 19f }),
        (R(-0.229f, 0.810f, 0.088f), R(-0.226f, 0.760f, 0.090f), new[] { 33f, 18f, 16f }),
    };

    /// <summary>Each carpal's name, centre and full size (mm), proximal row then distal row, lateral to medial.</summary>
    private static readonly (string Name, Vector3 Centre, Vector3 Size)[] carpals =
    {
        ("Scaphoid", R(-0.262f, 0.838f, 0.092f), new(14, 12, 14)), ("Lunate", R(-0.246f, 0.840f, 0.090f), new(14, 13, 15)),
        ("Triquetrum", R(-0.232f, 0.836f, 0.086f), new(12, 12, 12)), ("Pisiform", R(-0.225f, 0.836f, 0.102f), new(9, 10, 8)),
        ("Trapezium", R(-0.268f, 0.819f, 0.098f), new(12, 12, 14)), ("Trapezoid", R(-0.258f, 0.818f, 0.092f), new(9, 12, 12)),
        ("Capitate", R(-0.247f, 0.818f, 0.089f), new(11, 15, 16)), ("Hamate", R(-0.2338f, 0.819f, 0.088f), new(11, 14, 15)),
    };

    public string Name => "upper-limb";

    public int Version => 5;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var girdle = new BoneSketch(body, BodyRegion.ShoulderGirdle);
        var arm = new BoneSketch(body, BodyRegion.Arm);
        var forearm = new BoneSketch(body, BodyRegion.Forearm);
        yield return Bone("Clavicle", () => Clavicle(girdle));
        yield return Bone("Scapula", () => SdfMesher.MeshWithin(Scapula(girdle, arm), 0.015f, 3_800));
        yield return Bone("Humerus", () => SdfMesher.MeshWithin(Humerus(arm), 0.02f, 3_000));
        yield return Bone("Radius", () => SdfMesher.MeshWithin(Radius(forearm), 0.015f, 1_700));
        yield return Bone("Ulna", () => SdfMesher.MeshWithin(Ulna(forearm, arm), 0.015f, 1_700));
        for (int i = 0; i < carpals.Length; i++)
        {
            int carpal = i;
            yield return Bone(carpals[i].Name, () => SdfMesher.MeshWithin(Carpal(forearm, carpal), 0.007f, 700), HAND_GROUP);
        }
        foreach (var recipe in Rays.Recipes(HAND_GROUP, "metacarpal", fingers, rays.Select(r => r.Phalanges.Length).ToArray(), ray => Metacarpal(forearm, ray), ray => Finger(forearm, ray)))
            yield return recipe;
    }

    private static readonly string[] fingers = { "thumb", "index finger", "middle finger", "ring finger", "little finger" };

    private static PartRecipe Bone(string name, Func<MeshBuilder> build, string group = GROUP) => new(name, StructureKind.Bone, group, Palette.Bone, true, build);

    private static MeshBuilder Clavicle(BoneSketch s)
    {
        // Runs outwards from beside the top corner of the sternum to a point near the acromion, so
        // moving either of those calls for moving the matching end here.
        var path = new[] { R(-0.027f, 1.437f, 0.136f), R(-0.070f, 1.444f, 0.140f), R(-0.130f, 1.447f, 0.112f), R(-0.166f, 1.446f, 0.093f) };
        // Round and knobbed at the sternal end, flat (wide front to back, thin top to bottom) at the acromial end.
        return new SweptTube(s.Points(path), s.Mm(Profiles.Keys((0f, 10f), (0.12f, 8f), (0.6f, 5.5f), (1f, 4f))), s.Mm(Profiles.Keys((0f, 11f), (0.12f, 8f), (0.6f, 6f), (1f, 10f))))
        {
            Sides = 12, RingSpacing = 0.08f,
        }.Build();
    }

    private static Sdf Scapula(BoneSketch s, BoneSketch arm)
    {
        // The blade lies a little behind the ribs (the landmarks are the bony angles; the plate between them is set back).
        var superior = R(-0.075f, 1.462f, 0.014f);
        // These named corners are shared by the slabs, borders and spine below, so moving one
        // moves the pieces that meet there together.
        var inferior = R(-0.088f, 1.305f, -0.002f);
        var neck = R(-0.138f, 1.405f, 0.082f);
        var lateral = R(-0.122f, 1.360f, 0.046f);
        // Three triangles fanned out from the superior corner, each sharing an edge with the next,
        // so the blade has no gap.
        var blade = Sdf.Blend(s.S(3), s.Slab(superior, inferior, lateral, 4.5f), s.Slab(superior, lateral, neck, 4.5f), s.Slab(superior, neck, R(-0.125f, 1.440f, 0.062f), 4.5f));
        // Thicker rods along the medial, lateral and upper edges give the thin plate its raised
        // rims.
        var borders = Sdf.Union(
            s.Shaft(Profiles.Constant(4f), superior, R(-0.065f, 1.422f, 0.004f), R(-0.075f, 1.360f, -0.002f), inferior),
            s.Shaft(Profiles.Linear(5f, 6f), inferior, R(-0.112f, 1.350f, 0.035f), R(-0.146f, 1.390f, 0.084f)),
            s.Shaft(Profiles.Constant(3f), superior, R(-0.110f, 1.452f, 0.048f), R(-0.135f, 1.440f, 0.086f)));
        // Begins at the point the medial border passes through, so the ridge grows out of that
        // edge, and runs outwards towards the acromion.
        var spine = s.Shaft(Profiles.Linear(4f, 7f), R(-0.065f, 1.422f, 0.004f), R(-0.120f, 1.436f, 0.016f), R(-0.168f, 1.446f, 0.060f));
        var acromion = s.Block(R(-0.183f, 1.447f, 0.080f), 15, 5, 17, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        var coracoid = s.Shaft(Profiles.Linear(6f, 4f), R(-0.132f, 1.428f, 0.092f), R(-0.138f, 1.432f, 0.115f), R(-0.145f, 1.414f, 0.135f));
        // The socket is added as solid bone and hollowed afterwards, once it has been blended with
        // the rest.
        var glenoid = s.Egg(R(-0.147f, 1.410f, 0.095f), 9, 19, 14);
        var bone = Sdf.Blend(s.S(5), blade, borders, spine, acromion, coracoid, glenoid);
        // The glenoid cup keeps 1.5 mm clear of the humeral head.
        return bone.SmoothSubtract(arm.Ball(R(-0.180f, 1.410f, 0.100f), 25.5f), s.S(2));
    }

    private static Sdf Humerus(BoneSketch s)
    {
        // Widest at the two ends, where it runs into the head and the flared lower end, and
        // slimmest at mid-length.
        var shaft = s.Shaft(Profiles.Keys((0f, 16f), (0.15f, 12f), (0.5f, 11f), (0.85f, 12f), (1f, 15f)),
            R(-0.190f, 1.392f, 0.100f), R(-0.197f, 1.360f, 0.100f), R(-0.200f, 1.260f, 0.095f), R(-0.198f, 1.160f, 0.090f), R(-0.196f, 1.128f, 0.088f));
        // The ball of radius 24 is the head that Scapula's cup is cut around, and the rod at y
        // 1.109 is the pulley that Ulna's notch wraps. Changing either means changing the cut in
        // the other method.
        return Sdf.Blend(s.S(8),
            s.Ball(R(-0.180f, 1.410f, 0.100f), 24),
            s.Egg(R(-0.203f, 1.402f, 0.104f), 12, 15, 13),
            s.Egg(R(-0.180f, 1.393f, 0.118f), 7, 9, 7),
            shaft,
            s.Egg(R(-0.207f, 1.270f, 0.098f), 5, 18, 6),
            s.Egg(R(-0.197f, 1.122f, 0.088f), 30, 11, 11),
            s.Rod(R(-0.181f, 1.109f, 0.090f), R(-0.203f, 1.109f, 0.090f), 11, 10),
            s.Ball(R(-0.217f, 1.111f, 0.093f), 10),
            s.Egg(R(-0.163f, 1.118f, 0.082f), 9, 9, 7),
            s.Egg(R(-0.228f, 1.117f, 0.086f), 5, 6, 6))
            .SmoothSubtract(s.Egg(R(-0.196f, 1.130f, 0.070f), 11, 12, 6), s.S(3));
    }

    private static Sdf Radius(BoneSketch s)
    {
        // Widens from 7 to 13 towards the wrist, the reverse of the ulna. It starts within the
        // disc that forms the head, so the blend joins the two.
        var shaft = s.Shaft(Profiles.Keys((0f, 7f), (0.15f, 7f), (0.5f, 7f), (0.85f, 10f), (1f, 13f)),
            R(-0.222f, 1.090f, 0.090f), R(-0.214f, 1.065f, 0.093f), R(-0.240f, 0.970f, 0.092f), R(-0.257f, 0.880f, 0.092f), R(-0.256f, 0.862f, 0.091f));
        return Sdf.Blend(s.S(5),
            Sdf.EllipticCylinder(s.P(R(-0.222f, 1.092f, 0.090f)), s.S(11), s.S(11), s.S(4.5f), s.S(2)),
            shaft,
            s.Egg(R(-0.210f, 1.068f, 0.096f), 5, 8, 5),
            s.Block(R(-0.256f, 0.858f, 0.091f), 15, 8, 10, 4),
            s.Rod(R(-0.264f, 0.856f, 0.093f), R(-0.272f, 0.843f, 0.095f), 5, 2.5f))
            .SmoothSubtract(s.Ball(R(-0.222f, 1.112f, 0.091f), 14), s.S(2));
    }

    private static Sdf Ulna(BoneSketch s, BoneSketch arm)
    {
        // Narrows from 10 at the elbow to 5.5 at the wrist, ending beside the small ball that
        // closes the lower end.
        var shaft = s.Shaft(Profiles.Keys((0f, 10f), (0.3f, 8f), (0.7f, 6f), (1f, 5.5f)),
            R(-0.195f, 1.105f, 0.074f), R(-0.205f, 1.040f, 0.078f), R(-0.212f, 0.980f, 0.082f), R(-0.218f, 0.872f, 0.078f));
        var ulna = Sdf.Blend(s.S(5),
            s.Block(R(-0.194f, 1.118f, 0.066f), 10, 13, 9, 5),
            s.Egg(R(-0.191f, 1.093f, 0.094f), 8, 6, 9),
            shaft,
            s.Ball(R(-0.218f, 0.864f, 0.078f), 7),
            s.Rod(R(-0.220f, 0.862f, 0.075f), R(-0.220f, 0.852f, 0.074f), 3, 1.5f));
        // The trochlear notch wraps the humeral trochlea with a joint space left.
        return ulna.SmoothSubtract(arm.Rod(R(-0.178f, 1.109f, 0.090f), R(-0.206f, 1.109f, 0.090f), 13, 13), s.S(2));
    }

    /// <summary>
    /// One carpal as its share of the whole carpus: the eight rounded blocks overlap into one mass, trimmed to the
    /// space between the radius and the bases of the metacarpals, which is split between the nearest centres with a
    /// joint space left, so neighbouring carpals meet at flat facets. The palmar face is hollowed into the carpal tunnel.
    /// </summary>
    private static Sdf Carpal(BoneSketch s, int index)
    {
        var blocks = carpals.Select(c => s.Block(c.Centre, c.Size.X * 0.68f, c.Size.Y * 0.9f, c.Size.Z * 0.58f, MathF.Min(c.Size.X, c.Size.Z) * 0.3f)).ToArray();
        var carpus = Sdf.Union(blocks)
            .SmoothIntersect(Sdf.HalfSpace(s.P(R(-0.247f, 0.846f, 0.09f)), Vector3.UnitY), s.S(3))
            .SmoothIntersect(Sdf.HalfSpace(s.P(R(-0.247f, 0.8115f, 0.09f)), -Vector3.UnitY), s.S(3))
            .SmoothSubtract(s.Rod(R(-0.247f, 0.850f, 0.106f), R(-0.247f, 0.805f, 0.106f), 7, 7), s.S(2));
        var centres = carpals.Select(c => s.P(c.Centre)).ToArray();
        return carpus.NearestPart(centres, Enumerable.Range(0, centres.Length).ToArray(), index, s.S(0.8f));
    }

    private static MeshBuilder Metacarpal(BoneSketch s, int ray)
    {
        var (start, head, _) = rays[ray];
        var direction = Vector3.Normalize(head - start);
        // The head's round end reaches a few millimetres past the tabulated head centre.
        return s.LongBone(start + direction * 0.002f, head + direction * 0.005f, Profiles.Flared(ray == 0 ? 4.5f : 3.6f, 0.8f), -1.5f);
    }

    private static IReadOnlyList<MeshBuilder> Finger(BoneSketch s, int ray)
    {
        var middleDirection = Vector3.Normalize(rays[2].Head - rays[2].Base);
        var (start, head, lengths) = rays[ray];
        var direction = Vector3.Normalize(head - start);
        // The fingers converge a little towards the middle finger; the thumb goes its own way.
        bool thumb = ray == 0;
        if (!thumb) direction = Vector3.Normalize(Vector3.Lerp(direction, middleDirection, 0.35f));
        return s.Digit(head + direction * 0.005f, direction, lengths, k =>
        {
            float radius = (lengths.Length - k) switch { 1 => 3.2f, 2 => 3.8f, _ => 4.4f } + (thumb ? 1f : 0f);
            return k == lengths.Length - 1 ? Profiles.Linear(radius, radius * 0.75f) : Profiles.Flared(radius * 0.75f, 0.6f);
        }, -0.8f);
    }
}
