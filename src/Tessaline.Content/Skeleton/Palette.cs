using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Skeleton;

/// <summary>The illustration colours of the skeleton's tissues.</summary>
public static class Palette
{
    /// <summary>Ivory bone surface.</summary>
    public static readonly Colour Bone = Colour.FromBytes(0xE8, 0xDC, 0xC0);

    /// <summary>Bluish-white articular and costal cartilage.</summary>
    public static readonly Colour Cartilage = Colour.FromBytes(0xCF, 0xE0, 0xE3);

    /// <summary>The annulus of an intervertebral disc.</summary>
    public static readonly Colour Disc = Colour.FromBytes(0xDC, 0xD6, 0xC2);
}
