using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Organs;

/// <summary>
/// The brain, right side and midline, in the reference frame: one folded hemisphere cut into its lobes along the
/// central sulcus, the lateral fissure and the parieto-occipital line, so that neighbouring lobes share one surface;
/// the cerebellum with its folia, the brainstem in three parts, and what lies deep in the hemispheres.
/// </summary>
internal static class BrainShapes
{
    internal enum Lobe { Frontal, Parietal, Temporal, Occipital }

    private static OrganSketch Head(BodyLandmarks body) => new(body, BodyRegion.Head);

    public static MeshBuilder CerebralLobe(BodyLandmarks body, Lobe lobe)
    {
        var s = Head(body);
        var regions = new LobeRegions(s);
        Func<Vector3, float> region = lobe switch
        {
            Lobe.Frontal => regions.Frontal,
            Lobe.Parietal => regions.Parietal,
            Lobe.Temporal => regions.Temporal,
            _ => regions.Occipital,
        };
        var hemisphere = Hemisphere(s, regions);
        var field = new Sdf(p => MathF.Max(hemisphere.Distance(p), region(p)), hemisphere.Bounds);
        int budget = lobe switch { Lobe.Frontal => 6_500, Lobe.Parietal => 4_600, Lobe.Temporal => 4_000, _ => 3_300 };
        return Folded(s, field, 1.1f, budget);
    }

    /// <summary>
    /// Meshed fine and then thinned to the budget: a coarser grid would round the gyri and folia away, while thinning
    /// keeps the vertices where the surface bends.
    /// </summary>
    private static MeshBuilder Folded(OrganSketch s, Sdf field, float voxelMm, int budget)
    {
        var mesh = SdfMesher.Mesh(field, s.S(voxelMm));
        return mesh.TriangleCount > budget ? Decimator.Decimate(mesh, budget) : mesh;
    }

    /// <summary>The insula, the island of cortex at the floor of the lateral fissure, with its few short gyri.</summary>
    public static MeshBuilder Insula(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Insula(s);
        var centre = s.P(R(-0.040f, 1.664f, 0.128f));
        float depth = s.S(0.8f);
        // Five short gyri fanning out from the limen below.
        var gyri = new Sdf(p =>
        {
            var d = p - centre;
            return field.Distance(p) + depth * (1f - MathF.Abs(MathF.Sin(5f * MathF.Atan2(d.Y, d.Z))));
        }, field.Bounds);
        return s.Mesh(gyri, 0.8f, 900);
    }

    private static Sdf Insula(OrganSketch s) =>
        s.Egg(R(-0.041f, 1.665f, 0.128f), 4, 13, 17, Turn(Vector3.UnitZ, R(0, 0.25f, 1)));

