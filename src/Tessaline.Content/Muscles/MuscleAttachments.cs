/*
 * Builds, once during type initialisation, a lookup from a muscle or tendon id to two lists of
 * bone names, one for each end. Short arrays of names come first, in anatomical order, and small
 * helpers slice them or combine them with a digit's name to give the lists the table holds. Static
 * field initialisers run from top to bottom, so the arrays must stay above the table, and the
 * regions of the spine above the array that joins them. The result is plain text: an entry names
 * its bones and holds no geometry, so whoever reads it has to find the structures by name.
 */
namespace Tessaline.Content.Muscles;

/// <summary>
/// The bones each drawn muscle or tendon starts from and ends on, by catalogue id: the first points of its plan's
/// lines lie on one of its origin bones, the last points on one of its insertion bones. Bones are named without their
/// side; a paired bone is the one on the muscle's own side. Where part of an end blends into a drawn fascia or tract
/// rather than bone, that structure is named beside the bones, so the end still has to reach it. An end wholly in
/// skin, fascia, aponeurosis or another tendon has no bone (null), and the rings, the diaphragm, the sheets of the abdominal wall, the intercostals and the fasciae
/// are left out: they do not end on a bone at their first and last rows.
/// </summary>
internal static class MuscleAttachments
{
    /// <summary>
    /// The first two carry their own names ahead of the level, so a range that begins or ends there
    /// has to be asked for as "Atlas" or "Axis". "C1" or "C2" would match nothing, because the
    /// lookup compares the start of the name. From C3 down the level itself is the start.
    /// </summary>
    private static readonly string[] cervical = { "Atlas (C1)", "Axis (C2)", "C3 vertebra", "C4 vertebra", "C5 vertebra", "C6 vertebra", "C7 vertebra" };
    /// <summary>
    /// The second argument of Range is a count, not an end, so this yields T1 to T12. The rotatores
    /// entry uses this one array for both its origin and its insertion, so the two ends share an
    /// instance, and changing an element would change both.
    /// </summary>
    private static readonly string[] thoracic = Enumerable.Range(1, 12).Select(n => $"T{n} vertebra").ToArray();
    /// <summary>
    /// Counts five from 1, giving L1 to L5. The table reaches these names through the joined
    /// column, where they take positions 19 to 23, and not through this array directly.
    /// </summary>
    private static readonly string[] lumbar = Enumerable.Range(1, 5).Select(n => $"L{n} vertebra").ToArray();
    /// <summary>
    /// Positions are one less than the rib's number, which the slices in the table rely on:
    /// ribs[8..] is ribs 9 to 12, ribs[2..5] is ribs 3 to 5 because the end is exclusive, and
    /// ribs[..9] is ribs 1 to 9. Adding or reordering a name here would shift those attachments
    /// without any error.
    /// </summary>
    private static readonly string[] ribs = Enumerable.Range(1, 12).Select(n => $"Rib {n}").ToArray();
    /// <summary>
    /// One run of 25 names from head to tail: C1 to C7 at 0 to 6, T1 to T12 at 7 to 18, L1 to L5 at
    /// 19 to 23 and the sacrum at 24. Vertebrae cuts its ranges from this order, so a range may
    /// cross from one region into the next. The coccyx is not in it and entries that need it name
    /// it themselves. The three regional arrays must already be initialised, since ToArray reads
    /// them here and now.
    /// </summary>
    private static readonly string[] column = cervical.Concat(thoracic).Concat(lumbar).Append("Sacrum").ToArray();
    /// <summary>
    /// Taken whole as the insertion of the tibialis posterior, so a bone added here becomes an
    /// accepted end for that muscle too. Entries that reach only one or two of these bones name
    /// them directly.
    /// </summary>
    private static readonly string[] tarsals = { "Talus", "Calcaneus", "Navicular", "Cuboid", "Medial cuneiform", "Intermediate cuneiform", "Lateral cuneiform" };
    private static readonly string[] carpals = { "Scaphoid", "Lunate", "Triquetrum", "Pisiform", "Trapezium", "Trapezoid", "Capitate", "Hamate" };
    private static readonly string[] metacarpals = { "First metacarpal", "Second metacarpal", "Third metacarpal", "Fourth metacarpal", "Fifth metacarpal" };
    /// <summary>
    /// Ordered from the big toe's side outward, with each position one less than the bone's number.
    /// The table slices it: [1..4] gives the second to fourth for the adductor hallucis, [2..] the
    /// third to fifth for the plantar interossei, and the dorsal interossei take all five.
    /// </summary>
    private static readonly string[] metatarsals = { "First metatarsal", "Second metatarsal", "Third metatarsal", "Fourth metatarsal", "Fifth metatarsal" };
    /// <summary>
    /// Worded to complete "phalanx of ...", so the text goes straight into a bone's name. The thumb
    /// is left out because it has no middle phalanx: passing it to AllPhalanges would produce a
    /// bone that does not exist, and thumb entries spell out their phalanges instead.
    /// </summary>
    private static readonly string[] fingers = { "index finger", "middle finger", "ring finger", "little finger" };
    /// <summary>
    /// The great toe is left out for the same reason as the thumb, having two phalanges only. The
    /// short extensor of the toes passes three of these names itself, without the little toe, and
    /// appends the great toe's proximal phalanx.
    /// </summary>
    private static readonly string[] lesserToes = { "second toe", "third toe", "fourth toe", "little toe" };

