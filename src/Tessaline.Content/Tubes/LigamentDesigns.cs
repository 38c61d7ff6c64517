/*
 * Builds meshes for ligaments, joint capsules and cartilage from one body's landmarks. A caller
 * looks up a catalogue id in Designs and invokes the delegate with that body's JointSketch; the
 * delegate reads landmarks, offsets them along Right, Up and Forward, and hands the points to a
 * sketch helper or straight to a solid or swept tube. Offsets added to points must go through S
 * first, whereas the sketch helpers take plain millimetres and scale them themselves, so scaling
 * an argument twice shrinks or swells the shape. Structures with several strands are joined into
 * one mesh with Append. Directions are normalised without a check, so the landmarks that define
 * them must not coincide.
 */
using System.Numerics;
using Tessaline.Content.Geometry;
using static Tessaline.Content.Tubes.JointSketch;

namespace Tessaline.Content.Tubes;

/// <summary>
/// The ligaments, capsules and joint cartilages whose shape is more than a band between their first landmark and
/// each of the others, by catalogue id. All are drawn on the right side (or the midline) in scene space.
/// </summary>
internal static class LigamentDesigns
{
    /// <summary>
    /// Keys match by ordinal, case-sensitive comparison. The index initialiser means a repeated id
    /// would silently replace the earlier entry instead of throwing. Building the table draws
    /// nothing: a design reads its landmarks only when its delegate is invoked.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<JointSketch, MeshBuilder>> Designs { get; } = new Dictionary<string, Func<JointSketch, MeshBuilder>>(StringComparer.Ordinal)
    {
        ["glenohumeral_capsule"] = GlenohumeralCapsule,
        ["ulnar_collateral_ligament_of_the_elbow"] = UlnarCollateral,
        ["annular_ligament_of_the_radius"] = AnnularLigament,
        ["interosseous_membrane_of_the_forearm"] = ForearmMembrane,
        ["hip_joint_capsule"] = HipCapsule,
        ["iliofemoral_ligament"] = Iliofemoral,
        ["anterior_cruciate_ligament"] = s => Cruciate(s, "lateral_femoral_epicondyle_r", front: true),
        ["posterior_cruciate_ligament"] = s => Cruciate(s, "medial_femoral_epicondyle_r", front: false),
        ["medial_collateral_ligament_of_the_knee"] = MedialCollateral,
        ["lateral_collateral_ligament_of_the_knee"] = s => s.Cord(2.5f, s.L("lateral_femoral_epicondyle_r") + Right * s.S(3f), s.L("fibular_head_r") + Right * s.S(4f) + Up * s.S(3f)),
        ["interosseous_membrane_of_the_leg"] = LegMembrane,
        ["lateral_ligaments_of_the_ankle"] = LateralAnkle,
        ["deltoid_ligament"] = Deltoid,
        ["sacrotuberous_ligament"] = Sacrotuberous,
        ["sacrospinous_ligament"] = s => s.Band(SacralEdge(s, 0.75f), s.L("ischial_spine_r"), 10f, 2f, Up, endWidthMm: 4f),
        ["inguinal_ligament"] = s => s.Cord(3f, s.L("asis_r"), Vector3.Lerp(s.L("asis_r"), s.L("pubic_tubercle_r"), 0.5f) - Up * s.S(8f) + Forward * s.S(6f), s.L("pubic_tubercle_r")),
        ["sacroiliac_ligaments"] = Sacroiliac,
        ["anterior_longitudinal_ligament"] = s => ColumnStrip(s, front: true),
        ["posterior_longitudinal_ligament"] = s => ColumnStrip(s, front: false),
        ["ligamenta_flava"] = LigamentaFlava,
        ["supraspinous_ligament"] = Supraspinous,
        ["ligamentum_nuchae"] = LigamentumNuchae,
        ["medial_meniscus"] = s => Meniscus(s, "medial_femoral_epicondyle_r", 15f, 80f),
        ["lateral_meniscus"] = s => Meniscus(s, "lateral_femoral_epicondyle_r", 13f, 45f),
        ["pubic_symphysis_disc"] = PubicDisc,
    };

