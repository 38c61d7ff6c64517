using System.Numerics;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Tests.Input;

public class TapRecogniserTests
{
    private static readonly Vector2 point = new(300, 200);
    private const float move_at = 0.05f;

    private readonly InputState input = new();

    /// <summary>
    /// One press of touch 0: it begins at 0 s (the screen free until then), optionally moves at 0.05 s and ends
    /// <paramref name="held"/> seconds after it began. The interface mark is set as the interface step would.
    /// </summary>
    private TapRecogniser Press(float held, bool moved, bool overInterface)
    {
        Frame(0f, 0f, () => input.Queue(new PointerEvent(0, PointerAction.Down, point)), overInterface);
        float last = 0f;
        if (moved)
        {
            Frame(move_at, move_at, () => input.Queue(new PointerEvent(0, PointerAction.Move, point + new Vector2(30, 0))), overInterface);
            last = move_at;
        }
        Frame(held, held - last, () => input.Queue(new PointerEvent(0, PointerAction.Up, point)), overInterface);
        return input.Taps;
    }

    private void Frame(float now, float delta, Action queue, bool overInterface)
    {
        queue();
        input.BeginFrame(now);
        for (int i = 0; i < input.TouchCount; i++) input.MarkTouchOverInterface(i, overInterface);
        input.Taps.Observe(input, now, delta);
    }

    /// <summary>
    /// Short: at most 0.5 s since the press began or last moved (the press timer's short press). Quick: the screen
    /// held for less than 0.2 s (the only touches whose double tap is judged). Tap: never moved and began off the
    /// interface (what completes a tap on a structure or on the background).
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, false, true, true, true)]
    [InlineData(0.2f, false, false, true, false, true)]
    [InlineData(0.5f, false, false, true, false, true)]
    [InlineData(0.51f, false, false, false, false, true)]
    [InlineData(1f, false, false, false, false, true)]
    [InlineData(0.1f, true, false, true, true, false)]
    [InlineData(0.51f, true, false, true, false, false)]
    [InlineData(1f, true, false, false, false, false)]
    [InlineData(0.1f, false, true, true, true, false)]
    [InlineData(1f, false, true, false, false, false)]
    public void TestWhatAPressMeansByItsLengthMovementAndStart(float held, bool moved, bool overInterface, bool isShort, bool isQuick, bool isTap)
    {
        var taps = Press(held, moved, overInterface);

        Assert.True(taps.Ended);
        Assert.Equal(isShort, taps.EndedShort);
        Assert.Equal(isQuick, taps.HeldFor < TapRecogniser.QUICK_TAP);
        Assert.Equal(isTap, taps.EndedAsTap);
        Assert.Equal(moved, taps.Moved);
        Assert.Equal(overInterface, taps.BeganOverInterface);
        Assert.Equal(moved ? move_at : 0f, taps.StillSince);
    }

    [Fact]
    public void TestAPressKeepsItsVerdictAfterItEndsUntilTheNextOneBegins()
    {
        Press(0.1f, moved: true, overInterface: true);
        Frame(0.2f, 0.1f, () => { }, false);

        var taps = input.Taps;
        Assert.False(taps.Touching);
        Assert.False(taps.Ended);
        Assert.Equal(0f, taps.HeldFor);
        Assert.Equal(TouchPhase.Ended, taps.Touch.Phase);
        Assert.True(taps.Moved);

        Frame(0.3f, 0.1f, () => input.Queue(new PointerEvent(0, PointerAction.Down, point)), false);
        Assert.False(taps.Moved);
        Assert.False(taps.BeganOverInterface);
        Assert.Equal(0.3f, taps.StillSince);
        Assert.Equal(0.1f, taps.HeldFor);
    }
}
