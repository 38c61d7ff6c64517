/*
 * Maps catalogue ids of head structures to recipes that each turn a body's landmarks into a
 * triangle mesh. Brain entries go to BrainShapes; the private recipes here open a head-region
 * OrganSketch, combine distance fields through it and mesh the result within a triangle budget.
 * Reference points are in metres, with negative x on the body's right and larger z towards the
 * face, while sizes are in millimetres; the sketch turns both into scene units. The recipes in
 * this class share no state, so their order does not matter.
 */
using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;
using Lobe = Tessaline.Content.Organs.BrainShapes.Lobe;

namespace Tessaline.Content.Organs;

/// <summary>The brain by lobes and parts (shaped in <see cref="BrainShapes"/>), the eyes, the nasal cavity and the mouth with its glands, and the pituitary.</summary>
public sealed class HeadOrgans : ShapeTable
{
    /// <summary>
    /// Serves answers from these keys, so an id that no shaped family lists, say after a
    /// misspelling here, falls to LandmarkBlobs and becomes a plain ellipsoid. Entries with a left_
    /// id mirror the right-hand mesh in x, so a change to a right shape reaches both sides.
    /// </summary>
    public HeadOrgans()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            ["left_frontal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Frontal).MirroredX(),
            ["right_frontal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Frontal),
            ["left_parietal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Parietal).MirroredX(),
            ["right_parietal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Parietal),
            ["left_temporal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Temporal).MirroredX(),
            ["right_temporal_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Temporal),
            ["left_occipital_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Occipital).MirroredX(),
            ["right_occipital_lobe"] = b => BrainShapes.CerebralLobe(b, Lobe.Occipital),
            ["left_insula"] = b => BrainShapes.Insula(b).MirroredX(),
            ["right_insula"] = BrainShapes.Insula,
            ["left_cerebellum"] = b => BrainShapes.CerebellarHemisphere(b).MirroredX(),
            ["right_cerebellum"] = BrainShapes.CerebellarHemisphere,
            ["cerebellar_vermis"] = BrainShapes.Vermis,
            ["midbrain"] = BrainShapes.Midbrain,
            ["pons"] = BrainShapes.Pons,
            ["medulla_oblongata"] = BrainShapes.Medulla,
            ["thalamus"] = BrainShapes.Thalamus,
            ["corpus_callosum"] = BrainShapes.CorpusCallosum,
            ["lateral_ventricle"] = BrainShapes.LateralVentricle,
            ["third_ventricle"] = BrainShapes.ThirdVentricle,
            ["fourth_ventricle"] = BrainShapes.FourthVentricle,
            ["pituitary_gland"] = Pituitary,
            ["eyeball"] = Eyeball,
            ["nasal_cavity"] = NasalCavity,
            ["tongue"] = Tongue,
            ["parotid_gland"] = Parotid,
            ["submandibular_gland"] = Submandibular,
            ["sublingual_gland"] = Sublingual,
            ["palatine_tonsil"] = Tonsil,
        })
    {
    }

    public override string Name => "head-organs";

    public override int Version => 5;

    private static OrganSketch Head(BodyLandmarks body) => new(body, BodyRegion.Head);

    private static MeshBuilder Pituitary(BodyLandmarks body)
    {
        var s = Head(body);
        // The stalk starts 3 mm above the egg's centre, just inside its 3.2 mm half-height, so the
        // two fuse without a gap.
        var field = Sdf.Blend(s.S(2), s.Egg(R(0, 1.636f, 0.140f), 6, 3.2f, 4.5f), s.Rod(R(0, 1.639f, 0.140f), R(0, 1.648f, 0.137f), 1.2f, 1.5f));
        return s.Mesh(field, 0.6f, 360);
    }

    private static MeshBuilder Eyeball(BodyLandmarks body)
    {
        var s = Head(body);
        // Landmark gives scene points, so they are used directly here and must not pass through
        // s.P, which expects reference metres.
        var centre = s.Landmark("eyeball_r");
        var gaze = Vector3.Normalize(s.Landmark("cornea_apex_r") - centre);
        // With these radii the cornea's centre lies 12 + 2.5 - 7.8 = 6.7 mm along the gaze, which
        // puts its front 14.5 mm from the eye's centre.
        float radius = s.S(12f), corneaRadius = s.S(7.8f);
        // The cornea is a smaller sphere set so that it bulges 2.5 mm beyond the sclera.
        var cornea = Sdf.Sphere(centre + gaze * (radius + s.S(2.5f) - corneaRadius), corneaRadius);
        // The nerve starts 9.6 mm behind the centre, inside the globe, so it joins it, and ends 5
        // mm beyond its back. The +X shifts lean it towards the midline because this is the right
        // eye.
        var nerve = Sdf.RoundCone(centre - gaze * radius * 0.8f + Vector3.UnitX * s.S(3f), centre - gaze * (radius + s.S(5f)) + Vector3.UnitX * s.S(4f), s.S(2f), s.S(1.8f));
        return s.Mesh(Sdf.Blend(s.S(1.5f), Sdf.Sphere(centre, radius), cornea, nerve), 1.1f, 1_000);
    }

    private static MeshBuilder NasalCavity(BodyLandmarks body)
    {
        var s = Head(body);
        var half = Sdf.Blend(s.S(6),
            s.Egg(R(-0.008f, 1.610f, 0.190f), 8, 22, 26),
            s.Egg(R(-0.009f, 1.600f, 0.165f), 9, 18, 24),
            s.Egg(R(-0.007f, 1.596f, 0.204f), 6, 8, 8));
        // The two larger eggs just reach x = 0 (-8 + 8 and -9 + 9 mm), so the mirrored passages
        // meet there and the septum has to be cut after mirroring.
        var both = Symmetry.Both(half);
        // The septum leaves the two passages apart.
        var field = both.SmoothSubtract(Sdf.RoundedBox(s.P(R(0, 1.605f, 0.185f)), new Vector3(s.S(1f), s.S(30), s.S(40)), s.S(0.5f)), s.S(1));
        return s.Mesh(field, 1.4f, 1_800);
    }

    private static MeshBuilder Tongue(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(10),
            s.Egg(R(0, 1.572f, 0.178f), 25, 14, 34),
            s.Egg(R(0, 1.563f, 0.200f), 17, 8, 12),
            s.Rod(R(0, 1.566f, 0.150f), R(0, 1.530f, 0.138f), 16, 9));
        // The groove's underside (1.588 - 0.002) is level with the top of the main egg (1.572 +
        // 0.014), so the furrow is shallow and small height changes to either alter it strongly.
        var grooved = field.SmoothSubtract(s.Rod(R(0, 1.588f, 0.205f), R(0, 1.588f, 0.150f), 2, 2), s.S(2));
        return s.Mesh(grooved, 1.5f, 1_600);
    }

    private static MeshBuilder Parotid(BodyLandmarks body)
    {
        var s = Head(body);
        // The thin rod runs forward and inward from the gland. At 3 to 4 mm across it spans only
        // two or three 1.5 mm cells, so a coarser mesh could break it up.
        var field = Sdf.Blend(s.S(8),
            s.Egg(R(-0.058f, 1.590f, 0.128f), 11, 25, 16),
            s.Egg(R(-0.060f, 1.570f, 0.118f), 9, 14, 10),
            s.Rod(R(-0.062f, 1.600f, 0.140f), R(-0.052f, 1.598f, 0.172f), 2, 1.5f));
        return s.Mesh(field.Displaced(s.S(0.8f), 1f / s.S(6), 3), 1.5f, 900);
    }

    private static MeshBuilder Submandibular(BodyLandmarks body)
    {
        var s = Head(body);
        var field = Sdf.Blend(s.S(6), s.Egg(R(-0.040f, 1.540f, 0.150f), 10, 9, 16), s.Egg(R(-0.030f, 1.548f, 0.168f), 6, 5, 9));
        return s.Mesh(field.Displaced(s.S(0.6f), 1f / s.S(5), 5), 1.3f, 700);
    }

    private static MeshBuilder Sublingual(BodyLandmarks body)
    {
        var s = Head(body);
        // The long axis leans by atan(0.35), about 19 degrees, so the front end lies nearer the
        // midline than the back.
        return s.Mesh(s.Egg(R(-0.015f, 1.553f, 0.196f), 5, 4, 14, Turn(Vector3.UnitZ, R(0.35f, 0, 1))), 1f, 500);
    }

    private static MeshBuilder Tonsil(BodyLandmarks body)
    {
        var s = Head(body);
        return s.Mesh(s.Egg(R(-0.017f, 1.565f, 0.130f), 5, 10, 6).Displaced(s.S(0.5f), 1f / s.S(3), 7), 0.8f, 400);
    }
}
