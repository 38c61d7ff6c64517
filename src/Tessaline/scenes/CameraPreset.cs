using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Scenes;

/// <summary>
/// A structure's camera preset worked out from its box: look at the side it faces from a little above, and zoom so
/// that it fills about two thirds of the view.
/// </summary>
public static class CameraPreset
{
    /// <summary>The view's width over its height at the reference resolution.</summary>
    private const float aspect = 16f / 9f;

    /// <summary>Pitch of every preset, in degrees: within the orbit camera's limits of 0 to 80.</summary>
    private const float pitch = 10f;

    /// <summary>The share of the view's half-height the structure's half-extent takes.</summary>
    private const float fill = 0.66f;

    public static SmoothOrbitViewchanger For(Bounds box)
    {
        var half = box.Extents;
        float size = MathF.Max(half.Y, half.X / aspect) / fill;
        // Structures behind the trunk's mid-plane (shoulder blades, kidneys) are seen from the back.
        float yaw = box.Center.Z > 0.4f ? 180f : 0f;
        return new SmoothOrbitViewchanger
        {
            CamRotation = new Vector3(pitch, yaw, 0),
            CamDistance = Scalar.Clamp(size, 0.7f, 18f),
            CamPanValues = Vector2.Zero,
        };
    }
}
