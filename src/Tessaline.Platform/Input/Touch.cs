using System.Numerics;

namespace Tessaline.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen in this frame. Positions are screen pixels from the bottom-left corner, y up.
/// </summary>
/// <param name="DeltaPosition">Change of position since the previous frame.</param>
/// <param name="DeltaTime">Seconds since the touch last changed (began or moved).</param>
/// <param name="TapCount">Quick successive taps at about the same place: 1 for a first tap, 2 for a double tap.</param>
/// <param name="OverInterface">An interface element lies under the touch; marked by the interface's events step of the frame.</param>
public readonly record struct Touch(
    int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase, int TapCount, bool OverInterface = false);
