using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Cameras;

/// <summary>
/// Two-finger turn and pinch measured once per frame for whoever reads them: the change of the fingers' angle and
/// of their spread since the previous frame, with the thresholds and ratios below applied.
/// </summary>
public static class example
{
    public const float pinchTurnRatio = MathF.PI / 2;
    public const float minTurnAngle = 0;
    public const float pinchRatio = 1;
    public const float minPinchDistance = 0;

    public static float turnAngleDelta;
    public static float turnAngle;
    public static float pinchDistanceDelta;
    public static float pinchDistance;

    /// <summary>Refreshes the shared values from <paramref name="touches"/>, the touches of the current frame.</summary>
    public static void Calculate(IReadOnlyList<Touch> touches)
    {
        turnAngleDelta = turnAngle = pinchDistanceDelta = pinchDistance = 0;
        if (touches.Count != 2) return;
        var first = touches[0];
        var second = touches[1];
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved) return;
        var firstBefore = first.Position - first.DeltaPosition;
        var secondBefore = second.Position - second.DeltaPosition;

        pinchDistance = Vector2.Distance(first.Position, second.Position);
        pinchDistanceDelta = pinchDistance - Vector2.Distance(firstBefore, secondBefore);
        if (MathF.Abs(pinchDistanceDelta) > minPinchDistance) pinchDistanceDelta *= pinchRatio;
        else pinchDistance = pinchDistanceDelta = 0;

        turnAngle = Angle(first.Position, second.Position);
        turnAngleDelta = SignedDifference(Angle(firstBefore, secondBefore), turnAngle);
        if (MathF.Abs(turnAngleDelta) > minTurnAngle) turnAngleDelta *= pinchTurnRatio;
        else turnAngle = turnAngleDelta = 0;
    }

    /// <summary>The direction from <paramref name="pos1"/> to <paramref name="pos2"/>, in degrees counter-clockwise from +x, in [0, 360).</summary>
    public static float Angle(Vector2 pos1, Vector2 pos2)
    {
        var from = pos2 - pos1;
        if (from.Length() < 1e-15f) return 0;
        float unsigned = MathF.Acos(Scalar.Clamp(from.X / from.Length(), -1, 1)) * Angles.Rad2Deg;
        return from.Y < 0 ? 360 - unsigned : unsigned;
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/>, in (−180, 180].</summary>
    private static float SignedDifference(float from, float to)
    {
        float difference = (to - from) % 360;
        if (difference > 180) difference -= 360;
        else if (difference <= -180) difference += 360;
        return difference;
    }
}