    private static MeshBuilder GlenohumeralCapsule(JointSketch s)
    {
        // The sleeve starts 3 mm beyond the glenoid point and ends 14 mm beyond the head point, so
        // both lie inside it. The 8 mm drop is added after the axis is taken, so the finished
        // sleeve slopes slightly below that axis.
        var glenoid = s.L("glenoid_r");
        var head = s.L("humeral_head_r");
        var axis = Vector3.Normalize(head - glenoid);
        return s.Sleeve(glenoid - axis * s.S(3f), head + axis * s.S(14f) - Up * s.S(8f), 27f, 25f);
    }

    private static MeshBuilder UlnarCollateral(JointSketch s)
    {
        var epicondyle = s.L("medial_epicondyle_r");
        // Minus Right points towards the midline, which keeps this end on the inner side of the
        // olecranon. The second band's lower end is offset from the epicondyle alone, so it does
        // not follow the forearm landmarks.
        var builder = s.Band(epicondyle, s.L("olecranon_r") - Up * s.S(12f) - Right * s.S(4f), 5f, 1.5f, Forward);
        return builder.Append(s.Band(epicondyle, epicondyle - Up * s.S(28f) + Forward * s.S(10f) + Right * s.S(8f), 5f, 1.5f, Forward));
    }

    private static MeshBuilder AnnularLigament(JointSketch s)
    {
        var head = s.L("radial_head_r");
        // The ring's axis follows the radius from head to styloid, so the torus encircles the bone
        // however the forearm is angled. Its sizes are scaled here because it bypasses the
        // JointSketch helpers.
        var axis = Vector3.Normalize(s.L("radial_styloid_r") - head);
        return Solids.Torus(head + axis * s.S(6f), axis, s.S(12f), s.S(3f), 20, 6);
    }

    private static MeshBuilder ForearmMembrane(JointSketch s)
    {
        // Starting 15% of the way down from the olecranon puts the ulnar line's top nearer the
        // level of the radial tuberosity, so Sheet pairs points roughly opposite each other. With
        // a fill of 0.45, a 40 mm gap gets an 18 mm wide membrane, leaving 11 mm on either side.
        var ulnaTop = Vector3.Lerp(s.L("olecranon_r"), s.L("ulnar_styloid_r"), 0.15f) + Forward * s.S(10f);
        return s.Sheet(s.L("radial_tuberosity_r"), s.L("radial_styloid_r"), ulnaTop, s.L("ulnar_styloid_r"), 0.1f, 0.85f, 0.45f, 0.6f);
    }

    private static MeshBuilder HipCapsule(JointSketch s)
    {
        var head = s.L("femoral_head_r");
        // The neck's base is lowered before the axis is taken, so the start point, 8 mm beyond the
        // head's centre, lies on the same straight line as both ends of the sleeve.
        var neckBase = Vector3.Lerp(head, s.L("greater_trochanter_tip_r"), 0.75f) - Up * s.S(12f);
        var axis = Vector3.Normalize(neckBase - head);
        return s.Sleeve(head - axis * s.S(8f), neckBase, 31f, 24f);
    }

    private static MeshBuilder Iliofemoral(JointSketch s)
    {
        var aiis = s.L("aiis_r");
        var lower = s.L("lesser_trochanter_r") + Up * s.S(12f) + Forward * s.S(14f);
        var upper = s.L("greater_trochanter_tip_r") - Up * s.S(14f) + Forward * s.S(14f);
        // Both limbs share this bow, which carries their middles 18 mm forward, in front of the
        // straight line from the pelvis to the femur. They fan out from one origin and narrow from
        // a half-width of 8 mm to 6 mm.
        var bulge = Forward * s.S(18f);
        return s.Band(aiis, lower, 8f, 2f, Right, bulge, 6f).Append(s.Band(aiis, upper, 8f, 2f, Right, bulge, 6f));
    }

