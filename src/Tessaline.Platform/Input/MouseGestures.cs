using System.Numerics;

namespace Tessaline.Platform.Input;

/// <summary>
/// Turns a mouse into the touches the components understand: the left button is finger 0 (and the pointer's
/// button), the wheel is a two-finger pinch about the pointer and a right-button drag is a two-finger pan.
/// Over the interface the wheel scrolls instead. Every notch spreads (or closes) the fingers by the same ratio,
/// <see cref="SPREAD_PER_NOTCH"/>, so a view that scales with the fingers' distance zooms by even steps.
/// </summary>
/// <remarks>
/// Only one gesture holds the fingers at a time; a button pressed while another gesture runs is ignored until it
/// is pressed again. Synthetic fingers always show a moving frame before they lift, so that none of these
/// gestures reads as a tap.
/// </remarks>
public sealed class MouseGestures
{
    /// <summary>The ratio one wheel notch away from the user multiplies the fingers' distance by.</summary>
    public const float SPREAD_PER_NOTCH = 1.15f;

    private const float pinch_start_distance = 300f;
    private const float pinch_min_distance = 40f;
    private const float pinch_max_distance = 1200f;
    private const float spread_share_per_frame = 0.35f;
    // The spread still to come is kept as a logarithm of the distance ratio; below this it is given at once.
    private const float spread_settled = 0.002f;
    private const float pinch_linger_seconds = 0.15f;
    private const float pan_half_gap = 40f;
    private const float pan_drag_threshold = 2f;

    private readonly InputState input;
    private Gesture gesture;
    private Vector2? lastPosition;
    private bool leftWasDown;
    private bool rightWasDown;
    private Vector2? panPressedAt;
    private Vector2 finger0;
    private Vector2 finger1;
    private bool fingersMoved;
    private long updates;
    private long lastFingerMove;
    private Vector2 pinchCentre;
    private float pinchDistance;
    /// <summary>The natural logarithm of the distance ratio the turned notches still owe the pinch.</summary>
    private float pendingSpread;
    private float lastNotchAt;

    public MouseGestures(InputState input) => this.input = input;

    /// <summary>Queues this frame's pointer events for <paramref name="sample"/>; call once a frame.</summary>
    public void Update(in MouseSample sample)
    {
        updates++;
        bool moved = lastPosition != sample.Position;
        bool leftPressed = sample.LeftDown && !leftWasDown;
        bool rightPressed = sample.RightDown && !rightWasDown;
        lastPosition = sample.Position;
        leftWasDown = sample.LeftDown;
        rightWasDown = sample.RightDown;

        if (moved && gesture != Gesture.Left) input.QueueMouseMove(sample.Position);
        switch (gesture)
        {
            case Gesture.Left:
                UpdateLeft(sample, moved);
                break;
            case Gesture.Pinch:
                TakeWheel(sample);
                UpdatePinch(sample.Now);
                break;
            case Gesture.Pan:
                UpdatePan(sample);
                break;
            case Gesture.Lifting:
                LiftFingers();
                break;
            default:
                UpdateIdle(sample, leftPressed, rightPressed);
                break;
        }
    }

    private void UpdateIdle(in MouseSample sample, bool leftPressed, bool rightPressed)
    {
        if (leftPressed)
        {
            panPressedAt = null;
            pendingSpread = 0;
            input.Queue(new PointerEvent(0, PointerAction.Down, sample.Position));
            gesture = Gesture.Left;
            return;
        }
        if (rightPressed) panPressedAt = sample.Position;
        if (!sample.RightDown) panPressedAt = null;
        if (panPressedAt is { } pressedAt && Vector2.Distance(pressedAt, sample.Position) >= pan_drag_threshold)
        {
            // The fingers go down where the drag began; the distance already covered arrives as the next frame's move.
            PutFingersDown(pressedAt - new Vector2(pan_half_gap, 0), pressedAt + new Vector2(pan_half_gap, 0));
            panPressedAt = null;
            gesture = Gesture.Pan;
            return;
        }
        if (panPressedAt is not null) return;
        TakeWheel(sample);
        if (pendingSpread != 0)
        {
            pinchCentre = sample.Position;
            pinchDistance = pinch_start_distance;
            var half = new Vector2(pinch_start_distance * 0.5f, 0);
            PutFingersDown(pinchCentre - half, pinchCentre + half);
            gesture = Gesture.Pinch;
        }
    }

