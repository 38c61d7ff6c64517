using System.Numerics;

namespace Tessaline.Platform.Input;

/// <summary>
/// The mouse as a desktop host reads it once a frame: the pointer in screen pixels from the bottom-left corner,
/// the buttons held, the wheel notches turned (positive away from the user), whether the interface lies under
/// the pointer (read only when the wheel turned, so a host may leave it false otherwise), and the host's clock
/// in seconds.
/// </summary>
public readonly record struct MouseSample(Vector2 Position, bool LeftDown, bool RightDown, float WheelNotches, bool OverInterface, float Now);
