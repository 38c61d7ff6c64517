using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// The six planes of what a camera sees, taken from its view-projection (row-vector, OpenGL clip space), so that
/// a host can skip what lies wholly outside before asking the GPU to draw it.
/// </summary>
public readonly struct ViewFrustum
{
    // Each plane keeps (normal, d) with the inside where dot(normal, p) + d >= 0.
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewFrustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    public static ViewFrustum Of(Camera camera) => new(camera.ViewProjection);

    /// <summary>
    /// False only when the box lies wholly outside one plane. A box across a corner outside two planes is kept:
    /// drawing it costs a little, dropping a visible one would show a hole.
    /// </summary>
    public bool MayShow(Bounds box)
    {
        if (box.IsEmpty) return false;
        return Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);
    }

    private static bool Inside(Vector4 plane, Bounds box)
    {
        // The corner furthest along the plane's normal.
        var corner = new Vector3(plane.X >= 0 ? box.Max.X : box.Min.X, plane.Y >= 0 ? box.Max.Y : box.Min.Y, plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0;
    }
}