    private void UpdateLeft(in MouseSample sample, bool moved)
    {
        if (moved) input.Queue(new PointerEvent(0, PointerAction.Move, sample.Position));
        if (sample.LeftDown) return;
        input.Queue(new PointerEvent(0, PointerAction.Up, sample.Position));
        gesture = Gesture.None;
    }

    private void TakeWheel(in MouseSample sample)
    {
        if (sample.WheelNotches == 0) return;
        if (sample.OverInterface)
        {
            input.QueueWheel(sample.WheelNotches);
            return;
        }
        pendingSpread += sample.WheelNotches * MathF.Log(SPREAD_PER_NOTCH);
        lastNotchAt = sample.Now;
    }

    private void UpdatePinch(float now)
    {
        if (pendingSpread != 0)
        {
            bool settling = MathF.Abs(pendingSpread) <= spread_settled;
            float step = settling ? pendingSpread : pendingSpread * spread_share_per_frame;
            float target = Math.Clamp(pinchDistance * MathF.Exp(step), pinch_min_distance, pinch_max_distance);
            if (target == pinchDistance)
            {
                // At the end of its travel the pinch lifts; what is left of the turn starts a fresh one.
                EndSynthetic();
                return;
            }
            pendingSpread = settling ? 0 : pendingSpread - MathF.Log(target / pinchDistance);
            pinchDistance = target;
            var half = new Vector2(pinchDistance * 0.5f, 0);
            MoveFingers(pinchCentre - half, pinchCentre + half);
        }
        if (pendingSpread == 0 && now - lastNotchAt >= pinch_linger_seconds) EndSynthetic();
    }

    private void UpdatePan(in MouseSample sample)
    {
        var half = new Vector2(pan_half_gap, 0);
        MoveFingers(sample.Position - half, sample.Position + half);
        if (!sample.RightDown) EndSynthetic();
    }

    private void PutFingersDown(Vector2 first, Vector2 second)
    {
        finger0 = first;
        finger1 = second;
        fingersMoved = false;
        input.Queue(new PointerEvent(0, PointerAction.Down, first, Mouse: false));
        input.Queue(new PointerEvent(1, PointerAction.Down, second, Mouse: false));
    }

    private void MoveFingers(Vector2 first, Vector2 second)
    {
        if (first == finger0 && second == finger1) return;
        finger0 = first;
        finger1 = second;
        fingersMoved = true;
        lastFingerMove = updates;
        input.Queue(new PointerEvent(0, PointerAction.Move, first, Mouse: false));
        input.Queue(new PointerEvent(1, PointerAction.Move, second, Mouse: false));
    }

    /// <summary>
    /// Lifts the fingers, a frame later when they move in this one (a move and a lift in the same frame would
    /// show no moving frame), and after a nudge when they never moved.
    /// </summary>
    private void EndSynthetic()
    {
        if (!fingersMoved)
        {
            var nudge = new Vector2(1, 0);
            MoveFingers(finger0 + nudge, finger1 + nudge);
        }
        if (lastFingerMove == updates)
        {
            gesture = Gesture.Lifting;
            return;
        }
        LiftFingers();
    }

    private void LiftFingers()
    {
        input.Queue(new PointerEvent(0, PointerAction.Up, finger0, Mouse: false));
        input.Queue(new PointerEvent(1, PointerAction.Up, finger1, Mouse: false));
        gesture = Gesture.None;
    }

    private enum Gesture
    {
        None,
        Left,
        Pinch,
        Pan,
        Lifting,
    }
}
