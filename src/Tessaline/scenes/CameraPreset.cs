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

    /// <summary>Pitch of every preset, in degrees: inside the orbit camera's limits of 0 to 80.</summary>
    private const float pitch = 10f;

    /// <summary>The share of the view's half-height the structure's half-extent takes.</summary>
    private const float fill = 0.66f;

    /// <summary>Structures this close to the body's vertical axis face straight forward or back.</summary>
    private const float central = 0.5f;

    /// <summary>The farthest a preset turns from the straight front or back view, so the body still reads.</summary>
    private const float max_turn = 45f;

    /// <summary>How far in front of or behind its neighbours a structure must lie for that to decide its side.</summary>
    private const float apart = 0.05f;

    /// <param name="box">The structure's box.</param>
    /// <param name="axis">A point on the body's vertical axis (only its x and z count).</param>
    /// <param name="neighbours">The centre of the structures it is grouped with, if any: the biceps faces the front
    /// because it lies in front of the other arm muscles, though the hanging arm is a little behind the body's axis.</param>
    public static SmoothOrbitViewchanger For(Bounds box, Vector3 axis, Vector3? neighbours = null)
    {
        var half = box.Extents;
        float size = MathF.Max(half.Y, half.X / aspect) / fill;
        return new SmoothOrbitViewchanger
        {
            CamRotation = new Vector3(pitch, Yaw(box.Center, axis, neighbours), 0),
            CamDistance = Scalar.Clamp(size, 0.7f, 18f),
            CamPanValues = Vector2.Zero,
        };
    }

    /// <summary>
    /// The yaw that looks at the side a structure faces. The camera looks along its +z, so yaw 0 sees the body's
    /// front (−z) and 180 its back; the turn towards the structure's side is held to <see cref="max_turn"/>. Whether it
    /// is seen from the front or the back goes by where it lies among its <paramref name="neighbours"/> when it lies
    /// clearly in front of or behind them, else by where it lies from the axis.
    /// </summary>
    public static float Yaw(Vector3 centre, Vector3 axis, Vector3? neighbours = null)
    {
        var outward = new Vector2(centre.X - axis.X, centre.Z - axis.Z);
        float fromNeighbours = neighbours is { } n ? centre.Z - n.Z : 0f;
        bool behind = MathF.Abs(fromNeighbours) > apart ? fromNeighbours > 0 : outward.Y > 0;
        if (outward.Length() < central) return behind ? 180f : 0f;
        float facing = MathF.Atan2(-outward.X, -outward.Y) * Angles.Rad2Deg;
        if (!behind) return Angles.Wrap360(Scalar.Clamp(facing, -max_turn, max_turn));
        float fromBack = Angles.Wrap360(facing) - 180f;
        return Angles.Wrap360(180f + Scalar.Clamp(fromBack, -max_turn, max_turn));
    }
}
