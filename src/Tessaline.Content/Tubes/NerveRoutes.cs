/*
 * Maps catalogue ids to the shapes of the spinal cord and the nerves, as tubes swept through
 * listed points or through points worked out from a body's vertebral levels. Designs is the way
 * in: its fixed courses become routes once, when the type is initialised, while entries that name
 * a method or a lambda build their mesh later, from the TubeSketch they are handed. The cord table
 * is shared: SpinalCord sweeps along it and IntercostalNerves hangs its nerves on eleven of its
 * rows, so a changed row moves both. In the tables z grows towards the front, but in the scene
 * code forward is −Z.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tubes;

/// <summary>
/// The courses of the spinal cord and the nerves, by catalogue id, in the same notation as the vessels. Series of
/// many small nerves (spinal, intercostal, the sympathetic chain) are laid out from the vertebral levels.
/// </summary>
internal static class NerveRoutes
{
    /// <summary>Canal centre (y, z in metres) and cord semi-axes (transverse × front-to-back, mm), foramen magnum to the conus tip.</summary>
    private static readonly (float Y, float Z, float Width, float Depth)[] cord =
    {
        (1.600f, 0.103f, 6.0f, 5.0f), (1.584f, 0.106f, 5.5f, 4.5f), (1.560f, 0.103f, 6.0f, 4.2f), (1.539f, 0.103f, 6.0f, 4.2f),
        (1.522f, 0.101f, 6.5f, 4.3f), (1.506f, 0.096f, 6.5f, 4.3f), (1.490f, 0.089f, 6.5f, 4.3f), (1.476f, 0.079f, 6.3f, 4.2f),
        (1.459f, 0.069f, 5.5f, 4.0f), (1.441f, 0.059f, 4.5f, 4.0f), (1.422f, 0.051f, 4.5f, 4.0f), (1.402f, 0.044f, 4.5f, 4.0f),
        (1.380f, 0.039f, 4.5f, 4.0f), (1.357f, 0.037f, 4.5f, 4.0f), (1.334f, 0.037f, 4.5f, 4.0f), (1.310f, 0.040f, 4.5f, 4.0f),
        (1.285f, 0.045f, 4.5f, 4.0f), (1.259f, 0.053f, 5.0f, 4.2f), (1.233f, 0.061f, 5.3f, 4.3f), (1.206f, 0.070f, 5.0f, 4.2f),
        (1.174f, 0.080f, 3.5f, 3.0f), (1.157f, 0.084f, 0.8f, 0.8f),
    };

    /// <summary>Canal centres below the conus, L1/L2 to S2, where the cauda equina runs.</summary>
    private static readonly Vector3[] caudaPath =
    {
        new(0f, 1.168f, 0.082f), new(0f, 1.140f, 0.087f), new(0f, 1.104f, 0.091f), new(0f, 1.067f, 0.088f), new(0f, 1.030f, 0.078f),
        new(0f, 1.005f, 0.054f), new(0f, 0.982f, 0.042f),
    };

    /// <summary>
    /// Per intercostal nerve 1–11, just under the lower border of its rib: the rib's lateral point (x, drop below the
    /// nerve's root) and its front end (x, drop, z), all in metres.
    /// </summary>
    private static readonly (float LateralX, float LateralDrop, float FrontX, float FrontDrop, float FrontZ)[] intercostal =
    {
        (0.058f, 0.020f, 0.040f, 0.050f, 0.130f), (0.090f, 0.037f, 0.050f, 0.079f, 0.148f), (0.107f, 0.059f, 0.060f, 0.094f, 0.160f),
        (0.119f, 0.074f, 0.070f, 0.107f, 0.167f), (0.128f, 0.088f, 0.080f, 0.116f, 0.172f), (0.134f, 0.095f, 0.088f, 0.123f, 0.172f),
        (0.138f, 0.102f, 0.092f, 0.140f, 0.166f), (0.141f, 0.108f, 0.108f, 0.148f, 0.152f), (0.142f, 0.113f, 0.122f, 0.151f, 0.132f),
        (0.143f, 0.105f, 0.136f, 0.142f, 0.106f), (0.135f, 0.104f, 0.134f, 0.104f, 0.068f),
    };

    /// <summary>
    /// Ids are matched by case. Side nerves are drawn at negative x, the body's right; vagus_nerve
    /// lists both sides because its two courses differ. Courses join only by repeating the same
    /// point, so a shared point must be changed wherever it occurs: sciatic_nerve ends at (-0.080,
    /// 0.580, 0.050), where tibial_nerve and common_fibular_nerve start, and the latter ends at
    /// (-0.127, 0.420, 0.080), where the superficial and deep fibular nerves start. Within
    /// facial_nerve, five branches leave the point where the second route ends.
    /// </summary>
    public static IReadOnlyDictionary<string, TubeDesign> Designs { get; } = new Dictionary<string, TubeDesign>(StringComparer.Ordinal)
    {
        ["spinal_cord"] = new(SpinalCord),
        ["cauda_equina"] = new(CaudaEquina),
        ["cervical_spinal_nerves"] = new(s => SpinalNerves(s, 'C')),
        ["thoracic_spinal_nerves"] = new(s => SpinalNerves(s, 'T')),
        ["lumbar_spinal_nerves"] = new(s => SpinalNerves(s, 'L')),
        ["sacral_and_coccygeal_nerves"] = new(s => SpinalNerves(s, 'S')),
        ["intercostal_nerves"] = new(IntercostalNerves),
        ["phrenic_nerve"] = TubeDesign.Of(R(-0.035f, 1.510f, 0.108f, 1.5f, -0.044f, 1.452f, 0.120f, 0, -0.047f, 1.390f, 0.122f, 0, -0.052f, 1.350f, 0.112f, 0, -0.055f, 1.285f, 0.110f, 1.2f)),
        ["subcostal_nerve"] = TubeDesign.Of(R(-0.022f, 1.222f, 0.074f, 1.4f, -0.060f, 1.190f, 0.040f, 0, -0.100f, 1.148f, 0.050f, 0, -0.122f, 1.100f, 0.100f, 0, -0.100f, 1.062f, 0.178f, 0, -0.055f, 1.036f, 0.198f, 0.8f)),
        ["iliohypogastric_nerve"] = TubeDesign.Of(R(-0.028f, 1.160f, 0.082f, 1.3f, -0.070f, 1.122f, 0.060f, 0, -0.108f, 1.075f, 0.088f, 0, -0.124f, 1.045f, 0.130f, 0, -0.098f, 0.998f, 0.182f, 0, -0.050f, 0.958f, 0.186f, 0.7f)),
        ["ilioinguinal_nerve"] = TubeDesign.Of(R(-0.028f, 1.146f, 0.084f, 1.2f, -0.074f, 1.105f, 0.066f, 0, -0.112f, 1.050f, 0.100f, 0, -0.116f, 1.008f, 0.152f, 0, -0.078f, 0.962f, 0.176f, 0, -0.034f, 0.925f, 0.178f, 0, -0.030f, 0.905f, 0.180f, 0.6f)),
        ["genitofemoral_nerve"] = TubeDesign.Of(
            R(-0.034f, 1.112f, 0.094f, 1.2f, -0.044f, 1.040f, 0.116f, 0, -0.058f, 0.975f, 0.148f, 1f),
            R(-0.058f, 0.975f, 0.148f, 0.8f, -0.045f, 0.940f, 0.170f, 0, -0.034f, 0.918f, 0.176f, 0.6f),
            R(-0.058f, 0.975f, 0.148f, 0.8f, -0.070f, 0.930f, 0.166f, 0, -0.072f, 0.880f, 0.166f, 0.6f)),
        ["lateral_femoral_cutaneous_nerve"] = TubeDesign.Of(R(-0.058f, 1.062f, 0.082f, 1.3f, -0.094f, 1.025f, 0.128f, 0, -0.107f, 0.988f, 0.171f, 0, -0.132f, 0.900f, 0.152f, 0, -0.148f, 0.750f, 0.132f, 0.7f)),
        ["pudendal_nerve"] = TubeDesign.Of(R(-0.032f, 0.958f, 0.064f, 1.8f, -0.052f, 0.922f, 0.056f, 0, -0.052f, 0.888f, 0.064f, 0, -0.047f, 0.870f, 0.084f, 0, -0.046f, 0.866f, 0.120f, 0, -0.028f, 0.868f, 0.150f, 0, -0.008f, 0.876f, 0.170f, 0.8f)),
        ["superior_gluteal_nerve"] = TubeDesign.Of(R(-0.045f, 0.985f, 0.066f, 1.6f, -0.062f, 0.955f, 0.042f, 0, -0.095f, 0.965f, 0.040f, 0, -0.120f, 0.975f, 0.064f, 0.8f)),
        ["inferior_gluteal_nerve"] = TubeDesign.Of(R(-0.034f, 0.955f, 0.060f, 1.6f, -0.060f, 0.925f, 0.040f, 0, -0.085f, 0.920f, 0.022f, 0, -0.095f, 0.900f, 0.014f, 0.8f)),
        ["posterior_femoral_cutaneous_nerve"] = TubeDesign.Of(R(-0.040f, 0.950f, 0.060f, 1.3f, -0.062f, 0.922f, 0.045f, 0, -0.075f, 0.860f, 0.040f, 0, -0.080f, 0.700f, 0.034f, 0, -0.080f, 0.560f, 0.034f, 0.7f)),
        ["sympathetic_trunk"] = new(SympatheticTrunk),
        ["brachial_plexus"] = new(s => s.Tubes(BrachialPlexus())),
        ["long_thoracic_nerve"] = TubeDesign.Of(R(-0.040f, 1.490f, 0.094f, 1.5f, -0.056f, 1.455f, 0.094f, 0, -0.078f, 1.420f, 0.094f, 0, -0.112f, 1.370f, 0.096f, 0, -0.130f, 1.330f, 0.096f, 0, -0.144f, 1.280f, 0.094f, 0, -0.152f, 1.220f, 0.092f, 0.8f)),
        ["suprascapular_nerve"] = TubeDesign.Of(R(-0.060f, 1.482f, 0.104f, 1.6f, -0.086f, 1.466f, 0.082f, 0, -0.112f, 1.453f, 0.058f, 0, -0.126f, 1.440f, 0.046f, 0, -0.146f, 1.420f, 0.056f, 0, -0.132f, 1.392f, 0.042f, 0.8f)),
        ["thoracodorsal_nerve"] = TubeDesign.Of(R(-0.155f, 1.397f, 0.099f, 1.4f, -0.146f, 1.360f, 0.080f, 0, -0.148f, 1.300f, 0.066f, 0, -0.146f, 1.250f, 0.060f, 0.8f)),
        ["musculocutaneous_nerve"] = TubeDesign.Of(R(-0.150f, 1.404f, 0.113f, 2.5f, -0.174f, 1.340f, 0.116f, 0, -0.192f, 1.220f, 0.112f, 0, -0.215f, 1.110f, 0.105f, 1.5f)),
        ["axillary_nerve"] = TubeDesign.Of(R(-0.155f, 1.397f, 0.099f, 2, -0.170f, 1.360f, 0.065f, 0, -0.205f, 1.350f, 0.078f, 0, -0.210f, 1.360f, 0.110f, 1.5f)),
        ["radial_nerve"] = TubeDesign.Of(
            R(-0.155f, 1.397f, 0.099f, 2.5f, -0.190f, 1.300f, 0.066f, 0, -0.215f, 1.220f, 0.075f, 0, -0.222f, 1.130f, 0.097f, 2, -0.254f, 0.970f, 0.101f, 0, -0.269f, 0.900f, 0.100f, 0, -0.272f, 0.832f, 0.083f, 1),
            R(-0.227f, 1.100f, 0.099f, 1.5f, -0.225f, 1.040f, 0.080f, 0, -0.228f, 0.950f, 0.075f, 1.2f)),
        ["median_nerve"] = TubeDesign.Of(R(-0.149f, 1.403f, 0.112f, 2.5f, -0.161f, 1.335f, 0.121f, 0, -0.186f, 1.250f, 0.113f, 0, -0.184f, 1.170f, 0.112f, 0, -0.180f, 1.100f, 0.100f, 0, -0.200f, 1.035f, 0.106f, 0, -0.225f, 0.970f, 0.094f, 0, -0.245f, 0.840f, 0.102f, 2.5f, -0.255f, 0.780f, 0.103f, 0.8f)),
        ["ulnar_nerve"] = TubeDesign.Of(R(-0.150f, 1.395f, 0.100f, 2, -0.175f, 1.250f, 0.090f, 0, -0.160f, 1.115f, 0.068f, 0, -0.205f, 0.970f, 0.086f, 0, -0.222f, 0.870f, 0.096f, 0, -0.234f, 0.835f, 0.108f, 0, -0.240f, 0.770f, 0.099f, 0.8f)),
        ["femoral_nerve"] = TubeDesign.Of(R(-0.045f, 1.080f, 0.100f, 3, -0.070f, 1.000f, 0.120f, 0, -0.082f, 0.935f, 0.162f, 3.5f, -0.090f, 0.890f, 0.160f, 2)),
        ["saphenous_nerve"] = TubeDesign.Of(R(-0.083f, 0.920f, 0.162f, 1.2f, -0.075f, 0.860f, 0.160f, 0, -0.063f, 0.700f, 0.120f, 0, -0.042f, 0.480f, 0.078f, 0, -0.042f, 0.300f, 0.092f, 0, -0.035f, 0.090f, 0.095f, 0.8f)),
        ["obturator_nerve"] = TubeDesign.Of(R(-0.028f, 1.025f, 0.085f, 1.5f, -0.045f, 0.985f, 0.080f, 0, -0.049f, 0.935f, 0.110f, 0, -0.050f, 0.915f, 0.140f, 0, -0.060f, 0.860f, 0.140f, 1.5f)),
        ["sciatic_nerve"] = TubeDesign.Of(R(-0.035f, 0.970f, 0.070f, 6, -0.045f, 0.950f, 0.060f, 0, -0.070f, 0.925f, 0.050f, 8, -0.100f, 0.875f, 0.065f, 0, -0.095f, 0.750f, 0.060f, 0, -0.085f, 0.630f, 0.055f, 0, -0.080f, 0.580f, 0.050f, 6) with { Flatten = 0.4f }),
        ["tibial_nerve"] = TubeDesign.Of(R(-0.080f, 0.580f, 0.050f, 3, -0.076f, 0.480f, 0.038f, 0, -0.070f, 0.300f, 0.050f, 0, -0.043f, 0.075f, 0.038f, 0, -0.044f, 0.052f, 0.056f, 2)),
        ["medial_plantar_nerve"] = TubeDesign.Of(R(-0.044f, 0.055f, 0.054f, 1.5f, -0.040f, 0.030f, 0.085f, 0, -0.036f, 0.020f, 0.135f, 0, -0.036f, 0.017f, 0.182f, 0.7f)),
        ["lateral_plantar_nerve"] = TubeDesign.Of(R(-0.044f, 0.055f, 0.054f, 1.4f, -0.051f, 0.022f, 0.086f, 0, -0.078f, 0.017f, 0.120f, 0, -0.090f, 0.016f, 0.152f, 0.7f)),
        ["sural_nerve"] = TubeDesign.Of(R(-0.080f, 0.470f, 0.042f, 1.0f, -0.079f, 0.300f, 0.026f, 0, -0.096f, 0.100f, 0.028f, 0, -0.104f, 0.066f, 0.034f, 0, -0.108f, 0.036f, 0.070f, 0, -0.106f, 0.022f, 0.115f, 0.7f)),
        ["common_fibular_nerve"] = TubeDesign.Of(R(-0.080f, 0.580f, 0.050f, 2.5f, -0.115f, 0.490f, 0.058f, 0, -0.131f, 0.435f, 0.068f, 0, -0.127f, 0.420f, 0.080f, 2)),
        ["superficial_fibular_nerve"] = TubeDesign.Of(R(-0.127f, 0.420f, 0.080f, 1.5f, -0.120f, 0.250f, 0.080f, 0, -0.090f, 0.110f, 0.094f, 0, -0.075f, 0.060f, 0.112f, 0, -0.062f, 0.040f, 0.140f, 1)),
        ["deep_fibular_nerve"] = TubeDesign.Of(R(-0.127f, 0.420f, 0.080f, 1.5f, -0.112f, 0.400f, 0.094f, 0, -0.098f, 0.250f, 0.103f, 0, -0.066f, 0.092f, 0.102f, 0, -0.052f, 0.052f, 0.140f, 0, -0.047f, 0.036f, 0.178f, 1)),
        ["optic_nerve"] = TubeDesign.Of(R(-0.030f, 1.636f, 0.176f, 2, -0.015f, 1.634f, 0.150f, 0, -0.005f, 1.639f, 0.145f, 2)),
        ["optic_chiasm"] = new(s => s.Tubes(
                R(-0.007f, 1.639f, 0.148f, 1.8f, 0.007f, 1.641f, 0.138f, 0, 0.018f, 1.650f, 0.125f, 1.5f),
                R(0.007f, 1.639f, 0.148f, 1.8f, -0.007f, 1.641f, 0.138f, 0, -0.018f, 1.650f, 0.125f, 1.5f))
            .Append(Solids.Ellipsoid(s.P(0f, 1.640f, 0.143f), new Vector3(s.S(6.5f), s.S(1.8f), s.S(4f)), 6, 10))),
        ["olfactory_nerve"] = new(s => s.Tube(R(-0.005f, 1.646f, 0.190f, 1, -0.008f, 1.648f, 0.172f, 0, -0.012f, 1.649f, 0.152f, 0, -0.015f, 1.649f, 0.140f, 1))
            .Append(Solids.Ellipsoid(s.P(-0.005f, 1.645f, 0.186f), new Vector3(s.S(2.5f), s.S(2f), s.S(6f)), 6, 8))),
        ["oculomotor_nerve"] = TubeDesign.Of(R(-0.004f, 1.650f, 0.127f, 1.3f, -0.010f, 1.646f, 0.136f, 0, -0.016f, 1.641f, 0.146f, 0, -0.022f, 1.637f, 0.160f, 0, -0.030f, 1.634f, 0.172f, 1)),
        ["trochlear_nerve"] = TubeDesign.Of(R(-0.004f, 1.656f, 0.102f, 0.6f, -0.012f, 1.654f, 0.108f, 0, -0.016f, 1.650f, 0.120f, 0, -0.016f, 1.644f, 0.134f, 0, -0.019f, 1.641f, 0.148f, 0, -0.024f, 1.641f, 0.162f, 0, -0.028f, 1.647f, 0.176f, 0.5f)),
        ["trigeminal_nerve"] = new(s => s.Tube(R(-0.014f, 1.634f, 0.120f, 2.5f, -0.020f, 1.633f, 0.126f, 0, -0.025f, 1.632f, 0.131f, 2.2f))
            .Append(Solids.Ellipsoid(s.P(-0.027f, 1.631f, 0.134f), new Vector3(s.S(5f), s.S(2.5f), s.S(4f)), 6, 10))),
        ["ophthalmic_nerve"] = TubeDesign.Of(R(-0.026f, 1.633f, 0.136f, 1.4f, -0.021f, 1.637f, 0.150f, 0, -0.024f, 1.640f, 0.162f, 0, -0.027f, 1.649f, 0.178f, 0, -0.026f, 1.655f, 0.198f, 0.7f)),
        ["maxillary_nerve"] = TubeDesign.Of(R(-0.028f, 1.629f, 0.137f, 1.5f, -0.024f, 1.626f, 0.150f, 0, -0.026f, 1.620f, 0.165f, 0, -0.030f, 1.617f, 0.185f, 0, -0.032f, 1.609f, 0.199f, 0.8f)),
        ["mandibular_nerve"] = TubeDesign.Of(
            R(-0.030f, 1.628f, 0.134f, 2, -0.031f, 1.618f, 0.136f, 0, -0.036f, 1.600f, 0.140f, 0, -0.042f, 1.580f, 0.150f, 0, -0.038f, 1.558f, 0.172f, 0, -0.026f, 1.540f, 0.192f, 0.8f),
            R(-0.036f, 1.600f, 0.140f, 1, -0.032f, 1.562f, 0.158f, 0, -0.020f, 1.548f, 0.178f, 0.7f)),
        ["abducens_nerve"] = TubeDesign.Of(R(-0.004f, 1.621f, 0.125f, 0.8f, -0.006f, 1.630f, 0.131f, 0, -0.010f, 1.637f, 0.138f, 0, -0.016f, 1.638f, 0.146f, 0, -0.022f, 1.636f, 0.160f, 0, -0.036f, 1.636f, 0.176f, 0.6f)),
        ["vestibulocochlear_nerve"] = TubeDesign.Of(R(-0.012f, 1.623f, 0.110f, 1.5f, -0.022f, 1.622f, 0.111f, 0, -0.032f, 1.621f, 0.113f, 1.3f)),
        ["glossopharyngeal_nerve"] = TubeDesign.Of(R(-0.008f, 1.612f, 0.108f, 0.9f, -0.020f, 1.606f, 0.106f, 0, -0.032f, 1.602f, 0.106f, 0, -0.036f, 1.585f, 0.115f, 0, -0.032f, 1.565f, 0.130f, 0, -0.020f, 1.555f, 0.145f, 0.6f)),
        ["accessory_nerve"] = TubeDesign.Of(R(-0.008f, 1.540f, 0.100f, 0.8f, -0.009f, 1.575f, 0.102f, 0, -0.010f, 1.598f, 0.104f, 0, -0.024f, 1.604f, 0.104f, 0, -0.036f, 1.601f, 0.104f, 0, -0.042f, 1.585f, 0.100f, 0, -0.048f, 1.555f, 0.092f, 0, -0.058f, 1.505f, 0.075f, 0, -0.070f, 1.470f, 0.055f, 1)),
        ["hypoglossal_nerve"] = TubeDesign.Of(R(-0.005f, 1.607f, 0.112f, 1, -0.015f, 1.602f, 0.108f, 0, -0.025f, 1.598f, 0.108f, 0, -0.035f, 1.580f, 0.118f, 0, -0.034f, 1.545f, 0.130f, 0, -0.025f, 1.525f, 0.148f, 0, -0.018f, 1.540f, 0.168f, 0.8f)),
        ["facial_nerve"] = TubeDesign.Of(
            // From the brainstem through the internal acoustic meatus and the facial canal to the stylomastoid foramen.
            R(-0.012f, 1.621f, 0.113f, 1, -0.032f, 1.622f, 0.116f, 0, -0.040f, 1.619f, 0.117f, 0, -0.045f, 1.605f, 0.112f, 0, -0.045f, 1.595f, 0.110f, 1.5f),
            R(-0.045f, 1.595f, 0.110f, 1.5f, -0.062f, 1.585f, 0.128f, 1.5f),
            R(-0.062f, 1.585f, 0.128f, 1, -0.067f, 1.620f, 0.160f, 0, -0.058f, 1.650f, 0.185f, 0.8f),
            R(-0.062f, 1.585f, 0.128f, 1, -0.070f, 1.610f, 0.173f, 0, -0.055f, 1.625f, 0.198f, 0.8f),
            R(-0.062f, 1.585f, 0.128f, 1, -0.063f, 1.583f, 0.168f, 0, -0.050f, 1.575f, 0.190f, 0.8f),
            R(-0.062f, 1.585f, 0.128f, 1, -0.058f, 1.556f, 0.160f, 0, -0.042f, 1.558f, 0.190f, 0.8f),
            R(-0.062f, 1.585f, 0.128f, 1, -0.056f, 1.545f, 0.135f, 0, -0.050f, 1.525f, 0.140f, 0.8f)),
        ["vagus_nerve"] = TubeDesign.Sided(
            new[] { R(-0.008f, 1.609f, 0.106f, 1.2f, -0.022f, 1.604f, 0.104f, 0, -0.038f, 1.600f, 0.108f, 1.5f), R(-0.038f, 1.600f, 0.108f, 1.5f, -0.036f, 1.550f, 0.104f, 0, -0.031f, 1.500f, 0.118f, 0, -0.030f, 1.460f, 0.108f, 0, -0.022f, 1.400f, 0.075f, 0, -0.012f, 1.330f, 0.078f, 0, 0.005f, 1.280f, 0.092f, 0, 0.018f, 1.258f, 0.100f, 1.5f) },
            new[] { R(0.008f, 1.609f, 0.106f, 1.2f, 0.022f, 1.604f, 0.104f, 0, 0.038f, 1.600f, 0.108f, 1.5f), R(0.038f, 1.600f, 0.108f, 1.5f, 0.036f, 1.550f, 0.104f, 0, 0.031f, 1.500f, 0.118f, 0, 0.030f, 1.455f, 0.119f, 0, 0.042f, 1.415f, 0.100f, 0, 0.052f, 1.385f, 0.062f, 0, 0.050f, 1.362f, 0.060f, 0, 0.044f, 1.335f, 0.062f, 0, 0.040f, 1.308f, 0.066f, 0, 0.042f, 1.300f, 0.085f, 0, 0.025f, 1.280f, 0.104f, 0, 0.026f, 1.258f, 0.124f, 1.5f) }),
    };

    /// <summary>
    /// Takes a flat list with four numbers to a point: x, y and z in metres, then the size of the
    /// tube there. In these courses a size of 0 stands only at points between the ends, so the
    /// first and last point carry a real size; optic_nerve, for example, has 2, 0, 2. A number left
    /// out shifts all that follow it, and the compiler cannot notice, as they are all floats.
    /// </summary>
    private static Route R(params float[] quads) => Route.Of(quads);

    /// <summary>
    /// Sweeps one tube down the midline through the rows of cord, with its own width and depth at
    /// each row. It builds a SweptTube directly because the section is flattened by a changing
    /// amount, which the single size per point of a route cannot express.
    /// </summary>
    private static MeshBuilder SpinalCord(TubeSketch s)
    {
        var points = cord.Select(c => s.P(0f, c.Y, c.Z)).ToArray();
        // This route serves only to find how far along the course each row lies; its sizes of 1
        // never reach the mesh. The fractions must come back one per row and in row order, since
        // the two profiles below use the same index into cord.
        var fractions = Route.Of(cord.SelectMany(c => new[] { 0f, c.Y, c.Z, 1f }).ToArray()).Fractions();
        // Keying by fraction along the course, not by row number, keeps a swelling at its own
        // height although the rows are unevenly spaced: the first two are 16 mm apart in height
        // (1.600 to 1.584), the next two 24 mm (1.584 to 1.560).
        var width = Profiles.Keys(fractions.Select((t, i) => (t, s.S(cord[i].Width))).ToArray());
        // Keyed apart from the width, so the cord can be flatter in one stretch than another: 6.5
        // by 4.3 at y = 1.522, nearly round at 4.5 by 4.0 through the chest, and 0.8 by 0.8 at the
        // tip.
        var depth = Profiles.Keys(fractions.Select((t, i) => (t, s.S(cord[i].Depth))).ToArray());
        // The reference axis ties the width profile to the left-right direction; with another axis
        // the wide side of the section would turn towards the front.
        return new SweptTube(points, width, depth) { Sides = 12, RingSpacing = 0.12f, MaxTurnDegrees = 15f, Reference = Vector3.UnitX }.Build();
    }

    /// <summary>A loose bundle of root threads that leave one after another on their way down the canal.</summary>
    private static MeshBuilder CaudaEquina(TubeSketch s)
    {
        const int threads = 7;
        var builder = new MeshBuilder();
        for (int k = 0; k < threads; k++)
        {
            // Spaces the threads evenly round a full turn, about 51 degrees apart, so that they
            // start side by side and not inside one another.
            float angle = k / (float)threads * 2f * MathF.PI;
            // Index of the last canal point this thread reaches. The integer division, done after
            // the product, gives 3, 3, 4, 4, 5, 5, 6 for k = 0 to 6, so the threads end in pairs
            // further and further down and the seventh reaches the end of caudaPath. More threads
            // still stay in range, because k is below threads.
            int last = 3 + k * (caudaPath.Length - 3) / threads;
            // Metres, like caudaPath: an oval ring 4 mm to the side and 3 mm front to back, placed
            // round the centre of the canal.
            var offsets = new Vector3(MathF.Cos(angle) * 0.004f, 0f, MathF.Sin(angle) * 0.003f);
            // Builds the four numbers per point that a route takes, with a size at the two ends
            // only. The front-to-back offset shrinks by a tenth of itself per point, from 3 mm at
            // the top to 1.2 mm at point 6, while the sideways offset stays the same, so the
            // bundle flattens as it descends.
            var quads = caudaPath.Take(last + 1).SelectMany((p, i) => new[] { p.X + offsets.X, p.Y, p.Z + offsets.Z * (1f - 0.1f * i), i == 0 || i == last ? 0.8f : 0f }).ToArray();
            builder.Append(s.Tube(Route.Of(quads)));
        }
        // The filum terminale, the thread that anchors the cord to the coccyx.
        return builder.Append(s.Tube(R(0f, 1.160f, 0.084f, 0.6f, 0f, 1.067f, 0.088f, 0, 0f, 0.982f, 0.042f, 0, 0f, 0.905f, 0.050f, 0.5f)));
    }

    /// <summary>
    /// One short nerve out of each intervertebral (and sacral) foramen of one region, named by the letter of its
    /// vertebrae (C, T, L, or S for the sacral and coccygeal ones).
    /// </summary>
    private static MeshBuilder SpinalNerves(TubeSketch s, char region)
    {
        var body = s.Body;
        var builder = new MeshBuilder();
        var levels = body.Levels;
        // These are scene directions, used with scene points and lengths from s.S, so nothing here
        // passes through s.P or a route. Only the right-hand nerves are made.
        var right = -Vector3.UnitX;
        var forward = -Vector3.UnitZ;
        // A nerve leaves between two neighbouring vertebrae, so the last level starts none, and i
        // + 1 is in range throughout. No pair beyond the first 30 is looked at.
        for (int i = 0; i + 1 < levels.Count && i < 30; i++)
        {
            var upper = levels[i];
            var lower = levels[i + 1];
            // Coccygeal levels count as sacral. Without the test for "Co" their first letter, C,
            // would put them among the cervical nerves in the next line.
            bool sacral = upper.Level.StartsWith('S') || upper.Level.StartsWith("Co");
            // The upper vertebra decides the region, so the pair of the last lumbar and first
            // sacral vertebrae belongs to 'L'. A letter that matches no level gives an empty mesh.
            if ((sacral ? 'S' : upper.Level[0]) != region) continue;
            bool thoracic = upper.Level.StartsWith('T');
            // Millimetres at the foramen; the tube below tapers to four fifths of this, for
            // example from 2.5 to 2.0 for a cervical or lumbar nerve.
            float radius = thoracic ? 1.5f : sacral ? 1.8f : 2.5f;
            // Sacral nerves leave through the front foramina of the sacrum, the others beside the canal.
            var start = sacral
                ? Vector3.Lerp(upper.Body, lower.Body, 0.5f) + right * s.S(12f) + forward * s.S(4f)
                : Vector3.Lerp(upper.Canal ?? upper.Body, lower.Canal ?? lower.Body, 0.5f) + right * s.S(5f);
            // Short stubs: beyond the foramina the nerves belong to the plexuses and the named nerves.
            // The fifth lumbar runs forwards off the sacrum's ala to join the fourth, in front of it.
            bool overAla = lower.Level.StartsWith('S') && !sacral;
            // Millimetres from the start. An ordinary nerve goes 12 to the side, 2 forward and 4
            // down. The one over the ala goes 12 forward and stays level instead, so that it
            // clears the bone before it drops. A sacral one goes 14 to the side, 8 forward and 4
            // down.
            var middle = start + right * s.S(sacral ? 14f : 12f) + forward * s.S(sacral ? 8f : overAla ? 12f : 2f) - Vector3.UnitY * s.S(overAla ? 0f : 4f);
            // Added to the middle point, so the steps sum up: a lumbar nerve ends 20 mm to the
            // side, 3 forward and 10 down from its start, a thoracic one 20, 7 and 10, the one
            // over the ala 20, 13 and 6, and a sacral one 24, 16 and 14.
            var end = middle + right * s.S(sacral ? 10f : 8f) + forward * s.S(sacral ? 8f : thoracic ? 5f : 1f) - Vector3.UnitY * s.S(sacral ? 10f : 6f);
            builder.Append(new SweptTube(new[] { start, middle, end }, Profiles.Linear(s.S(radius), s.S(radius * 0.8f)))
            {
                Sides = 5, RingSpacing = 0.2f, MaxTurnDegrees = 30f,
            }.Build());
        }
        return builder;
    }

    /// <summary>Nerves 1–11 from the foramina round the chest wall under their ribs.</summary>
    private static MeshBuilder IntercostalNerves(TubeSketch s)
    {
        var builder = new MeshBuilder();
        // The table's length sets the number of nerves; row n holds nerve n + 1.
        for (int n = 0; n < intercostal.Length; n++)
        {
            // Nerve n + 1 takes its root height and depth from row n + 8 of cord, so rows 8 to 18
            // are read. A row added to or removed from cord above these would move the nerves to
            // other levels without any error, and cord must keep at least 19 rows.
            var (y, z, _, _) = cord[n + 8];
            var (lateralX, lateralDrop, frontX, frontDrop, frontZ) = intercostal[n];
            // The table holds distances, so x is negated to reach the right side and drops are
            // taken from the root height. The second point, at z = 0.016, swings the nerve back
            // behind the spine before it comes round the side to the front. For n = 4 the root is
            // (1.380, 0.039), and the points are (-0.022, 1.372, 0.051), (-0.058, 1.360, 0.016),
            // (-0.128, 1.292, 0.080) and (-0.080, 1.264, 0.172).
            builder.Append(s.Tube(R(
                -0.022f, y - 0.008f, z + 0.012f, 1.4f,
                -0.058f, y - 0.020f, 0.016f, 0,
                -lateralX, y - lateralDrop, 0.080f, 0,
                -frontX, y - frontDrop, frontZ, 1f)));
        }
        return builder;
    }

    /// <summary>A beaded thread beside the vertebral bodies from C1 to the coccyx, with a ganglion at each level.</summary>
    private static MeshBuilder SympatheticTrunk(TubeSketch s)
    {
        var levels = s.Body.Levels;
        var points = new List<Vector3>();
        // Stand-by sizes for levels that give none of their own, replaced after each level. The
        // width kept here is half a vertebra's width, not the whole.
        float lastWidth = s.S(20f), lastDepth = 0f;
        // The chain begins at the superior cervical ganglion, in front of C2, below the atlas's lateral masses.
        for (int i = 1; i < levels.Count; i++)
        {
            var level = levels[i];
            // A level without a width takes 85% of the half-width before it, and as that result is
            // stored, a run of them keeps narrowing: from 20 mm to 17, then 14.45.
            float halfWidth = level.Width > 0f ? level.Width * 0.5f : lastWidth * 0.85f;
            // Unlike the width, a missing depth is carried on unchanged; it is 0 until some level
            // gives one.
            float depth = level.Depth > 0f ? level.Depth : lastDepth;
            (lastWidth, lastDepth) = (halfWidth, depth);
            bool pelvic = level.Level.StartsWith('S') || level.Level.StartsWith("Co");
            // Beside the vertebral bodies down the back of the trunk; on the front of the sacrum, medial to its
            // foramina, converging towards the single ganglion in front of the coccyx.
            var offset = pelvic
                ? new Vector3(-(i == levels.Count - 1 ? s.S(3f) : MathF.Min(halfWidth, s.S(14f))), 0f, -(depth * 0.5f + s.S(8f)))
                : new Vector3(-(halfWidth + s.S(4f)), 0f, -depth * 0.1f);
            // One point per level, in order from the top, as the tube is swept through them in
            // this order and each also gets a bead.
            points.Add(level.Body + offset);
        }
        var builder = new SweptTube(points, Profiles.Constant(s.S(1f))) { Sides = 6, RingSpacing = 0.15f, MaxTurnDegrees = 20f }.Build();
        // The beads sit on the tube's own points and are wider than the 1 mm thread, so they show
        // as swellings on it.
        foreach (var p in points) builder.Append(Solids.Ellipsoid(p, new Vector3(s.S(2f), s.S(3f), s.S(2f)), 3, 5));
        return builder;
    }

    /// <summary>Five roots into three trunks, on through the divisions into three cords round the axillary artery.</summary>
    private static Route[] BrachialPlexus()
    {
        // Upper, middle and lower trunk, in metres. The first point is also where
        // suprascapular_nerve starts in Designs, so the two must move together.
        var trunks = new[] { new Vector3(-0.060f, 1.482f, 0.104f), new Vector3(-0.060f, 1.474f, 0.101f), new Vector3(-0.062f, 1.467f, 0.097f) };
        // The first point is the start of musculocutaneous_nerve, the second that of the
        // thoracodorsal, axillary and radial nerves; moving either here alone would leave those
        // nerves detached from the plexus.
        var cords = new[] { new Vector3(-0.150f, 1.404f, 0.113f), new Vector3(-0.155f, 1.397f, 0.099f), new Vector3(-0.150f, 1.395f, 0.103f) };
        var cordBends = new[] { new Vector3(-0.128f, 1.429f, 0.111f), new Vector3(-0.130f, 1.424f, 0.096f), new Vector3(-0.130f, 1.408f, 0.098f) };
        var routes = new List<Route>();
        float[] rootHeights = { 1.515f, 1.500f, 1.485f, 1.470f, 1.455f };
        // Index of the trunk each root joins: the upper two share the first, the third has the
        // middle one to itself, and the lower two share the last. It needs one entry per root
        // height.
        int[] trunkOf = { 0, 0, 1, 2, 2 };
        for (int r = 0; r < rootHeights.Length; r++)
        {
            var t = trunks[trunkOf[r]];
            // The middle point lies halfway in height between root and trunk, so the roots close
            // in evenly: the top one passes 1.515, 1.4985 and 1.482.
            routes.Add(R(-0.030f, rootHeights[r], 0.100f, 2.5f, -0.045f, (rootHeights[r] + t.Y) * 0.5f, 0.103f, 0, t.X, t.Y, t.Z, 3f));
        }
        for (int c = 0; c < 3; c++)
        {
            var t = trunks[c];
            var bend = cordBends[c];
            var end = cords[c];
            // Starts exactly where the roots of trunk c end, so the tubes meet. The second point
            // is stepped down 5 mm and back 2 mm per strand (heights 1.456, 1.451 and 1.446),
            // which keeps the three in the order of their trunks; the same index picks the bend
            // and the cord.
            routes.Add(R(t.X, t.Y, t.Z, 3.5f, -0.095f, 1.456f - 0.005f * c, 0.094f - 0.002f * c, 0, bend.X, bend.Y, bend.Z, 3f, end.X, end.Y, end.Z, 2.8f));
        }
        return routes.ToArray();
    }
}
