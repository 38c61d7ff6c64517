using System.Numerics;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// The engine's matrices are row-vector (<c>v * M</c>); raylib reads the same memory as column-vector matrices,
/// so every matrix crosses over transposed.
/// </summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 FromEngine(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>Window pixels to clip space, x right and y up from the bottom-left corner (row-vector).</summary>
    public static Matrix4x4 PixelsBottomUp(float width, float height) => new(
        2f / width, 0, 0, 0,
        0, 2f / height, 0, 0,
        0, 0, 1, 0,
        -1, -1, 0, 1);
}
