/*
 * Maps each catalogue id to a TubeDesign whose functions sweep routes into a mesh once a
 * TubeSketch for some body is passed in. The designs made by Of and Sided hold finished routes, so
 * reading the table sweeps nothing. Points are in the male reference frame, and a paired vessel
 * drawn once lies at negative x, the right side. Sided gives the left its own routes at positive
 * x, some of which cross the midline, as the left renal vein does. TubeSketch chooses a body
 * region from each point's coordinates, so moving a point can also change the rule that carries it
 * to the female body.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tubes;

/// <summary>
/// The courses of the arteries and veins, by catalogue id: points in metres with radii in mm (0 = interpolate).
/// Each branch starts on its parent's centreline so that the joint is hidden inside the parent. Where artery, vein
/// and nerve share a bundle, the points are spread so the tubes keep a millimetre or two apart.
/// </summary>
internal static class VesselRoutes
{
    /// <summary>
    /// Built once, with case-sensitive ids; a repeated id would silently replace the earlier
    /// design, because indexer initializers overwrite. Neighbouring vessels repeat the same numbers
    /// where they meet: the right common carotid ends at (-0.028, 1.520, 0.125), where the internal
    /// and external carotids begin, so move such points together. Regions change along a route: the
    /// femoral artery starts at y 0.935 under the pelvis rule, and its next point, y 0.860 at 0.066
    /// from the midline, falls under the thigh rule. Flatten 0.8 on the inferior vena cava makes a
    /// 12 mm radius 9.6 mm on the second axis.
    /// </summary>
    public static IReadOnlyDictionary<string, TubeDesign> Designs { get; } = new Dictionary<string, TubeDesign>(StringComparer.Ordinal)
    {
        ["aorta"] = TubeDesign.Of(R(
            0.005f, 1.345f, 0.125f, 16, -0.004f, 1.368f, 0.135f, 16, -0.002f, 1.390f, 0.137f, 15, 0.012f, 1.405f, 0.130f, 14,
            0.027f, 1.402f, 0.106f, 13, 0.028f, 1.388f, 0.080f, 13, 0.026f, 1.355f, 0.066f, 12.5f, 0.026f, 1.310f, 0.070f, 12,
            0.010f, 1.260f, 0.090f, 12, 0.006f, 1.205f, 0.110f, 11.5f, 0.005f, 1.174f, 0.128f, 11, 0.007f, 1.140f, 0.138f, 10.5f,
            0.008f, 1.104f, 0.145f, 10, 0.008f, 1.067f, 0.142f, 9)),
        ["brachiocephalic_trunk"] = TubeDesign.Of(R(0.002f, 1.408f, 0.134f, 6.5f, -0.010f, 1.425f, 0.128f, 0, -0.018f, 1.437f, 0.124f, 0, -0.022f, 1.446f, 0.122f, 6)),
        ["common_carotid_artery"] = TubeDesign.Sided(
            new[] { R(-0.022f, 1.445f, 0.122f, 4, -0.025f, 1.480f, 0.125f, 0, -0.028f, 1.520f, 0.125f, 4.5f) },
            new[] { R(0.012f, 1.412f, 0.128f, 4, 0.022f, 1.445f, 0.125f, 0, 0.025f, 1.480f, 0.125f, 0, 0.028f, 1.520f, 0.125f, 4.5f) }),
        ["internal_carotid_artery"] = TubeDesign.Of(R(-0.028f, 1.520f, 0.125f, 3, -0.030f, 1.560f, 0.115f, 0, -0.028f, 1.600f, 0.120f, 0, -0.020f, 1.625f, 0.140f, 0, -0.015f, 1.640f, 0.140f, 2)),
        ["external_carotid_artery"] = TubeDesign.Of(
            R(-0.028f, 1.520f, 0.125f, 2.5f, -0.032f, 1.555f, 0.135f, 0, -0.045f, 1.585f, 0.130f, 0, -0.068f, 1.630f, 0.132f, 1.2f, -0.065f, 1.680f, 0.140f, 0.8f) with { WaveMm = 1.5f },
            R(-0.030f, 1.535f, 0.130f, 1.6f, -0.045f, 1.535f, 0.172f, 1.4f, -0.028f, 1.560f, 0.212f, 0, -0.015f, 1.630f, 0.210f, 0.6f) with { WaveMm = 3f }),
        ["vertebral_artery"] = TubeDesign.Of(R(-0.035f, 1.449f, 0.114f, 2, -0.025f, 1.490f, 0.108f, 0, -0.025f, 1.560f, 0.112f, 0, -0.025f, 1.588f, 0.095f, 0, -0.008f, 1.605f, 0.112f, 1.8f)),
        ["basilar_artery"] = new TubeDesign(s => s.Tubes(R(0f, 1.604f, 0.111f, 1.8f, 0f, 1.615f, 0.122f, 1.8f, 0f, 1.645f, 0.122f, 1.6f))
            .Append(Solids.Torus(s.P(0f, 1.645f, 0.135f), Vector3.UnitY, s.S(15f), s.S(1.2f), 24, 6))),
        ["subclavian_artery"] = TubeDesign.Sided(
            new[] { R(-0.022f, 1.445f, 0.122f, 4.5f, -0.060f, 1.458f, 0.105f, 4, -0.100f, 1.442f, 0.105f, 3.5f) },
            new[] { R(0.024f, 1.408f, 0.110f, 4.5f, 0.030f, 1.440f, 0.110f, 0, 0.060f, 1.458f, 0.105f, 4, 0.100f, 1.442f, 0.105f, 3.5f) }),
        ["axillary_artery"] = TubeDesign.Of(R(-0.100f, 1.442f, 0.105f, 3.5f, -0.150f, 1.402f, 0.105f, 0, -0.175f, 1.330f, 0.108f, 2.5f)),
        ["brachial_artery"] = TubeDesign.Of(R(-0.175f, 1.330f, 0.108f, 2.5f, -0.182f, 1.220f, 0.104f, 0, -0.198f, 1.092f, 0.100f, 2.2f)),
        ["radial_artery"] = TubeDesign.Of(R(-0.198f, 1.092f, 0.100f, 1.5f, -0.230f, 0.980f, 0.100f, 0, -0.262f, 0.860f, 0.102f, 1.3f, -0.268f, 0.830f, 0.090f, 0, -0.255f, 0.790f, 0.095f, 1)),
        ["ulnar_artery"] = TubeDesign.Of(R(-0.198f, 1.092f, 0.100f, 1.8f, -0.200f, 0.980f, 0.093f, 0, -0.230f, 0.860f, 0.104f, 1.4f, -0.252f, 0.785f, 0.103f, 1)),
        ["coeliac_trunk"] = TubeDesign.Of(
            R(0.005f, 1.193f, 0.120f, 3.5f, 0.005f, 1.195f, 0.140f, 3.5f),
            R(0.005f, 1.195f, 0.138f, 2.5f, -0.035f, 1.200f, 0.145f, 2.5f),
            R(0.005f, 1.195f, 0.138f, 2.5f, 0.040f, 1.185f, 0.160f, 0, 0.075f, 1.200f, 0.095f, 0, 0.080f, 1.218f, 0.070f, 2.5f) with { WaveMm = 4f },
            R(0.005f, 1.196f, 0.139f, 1.5f, 0.025f, 1.230f, 0.140f, 1.5f)),
        ["superior_mesenteric_artery"] = TubeDesign.Of(R(0.005f, 1.172f, 0.132f, 3.5f, 0.005f, 1.160f, 0.160f, 0, 0.005f, 1.085f, 0.178f, 0, -0.050f, 1.000f, 0.150f, 1.5f)),
        ["inferior_mesenteric_artery"] = TubeDesign.Of(R(0.010f, 1.104f, 0.145f, 2, 0.040f, 1.060f, 0.130f, 0, 0.010f, 0.960f, 0.080f, 1.2f)),
        ["renal_artery"] = TubeDesign.Sided(
            new[] { R(-0.002f, 1.158f, 0.134f, 3, -0.022f, 1.153f, 0.104f, 0, -0.040f, 1.148f, 0.075f, 3) },
            new[] { R(0.012f, 1.158f, 0.134f, 3, 0.028f, 1.162f, 0.104f, 0, 0.040f, 1.165f, 0.075f, 3) }),
        ["common_iliac_artery"] = TubeDesign.Of(R(0.002f, 1.069f, 0.144f, 5, -0.018f, 1.050f, 0.153f, 0, -0.050f, 1.010f, 0.112f, 4.5f)),
        ["internal_iliac_artery"] = TubeDesign.Of(R(-0.050f, 1.010f, 0.112f, 3.5f, -0.060f, 0.960f, 0.080f, 2.5f, -0.070f, 0.935f, 0.045f, 1.5f)),
        ["external_iliac_artery"] = TubeDesign.Of(R(-0.050f, 1.010f, 0.112f, 4, -0.068f, 0.965f, 0.145f, 0, -0.070f, 0.935f, 0.165f, 4)),
        ["femoral_artery"] = TubeDesign.Of(R(-0.070f, 0.935f, 0.165f, 4, -0.066f, 0.860f, 0.152f, 0, -0.055f, 0.700f, 0.112f, 3.5f, -0.060f, 0.600f, 0.075f, 3.5f)),
        ["deep_femoral_artery"] = TubeDesign.Of(R(-0.068f, 0.895f, 0.157f, 3, -0.095f, 0.800f, 0.115f, 0, -0.105f, 0.680f, 0.095f, 2)),
        ["popliteal_artery"] = TubeDesign.Of(R(-0.060f, 0.600f, 0.075f, 3, -0.076f, 0.500f, 0.054f, 0, -0.080f, 0.447f, 0.056f, 3)),
        ["anterior_tibial_artery"] = TubeDesign.Of(R(-0.080f, 0.447f, 0.056f, 2, -0.098f, 0.425f, 0.085f, 0, -0.090f, 0.250f, 0.098f, 0, -0.060f, 0.085f, 0.095f, 1.5f, -0.045f, 0.050f, 0.135f, 0, -0.040f, 0.035f, 0.170f, 1.2f)),
        ["posterior_tibial_artery"] = TubeDesign.Of(R(-0.080f, 0.447f, 0.056f, 2.2f, -0.070f, 0.300f, 0.060f, 0, -0.055f, 0.150f, 0.055f, 0, -0.035f, 0.070f, 0.050f, 1.5f, -0.055f, 0.012f, 0.120f, 1)),
        ["fibular_artery"] = TubeDesign.Of(R(-0.078f, 0.420f, 0.057f, 1.5f, -0.095f, 0.300f, 0.058f, 0, -0.095f, 0.100f, 0.045f, 1.2f)),
        ["pulmonary_trunk"] = TubeDesign.Of(R(0.022f, 1.358f, 0.145f, 14, 0.028f, 1.370f, 0.135f, 0, 0.020f, 1.376f, 0.122f, 13)),
        ["pulmonary_artery"] = TubeDesign.Sided(
            new[] { R(0.020f, 1.376f, 0.122f, 11, 0.000f, 1.365f, 0.110f, 0, -0.025f, 1.362f, 0.100f, 0, -0.050f, 1.362f, 0.088f, 9) },
            new[] { R(0.020f, 1.376f, 0.122f, 10, 0.040f, 1.372f, 0.095f, 0, 0.055f, 1.375f, 0.078f, 9) }),
        ["right_coronary_artery"] = TubeDesign.Of(R(0.000f, 1.352f, 0.132f, 2, -0.032f, 1.330f, 0.137f, 0, -0.050f, 1.305f, 0.118f, 0, -0.034f, 1.282f, 0.098f, 1.5f, 0.000f, 1.276f, 0.110f, 0, 0.030f, 1.276f, 0.122f, 1)),
        ["left_coronary_artery"] = TubeDesign.Of(
            R(0.012f, 1.352f, 0.128f, 2, 0.030f, 1.332f, 0.150f, 0, 0.060f, 1.300f, 0.165f, 0, 0.080f, 1.281f, 0.158f, 1.2f),
            R(0.019f, 1.344f, 0.137f, 1.8f, 0.045f, 1.345f, 0.110f, 0, 0.060f, 1.320f, 0.085f, 1.5f)),

        ["superior_vena_cava"] = TubeDesign.Of(R(-0.030f, 1.422f, 0.132f, 10, -0.033f, 1.390f, 0.125f, 0, -0.032f, 1.358f, 0.120f, 10)),
        ["brachiocephalic_vein"] = TubeDesign.Sided(
            new[] { R(-0.036f, 1.446f, 0.128f, 7, -0.030f, 1.422f, 0.132f, 8) },
            new[] { R(0.036f, 1.446f, 0.129f, 7, 0.022f, 1.442f, 0.138f, 0, 0.005f, 1.440f, 0.139f, 0, -0.028f, 1.424f, 0.134f, 8) }),
        ["internal_jugular_vein"] = TubeDesign.Of(R(-0.040f, 1.600f, 0.105f, 5, -0.042f, 1.560f, 0.112f, 0, -0.041f, 1.500f, 0.125f, 6.5f, -0.036f, 1.446f, 0.128f, 7)),
        ["external_jugular_vein"] = TubeDesign.Of(R(-0.055f, 1.555f, 0.120f, 2.5f, -0.068f, 1.500f, 0.115f, 0, -0.085f, 1.443f, 0.116f, 2.5f)),
        ["subclavian_and_axillary_vein"] = TubeDesign.Of(R(-0.036f, 1.446f, 0.127f, 6, -0.070f, 1.445f, 0.120f, 0, -0.110f, 1.425f, 0.118f, 0, -0.150f, 1.392f, 0.124f, 5)),
        ["cephalic_vein"] = TubeDesign.Of(R(-0.265f, 0.860f, 0.098f, 2, -0.250f, 1.000f, 0.100f, 0, -0.228f, 1.100f, 0.100f, 0, -0.215f, 1.250f, 0.115f, 0, -0.165f, 1.400f, 0.140f, 0, -0.130f, 1.412f, 0.119f, 2.5f)),
        ["basilic_vein"] = TubeDesign.Of(R(-0.220f, 0.860f, 0.090f, 2, -0.188f, 1.000f, 0.086f, 0, -0.168f, 1.100f, 0.090f, 0, -0.172f, 1.220f, 0.095f, 0, -0.160f, 1.330f, 0.104f, 0, -0.150f, 1.360f, 0.105f, 0, -0.146f, 1.394f, 0.118f, 3)),
        ["median_cubital_vein"] = TubeDesign.Of(R(-0.226f, 1.092f, 0.100f, 2, -0.200f, 1.100f, 0.112f, 0, -0.170f, 1.108f, 0.092f, 2)),
        ["inferior_vena_cava"] = TubeDesign.Of(R(
            -0.012f, 1.040f, 0.130f, 11, -0.020f, 1.100f, 0.136f, 12, -0.022f, 1.170f, 0.132f, 0, -0.025f, 1.230f, 0.115f, 13,
            -0.025f, 1.285f, 0.115f, 0, -0.025f, 1.300f, 0.112f, 14) with { Flatten = 0.8f }),
        ["hepatic_veins"] = TubeDesign.Of(
            R(-0.080f, 1.250f, 0.080f, 6, -0.050f, 1.266f, 0.100f, 0, -0.025f, 1.276f, 0.112f, 6),
            R(-0.035f, 1.250f, 0.110f, 5, -0.028f, 1.266f, 0.112f, 0, -0.025f, 1.278f, 0.112f, 5),
            R(0.010f, 1.255f, 0.120f, 5, -0.008f, 1.268f, 0.116f, 0, -0.025f, 1.278f, 0.112f, 5)),
        ["hepatic_portal_vein"] = TubeDesign.Of(
            R(-0.010f, 1.152f, 0.170f, 6, -0.030f, 1.185f, 0.160f, 0, -0.040f, 1.205f, 0.140f, 7),
            R(-0.040f, 1.205f, 0.140f, 5, -0.070f, 1.215f, 0.120f, 4),
            R(-0.040f, 1.205f, 0.140f, 4.5f, -0.005f, 1.222f, 0.145f, 4)),
        ["splenic_vein"] = TubeDesign.Of(R(0.080f, 1.200f, 0.066f, 4, 0.040f, 1.165f, 0.150f, 0, 0.015f, 1.155f, 0.170f, 0, -0.008f, 1.152f, 0.172f, 4)),
        ["superior_mesenteric_vein"] = TubeDesign.Of(R(-0.060f, 1.005f, 0.142f, 4, -0.010f, 1.100f, 0.178f, 0, -0.009f, 1.148f, 0.172f, 5)),
        ["renal_vein"] = TubeDesign.Sided(
            new[] { R(-0.042f, 1.145f, 0.090f, 5, -0.022f, 1.152f, 0.128f, 5) },
            new[] { R(0.042f, 1.152f, 0.090f, 5, 0.032f, 1.152f, 0.125f, 0, 0.020f, 1.153f, 0.150f, 0, 0.005f, 1.154f, 0.153f, 4.5f, -0.020f, 1.158f, 0.132f, 5) }),
        ["common_iliac_vein"] = TubeDesign.Sided(
            new[] { R(-0.012f, 1.042f, 0.130f, 7, -0.030f, 1.022f, 0.110f, 0, -0.042f, 0.998f, 0.096f, 6) },
            new[] { R(-0.008f, 1.042f, 0.128f, 7, 0.020f, 1.022f, 0.110f, 0, 0.042f, 0.998f, 0.096f, 6) }),
        ["femoral_vein"] = TubeDesign.Of(R(-0.042f, 0.998f, 0.096f, 6, -0.058f, 0.965f, 0.135f, 0, -0.060f, 0.935f, 0.160f, 6, -0.058f, 0.860f, 0.140f, 0, -0.050f, 0.700f, 0.098f, 5, -0.058f, 0.600f, 0.062f, 5)),
        ["popliteal_vein"] = TubeDesign.Of(R(-0.058f, 0.600f, 0.062f, 5, -0.080f, 0.545f, 0.058f, 0, -0.086f, 0.500f, 0.048f, 4.5f, -0.085f, 0.440f, 0.050f, 4)),
        ["great_saphenous_vein"] = TubeDesign.Of(R(-0.030f, 0.090f, 0.085f, 2, -0.038f, 0.300f, 0.085f, 0, -0.035f, 0.500f, 0.070f, 0, -0.050f, 0.750f, 0.125f, 0, -0.055f, 0.895f, 0.168f, 3, -0.058f, 0.900f, 0.152f, 3)),
        ["small_saphenous_vein"] = TubeDesign.Of(R(-0.100f, 0.070f, 0.030f, 1.5f, -0.075f, 0.300f, 0.022f, 0, -0.084f, 0.480f, 0.044f, 2)),
        ["pulmonary_veins"] = TubeDesign.Of(
            R(-0.045f, 1.345f, 0.074f, 6, -0.028f, 1.342f, 0.088f, 0, -0.010f, 1.338f, 0.100f, 7),
            R(-0.048f, 1.322f, 0.074f, 6, -0.028f, 1.324f, 0.090f, 0, -0.010f, 1.326f, 0.098f, 7)),
        ["azygos_vein"] = TubeDesign.Of(R(-0.012f, 1.170f, 0.105f, 3, -0.015f, 1.300f, 0.070f, 0, -0.022f, 1.395f, 0.085f, 0, -0.030f, 1.398f, 0.118f, 4)),
        ["thoracic_duct"] = TubeDesign.Of(
            R(-0.012f, 1.150f, 0.112f, 5, -0.012f, 1.180f, 0.110f, 5),
            R(-0.012f, 1.175f, 0.110f, 2, -0.006f, 1.205f, 0.094f, 0, -0.004f, 1.300f, 0.075f, 0, 0.008f, 1.380f, 0.075f, 0, 0.012f, 1.440f, 0.095f, 0, 0.025f, 1.470f, 0.110f, 0, 0.030f, 1.445f, 0.128f, 2)),
    };

    /// <summary>
    /// Passes a flat list to Route.Of, four numbers a point: x, y, z, radius. The aorta's first
    /// four, 0.005, 1.345, 0.125, 16, put a 16 mm radius at that point. The compiler can't check
    /// the grouping, so one number left out shifts all that follow and a y would be read as an x.
    /// Each route above gives a non-zero radius at its first and last points, which leaves every
    /// zero between two known values: the brachiocephalic trunk's two middle points take theirs
    /// from 6.5 and 6. Waves and flattening are added to the returned route using "with".
    /// </summary>
    private static Route R(params float[] quads) => Route.Of(quads);
}
