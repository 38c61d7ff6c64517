/*
 * Answers lookups of a muscle id with a hand-placed MusclePlan, or with null. The first call to
 * For makes the lazy field run Make, which sets out rows shared by layered muscles, fills a
 * dictionary with literal entries, hands it to four Add methods and returns it; later calls read
 * the stored table. Small helpers supply the entries: P, L and Dir give points, rows and unit
 * directions, while Tube, Slip, Cord and Fascia preset the settings of a Belly or a Sheet. Slips,
 * InParts and Intercostals join several plans into one through Pieces, and Intercostals takes its
 * rows from ThoraxGenerator's ribs.
 */
using System.Numerics;
using Tessaline.Content.Skeleton;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The drawn shape of every muscle and tendon, keyed by catalogue id: attachment centroids, the path points that take a
/// belly round the bones, and rows laid over the surface beneath for the sheets (male reference frame, right side).
/// </summary>
internal static partial class MusclePlans
{
    /// <summary>
    /// Unit directions in the body's frame: z grows towards the front, and x falls towards the
    /// outer side because the right side, which the plans draw, lies at negative x. A plan takes
    /// one as its outward direction, such as lateral for the masseter, whose points lie between x
    /// -0.045 and -0.066. medial is the exact opposite of lateral, and both names hold for the
    /// right side; beyond the midline at x 0 their meanings would swap. They are of unit length
    /// already, so they can stand wherever a result of Dir does.
    /// </summary>
    private static readonly Vector3 front = new(0, 0, 1), back = new(0, 0, -1), lateral = new(-1, 0, 0), medial = new(1, 0, 0);
    /// <summary>
    /// y is height, so these two serve parts whose broad face looks up or down, such as the
    /// diaphragm (up) and the mylohyoid or the plantar aponeurosis (down). Make reads all six
    /// directions, and static field initialisers run in the order they are written, with no fixed
    /// order between the parts of a partial class. That does no harm here, because Make runs from
    /// the Lazy on the first lookup, when the initialisers have finished.
    /// </summary>
    private static readonly Vector3 up = new(0, 1, 0), down = new(0, -1, 0);

    /// <summary>
    /// Defers Make until For first asks for Value, so merely loading the class draws no ribs and
    /// allocates no plans. In the default Lazy mode a second thread that asks meanwhile waits, and
    /// Make runs once. An exception thrown by Make is stored too: every later lookup rethrows it,
    /// whichever id is asked for, so one bad entry takes down the whole table. Make's Dictionary is
    /// held as a read-only interface. An id without an entry gives null from For, but a null id
    /// throws, as Dictionary does for a null key.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, MusclePlan>> plans = new(Make);

    /// <summary>The plan drawn for <paramref name="id"/>, or null when the muscle takes the generic shape from its landmarks.</summary>
    public static MusclePlan? For(string id) => plans.Value.TryGetValue(id, out var plan) ? plan : null;