    /// <summary>The cruciates cross in the notch: the anterior from the front of the plateau up and back to the lateral condyle, the posterior from the back up and forward to the medial one.</summary>
    private static MeshBuilder Cruciate(JointSketch s, string condyle, bool front)
    {
        var plateau = s.L("tibial_plateau_r");
        var epicondyle = s.L(condyle);
        // Only the X part is kept, and it is not normalised: its sign picks the condyle's side and
        // its length scales the offsets below. If the epicondyle lies 40 mm to the side, the
        // tibial end shifts 4 mm and the femoral end 12 mm that way.
        var sideways = (epicondyle - plateau) with { Y = 0f, Z = 0f };
        var tibial = plateau + (front ? Forward * s.S(12f) : -Forward * s.S(16f) - Up * s.S(4f)) + sideways * 0.1f;
        var femoral = plateau + sideways * 0.3f + Up * s.S(28f) + (front ? -Forward * s.S(10f) : Forward * s.S(6f));
        return s.Band(tibial, femoral, 5f, 2.5f);
    }

    private static MeshBuilder MedialCollateral(JointSketch s)
    {
        var epicondyle = s.L("medial_femoral_epicondyle_r");
        var tibia = s.L("tibial_plateau_r");
        // A unit vector along X towards the epicondyle's side; it needs the two landmarks to
        // differ in X.
        var medial = Vector3.Normalize((epicondyle - tibia) with { Y = 0f, Z = 0f });
        // The lower end is set coordinate by coordinate: X steps 6 mm back towards the knee's
        // middle, Y is 70 mm below the plateau, and Z comes from the epicondyle before the forward
        // shift.
        var lower = new Vector3(epicondyle.X - medial.X * s.S(6f), tibia.Y - s.S(70f), epicondyle.Z) + Forward * s.S(6f);
        return s.Band(epicondyle + medial * s.S(2f), lower, 7f, 1.5f, Forward, medial * s.S(3f), 5f);
    }

    /// <summary>
    /// The tibial line is trimmed by 40 mm at the top and 30 mm at the bottom before it is paired
    /// with the fibular line. The fractions then leave the first 12% and last 22% of both lines
    /// uncovered.
    /// </summary>
    private static MeshBuilder LegMembrane(JointSketch s) =>
        s.Sheet(s.L("tibial_plateau_r") - Up * s.S(40f), s.L("medial_malleolus_r") + Up * s.S(30f), s.L("fibular_head_r"), s.L("lateral_malleolus_r"), 0.12f, 0.78f, 0.4f, 0.6f);

    private static MeshBuilder LateralAnkle(JointSketch s)
    {
        var malleolus = s.L("lateral_malleolus_r") - Up * s.S(6f);
        var ankle = s.L("ankle_joint_r");
        // No landmark marks these attachments, so they are offsets from the joint centre and the
        // heel. The bands are given no width axis and therefore lie across their own line of pull,
        // each turned differently as they fan out.
        var talusNeck = ankle + Right * s.S(14f) + Forward * s.S(18f) - Up * s.S(8f);
        var calcaneus = s.L("calcaneal_tuberosity_r") + Forward * s.S(28f) + Right * s.S(16f) + Up * s.S(8f);
        var talusBack = ankle - Forward * s.S(16f) + Right * s.S(6f) - Up * s.S(6f);
        return s.Band(malleolus, talusNeck, 4f, 1.2f).Append(s.Band(malleolus, calcaneus, 3f, 1.5f)).Append(s.Band(malleolus, talusBack, 3.5f, 1.5f));
    }

