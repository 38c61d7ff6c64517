using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using static Tessaline.Content.Skeleton.BoneSketch;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// The cranium, the mandible, the hyoid and the two rows of teeth: blended fields with the orbits and the nasal aperture
/// carved out. The cranium is hollow: its cavity holds the cerebrum under the vault, the cerebellum in the posterior
/// cranial fossa and the brainstem down to the foramen magnum. The teeth are their own structures, set in the alveolar
/// bone of the upper jaw and the mandible.
/// </summary>
public sealed class SkullGenerator : IContentGenerator
{
    public const string GROUP = "Skull";

    public string Name => "skull";

    public int Version => 5;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var head = new BoneSketch(body, BodyRegion.Head);
        yield return new PartRecipe("Cranium", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(Cranium(head), 0.02f, 24_000));
        yield return new PartRecipe("Mandible", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(Mandible(head), 0.015f, 2_600));
        yield return new PartRecipe("Hyoid bone", StructureKind.Bone, GROUP, Palette.Bone, false, () => Hyoid(new BoneSketch(body, BodyRegion.Trunk)));
        yield return new PartRecipe("Upper teeth", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(ToothRow(head, upperArch, 1.568f, 1.557f), 0.006f, 1_800));
        yield return new PartRecipe("Lower teeth", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(ToothRow(head, lowerArch, 1.5512f, 1.557f), 0.006f, 1_800));
    }

    /// <summary>The right half of the upper alveolar arch (reference points), back to front.</summary>
    private static readonly Vector3[] upperArch = { R(-0.028f, 1.569f, 0.160f), R(-0.024f, 1.568f, 0.188f), R(0, 1.568f, 0.207f) };

    /// <summary>The right half of the lower alveolar arch (reference points), back to front.</summary>
    private static readonly Vector3[] lowerArch = { R(-0.036f, 1.551f, 0.160f), R(-0.022f, 1.551f, 0.186f), R(0, 1.551f, 0.201f) };

    private static Sdf Cranium(BoneSketch s)
    {
        var vault = s.Egg(R(0, 1.680f, 0.118f), 73, 66, 95);
        var half = Sdf.Blend(s.S(6),
            s.Egg(R(-0.030f, 1.640f, 0.188f), 30, 24, 24),
            s.Egg(R(-0.052f, 1.618f, 0.178f), 12, 14, 13),
            s.Rod(R(-0.056f, 1.615f, 0.182f), R(-0.066f, 1.617f, 0.138f), 5, 4),
            s.Rod(R(-0.060f, 1.608f, 0.114f), R(-0.052f, 1.590f, 0.108f), 8, 4),
            s.Egg(R(-0.025f, 1.626f, 0.110f), 20, 9, 26),
            s.Block(R(-0.021f, 1.601f, 0.187f), 23, 31, 24, 13),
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
            .SmoothSubtract(CranialCavity(s), s.S(2))
            .SmoothSubtract(Sdf.Capsule(s.P(R(0, 1.560f, 0.102f)), s.P(R(0, 1.615f, 0.103f)), s.S(16)), s.S(3));
        return skull;
    }

    /// <summary>
    /// The cavity: the cerebrum's egg under the vault (the hemispheres are shaped within it), the posterior cranial
    /// fossa round the cerebellum, and the channel of the brainstem from the midbrain down to the foramen magnum.
    /// </summary>
    private static Sdf CranialCavity(BoneSketch s) =>
        Sdf.Blend(s.S(4),
            s.Egg(R(0, 1.680f, 0.118f), 64, 57, 86),
            s.Egg(R(0, 1.622f, 0.064f), 58, 31, 46),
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
            var p = line.PointAt(1f - (i + 0.5f) / 8f);
            float radius = i < 3 ? 2.8f : i < 5 ? 3.4f : 4.4f;
            teeth[i] = s.Rod(p with { Y = rootY }, p with { Y = crownY }, radius, radius * 0.9f);
        }
        return Sdf.Union(teeth);
    }

    private static Sdf Mandible(BoneSketch s)
    {
        var lower = new CatmullRomSpline(new[] { R(-0.048f, 1.553f, 0.128f), R(-0.040f, 1.530f, 0.160f), R(-0.020f, 1.520f, 0.192f), R(0, 1.518f, 0.198f) }).Sample(18);
        var upper = new CatmullRomSpline(new[] { R(-0.045f, 1.560f, 0.135f), R(-0.036f, 1.551f, 0.165f), R(-0.018f, 1.550f, 0.192f), R(0, 1.550f, 0.203f) }).Sample(18);
        var parts = new List<Sdf>();
        for (int i = 0; i + 1 < lower.Length; i++)
        {
            parts.Add(s.Slab(lower[i], lower[i + 1], upper[i + 1], 5.5f));
            parts.Add(s.Slab(lower[i], upper[i + 1], upper[i], 5.5f));
        }
        parts.Add(s.Egg(R(-0.004f, 1.527f, 0.199f), 10, 9, 6));
        parts.Add(s.Slab(R(-0.048f, 1.553f, 0.128f), R(-0.050f, 1.604f, 0.134f), R(-0.046f, 1.588f, 0.163f), 3.5f));
        parts.Add(s.Slab(R(-0.048f, 1.553f, 0.128f), R(-0.046f, 1.588f, 0.163f), R(-0.042f, 1.556f, 0.152f), 3.5f));
        parts.Add(s.Egg(R(-0.050f, 1.610f, 0.136f), 10, 5, 6));
        var half = Sdf.Blend(s.S(3), parts.ToArray());
        return Sdf.Blend(s.S(3), half, half.Transformed(Matrix4x4.CreateScale(-1, 1, 1)));
    }

    private static MeshBuilder Hyoid(BoneSketch s)
    {
        var path = new[] { R(-0.021f, 1.525f, 0.124f), R(-0.016f, 1.519f, 0.140f), R(-0.008f, 1.516f, 0.149f), R(0, 1.516f, 0.151f), R(0.008f, 1.516f, 0.149f), R(0.016f, 1.519f, 0.140f), R(0.021f, 1.525f, 0.124f) };
        return new SweptTube(s.Points(path), s.Mm(Profiles.Keys((0f, 2f), (0.3f, 3f), (0.5f, 5f), (0.7f, 3f), (1f, 2f))), s.Mm(Profiles.Keys((0f, 2f), (0.3f, 2.5f), (0.7f, 2.5f), (1f, 2f))))
            .Build();
    }
}