    /// <summary>The phalanges of one row ("Proximal", "Middle", "Distal") of the given fingers or toes.</summary>
    private static string[] Phalanges(string row, params string[] digits) => digits.Select(d => $"{row} phalanx of {d}").ToArray();

    /// <summary>Every phalanx of the given fingers or toes of three phalanges.</summary>
    private static string[] AllPhalanges(params string[] digits) => Phalanges("Proximal", digits).Concat(Phalanges("Middle", digits)).Concat(Phalanges("Distal", digits)).ToArray();

    /// <summary>
    /// Gives a literal list the same look in the table as the computed ones. The params array is
    /// returned as it is, without a copy, and the names are not checked, so a misspelt bone still
    /// compiles. An end without bone is written as null and not as an empty call, which would give
    /// an empty array and so a different value.
    /// </summary>
    private static string[] Bones(params string[] names) => names;

    /// <summary>
    /// Both ends are included and are given as the start of a name, listed from the head downwards.
    /// Callers add ribs or other bones with Append or Concat and then need ToArray, because the
    /// table stores arrays. A bad range throws while the table is being built, so it surfaces as a
    /// TypeInitializationException on first use of the class.
    /// </summary>
    private static string[] Vertebrae(string first, string last)
    {
        // The first match wins, which matters for "T1": it also begins "T10 vertebra", "T11
        // vertebra" and "T12 vertebra", but T1 stands before them in the column. A prefix that
        // matches nothing gives -1, which the range below rejects with an exception.
        int from = Array.FindIndex(column, n => n.StartsWith(first, StringComparison.Ordinal));
        // Found in the same way, so "T1" as the last level stops at T1 and not at T10. Without a
        // match this is -1 and the range would end at 0: that throws for any start below the
        // atlas, but gives an empty array when the start is the atlas.
        int to = Array.FindIndex(column, n => n.StartsWith(last, StringComparison.Ordinal));
        // The end of a range is exclusive, so one is added to keep the last level. "C7" to "T3"
        // finds 6 and 9 and takes 6..10: C7, T1, T2 and T3. Slicing an array makes a new one, so
        // the column itself is not handed out. Levels given in reverse, such as "T3" to "C7",
        // throw.
        return column[from..(to + 1)];
    }

