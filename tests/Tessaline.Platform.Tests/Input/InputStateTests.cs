/*
 * Checks how the input state turns queued pointer, key, text and wheel events into what a caller
 * reads in one frame. Queued events stay invisible until Frame moves the clock on and calls
 * BeginFrame, so a test queues first, then steps, then asserts. Clock and input state are instance
 * fields, and xUnit builds a new instance per test case, so time starts from zero in each case.
 */
using System.Numerics;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of steps compare with the times in the
    /// test data without rounding error.
    /// </summary>
    private const float step = 0.125f;
    private readonly InputState input = new();
    private float now;

    private void Frame()
    {
        now += step;
        input.BeginFrame(now);
    }

    private void Down(Vector2 at, int finger = 0, bool mouse = true) => input.Queue(new PointerEvent(finger, PointerAction.Down, at, mouse));

    private void Move(Vector2 to, int finger = 0, bool mouse = true) => input.Queue(new PointerEvent(finger, PointerAction.Move, to, mouse));

    private void Up(Vector2 at, int finger = 0, bool mouse = true) => input.Queue(new PointerEvent(finger, PointerAction.Up, at, mouse));

    [Fact]
    public void TestATouchGoesThroughItsPhasesWithDeltas()
    {
        var start = new Vector2(100, 200);

        Down(start);
        Frame();
        Assert.Equal(new Touch(0, start, Vector2.Zero, 0f, TouchPhase.Began, 1), input.GetTouch(0));

        Frame();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        // The touch began at 0.125 and this move lands at 0.375, so its delta time is 0.25: the
        // stationary frame in between adds to the time since the last change instead of restarting
        // it.
        Move(start + new Vector2(5, -3));
        Frame();
        // Three frames since it began.
        Assert.Equal(new Touch(0, start + new Vector2(5, -3), new Vector2(5, -3), 2 * step, TouchPhase.Moved, 1), input.GetTouch(0));

        Move(start + new Vector2(9, -3));
        Frame();
        Assert.Equal(new Touch(0, start + new Vector2(9, -3), new Vector2(4, 0), step, TouchPhase.Moved, 1), input.GetTouch(0));

        Up(start + new Vector2(9, -3));
        Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(Vector2.Zero, input.GetTouch(0).DeltaPosition);

        Frame();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void TestPressAndReleaseInOneFrameStillGiveABeganAndAnEndedFrame()
    {
        Down(new Vector2(10, 10));
        Up(new Vector2(12, 10));
        Down(new Vector2(50, 50), finger: 1, mouse: false);

        // Finger 0's release is held back so that its Began can be seen, yet finger 1, queued
        // after that release, still begins in this same frame.
        Frame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Began }, input.Touches.Select(t => t.Phase));
        Assert.True(input.GetButtonDown(InputState.FIRE1));
        Assert.False(input.GetButtonUp(InputState.FIRE1));

        Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(12, 10), input.GetTouch(0).Position);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(1).Phase);
        Assert.True(input.GetButtonUp(InputState.FIRE1));
        Assert.False(input.HasPending);
    }

    [Fact]
    public void TestTouchesAreListedInFingerOrder()
    {
        Down(new Vector2(1, 1), finger: 3, mouse: false);
        Down(new Vector2(2, 2), finger: 1, mouse: false);
        Frame();
        Down(new Vector2(3, 3), finger: 2, mouse: false);
        // Finger 2 arrives a frame after 3 and 1 but is listed between them, so order of arrival
        // does not decide the place.
        Frame();

        Assert.Equal(new[] { 1, 2, 3 }, input.Touches.Select(t => t.FingerId));
    }

    /// <summary>
    /// The rows pin the limits from both sides: 0.375 seconds and 12 pixels still make a double
    /// tap, while 0.5 seconds or 13 pixels is enough to start a new count at 1.
    /// </summary>
    [Theory]
    // Second press: seconds after the release, pixels away, expected tap count.
    [InlineData(0.25f, 5f, 2)]
    [InlineData(0.375f, 12f, 2)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(0.125f, 13f, 1)]
    public void TestASecondPressNearInTimeAndPlaceIsADoubleTap(float after, float away, int tapCount)
    {
        var at = new Vector2(300, 300);
        Down(at);
        Frame();
        Up(at);
        Frame();

        // The Frame after the second press supplies the last step of the wait, so the loop stops
        // one step short. For 0.25 it runs once: release at 0.25, idle frame at 0.375, second
        // press at 0.5.
        for (float waited = step; waited < after; waited += step) Frame();
        Down(at + new Vector2(away, 0));
        Frame();

        Assert.Equal(tapCount, input.GetTouch(0).TapCount);
    }

    [Fact]
    public void TestSyntheticFingersLeaveTheMouseAndFire1Alone()
    {
        var pointer = new Vector2(40, 40);
        input.QueueMouseMove(pointer);
        Frame();

        Down(new Vector2(500, 500), finger: 1, mouse: false);
        Move(new Vector2(520, 500), finger: 1, mouse: false);
        Frame();
        Assert.False(input.GetButtonDown(InputState.FIRE1));
        Assert.False(input.GetMouseButton(0));
        Assert.Equal(pointer, input.MousePosition);

        Down(pointer, finger: 0);
        Frame();
        Assert.True(input.GetButtonDown(InputState.FIRE1));
        Assert.True(input.GetButton(InputState.FIRE1));

        // Lifting the synthetic finger must not release Fire1, which the mouse finger still holds.
        Up(new Vector2(520, 500), finger: 1, mouse: false);
        Frame();
        Assert.False(input.GetButtonDown(InputState.FIRE1));
        Assert.False(input.GetButtonUp(InputState.FIRE1));
        Assert.True(input.GetButton(InputState.FIRE1));

        Up(pointer, finger: 0);
        Frame();
        Assert.True(input.GetButtonUp(InputState.FIRE1));
        Assert.False(input.GetButton(InputState.FIRE1));
        Assert.False(input.GetButton("Fire2"));
    }

    [Fact]
    public void TestKeysAreDownForOneFrameAndHeldUntilReleased()
    {
        input.QueueKey(Key.Escape);
        input.QueueKey(Key.A);
        Frame();
        Assert.Equal(new[] { Key.Escape, Key.A }, input.KeysDown);
        Assert.True(input.GetKey(Key.A));

        Frame();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.A));

        input.QueueKeyUp(Key.A);
        Frame();
        Assert.False(input.GetKey(Key.A));
    }

    [Fact]
    public void TestAKeyPressedAndReleasedInOneFrameDoesNotStick()
    {
        input.QueueKey(Key.Space);
        input.QueueKeyUp(Key.Space);

        // Unlike a pointer, a key does not have its release held over: the same frame reports it
        // as pressed and as no longer held.
        Frame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.False(input.GetKey(Key.Space));
    }

    [Fact]
    public void TestTypedTextAndWheelLastOneFrame()
    {
        input.QueueText("bi");
        input.QueueText("ceps");
        input.QueueWheel(1);
        input.QueueWheel(0.5f);

        // Text and wheel turns pile up between frames, here 1 + 0.5 = 1.5, and the next BeginFrame
        // clears them.
        Frame();
        Assert.Equal("biceps", input.TypedText);
        Assert.Equal(1.5f, input.WheelDelta);

        Frame();
        Assert.Equal("", input.TypedText);
        Assert.Equal(0f, input.WheelDelta);
    }
}