    private static MeshBuilder Deltoid(JointSketch s)
    {
        var malleolus = s.L("medial_malleolus_r") - Up * s.S(6f);
        // Measured from the already lowered malleolus point, so this end lies 6 + 26 = 32 mm below
        // the landmark itself.
        var sustentaculum = malleolus - Up * s.S(26f) - Forward * s.S(4f) - Right * s.S(4f);
        var talusBack = s.L("ankle_joint_r") - Forward * s.S(18f) - Right * s.S(12f) - Up * s.S(6f);
        var builder = s.Band(malleolus, s.L("navicular_tuberosity_r"), 5f, 1.5f);
        return builder.Append(s.Band(malleolus, sustentaculum, 6f, 1.5f)).Append(s.Band(malleolus, talusBack, 5f, 1.5f));
    }

    /// <summary>The side edge of the lower sacrum and coccyx, at fraction <paramref name="t"/> from S4 to the coccyx tip.</summary>
    private static Vector3 SacralEdge(JointSketch s, float t) =>
        Vector3.Lerp(s.L("s4"), s.L("coccyx_tip"), t) + Right * s.S(24f * (1f - 0.5f * t)) - Forward * s.S(8f);

    private static MeshBuilder Sacrotuberous(JointSketch s)
    {
        // Both bands end at this one point. The first starts at SacralEdge 0.2, a fifth of the way
        // from S4 to the coccyx tip, where the sideways offset is 24 × (1 − 0.1) = 21.6 mm.
        var tuberosity = s.L("ischial_tuberosity_r") - Forward * s.S(4f);
        var psis = s.L("psis_r") - Forward * s.S(2f);
        return s.Band(SacralEdge(s, 0.2f), tuberosity, 12f, 2.5f, Up, endWidthMm: 6f).Append(s.Band(psis, tuberosity, 8f, 2f, Right, endWidthMm: 5f));
    }

    private static MeshBuilder Sacroiliac(JointSketch s)
    {
        var psis = s.L("psis_r");
        var builder = new MeshBuilder();
        foreach (var (level, back) in new[] { ("s1", 38f), ("s2", 32f) })
        {
            // A sacral level id resolves to the centre of the vertebral body, hence the large
            // backward offset needed to reach the rear of the sacrum; S2 uses a smaller one than
            // S1.
            var crest = s.L(level) - Forward * s.S(back) + Right * s.S(16f);
            builder.Append(s.Band(psis + Forward * s.S(4f), crest, 7f, 3f));
        }
        return builder;
    }

    /// <summary>A thin strip down the front (or the back) of the vertebral bodies from C2 to S1.</summary>
    private static MeshBuilder ColumnStrip(JointSketch s, bool front)
    {
        // Levels run downwards from C1 at index 0, so this takes indices 1 to 24. At least two
        // levels are needed, because the fractions below divide by the count less one.
        var levels = s.Body.Levels.Skip(1).Take(24).ToArray();
        var side = front ? Forward : -Forward;
        // Depth is already in scene units and only the clearance is scaled. With a half-thickness
        // of 0.8 mm, the front strip clears the body's half-depth by 0.2 mm and the back strip
        // sinks 0.2 mm into it.
        var points = levels.Select(l => l.Body + side * (l.Depth * 0.5f + s.S(front ? 1f : 0.6f))).ToArray();
        var fractions = levels.Select((_, i) => i / (float)(levels.Length - 1)).ToArray();
        // These are half-widths, so the front strip covers 60% of each vertebra's width and the
        // back strip 30%.
        var width = Profiles.Keys(fractions.Select((t, i) => (t, levels[i].Width * (front ? 0.3f : 0.15f))).ToArray());
        return new SweptTube(points, width, Profiles.Constant(s.S(0.8f)))
        {
            Shape = SectionShape.Superellipse, Exponent = 3f, Sides = 8, RingSpacing = 0.15f, MaxTurnDegrees = 20f,
            StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, FlatRim = 0.5f, Reference = Vector3.UnitX,
        }.Build();
    }