    /// <summary>
    /// Ids are compared ordinally, so case counts. The indexer form of the initialiser lets a
    /// repeated id replace the earlier entry silently, where Add would throw. Null at an end means
    /// there is no bone to test, which a reader must handle before looping over it. Lists may be
    /// long: the latissimus dorsi's origin has 12 names from T7 to the sacrum, four ribs and three
    /// more, 19 in all. The multifidus has the column array itself at both ends, so these arrays
    /// must be treated as read-only.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (string[]? Origin, string[]? Insertion)> All = new Dictionary<string, (string[]?, string[]?)>(StringComparer.Ordinal)
    {
        // Head and neck.
        ["occipitalis"] = (Bones("Occipital bone", "Temporal bone"), null),
        ["temporalis"] = (Bones("Temporal bone", "Parietal bone", "Frontal bone", "Sphenoid bone"), Bones("Mandible")),
        ["masseter"] = (Bones("Zygomatic bone", "Temporal bone", "Maxilla"), Bones("Mandible")),
        ["zygomaticus_major"] = (Bones("Zygomatic bone"), null),
        ["levator_labii_superioris"] = (Bones("Maxilla", "Zygomatic bone"), null),
        ["depressor_anguli_oris"] = (Bones("Mandible"), null),
        ["buccinator"] = (Bones("Maxilla", "Mandible"), null),
        ["platysma"] = (null, Bones("Mandible")),
        ["sternocleidomastoid"] = (Bones("Sternum", "Clavicle"), Bones("Temporal bone", "Occipital bone")),
        // The posterior belly runs from the mastoid notch to the intermediate tendon at the hyoid, the anterior on to the mandible.
        ["digastric"] = (Bones("Temporal bone", "Hyoid bone"), Bones("Hyoid bone", "Mandible")),
        // Its insertion row runs along the midline raphe, which is not bone.
        ["mylohyoid"] = (Bones("Mandible"), null),
        ["sternohyoid"] = (Bones("Sternum", "Clavicle"), Bones("Hyoid bone")),
        ["omohyoid"] = (Bones("Scapula"), Bones("Hyoid bone")),
        ["scalenus_anterior_and_medius"] = (Vertebrae("C3", "C6"), Bones("Rib 1")),
        ["splenius_capitis"] = (Vertebrae("C3", "T3"), Bones("Temporal bone", "Occipital bone")),
        ["levator_scapulae"] = (Vertebrae("Atlas", "C4"), Bones("Scapula")),
        ["semispinalis_capitis"] = (Vertebrae("C7", "T6"), Bones("Occipital bone")),
        ["medial_pterygoid"] = (Bones("Sphenoid bone", "Palatine bone", "Maxilla"), Bones("Mandible")),
        ["lateral_pterygoid"] = (Bones("Sphenoid bone"), Bones("Mandible")),
        // The thyroid cartilage is not a bone: the sternothyroid ends, and the thyrohyoid starts, on the larynx.
        ["sternothyroid"] = (Bones("Sternum"), null),
        ["thyrohyoid"] = (null, Bones("Hyoid bone")),
        ["scalenus_posterior"] = (Vertebrae("C4", "C6"), Bones("Rib 2")),
        ["rectus_capitis_posterior_major"] = (Bones("Axis (C2)"), Bones("Occipital bone")),
        ["rectus_capitis_posterior_minor"] = (Bones("Atlas (C1)"), Bones("Occipital bone")),
        ["obliquus_capitis_inferior"] = (Bones("Axis (C2)"), Bones("Atlas (C1)")),
        ["obliquus_capitis_superior"] = (Bones("Atlas (C1)"), Bones("Occipital bone")),
        ["mentalis"] = (Bones("Mandible"), null),
        ["zygomaticus_minor"] = (Bones("Zygomatic bone"), null),
        ["nasalis"] = (Bones("Maxilla"), null),
        // Back, shoulder and chest.
        ["trapezius"] = (Vertebrae("Atlas", "T12").Append("Occipital bone").ToArray(), Bones("Clavicle", "Scapula")),
        ["latissimus_dorsi"] = (Vertebrae("T7", "Sacrum").Concat(ribs[8..]).Append("Hip bone").Append("Scapula").Append("Thoracolumbar fascia").ToArray(), Bones("Humerus")),
        ["rhomboid_minor"] = (Vertebrae("C7", "T1"), Bones("Scapula")),
        ["rhomboid_major"] = (Vertebrae("T2", "T5"), Bones("Scapula")),
        ["supraspinatus"] = (Bones("Scapula"), Bones("Humerus")),
        ["infraspinatus"] = (Bones("Scapula"), Bones("Humerus")),
        ["teres_minor"] = (Bones("Scapula"), Bones("Humerus")),
        ["teres_major"] = (Bones("Scapula"), Bones("Humerus")),
        ["subscapularis"] = (Bones("Scapula"), Bones("Humerus")),
        ["deltoid"] = (Bones("Clavicle", "Scapula"), Bones("Humerus")),
        ["pectoralis_major"] = (Bones("Clavicle", "Sternum", "Costal cartilages"), Bones("Humerus")),
        ["pectoralis_minor"] = (ribs[2..5], Bones("Scapula")),
        ["serratus_anterior"] = (ribs[..9], Bones("Scapula")),
        ["subclavius"] = (Bones("Rib 1", "Costal cartilages"), Bones("Clavicle")),
        ["rectus_abdominis"] = (Bones("Hip bone"), Bones("Sternum", "Costal cartilages")),
        ["quadratus_lumborum"] = (Bones("Hip bone"), Vertebrae("L1", "L4").Append("Rib 12").ToArray()),
        ["iliocostalis"] = (Bones("Sacrum", "Hip bone"), ribs.Concat(Vertebrae("C4", "C7")).ToArray()),
        ["longissimus"] = (Vertebrae("L1", "Sacrum").Append("Hip bone").ToArray(), column.Append("Temporal bone").ToArray()),
        ["spinalis_thoracis"] = (Vertebrae("T11", "L2"), Vertebrae("T2", "T8")),
        ["multifidus"] = (column, column),
        ["serratus_posterior_superior"] = (Vertebrae("C7", "T3"), ribs[1..5]),
        ["serratus_posterior_inferior"] = (Vertebrae("T11", "L2"), ribs[8..]),
        ["semispinalis_thoracis"] = (Vertebrae("T6", "T10"), Vertebrae("C6", "T4")),
        ["semispinalis_cervicis"] = (Vertebrae("T1", "T6"), Vertebrae("Axis", "C5")),
        ["rotatores"] = (thoracic, thoracic),
        // The pelvic floor and perineum: their inner ends are the perineal body, the anococcygeal body and the erectile bodies, not bone.
        ["levator_ani"] = (Bones("Hip bone"), null),
        ["coccygeus"] = (Bones("Hip bone"), Bones("Sacrum", "Coccyx")),
        ["ischiocavernosus"] = (Bones("Hip bone"), null),
        ["superficial_transverse_perineal"] = (Bones("Hip bone"), null),
        ["deep_transverse_perineal"] = (Bones("Hip bone"), null),
        // Arm, forearm and hand.
        ["coracobrachialis"] = (Bones("Scapula"), Bones("Humerus")),
        ["biceps_brachii"] = (Bones("Scapula"), Bones("Radius")),
        ["brachialis"] = (Bones("Humerus"), Bones("Ulna")),
        ["triceps_brachii"] = (Bones("Scapula", "Humerus"), Bones("Ulna")),
        ["anconeus"] = (Bones("Humerus"), Bones("Ulna")),
        ["brachioradialis"] = (Bones("Humerus"), Bones("Radius")),
        ["extensor_carpi_radialis_longus"] = (Bones("Humerus"), Bones("Second metacarpal")),
        ["extensor_carpi_radialis_brevis"] = (Bones("Humerus"), Bones("Third metacarpal")),
        ["extensor_digitorum"] = (Bones("Humerus"), AllPhalanges(fingers)),
        ["extensor_digiti_minimi"] = (Bones("Humerus"), AllPhalanges("little finger")),
        ["extensor_carpi_ulnaris"] = (Bones("Humerus", "Ulna"), Bones("Fifth metacarpal")),
        ["abductor_pollicis_longus"] = (Bones("Radius", "Ulna"), Bones("First metacarpal")),
        ["extensor_pollicis_longus"] = (Bones("Ulna", "Radius"), Bones("Proximal phalanx of thumb", "Distal phalanx of thumb")),
        ["supinator"] = (Bones("Humerus", "Ulna"), Bones("Radius")),
        ["pronator_teres"] = (Bones("Humerus", "Ulna"), Bones("Radius")),
        ["flexor_carpi_radialis"] = (Bones("Humerus"), Bones("Second metacarpal", "Third metacarpal")),
        ["palmaris_longus"] = (Bones("Humerus"), null),
        ["flexor_carpi_ulnaris"] = (Bones("Humerus", "Ulna"), Bones("Pisiform", "Hamate", "Fifth metacarpal")),
        ["flexor_digitorum_superficialis"] = (Bones("Humerus", "Ulna", "Radius"), Phalanges("Middle", fingers)),
        ["flexor_digitorum_profundus"] = (Bones("Ulna"), Phalanges("Middle", fingers).Concat(Phalanges("Distal", fingers)).ToArray()),
        ["flexor_pollicis_longus"] = (Bones("Radius"), Bones("Proximal phalanx of thumb", "Distal phalanx of thumb")),
        ["pronator_quadratus"] = (Bones("Ulna"), Bones("Radius")),
        ["extensor_pollicis_brevis"] = (Bones("Radius"), Bones("Proximal phalanx of thumb")),
        ["extensor_indicis"] = (Bones("Ulna"), AllPhalanges("index finger")),
        ["abductor_pollicis_brevis"] = (Bones("Scaphoid", "Trapezium"), Bones("Proximal phalanx of thumb")),
        ["flexor_pollicis_brevis"] = (Bones("Trapezium"), Bones("Proximal phalanx of thumb")),
        ["opponens_pollicis"] = (Bones("Trapezium"), Bones("First metacarpal")),
        ["adductor_pollicis"] = (Bones("Capitate", "Second metacarpal", "Third metacarpal"), Bones("Proximal phalanx of thumb")),
        ["abductor_digiti_minimi_hand"] = (Bones("Pisiform"), Bones("Proximal phalanx of little finger")),
        ["flexor_digiti_minimi_brevis_hand"] = (Bones("Hamate"), Bones("Proximal phalanx of little finger")),
        ["opponens_digiti_minimi"] = (Bones("Hamate"), Bones("Fifth metacarpal")),
        // The lumbricals start on the deep flexor tendons, not bone, and end in the extensor expansion over the proximal phalanx.
        ["lumbrical_1_hand"] = (null, Phalanges("Proximal", "index finger")),
        ["lumbrical_2_hand"] = (null, Phalanges("Proximal", "middle finger")),
        ["lumbrical_3_hand"] = (null, Phalanges("Proximal", "ring finger")),
        ["lumbrical_4_hand"] = (null, Phalanges("Proximal", "little finger")),
        ["dorsal_interosseous_1_hand"] = (Bones("First metacarpal", "Second metacarpal"), Phalanges("Proximal", "index finger")),
        ["dorsal_interosseous_2_hand"] = (Bones("Second metacarpal", "Third metacarpal"), Phalanges("Proximal", "middle finger")),
        ["dorsal_interosseous_3_hand"] = (Bones("Third metacarpal", "Fourth metacarpal"), Phalanges("Proximal", "middle finger")),
        ["dorsal_interosseous_4_hand"] = (Bones("Fourth metacarpal", "Fifth metacarpal"), Phalanges("Proximal", "ring finger")),
        ["palmar_interosseous_1_hand"] = (Bones("Second metacarpal"), Phalanges("Proximal", "index finger")),
        ["palmar_interosseous_2_hand"] = (Bones("Fourth metacarpal"), Phalanges("Proximal", "ring finger")),
        ["palmar_interosseous_3_hand"] = (Bones("Fifth metacarpal"), Phalanges("Proximal", "little finger")),
        ["common_extensor_tendon"] = (Bones("Humerus"), null),
        ["common_flexor_tendon"] = (Bones("Humerus"), null),
        // Hip, thigh, leg and foot.
        // The upper three quarters of its fibres end in the iliotibial tract, the lower deep ones on the gluteal tuberosity.
        ["gluteus_maximus"] = (Bones("Hip bone", "Sacrum", "Coccyx"), Bones("Femur", "Iliotibial tract")),
        ["gluteus_medius"] = (Bones("Hip bone"), Bones("Femur")),
        ["gluteus_minimus"] = (Bones("Hip bone"), Bones("Femur")),
        ["tensor_fasciae_latae"] = (Bones("Hip bone"), null),
        ["piriformis"] = (Bones("Sacrum"), Bones("Femur")),
        ["obturator_internus_with_gemelli"] = (Bones("Hip bone"), Bones("Femur")),
        ["quadratus_femoris"] = (Bones("Hip bone"), Bones("Femur")),
        ["psoas_major"] = (Vertebrae("T12", "L4"), Bones("Femur")),
        ["iliacus"] = (Bones("Hip bone"), Bones("Femur")),
        ["sartorius"] = (Bones("Hip bone"), Bones("Tibia")),
        ["rectus_femoris"] = (Bones("Hip bone"), Bones("Patella")),
        ["vastus_lateralis"] = (Bones("Femur"), Bones("Patella")),
        ["vastus_medialis"] = (Bones("Femur"), Bones("Patella")),
        ["vastus_intermedius"] = (Bones("Femur"), Bones("Patella")),
        ["pectineus"] = (Bones("Hip bone"), Bones("Femur")),
        ["adductor_longus"] = (Bones("Hip bone"), Bones("Femur")),
        ["adductor_brevis"] = (Bones("Hip bone"), Bones("Femur")),
        ["adductor_magnus"] = (Bones("Hip bone"), Bones("Femur")),
        ["gracilis"] = (Bones("Hip bone"), Bones("Tibia")),
        ["biceps_femoris"] = (Bones("Hip bone", "Femur"), Bones("Fibula")),
        ["semitendinosus"] = (Bones("Hip bone"), Bones("Tibia")),
        ["semimembranosus"] = (Bones("Hip bone"), Bones("Tibia")),
        ["popliteus"] = (Bones("Femur"), Bones("Tibia")),
        ["tibialis_anterior"] = (Bones("Tibia"), Bones("Medial cuneiform", "First metatarsal")),
        ["extensor_digitorum_longus"] = (Bones("Tibia", "Fibula"), AllPhalanges(lesserToes)),
        ["extensor_hallucis_longus"] = (Bones("Fibula"), Bones("Distal phalanx of great toe")),
        ["fibularis_longus"] = (Bones("Fibula"), Bones("Medial cuneiform", "First metatarsal")),
        ["fibularis_brevis"] = (Bones("Fibula"), Bones("Fifth metatarsal")),
        ["gastrocnemius"] = (Bones("Femur"), Bones("Calcaneus")),
        ["soleus"] = (Bones("Fibula", "Tibia"), Bones("Calcaneus")),
        ["plantaris"] = (Bones("Femur"), Bones("Calcaneus")),
        ["tibialis_posterior"] = (Bones("Tibia", "Fibula"), tarsals),
        ["flexor_digitorum_longus"] = (Bones("Tibia"), Phalanges("Distal", lesserToes)),
        ["flexor_hallucis_longus"] = (Bones("Fibula"), Bones("Distal phalanx of great toe")),
        ["extensor_digitorum_brevis"] = (Bones("Calcaneus"), AllPhalanges("second toe", "third toe", "fourth toe").Append("Proximal phalanx of great toe").ToArray()),
        ["abductor_hallucis"] = (Bones("Calcaneus"), Bones("Proximal phalanx of great toe")),
        ["flexor_digitorum_brevis"] = (Bones("Calcaneus"), Phalanges("Middle", lesserToes)),
        ["obturator_externus"] = (Bones("Hip bone"), Bones("Femur")),
        ["fibularis_tertius"] = (Bones("Fibula"), Bones("Fifth metatarsal")),
        ["extensor_hallucis_brevis"] = (Bones("Calcaneus"), Bones("Proximal phalanx of great toe")),
        ["abductor_digiti_minimi_foot"] = (Bones("Calcaneus"), Bones("Proximal phalanx of little toe")),
        // The quadratus plantae ends on the long flexor's tendon, the lumbricals start from it.
        ["quadratus_plantae"] = (Bones("Calcaneus"), null),
        ["lumbricals_of_the_foot"] = (null, Phalanges("Proximal", lesserToes)),
        ["flexor_hallucis_brevis"] = (Bones("Medial cuneiform", "Lateral cuneiform", "Cuboid"), Bones("Proximal phalanx of great toe")),
        ["adductor_hallucis"] = (metatarsals[1..4], Bones("Proximal phalanx of great toe")),
        ["flexor_digiti_minimi_brevis_foot"] = (Bones("Fifth metatarsal"), Bones("Proximal phalanx of little toe")),
        ["dorsal_interossei_of_the_foot"] = (metatarsals, Phalanges("Proximal", "second toe", "third toe", "fourth toe")),
        ["plantar_interossei_of_the_foot"] = (metatarsals[2..], Phalanges("Proximal", "third toe", "fourth toe", "little toe")),
        ["iliotibial_tract"] = (null, Bones("Tibia")),
        ["quadriceps_tendon"] = (null, Bones("Patella")),
        ["patellar_ligament"] = (Bones("Patella"), Bones("Tibia")),
        ["pes_anserinus"] = (null, Bones("Tibia")),
        ["calcaneal_tendon"] = (null, Bones("Calcaneus")),
        ["plantar_aponeurosis"] = (Bones("Calcaneus"), null),
    };
}
