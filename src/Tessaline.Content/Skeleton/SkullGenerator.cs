using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using static Tessaline.Content.Skeleton.BoneSketch;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// The bones of the skull, the hyoid and the two rows of teeth. The skull is shaped as one hollow field (the orbits,
/// the nasal aperture and cavity, the ear canals and the foramen magnum carved out; its cavity holds the cerebrum
/// under the vault, the cerebellum in the posterior cranial fossa and the brainstem down to the foramen magnum), then
/// split into its bones: each point belongs to the bone of the nearest seed, and where the bones meet a groove
/// runs along the surface, so the sutures show. The vomer and the inferior nasal conchae stand free in the nasal cavity; the
/// mandible is built on its own.
/// </summary>
public sealed class SkullGenerator : IContentGenerator
{
    public const string GROUP = "Skull";

    public const string CRANIAL_GROUP = "Cranial bones";

    public const string FACIAL_GROUP = "Facial bones";

    /// <summary>The bones the skull's field is split into, each with its group and whether it is a left and right pair.</summary>
    private static readonly (string Name, string Group, bool Paired)[] bones =
    {
        ("Frontal bone", CRANIAL_GROUP, false), ("Parietal bone", CRANIAL_GROUP, true), ("Temporal bone", CRANIAL_GROUP, true),
        ("Occipital bone", CRANIAL_GROUP, false), ("Sphenoid bone", CRANIAL_GROUP, false), ("Ethmoid bone", CRANIAL_GROUP, false),
        ("Nasal bone", FACIAL_GROUP, true), ("Lacrimal bone", FACIAL_GROUP, true), ("Zygomatic bone", FACIAL_GROUP, true),
        ("Maxilla", FACIAL_GROUP, true), ("Palatine bone", FACIAL_GROUP, true),
    };

    /// <summary>
    /// Seeds on the right side and the midline (reference points), by index into <see cref="bones"/>: where two bones'
    /// seeds are equally near runs their suture (coronal, sagittal, lambdoid, squamous and the sutures of the face).
    /// </summary>
    private static readonly (int Bone, Vector3 Seed)[] seeds =
    {
        // Frontal: the forehead, the brow ridges over the orbits, the zygomatic process and the orbital roofs.
        (0, R(0, 1.720f, 0.185f)), (0, R(-0.035f, 1.705f, 0.185f)), (0, R(-0.052f, 1.690f, 0.165f)), (0, R(0, 1.662f, 0.214f)),
        (0, R(-0.030f, 1.662f, 0.207f)), (0, R(-0.050f, 1.652f, 0.192f)), (0, R(-0.028f, 1.658f, 0.170f)), (0, R(0, 1.690f, 0.205f)),
        // Parietal: the sides and top of the vault between the coronal and lambdoid sutures.
        (1, R(-0.030f, 1.742f, 0.105f)), (1, R(-0.060f, 1.718f, 0.110f)), (1, R(-0.072f, 1.690f, 0.090f)), (1, R(-0.030f, 1.737f, 0.055f)),
        (1, R(-0.060f, 1.705f, 0.050f)), (1, R(-0.045f, 1.730f, 0.135f)), (1, R(-0.070f, 1.690f, 0.130f)),
        // Temporal: the squama over the ear, the zygomatic process, the mastoid, the ear canal and the petrous part.
        (2, R(-0.074f, 1.650f, 0.118f)), (2, R(-0.072f, 1.648f, 0.095f)), (2, R(-0.064f, 1.617f, 0.138f)), (2, R(-0.058f, 1.600f, 0.106f)),
        (2, R(-0.064f, 1.620f, 0.118f)), (2, R(-0.036f, 1.616f, 0.098f)), (2, R(-0.050f, 1.612f, 0.120f)), (2, R(-0.066f, 1.632f, 0.080f)),
        // Occipital: the back of the vault below lambda, round the foramen magnum to the basilar part in front of it.
        (3, R(0, 1.700f, 0.020f)), (3, R(0, 1.655f, 0.022f)), (3, R(-0.040f, 1.665f, 0.030f)), (3, R(-0.050f, 1.628f, 0.055f)),
        (3, R(-0.025f, 1.602f, 0.070f)), (3, R(0, 1.598f, 0.080f)), (3, R(-0.020f, 1.600f, 0.108f)), (3, R(0, 1.612f, 0.122f)),
        // Sphenoid: the greater wing at the pterion, the body under the sella and the pterygoid plates below it.
        (4, R(-0.064f, 1.648f, 0.152f)), (4, R(-0.055f, 1.630f, 0.150f)), (4, R(0, 1.628f, 0.140f)), (4, R(-0.020f, 1.628f, 0.145f)),
        (4, R(-0.020f, 1.592f, 0.138f)), (4, R(-0.042f, 1.612f, 0.140f)),
        // Ethmoid: between the orbits, roofing the nasal cavity, its orbital plates in their medial walls.
        (5, R(0, 1.632f, 0.178f)), (5, R(-0.014f, 1.634f, 0.180f)), (5, R(-0.012f, 1.628f, 0.165f)),
        // Nasal: the bridge of the nose below the nasion.
        (6, R(-0.004f, 1.634f, 0.207f)), (6, R(-0.006f, 1.625f, 0.210f)),
        // Lacrimal: the front of the orbit's medial wall.
        (7, R(-0.016f, 1.628f, 0.197f)),
        // Zygomatic: the cheek, the lateral rim of the orbit and the front half of the arch.
        (8, R(-0.050f, 1.614f, 0.190f)), (8, R(-0.050f, 1.635f, 0.192f)), (8, R(-0.064f, 1.614f, 0.160f)), (8, R(-0.045f, 1.620f, 0.180f)),
        // Maxilla: round the nasal aperture, under the orbit, the frontal process and the alveolar arch and palate.
        (9, R(-0.022f, 1.595f, 0.207f)), (9, R(-0.038f, 1.600f, 0.190f)), (9, R(-0.019f, 1.624f, 0.204f)), (9, R(-0.032f, 1.617f, 0.188f)),
        (9, R(-0.015f, 1.574f, 0.190f)), (9, R(-0.030f, 1.572f, 0.165f)), (9, R(-0.040f, 1.595f, 0.165f)), (9, R(0, 1.580f, 0.205f)),
        // Palatine: the back of the hard palate.
        (10, R(-0.008f, 1.574f, 0.146f)), (10, R(-0.018f, 1.578f, 0.142f)),
    };

