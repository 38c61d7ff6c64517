/*
 * Builds the organs of the neck and chest, reached through the table of ids that the constructor
 * hands to the base class. Each shape method makes a sketch for the given body, places its pieces
 * at reference points in metres with sizes in millimetres, and returns a mesh. The pharynx,
 * trachea and oesophagus are swept as tubes, while the others are combined as distance fields and
 * meshed last. The lung, pleura and pericardium share field builders, so moving the pericardium
 * also reshapes the lobes and the pleura. No state is kept between calls.
 */
using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Organs;

/// <summary>The airway from the pharynx to the bronchi, the lobes of the lungs and their pleurae, the heart in its sac, the oesophagus, and the glands of the neck and chest.</summary>
public sealed class ChestOrgans : ShapeTable
{
    /// <summary>The oblique fissure: through the back at T3/T4 and the front at the 6th costochondral junction.</summary>
    private static readonly Vector3 obliquePoint = R(0, 1.410f, 0.000f);
    /// <summary>
    /// Normal of the fissure plane, pointing up and forwards out of the lower lobe. With the point
    /// above, the plane falls from y 1.410 at z 0 to y 1.250 at z 0.175. Having no x part, it cuts
    /// both lungs alike.
    /// </summary>
    private static readonly Vector3 obliqueUpFront = R(0, 0.175f, 0.160f);
    /// <summary>
    /// Taken off each side of a fissure, so facing lobes stand 1.2 mm apart before their edges are
    /// rounded.
    /// </summary>
    private const float fissure_gap_mm = 0.6f;

