/*
 * Tests rotatetuch, which sets move1 and tints the background once a finger has rested long
 * enough, and move, which slides the node while that flag is set. Time is played through the
 * stage's harness, so waits are given relative to HOLD. The "Img_Audio" toggle decides whether a
 * hold counts at all, so its state has to be settled before the finger goes down.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;

namespace Tessaline.Tests.Cameras;

/// <summary>The still hold that lets two fingers slide the node, and the slide itself.</summary>
public class rotatetuchTests
{
    private static readonly Vector2 point = new(400, 300);

    /// <summary>
    /// The toggle starts on, and while on it blocks the hold, so one press turns it off for the
    /// tests that need the hold to work.
    /// </summary>
    private static GestureStage StageWithToggleOff()
    {
        var stage = new GestureStage(new rotatetuch(), new move());
        stage.Harness.Get<rotatechk>("Img_Audio").hidek();
        return stage;
    }

    [Fact]
    public void TestOnlyAFingerHeldStillForMoreThanTwoSecondsTurnsTheBackgroundBlue()
    {
        using var stage = StageWithToggleOff();
        var original = stage.Camera.BackgroundColour;
        stage.Down(point);
        stage.Harness.Seconds(rotatetuch.HOLD - 0.1f);
        Assert.False(stage.Get<rotatetuch>().move1);
        Assert.Equal(original, stage.Camera.BackgroundColour);

        // Brings the total to 0.1 seconds past the hold, after the check 0.1 seconds short of it.
        stage.Harness.Seconds(0.2f);
        Assert.True(stage.Get<rotatetuch>().move1);
        Assert.Equal(rotatetuch.HELD, stage.Camera.BackgroundColour);

        stage.Up(point);
        Assert.False(stage.Get<rotatetuch>().move1);
        Assert.False(stage.Get<rotatetuch>().isTicking);
    }

    [Fact]
    public void TestAMoveStartsTheWaitAgain()
    {
        using var stage = StageWithToggleOff();
        stage.Down(point);
        stage.Harness.Seconds(1.5f);
        stage.Move(point + new Vector2(5, 0));
        // The finger is down for 3 seconds in all, longer than the hold, but neither still stretch
        // of 1.5 reaches it.
        stage.Harness.Seconds(1.5f);

        Assert.False(stage.Get<rotatetuch>().move1);
        Assert.False(stage.Get<rotatetuch>().isTicking);
    }

    [Fact]
    public void TestWhileTheToggleIsOnAHoldIsIgnored()
    {
        using var stage = new GestureStage(new rotatetuch());
        var original = stage.Camera.BackgroundColour;
        stage.Down(point);
        stage.Harness.Seconds(rotatetuch.HOLD + 0.5f);

        Assert.False(stage.Get<rotatetuch>().move1);
        Assert.Equal(original, stage.Camera.BackgroundColour);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void TestTwoFingersSlideTheNodeWithTheFirstOnlyAfterTheHold(bool held, float slides)
    {
        using var stage = new GestureStage(new rotatetuch(), new move());
        // Sets the flag directly, so the slide is tested without the wait and whatever the toggle
        // says.
        stage.Get<rotatetuch>().move1 = held;
        stage.DownTwo(point, point + new Vector2(100, 0));
        stage.MoveTwo(point + new Vector2(10, -20), point + new Vector2(100, 0));

        // Just the first finger travels, by (10, -20), and the node follows at SPEED times the
        // frame's length; slides is 0 without the hold.
        var expected = new Vector3(10, -20, 0) * move.SPEED * stage.Step * slides;
        Assert.Equal(expected.X, stage.Subject.Position.X, 4);
        Assert.Equal(expected.Y, stage.Subject.Position.Y, 4);
    }
}
