/*
 * Checks how mouse input is turned into touches: the left button is finger 0, the wheel becomes a
 * two-finger pinch and a right drag a two-finger pan. Each test writes a script of mouse samples,
 * and Run passes them one per frame through MouseGestures into a real InputState, keeping a
 * FrameSeen of what the frame showed. Frame n of the result therefore belongs to sample n of the
 * script. The synthetic gestures may neither press the pointer button nor look like a tap, and
 * their fingers must have lifted by the end.
 */
using System.Numerics;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Tests.Input;

public class MouseGesturesTests
{
    /// <summary>
    /// Sets the clock in Run and turns frame counts back into seconds in the assertions.
    /// </summary>
    private const float frame_seconds = 1f / 60f;
    private static readonly Vector2 pointer = new(640, 360);

    [Fact]
    public void TestLeftButtonIsFingerZeroAndThePointerButton()
    {
        var frames = Run(
            Frame(pointer, left: true),
            Frame(pointer + new Vector2(30, 10), left: true),
            Frame(pointer + new Vector2(30, 10)));

        Assert.Equal(TouchPhase.Began, Single(frames[0]).Phase);
        Assert.True(frames[0].ButtonWentDown);
        Assert.Equal(TouchPhase.Moved, Single(frames[1]).Phase);
        Assert.Equal(new Vector2(30, 10), Single(frames[1]).DeltaPosition);
        Assert.Equal(pointer + new Vector2(30, 10), frames[1].MousePosition);
        Assert.Equal(TouchPhase.Ended, Single(frames[2]).Phase);
        Assert.True(frames[2].ButtonWentUp);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(3f)]
    public void TestWheelPinchesAboutThePointerAndLetsGo(float notches)
    {
        var script = new List<MouseSample> { Frame(pointer, wheel: notches) };
        // Forty idle frames, about 0.67 s, give the pinch time to play out and lift its fingers.
        script.AddRange(Enumerable.Repeat(Frame(pointer), 40));
        var frames = Run(script.ToArray());

        var pinch = frames.Where(f => f.Touches.Count == 2).ToList();
        Assert.True(pinch.Count >= 3, "the pinch spans a few frames");
        Assert.All(pinch, f => Assert.False(f.ButtonWentDown));
        Assert.All(pinch, f => Assert.Equal(pointer, (f.Touches[0].Position + f.Touches[1].Position) * 0.5f));
        // Only the ratio of last to first spread matters: 3 notches must give the cube of
        // SPREAD_PER_NOTCH, and -1 notch its reciprocal.
        float first = Spread(pinch[0]), last = Spread(pinch[^1]);
        // Each notch spreads the fingers by the same ratio.
        Assert.Equal(MathF.Pow(MouseGestures.SPREAD_PER_NOTCH, notches), last / first, 1e-3f);
        var spreads = pinch.Select(Spread).ToList();
        // Compares each frame with the next. Fingers at rest give sign 0 and pass; only a step
        // against the wheel's direction fails.
        Assert.All(spreads.Zip(spreads.Skip(1)), pair => Assert.True(MathF.Sign(pair.Second - pair.First) != -MathF.Sign(notches), "the pinch never turns back"));
        Assert.Empty(frames[^1].Touches);
    }

    [Fact]
    public void TestPinchLingersAfterTheLastNotch()
    {
        var script = new List<MouseSample> { Frame(pointer, wheel: 1) };
        script.AddRange(Enumerable.Repeat(Frame(pointer), 30));
        var frames = Run(script.ToArray());

        int ended = frames.FindIndex(f => f.Touches.Any(t => t.Phase == TouchPhase.Ended));
        // 0.15 s is 9 frames, and the small tolerance absorbs float rounding at exactly that
        // count. If no finger lifts, FindIndex returns -1 and this check fails too.
        Assert.True(ended * frame_seconds >= 0.15f - 1e-4f, $"lifted after {ended} frames");
        Assert.True(ended * frame_seconds <= 0.5f, $"lifted after {ended} frames");
    }

    [Fact]
    public void TestWheelOverTheInterfaceScrollsInstead()
    {
        // The two idle frames after the notch would reveal a pinch that merely started late.
        var frames = Run(Frame(pointer, wheel: 2, overInterface: true), Frame(pointer), Frame(pointer));

        Assert.Equal(2f, frames[0].Wheel);
        Assert.All(frames, f => Assert.Empty(f.Touches));
    }

    [Fact]
    public void TestRightDragPansWithParallelFingers()
    {
        var frames = Run(
            Frame(pointer, right: true),
            Frame(pointer + new Vector2(10, 0), right: true),
            Frame(pointer + new Vector2(25, -5), right: true),
            Frame(pointer + new Vector2(40, -20), right: true),
            Frame(pointer + new Vector2(40, -20)),
            Frame(pointer + new Vector2(40, -20)));

        var pan = frames.Where(f => f.Touches.Count == 2).ToList();
        Assert.NotEmpty(pan);
        Assert.All(pan, f => Assert.Equal(f.Touches[0].DeltaPosition, f.Touches[1].DeltaPosition));
        // A constant distance means that the pan carries no zoom.
        Assert.All(pan, f => Assert.Equal(80f, Spread(f)));
        var total = pan.Aggregate(Vector2.Zero, (sum, f) => sum + f.Touches[0].DeltaPosition);
        // The steps (10, 0), (15, -5) and (15, -15) add up to the whole drag, so the movement that
        // starts the gesture may not be lost.
        Assert.Equal(new Vector2(40, -20), total);
        Assert.All(frames, f => Assert.False(f.ButtonWentDown));
    }