    /// <summary>
    /// Shortens the entries to bare numbers: x is negative on the right side, y is the height and z
    /// runs forward. The values are positions and are kept as given, unlike those of Dir, which are
    /// scaled to length 1. They are also on a different scale from the thickness and width
    /// arguments: psoas_major has 4.0 for both, while its whole path drops only from y 1.174 to
    /// 0.859.
    /// </summary>
    private static Vector3 P(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Turns listed points into the Vector3[] that one row or one head needs, so that a call can
    /// pass several of them as Vector3[][]. Rows of a sheet need not be equally long: the
    /// thoracolumbar fascia has 2, 3, 3 and 2 points. The order of rows counts, as the insertion
    /// lies on the last one. In the three parts of pectoralis_major the last rows span heights
    /// 1.326 to 1.340, 1.342 to 1.356 and 1.360 to 1.374, stacked without overlap, while their
    /// first rows descend from clavicle to abdomen.
    /// </summary>
    private static Vector3[] L(params Vector3[] points) => points;

    /// <summary>
    /// Only the proportions of the arguments matter, since the result is scaled to length 1:
    /// Dir(-0.5f, 0, 1) has length 1.118 before scaling and becomes about (-0.447, 0, 0.894),
    /// facing forward and somewhat outward. Three zeros would give NaN components, because the
    /// length divided by is 0, so at least one argument must differ from zero. The deltoid uses it
    /// for HeadOutwards, which holds one direction per head in the order of the heads: front, side,
    /// back.
    /// </summary>
    private static Vector3 Dir(float x, float y, float z) => Vector3.Normalize(new Vector3(x, y, z));

    /// <summary>
    /// Passes a single path straight to MusclePlan.Belly, for muscles with one head; those with
    /// several, such as biceps_brachii, call Belly directly with one L row per head. Thickness
    /// comes before width and both are floats, so swapping them compiles without a warning and
    /// draws a different shape. The points run from one attachment to the other, and a setting such
    /// as BellyStart or BellyEnd is meant for that direction, so reversing a path means turning
    /// those settings round as well.
    /// </summary>
    private static MusclePlan Tube(float thickness, float width, Vector3 outward, params Vector3[] path) => MusclePlan.Belly(thickness, width, outward, path);

    /// <summary>A small muscle: a belly along its path held to a few hundred triangles.</summary>
    private static MusclePlan Slip(float thickness, float width, Vector3 outward, params Vector3[] path) => Tube(thickness, width, outward, path) with { Budget = 300 };

    /// <summary>A set of like small muscles under one name, one slip per path, built in turn.</summary>
    private static MusclePlan Slips(float thickness, float width, Vector3 outward, params Vector3[][] paths)
    {
        // Each path becomes a Slip of its own, whose Budget of 300 is then replaced by 250,
        // because the outer with expression is applied last. Fullness is set to 0.5 in the same
        // step. All slips share one thickness, width and outward direction, so muscles that differ
        // in these need InParts with separate plans. ToArray builds them at once and keeps the
        // order of the paths, which matters because the next line takes the first as the
        // representative.
        var slips = paths.Select(path => Slip(thickness, width, outward, path) with { Fullness = 0.5f, Budget = 250 }).ToArray();
        // The result is a copy of the first slip that carries the whole array, so its own path and
        // settings speak for the group. The with expression leaves slips[0] itself unchanged:
        // inside Pieces it keeps its Budget of 250 and does not contain the group. The group's
        // Budget is the sum of its parts, for example 1,000 for four paths, as InParts also does
        // by adding: pectoralis_major gets 1,000 + 1,800 + 800 = 3,600. At least one path is
        // needed, since an empty list fails at slips[0].
        return slips[0] with { Pieces = slips, Budget = 250 * slips.Length };
    }

    /// <summary>
    /// Draws tendons and other narrow bands with the same Belly call as a muscle, but with the
    /// belly range stretched over the whole path, from 0 to 1, a low Fullness and a TendonRatio
    /// above that of any Tube entry in Make, where the highest is 0.6. A caller can still override
    /// each preset with a further with expression, since the last one wins: linea_alba lowers
    /// TendonRatio to 0.35 and raises Fullness to 0.5, while patellar_ligament goes up to 0.8 and
    /// keeps the rest.
    /// </summary>
    private static MusclePlan Cord(float thickness, float width, Vector3 outward, params Vector3[] path) =>
        MusclePlan.Belly(thickness, width, outward, path) with { TendonRatio = 0.75f, Fullness = 0.3f, BellyStart = 0f, BellyEnd = 1f, Budget = 600 };

    /// <summary>
    /// Preset for fasciae, retinacula and aponeuroses that are plans of their own: a thin Sheet
    /// whose second argument is 0, where the muscle sheets in Make pass a positive value. Gap is
    /// set to a small 0.05. The iliotibial tract replaces the Budget of 800 with 1,200 and keeps
    /// the Gap. The rectus sheath does not go through here, because it has to clear the muscle
    /// beneath it and needs a far larger Gap. As with any Sheet, the rows run from one end to the
    /// other and the points run across.
    /// </summary>
    private static MusclePlan Fascia(Vector3 outward, params Vector3[][] rows) => MusclePlan.Sheet(0.2f, 0f, outward, rows) with { Budget = 800, Gap = 0.05f };

    /// <summary>A muscle drawn as several parts under one name, built in turn; the first stands for the whole.</summary>
    private static MusclePlan InParts(params MusclePlan[] parts) => parts[0] with { Pieces = parts, Budget = parts.Sum(p => p.Budget) };

    /// <summary>
    /// The clavicular, sternocostal and abdominal parts, each converging on the lateral lip of the intertubercular
    /// groove. Their tendons lie one behind the other, and the lower a part starts the higher and deeper it ends, so the
    /// three laminae fold into one twisted tendon.
    /// </summary>
    private static MusclePlan PectoralisMajor() => InParts(
        MusclePlan.Sheet(1.2f, 6f, front,
            L(P(-0.085f, 1.442f, 0.140f), P(-0.055f, 1.443f, 0.145f), P(-0.025f, 1.442f, 0.148f)),
            L(P(-0.120f, 1.425f, 0.146f), P(-0.100f, 1.418f, 0.156f), P(-0.082f, 1.410f, 0.164f)),
            L(P(-0.170f, 1.392f, 0.138f), P(-0.167f, 1.389f, 0.143f), P(-0.164f, 1.386f, 0.149f)),
            L(P(-0.200f, 1.326f, 0.112f), P(-0.200f, 1.333f, 0.113f), P(-0.200f, 1.340f, 0.113f))) with { Budget = 1_000, InsertionAponeurosis = 0.25f },
        MusclePlan.Sheet(1.8f, 10f, front,
            L(P(-0.020f, 1.432f, 0.152f), P(-0.012f, 1.400f, 0.162f), P(-0.012f, 1.340f, 0.182f), P(-0.013f, 1.310f, 0.192f)),
            L(P(-0.082f, 1.405f, 0.166f), P(-0.070f, 1.370f, 0.180f), P(-0.075f, 1.330f, 0.186f), P(-0.080f, 1.305f, 0.188f)),
            L(P(-0.164f, 1.384f, 0.146f), P(-0.161f, 1.374f, 0.150f), P(-0.160f, 1.364f, 0.149f), P(-0.160f, 1.356f, 0.147f)),
            L(P(-0.199f, 1.342f, 0.111f), P(-0.199f, 1.349f, 0.111f), P(-0.199f, 1.356f, 0.112f))) with { Budget = 1_800, InsertionAponeurosis = 0.25f },
        MusclePlan.Sheet(0.9f, 6f, front,
            L(P(-0.015f, 1.290f, 0.198f), P(-0.038f, 1.272f, 0.194f), P(-0.061f, 1.259f, 0.186f)),
            L(P(-0.085f, 1.295f, 0.188f), P(-0.098f, 1.287f, 0.184f), P(-0.110f, 1.280f, 0.178f)),
            L(P(-0.160f, 1.352f, 0.144f), P(-0.159f, 1.346f, 0.141f), P(-0.158f, 1.340f, 0.137f)),
            L(P(-0.199f, 1.360f, 0.109f), P(-0.199f, 1.367f, 0.110f), P(-0.199f, 1.374f, 0.111f))) with { Budget = 800, InsertionAponeurosis = 0.25f });

    /// <summary>One thin sheet in each of the eleven spaces, from the lower border of a rib to the upper border of the next, from the ribs' angles forward.</summary>
    private static MusclePlan Intercostals(float gap, bool withCartilage)
    {
        // Range takes a start and a count, so n runs from 1 to 11 and names the rib above each
        // space; the rib below is n + 1, which ends at 12. Counting to 12 here would ask for a
        // thirteenth rib. Both intercostal layers come through this method and differ only in gap
        // and withCartilage, so a change to the rows moves them together.
        var spaces = Enumerable.Range(1, 11).Select(n =>
        {
            // Ribs 11 and 12 float, with no cartilage leading on towards the sternum, so the flag
            // is passed as true only up to rib 10, even for the internal layer. For the external
            // layer withCartilage is false and each rib is asked for without it. The call returns
            // the rib's line of points together with its height, and the height is needed because
            // the sheet must start at the rib's border and not on that line.
            var (upper, upperHeight) = ThoraxGenerator.RibFromAngle(n, withCartilage && n <= 10);
            // The limit is tested against this rib's own number, not against n. In the internal
            // layer at n = 10 the upper rib is therefore followed onto its cartilage while rib 11
            // below is not, and at n = 11 neither is. A rib between two spaces is asked for twice,
            // first as the lower and then as the upper one, and both times with the same
            // arguments, so the two neighbouring sheets refer to the same line.
            var (lower, lowerHeight) = ThoraxGenerator.RibFromAngle(n + 1, withCartilage && n + 1 <= 10);
            // Half the upper rib's height, brought to the scale of the positions: 0.0005 is a half
            // times a thousandth, so a height of 14 gives 0.007. The vector itself points up, and
            // the minus sign where it is used turns it into a step down to the rib's lower border.
            // The shift is purely vertical and equal for all points of the row, whatever the slope
            // of the rib.
            var below = new Vector3(0, 0.0005f * upperHeight, 0);
            // The same half height for the rib below, taken from that rib's own height because the
            // two may differ. It is added, which lifts the row to the rib's upper border. With
            // heights of 14 and 12 the space narrows by 0.007 + 0.006 = 0.013 compared with the
            // distance between the two rib lines. A rib shared by two spaces thus keeps its full
            // height free between their sheets.
            var above = new Vector3(0, 0.0005f * lowerHeight, 0);
            // Two rows span the space: the upper rib's lower border first, then the lower rib's
            // upper border, so the sheet runs downwards. ToArray is needed because Sheet takes
            // arrays of points, not lazy sequences. Gap is what separates the two layers, as they
            // share thickness and outward direction: -0.1 for the external and -0.45 for the
            // internal lie 0.35 apart, a little more than the thickness of 0.3, so the internal
            // sheet sits deeper without cutting into the other.
            return MusclePlan.Sheet(0.3f, 2f, lateral, upper.Select(p => p - below).ToArray(), lower.Select(p => p + above).ToArray()) with { Budget = 220, Gap = gap };
        }).ToArray();
        // As in Slips, the first space stands for the whole and the array holds all eleven. The
        // total here is a written figure, not a sum: 11 pieces of 220 come to 2,420 against the
        // 2,400 given. It does not follow when the budget of a piece or the number of spaces
        // changes, so adjust both places together.
        return spaces[0] with { Pieces = spaces, Budget = 2_400 };
    }

    /// <summary>
    /// Runs once, through the lazy field, and builds all plans eagerly: the first lookup of any id
    /// pays for the whole table, including the rib lines that the two intercostal entries request.
    /// The shared rows must come first because entries in the initialiser use them, and the Add
    /// methods come last because they need the finished dictionary.
    /// </summary>
    private static Dictionary<string, MusclePlan> Make()
    {
        // One set of rows for the external oblique, the internal oblique and the transversus, so
        // moving a point moves all three layers. Rows go from the flank to the front, points from
        // top to bottom. The last row meets the outer edge of the rectus: at height 1.130 it has x
        // -0.070, where rectusRows interpolates to the same value. Gap does the layering, at 0.1,
        // -0.9 and -1.5. Those steps of 1.0 and 0.6 exceed the thickness of the layer below each,
        // 0.9 and 0.5, so keep that relation when changing a thickness.
        var abdominalWall = new[]
        {
            L(P(-0.100f, 1.300f, 0.172f), P(-0.135f, 1.220f, 0.125f), P(-0.148f, 1.140f, 0.085f), P(-0.140f, 1.050f, 0.112f)),
            L(P(-0.085f, 1.270f, 0.190f), P(-0.110f, 1.180f, 0.170f), P(-0.120f, 1.090f, 0.160f), P(-0.112f, 0.995f, 0.172f)),
            L(P(-0.068f, 1.255f, 0.196f), P(-0.070f, 1.130f, 0.200f), P(-0.064f, 1.000f, 0.196f), P(-0.032f, 0.922f, 0.178f)),
        };
        // Shared by rectus_abdominis and rectus_sheath, which keeps the sheath in the muscle's
        // outline; its Gap of 1.15 is more than the muscle's thickness of 1.0, so it lies in
        // front. The rows climb from the pubis at 0.912 to 1.266, and the muscle's Intersections
        // count as fractions from that lower end: 0.46 of the height gives 0.912 + 0.163 = 1.075,
        // the level of the third row. Reversing the rows would turn the intersections upside down.
        // The inner edge stays just off x 0, where linea_alba runs.
        var rectusRows = new[]
        {
            L(P(-0.009f, 0.912f, 0.171f), P(-0.035f, 0.918f, 0.174f)),
            L(P(-0.008f, 1.000f, 0.196f), P(-0.052f, 1.000f, 0.190f)),
            L(P(-0.008f, 1.075f, 0.204f), P(-0.065f, 1.075f, 0.195f)),
            L(P(-0.008f, 1.180f, 0.202f), P(-0.075f, 1.180f, 0.190f)),
            L(P(-0.003f, 1.266f, 0.195f), P(-0.045f, 1.262f, 0.194f), P(-0.085f, 1.250f, 0.182f)),
        };
        // Ordinal comparison makes ids case-sensitive, so "Deltoid" would find nothing and For
        // would return null. Entries are set through the indexer: repeating an id raises no error
        // and the later one silently replaces the earlier. In entries such as occipitalis, Moved
        // acts on the finished plan first and the with settings are applied to its result, as a
        // method call binds tighter than with. Paired muscles are given for the right side alone,
        // but the diaphragm and the thoracolumbar fascia cross the midline and so have points at
        // positive x as well.
        var plans = new Dictionary<string, MusclePlan>(StringComparer.Ordinal)
        {
            // Head and neck.
            ["occipitalis"] = MusclePlan.Sheet(0.3f, 3.5f, back,
                L(P(-0.010f, 1.645f, 0.033f), P(-0.040f, 1.645f, 0.047f), P(-0.060f, 1.650f, 0.066f)),
                L(P(-0.010f, 1.690f, 0.023f), P(-0.040f, 1.688f, 0.033f), P(-0.062f, 1.690f, 0.060f))).Moved(new Vector3(0, 0, -0.002f)) with { Budget = 800, InsertionAponeurosis = 0.35f },
            ["temporalis"] = MusclePlan.Sheet(1.2f, 10f, lateral,
                L(P(-0.059f, 1.700f, 0.175f), P(-0.070f, 1.705f, 0.115f), P(-0.065f, 1.680f, 0.070f)),
                L(P(-0.057f, 1.650f, 0.165f), P(-0.070f, 1.655f, 0.125f), P(-0.065f, 1.645f, 0.095f)),
                L(P(-0.060f, 1.625f, 0.160f), P(-0.061f, 1.627f, 0.142f), P(-0.060f, 1.626f, 0.128f)),
                L(P(-0.043f, 1.588f, 0.165f), P(-0.048f, 1.594f, 0.158f), P(-0.048f, 1.593f, 0.150f))).Moved(new Vector3(-0.002f, 0, 0)) with { Budget = 1_600 },
            ["masseter"] = MusclePlan.Sheet(1.4f, 4f, lateral,
                L(P(-0.062f, 1.610f, 0.178f), P(-0.066f, 1.612f, 0.160f), P(-0.066f, 1.613f, 0.145f)),
                L(P(-0.045f, 1.556f, 0.159f), P(-0.054f, 1.556f, 0.148f), P(-0.051f, 1.552f, 0.130f))) with { Budget = 1_000 },
            // Flat sheets on the rim of the orbit and round the lips, closing to the eyelid slit and the mouth.
            ["orbicularis_oculi"] = MusclePlan.Ring(P(-0.032f, 1.636f, 0.212f), 3.0f, 2.5f, front) with { Band = new Vector2(1.15f, 0.12f) },
            ["orbicularis_oris"] = MusclePlan.Ring(P(0f, 1.560f, 0.221f), 3.0f, 2.0f, front) with { Band = new Vector2(0.8f, 0.2f) },
            ["zygomaticus_major"] = Tube(0.3f, 1.0f, Dir(-0.5f, 0, 1), P(-0.058f, 1.610f, 0.186f), P(-0.045f, 1.585f, 0.206f), P(-0.026f, 1.557f, 0.217f)),
            ["levator_labii_superioris"] = Tube(0.25f, 1.5f, front, P(-0.025f, 1.618f, 0.207f), P(-0.018f, 1.592f, 0.222f), P(-0.012f, 1.570f, 0.228f)),
            ["depressor_anguli_oris"] = Tube(0.3f, 2.5f, front, P(-0.030f, 1.528f, 0.193f), P(-0.028f, 1.540f, 0.206f), P(-0.026f, 1.552f, 0.215f)) with { Gamma = 0.6f, TendonRatio = 0.4f },
            ["buccinator"] = MusclePlan.Sheet(0.4f, 3f, lateral,
                L(P(-0.045f, 1.580f, 0.165f), P(-0.045f, 1.550f, 0.165f)),
                L(P(-0.040f, 1.578f, 0.190f), P(-0.040f, 1.552f, 0.190f)),
                L(P(-0.028f, 1.570f, 0.208f), P(-0.028f, 1.548f, 0.208f))) with { Budget = 700 },
            ["platysma"] = MusclePlan.Sheet(0.15f, 7f, Dir(-0.5f, 0, 1),
                L(P(-0.040f, 1.400f, 0.162f), P(-0.090f, 1.412f, 0.158f), P(-0.140f, 1.422f, 0.122f)),
                L(P(-0.028f, 1.470f, 0.164f), P(-0.050f, 1.475f, 0.146f), P(-0.070f, 1.482f, 0.118f)),
                L(P(-0.025f, 1.525f, 0.196f), P(-0.040f, 1.530f, 0.184f), P(-0.050f, 1.542f, 0.150f))) with { Budget = 2_400 },
            ["sternocleidomastoid"] = MusclePlan.Belly(1.2f, 2.0f, Dir(-0.7f, 0, 0.7f),
                L(P(-0.012f, 1.428f, 0.150f), P(-0.030f, 1.500f, 0.138f), P(-0.055f, 1.598f, 0.104f)),
                L(P(-0.047f, 1.438f, 0.132f), P(-0.046f, 1.500f, 0.128f), P(-0.055f, 1.598f, 0.104f))) with { Fullness = 0.5f, TendonRatio = 0.4f, BellyStart = 0f, BellyEnd = 1f, Budget = 1_600 },
            ["digastric"] = MusclePlan.Belly(0.8f, 1.0f, Dir(-0.5f, -1f, 0),
                L(P(-0.052f, 1.590f, 0.107f), P(-0.030f, 1.540f, 0.130f), P(-0.034f, 1.527f, 0.159f)),
                L(P(-0.020f, 1.516f, 0.145f), P(-0.015f, 1.515f, 0.170f), P(-0.010f, 1.521f, 0.190f))),
            ["mylohyoid"] = MusclePlan.Sheet(0.3f, 4f, down,
                L(P(-0.035f, 1.535f, 0.185f), P(-0.040f, 1.535f, 0.160f), P(-0.043f, 1.546f, 0.139f)),
                L(P(-0.003f, 1.522f, 0.190f), P(-0.002f, 1.522f, 0.153f), P(-0.003f, 1.516f, 0.152f))).Moved(new Vector3(0, -0.008f, 0)) with { Budget = 700 },
            ["sternohyoid"] = Tube(0.3f, 1.5f, front, P(-0.008f, 1.432f, 0.142f), P(-0.012f, 1.460f, 0.154f), P(-0.012f, 1.490f, 0.166f), P(-0.008f, 1.514f, 0.156f)) with { Fullness = 0.3f, TendonRatio = 0.5f },
            ["omohyoid"] = Tube(0.3f, 1.2f, Dir(-0.3f, 1, 0.5f), P(-0.115f, 1.455f, 0.045f), P(-0.070f, 1.462f, 0.095f), P(-0.040f, 1.470f, 0.125f), P(-0.025f, 1.495f, 0.150f), P(-0.014f, 1.515f, 0.150f)) with { Fullness = 0.3f, TendonRatio = 0.5f },
            ["scalenus_anterior_and_medius"] = MusclePlan.Belly(1.2f, 1.4f, lateral,
                L(P(-0.032f, 1.515f, 0.100f), P(-0.042f, 1.480f, 0.110f), P(-0.051f, 1.444f, 0.114f)),
                L(P(-0.028f, 1.513f, 0.098f), P(-0.048f, 1.485f, 0.092f), P(-0.060f, 1.452f, 0.098f))),
            ["splenius_capitis"] = MusclePlan.Sheet(0.8f, 4f, Dir(-0.4f, 0, -1),
                L(P(-0.001f, 1.531f, 0.077f), P(-0.002f, 1.468f, 0.037f), P(-0.004f, 1.425f, 0.012f)),
                L(P(-0.030f, 1.565f, 0.048f), P(-0.035f, 1.525f, 0.040f), P(-0.040f, 1.490f, 0.036f)),
                L(P(-0.045f, 1.605f, 0.085f), P(-0.050f, 1.598f, 0.090f), P(-0.053f, 1.590f, 0.106f))) with { Budget = 1_200 },
            ["levator_scapulae"] = Tube(1.0f, 2.0f, Dir(-1, 0, -1), P(-0.027f, 1.559f, 0.103f), P(-0.055f, 1.510f, 0.070f), P(-0.075f, 1.462f, 0.022f)) with { Fullness = 0.5f },
            ["semispinalis_capitis"] = Tube(1.8f, 2.5f, back, P(-0.025f, 1.430f, 0.048f), P(-0.022f, 1.530f, 0.072f), P(-0.025f, 1.645f, 0.040f)) with { Fullness = 0.5f, TendonRatio = 0.35f },

            // Back, shoulder and chest.
            ["trapezius"] = MusclePlan.Sheet(1.0f, 40f, back,
                L(P(-0.004f, 1.640f, 0.029f), P(-0.004f, 1.579f, 0.048f), P(-0.002f, 1.463f, 0.030f), P(-0.002f, 1.331f, -0.016f), P(0f, 1.200f, 0.020f)),
                L(P(-0.050f, 1.560f, 0.058f), P(-0.075f, 1.490f, 0.050f), P(-0.070f, 1.440f, 0.004f), P(-0.055f, 1.360f, -0.012f), P(-0.040f, 1.280f, -0.004f)),
                L(P(-0.150f, 1.452f, 0.104f), P(-0.182f, 1.453f, 0.088f), P(-0.140f, 1.442f, 0.036f), P(-0.100f, 1.432f, 0.012f), P(-0.075f, 1.426f, 0.002f))) with { Budget = 3_600, Gap = 0.3f },
            // Its aponeurosis from the lower thoracic spines, then along the edge of the thoracolumbar fascia it blends into, to the iliac crest.
            ["latissimus_dorsi"] = MusclePlan.Sheet(0.6f, 25f, back,
                L(P(-0.001f, 1.314f, -0.009f), P(-0.002f, 1.250f, 0.006f), P(-0.022f, 1.205f, 0.014f), P(-0.050f, 1.160f, 0.020f), P(-0.075f, 1.110f, 0.030f), P(-0.095f, 1.060f, 0.045f), P(-0.125f, 1.064f, 0.078f)),
                L(P(-0.070f, 1.320f, -0.006f), P(-0.085f, 1.220f, 0.025f), P(-0.100f, 1.120f, 0.035f), P(-0.130f, 1.100f, 0.060f), P(-0.156f, 1.150f, 0.080f)),
                L(P(-0.140f, 1.330f, 0.040f), P(-0.148f, 1.300f, 0.046f), P(-0.154f, 1.270f, 0.058f), P(-0.160f, 1.260f, 0.074f), P(-0.166f, 1.270f, 0.086f)),
                L(P(-0.180f, 1.362f, 0.108f), P(-0.187f, 1.357f, 0.107f), P(-0.190f, 1.352f, 0.109f), P(-0.191f, 1.347f, 0.109f), P(-0.192f, 1.343f, 0.109f))) with { Budget = 3_600, Gap = 0.2f, OriginAponeurosis = 0.3f },
            // The rhomboids: thin quadrilateral sheets from the spines down and out to the scapula's medial border.
            ["rhomboid_minor"] = MusclePlan.Sheet(0.35f, 2f, back,
                L(P(-0.002f, 1.462f, 0.028f), P(-0.002f, 1.442f, 0.016f)),
                L(P(-0.064f, 1.442f, 0.006f), P(-0.066f, 1.427f, 0.002f))) with { Budget = 500 },
            ["rhomboid_major"] = MusclePlan.Sheet(0.45f, 8f, back,
                L(P(-0.004f, 1.425f, 0.002f), P(-0.002f, 1.357f, -0.014f)),
                L(P(-0.066f, 1.418f, 0.000f), P(-0.088f, 1.307f, -0.003f))) with { Budget = 900 },
            // The rotator cuff: each muscle lofted over its fossa, its tendon over the humeral head onto its own facet, the
            // four facets in a row round the head (lesser tubercle in front, then the greater's upper, middle and lower
            // facets), so the pale tendons meet as one cuff.
            ["supraspinatus"] = MusclePlan.Sheet(2.0f, 3.5f, Dir(0, 1, -0.6f),
                L(P(-0.076f, 1.460f, 0.010f), P(-0.076f, 1.449f, 0.008f), P(-0.076f, 1.438f, 0.005f)),
                L(P(-0.105f, 1.459f, 0.032f), P(-0.105f, 1.448f, 0.034f), P(-0.105f, 1.438f, 0.028f)),
                L(P(-0.140f, 1.457f, 0.046f), P(-0.140f, 1.450f, 0.044f), P(-0.140f, 1.444f, 0.040f)),
                L(P(-0.172f, 1.438f, 0.092f), P(-0.176f, 1.437f, 0.082f), P(-0.178f, 1.436f, 0.072f)),
                L(P(-0.190f, 1.429f, 0.116f), P(-0.197f, 1.428f, 0.108f), P(-0.201f, 1.424f, 0.098f))) with { Budget = 1_400, InsertionAponeurosis = 0.3f },
            ["infraspinatus"] = MusclePlan.Sheet(1.8f, 9f, back,
                L(P(-0.072f, 1.422f, 0.000f), P(-0.074f, 1.380f, -0.001f), P(-0.082f, 1.340f, -0.003f), P(-0.090f, 1.315f, -0.002f)),
                L(P(-0.110f, 1.420f, 0.035f), P(-0.110f, 1.385f, 0.026f), P(-0.108f, 1.345f, 0.017f)),
                L(P(-0.150f, 1.420f, 0.080f), P(-0.145f, 1.400f, 0.075f), P(-0.138f, 1.380f, 0.065f)),
                L(P(-0.185f, 1.425f, 0.075f), P(-0.186f, 1.410f, 0.072f), P(-0.185f, 1.396f, 0.074f)),
                L(P(-0.203f, 1.420f, 0.094f), P(-0.206f, 1.411f, 0.089f), P(-0.206f, 1.402f, 0.086f))) with { Budget = 1_800, InsertionAponeurosis = 0.2f },
            ["teres_minor"] = Tube(1.5f, 2.2f, back, P(-0.128f, 1.362f, 0.052f), P(-0.165f, 1.380f, 0.070f), P(-0.188f, 1.392f, 0.076f), P(-0.201f, 1.398f, 0.085f)) with { BellyEnd = 0.75f },
            ["teres_major"] = Tube(2.5f, 4.0f, back, P(-0.095f, 1.318f, 0.008f), P(-0.135f, 1.330f, 0.045f), P(-0.188f, 1.347f, 0.106f)) with { Fullness = 0.5f },
            ["subscapularis"] = MusclePlan.Sheet(2.0f, 10f, front,
                L(P(-0.076f, 1.450f, 0.020f), P(-0.078f, 1.390f, 0.012f), P(-0.085f, 1.330f, 0.008f)),
                L(P(-0.115f, 1.430f, 0.066f), P(-0.115f, 1.385f, 0.056f), P(-0.108f, 1.345f, 0.042f)),
                L(P(-0.150f, 1.420f, 0.112f), P(-0.150f, 1.400f, 0.108f), P(-0.145f, 1.380f, 0.098f)),
                L(P(-0.172f, 1.405f, 0.126f), P(-0.175f, 1.395f, 0.126f), P(-0.175f, 1.385f, 0.124f))) with { Budget = 1_600, InsertionAponeurosis = 0.2f },
            ["deltoid"] = MusclePlan.Belly(2.0f, 6.5f, lateral,
                L(P(-0.147f, 1.447f, 0.112f), P(-0.188f, 1.420f, 0.142f), P(-0.212f, 1.350f, 0.124f), P(-0.207f, 1.275f, 0.104f)),
                L(P(-0.195f, 1.452f, 0.095f), P(-0.224f, 1.420f, 0.100f), P(-0.228f, 1.350f, 0.100f), P(-0.209f, 1.272f, 0.100f)),
                L(P(-0.140f, 1.436f, 0.036f), P(-0.186f, 1.420f, 0.052f), P(-0.216f, 1.350f, 0.076f), P(-0.207f, 1.275f, 0.096f)))
                with { HeadOutwards = new[] { Dir(-0.6f, 0, 1), lateral, Dir(-0.6f, 0, -1) }, Fullness = 0.5f, BellyStart = 0f, Gamma = 0.8f, TendonRatio = 0.3f, Budget = 2_600 },
            ["pectoralis_major"] = PectoralisMajor(),
            ["pectoralis_minor"] = MusclePlan.Sheet(0.9f, 5f, front,
                L(P(-0.070f, 1.345f, 0.170f), P(-0.078f, 1.315f, 0.176f), P(-0.085f, 1.285f, 0.178f)),
                L(P(-0.142f, 1.414f, 0.130f), P(-0.145f, 1.412f, 0.132f), P(-0.148f, 1.410f, 0.134f))) with { Budget = 1_000 },
            ["serratus_anterior"] = MusclePlan.Sheet(0.7f, 14f, lateral,
                L(P(-0.083f, 1.411f, 0.108f), P(-0.108f, 1.330f, 0.118f), P(-0.138f, 1.230f, 0.110f), P(-0.142f, 1.171f, 0.100f)),
                L(P(-0.108f, 1.440f, 0.075f), P(-0.138f, 1.360f, 0.080f), P(-0.152f, 1.250f, 0.075f), P(-0.152f, 1.190f, 0.070f)),
                L(P(-0.071f, 1.457f, 0.024f), P(-0.079f, 1.401f, 0.020f), P(-0.082f, 1.340f, 0.020f), P(-0.087f, 1.311f, 0.011f))).Moved(new Vector3(-0.006f, 0, 0)) with { Budget = 3_000 },
            ["subclavius"] = Tube(0.7f, 1.0f, down, P(-0.040f, 1.424f, 0.138f), P(-0.070f, 1.432f, 0.138f), P(-0.102f, 1.441f, 0.124f)),
            ["diaphragm"] = MusclePlan.Sheet(0.4f, 26f, up,
                L(P(-0.120f, 1.170f, 0.140f), P(-0.060f, 1.230f, 0.178f), P(0f, 1.258f, 0.180f), P(0.060f, 1.230f, 0.178f), P(0.120f, 1.170f, 0.140f)),
                L(P(-0.135f, 1.200f, 0.110f), P(-0.070f, 1.288f, 0.120f), P(0f, 1.288f, 0.125f), P(0.075f, 1.273f, 0.120f), P(0.135f, 1.190f, 0.110f)),
                L(P(-0.135f, 1.190f, 0.080f), P(-0.070f, 1.290f, 0.090f), P(0f, 1.283f, 0.105f), P(0.075f, 1.275f, 0.085f), P(0.135f, 1.185f, 0.080f)),
                L(P(-0.110f, 1.140f, 0.050f), P(-0.050f, 1.200f, 0.060f), P(0f, 1.180f, 0.110f), P(0.050f, 1.190f, 0.060f), P(0.110f, 1.140f, 0.050f)),
                L(P(-0.090f, 1.150f, 0.052f), P(-0.030f, 1.140f, 0.082f), P(0f, 1.120f, 0.125f), P(0.030f, 1.140f, 0.082f), P(0.090f, 1.150f, 0.052f))) with { Budget = 3_000 },
            // In the plane of the ribs: the external layer in the outer half of their thickness, to the costal cartilages;
            // the internal layer in the inner half, on along the cartilages to the sternum.
            ["external_intercostal_muscles"] = Intercostals(gap: -0.1f, withCartilage: false),
            ["internal_intercostal_muscles"] = Intercostals(gap: -0.45f, withCartilage: true),

            // Abdomen and the back's deep columns.
            // Three tendinous intersections cross it: at the navel, just below the xiphoid and halfway between.
            ["rectus_abdominis"] = MusclePlan.Sheet(1.0f, 7f, front, rectusRows) with { Budget = 2_000, Intersections = new[] { 0.46f, 0.68f, 0.88f } },
            ["rectus_sheath"] = MusclePlan.Sheet(0.15f, 7f, front, rectusRows) with { Budget = 1_200, Gap = 1.15f },
            ["external_oblique"] = MusclePlan.Sheet(0.7f, 20f, lateral, abdominalWall) with { Budget = 3_200, Gap = 0.1f, InsertionAponeurosis = 0.35f },
            ["internal_oblique"] = MusclePlan.Sheet(0.9f, 18f, lateral, abdominalWall) with { Budget = 2_400, Gap = -0.9f, InsertionAponeurosis = 0.25f },
            ["transversus_abdominis"] = MusclePlan.Sheet(0.5f, 20f, lateral, abdominalWall) with { Budget = 2_000, Gap = -1.5f, InsertionAponeurosis = 0.25f },
            ["linea_alba"] = Cord(0.3f, 1.5f, front, P(0f, 1.257f, 0.200f), P(0f, 1.075f, 0.208f), P(0f, 0.905f, 0.180f)) with { TendonRatio = 0.35f, Gamma = 0.6f, Fullness = 0.5f },
            ["quadratus_lumborum"] = Tube(2.0f, 5.0f, back, P(-0.076f, 1.044f, 0.042f), P(-0.060f, 1.120f, 0.055f), P(-0.055f, 1.195f, 0.060f)) with { Fullness = 0.4f, TendonRatio = 0.5f },
            ["multifidus"] = Tube(2.5f, 2.5f, back, P(-0.020f, 1.003f, 0.051f), P(-0.016f, 1.100f, 0.060f), P(-0.014f, 1.250f, 0.040f), P(-0.005f, 1.441f, 0.047f)) with { Gamma = 0.5f, BellyStart = 0f, BellyEnd = 1f, TendonRatio = 0.35f },
            ["thoracolumbar_fascia"] = Fascia(back,
                L(P(-0.010f, 1.220f, 0.012f), P(0.010f, 1.220f, 0.012f)),
                L(P(-0.075f, 1.120f, 0.025f), P(0f, 1.120f, 0.024f), P(0.075f, 1.120f, 0.025f)),
                L(P(-0.065f, 1.030f, 0.032f), P(0f, 1.030f, 0.034f), P(0.065f, 1.030f, 0.032f)),
                L(P(-0.010f, 0.960f, 0.044f), P(0.010f, 0.960f, 0.044f))),

            // Arm.
            ["coracobrachialis"] = Tube(1.5f, 2.0f, front, P(-0.145f, 1.412f, 0.135f), P(-0.170f, 1.340f, 0.120f), P(-0.192f, 1.270f, 0.103f)),
            ["biceps_brachii"] = MusclePlan.Belly(2.8f, 2.6f, front,
                L(P(-0.152f, 1.423f, 0.099f), P(-0.190f, 1.402f, 0.126f), P(-0.196f, 1.330f, 0.138f), P(-0.205f, 1.200f, 0.136f), P(-0.212f, 1.070f, 0.095f)),
                L(P(-0.145f, 1.412f, 0.135f), P(-0.172f, 1.350f, 0.142f), P(-0.190f, 1.250f, 0.140f), P(-0.205f, 1.150f, 0.122f), P(-0.212f, 1.070f, 0.095f))) with { BellyStart = 0.22f, BellyEnd = 0.82f, Budget = 1_800 },
            ["brachialis"] = Tube(2.0f, 4.5f, front, P(-0.205f, 1.280f, 0.110f), P(-0.204f, 1.200f, 0.118f), P(-0.198f, 1.130f, 0.112f), P(-0.192f, 1.085f, 0.098f)) with { BellyStart = 0.05f, BellyEnd = 0.85f, Fullness = 0.5f },
            ["triceps_brachii"] = MusclePlan.Belly(3.0f, 3.5f, back,
                L(P(-0.165f, 1.393f, 0.094f), P(-0.180f, 1.320f, 0.060f), P(-0.195f, 1.200f, 0.054f), P(-0.195f, 1.128f, 0.056f)),
                L(P(-0.202f, 1.350f, 0.089f), P(-0.214f, 1.280f, 0.064f), P(-0.204f, 1.190f, 0.054f), P(-0.195f, 1.128f, 0.056f)),
                L(P(-0.200f, 1.260f, 0.084f), P(-0.196f, 1.200f, 0.066f), P(-0.195f, 1.128f, 0.058f))) with { Fullness = 0.5f, BellyStart = 0.05f, BellyEnd = 0.85f, Budget = 2_400 },
            ["anconeus"] = Tube(0.8f, 2.5f, back, P(-0.226f, 1.116f, 0.082f), P(-0.215f, 1.095f, 0.060f), P(-0.203f, 1.080f, 0.067f)) with { TendonRatio = 0.5f },

            // Forearm and hand.
            ["brachioradialis"] = Tube(2.0f, 3.0f, lateral, P(-0.210f, 1.170f, 0.089f), P(-0.238f, 1.080f, 0.100f), P(-0.255f, 0.960f, 0.102f), P(-0.266f, 0.866f, 0.092f)) with { BellyStart = 0.05f, BellyEnd = 0.55f },
            ["extensor_carpi_radialis_longus"] = Tube(1.5f, 2.0f, Dir(-1, 0, -1), P(-0.222f, 1.127f, 0.084f), P(-0.244f, 1.050f, 0.086f), P(-0.260f, 0.900f, 0.082f), P(-0.252f, 0.804f, 0.087f)) with { BellyStart = 0.05f, BellyEnd = 0.5f },
            ["extensor_carpi_radialis_brevis"] = Tube(1.3f, 2.0f, back, P(-0.230f, 1.113f, 0.080f), P(-0.240f, 1.020f, 0.076f), P(-0.252f, 0.900f, 0.074f), P(-0.249f, 0.803f, 0.085f)) with { BellyStart = 0.05f, BellyEnd = 0.55f },
            ["extensor_digitorum"] = Tube(1.5f, 2.5f, back, P(-0.228f, 1.114f, 0.083f), P(-0.235f, 1.000f, 0.066f), P(-0.245f, 0.860f, 0.070f), P(-0.252f, 0.790f, 0.082f), P(-0.259f, 0.703f, 0.093f)) with { BellyStart = 0.05f, BellyEnd = 0.5f },
            ["extensor_digiti_minimi"] = Tube(0.8f, 1.0f, back, P(-0.227f, 1.113f, 0.083f), P(-0.226f, 1.000f, 0.064f), P(-0.228f, 0.860f, 0.068f), P(-0.228f, 0.699f, 0.091f)) with { BellyStart = 0.05f, BellyEnd = 0.5f },
            ["extensor_carpi_ulnaris"] = Tube(1.3f, 2.0f, back, P(-0.224f, 1.112f, 0.083f), P(-0.216f, 1.000f, 0.060f), P(-0.220f, 0.880f, 0.064f), P(-0.228f, 0.807f, 0.085f)) with { BellyStart = 0.05f, BellyEnd = 0.6f },
            ["abductor_pollicis_longus"] = Tube(1.0f, 1.5f, back, P(-0.231f, 1.000f, 0.086f), P(-0.252f, 0.930f, 0.078f), P(-0.270f, 0.870f, 0.090f), P(-0.276f, 0.811f, 0.100f)) with { BellyStart = 0f, BellyEnd = 0.6f },
            ["extensor_pollicis_longus"] = Tube(0.8f, 1.2f, back, P(-0.216f, 0.980f, 0.082f), P(-0.240f, 0.880f, 0.070f), P(-0.262f, 0.830f, 0.088f), P(-0.285f, 0.790f, 0.110f), P(-0.298f, 0.744f, 0.124f)).Moved(new Vector3(0, 0, -0.005f)) with { BellyStart = 0f, BellyEnd = 0.45f },
            ["supinator"] = Tube(0.8f, 4.0f, lateral, P(-0.212f, 1.092f, 0.074f), P(-0.234f, 1.070f, 0.080f), P(-0.232f, 1.030f, 0.092f)) with { Fullness = 0.4f, TendonRatio = 0.5f },
            ["pronator_teres"] = Tube(1.5f, 2.5f, front, P(-0.160f, 1.118f, 0.088f), P(-0.195f, 1.060f, 0.108f), P(-0.236f, 0.985f, 0.097f)),
            ["flexor_carpi_radialis"] = Tube(1.5f, 2.0f, front, P(-0.162f, 1.114f, 0.091f), P(-0.195f, 1.030f, 0.112f), P(-0.235f, 0.900f, 0.110f), P(-0.249f, 0.805f, 0.094f)) with { BellyStart = 0.05f, BellyEnd = 0.45f },
            ["palmaris_longus"] = Tube(0.8f, 1.5f, front, P(-0.163f, 1.112f, 0.093f), P(-0.200f, 1.030f, 0.118f), P(-0.238f, 0.900f, 0.116f), P(-0.246f, 0.820f, 0.110f)) with { BellyStart = 0.05f, BellyEnd = 0.45f },
            ["flexor_carpi_ulnaris"] = Tube(1.5f, 2.5f, Dir(1, 0, 0.5f), P(-0.165f, 1.110f, 0.076f), P(-0.188f, 1.020f, 0.090f), P(-0.214f, 0.900f, 0.096f), P(-0.225f, 0.838f, 0.100f)) with { Fullness = 0.5f, BellyEnd = 0.8f },
            ["flexor_digitorum_superficialis"] = Tube(2.0f, 4.0f, front, P(-0.191f, 1.088f, 0.096f), P(-0.210f, 0.980f, 0.104f), P(-0.240f, 0.860f, 0.100f), P(-0.250f, 0.780f, 0.100f), P(-0.256f, 0.695f, 0.098f)) with { BellyStart = 0.05f, BellyEnd = 0.55f },
            ["flexor_digitorum_profundus"] = Tube(2.0f, 4.0f, front, P(-0.201f, 1.060f, 0.077f), P(-0.222f, 0.950f, 0.088f), P(-0.245f, 0.840f, 0.092f), P(-0.252f, 0.760f, 0.095f), P(-0.258f, 0.672f, 0.093f)).Moved(new Vector3(0, 0, 0.008f)) with { BellyStart = 0.02f, BellyEnd = 0.55f },
            ["flexor_pollicis_longus"] = Tube(1.2f, 1.8f, front, P(-0.236f, 0.975f, 0.090f), P(-0.255f, 0.880f, 0.098f), P(-0.270f, 0.830f, 0.108f), P(-0.285f, 0.790f, 0.118f), P(-0.298f, 0.742f, 0.128f)).Moved(new Vector3(0, 0, 0.006f)) with { BellyStart = 0f, BellyEnd = 0.5f },
            ["pronator_quadratus"] = Tube(0.6f, 4.0f, front, P(-0.219f, 0.881f, 0.075f), P(-0.242f, 0.878f, 0.095f), P(-0.262f, 0.875f, 0.098f)).Moved(new Vector3(0, 0, 0.008f)) with { Fullness = 0.3f, TendonRatio = 0.6f },
            ["bicipital_aponeurosis"] = Fascia(front,
                L(P(-0.202f, 1.088f, 0.124f), P(-0.197f, 1.074f, 0.126f)),
                L(P(-0.176f, 1.072f, 0.114f), P(-0.172f, 1.050f, 0.112f))),
            ["common_extensor_tendon"] = Cord(0.5f, 1.5f, back, P(-0.232f, 1.118f, 0.082f), P(-0.231f, 1.105f, 0.081f), P(-0.230f, 1.092f, 0.079f)),
            ["common_flexor_tendon"] = Cord(0.5f, 1.5f, front, P(-0.158f, 1.118f, 0.084f), P(-0.163f, 1.108f, 0.087f), P(-0.168f, 1.098f, 0.090f)),
            ["flexor_retinaculum_of_the_wrist"] = Fascia(front,
                L(P(-0.225f, 0.838f, 0.106f), P(-0.225f, 0.818f, 0.106f)),
                L(P(-0.245f, 0.836f, 0.114f), P(-0.245f, 0.816f, 0.114f)),
                L(P(-0.266f, 0.832f, 0.106f), P(-0.266f, 0.812f, 0.106f))),
            ["extensor_retinaculum_of_the_wrist"] = Fascia(back,
                L(P(-0.220f, 0.866f, 0.068f), P(-0.220f, 0.846f, 0.068f)),
                L(P(-0.245f, 0.862f, 0.062f), P(-0.245f, 0.842f, 0.062f)),
                L(P(-0.274f, 0.860f, 0.082f), P(-0.274f, 0.840f, 0.082f))),
            ["palmar_aponeurosis"] = Fascia(front,
                L(P(-0.243f, 0.822f, 0.114f), P(-0.249f, 0.822f, 0.114f)),
                L(P(-0.230f, 0.750f, 0.104f), P(-0.245f, 0.748f, 0.106f), P(-0.258f, 0.748f, 0.106f), P(-0.270f, 0.752f, 0.106f))),

            // Hip.
            // Its insertion row runs from the iliotibial tract beside the trochanter, where the upper fibres end in a pale
            // aponeurosis, down to the gluteal tuberosity.
            ["gluteus_maximus"] = MusclePlan.Sheet(3.5f, 16f, back,
                L(P(-0.074f, 1.041f, 0.032f), P(-0.043f, 0.997f, 0.019f), P(-0.018f, 0.948f, 0.041f), P(-0.005f, 0.895f, 0.057f)),
                L(P(-0.110f, 1.020f, 0.040f), P(-0.095f, 0.960f, 0.030f), P(-0.085f, 0.900f, 0.035f), P(-0.080f, 0.855f, 0.050f)),
                L(P(-0.159f, 0.908f, 0.102f), P(-0.178f, 0.900f, 0.100f), P(-0.145f, 0.852f, 0.106f), P(-0.135f, 0.831f, 0.100f))) with { Budget = 3_400, InsertionAponeurosis = 0.2f },
            ["gluteus_medius"] = MusclePlan.Sheet(2.5f, 12f, lateral,
                L(P(-0.080f, 1.050f, 0.040f), P(-0.125f, 1.065f, 0.080f), P(-0.140f, 1.040f, 0.135f)),
                L(P(-0.115f, 1.000f, 0.070f), P(-0.145f, 1.010f, 0.095f), P(-0.150f, 0.990f, 0.130f)),
                L(P(-0.160f, 0.925f, 0.098f), P(-0.157f, 0.925f, 0.106f), P(-0.155f, 0.924f, 0.113f))) with { Budget = 2_400 },
            ["gluteus_minimus"] = MusclePlan.Sheet(1.2f, 8f, lateral,
                L(P(-0.100f, 1.020f, 0.070f), P(-0.130f, 1.030f, 0.110f), P(-0.128f, 1.000f, 0.150f)),
                L(P(-0.150f, 0.930f, 0.112f), P(-0.150f, 0.927f, 0.115f), P(-0.149f, 0.927f, 0.115f))) with { Budget = 1_400, Gap = 0f },
            ["tensor_fasciae_latae"] = Tube(1.5f, 3.5f, Dir(-1, 0, 0.6f), P(-0.128f, 0.995f, 0.170f), P(-0.150f, 0.920f, 0.150f), P(-0.160f, 0.820f, 0.130f)) with { BellyStart = 0.05f, BellyEnd = 0.9f },
            ["piriformis"] = Tube(2.0f, 3.0f, back, P(-0.020f, 0.960f, 0.060f), P(-0.070f, 0.950f, 0.058f), P(-0.110f, 0.942f, 0.084f), P(-0.148f, 0.934f, 0.104f)) with { Gamma = 0.6f },
            ["obturator_internus_with_gemelli"] = Tube(1.2f, 2.5f, back, P(-0.061f, 0.903f, 0.124f), P(-0.055f, 0.875f, 0.075f), P(-0.100f, 0.905f, 0.078f), P(-0.140f, 0.925f, 0.100f)),
            ["quadratus_femoris"] = Tube(1.5f, 3.0f, back, P(-0.070f, 0.865f, 0.083f), P(-0.100f, 0.875f, 0.083f), P(-0.135f, 0.885f, 0.093f)) with { Fullness = 0.4f, TendonRatio = 0.6f },
            ["psoas_major"] = Tube(4.0f, 4.0f, front, P(-0.014f, 1.174f, 0.101f), P(-0.040f, 1.120f, 0.100f), P(-0.048f, 1.060f, 0.106f), P(-0.064f, 1.000f, 0.126f), P(-0.076f, 0.945f, 0.150f), P(-0.100f, 0.890f, 0.130f), P(-0.114f, 0.859f, 0.099f)).Moved(new Vector3(-0.008f, 0, 0)) with { BellyStart = 0.05f, BellyEnd = 0.85f, Gamma = 1.3f, Budget = 1_600 },
            ["iliacus"] = MusclePlan.Sheet(1.8f, 8f, Dir(0.5f, 0, 1),
                L(P(-0.097f, 1.012f, 0.090f), P(-0.120f, 1.043f, 0.103f), P(-0.125f, 1.010f, 0.155f)),
                L(P(-0.070f, 0.960f, 0.135f), P(-0.095f, 0.965f, 0.140f), P(-0.110f, 0.950f, 0.160f)),
                L(P(-0.119f, 0.864f, 0.104f), P(-0.120f, 0.862f, 0.107f), P(-0.116f, 0.860f, 0.110f))).Moved(new Vector3(0.002f, 0, 0.008f)) with { Budget = 1_400 },

            // Thigh.
            ["sartorius"] = Tube(1.0f, 3.8f, front, P(-0.120f, 1.000f, 0.176f), P(-0.105f, 0.880f, 0.176f), P(-0.070f, 0.720f, 0.160f), P(-0.040f, 0.570f, 0.094f), P(-0.045f, 0.480f, 0.080f), P(-0.066f, 0.430f, 0.110f)) with { BellyStart = 0.02f, BellyEnd = 0.85f, Fullness = 0.3f, TendonRatio = 0.4f, Budget = 1_600 },
            ["rectus_femoris"] = Tube(2.5f, 5.0f, front, P(-0.108f, 0.965f, 0.168f), P(-0.105f, 0.850f, 0.175f), P(-0.095f, 0.700f, 0.168f), P(-0.085f, 0.537f, 0.134f)) with { BellyStart = 0.1f, BellyEnd = 0.85f, Fullness = 0.5f },
            ["vastus_lateralis"] = Tube(3.5f, 6.5f, Dir(-1, 0, 0.7f), P(-0.150f, 0.880f, 0.112f), P(-0.152f, 0.780f, 0.115f), P(-0.138f, 0.660f, 0.122f), P(-0.101f, 0.538f, 0.132f)) with { BellyStart = 0f, BellyEnd = 0.9f, Fullness = 0.5f, Budget = 1_600 },
            ["vastus_medialis"] = Tube(3.0f, 5.0f, medial, P(-0.117f, 0.829f, 0.107f), P(-0.075f, 0.700f, 0.120f), P(-0.060f, 0.600f, 0.126f), P(-0.069f, 0.533f, 0.134f)) with { Gamma = 1.4f, Fullness = 0.5f, BellyEnd = 0.95f },
            ["vastus_intermedius"] = Tube(2.2f, 6.0f, front, P(-0.122f, 0.860f, 0.122f), P(-0.115f, 0.720f, 0.138f), P(-0.095f, 0.600f, 0.140f), P(-0.084f, 0.540f, 0.131f)) with { BellyStart = 0f, Fullness = 0.5f },
            ["pectineus"] = Tube(1.5f, 4.0f, front, P(-0.045f, 0.925f, 0.157f), P(-0.080f, 0.890f, 0.142f), P(-0.117f, 0.851f, 0.110f)) with { Fullness = 0.4f, TendonRatio = 0.5f },
            ["adductor_longus"] = Tube(1.8f, 5.0f, Dir(0.4f, 0, 1), P(-0.024f, 0.905f, 0.166f), P(-0.060f, 0.820f, 0.142f), P(-0.111f, 0.720f, 0.106f)) with { Gamma = 1.4f, TendonRatio = 0.3f },
            ["adductor_brevis"] = Tube(1.5f, 4.0f, front, P(-0.022f, 0.890f, 0.158f), P(-0.070f, 0.850f, 0.125f), P(-0.119f, 0.800f, 0.103f)),
            ["adductor_magnus"] = MusclePlan.Sheet(3.5f, 12f, Dir(1, 0, -0.3f),
                L(P(-0.030f, 0.875f, 0.140f), P(-0.042f, 0.865f, 0.115f), P(-0.050f, 0.851f, 0.085f)),
                L(P(-0.075f, 0.840f, 0.110f), P(-0.075f, 0.750f, 0.095f), P(-0.045f, 0.650f, 0.080f)),
                L(P(-0.122f, 0.852f, 0.100f), P(-0.113f, 0.700f, 0.106f), P(-0.041f, 0.514f, 0.092f))) with { Budget = 2_400 },
            ["gracilis"] = Tube(0.9f, 3.5f, medial, P(-0.018f, 0.885f, 0.150f), P(-0.030f, 0.780f, 0.120f), P(-0.035f, 0.700f, 0.100f), P(-0.035f, 0.520f, 0.070f), P(-0.065f, 0.429f, 0.108f)) with { BellyStart = 0.02f, BellyEnd = 0.7f, Fullness = 0.4f, Budget = 1_400 },
            ["biceps_femoris"] = MusclePlan.Belly(2.5f, 3.5f, back,
                L(P(-0.052f, 0.855f, 0.080f), P(-0.085f, 0.750f, 0.050f), P(-0.110f, 0.600f, 0.050f), P(-0.120f, 0.500f, 0.062f), P(-0.120f, 0.455f, 0.078f)),
                L(P(-0.108f, 0.659f, 0.101f), P(-0.120f, 0.580f, 0.064f), P(-0.121f, 0.453f, 0.074f))) with { Budget = 1_800 },
            ["semitendinosus"] = Tube(2.5f, 3.5f, back, P(-0.047f, 0.855f, 0.089f), P(-0.065f, 0.750f, 0.045f), P(-0.070f, 0.650f, 0.048f), P(-0.050f, 0.520f, 0.053f), P(-0.058f, 0.430f, 0.105f)) with { BellyStart = 0.05f, BellyEnd = 0.6f },
            ["semimembranosus"] = Tube(3.0f, 4.5f, back, P(-0.067f, 0.852f, 0.097f), P(-0.060f, 0.750f, 0.068f), P(-0.058f, 0.600f, 0.068f), P(-0.055f, 0.465f, 0.070f)) with { BellyStart = 0.3f, BellyEnd = 0.95f, Gamma = 1.2f },

            // Leg and foot.
            ["popliteus"] = Tube(1.0f, 4.0f, back, P(-0.120f, 0.488f, 0.070f), P(-0.090f, 0.450f, 0.060f), P(-0.071f, 0.426f, 0.087f)) with { Fullness = 0.4f, TendonRatio = 0.4f },
            ["tibialis_anterior"] = Tube(2.5f, 3.0f, front, P(-0.095f, 0.430f, 0.124f), P(-0.092f, 0.300f, 0.124f), P(-0.075f, 0.180f, 0.112f), P(-0.050f, 0.090f, 0.102f), P(-0.033f, 0.040f, 0.134f)) with { BellyStart = 0.05f, BellyEnd = 0.6f, Budget = 1_400 },
            ["extensor_digitorum_longus"] = Tube(1.5f, 2.0f, front, P(-0.094f, 0.423f, 0.102f), P(-0.107f, 0.250f, 0.107f), P(-0.080f, 0.090f, 0.102f), P(-0.070f, 0.045f, 0.150f), P(-0.066f, 0.016f, 0.246f)) with { BellyStart = 0.05f, BellyEnd = 0.55f, Budget = 1_400 },
            ["extensor_hallucis_longus"] = Tube(1.0f, 1.5f, front, P(-0.110f, 0.301f, 0.075f), P(-0.086f, 0.170f, 0.102f), P(-0.060f, 0.085f, 0.106f), P(-0.040f, 0.046f, 0.170f), P(-0.035f, 0.028f, 0.256f)) with { BellyStart = 0.05f, BellyEnd = 0.5f },
            ["fibularis_longus"] = Tube(1.5f, 2.5f, lateral, P(-0.126f, 0.430f, 0.076f), P(-0.127f, 0.250f, 0.060f), P(-0.111f, 0.100f, 0.040f), P(-0.103f, 0.055f, 0.033f), P(-0.083f, 0.012f, 0.100f), P(-0.036f, 0.020f, 0.134f)) with { BellyStart = 0.03f, BellyEnd = 0.55f, Budget = 1_400 },
            ["fibularis_brevis"] = Tube(1.2f, 2.0f, lateral, P(-0.111f, 0.250f, 0.071f), P(-0.114f, 0.150f, 0.050f), P(-0.102f, 0.060f, 0.038f), P(-0.098f, 0.022f, 0.112f)) with { BellyStart = 0.05f, BellyEnd = 0.65f },
            ["gastrocnemius"] = MusclePlan.Belly(2.0f, 5.0f, back,
                L(P(-0.052f, 0.503f, 0.070f), P(-0.046f, 0.420f, 0.026f), P(-0.055f, 0.300f, 0.020f), P(-0.060f, 0.150f, 0.018f), P(-0.060f, 0.030f, 0.006f)),
                L(P(-0.107f, 0.504f, 0.069f), P(-0.100f, 0.420f, 0.030f), P(-0.075f, 0.310f, 0.024f), P(-0.062f, 0.150f, 0.018f), P(-0.060f, 0.030f, 0.006f)))
                with { BellyStart = 0.04f, BellyEnd = 0.5f, Fullness = 0.5f, TendonRatio = 0.15f, Budget = 2_000 },
            ["soleus"] = Tube(2.5f, 8.0f, back, P(-0.084f, 0.437f, 0.082f), P(-0.080f, 0.330f, 0.048f), P(-0.070f, 0.200f, 0.042f), P(-0.062f, 0.100f, 0.030f), P(-0.060f, 0.030f, 0.008f)) with { BellyStart = 0.1f, BellyEnd = 0.8f, Fullness = 0.5f, TendonRatio = 0.15f, Budget = 1_600 },
            ["plantaris"] = Tube(0.8f, 1.5f, back, P(-0.096f, 0.526f, 0.075f), P(-0.100f, 0.460f, 0.050f), P(-0.085f, 0.400f, 0.046f), P(-0.060f, 0.200f, 0.034f), P(-0.055f, 0.035f, 0.010f)) with { BellyStart = 0.02f, BellyEnd = 0.2f, TendonRatio = 0.15f },
            ["tibialis_posterior"] = Tube(1.5f, 2.5f, back, P(-0.109f, 0.378f, 0.073f), P(-0.075f, 0.250f, 0.068f), P(-0.045f, 0.120f, 0.060f), P(-0.030f, 0.070f, 0.050f), P(-0.028f, 0.042f, 0.104f)) with { BellyStart = 0.05f, BellyEnd = 0.6f },
            ["flexor_digitorum_longus"] = Tube(1.2f, 2.0f, back, P(-0.072f, 0.328f, 0.085f), P(-0.055f, 0.200f, 0.062f), P(-0.035f, 0.075f, 0.050f), P(-0.040f, 0.018f, 0.120f), P(-0.065f, 0.008f, 0.245f)) with { BellyStart = 0.05f, BellyEnd = 0.5f, Budget = 1_400 },
            ["flexor_hallucis_longus"] = Tube(1.5f, 2.5f, back, P(-0.107f, 0.300f, 0.067f), P(-0.085f, 0.180f, 0.052f), P(-0.050f, 0.070f, 0.040f), P(-0.040f, 0.015f, 0.130f), P(-0.035f, 0.008f, 0.256f)) with { BellyStart = 0.05f, BellyEnd = 0.55f, Budget = 1_400 },
            ["extensor_digitorum_brevis"] = Tube(1.0f, 3.0f, up, P(-0.071f, 0.035f, 0.078f), P(-0.072f, 0.044f, 0.150f), P(-0.035f, 0.025f, 0.211f)) with { Fullness = 0.5f, TendonRatio = 0.4f },
            ["abductor_hallucis"] = Tube(1.5f, 2.5f, medial, P(-0.045f, 0.020f, 0.025f), P(-0.030f, 0.025f, 0.120f), P(-0.025f, 0.018f, 0.215f)),
            ["flexor_digitorum_brevis"] = Tube(1.2f, 3.0f, down, P(-0.058f, 0.014f, 0.030f), P(-0.062f, 0.010f, 0.130f), P(-0.065f, 0.008f, 0.235f)),
            ["iliotibial_tract"] = Fascia(lateral,
                L(P(-0.145f, 1.040f, 0.150f), P(-0.150f, 1.030f, 0.120f)),
                L(P(-0.172f, 0.900f, 0.125f), P(-0.178f, 0.900f, 0.105f), P(-0.174f, 0.900f, 0.085f)),
                L(P(-0.160f, 0.700f, 0.132f), P(-0.168f, 0.700f, 0.112f), P(-0.164f, 0.700f, 0.092f)),
                L(P(-0.128f, 0.500f, 0.112f), P(-0.130f, 0.500f, 0.090f)),
                L(P(-0.108f, 0.460f, 0.115f), P(-0.114f, 0.454f, 0.101f))) with { Budget = 1_200 },
            ["quadriceps_tendon"] = Cord(0.8f, 4.0f, front, P(-0.088f, 0.600f, 0.148f), P(-0.086f, 0.570f, 0.146f), P(-0.085f, 0.540f, 0.138f)) with { TendonRatio = 0.7f },
            ["patellar_ligament"] = Cord(0.6f, 3.0f, front, P(-0.085f, 0.503f, 0.137f), P(-0.084f, 0.468f, 0.136f), P(-0.083f, 0.430f, 0.130f)) with { TendonRatio = 0.8f },
            ["pes_anserinus"] = Fascia(medial,
                L(P(-0.043f, 0.470f, 0.092f), P(-0.040f, 0.462f, 0.077f)),
                L(P(-0.074f, 0.425f, 0.121f), P(-0.066f, 0.420f, 0.110f))),
            ["calcaneal_tendon"] = Cord(0.8f, 1.8f, back, P(-0.060f, 0.180f, 0.026f), P(-0.060f, 0.100f, 0.016f), P(-0.060f, 0.040f, 0.002f)),
            ["extensor_retinacula_of_the_ankle"] = Fascia(front,
                L(P(-0.106f, 0.100f, 0.070f), P(-0.106f, 0.070f, 0.075f)),
                L(P(-0.065f, 0.105f, 0.104f), P(-0.065f, 0.075f, 0.108f)),
                L(P(-0.026f, 0.110f, 0.080f), P(-0.026f, 0.080f, 0.085f))),
            ["fibular_retinacula"] = Fascia(lateral,
                L(P(-0.114f, 0.080f, 0.055f), P(-0.114f, 0.055f, 0.050f)),
                L(P(-0.090f, 0.070f, 0.010f), P(-0.085f, 0.045f, 0.008f))),
            ["plantar_aponeurosis"] = Fascia(down,
                L(P(-0.055f, 0.016f, 0.037f), P(-0.066f, 0.015f, 0.037f)),
                L(P(-0.030f, 0.003f, 0.190f), P(-0.065f, 0.002f, 0.190f), P(-0.100f, 0.005f, 0.165f))),
        };
        // From here on, plans means the local dictionary, which hides the lazy field of the same
        // name. These methods must work on the argument they receive and must not call For: the
        // table is still being built, and reading the field's Value on the same thread before Make
        // has returned throws an InvalidOperationException. All four receive the same instance and
        // run after the initialiser, so the literal entries are already present when they start.
        AddFaceAndNeck(plans);
        // The order of these calls matters only where two of them write the same id. Through the
        // indexer the later call would win without notice, whereas Dictionary.Add throws on an id
        // already present, and that exception would surface from For on the first lookup of any
        // muscle. Check the ids above before adding one.
        AddBackAndPelvicFloor(plans);
        AddHand(plans);
        AddHipAndFoot(plans);
        // Returning publishes the table: the Lazy keeps this instance, and threads waiting on the
        // first lookup go on with it. For then reads it without a lock, which Dictionary allows as
        // long as nobody writes to it, so entries belong in Make or the methods it calls and must
        // not be added later.
        return plans;
    }
}
