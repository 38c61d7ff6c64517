/*
 * Describes the right hip bone and the bones of the thigh, leg and foot as recipes that build
 * their meshes on demand. Recipes makes one BoneSketch per body region; each builder draws in male
 * reference coordinates, and the sketch converts them to the body's scene. The larger bones are
 * blended distance fields meshed by SdfMesher, while the foot tables feed Tarsal, Metatarsal and
 * Toe. Neighbouring bones are separate shapes whose joint gaps follow from their coordinates and
 * radii, so moving one means checking those it meets.
 */
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using static Tessaline.Content.Skeleton.BoneSketch;

namespace Tessaline.Content.Skeleton;

/// <summary>The hip bone and the bones of the thigh, leg and foot, built for the right side and mirrored.</summary>
public sealed class LowerLimbGenerator : IContentGenerator
{
    public const string GROUP = "Lower limb bones";

    public const string FOOT_GROUP = "Bones of the foot";

    public const string PELVIS_GROUP = "Pelvis";

    /// <summary>Metatarsal base and head per ray (great toe first), and the toe phalanx lengths in mm.</summary>
    private static readonly (Vector3 Base, Vector3 Head, float[] Phalanges)[] rays =
    {
        (R(-0.034f, 0.036f, 0.137f), R(-0.030f, 0.022f, 0.196f), new[] { 30f, 24f }),
        (R(-0.049f, 0.042f, 0.133f), R(-0.048f, 0.018f, 0.207f), new[] { 28f, 11f, 10f }),
        (R(-0.062f, 0.038f, 0.131f), R(-0.064f, 0.016f, 0.199f), new[] { 25f, 10f, 9f }),
        (R(-0.076f, 0.032f, 0.118f), R(-0.083f, 0.015f, 0.185f), new[] { 22f, 9f, 9f }),
        (R(-0.092f, 0.024f, 0.108f), R(-0.105f, 0.016f, 0.168f), new[] { 20f, 8f, 8f }),
    };

    /// <summary>The tarsals in front of the talus and calcaneus: name, centre and full size (mm).</summary>
    private static readonly (string Name, Vector3 Centre, Vector3 Size)[] tarsals =
    {
        ("Navicular", R(-0.040f, 0.048f, 0.109f), new(32, 20, 11)), ("Cuboid", R(-0.083f, 0.030f, 0.098f), new(24, 22, 24)),
        ("Medial cuneiform", R(-0.035f, 0.038f, 0.126f), new(16, 28, 18)), ("Intermediate cuneiform", R(-0.050f, 0.046f, 0.123f), new(12, 20, 16)),
        ("Lateral cuneiform", R(-0.064f, 0.042f, 0.121f), new(14, 20, 18)),
    };

    public string Name => "lower-limb";

    public int Version => 5;