    [Fact]
    public void TestRightClickWithoutDraggingTouchesNothing()
    {
        // The fingers go down only once the mouse moves with the button held, so pressing and
        // releasing in place leaves no trace.
        var frames = Run(Frame(pointer, right: true), Frame(pointer, right: true), Frame(pointer), Frame(pointer));

        Assert.All(frames, f => Assert.Empty(f.Touches));
    }

    /// <summary>
    /// Each script is a way in which a synthetic finger might be taken for a tap, such as a drag
    /// that ends where it began. The idle frames at the end let the gesture finish; the long turns,
    /// of 40 and 60 notches in all, get 60 of them instead of 30.
    /// </summary>
    public static TheoryData<string, MouseSample[]> SyntheticScripts => new()
    {
        { "one notch", [Frame(pointer, wheel: 1), .. Idle(30)] },
        { "notches back and forth", [Frame(pointer, wheel: 1), Frame(pointer, wheel: -1), Frame(pointer, wheel: 1), .. Idle(30)] },
        { "a long turn outwards", [.. Enumerable.Repeat(Frame(pointer, wheel: -4), 10), .. Idle(60)] },
        { "a long turn inwards", [.. Enumerable.Repeat(Frame(pointer, wheel: 6), 10), .. Idle(60)] },
        { "a drag that comes back before release", [Frame(pointer, right: true), Frame(pointer + new Vector2(5, 0), right: true), Frame(pointer), .. Idle(3)] },
        { "left press during a pinch", [Frame(pointer, wheel: 1), Frame(pointer, left: true), Frame(pointer + new Vector2(20, 0), left: true), Frame(pointer), .. Idle(30)] },
        { "wheel during a pan", [Frame(pointer, right: true), Frame(pointer + new Vector2(5, 0), right: true, wheel: 2), Frame(pointer + new Vector2(9, 0)), .. Idle(30)] },
    };

    [Theory]
    [MemberData(nameof(SyntheticScripts))]
    public void TestSyntheticGesturesNeverTap(string name, MouseSample[] script)
    {
        var frames = Run(script);

        // For each finger, whether it has moved since it last began. Began resets the entry, so a
        // finger id used again is judged anew, and an end without a beginning fails on the missing
        // key.
        var movedSinceBegan = new Dictionary<int, bool>();
        foreach (var touch in frames.SelectMany(f => f.Touches))
        {
            if (touch.Phase == TouchPhase.Began) movedSinceBegan[touch.FingerId] = false;
            if (touch.Phase == TouchPhase.Moved) movedSinceBegan[touch.FingerId] = true;
            if (touch.Phase == TouchPhase.Ended) Assert.True(movedSinceBegan[touch.FingerId], $"{name}: finger {touch.FingerId} lifted without moving");
        }
        // Without this, a script that produced no touches at all would pass the loop above.
        Assert.Contains(frames, f => f.Touches.Count == 2);
        // This includes the script with a left press during a pinch: while the synthetic fingers
        // are at work, that press may not reach the pointer button.
        Assert.All(frames, f => Assert.False(f.ButtonWentDown, $"{name}: the pointer button went down"));
        Assert.Empty(frames[^1].Touches);
    }

    [Fact]
    public void TestWheelDuringALeftDragIsIgnored()
    {
        // The frames after the release show that the notch is dropped, not saved up for a pinch
        // once the button is free.
        var frames = Run(
            Frame(pointer, left: true),
            Frame(pointer + new Vector2(10, 0), left: true, wheel: 2),
            Frame(pointer + new Vector2(10, 0)),
            Frame(pointer),
            Frame(pointer));

        Assert.All(frames, f => Assert.True(f.Touches.Count <= 1));
        Assert.All(frames.SelectMany(f => f.Touches), t => Assert.Equal(0, t.FingerId));
        Assert.Empty(frames[^1].Touches);
    }

    /// <summary>
    /// The time of 0 is only a filler, which Run replaces with the frame's own time.
    /// </summary>
    private static MouseSample Frame(Vector2 position, bool left = false, bool right = false, float wheel = 0, bool overInterface = false) =>
        new(position, left, right, wheel, overInterface, 0);

    private static IEnumerable<MouseSample> Idle(int count) => Enumerable.Repeat(Frame(pointer), count);

    /// <summary>
    /// Needs a frame with two touches; callers filter for that first.
    /// </summary>
    private static float Spread(FrameSeen frame) => Vector2.Distance(frame.Touches[0].Position, frame.Touches[1].Position);

    private static Touch Single(FrameSeen frame) => Assert.Single(frame.Touches);

    /// <summary>Feeds the script a frame at a time through a real input state, as the host's loop does.</summary>
    private static List<FrameSeen> Run(params MouseSample[] script)
    {
        var input = new InputState();
        var gestures = new MouseGestures(input);
        var frames = new List<FrameSeen>();
        for (int i = 0; i < script.Length; i++)
        {
            // Starts at one frame's length, so the first sample does not fall on time 0.
            float now = (i + 1) * frame_seconds;
            // Update must come before BeginFrame, so that the touches it makes belong to the frame
            // of the same sample and not to the next one.
            gestures.Update(script[i] with { Now = now });
            input.BeginFrame(now);
            // ToList takes a copy, since the tests look at the frames only after the input state
            // has moved on.
            frames.Add(new FrameSeen(input.Touches.ToList(), input.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.WheelDelta));
        }
        return frames;
    }

    private sealed record FrameSeen(List<Touch> Touches, Vector2 MousePosition, bool ButtonWentDown, bool ButtonWentUp, float Wheel);
}