    /// <summary>The whole right hemisphere: outline, cavity fit, gyri, and the fissures cut as real grooves.</summary>
    private static Sdf Hemisphere(OrganSketch s, LobeRegions regions)
    {
        var lobes = Sdf.Blend(s.S(10), s.Egg(R(-0.028f, 1.683f, 0.118f), 42, 54, 83), s.Egg(R(-0.050f, 1.636f, 0.130f), 20, 22, 42), s.Egg(R(-0.026f, 1.652f, 0.058f), 30, 30, 30));
        var shaped = lobes
            .SmoothIntersect(s.Keep(R(-0.0015f, 0, 0), Vector3.UnitX), s.S(4))
            // Within the vault's cavity, a millimetre clear of the bone for the meninges.
            .SmoothIntersect(s.Egg(R(0, 1.680f, 0.118f), 63, 56, 85), s.S(4))
            .SmoothSubtract(CerebellumField(s).Inflate(s.S(3)), s.S(5))
            .SmoothSubtract(s.Egg(R(-0.030f, 1.625f, 0.188f), 26, 16, 26), s.S(6))
            .SmoothSubtract(Insula(s).Inflate(s.S(0.6f)), s.S(1));
        // Sulci run along the zero lines of the noise: a narrow groove where |noise| is small, rounded gyri between.
        // Two lattices turned against each other and the body's axes, so the grooves wind instead of running square.
        float depth = s.S(4.5f), frequency = 1f / s.S(17f);
        var turnA = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.2f);
        var turnB = Quaternion.CreateFromYawPitchRoll(-0.5f, 1.1f, -0.6f);
        var folded = new Sdf(p =>
        {
            var q = p * frequency;
            float noise = 0.65f * ValueNoise.Sample(Vector3.Transform(q, turnA), 11) + 0.35f * ValueNoise.Sample(Vector3.Transform(q * 1.9f, turnB), 12);
            float groove = MathF.Max(0f, 1f - MathF.Abs(noise) / 0.17f);
            return shaped.Distance(p) + depth * groove * MathF.Sqrt(groove);
        }, shaped.Bounds);
        // The named fissures: narrow slots along the lobe borders, as deep as each runs into the hemisphere.
        var central = Fissure(shaped, regions.CentralSulcus, regions.AboveTemporal, s.S(1.1f), s.S(9f));
        var lateral = Fissure(shaped, regions.Temporal, regions.FrontOfOccipital, s.S(1.6f), s.S(14f));
        var parietoOccipital = Fissure(shaped, regions.FrontOfOccipital, regions.Medial, s.S(0.8f), s.S(8f));
        return new Sdf(p => MathF.Max(folded.Distance(p), -MathF.Min(central(p), MathF.Min(lateral(p), parietoOccipital(p)))), shaped.Bounds);
    }

    /// <summary>
    /// A slot <paramref name="halfWidth"/> either side of a border, reaching <paramref name="depth"/> below the outline,
    /// only where <paramref name="within"/> is negative.
    /// </summary>
    private static Func<Vector3, float> Fissure(Sdf outline, Func<Vector3, float> border, Func<Vector3, float> within, float halfWidth, float depth) =>
        p => MathF.Max(MathF.Max(MathF.Abs(border(p)) - halfWidth, within(p)), -outline.Distance(p) - depth);

    /// <summary>
    /// The lobes as regions of space (negative inside), bounded by planes through the textbook landmarks: the central
    /// sulcus from the top, a centimetre behind the midpoint, down and forwards to the lateral fissure; the fissure over
    /// the temporal lobe, rising backwards; the line from the parieto-occipital notch to the preoccipital notch.
    /// </summary>
    private sealed class LobeRegions
    {
        private readonly Func<Vector3, float> frontOfCentral, belowFissure, frontOfOccipital, behindPole, lateralOfUncus, behindUncus;

        public LobeRegions(OrganSketch s)
        {
            var centralPoint = s.P(R(-0.033f, 1.703f, 0.120f));
            var centralNormal = Direction(R(0, 0.54f, 0.84f));
            // The central sulcus winds: two forward bends along its course, as on every brain.
            frontOfCentral = p => -(Vector3.Dot(p - centralPoint, centralNormal) + s.S(4f) * MathF.Sin((p.Y - centralPoint.Y) / s.S(7f)));
            belowFissure = Plane(s, R(-0.06f, 1.657f, 0.160f), R(0, 0.975f, 0.22f));
            frontOfOccipital = Plane(s, R(0, 1.690f, 0.068f), R(0, -0.26f, -0.965f));
            behindPole = Plane(s, R(0, 0, 0.172f), R(0, 0, 1));
            lateralOfUncus = Plane(s, R(-0.022f, 0, 0), R(1, 0, 0));
            behindUncus = Plane(s, R(0, 0, 0.125f), R(0, 0, 1));
        }

        public float Temporal(Vector3 p) =>
            Max(frontOfOccipital(p), belowFissure(p), behindPole(p), MathF.Min(lateralOfUncus(p), behindUncus(p)));

        public float Frontal(Vector3 p) => Max(frontOfOccipital(p), frontOfCentral(p), -Temporal(p));

        public float Parietal(Vector3 p) => Max(frontOfOccipital(p), -frontOfCentral(p), -Temporal(p));

        public float Occipital(Vector3 p) => -frontOfOccipital(p);

        /// <summary>The central sulcus, between the frontal and parietal lobes only, down to the lateral fissure.</summary>
        public float CentralSulcus(Vector3 p) => frontOfCentral(p);

        public float AboveTemporal(Vector3 p) => MathF.Max(-Temporal(p), frontOfOccipital(p));

        public float FrontOfOccipital(Vector3 p) => frontOfOccipital(p);

        /// <summary>The parieto-occipital sulcus cuts deep on the medial face only; on the lateral face the border is a line.</summary>
        public float Medial(Vector3 p) => -lateralOfUncus(p);

        private static float Max(float a, float b, float c, float d = float.NegativeInfinity) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));

        /// <summary>Signed distance to the plane through a reference point, positive towards a reference direction.</summary>
        private static Func<Vector3, float> Plane(OrganSketch s, Vector3 point, Vector3 towards)
        {
            var origin = s.P(point);
            var normal = Direction(towards);
            return p => Vector3.Dot(p - origin, normal);
        }
    }

    /// <summary>The whole cerebellum: both hemispheres and the vermis between them, a millimetre clear of the posterior fossa.</summary>
    private static Sdf CerebellumField(OrganSketch s) =>
        Symmetry.Both(Sdf.Blend(s.S(8), s.Egg(R(-0.024f, 1.620f, 0.055f), 27, 23, 30), s.Egg(R(-0.004f, 1.622f, 0.050f), 8, 22, 25))).Inflate(s.S(-0.8f));

    /// <summary>The right cerebellar hemisphere, set off from the vermis by a shallow paramedian groove.</summary>
    public static MeshBuilder CerebellarHemisphere(BodyLandmarks body)
    {
        var s = Head(body);
        return Folded(s, Folia(s, CerebellumField(s).SmoothIntersect(s.Keep(R(-0.0045f, 0, 0), Vector3.UnitX), s.S(1))), 1.0f, 4_200);
    }

    public static MeshBuilder Vermis(BodyLandmarks body)
    {
        var s = Head(body);
        var band = CerebellumField(s).SmoothIntersect(Symmetry.Both(s.Keep(R(-0.0035f, 0, 0), -Vector3.UnitX)), s.S(1));
        return Folded(s, Folia(s, band), 0.8f, 1_800);
    }

    /// <summary>
    /// Folia: thin ridges running across the cerebellum, curved round the roof of the fourth ventricle as the arbor
    /// vitae shows in a midline cut; every fifth fissure runs deeper, as the primary and horizontal fissures do.
    /// </summary>
    private static Sdf Folia(OrganSketch s, Sdf field)
    {
        var axis = s.P(R(0, 1.626f, 0.086f));
        float depth = s.S(1.6f), spacing = s.S(5.5f);
        return new Sdf(p =>
        {
            float r = new Vector2(p.Y - axis.Y, p.Z - axis.Z).Length() / spacing;
            float groove = 1f - MathF.Abs(MathF.Sin(MathF.PI * r));
            float deep = (int)MathF.Floor(r + 0.5f) % 5 == 0 ? 2.2f : 1f;
            return field.Distance(p) + depth * deep * groove * groove;
        }, field.Bounds);
    }

    /// <summary>The midbrain with the cerebral peduncles climbing forwards into the hemispheres and the colliculi behind.</summary>
    public static MeshBuilder Midbrain(BodyLandmarks body)
    {
        var s = Head(body);
        var peduncles = Symmetry.Both(s.Rod(R(-0.006f, 1.650f, 0.124f), R(-0.013f, 1.668f, 0.130f), 6, 5));
        var colliculi = Symmetry.Both(Sdf.Union(s.Egg(R(-0.005f, 1.660f, 0.105f), 4, 3.5f, 3.5f), s.Egg(R(-0.005f, 1.652f, 0.104f), 3.5f, 3, 3)));
        var field = Sdf.Blend(s.S(3), s.Rod(R(0, 1.662f, 0.116f), R(0, 1.646f, 0.116f), 11, 12), peduncles, colliculi);
        return s.Mesh(field, 0.9f, 1_400);
    }

    /// <summary>The pons, its front bulging over the basilar groove, with the middle cerebellar peduncles.</summary>
    public static MeshBuilder Pons(BodyLandmarks body)
    {
        var s = Head(body);
        var peduncles = Symmetry.Both(s.Rod(R(-0.010f, 1.632f, 0.110f), R(-0.020f, 1.626f, 0.086f), 6, 5));
        var field = Sdf.Blend(s.S(4), s.Egg(R(0, 1.632f, 0.118f), 17, 12, 13), peduncles)
            .SmoothSubtract(s.Rod(R(0, 1.644f, 0.133f), R(0, 1.620f, 0.133f), 1.5f, 1.5f), s.S(1.5f));
        return s.Mesh(field, 0.9f, 1_400);
    }

    /// <summary>The medulla oblongata tapering to the foramen magnum, with its pyramids in front and the olives beside them.</summary>
    public static MeshBuilder Medulla(BodyLandmarks body)
    {
        var s = Head(body);
        var pyramids = Symmetry.Both(s.Rod(R(-0.003f, 1.618f, 0.116f), R(-0.002f, 1.601f, 0.108f), 3, 2.5f));
        var olives = Symmetry.Both(s.Egg(R(-0.007f, 1.611f, 0.112f), 2.8f, 6, 3));
        var field = Sdf.Blend(s.S(2), s.Rod(R(0, 1.620f, 0.110f), R(0, 1.598f, 0.102f), 10, 7.5f), pyramids, olives);
        return s.Mesh(field, 0.8f, 1_200);
    }

    /// <summary>The right thalamus, an egg on the midbrain beside the third ventricle.</summary>
    public static MeshBuilder Thalamus(BodyLandmarks body)
    {
        var s = Head(body);
        return s.Mesh(s.Egg(R(-0.011f, 1.672f, 0.113f), 8, 9, 16, Turn(Vector3.UnitZ, R(-0.25f, 0.1f, 1))), 1.0f, 700);
    }

    /// <summary>The arch of fibres joining the hemispheres: rostrum, genu, body and the thick splenium.</summary>
    public static MeshBuilder CorpusCallosum(BodyLandmarks body)
    {
        var s = Head(body);
        var arch = new[] { R(0, 1.676f, 0.150f), R(0, 1.690f, 0.158f), R(0, 1.702f, 0.143f), R(0, 1.707f, 0.118f), R(0, 1.704f, 0.095f), R(0, 1.694f, 0.080f) };
        float[] thickness = { 2f, 4.5f, 3f, 2.5f, 3f, 5.5f };
        // Flat eggs close together along the arch, so the band runs unbroken from the rostrum to the splenium.
        const int steps = 5;
        var parts = Enumerable.Range(0, (arch.Length - 1) * steps + 1).Select(k =>
        {
            int i = Math.Min(k / steps, arch.Length - 2);
            float f = k / (float)steps - i;
            return s.Egg(Vector3.Lerp(arch[i], arch[i + 1], f), 10, thickness[i] + (thickness[i + 1] - thickness[i]) * f, 5);
        }).ToArray();
        return s.Mesh(Sdf.Blend(s.S(3), parts), 0.9f, 1_200);
    }

    /// <summary>The right lateral ventricle: frontal horn, body under the callosum, occipital horn and the temporal horn curling down and forwards.</summary>
    public static MeshBuilder LateralVentricle(BodyLandmarks body)
    {
        var s = Head(body);
        var main = s.Pipe(t => 4.5f - 2.5f * t, 16, R(-0.010f, 1.684f, 0.150f), R(-0.011f, 1.692f, 0.125f), R(-0.014f, 1.692f, 0.097f), R(-0.024f, 1.682f, 0.080f),
            R(-0.034f, 1.665f, 0.085f), R(-0.038f, 1.650f, 0.105f), R(-0.038f, 1.645f, 0.122f));
        var occipitalHorn = s.Pipe(t => 3.2f - 1.8f * t, 6, R(-0.024f, 1.682f, 0.080f), R(-0.020f, 1.682f, 0.062f), R(-0.016f, 1.680f, 0.052f));
        return s.Mesh(Sdf.Blend(s.S(2), main, occipitalHorn), 0.8f, 1_200);
    }

    /// <summary>The narrow midline slit between the thalami, with the recess that dips towards the pituitary stalk.</summary>
    public static MeshBuilder ThirdVentricle(BodyLandmarks body) =>
        Ventricle(body, s => s.Egg(R(0, 1.668f, 0.118f), 2, 9, 14), s => s.Rod(R(0, 1.660f, 0.126f), R(0, 1.645f, 0.137f), 1.8f, 1f));

    /// <summary>The tent-shaped fourth ventricle between the pons and medulla in front and the cerebellum behind, with the aqueduct above.</summary>
    public static MeshBuilder FourthVentricle(BodyLandmarks body) =>
        Ventricle(body, s => s.Egg(R(0, 1.626f, 0.098f), 8, 9, 3.5f), s => s.Rod(R(0, 1.640f, 0.103f), R(0, 1.656f, 0.108f), 1.2f, 1f));

    private static MeshBuilder Ventricle(BodyLandmarks body, Func<OrganSketch, Sdf> cavity, Func<OrganSketch, Sdf> channel)
    {
        var s = Head(body);
        return s.Mesh(Sdf.Blend(s.S(2), cavity(s), channel(s)), 0.6f, 600);
    }
}
