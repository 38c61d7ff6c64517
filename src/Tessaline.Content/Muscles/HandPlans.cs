/*
 * Adds hand entries to the plan dictionary that the class's other Add methods also fill, each a
 * path of points from origin to insertion with sizes and a facing direction. Assignment goes
 * through the indexer, so a key used twice would silently replace the earlier plan. Nothing here
 * tests for overlap: neighbouring muscles stay layered only through small differences in their
 * coordinates, so a moved point has to be compared with the paths around it.
 */
namespace Tessaline.Content.Muscles;

/// <summary>
/// The hand's intrinsic muscles one by one, and the two deep extensors that reach it. The palm faces forward (+z),
/// the thumb lies outward (−x); the interossei run in the gaps between the metacarpals, the dorsal ones behind,
/// the palmar ones in front, to the sides of the proximal phalanges' bases.
/// </summary>
internal static partial class MusclePlans
{
    private static void AddHand(Dictionary<string, MusclePlan> plans)
    {
        // The belly fills only the first 0.45 of the path, in the forearm; the rest runs on to the
        // thumb at tendon thickness.
        plans["extensor_pollicis_brevis"] = Tube(0.7f, 1.0f, back, P(-0.247f, 0.930f, 0.081f), P(-0.262f, 0.880f, 0.083f), P(-0.273f, 0.840f, 0.092f), P(-0.284f, 0.800f, 0.104f), P(-0.293f, 0.764f, 0.113f)) with { BellyStart = 0f, BellyEnd = 0.45f, Budget = 600 };
        plans["extensor_indicis"] = Tube(0.7f, 1.0f, back, P(-0.214f, 0.950f, 0.073f), P(-0.232f, 0.880f, 0.068f), P(-0.250f, 0.830f, 0.078f), P(-0.262f, 0.780f, 0.088f), P(-0.271f, 0.728f, 0.093f)) with { BellyStart = 0f, BellyEnd = 0.5f, Budget = 600 };

        // The thenar eminence, superficial to deep, and the adductor's two heads converging on the thumb.
        plans["abductor_pollicis_brevis"] = Slip(0.6f, 1.5f, Dir(-0.5f, 0, 1), P(-0.268f, 0.826f, 0.106f), P(-0.282f, 0.800f, 0.118f), P(-0.292f, 0.775f, 0.122f), P(-0.295f, 0.763f, 0.118f)) with { Fullness = 0.5f };
        // Depth order rests on z: near y = 0.80 the abductor is at 0.118, this muscle at 0.114 and
        // the opponens at 0.111.
        plans["flexor_pollicis_brevis"] = Slip(0.6f, 1.2f, front, P(-0.263f, 0.820f, 0.106f), P(-0.273f, 0.798f, 0.114f), P(-0.283f, 0.778f, 0.120f), P(-0.288f, 0.765f, 0.120f)) with { Fullness = 0.5f };
        // Stops at y = 0.781, short of the flexor's 0.765, because it ends on the metacarpal.
        // Facing mainly outward turns its width nearly front to back, flat against the bone's
        // side.
        plans["opponens_pollicis"] = Slip(0.6f, 1.2f, Dir(-1, 0, 0.5f), P(-0.266f, 0.819f, 0.105f), P(-0.276f, 0.800f, 0.111f), P(-0.284f, 0.781f, 0.115f)) with { Fullness = 0.5f };
        // Both heads end on the same point, so their separately swept tubes merge at the thumb;
        // move both ends together or the muscle splits there.
        plans["adductor_pollicis"] = MusclePlan.Belly(0.5f, 1.2f, front,
            L(P(-0.250f, 0.805f, 0.097f), P(-0.265f, 0.790f, 0.104f), P(-0.280f, 0.773f, 0.112f), P(-0.287f, 0.765f, 0.115f)),
            L(P(-0.253f, 0.772f, 0.099f), P(-0.268f, 0.770f, 0.105f), P(-0.287f, 0.765f, 0.115f))) with { Fullness = 0.5f, TendonRatio = 0.4f, Budget = 500 };

        plans["abductor_digiti_minimi_hand"] = Slip(0.6f, 1.2f, Dir(1, 0, 0.5f), P(-0.224f, 0.830f, 0.104f), P(-0.221f, 0.800f, 0.097f), P(-0.221f, 0.770f, 0.093f), P(-0.222f, 0.752f, 0.090f)) with { Fullness = 0.5f };
        plans["flexor_digiti_minimi_brevis_hand"] = Slip(0.5f, 1.0f, front, P(-0.233f, 0.822f, 0.100f), P(-0.228f, 0.795f, 0.100f), P(-0.225f, 0.770f, 0.096f), P(-0.224f, 0.753f, 0.093f)) with { Fullness = 0.5f };
        // Ends at y = 0.772 on the metacarpal, while the abductor and flexor continue to about
        // 0.752.
        plans["opponens_digiti_minimi"] = Slip(0.5f, 1.0f, Dir(1, 0, 1), P(-0.234f, 0.818f, 0.097f), P(-0.228f, 0.795f, 0.096f), P(-0.2245f, 0.772f, 0.0915f)) with { Fullness = 0.5f };

        // From the deep flexor tendons in the palm to the radial side of each finger's extensor expansion.
        plans["lumbrical_1_hand"] = Slip(0.35f, 0.6f, front, P(-0.262f, 0.790f, 0.106f), P(-0.270f, 0.760f, 0.106f), P(-0.276f, 0.745f, 0.101f), P(-0.277f, 0.731f, 0.098f));
        // The last points drop back from z = 0.104 to 0.096 as the slip leaves the palm for the
        // finger's side.
        plans["lumbrical_2_hand"] = Slip(0.35f, 0.6f, front, P(-0.251f, 0.790f, 0.105f), P(-0.258f, 0.762f, 0.104f), P(-0.262f, 0.745f, 0.099f), P(-0.261f, 0.734f, 0.096f));
        plans["lumbrical_3_hand"] = Slip(0.35f, 0.6f, front, P(-0.241f, 0.790f, 0.104f), P(-0.245f, 0.764f, 0.103f), P(-0.247f, 0.748f, 0.097f), P(-0.2455f, 0.737f, 0.094f));
        plans["lumbrical_4_hand"] = Slip(0.3f, 0.5f, front, P(-0.233f, 0.790f, 0.103f), P(-0.233f, 0.768f, 0.101f), P(-0.231f, 0.755f, 0.096f), P(-0.2305f, 0.746f, 0.093f));

        // Tilted towards the thumb and wider than the other interossei, as it fills the broad gap
        // beside the index finger.
        plans["dorsal_interosseous_1_hand"] = Slip(0.7f, 1.4f, Dir(-0.3f, 0, -1), P(-0.263f, 0.801f, 0.096f), P(-0.274f, 0.778f, 0.102f), P(-0.277f, 0.752f, 0.100f), P(-0.276f, 0.736f, 0.098f)) with { Fullness = 0.5f };
        plans["dorsal_interosseous_2_hand"] = Slip(0.5f, 0.8f, back, P(-0.2545f, 0.799f, 0.090f), P(-0.2587f, 0.772f, 0.092f), P(-0.260f, 0.750f, 0.093f), P(-0.260f, 0.738f, 0.094f)) with { Fullness = 0.5f };
        // Ends at x = -0.252 and the second at -0.260, both at y = 0.738, so the pair holds the
        // middle finger from either side.
        plans["dorsal_interosseous_3_hand"] = Slip(0.5f, 0.8f, back, P(-0.2437f, 0.7995f, 0.088f), P(-0.2457f, 0.774f, 0.090f), P(-0.250f, 0.750f, 0.093f), P(-0.252f, 0.738f, 0.094f)) with { Fullness = 0.5f };
        plans["dorsal_interosseous_4_hand"] = Slip(0.5f, 0.8f, back, P(-0.2335f, 0.801f, 0.087f), P(-0.2332f, 0.777f, 0.088f), P(-0.235f, 0.752f, 0.092f), P(-0.2365f, 0.740f, 0.0936f)) with { Fullness = 0.5f };
        // Shares a gap with the second dorsal one but starts 0.006 further forward and ends on the
        // index finger, at x = -0.267 rather than -0.260.
        plans["palmar_interosseous_1_hand"] = Slip(0.4f, 0.6f, front, P(-0.258f, 0.792f, 0.096f), P(-0.2628f, 0.767f, 0.098f), P(-0.266f, 0.748f, 0.099f), P(-0.267f, 0.735f, 0.099f)) with { Fullness = 0.5f };
        plans["palmar_interosseous_2_hand"] = Slip(0.4f, 0.6f, front, P(-0.2415f, 0.794f, 0.093f), P(-0.2423f, 0.7716f, 0.0946f), P(-0.244f, 0.750f, 0.0946f), P(-0.2445f, 0.738f, 0.0946f)) with { Fullness = 0.5f };
        plans["palmar_interosseous_3_hand"] = Slip(0.4f, 0.6f, front, P(-0.2313f, 0.7975f, 0.0915f), P(-0.230f, 0.7775f, 0.0923f), P(-0.230f, 0.757f, 0.091f), P(-0.230f, 0.747f, 0.091f)) with { Fullness = 0.5f };
    }
}