    /// <summary>A short yellow plate between the laminae of each pair of neighbours, C2/C3 to L5/S1.</summary>
    private static MeshBuilder LigamentaFlava(JointSketch s)
    {
        var builder = new MeshBuilder();
        var levels = s.Body.Levels;
        for (int i = 1; i < 24; i++)
        {
            // A pair is skipped when either vertebra has no canal point, leaving a gap in the
            // series rather than failing.
            if (levels[i].Canal is not { } upper || levels[i + 1].Canal is not { } lower) continue;
            float depth = MathF.Max(levels[i].CanalDepth, s.S(12f));
            float width = MathF.Max(levels[i].CanalWidth, s.S(15f));
            // The extra 1.5 mm equals the plate's half-thickness, so its front face sits about at
            // the back wall of the canal.
            var centre = Vector3.Lerp(upper, lower, 0.5f) - Forward * (depth * 0.5f + s.S(1.5f));
            float gap = Vector3.Distance(upper, lower);
            // Slab expects millimetres, so scene lengths are divided by S(1) to cancel its
            // scaling. A half-height of 0.3 of the gap fills 60% of it, leaving 20% free at each
            // end.
            builder.Append(s.Slab(centre, new Vector3(width * 0.35f / s.S(1f), gap * 0.3f / s.S(1f), 1.5f), upper - lower));
        }
        return builder;
    }

    private static MeshBuilder Supraspinous(JointSketch s)
    {
        // Indices 6 to 23 are C7 to L5. Levels without a spinous tip drop out and the cord runs on
        // to the next one. Set 2 mm behind the tips with a 1.8 mm radius, it just clears them.
        var tips = s.Body.Levels.Skip(6).Take(18).Where(l => l.SpinousTip is not null).Select(l => l.SpinousTip!.Value - Forward * s.S(2f)).ToArray();
        return s.Cord(1.8f, tips);
    }

    /// <summary>A midline sheet whose free back edge runs from the inion to C7 and whose front edge reaches towards the cervical spinous tips.</summary>
    private static MeshBuilder LigamentumNuchae(JointSketch s)
    {
        var inion = s.L("inion");
        // Index 5 is C6. Without a spinous tip the vertebral body's centre stands in, which lies
        // further forward and makes the sheet deeper at its lower end.
        var c6 = s.Body.Levels[5].SpinousTip ?? s.L("c6");
        // Narrow where it leaves the skull, deepest where the neck's spinous tips lie furthest forward.
        return s.Sheet(inion - Up * s.S(2f), s.L("c7_spinous_tip") + Up * s.S(3f), inion + Forward * s.S(8f) - Up * s.S(2f), c6, 0f, 1f, 0.9f, 1.2f);
    }

    private static MeshBuilder Meniscus(JointSketch s, string condyle, float radiusMm, float gapDegrees)
    {
        var plateau = s.L("tibial_plateau_r");
        var sideways = Vector3.Normalize((s.L(condyle) - plateau) with { Y = 0f, Z = 0f });
        // The centre lies 5 mm further out than the radius: 20 mm from the plateau point for the
        // medial meniscus, 18 mm for the lateral. The gap faces back towards that point, so an 80°
        // gap leaves a 280° arc. Arc scales the radius itself, so it is passed on unscaled.
        var centre = plateau + sideways * s.S(radiusMm + 5f) + Up * s.S(4f);
        return s.Arc(centre, -sideways, radiusMm, gapDegrees, 3f, 5f);
    }

    private static MeshBuilder PubicDisc(JointSketch s)
    {
        var centre = s.L("pubic_symphysis") + Up * s.S(4f);
        // The tube runs only 5 mm, from side to side, so its flat caps face the two pubic bones.
        // With Up as reference, the 18 mm half-width becomes the disc's height and the 6 mm its
        // depth.
        var half = Vector3.UnitX * s.S(2.5f);
        return new SweptTube(new[] { centre - half, centre + half }, Profiles.Constant(s.S(18f)), Profiles.Constant(s.S(6f)))
        {
            Sides = 14, StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, FlatRim = 0.1f, Reference = Up, RingSpacing = 0.1f,
        }.Build();
    }
}