    /// <summary>
    /// An iterator whose recipes hold closures: a bone's shape is worked out when its build
    /// function runs, not when the recipe is listed.
    /// </summary>
    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        // The region picks the carry-over rule, so bones that must keep their fit share a sketch:
        // the patella and the foot use the leg's.
        var pelvis = new BoneSketch(body, BodyRegion.Pelvis);
        var thigh = new BoneSketch(body, BodyRegion.Thigh);
        var leg = new BoneSketch(body, BodyRegion.Leg);
        // The socket has to follow the femoral head, hence both sketches. The mesh step (0.02) is
        // in scene units, unlike the millimetre sizes inside the builders.
        yield return new PartRecipe("Hip bone", StructureKind.Bone, PELVIS_GROUP, Palette.Bone, true, () => SdfMesher.MeshWithin(HipBone(pelvis, thigh), 0.02f, 5_000));
        yield return Bone("Femur", () => SdfMesher.MeshWithin(Femur(thigh), 0.02f, 3_800));
        yield return Bone("Patella", () => SdfMesher.MeshWithin(Patella(leg), 0.012f, 800));
        yield return Bone("Tibia", () => SdfMesher.MeshWithin(Tibia(leg), 0.02f, 3_000));
        yield return Bone("Fibula", () => SdfMesher.MeshWithin(Fibula(leg), 0.015f, 1_500));
        yield return Bone("Talus", () => SdfMesher.MeshWithin(Talus(leg), 0.01f, 900), FOOT_GROUP);
        yield return Bone("Calcaneus", () => SdfMesher.MeshWithin(Calcaneus(leg), 0.012f, 1_200), FOOT_GROUP);
        // The loop variables are new on each pass, so every delayed build sees its own tarsal.
        foreach (var (name, centre, size) in tarsals) yield return Bone(name, () => Tarsal(leg, centre, size), FOOT_GROUP);
        // The length arrays give two phalanges for the great toe and three for each other toe: 5
        // metatarsals, then 14 phalanges. Each phalanx recipe runs Toe for the whole toe and keeps
        // one bone.
        foreach (var recipe in Rays.Recipes(FOOT_GROUP, "metatarsal", toes, rays.Select(r => r.Phalanges.Length).ToArray(), ray => Metatarsal(leg, ray), ray => Toe(leg, ray)))
            yield return recipe;
    }

    /// <summary>
    /// Matched by index to the ray table; Rays.Recipes loops over this list, so both need the same
    /// length and order.
    /// </summary>
    private static readonly string[] toes = { "great toe", "second toe", "third toe", "fourth toe", "little toe" };

    /// <summary>
    /// The name must equal a catalogue entry exactly, or SkeletonSource throws when it assembles
    /// the body. The true marks a left and right pair.
    /// </summary>
    private static PartRecipe Bone(string name, Func<MeshBuilder> build, string group = GROUP) => new(name, StructureKind.Bone, group, Palette.Bone, true, build);

    private static Sdf HipBone(BoneSketch s, BoneSketch thigh)
    {
        var crest = new[] { R(-0.120f, 1.000f, 0.174f), R(-0.140f, 1.040f, 0.140f), R(-0.125f, 1.065f, 0.095f), R(-0.090f, 1.050f, 0.045f), R(-0.045f, 0.992f, 0.022f) };
        // The control points are placed before the spline is made, so its samples are already
        // scene points and go straight to Sdf; the sketch's Slab or Shaft would place them twice.
        var crestLine = new CatmullRomSpline(crest.Select(s.P).ToArray());
        var hub = s.P(R(-0.085f, 0.965f, 0.105f));
        var blade = new List<Sdf>();
        var samples = crestLine.Sample(17);
        // A fan of thin triangles from the hub to each pair of neighbouring crest samples; the
        // three slabs after it extend the fan below both ends of the crest.
        for (int i = 0; i + 1 < samples.Length; i++) blade.Add(Sdf.Plate(hub, samples[i], samples[i + 1], s.S(5f)));
        blade.Add(s.Slab(R(-0.085f, 0.965f, 0.105f), R(-0.108f, 0.965f, 0.168f), R(-0.120f, 1.000f, 0.174f), 5f));
        blade.Add(s.Slab(R(-0.085f, 0.965f, 0.105f), R(-0.045f, 0.992f, 0.022f), R(-0.050f, 0.960f, 0.040f), 5f));
        blade.Add(s.Slab(R(-0.085f, 0.965f, 0.105f), R(-0.050f, 0.960f, 0.040f), R(-0.062f, 0.925f, 0.075f), 5f));
        // One radius per sample: the two 13s must change together.
        var rim = Sdf.Tube(crestLine.Sample(13), Enumerable.Repeat(s.S(6f), 13).ToArray());

        // The same reference point as the femoral head in Femur, placed by the thigh's rule so
        // that ball and socket stay concentric in both bodies.
        var acetabulumCentre = thigh.P(R(-0.088f, 0.925f, 0.120f));
        // The socket opens laterally, downwards (45°) and forwards (15°).
        var opening = Direction(Vector3.Normalize(new Vector3(-0.68f, -0.68f, 0.27f)));
        // The outer sphere sits 6 mm deeper than the hollow, leaving the floor 6 + 35 - 26.5 =
        // 14.5 mm thick where the scales agree. The hollow uses the thigh's scale, so it clears
        // the 24 mm head by 2.5 mm.
        var cup = Sdf.Sphere(acetabulumCentre - opening * s.S(6), s.S(35))
            .SmoothSubtract(Sdf.Sphere(acetabulumCentre, thigh.S(26.5f)), s.S(1))
            .SmoothIntersect(Sdf.HalfSpace(acetabulumCentre + opening * s.S(2), opening), s.S(2));

        // The lower shaft ends inside the ischium's large ellipsoid, which closes the ring of bone
        // below the socket.
        var pubis = Sdf.Blend(s.S(4),
            s.Shaft(Profiles.Linear(10f, 8f), R(-0.078f, 0.932f, 0.145f), R(-0.045f, 0.918f, 0.165f), R(-0.008f, 0.905f, 0.167f)),
            s.Egg(R(-0.016f, 0.893f, 0.164f), 9, 20, 9),
            s.Shaft(Profiles.Linear(7f, 8f), R(-0.012f, 0.878f, 0.160f), R(-0.035f, 0.862f, 0.128f), R(-0.055f, 0.858f, 0.095f)));
        var ischium = Sdf.Blend(s.S(5),
            s.Shaft(Profiles.Linear(14f, 11f), R(-0.080f, 0.905f, 0.098f), R(-0.065f, 0.882f, 0.088f), R(-0.058f, 0.866f, 0.088f)),
            s.Egg(R(-0.060f, 0.862f, 0.088f), 13, 20, 15),
            s.Rod(R(-0.062f, 0.895f, 0.078f), R(-0.048f, 0.885f, 0.070f), 6, 2.5f));
        return Sdf.Blend(s.S(8), Sdf.Blend(s.S(4), blade.ToArray()), rim, cup, pubis, ischium);
    }

    private static Sdf Femur(BoneSketch s)
    {
        var shaft = s.Shaft(Profiles.Keys((0f, 17f), (0.12f, 14f), (0.5f, 13.5f), (0.85f, 16f), (1f, 22f)),
            R(-0.135f, 0.895f, 0.112f), R(-0.132f, 0.850f, 0.112f), R(-0.110f, 0.700f, 0.118f), R(-0.090f, 0.560f, 0.098f), R(-0.082f, 0.515f, 0.090f));
        // Both grooves are cut after the blend, so they pass through shaft and condyles alike. The
        // front one reaches back to about z 0.118 at trochlea height, some 4 mm into a surface at
        // 0.122.
        return Sdf.Blend(s.S(8),
            s.Ball(R(-0.088f, 0.925f, 0.120f), 24),
            s.Rod(R(-0.095f, 0.921f, 0.119f), R(-0.132f, 0.893f, 0.112f), 14, 16),
            s.Egg(R(-0.146f, 0.912f, 0.104f), 15, 23, 17),
            s.Rod(R(-0.125f, 0.866f, 0.108f), R(-0.114f, 0.858f, 0.100f), 8, 5),
            shaft,
            s.Egg(R(-0.105f, 0.493f, 0.086f), 13, 15, 30),
            s.Egg(R(-0.057f, 0.493f, 0.086f), 13, 15, 30),
            // The trochlea: the articular front of the lower end, reaching up the shaft for the patella to glide on.
            s.Egg(R(-0.081f, 0.510f, 0.108f), 28, 24, 14),
            s.Egg(R(-0.117f, 0.504f, 0.092f), 5, 8, 8),
            s.Egg(R(-0.045f, 0.509f, 0.092f), 6, 9, 8))
            .SmoothSubtract(s.Egg(R(-0.081f, 0.485f, 0.062f), 9, 16, 22), s.S(3))
            .SmoothSubtract(s.Rod(R(-0.083f, 0.540f, 0.131f), R(-0.081f, 0.490f, 0.128f), 11, 11), s.S(3));
    }

    /// <summary>The patella in the trochlear groove, its lower pole a centimetre above the joint line.</summary>
    private static Sdf Patella(BoneSketch s) =>
        Sdf.Blend(s.S(4),
            s.Slab(R(-0.102f, 0.535f, 0.128f), R(-0.066f, 0.535f, 0.128f), R(-0.085f, 0.500f, 0.128f), 6),
            s.Egg(R(-0.085f, 0.521f, 0.129f), 18, 17, 9));

    private static Sdf Tibia(BoneSketch s)
    {
        var shaft = s.Shaft(Profiles.Keys((0f, 20f), (0.12f, 14f), (0.65f, 10f), (0.92f, 13f), (1f, 17f)),
            R(-0.080f, 0.452f, 0.098f), R(-0.078f, 0.400f, 0.102f), R(-0.074f, 0.280f, 0.090f), R(-0.068f, 0.140f, 0.068f), R(-0.065f, 0.100f, 0.062f));
        // The final cut hollows the underside up to y 0.085 (0.076 + 9 mm), above the top of the
        // talus block near 0.081.
        return Sdf.Blend(s.S(10),
            Sdf.EllipticCylinder(s.P(R(-0.080f, 0.463f, 0.096f)), s.S(37), s.S(24), s.S(9), s.S(7)),
            s.Egg(R(-0.100f, 0.462f, 0.094f), 19, 9, 23),
            s.Egg(R(-0.060f, 0.462f, 0.096f), 20, 9, 25),
            s.Egg(R(-0.083f, 0.428f, 0.121f), 9, 14, 7),
            shaft,
            s.Egg(R(-0.063f, 0.101f, 0.062f), 21, 13, 19),
            s.Rod(R(-0.040f, 0.100f, 0.064f), R(-0.034f, 0.082f, 0.066f), 9, 6))
            .SmoothSubtract(s.Egg(R(-0.065f, 0.076f, 0.060f), 19, 9, 18), s.S(2));
    }

    private static Sdf Fibula(BoneSketch s) =>
        Sdf.Blend(s.S(5),
            s.Egg(R(-0.121f, 0.444f, 0.076f), 12, 10, 10),
            s.Shaft(Profiles.Keys((0f, 7f), (0.5f, 6f), (1f, 8f)), R(-0.119f, 0.435f, 0.075f), R(-0.108f, 0.250f, 0.068f), R(-0.101f, 0.085f, 0.052f)),
            s.Egg(R(-0.100f, 0.064f, 0.050f), 8, 16, 11));

    /// <summary>The talus, about 55 mm from the back of its body to its head, which meets the navicular.</summary>
    private static Sdf Talus(BoneSketch s) =>
        Sdf.Blend(s.S(6),
            s.Block(R(-0.065f, 0.068f, 0.062f), 18, 13, 14, 8),
            s.Rod(R(-0.062f, 0.066f, 0.072f), R(-0.053f, 0.059f, 0.084f), 10, 10),
            s.Ball(R(-0.052f, 0.058f, 0.088f), 10))
            .SmoothSubtract(s.Rod(R(-0.065f, 0.090f, 0.040f), R(-0.065f, 0.090f, 0.080f), 9, 9), s.S(3));

    /// <summary>
    /// The upper facet tops out at y 0.053 (0.046 + 7 mm) before blending, just under the talus
    /// block's underside at 0.055.
    /// </summary>
    private static Sdf Calcaneus(BoneSketch s) =>
        Sdf.Blend(s.S(8),
            s.Egg(R(-0.062f, 0.033f, 0.046f), 19, 19, 37),
            s.Egg(R(-0.060f, 0.030f, 0.014f), 15, 18, 11),
            s.Egg(R(-0.063f, 0.046f, 0.048f), 13, 7, 15),
            s.Egg(R(-0.045f, 0.045f, 0.058f), 9, 4, 9));

    private static MeshBuilder Tarsal(BoneSketch s, Vector3 centre, Vector3 size)
    {
        // Five per cent is trimmed from the full size to keep neighbours apart: the navicular's 32
        // mm becomes a half-width of 15.2 mm.
        var half = size * 0.5f * 0.95f;
        // Rounding follows the thinnest half-size, so it cannot exceed any side: 5.225 * 0.7 is
        // about 3.7 mm for the navicular.
        return Solids.RoundedBox(s.P(centre), new Vector3(s.S(half.X), s.S(half.Y), s.S(half.Z)), s.S(MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.7f), 2);
    }

    private static MeshBuilder Metatarsal(BoneSketch s, int ray)
    {
        var (start, head, _) = rays[ray];
        var direction = Vector3.Normalize(head - start);
        // LongBone stops its rounded ends at the given points, so the shaft runs from 2 mm past
        // the base to 8 mm (great toe) or 5 mm past the head point.
        return s.LongBone(start + direction * 0.002f, head + direction * (ray == 0 ? 0.008f : 0.005f), Profiles.Flared(ray == 0 ? 5.5f : 3.4f, 0.7f), 1f);
    }

    private static IReadOnlyList<MeshBuilder> Toe(BoneSketch s, int ray)
    {
        var (start, head, lengths) = rays[ray];
        // Both directions stay in the reference frame, because Digit places the points itself;
        // BoneSketch.Direction would reverse z a second time.
        var metatarsal = Vector3.Normalize(head - start);
        // Toes run forward and nearly level from the metatarsal heads.
        var direction = Vector3.Normalize(new Vector3(ray == 0 ? -0.07f : -0.03f * ray, -0.04f, 1f));
        float baseRadius = ray == 0 ? 7f : 4.2f;
        // Starts 1.5 mm beyond the metatarsal's end, and Digit adds 1.2 mm before each bone. Radii
        // shrink by 12% of the base per phalanx: 5.25 mm, then 4.62 mm for the great toe.
        return s.Digit(head + metatarsal * (ray == 0 ? 0.0095f : 0.0065f), direction, lengths,
            k => Profiles.Flared(baseRadius * (1f - 0.12f * k) * 0.75f, 0.45f), 0.5f);
    }
}
