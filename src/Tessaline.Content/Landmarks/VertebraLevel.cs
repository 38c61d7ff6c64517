using System.Numerics;

namespace Tessaline.Content.Landmarks;

/// <summary>
/// One level of the vertebral column in scene units: centres of the body, the spinal canal and the spinous tip, and
/// the body's sizes. Levels without a body or canal (C1, the lower sacrum, the coccyx) carry zeros there.
/// </summary>
public sealed record VertebraLevel(
    string Level,
    Vector3 Body,
    Vector3? Canal,
    Vector3? SpinousTip,
    float Width,
    float Depth,
    float Height,
    float Disc,
    float TransverseSpan,
    float CanalWidth,
    float CanalDepth);
