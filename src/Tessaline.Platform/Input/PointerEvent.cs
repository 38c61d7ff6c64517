using System.Numerics;

namespace Tessaline.Platform.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,
}

/// <summary>
/// Raw input from a host or a script, queued for the next frame. Positions are screen pixels from the
/// bottom-left corner. A touch event with <see cref="Mouse"/> set also drives the mouse pointer and its left
/// button, as a finger does on a touch screen; a finger without it (a synthetic pinch) moves no pointer.
/// </summary>
public readonly record struct PointerEvent(int FingerId, PointerAction Action, Vector2 Position, bool Mouse = true);
