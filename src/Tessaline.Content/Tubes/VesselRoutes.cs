/*
 * Holds the hand-placed course of each drawn vessel as literal numbers, built once when the class
 * is first used. PathwayGenerator.Vessels takes the table and looks up each catalogue entry by its
 * id; an entry with no row here falls back to a tube through its catalogue landmarks. A row only
 * stores routes: TubeSketch carries the points into a body's scene and sweeps them when the
 * recipe's build delegate runs. Points are in the male reference frame, where negative x is the
 * right side, so unsided rows off the midline are drawn on the right. Joints rely on repeated
 * coordinates, not on links between rows.
 */
namespace Tessaline.Content.Tubes;

/// <summary>
/// The courses of the arteries and veins, by catalogue id: points in metres with radii in mm (0 = interpolate).
/// Each branch starts on its parent's centreline so that the joint is hidden inside the parent. Where artery, vein
/// and nerve share a bundle, the points are spread so the tubes keep a millimetre or two apart.
/// </summary>
internal static class VesselRoutes
{
    /// <summary>
    /// Keys match catalogue ids by exact case, and a repeated key silently replaces the earlier
    /// row. Several routes in one row become one mesh; Sided gives each side its own. Radii of 0
    /// are filled by chord length: the right common carotid has 4, 0, 4.5 over chords of about 35
    /// and 40 mm, so its middle radius is about 4.23. Moving a shared point, such as (-0.070,
    /// 0.935, 0.165) between the external iliac and femoral arteries, means editing both rows.
    /// Raise the version in PathwayGenerator.Vessels too, or a cached body keeps its old mesh.
    /// </summary>
    public static IReadOnlyDictionary<string, TubeDesign> Designs { get; } = new Dictionary<string, TubeDesign>(StringComparer.Ordinal)
    {
        ["aorta"] = TubeDesign.Of(R(
            0.005f, 1.345f, 0.125f, 16, -0.004f, 1.368f, 0.135f, 16, -0.002f, 1.390f, 0.137f, 15, 0.012f, 1.405f, 0.130f, 14,
            0.027f, 1.402f, 0.106f, 13, 0.028f, 1.388f, 0.080f, 13, 0.024f, 1.355f, 0.068f, 12.5f, 0.021f, 1.310f, 0.076f, 12,
            0.016f, 1.260f, 0.099f, 12, 0.011f, 1.205f, 0.121f, 11.5f, 0.008f, 1.174f, 0.131f, 11, 0.007f, 1.140f, 0.138f, 10.5f,
            0.008f, 1.104f, 0.145f, 10, 0.008f, 1.067f, 0.142f, 9)),
        ["brachiocephalic_trunk"] = TubeDesign.Of(R(0.002f, 1.408f, 0.134f, 6.5f, -0.010f, 1.425f, 0.128f, 0, -0.018f, 1.437f, 0.124f, 0, -0.022f, 1.446f, 0.122f, 6)),
        ["common_carotid_artery"] = TubeDesign.Sided(
            new[] { R(-0.022f, 1.445f, 0.122f, 4, -0.025f, 1.480f, 0.125f, 0, -0.028f, 1.520f, 0.125f, 4.5f) },
            new[] { R(0.012f, 1.412f, 0.128f, 4, 0.022f, 1.445f, 0.125f, 0, 0.025f, 1.480f, 0.125f, 0, 0.028f, 1.520f, 0.125f, 4.5f) }),
        ["internal_carotid_artery"] = TubeDesign.Of(R(-0.028f, 1.520f, 0.125f, 3, -0.030f, 1.560f, 0.115f, 0, -0.028f, 1.600f, 0.124f, 0, -0.020f, 1.622f, 0.138f, 0, -0.016f, 1.630f, 0.141f, 2)),
        ["external_carotid_artery"] = TubeDesign.Of(R(-0.028f, 1.520f, 0.125f, 2.5f, -0.032f, 1.555f, 0.133f, 0, -0.046f, 1.585f, 0.124f, 1.8f)),
        ["superficial_temporal_artery"] = TubeDesign.Of(R(-0.046f, 1.585f, 0.124f, 1.6f, -0.072f, 1.630f, 0.130f, 1.2f, -0.073f, 1.680f, 0.140f, 0.8f) with { WaveMm = 1.5f }),
        ["facial_artery"] = TubeDesign.Of(R(-0.030f, 1.535f, 0.130f, 1.6f, -0.036f, 1.517f, 0.158f, 0, -0.050f, 1.528f, 0.172f, 1.4f, -0.030f, 1.560f, 0.210f, 0, -0.015f, 1.630f, 0.210f, 0.6f) with { WaveMm = 3f }),
        ["vertebral_artery"] = TubeDesign.Of(R(-0.035f, 1.449f, 0.114f, 2, -0.025f, 1.490f, 0.108f, 0, -0.025f, 1.560f, 0.112f, 0, -0.022f, 1.575f, 0.095f, 0, -0.008f, 1.594f, 0.104f, 0, -0.003f, 1.604f, 0.116f, 1.8f)),
        ["basilar_artery"] = TubeDesign.Of(R(0f, 1.6043f, 0.1163f, 1.8f, 0f, 1.6118f, 0.1199f, 0, 0f, 1.6215f, 0.1280f, 0, 0f, 1.6300f, 0.1323f, 1.6f)),

        // The arterial circle under the brain: in the gap between the skull base and the brain, the anterior cerebrals
        // then up the longitudinal fissure, the middle cerebrals out over the side of the hemisphere.
        ["anterior_cerebral_artery"] = TubeDesign.Of(R(
            -0.016f, 1.630f, 0.141f, 1.2f, -0.011f, 1.632f, 0.147f, 0, -0.006f, 1.6345f, 0.152f, 0, -0.0008f, 1.638f, 0.157f, 0.75f,
            -0.0008f, 1.648f, 0.167f, 0, -0.0008f, 1.662f, 0.178f, 0, -0.0008f, 1.685f, 0.178f, 0, -0.0008f, 1.705f, 0.160f, 0,
            -0.0008f, 1.715f, 0.125f, 0, -0.0008f, 1.712f, 0.090f, 0, -0.0008f, 1.702f, 0.062f, 0.6f)),
        ["anterior_communicating_artery"] = TubeDesign.Of(R(-0.004f, 1.6355f, 0.1535f, 0.7f, 0.004f, 1.6355f, 0.1535f, 0.7f)),
        ["middle_cerebral_artery"] = TubeDesign.Of(
            R(-0.016f, 1.630f, 0.141f, 1.5f, -0.024f, 1.632f, 0.140f, 0, -0.032f, 1.6345f, 0.139f, 0, -0.040f, 1.640f, 0.137f, 0,
                -0.047f, 1.646f, 0.135f, 0, -0.052f, 1.652f, 0.133f, 0, -0.0572f, 1.6593f, 0.1311f, 1.1f),
            R(-0.0572f, 1.6593f, 0.1311f, 1, -0.0619f, 1.6715f, 0.1280f, 0, -0.0621f, 1.6860f, 0.1220f, 0, -0.0577f, 1.6987f, 0.1151f, 0,
                -0.0519f, 1.7099f, 0.1057f, 0, -0.0422f, 1.7174f, 0.0967f, 0.6f),
            R(-0.0572f, 1.6593f, 0.1311f, 1, -0.0595f, 1.6640f, 0.1149f, 0, -0.0592f, 1.6671f, 0.0952f, 0, -0.0529f, 1.6707f, 0.0765f, 0,
                -0.0443f, 1.6753f, 0.0610f, 0.6f)),
        ["posterior_cerebral_artery"] = TubeDesign.Of(R(
            0f, 1.630f, 0.1323f, 1.3f, -0.007f, 1.630f, 0.1335f, 0, -0.0135f, 1.630f, 0.130f, 0, -0.0205f, 1.629f, 0.122f, 0,
            -0.022f, 1.628f, 0.112f, 0, -0.024f, 1.627f, 0.100f, 0, -0.027f, 1.629f, 0.090f, 0, -0.030f, 1.6355f, 0.080f, 0,
            -0.029f, 1.646f, 0.062f, 0.8f)),
        ["posterior_communicating_artery"] = TubeDesign.Of(R(-0.016f, 1.630f, 0.140f, 0.7f, -0.0155f, 1.630f, 0.135f, 0, -0.0140f, 1.630f, 0.1295f, 0.7f)),
        ["subclavian_artery"] = TubeDesign.Sided(
            new[] { R(-0.022f, 1.445f, 0.122f, 4.5f, -0.060f, 1.458f, 0.105f, 4, -0.100f, 1.442f, 0.105f, 3.5f) },
            new[] { R(0.024f, 1.408f, 0.110f, 4.5f, 0.030f, 1.440f, 0.110f, 0, 0.060f, 1.458f, 0.105f, 4, 0.100f, 1.442f, 0.105f, 3.5f) }),
        // Behind the costal cartilages a finger's breadth from the sternum, on into the rectus sheath as the superior epigastric.
        ["internal_thoracic_artery"] = TubeDesign.Of(R(
            -0.045f, 1.451f, 0.110f, 1.8f, -0.043f, 1.436f, 0.115f, 0, -0.041f, 1.420f, 0.126f, 0, -0.037f, 1.390f, 0.148f, 0,
            -0.034f, 1.360f, 0.160f, 0, -0.034f, 1.330f, 0.166f, 0, -0.035f, 1.300f, 0.175f, 0, -0.037f, 1.270f, 0.181f, 1.3f,
            -0.040f, 1.240f, 0.186f, 0, -0.045f, 1.200f, 0.190f, 1f)),
        ["axillary_artery"] = TubeDesign.Of(R(-0.100f, 1.442f, 0.105f, 3.5f, -0.150f, 1.402f, 0.110f, 0, -0.175f, 1.330f, 0.108f, 2.5f)),
        ["brachial_artery"] = TubeDesign.Of(R(-0.175f, 1.330f, 0.108f, 2.5f, -0.182f, 1.220f, 0.106f, 0, -0.191f, 1.140f, 0.1045f, 0, -0.198f, 1.092f, 0.100f, 2.2f)),
        ["radial_artery"] = TubeDesign.Of(R(-0.198f, 1.092f, 0.100f, 1.5f, -0.230f, 0.980f, 0.100f, 0, -0.252f, 0.900f, 0.104f, 0, -0.262f, 0.860f, 0.104f, 1.3f, -0.270f, 0.846f, 0.099f, 0, -0.274f, 0.828f, 0.088f, 0, -0.268f, 0.816f, 0.083f, 0, -0.264f, 0.812f, 0.085f, 1.1f)),
        ["ulnar_artery"] = TubeDesign.Of(R(-0.198f, 1.092f, 0.100f, 1.8f, -0.200f, 0.980f, 0.093f, 0, -0.230f, 0.860f, 0.104f, 1.4f, -0.233f, 0.842f, 0.104f, 1.3f)),
        // The superficial arch lies just under the palmar aponeurosis and sends the common digital arteries to the
        // webs; the deep arch crosses the bases of the metacarpals a finger's breadth nearer the wrist.
        ["superficial_palmar_arch"] = TubeDesign.Of(
            R(-0.233f, 0.842f, 0.104f, 1.2f, -0.233f, 0.815f, 0.102f, 0, -0.238f, 0.790f, 0.103f, 0, -0.248f, 0.782f, 0.107f, 0, -0.258f, 0.785f, 0.111f, 0, -0.266f, 0.795f, 0.115f, 0.8f),
            R(-0.237f, 0.789f, 0.103f, 0.7f, -0.236f, 0.760f, 0.100f, 0.5f),
            R(-0.247f, 0.782f, 0.106f, 0.7f, -0.247f, 0.758f, 0.104f, 0.5f),
            R(-0.257f, 0.785f, 0.110f, 0.7f, -0.258f, 0.760f, 0.108f, 0.5f)),
        ["deep_palmar_arch"] = TubeDesign.Of(R(-0.264f, 0.812f, 0.085f, 1, -0.262f, 0.809f, 0.093f, 0, -0.256f, 0.808f, 0.0965f, 0, -0.246f, 0.807f, 0.0955f, 0, -0.236f, 0.808f, 0.0955f, 0, -0.228f, 0.812f, 0.0965f, 0.7f)),
        ["coeliac_trunk"] = TubeDesign.Of(R(0.005f, 1.193f, 0.120f, 3.5f, 0.005f, 1.195f, 0.140f, 3.5f)),
        ["common_hepatic_artery"] = TubeDesign.Of(R(0.005f, 1.195f, 0.138f, 2.5f, -0.035f, 1.200f, 0.145f, 2.5f)),
        ["splenic_artery"] = TubeDesign.Of(R(0.005f, 1.195f, 0.138f, 2.5f, 0.040f, 1.185f, 0.160f, 0, 0.075f, 1.200f, 0.095f, 0, 0.080f, 1.218f, 0.070f, 2.5f) with { WaveMm = 4f }),
        ["left_gastric_artery"] = TubeDesign.Of(R(0.005f, 1.196f, 0.139f, 1.5f, 0.025f, 1.230f, 0.140f, 1.5f)),
        ["superior_mesenteric_artery"] = TubeDesign.Of(R(0.005f, 1.172f, 0.132f, 3.5f, 0.005f, 1.160f, 0.160f, 0, 0.005f, 1.085f, 0.178f, 0, -0.050f, 1.000f, 0.150f, 1.5f)),
        ["inferior_mesenteric_artery"] = TubeDesign.Of(R(0.010f, 1.104f, 0.145f, 2, 0.040f, 1.060f, 0.130f, 0, 0.010f, 0.960f, 0.080f, 1.2f)),
        ["renal_artery"] = TubeDesign.Sided(
            new[] { R(-0.002f, 1.158f, 0.134f, 3, -0.022f, 1.153f, 0.104f, 0, -0.040f, 1.148f, 0.075f, 3) },
            new[] { R(0.012f, 1.158f, 0.134f, 3, 0.028f, 1.162f, 0.104f, 0, 0.040f, 1.165f, 0.075f, 3) }),
        ["common_iliac_artery"] = TubeDesign.Of(R(0.002f, 1.069f, 0.144f, 5, -0.018f, 1.050f, 0.153f, 0, -0.050f, 1.010f, 0.112f, 4.5f)),
        ["internal_iliac_artery"] = TubeDesign.Of(R(-0.050f, 1.010f, 0.112f, 3.5f, -0.060f, 0.960f, 0.080f, 2.5f, -0.070f, 0.935f, 0.045f, 1.5f)),
        ["external_iliac_artery"] = TubeDesign.Of(R(-0.050f, 1.010f, 0.112f, 4, -0.068f, 0.965f, 0.145f, 0, -0.070f, 0.935f, 0.165f, 4)),
        // Up from the external iliac just above the inguinal ligament, medial to the deep ring, behind the rectus.
        ["inferior_epigastric_artery"] = TubeDesign.Of(R(-0.069f, 0.948f, 0.158f, 1.6f, -0.060f, 0.957f, 0.170f, 0, -0.050f, 0.985f, 0.180f, 0, -0.045f, 1.030f, 0.190f, 0, -0.040f, 1.080f, 0.196f, 1)),
        ["femoral_artery"] = TubeDesign.Of(R(-0.070f, 0.935f, 0.165f, 4, -0.066f, 0.860f, 0.152f, 0, -0.055f, 0.700f, 0.112f, 3.5f, -0.060f, 0.600f, 0.075f, 3.5f)),
        ["deep_femoral_artery"] = TubeDesign.Of(R(-0.068f, 0.895f, 0.157f, 3, -0.095f, 0.800f, 0.115f, 0, -0.105f, 0.680f, 0.095f, 2)),
        ["popliteal_artery"] = TubeDesign.Of(R(-0.060f, 0.600f, 0.075f, 3, -0.076f, 0.500f, 0.054f, 0, -0.080f, 0.447f, 0.056f, 3)),
        ["anterior_tibial_artery"] = TubeDesign.Of(R(-0.080f, 0.447f, 0.056f, 2, -0.098f, 0.425f, 0.085f, 0, -0.090f, 0.250f, 0.098f, 0, -0.062f, 0.095f, 0.094f, 0, -0.058f, 0.080f, 0.098f, 1.5f)),
        // On the dorsum of the foot, with the arcuate artery across the bases of the metatarsals, down into the sole
        // through the first interspace.
        ["dorsalis_pedis_artery"] = TubeDesign.Of(
            R(-0.058f, 0.080f, 0.098f, 1.4f, -0.053f, 0.061f, 0.116f, 0, -0.050f, 0.0595f, 0.124f, 0, -0.0475f, 0.050f, 0.1315f, 0, -0.042f, 0.040f, 0.145f, 0, -0.041f, 0.035f, 0.160f, 0, -0.040f, 0.027f, 0.170f, 0.9f),
            R(-0.047f, 0.046f, 0.133f, 0.8f, -0.060f, 0.0445f, 0.136f, 0, -0.075f, 0.041f, 0.138f, 0, -0.090f, 0.032f, 0.140f, 0.6f)),
        ["posterior_tibial_artery"] = TubeDesign.Of(R(-0.080f, 0.447f, 0.056f, 2.2f, -0.070f, 0.300f, 0.060f, 0, -0.055f, 0.150f, 0.055f, 0, -0.035f, 0.070f, 0.050f, 1.5f, -0.055f, 0.012f, 0.120f, 1)),
        ["fibular_artery"] = TubeDesign.Of(R(-0.078f, 0.420f, 0.057f, 1.5f, -0.095f, 0.300f, 0.058f, 0, -0.095f, 0.100f, 0.045f, 1.2f)),
        ["pulmonary_trunk"] = TubeDesign.Of(R(0.022f, 1.358f, 0.145f, 14, 0.028f, 1.370f, 0.135f, 0, 0.020f, 1.376f, 0.122f, 13)),
        ["pulmonary_artery"] = TubeDesign.Sided(
            new[] { R(0.020f, 1.376f, 0.122f, 11, 0.000f, 1.365f, 0.110f, 0, -0.025f, 1.362f, 0.100f, 0, -0.050f, 1.362f, 0.088f, 9) },
            new[] { R(0.020f, 1.376f, 0.122f, 10, 0.040f, 1.372f, 0.095f, 0, 0.055f, 1.375f, 0.078f, 9) }),

        // The coronary arteries and veins lie on the heart's surface, in its grooves, each branch starting on its parent.
        ["right_coronary_artery"] = TubeDesign.Of(R(
            0.000f, 1.350f, 0.132f, 2.2f, -0.0034f, 1.3502f, 0.1447f, 0, -0.0078f, 1.3353f, 0.1501f, 2, -0.0148f, 1.3301f, 0.1493f, 0,
            -0.0212f, 1.3245f, 0.1453f, 0, -0.0262f, 1.3178f, 0.1399f, 0, -0.0265f, 1.3108f, 0.1308f, 0, -0.0235f, 1.3048f, 0.1255f, 0,
            -0.0132f, 1.3000f, 0.1084f, 0, 0.0000f, 1.3050f, 0.1040f, 0, 0.0137f, 1.3117f, 0.1021f, 1.4f)),
        ["posterior_interventricular_artery"] = TubeDesign.Of(R(
            0.0137f, 1.3117f, 0.1021f, 1.2f, 0.0184f, 1.3053f, 0.1028f, 0, 0.0301f, 1.2921f, 0.1051f, 0, 0.0428f, 1.2785f, 0.1168f, 0,
            0.0610f, 1.2734f, 0.1356f, 0, 0.0705f, 1.2801f, 0.1463f, 0.7f)),
        ["right_marginal_artery"] = TubeDesign.Of(R(
            -0.0265f, 1.3108f, 0.1308f, 1, -0.0170f, 1.3005f, 0.1401f, 0, -0.0053f, 1.2895f, 0.1481f, 0, 0.0101f, 1.2839f, 0.1527f, 0,
            0.0288f, 1.2848f, 0.1536f, 0.6f)),
        ["left_coronary_artery"] = TubeDesign.Of(R(0.010f, 1.352f, 0.130f, 2.2f, 0.0177f, 1.3546f, 0.1260f, 0, 0.0246f, 1.3501f, 0.1334f, 0, 0.0289f, 1.3462f, 0.1440f, 2)),
        ["anterior_interventricular_artery"] = TubeDesign.Of(R(
            0.0289f, 1.3462f, 0.1440f, 1.8f, 0.0269f, 1.3459f, 0.1519f, 0, 0.0367f, 1.3253f, 0.1562f, 0, 0.0484f, 1.3131f, 0.1581f, 0,
            0.0589f, 1.3001f, 0.1580f, 0, 0.0656f, 1.2924f, 0.1558f, 0, 0.0723f, 1.2867f, 0.1508f, 0, 0.0737f, 1.2808f, 0.1427f, 0.9f)),
        ["circumflex_artery"] = TubeDesign.Of(R(
            0.0289f, 1.3462f, 0.1440f, 1.7f, 0.0338f, 1.3422f, 0.1379f, 0, 0.0470f, 1.3435f, 0.1366f, 0, 0.0520f, 1.3431f, 0.1140f, 0,
            0.0458f, 1.3421f, 0.1005f, 0, 0.0407f, 1.3423f, 0.0906f, 0, 0.0347f, 1.3406f, 0.0887f, 0, 0.0285f, 1.3315f, 0.0883f, 1.1f)),
        ["left_marginal_artery"] = TubeDesign.Of(R(
            0.0515f, 1.3431f, 0.1120f, 1.1f, 0.0587f, 1.3335f, 0.1073f, 0, 0.0734f, 1.3191f, 0.1162f, 0, 0.0818f, 1.3013f, 0.1320f, 0,
            0.0778f, 1.2900f, 0.1449f, 0.7f)),

        ["superior_vena_cava"] = TubeDesign.Of(R(-0.031f, 1.4175f, 0.127f, 10, -0.033f, 1.390f, 0.123f, 0, -0.032f, 1.358f, 0.120f, 10)),
        ["brachiocephalic_vein"] = TubeDesign.Sided(
            new[] { R(-0.036f, 1.443f, 0.123f, 7, -0.031f, 1.4175f, 0.127f, 8) },
            new[] { R(0.036f, 1.443f, 0.124f, 7, 0.016f, 1.428f, 0.131f, 0, 0.003f, 1.431f, 0.135f, 0, -0.029f, 1.419f, 0.129f, 8) }),
        ["internal_jugular_vein"] = TubeDesign.Of(R(-0.040f, 1.595f, 0.105f, 5, -0.042f, 1.560f, 0.112f, 0, -0.041f, 1.500f, 0.123f, 6.5f, -0.036f, 1.443f, 0.123f, 7)),
        ["external_jugular_vein"] = TubeDesign.Of(R(-0.055f, 1.555f, 0.120f, 2.5f, -0.068f, 1.500f, 0.115f, 0, -0.085f, 1.443f, 0.116f, 2.5f)),
        ["subclavian_vein"] = TubeDesign.Of(R(-0.036f, 1.443f, 0.123f, 6, -0.070f, 1.445f, 0.120f, 0, -0.100f, 1.432f, 0.118f, 5.5f)),
        ["axillary_vein"] = TubeDesign.Of(R(-0.100f, 1.432f, 0.118f, 5.5f, -0.110f, 1.425f, 0.118f, 0, -0.150f, 1.392f, 0.124f, 5)),
        ["cephalic_vein"] = TubeDesign.Of(R(-0.268f, 0.860f, 0.104f, 2, -0.250f, 1.000f, 0.100f, 0, -0.228f, 1.100f, 0.100f, 0, -0.215f, 1.250f, 0.115f, 0, -0.165f, 1.400f, 0.140f, 0, -0.130f, 1.412f, 0.119f, 2.5f)),
        ["basilic_vein"] = TubeDesign.Of(R(-0.220f, 0.860f, 0.090f, 2, -0.188f, 1.000f, 0.086f, 0, -0.168f, 1.100f, 0.090f, 0, -0.172f, 1.220f, 0.095f, 0, -0.160f, 1.330f, 0.104f, 0, -0.150f, 1.360f, 0.105f, 0, -0.146f, 1.394f, 0.118f, 3)),
        ["median_cubital_vein"] = TubeDesign.Of(R(-0.226f, 1.092f, 0.100f, 2, -0.200f, 1.100f, 0.112f, 0, -0.170f, 1.108f, 0.092f, 2)),
        ["inferior_vena_cava"] = TubeDesign.Of(R(
            -0.012f, 1.040f, 0.1335f, 11, -0.020f, 1.100f, 0.1395f, 12, -0.022f, 1.170f, 0.132f, 0, -0.025f, 1.230f, 0.115f, 13,
            -0.025f, 1.285f, 0.115f, 0, -0.025f, 1.300f, 0.112f, 14) with { Flatten = 0.8f }),
        ["right_hepatic_vein"] = TubeDesign.Of(R(-0.080f, 1.250f, 0.080f, 6, -0.050f, 1.266f, 0.100f, 0, -0.025f, 1.276f, 0.112f, 6)),
        ["middle_hepatic_vein"] = TubeDesign.Of(R(-0.035f, 1.250f, 0.110f, 5, -0.028f, 1.266f, 0.112f, 0, -0.025f, 1.278f, 0.112f, 5)),
        ["left_hepatic_vein"] = TubeDesign.Of(R(0.010f, 1.255f, 0.120f, 5, -0.008f, 1.268f, 0.116f, 0, -0.025f, 1.278f, 0.112f, 5)),
        ["hepatic_portal_vein"] = TubeDesign.Of(
            R(-0.010f, 1.152f, 0.170f, 6, -0.030f, 1.185f, 0.160f, 0, -0.040f, 1.205f, 0.140f, 7),
            R(-0.040f, 1.205f, 0.140f, 5, -0.070f, 1.215f, 0.120f, 4),
            R(-0.040f, 1.205f, 0.140f, 4.5f, -0.005f, 1.222f, 0.145f, 4)),
        // Up the left side of the back of the abdomen, left of its artery, into the splenic vein behind the pancreas.
        ["inferior_mesenteric_vein"] = TubeDesign.Of(R(0.028f, 0.990f, 0.118f, 2, 0.048f, 1.040f, 0.122f, 0, 0.050f, 1.090f, 0.128f, 0, 0.040f, 1.140f, 0.140f, 0, 0.030f, 1.160f, 0.156f, 2.5f)),
        ["splenic_vein"] = TubeDesign.Of(R(0.080f, 1.200f, 0.066f, 4, 0.040f, 1.165f, 0.150f, 0, 0.015f, 1.155f, 0.170f, 0, -0.008f, 1.152f, 0.172f, 4)),
        ["superior_mesenteric_vein"] = TubeDesign.Of(R(-0.060f, 1.005f, 0.142f, 4, -0.010f, 1.100f, 0.178f, 0, -0.009f, 1.148f, 0.172f, 5)),
        ["renal_vein"] = TubeDesign.Sided(
            new[] { R(-0.042f, 1.145f, 0.090f, 5, -0.022f, 1.152f, 0.128f, 5) },
            new[] { R(0.042f, 1.152f, 0.090f, 5, 0.032f, 1.152f, 0.125f, 0, 0.020f, 1.153f, 0.150f, 0, 0.005f, 1.154f, 0.153f, 4.5f, -0.020f, 1.158f, 0.132f, 5) }),
        ["common_iliac_vein"] = TubeDesign.Sided(
            new[] { R(-0.012f, 1.042f, 0.130f, 7, -0.030f, 1.022f, 0.110f, 0, -0.042f, 0.998f, 0.096f, 6) },
            new[] { R(-0.008f, 1.042f, 0.128f, 7, 0.018f, 1.024f, 0.121f, 0, 0.042f, 0.998f, 0.096f, 6) }),
        ["internal_iliac_vein"] = TubeDesign.Of(R(-0.042f, 0.998f, 0.096f, 5, -0.047f, 0.975f, 0.078f, 0, -0.046f, 0.952f, 0.068f, 3.5f)),
        ["external_iliac_vein"] = TubeDesign.Of(R(-0.042f, 0.998f, 0.096f, 6, -0.058f, 0.965f, 0.137f, 0, -0.058f, 0.939f, 0.161f, 6)),
        ["femoral_vein"] = TubeDesign.Of(R(-0.058f, 0.939f, 0.161f, 6, -0.058f, 0.860f, 0.140f, 0, -0.050f, 0.700f, 0.098f, 5, -0.058f, 0.600f, 0.062f, 5)),
        ["popliteal_vein"] = TubeDesign.Of(R(-0.058f, 0.600f, 0.062f, 5, -0.080f, 0.545f, 0.058f, 0, -0.086f, 0.500f, 0.048f, 4.5f, -0.085f, 0.440f, 0.050f, 4)),
        ["great_saphenous_vein"] = TubeDesign.Of(R(-0.030f, 0.090f, 0.085f, 2, -0.038f, 0.300f, 0.085f, 0, -0.035f, 0.500f, 0.070f, 0, -0.050f, 0.750f, 0.125f, 0, -0.055f, 0.895f, 0.168f, 3, -0.058f, 0.900f, 0.152f, 3)),
        ["small_saphenous_vein"] = TubeDesign.Of(R(-0.100f, 0.070f, 0.030f, 1.5f, -0.075f, 0.300f, 0.022f, 0, -0.084f, 0.480f, 0.044f, 2)),
        ["superior_pulmonary_vein"] = TubeDesign.Of(R(-0.045f, 1.345f, 0.074f, 6, -0.028f, 1.342f, 0.088f, 0, -0.010f, 1.338f, 0.100f, 7)),
        ["inferior_pulmonary_vein"] = TubeDesign.Of(R(-0.048f, 1.322f, 0.074f, 6, -0.028f, 1.324f, 0.090f, 0, -0.010f, 1.326f, 0.098f, 7)),
        ["great_cardiac_vein"] = TubeDesign.Of(R(
            0.0625f, 1.3000f, 0.1582f, 1.4f, 0.0515f, 1.3150f, 0.1576f, 0, 0.0395f, 1.3271f, 0.1545f, 0, 0.0296f, 1.3456f, 0.1478f, 0,
            0.0401f, 1.3432f, 0.1387f, 0, 0.0544f, 1.3429f, 0.1160f, 0, 0.0479f, 1.3396f, 0.0993f, 0, 0.0404f, 1.3379f, 0.0890f, 2.5f)),
        ["coronary_sinus"] = TubeDesign.Of(R(
            0.0404f, 1.3379f, 0.0890f, 3, 0.0300f, 1.3280f, 0.0864f, 0, 0.0202f, 1.3205f, 0.0892f, 0, 0.0114f, 1.3169f, 0.0945f, 0,
            0.0025f, 1.3168f, 0.1012f, 0, -0.0118f, 1.3041f, 0.1060f, 4.5f)),
        ["azygos_vein"] = TubeDesign.Of(R(-0.020f, 1.170f, 0.114f, 3, -0.020f, 1.235f, 0.097f, 0, -0.016f, 1.300f, 0.074f, 0, -0.022f, 1.395f, 0.085f, 0, -0.030f, 1.398f, 0.118f, 4)),
        ["cisterna_chyli"] = TubeDesign.Of(R(-0.008f, 1.150f, 0.129f, 4, -0.009f, 1.180f, 0.121f, 4)),
        ["thoracic_duct"] = TubeDesign.Of(R(-0.009f, 1.178f, 0.121f, 2, -0.007f, 1.205f, 0.109f, 0, -0.006f, 1.250f, 0.095f, 0, -0.004f, 1.300f, 0.081f, 0, 0.008f, 1.380f, 0.075f, 0, 0.012f, 1.440f, 0.095f, 0, 0.025f, 1.470f, 0.110f, 0, 0.030f, 1.445f, 0.128f, 2)),
    };

    /// <summary>
    /// Shortens the rows above; the checks are those of Route.Of, which throws unless there are at
    /// least eight numbers, a multiple of four, with both end radii above 0. Because the table is
    /// filled in a static initialiser, one bad row makes the whole class fail to load, and
    /// PathwayGenerator with it, nerves included. Misplaced numbers that still make full quadruples
    /// can pass unnoticed. Position also picks the carry-over rule in TubeSketch.RegionOf: the
    /// axillary artery's point at x -0.100, y 1.442 counts as shoulder girdle, the next at x
    /// -0.150, y 1.402 as arm.
    /// </summary>
    private static Route R(params float[] quads) => Route.Of(quads);
}
