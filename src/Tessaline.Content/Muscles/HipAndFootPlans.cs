using System.Numerics;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The deep hip rotator under the femoral neck, the third fibular muscle, and the foot's intrinsic muscles layer by
/// layer. The sole faces down (−y), the toes forward (+z), the big toe inward (towards x = 0).
/// </summary>
internal static partial class MusclePlans
{
    private static void AddHipAndFoot(Dictionary<string, MusclePlan> plans)
    {
        // Its fan from the pubic and ischial margins of the obturator foramen, gathered under the femoral neck.
        plans["obturator_externus"] = MusclePlan.Belly(1.0f, 2.0f, Dir(0, -1, 1),
            L(P(-0.028f, 0.903f, 0.160f), P(-0.060f, 0.892f, 0.140f), P(-0.095f, 0.884f, 0.108f), P(-0.133f, 0.912f, 0.097f)),
            L(P(-0.035f, 0.866f, 0.135f), P(-0.070f, 0.870f, 0.122f), P(-0.105f, 0.884f, 0.100f), P(-0.133f, 0.912f, 0.097f))) with { Gamma = 0.6f, TendonRatio = 0.4f, Budget = 900 };
        plans["fibularis_tertius"] = Tube(0.8f, 1.2f, front, P(-0.104f, 0.170f, 0.069f), P(-0.098f, 0.100f, 0.088f), P(-0.093f, 0.060f, 0.100f), P(-0.092f, 0.031f, 0.113f)) with { BellyStart = 0f, BellyEnd = 0.45f, Budget = 600 };
        plans["extensor_hallucis_brevis"] = Slip(0.6f, 1.2f, up, P(-0.066f, 0.039f, 0.080f), P(-0.055f, 0.048f, 0.130f), P(-0.040f, 0.040f, 0.175f), P(-0.030f, 0.027f, 0.207f)) with { TendonRatio = 0.4f };

        // First layer of the sole: the little toe's abductor along the outer border.
        plans["abductor_digiti_minimi_foot"] = Slip(1.0f, 1.8f, Dir(-1, -1, 0), P(-0.072f, 0.015f, 0.036f), P(-0.090f, 0.012f, 0.080f), P(-0.103f, 0.010f, 0.130f), P(-0.110f, 0.013f, 0.172f)) with { Fullness = 0.5f, Budget = 400 };
        // Second layer: the quadratus plantae's two heads onto the long flexor tendon, and the lumbricals from it.
        plans["quadratus_plantae"] = MusclePlan.Belly(0.8f, 1.5f, down,
            L(P(-0.050f, 0.018f, 0.045f), P(-0.049f, 0.019f, 0.080f), P(-0.045f, 0.017f, 0.110f)),
            L(P(-0.071f, 0.018f, 0.040f), P(-0.060f, 0.019f, 0.080f), P(-0.045f, 0.017f, 0.110f))) with { Fullness = 0.5f, BellyStart = 0f, TendonRatio = 0.4f, Budget = 500 };
        plans["lumbricals_of_the_foot"] = Slips(0.3f, 0.5f, down,
            L(P(-0.046f, 0.009f, 0.155f), P(-0.044f, 0.009f, 0.190f), P(-0.046f, 0.014f, 0.215f)),
            L(P(-0.058f, 0.009f, 0.155f), P(-0.059f, 0.008f, 0.185f), P(-0.061f, 0.013f, 0.207f)),
            L(P(-0.071f, 0.009f, 0.150f), P(-0.076f, 0.008f, 0.175f), P(-0.082f, 0.012f, 0.194f)),
            L(P(-0.085f, 0.009f, 0.140f), P(-0.095f, 0.008f, 0.160f), P(-0.102f, 0.012f, 0.175f)));
        // Third layer: the big toe's short flexor in two bellies from the lateral cuneiform and cuboid to either side of the phalanx's base, its adductor's oblique and transverse heads, the little toe's short flexor.
        plans["flexor_hallucis_brevis"] = MusclePlan.Belly(0.6f, 1.0f, down,
            L(P(-0.060f, 0.031f, 0.124f), P(-0.044f, 0.021f, 0.158f), P(-0.029f, 0.012f, 0.192f), P(-0.025f, 0.015f, 0.210f)),
            L(P(-0.066f, 0.031f, 0.119f), P(-0.049f, 0.020f, 0.158f), P(-0.037f, 0.011f, 0.192f), P(-0.034f, 0.014f, 0.210f))) with { Fullness = 0.5f, Budget = 500 };
        plans["adductor_hallucis"] = MusclePlan.Belly(0.6f, 1.2f, down,
            L(P(-0.062f, 0.028f, 0.136f), P(-0.050f, 0.016f, 0.170f), P(-0.034f, 0.014f, 0.206f)),
            L(P(-0.082f, 0.010f, 0.184f), P(-0.060f, 0.008f, 0.195f), P(-0.034f, 0.014f, 0.206f))) with { Fullness = 0.5f, TendonRatio = 0.4f, Budget = 500 };
        plans["flexor_digiti_minimi_brevis_foot"] = Slip(0.5f, 1.0f, down, P(-0.090f, 0.018f, 0.115f), P(-0.097f, 0.012f, 0.140f), P(-0.104f, 0.010f, 0.165f), P(-0.107f, 0.011f, 0.175f));
        // Fourth layer: the interossei between the metatarsals, the dorsal ones above (+y), the plantar ones below.
        plans["dorsal_interossei_of_the_foot"] = Slips(0.5f, 0.8f, up,
            L(P(-0.041f, 0.036f, 0.155f), P(-0.040f, 0.029f, 0.181f), P(-0.043f, 0.018f, 0.211f)),
            L(P(-0.056f, 0.036f, 0.153f), P(-0.056f, 0.027f, 0.182f), P(-0.053f, 0.018f, 0.211f)),
            L(P(-0.070f, 0.032f, 0.145f), P(-0.072f, 0.024f, 0.172f), P(-0.069f, 0.016f, 0.203f)),
            L(P(-0.087f, 0.027f, 0.132f), P(-0.091f, 0.022f, 0.158f), P(-0.089f, 0.015f, 0.189f)));
        plans["plantar_interossei_of_the_foot"] = Slips(0.4f, 0.7f, down,
            L(P(-0.058f, 0.027f, 0.151f), P(-0.058f, 0.019f, 0.179f), P(-0.059f, 0.013f, 0.203f)),
            L(P(-0.073f, 0.023f, 0.138f), P(-0.076f, 0.016f, 0.165f), P(-0.079f, 0.012f, 0.189f)),
            L(P(-0.091f, 0.018f, 0.126f), P(-0.096f, 0.014f, 0.150f), P(-0.102f, 0.012f, 0.175f)));
    }
}