    public string Name => "skull";

    public int Version => 6;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var head = new BoneSketch(body, BodyRegion.Head);
        var skull = new Lazy<Sdf>(() => Skull(head));
        var (points, labels) = Seeds(head);
        for (int i = 0; i < bones.Length; i++)
        {
            var (name, group, paired) = bones[i];
            int label = 2 * i;
            // Pieces of the vault and the maxillae are large; the small bones of the orbit and nose need few triangles.
            int budget = i switch { 0 => 7_000, 1 or 3 => 5_500, 2 or 4 or 9 => 4_500, 5 or 8 => 1_500, _ => 700 };
            yield return new PartRecipe(name, StructureKind.Bone, group, Palette.Bone, paired,
                () => SdfMesher.MeshWithin(skull.Value.NearestPart(points, labels, label, head.S(1f), interlocked: true).Tightened(head.S(6f)), 0.016f, budget));
        }
        yield return new PartRecipe("Vomer", StructureKind.Bone, FACIAL_GROUP, Palette.Bone, false, () => Decimator.Decimate(SdfMesher.Mesh(Vomer(head), 0.005f), 800));
        yield return new PartRecipe("Inferior nasal concha", StructureKind.Bone, FACIAL_GROUP, Palette.Bone, true, () => SdfMesher.MeshWithin(Concha(head), 0.006f, 600));
        yield return new PartRecipe("Mandible", StructureKind.Bone, FACIAL_GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(Mandible(head), 0.012f, 5_000));
        yield return new PartRecipe("Hyoid bone", StructureKind.Bone, GROUP, Palette.Bone, false, () => Hyoid(new BoneSketch(body, BodyRegion.Trunk)));
        yield return new PartRecipe("Upper teeth", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(ToothRow(head, upperArch, 1.568f, 1.557f), 0.006f, 1_800));
        yield return new PartRecipe("Lower teeth", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(ToothRow(head, lowerArch, 1.5512f, 1.557f), 0.006f, 1_800));
    }

    /// <summary>The seeds placed in the body, each right-side seed also mirrored: a paired bone's left twin takes the next label.</summary>
    private static (Vector3[] Points, int[] Labels) Seeds(BoneSketch s)
    {
        var points = new List<Vector3>();
        var labels = new List<int>();
        foreach (var (bone, seed) in seeds)
        {
            points.Add(s.P(seed));
            labels.Add(2 * bone);
            if (seed.X == 0f) continue;
            points.Add(s.P(seed with { X = -seed.X }));
            labels.Add(2 * bone + (bones[bone].Paired ? 1 : 0));
        }
        return (points.ToArray(), labels.ToArray());
    }

    /// <summary>The right half of the upper alveolar arch (reference points), back to front.</summary>
    private static readonly Vector3[] upperArch = { R(-0.028f, 1.569f, 0.160f), R(-0.024f, 1.568f, 0.188f), R(0, 1.568f, 0.207f) };

    /// <summary>The right half of the lower alveolar arch (reference points), back to front.</summary>
    private static readonly Vector3[] lowerArch = { R(-0.036f, 1.551f, 0.160f), R(-0.022f, 1.551f, 0.186f), R(0, 1.551f, 0.201f) };

    private static Sdf Skull(BoneSketch s)
    {
        var vault = s.Egg(R(0, 1.680f, 0.118f), 73, 66, 95);
        var half = Sdf.Blend(s.S(6),
            s.Egg(R(-0.030f, 1.640f, 0.188f), 30, 24, 24),
            s.Egg(R(-0.052f, 1.618f, 0.178f), 12, 14, 13),
            ZygomaticArch(s),
            // The mastoid process behind the ear, and the tympanic part round the ear canal in front of it.
            s.Rod(R(-0.058f, 1.612f, 0.104f), R(-0.052f, 1.591f, 0.108f), 11, 4),
            s.Egg(R(-0.058f, 1.619f, 0.118f), 11, 9, 11),
            s.Egg(R(-0.025f, 1.626f, 0.110f), 20, 9, 26),
            // The maxilla: its body round the sinus under the orbit, the frontal process up the side of the nose, the
            // alveolar arch carrying the teeth and the hard palate between the arches.
            s.Egg(R(-0.027f, 1.603f, 0.187f), 19, 21, 21),
            s.Rod(R(-0.016f, 1.596f, 0.205f), R(-0.012f, 1.640f, 0.202f), 5, 4),
            s.Egg(R(-0.011f, 1.582f, 0.203f), 12, 11, 9),
            s.Slab(R(-0.030f, 1.574f, 0.138f), R(0, 1.574f, 0.138f), R(0, 1.574f, 0.205f), 4),
            s.Slab(R(-0.030f, 1.574f, 0.138f), R(0, 1.574f, 0.205f), R(-0.026f, 1.574f, 0.195f), 4),
            s.Shaft(Profiles.Constant(8f), upperArch));
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        // Below and behind the vault, the occipital bone cups the posterior cranial fossa and the base runs forward
        // round the foramen magnum to the clivus.
        var occiput = s.Egg(R(0, 1.621f, 0.056f), 68, 42, 48);
        var skullBase = s.Egg(R(0, 1.612f, 0.092f), 42, 26, 42);
        // A wide blend, so the vault runs smoothly into the occiput with no crease to thin the wall over the cavity.
        var braincase = Sdf.Blend(s.S(25), vault, occiput, skullBase);
        var skull = Sdf.Blend(s.S(10), braincase, half, half.Transformed(mirror), s.Rod(R(-0.032f, 1.656f, 0.208f), R(0.032f, 1.656f, 0.208f), 6, 6), s.Egg(R(0, 1.640f, 0.040f), 10, 6, 5));
        foreach (float side in new[] { -1f, 1f })
        {
            skull = skull
                .SmoothSubtract(s.Egg(R(side * 0.033f, 1.637f, 0.214f), 19, 17, 22), s.S(3))
                // The orbit narrows to its apex; only the optic canal, 3 mm across, opens into the cranial cavity.
                .SmoothSubtract(s.Rod(R(side * 0.031f, 1.636f, 0.200f), R(side * 0.024f, 1.635f, 0.187f), 16, 7), s.S(3))
                .SmoothSubtract(s.Rod(R(side * 0.024f, 1.635f, 0.187f), R(side * 0.012f, 1.636f, 0.150f), 1.5f, 1.5f), s.S(1))
                .SmoothSubtract(s.Egg(R(side * 0.068f, 1.640f, 0.150f), 8, 20, 22), s.S(6));
        }
        skull = skull
            .SmoothSubtract(s.Egg(R(0, 1.602f, 0.216f), 11, 17, 22), s.S(3))
            // The nasal cavity behind the aperture, over the hard palate, holding the septum and the conchae; its roof
            // stays clear of the anterior cranial fossa above.
            .SmoothSubtract(s.Block(R(0, 1.601f, 0.183f), 11, 19, 32, 6), s.S(2))
            // The external acoustic meatus, 4 mm wide, running in from the porion.
            .SmoothSubtract(s.Rod(R(-0.075f, 1.620f, 0.120f), R(-0.050f, 1.620f, 0.118f), 4, 3.5f), s.S(1))
            .SmoothSubtract(s.Rod(R(0.075f, 1.620f, 0.120f), R(0.050f, 1.620f, 0.118f), 4, 3.5f), s.S(1))
            .SmoothSubtract(CranialCavity(s), s.S(2))
            .SmoothSubtract(Sdf.Capsule(s.P(R(0, 1.560f, 0.102f)), s.P(R(0, 1.615f, 0.103f)), s.S(16)), s.S(3));
        return skull;
    }

    /// <summary>The zygomatic arch: a flat bar, tall and thin, bowing out to the zygion between the cheek and the root in front of the ear.</summary>
    private static Sdf ZygomaticArch(BoneSketch s)
    {
        var line = new CatmullRomSpline(new[] { R(-0.054f, 1.616f, 0.186f), R(-0.064f, 1.615f, 0.170f), R(-0.068f, 1.615f, 0.155f), R(-0.066f, 1.617f, 0.138f), R(-0.060f, 1.620f, 0.125f) });
        return Sdf.Blend(s.S(3), line.Sample(7).Select(p => s.Egg(p, 3.5f, 5.5f, 7)).ToArray());
    }

    /// <summary>The vomer (meshed fine and then thinned: a coarse grid would miss the plate): a thin plate in the midline forming the back and lower part of the nasal septum.</summary>
    private static Sdf Vomer(BoneSketch s) =>
        Sdf.Union(s.Slab(R(0, 1.586f, 0.147f), R(0, 1.586f, 0.200f), R(0, 1.616f, 0.150f), 1.3f), s.Slab(R(0, 1.586f, 0.200f), R(0, 1.616f, 0.150f), R(0, 1.612f, 0.175f), 1.3f));

    /// <summary>The inferior nasal concha: a curled scroll of bone along the lateral wall of the nasal cavity.</summary>
    private static Sdf Concha(BoneSketch s) =>
        Sdf.Blend(s.S(2), s.Egg(R(-0.0068f, 1.594f, 0.180f), 2.6f, 5, 19), s.Egg(R(-0.0072f, 1.592f, 0.160f), 2.4f, 4, 12));

    /// <summary>
    /// The cavity: the cerebrum's egg under the vault (the hemispheres are shaped within it), the posterior cranial
    /// fossa round the cerebellum, and the channel of the brainstem from the midbrain down to the foramen magnum.
    /// </summary>
    private static Sdf CranialCavity(BoneSketch s) =>
        Sdf.Blend(s.S(4),
            s.Egg(R(0, 1.680f, 0.118f), 64, 57, 86),
            s.Egg(R(0, 1.622f, 0.064f), 59, 32, 47),
            s.Rod(R(0, 1.662f, 0.120f), R(0, 1.600f, 0.103f), 23, 13));

    /// <summary>Both halves of a row of teeth along the right half-arch <paramref name="arch"/>.</summary>
    private static Sdf ToothRow(BoneSketch s, Vector3[] arch, float rootY, float crownY)
    {
        var half = Teeth(s, arch, rootY, crownY);
        return Sdf.Union(half, half.Transformed(Matrix4x4.CreateScale(-1, 1, 1)));
    }

    /// <summary>Eight teeth along one half-arch (reference points), from <paramref name="rootY"/> to <paramref name="crownY"/>: incisors slim, molars broad.</summary>
    private static Sdf Teeth(BoneSketch s, Vector3[] arch, float rootY, float crownY)
    {
        var line = new CatmullRomSpline(arch);
        var teeth = new Sdf[8];
        for (int i = 0; i < 8; i++)
        {
            // The arch runs back to front, so the parameter is reversed to number teeth from the
            // midline: i = 0 gives 0.9375 and i = 7 gives 0.0625. The half step keeps a tooth off
            // x = 0, where it would coincide with its mirror image.
            var p = line.PointAt(1f - (i + 0.5f) / 8f);
            float radius = i < 3 ? 2.8f : i < 5 ? 3.4f : 4.4f;
            // Replacing Y leaves the arch to steer x and z alone, so the row stays level even
            // where the arch points differ in height.
            teeth[i] = s.Rod(p with { Y = rootY }, p with { Y = crownY }, radius, radius * 0.9f);
        }
        return Sdf.Union(teeth);
    }

    /// <summary>
    /// The mandible: the body along the lower arch with the chin, and on each side the ramus rising from the angle at
    /// the gonion to the condyle behind and the coronoid process in front, the mandibular notch dipping between them.
    /// </summary>
    private static Sdf Mandible(BoneSketch s)
    {
        var lower = new CatmullRomSpline(new[] { R(-0.048f, 1.553f, 0.128f), R(-0.040f, 1.530f, 0.160f), R(-0.020f, 1.520f, 0.192f), R(0, 1.518f, 0.198f) }).Sample(18);
        var upper = new CatmullRomSpline(new[] { R(-0.045f, 1.560f, 0.135f), R(-0.036f, 1.550f, 0.165f), R(-0.018f, 1.549f, 0.192f), R(0, 1.549f, 0.203f) }).Sample(18);
        var parts = new List<Sdf>();
        for (int i = 0; i + 1 < lower.Length; i++)
        {
            parts.Add(s.Slab(lower[i], lower[i + 1], upper[i + 1], 5.5f));
            parts.Add(s.Slab(lower[i], upper[i + 1], upper[i], 5.5f));
        }
        parts.Add(s.Egg(R(-0.004f, 1.527f, 0.199f), 10, 9, 6));
        var gonion = R(-0.048f, 1.553f, 0.128f);
        var neck = R(-0.049f, 1.597f, 0.131f);
        var notch = R(-0.047f, 1.582f, 0.149f);
        var coronoid = R(-0.046f, 1.596f, 0.165f);
        var front = R(-0.043f, 1.560f, 0.160f);
        // The ramus as a plate between its borders, the coronoid a blade up from its front and the condyle a head
        // wider across than front to back on a narrow neck.
        parts.Add(s.Slab(gonion, neck, notch, 3f));
        parts.Add(s.Slab(gonion, notch, front, 3f));
        parts.Add(s.Slab(notch, coronoid, front, 3f));
        parts.Add(s.Slab(coronoid, front, R(-0.044f, 1.575f, 0.167f), 3f));
        parts.Add(s.Shaft(Profiles.Linear(5f, 3f), gonion, R(-0.049f, 1.575f, 0.128f), neck));
        parts.Add(s.Rod(neck, R(-0.050f, 1.604f, 0.134f), 3.5f, 4f));
        parts.Add(s.Egg(R(-0.050f, 1.608f, 0.136f), 9, 4.5f, 5));
        var half = Sdf.Blend(s.S(3), parts.ToArray());
        return Sdf.Blend(s.S(3), half, half.Transformed(Matrix4x4.CreateScale(-1, 1, 1)));
    }

    private static MeshBuilder Hyoid(BoneSketch s)
    {
        // The path covers both sides, so the points and profile keys must stay symmetrical about x
        // = 0 and about 0.5.
        var path = new[] { R(-0.021f, 1.525f, 0.124f), R(-0.016f, 1.519f, 0.140f), R(-0.008f, 1.516f, 0.149f), R(0, 1.516f, 0.151f), R(0.008f, 1.516f, 0.149f), R(0.016f, 1.519f, 0.140f), R(0.021f, 1.525f, 0.124f) };
        return new SweptTube(s.Points(path), s.Mm(Profiles.Keys((0f, 2f), (0.3f, 3f), (0.5f, 5f), (0.7f, 3f), (1f, 2f))), s.Mm(Profiles.Keys((0f, 2f), (0.3f, 2.5f), (0.7f, 2.5f), (1f, 2f))))
            .Build();
    }
}
