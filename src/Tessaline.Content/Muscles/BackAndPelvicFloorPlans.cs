using System.Numerics;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Skeleton;

namespace Tessaline.Content.Muscles;

/// <summary>The thin sheets over the back's columns, the deep transversospinal layer, and the floor and perineum of the pelvis.</summary>
internal static partial class MusclePlans
{
    private static void AddBackAndPelvicFloor(Dictionary<string, MusclePlan> plans)
    {
        // From the spines (origin row, top to bottom) to the ribs at their angles, lifted clear of the ribs' curve between.
        plans["serratus_posterior_superior"] = MusclePlan.Sheet(0.3f, 10f, back,
            L(P(-0.002f, 1.464f, 0.031f), P(-0.002f, 1.445f, 0.020f), P(-0.002f, 1.425f, 0.009f), P(-0.002f, 1.404f, 0.000f)),
            L(P(-0.059f, 1.438f, 0.032f), P(-0.056f, 1.423f, 0.019f), P(-0.059f, 1.402f, 0.012f), P(-0.063f, 1.378f, 0.008f))) with { Budget = 600, Gap = 0.3f };
        plans["serratus_posterior_inferior"] = MusclePlan.Sheet(0.3f, 12f, back,
            L(P(-0.002f, 1.223f, 0.013f), P(-0.002f, 1.198f, 0.020f), P(-0.002f, 1.168f, 0.026f), P(-0.002f, 1.135f, 0.032f)),
            L(P(-0.096f, 1.244f, 0.034f), P(-0.098f, 1.217f, 0.043f), P(-0.102f, 1.185f, 0.041f), P(-0.082f, 1.168f, 0.045f))) with { Budget = 600, Gap = 0.8f };
        plans["semispinalis_thoracis"] = Tube(1.0f, 1.5f, back, P(-0.024f, 1.256f, 0.045f), P(-0.018f, 1.320f, 0.025f), P(-0.010f, 1.380f, 0.012f), P(-0.002f, 1.429f, 0.015f)) with { Fullness = 0.5f, TendonRatio = 0.4f, Budget = 600 };
        plans["semispinalis_cervicis"] = Tube(1.2f, 1.6f, back, P(-0.027f, 1.382f, 0.032f), P(-0.020f, 1.440f, 0.040f), P(-0.012f, 1.500f, 0.062f), P(-0.002f, 1.552f, 0.075f)) with { Fullness = 0.5f, TendonRatio = 0.4f, Budget = 600 };
        plans["rotatores"] = Rotatores();
        plans["iliocostalis"] = ErectorColumn(P(-0.061f, 1.017f, 0.040f), new[] { P(-0.058f, 1.150f, 0.055f), P(-0.060f, 1.250f, 0.030f), P(-0.056f, 1.350f, 0.012f) },
            new[] { 12, 10, 8, 6, 4, 2, 1 }.Select(RibAngle).ToArray(), 1.4f, 1.6f);
        plans["longissimus"] = ErectorColumn(P(-0.030f, 1.000f, 0.050f), new[] { P(-0.032f, 1.100f, 0.058f), P(-0.035f, 1.200f, 0.040f), P(-0.035f, 1.320f, 0.010f), P(-0.035f, 1.440f, 0.030f), P(-0.045f, 1.530f, 0.060f) },
            // The thoracic part's slips onto the transverse processes of T12, T9, T6 and T3, the head's onto the mastoid.
            new[] { P(-0.024f, 1.200f, 0.059f), P(-0.028f, 1.279f, 0.030f), P(-0.033f, 1.357f, 0.021f), P(-0.034f, 1.432f, 0.034f), P(-0.044f, 1.598f, 0.092f) }, 1.8f, 1.8f);
        plans["spinalis_thoracis"] = ErectorColumn(BesideSpine("L1"), new[] { P(-0.010f, 1.230f, 0.020f), P(-0.010f, 1.300f, 0.000f) },
            new[] { "T8", "T5", "T2" }.Select(BesideSpine).ToArray(), 0.8f, 1.0f);

        // The levator ani's funnel from the pubis, the tendinous arch and the ischial spine down to the perineal body,
        // round the anorectal junction and on to the coccyx; the coccygeus behind it.
        plans["levator_ani"] = MusclePlan.Sheet(0.4f, 8f, up,
            L(P(-0.011f, 0.880f, 0.153f), P(-0.051f, 0.910f, 0.115f), P(-0.049f, 0.887f, 0.072f)),
            L(P(-0.006f, 0.862f, 0.132f), P(-0.022f, 0.872f, 0.105f), P(-0.019f, 0.874f, 0.070f)),
            L(P(-0.003f, 0.852f, 0.114f), P(-0.012f, 0.857f, 0.088f), P(-0.004f, 0.865f, 0.063f), P(-0.001f, 0.879f, 0.060f))) with { Budget = 1_200, Gap = 0f };
        plans["coccygeus"] = MusclePlan.Sheet(0.4f, 4f, Dir(0.3f, 1, 0.3f),
            L(P(-0.047f, 0.888f, 0.071f), P(-0.049f, 0.884f, 0.069f)),
            L(P(-0.013f, 0.918f, 0.059f), P(-0.010f, 0.902f, 0.060f), P(-0.007f, 0.890f, 0.062f))) with { Budget = 600, Gap = 0f };
        plans["external_anal_sphincter"] = MusclePlan.Ring(P(0f, 0.846f, 0.080f), 1.9f, 2.0f, Dir(0, -1, -0.4f)) with { Band = new Vector2(0.55f, 0.5f), Budget = 800 };
        plans["bulbospongiosus"] = Slip(0.5f, 1.2f, lateral, P(-0.003f, 0.850f, 0.118f), P(-0.011f, 0.846f, 0.135f), P(-0.011f, 0.852f, 0.155f), P(-0.005f, 0.862f, 0.170f)) with { Fullness = 0.5f };
        plans["ischiocavernosus"] = Slip(0.5f, 1.0f, Dir(-1, -1, 0), P(-0.050f, 0.852f, 0.097f), P(-0.037f, 0.856f, 0.125f), P(-0.022f, 0.866f, 0.150f), P(-0.013f, 0.872f, 0.163f));
        plans["superficial_transverse_perineal"] = Slip(0.3f, 0.8f, down, P(-0.047f, 0.853f, 0.097f), P(-0.025f, 0.850f, 0.108f), P(-0.004f, 0.849f, 0.114f)) with { Fullness = 0.4f };
        plans["deep_transverse_perineal"] = Slip(0.4f, 1.8f, down, P(-0.038f, 0.861f, 0.122f), P(-0.020f, 0.858f, 0.122f), P(-0.004f, 0.856f, 0.120f)) with { Fullness = 0.4f };
    }

