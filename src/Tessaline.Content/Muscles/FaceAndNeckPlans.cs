using System.Numerics;

namespace Tessaline.Content.Muscles;

/// <summary>The face's thin sheets, the orbit, the jaw's deep muscles and the small muscles of the neck.</summary>
internal static partial class MusclePlans
{
    private static void AddFaceAndNeck(Dictionary<string, MusclePlan> plans)
    {
        // Five rows laid on the forehead's curve from the aponeurosis at the hairline, widening down to the arch of the eyebrow.
        plans["frontalis"] = MusclePlan.Sheet(0.3f, 5f, front,
            L(P(-0.003f, 1.736f, 0.178f), P(-0.016f, 1.735f, 0.176f), P(-0.030f, 1.733f, 0.169f), P(-0.042f, 1.729f, 0.159f)),
            L(P(-0.003f, 1.712f, 0.203f), P(-0.018f, 1.711f, 0.200f), P(-0.033f, 1.710f, 0.194f), P(-0.048f, 1.708f, 0.181f)),
            L(P(-0.003f, 1.690f, 0.211f), P(-0.018f, 1.690f, 0.209f), P(-0.033f, 1.689f, 0.202f), P(-0.048f, 1.688f, 0.191f)),
            L(P(-0.003f, 1.670f, 0.212f), P(-0.018f, 1.670f, 0.210f), P(-0.033f, 1.669f, 0.205f), P(-0.048f, 1.668f, 0.193f)),
            L(P(-0.003f, 1.650f, 0.213f), P(-0.018f, 1.654f, 0.213f), P(-0.033f, 1.658f, 0.211f), P(-0.050f, 1.657f, 0.200f))) with { Budget = 1_200, Gap = 0.15f, OriginAponeurosis = 0.3f };
        plans["nasalis"] = Slip(0.2f, 1.2f, Dir(-0.4f, 0, 1), P(-0.021f, 1.596f, 0.214f), P(-0.013f, 1.605f, 0.223f), P(-0.003f, 1.612f, 0.229f)) with { Fullness = 0.4f, TendonRatio = 0.5f };
        plans["mentalis"] = Slip(0.3f, 1.0f, front, P(-0.006f, 1.536f, 0.208f), P(-0.007f, 1.529f, 0.212f), P(-0.007f, 1.522f, 0.214f)) with { TendonRatio = 0.5f };
        plans["risorius"] = Slip(0.15f, 1.0f, Dir(-0.6f, 0, 1), P(-0.058f, 1.555f, 0.172f), P(-0.045f, 1.556f, 0.196f), P(-0.028f, 1.558f, 0.214f)) with { Fullness = 0.3f, TendonRatio = 0.5f };
        plans["zygomaticus_minor"] = Slip(0.2f, 0.8f, Dir(-0.3f, 0, 1), P(-0.041f, 1.612f, 0.200f), P(-0.029f, 1.595f, 0.220f), P(-0.017f, 1.575f, 0.227f)) with { TendonRatio = 0.4f };

        // The recti from the common ring at the back of the shallow orbit onto the globe in front of its equator;
        // the superior oblique turning back through its pulley, the inferior oblique from the orbit's floor.
        plans["superior_rectus"] = Slip(0.25f, 0.9f, up, P(-0.031f, 1.640f, 0.168f), P(-0.032f, 1.648f, 0.180f), P(-0.032f, 1.649f, 0.191f)) with { BellyStart = 0f, TendonRatio = 0.5f };
        plans["inferior_rectus"] = Slip(0.25f, 0.9f, down, P(-0.031f, 1.632f, 0.168f), P(-0.032f, 1.624f, 0.180f), P(-0.032f, 1.623f, 0.191f)) with { BellyStart = 0f, TendonRatio = 0.5f };
        plans["medial_rectus"] = Slip(0.25f, 1.0f, medial, P(-0.027f, 1.636f, 0.168f), P(-0.020f, 1.636f, 0.180f), P(-0.019f, 1.636f, 0.191f)) with { BellyStart = 0f, TendonRatio = 0.5f };
        plans["lateral_rectus"] = Slip(0.25f, 0.9f, lateral, P(-0.035f, 1.636f, 0.168f), P(-0.044f, 1.636f, 0.180f), P(-0.045f, 1.636f, 0.191f)) with { BellyStart = 0f, TendonRatio = 0.5f };
        plans["superior_oblique"] = Slip(0.2f, 0.5f, up, P(-0.024f, 1.642f, 0.166f), P(-0.019f, 1.647f, 0.188f), P(-0.019f, 1.650f, 0.199f), P(-0.028f, 1.651f, 0.192f), P(-0.036f, 1.648f, 0.184f)) with { BellyStart = 0f, BellyEnd = 0.5f, TendonRatio = 0.5f };
        plans["inferior_oblique"] = Slip(0.2f, 0.6f, down, P(-0.021f, 1.623f, 0.200f), P(-0.032f, 1.621f, 0.195f), P(-0.042f, 1.627f, 0.184f)) with { TendonRatio = 0.5f };

        // The pterygoids from the underside of the sphenoid, where its plates hang (and, for the medial one's
        // superficial head, the palatine's tuberosity behind the last molar): the lateral one's two heads run back and
        // out to the condyle and its disc, the medial one's down and out to the inner face of the angle.
        plans["lateral_pterygoid"] = MusclePlan.Belly(0.9f, 1.2f, up,
            L(P(-0.033f, 1.622f, 0.148f), P(-0.041f, 1.614f, 0.142f), P(-0.047f, 1.608f, 0.137f)),
            L(P(-0.022f, 1.618f, 0.149f), P(-0.036f, 1.606f, 0.140f), P(-0.047f, 1.600f, 0.133f))) with { Fullness = 0.5f, Budget = 500 };
        plans["medial_pterygoid"] = MusclePlan.Belly(1.0f, 1.8f, lateral,
            L(P(-0.020f, 1.611f, 0.140f), P(-0.031f, 1.588f, 0.137f), P(-0.041f, 1.563f, 0.134f)),
            L(P(-0.029f, 1.578f, 0.151f), P(-0.035f, 1.571f, 0.143f), P(-0.041f, 1.563f, 0.134f))) with { Fullness = 0.5f, Budget = 500 };

        plans["sternothyroid"] = Slip(0.25f, 1.3f, front, P(-0.011f, 1.426f, 0.139f), P(-0.014f, 1.455f, 0.145f), P(-0.017f, 1.480f, 0.152f), P(-0.016f, 1.494f, 0.154f)) with { Fullness = 0.3f, TendonRatio = 0.5f };
        plans["thyrohyoid"] = Slip(0.25f, 1.0f, front, P(-0.015f, 1.494f, 0.157f), P(-0.015f, 1.506f, 0.152f), P(-0.012f, 1.515f, 0.146f)) with { Fullness = 0.3f, TendonRatio = 0.5f };
        plans["scalenus_posterior"] = Slip(0.8f, 1.2f, lateral, P(-0.027f, 1.506f, 0.095f), P(-0.045f, 1.470f, 0.080f), P(-0.062f, 1.440f, 0.066f), P(-0.073f, 1.427f, 0.059f));

        // The suboccipital triangle's muscles between the axis, the atlas and the underside of the occiput.
        plans["rectus_capitis_posterior_major"] = Slip(0.6f, 1.2f, back, P(-0.002f, 1.556f, 0.075f), P(-0.012f, 1.578f, 0.068f), P(-0.024f, 1.595f, 0.060f)) with { BellyStart = 0f, BellyEnd = 1f, Fullness = 0.5f, TendonRatio = 0.5f };
        plans["rectus_capitis_posterior_minor"] = Slip(0.5f, 1.0f, back, P(-0.002f, 1.586f, 0.089f), P(-0.006f, 1.592f, 0.080f), P(-0.009f, 1.594f, 0.071f)) with { BellyStart = 0f, BellyEnd = 1f, Fullness = 0.5f, TendonRatio = 0.5f };
        plans["obliquus_capitis_inferior"] = Slip(0.8f, 1.2f, back, P(-0.002f, 1.555f, 0.076f), P(-0.020f, 1.568f, 0.088f), P(-0.034f, 1.582f, 0.105f)) with { BellyStart = 0f, BellyEnd = 1f, Fullness = 0.5f, TendonRatio = 0.5f };
        plans["obliquus_capitis_superior"] = Slip(0.6f, 1.0f, back, P(-0.035f, 1.584f, 0.106f), P(-0.037f, 1.594f, 0.088f), P(-0.038f, 1.600f, 0.074f)) with { BellyStart = 0f, BellyEnd = 1f, Fullness = 0.5f, TendonRatio = 0.5f };
    }
}