    /// <summary>
    /// The lungs differ from side to side, so their lobes have separate left and right entries,
    /// with no left middle lobe. The main bronchus and pleura are shaped on the right only.
    /// </summary>
    public ChestOrgans()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            ["pharynx"] = Pharynx,
            ["larynx"] = Larynx,
            ["trachea"] = Trachea,
            ["main_bronchus"] = MainBronchus,
            ["right_lung_upper_lobe"] = b => Lobe(b, right: true, Lobes.Upper),
            ["right_lung_middle_lobe"] = b => Lobe(b, right: true, Lobes.Middle),
            ["right_lung_lower_lobe"] = b => Lobe(b, right: true, Lobes.Lower),
            ["left_lung_upper_lobe"] = b => Lobe(b, right: false, Lobes.Upper),
            ["left_lung_lower_lobe"] = b => Lobe(b, right: false, Lobes.Lower),
            ["pleura"] = Pleura,
            ["heart"] = Heart,
            ["pericardium"] = Pericardium,
            ["oesophagus"] = Oesophagus,
            ["thyroid_gland"] = Thyroid,
            ["thymus"] = Thymus,
            ["breast"] = Breast,
        })
    {
    }

    private enum Lobes
    {
        Upper,
        Middle,
        Lower,
    }

    public override string Name => "chest-organs";

    /// <summary>How far (reference metres) the breasts stand forward of, and hang below, the measured chest figures.</summary>
    private static readonly Vector3 breast_projection = new(0f, -0.012f, 0.028f);

    public override int Version => 4;

    private static OrganSketch Trunk(BodyLandmarks body) => new(body, BodyRegion.Trunk);

    private static MeshBuilder Pharynx(BodyLandmarks body)
    {
        var s = Trunk(body);
        // It hangs in front of the column from the back of the nose down to C6, wide and flat.
        Vector3 Front(string level, float mm)
        {
            // Measured from the front face of the vertebra, half its depth ahead of its centre, so
            // the wall follows each body's own spine. Forwards is negative Z in the scene, though
            // positive z in reference points.
            var vertebra = body.Vertebra(level);
            return vertebra.Body - Vector3.UnitZ * (vertebra.Depth * 0.5f + s.S(mm));
        }
        var path = new[] { s.P(R(0, 1.602f, 0.128f)), Front("C2", 11), Front("C4", 10), Front("C6", 12) };
        // The swept tube takes scene lengths, hence the scaling of every radius here; the sketch's
        // own tube and pipe helpers take millimetres. The first profile is the width and the
        // second the depth, with X as reference to keep the wide axis sideways.
        return new SweptTube(path, Profiles.Keys((0f, s.S(17)), (0.5f, s.S(19)), (1f, s.S(10))), Profiles.Keys((0f, s.S(9)), (0.6f, s.S(8)), (1f, s.S(7))))
        {
            Sides = 14, RingSpacing = s.S(5), Reference = Vector3.UnitX,
        }.Build();
    }

    private static MeshBuilder Larynx(BodyLandmarks body)
    {
        var s = Trunk(body);
        var prominence = s.Landmark("thyroid_prominence");
        // Degrees each plate swings from straight back, so the two meet at 90 degrees in the male
        // and at a blunter 120 in the female.
        float half = body.IsFemale ? 60f : 45f;
        var parts = new List<Sdf>();
        foreach (float side in new[] { -1f, 1f })
        {
            float angle = half * MathF.PI / 180f;
            var along = Direction(new Vector3(side * MathF.Sin(angle), 0, -MathF.Cos(angle)));
            // Turns the box's local Z axis onto the plate's direction. Its centre then lies 14 mm
            // along that line, equal to its half-length, so the front edges of both plates meet at
            // the prominence.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
            parts.Add(Sdf.RoundedBox(prominence + along * s.S(14) + new Vector3(0, s.S(-6), 0), new Vector3(s.S(1.5f), s.S(14), s.S(14)), s.S(1.4f), turn));
        }
        parts.Add(Sdf.Torus(s.P(R(0, 1.476f, 0.138f)), Vector3.UnitY, s.S(10.5f), s.S(3f)));
        parts.Add(s.Egg(R(0, 1.480f, 0.124f), 11, 9, 4));
        parts.Add(s.Egg(R(0, 1.522f, 0.132f), 10, 14, 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f)));
        // The notch is cut after blending, so it goes through both plates at once. The sphere's
        // lowest point is 5 mm above the prominence, which leaves the prominence itself standing.
        var notched = Sdf.Blend(s.S(2.5f), parts.ToArray()).SmoothSubtract(Sdf.Sphere(prominence + new Vector3(0, s.S(11), 0), s.S(6)), s.S(2));
        return s.Mesh(notched, 1f, 1_600);
    }

    private static MeshBuilder Trachea(BodyLandmarks body)
    {
        var s = Trunk(body);
        float radius = body.IsFemale ? 9.7f : 11f;
        var path = new[] { R(0, 1.468f, 0.136f), R(0, 1.440f, 0.116f), R(0, 1.412f, 0.104f), R(0, 1.387f, 0.099f) };
        // Cartilage rings 4 mm tall with 2 mm between them stand out as low ridges.
        const float ring_count = 14f;
        // Clipping the sine at zero leaves plain wall between the ridges. At t = 1/56 the sine is
        // 1 and a radius of 11 becomes 11.77; at t = 3/56 it is -1 and the radius stays 11.
        Func<float, float> width = t => radius * (1f + 0.07f * MathF.Max(0f, MathF.Sin(2f * MathF.PI * ring_count * t)));
        // The path is about 90 mm long, so a ridge and its gap take some 6.5 mm. The 1.7 mm
        // spacing gives nearly four rings to each; a much coarser one would lose the ridges.
        return s.Tube(path, width, null, 14, 1.7f);
    }

    private static MeshBuilder MainBronchus(BodyLandmarks body)
    {
        var s = Trunk(body);
        // The pipe starts beside the trachea's last point and narrows from 7.5 to 5.5 mm. The
        // three lobar branches start just inside its far end so that the blend joins them; move
        // these points together.
        var field = Sdf.Blend(s.S(3),
            s.Pipe(t => 7.5f - 2f * t, 8, R(-0.003f, 1.387f, 0.099f), R(-0.025f, 1.373f, 0.092f), R(-0.047f, 1.362f, 0.085f)),
            s.Rod(R(-0.045f, 1.363f, 0.086f), R(-0.064f, 1.388f, 0.092f), 5, 4),
            s.Rod(R(-0.045f, 1.360f, 0.087f), R(-0.066f, 1.335f, 0.115f), 5, 4),
            s.Rod(R(-0.045f, 1.358f, 0.084f), R(-0.070f, 1.320f, 0.066f), 5.5f, 4));
        return s.Mesh(field, 1f, 1_400);
    }

    /// <summary>One whole lung: its ellipsoid inside the ribcage, clear of the midline, the pericardium and the diaphragm.</summary>
    private static Sdf Lung(OrganSketch s, bool right)
    {
        // Sign of the side in reference x, where the body's right is negative.
        float x = right ? -1f : 1f;
        var ellipsoid = right ? s.Egg(R(-0.075f, 1.345f, 0.095f), 65, 120, 82) : s.Egg(R(0.076f, 1.340f, 0.090f), 62, 115, 80);
        var dome = right ? s.Egg(R(-0.065f, 1.150f, 0.092f), 95, 140, 110) : s.Egg(R(0.070f, 1.135f, 0.088f), 95, 140, 110);
        // The kept half-space has its normal towards the midline, so the lateral side remains.
        // Inflating the pericardium by 2 mm leaves room for the pleura, which is the lung grown by
        // the same amount.
        return ellipsoid
            .SmoothIntersect(s.Egg(R(0, 1.270f, 0.095f), 128, 245, 82), s.S(14))
            .SmoothIntersect(s.Keep(R(x * 0.013f, 0, 0), new Vector3(-x, 0, 0)), s.S(6))
            .SmoothSubtract(PericardiumField(s).Inflate(s.S(2)), s.S(10))
            .SmoothSubtract(dome, s.S(10))
            .SmoothSubtract(s.Rod(R(x * 0.015f, 1.48f, 0.070f), R(x * 0.015f, 1.30f, 0.060f), 22, 26), s.S(6));
    }

    private static MeshBuilder Lobe(BodyLandmarks body, bool right, Lobes lobe)
    {
        var s = Trunk(body);
        float gap = s.S(fissure_gap_mm);
        var lung = Lung(s, right);
        // A half-space is solid on the side away from its normal, so the upward and forward normal
        // keeps what lies behind and below.
        var behindOblique = Sdf.HalfSpace(s.P(obliquePoint), Direction(obliqueUpFront));
        var frontOfOblique = Sdf.HalfSpace(s.P(obliquePoint), -Direction(obliqueUpFront));
        var belowHorizontal = Sdf.HalfSpace(s.P(R(0, 1.335f, 0)), Vector3.UnitY);
        var aboveHorizontal = Sdf.HalfSpace(s.P(R(0, 1.335f, 0)), -Vector3.UnitY);
        // Each lobe is cut from the same whole lung, so neighbours match along their fissure. The
        // guarded arm is the right upper lobe, which also stops at the horizontal fissure; the
        // last arm is the left upper lobe, bounded by the oblique one alone. At y 1.335 the
        // oblique plane is at z 0.082, so the middle lobe begins in front of that.
        var piece = lobe switch
        {
            Lobes.Lower => lung.SmoothIntersect(behindOblique.Inflate(-gap), s.S(2)),
            Lobes.Middle => lung.SmoothIntersect(frontOfOblique.Inflate(-gap), s.S(2)).SmoothIntersect(belowHorizontal.Inflate(-gap), s.S(2)),
            _ when right => lung.SmoothIntersect(frontOfOblique.Inflate(-gap), s.S(2)).SmoothIntersect(aboveHorizontal.Inflate(-gap), s.S(2)),
            _ => lung.SmoothIntersect(frontOfOblique.Inflate(-gap), s.S(2)),
        };
        return s.Mesh(piece, 3f, lobe == Lobes.Middle ? 1_500 : 2_500);
    }

    /// <summary>
    /// The limiting ellipsoid is the one in Lung with 3 mm added to each half-axis. Keep it larger
    /// than that one, or the 2 mm sac would be trimmed back onto the lung.
    /// </summary>
    private static MeshBuilder Pleura(BodyLandmarks body)
    {
        var s = Trunk(body);
        // The sac follows the lung 2 mm out and reaches lower into the recess behind the costal margin.
        var field = Sdf.Blend(s.S(15), Lung(s, right: true).Inflate(s.S(2)), s.Egg(R(-0.095f, 1.235f, 0.080f), 42, 22, 60))
            .SmoothIntersect(s.Egg(R(0, 1.270f, 0.095f), 131, 248, 85), s.S(8));
        return s.Mesh(field, 3.5f, 1_900);
    }

    /// <summary>The four chambers on the heart's long axis, with the great vessels leaving as short tubes.</summary>
    internal static Sdf HeartField(OrganSketch s)
    {
        // The long axis, running to the body's left, down and forwards; it aims the first chamber
        // and the groove round the heart.
        var axis = R(0.62f, -0.66f, 0.43f);
        var chambers = Sdf.Blend(s.S(12),
            s.Egg(R(0.045f, 1.310f, 0.125f), 30, 30, 45, Turn(Vector3.UnitZ, axis)),
            s.Egg(R(0.010f, 1.312f, 0.146f), 35, 28, 18, Turn(Vector3.UnitX, R(0.85f, -0.45f, 0.25f))),
            s.Egg(R(-0.030f, 1.335f, 0.115f), 25, 30, 25),
            s.Egg(R(0.015f, 1.335f, 0.105f), 30, 17, 17),
            s.Egg(R(-0.008f, 1.357f, 0.138f), 12, 7, 9),
            s.Egg(R(0.042f, 1.350f, 0.127f), 11, 6, 9));
        // Grooved before the vessels are added, so the ring marks the chambers without cutting
        // into the tubes.
        var grooved = chambers.SmoothSubtract(Sdf.Torus(s.P(R(0.008f, 1.337f, 0.120f)), Direction(axis), s.S(44), s.S(2.5f)), s.S(2));
        // A 3 mm blend keeps these close tubes distinct, where the chambers' 12 mm would web them
        // together. The two 9.5 mm branches start exactly where the 13 mm trunk ends.
        var vessels = Sdf.Blend(s.S(3),
            s.Pipe(Profiles.Keys((0f, 15f), (0.4f, 14f), (1f, 12.5f)), 16, R(0.005f, 1.345f, 0.125f), R(-0.004f, 1.368f, 0.135f), R(-0.002f, 1.390f, 0.137f), R(0.012f, 1.405f, 0.130f), R(0.027f, 1.402f, 0.106f), R(0.028f, 1.388f, 0.080f), R(0.026f, 1.355f, 0.066f)),
            s.Pipe(_ => 13f, 8, R(0.020f, 1.355f, 0.147f), R(0.025f, 1.372f, 0.134f), R(0.020f, 1.380f, 0.115f)),
            s.Pipe(_ => 9.5f, 6, R(0.020f, 1.380f, 0.115f), R(-0.010f, 1.380f, 0.102f), R(-0.040f, 1.372f, 0.094f)),
            s.Pipe(_ => 9.5f, 6, R(0.020f, 1.380f, 0.115f), R(0.040f, 1.381f, 0.100f), R(0.050f, 1.374f, 0.090f)),
            s.Rod(R(-0.032f, 1.345f, 0.120f), R(-0.030f, 1.420f, 0.122f), 10, 10),
            s.Rod(R(-0.025f, 1.310f, 0.112f), R(-0.025f, 1.282f, 0.112f), 12, 12),
            s.Rod(R(0.000f, 1.343f, 0.098f), R(-0.033f, 1.352f, 0.090f), 6, 5.5f),
            s.Rod(R(0.000f, 1.327f, 0.098f), R(-0.033f, 1.325f, 0.092f), 6, 5.5f),
            s.Rod(R(0.030f, 1.343f, 0.096f), R(0.046f, 1.354f, 0.088f), 6, 5.5f),
            s.Rod(R(0.030f, 1.327f, 0.096f), R(0.046f, 1.325f, 0.090f), 6, 5.5f));
        return Sdf.Blend(s.S(4), grooved, vessels);
    }

    /// <summary>
    /// Sized independently of HeartField, so a change to the heart needs this sac checked by hand.
    /// </summary>
    private static Sdf PericardiumField(OrganSketch s) =>
        Sdf.Blend(s.S(20), s.Egg(R(0.015f, 1.323f, 0.125f), 72, 58, 52), s.Rod(R(0.000f, 1.350f, 0.122f), R(0.000f, 1.382f, 0.118f), 30, 24));

    private static MeshBuilder Heart(BodyLandmarks body)
    {
        var s = Trunk(body);
        return s.Mesh(HeartField(s), 1.8f, 4_200);
    }

    private static MeshBuilder Pericardium(BodyLandmarks body)
    {
        var s = Trunk(body);
        return s.Mesh(PericardiumField(s), 4f, 1_800);
    }

    private static MeshBuilder Oesophagus(BodyLandmarks body)
    {
        var s = Trunk(body);
        var path = new[]
        {
            R(0, 1.492f, 0.122f), R(0.002f, 1.459f, 0.102f), R(0.002f, 1.402f, 0.087f), R(0.006f, 1.334f, 0.084f),
            R(0.010f, 1.310f, 0.091f), R(0.014f, 1.285f, 0.104f), R(0.022f, 1.258f, 0.112f), R(0.035f, 1.237f, 0.116f),
        };
        // Wider than deep, 10 mm against 7.5 mm, which gives a flattened tube.
        return s.Tube(path, Profiles.Keys((0f, 9f), (0.1f, 10f), (1f, 10f)), Profiles.Constant(7.5f), 12, 7f);
    }

    private static MeshBuilder Thyroid(BodyLandmarks body)
    {
        var s = Trunk(body);
        // The second egg is centred 4 mm right of the midline with a half-width of 10 mm, so it
        // crosses by 6 mm and the mirrored halves fuse into one gland.
        var half = Sdf.Blend(s.S(5), s.Egg(R(-0.020f, 1.470f, 0.137f), 10, 25, 10, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.15f)), s.Egg(R(-0.004f, 1.459f, 0.148f), 10, 7.5f, 3.5f));
        return s.Mesh(Symmetry.Both(half).Displaced(s.S(0.4f), 1f / s.S(5), 9), 1.2f, 1_200);
    }

    private static MeshBuilder Thymus(BodyLandmarks body)
    {
        var s = Trunk(body);
        // Both eggs cross the midline, by 4 and 6 mm, so mirroring yields a single joined body.
        var half = Sdf.Blend(s.S(8), s.Egg(R(-0.010f, 1.400f, 0.142f), 14, 24, 5, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f)), s.Egg(R(-0.002f, 1.392f, 0.143f), 8, 14, 4.5f));
        return s.Mesh(Symmetry.Both(half).Displaced(s.S(0.5f), 1f / s.S(6), 13), 1.5f, 900);
    }

    /// <summary>
    /// Both breasts on the chest wall, from figures measured on the female body, standing forward of the chest by
    /// <see cref="breast_projection"/> so that they lift the skin into their shape rather than hiding under it.
    /// </summary>
    internal static Sdf BreastField(OrganSketch s)
    {
        // Shifts a reference point by the projection. The chest-wall end of the rod and the
        // cutting plane use plain R instead, so the base stays on the chest while the mound moves
        // forwards.
        Vector3 F(float x, float y, float z) => R(x, y, z) + breast_projection;
        // The landmark is already in scene space, so the projection must be converted before it is
        // added.
        var nipple = s.Landmark("nipple_r") + BodyLandmarks.ToScene(breast_projection);
        var centre = F(-0.085f, 1.190f, 0.165f);
        var mound = Sdf.Blend(s.S(20),
            s.Egg(centre, 62, 58, 60),
            s.Egg(F(-0.088f, 1.175f, 0.175f), 55, 48, 48),
            s.Rod(F(-0.100f, 1.210f, 0.160f), R(-0.135f, 1.250f, 0.125f), 26, 12));
        // The chest wall behind the mound: the plane must pass through the breast's own height, as it is tilted.
        var onWall = mound.SmoothIntersect(s.Keep(R(-0.085f, 1.190f, 0.160f), R(0.25f, 0.1f, -1f)), s.S(10));
        // Needs the nipple and mound centre to be apart, since a zero vector cannot be normalised.
        var outward = Vector3.Normalize(nipple - s.P(centre));
        var teat = Sdf.RoundCone(nipple - outward * s.S(6), nipple + outward * s.S(4), s.S(5.5f), s.S(4.5f));
        // The sphere reaches 5 mm past the nipple, but the intersection trims it to a patch 1.2 mm
        // proud of the mound.
        var areola = Sdf.Sphere(nipple - outward * s.S(14), s.S(19)).SmoothIntersect(onWall.Inflate(s.S(1.2f)), s.S(1));
        return Symmetry.Both(Sdf.Blend(s.S(3), onWall, Sdf.Blend(s.S(4), teat, areola)));
    }

    private static MeshBuilder Breast(BodyLandmarks body)
    {
        // Uses the female frame, unlike Trunk, because the figures in BreastField were measured on
        // the female body.
        var s = new OrganSketch(body, BodyRegion.Trunk, femaleFrame: true);
        return s.Mesh(BreastField(s), 3f, 4_000);
    }
}