    /// <summary>One short slip a level, from a thoracic transverse process up and in to the lamina of the vertebra above.</summary>
    private static MusclePlan Rotatores()
    {
        var paths = Enumerable.Range(1, 11).Select(n =>
        {
            var below = Canal($"T{n + 1}");
            var above = Canal($"T{n}");
            return L(below + new Vector3(-0.022f, 0f, -0.005f), below + new Vector3(-0.016f, 0.010f, -0.010f), above + new Vector3(-0.007f, -0.002f, -0.012f));
        }).ToArray();
        return Slips(0.5f, 0.8f, back, paths);
    }

    /// <summary>
    /// A column of the erector spinae: one slip per insertion, all rising from the common origin up the column side by
    /// side and leaving it one by one for their rib or process, so the column is thick below and tapers as it climbs.
    /// </summary>
    private static MusclePlan ErectorColumn(Vector3 origin, Vector3[] column, Vector3[] insertions, float thickness, float width)
    {
        var slips = insertions.Select((end, k) =>
        {
            var across = new Vector3(0.0025f * (k - 0.5f * (insertions.Length - 1)), 0, 0);
            return column.Where(p => p.Y < end.Y - 0.04f).Select(p => p + across).Prepend(origin).Append(end).ToArray();
        }).ToArray();
        return MusclePlan.Belly(thickness, width, back, slips) with { Fullness = 0.5f, BellyStart = 0f, BellyEnd = 0.85f, TendonRatio = 0.3f, Budget = 600 * slips.Length };
    }

    /// <summary>The back of a rib at its angle, where the iliocostalis slips end (male reference frame).</summary>
    private static Vector3 RibAngle(int rib) => ThoraxGenerator.RibFromAngle(rib, false).Line[0] + new Vector3(0, 0, -0.004f);

    /// <summary>Just beside the tip of a vertebra's spinous process, where the spinalis slips end.</summary>
    private static Vector3 BesideSpine(string level)
    {
        var scene = BodyLandmarks.Male.Vertebra(level).SpinousTip!.Value;
        return new Vector3(scene.X / 10f - 0.003f, scene.Y / 10f, -scene.Z / 10f);
    }

    /// <summary>The centre of a vertebra's spinal canal in the male reference frame.</summary>
    private static Vector3 Canal(string level)
    {
        var scene = BodyLandmarks.Male.Vertebra(level).Canal!.Value;
        return new Vector3(scene.X / 10f, scene.Y / 10f, -scene.Z / 10f);
    }
}
