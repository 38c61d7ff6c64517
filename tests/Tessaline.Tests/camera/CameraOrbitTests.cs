/*
 * Checks two kinds of turning around a target on a GestureStage: a single step made by a direct
 * call, and a continuous circling that the harness's frames drive. The tests place the target and
 * the turning node at round coordinates, act once, and compare position and facing with vectors
 * worked out by hand.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;

namespace Tessaline.Tests.Cameras;

/// <summary>The step tilt around a target, and the circling about a fixed point.</summary>
public class CameraOrbitTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void TestAStepTiltsTheViewAboutItsRightAxisAroundTheTargetStillFacingIt(bool up, int sign)
    {
        // The subject starts at the origin, 10 units from the target, so a 90 degree step must end
        // 10 units straight above or below it, at (0, ±10, 10).
        using var stage = new GestureStage(new CameraOrbit { vertMove = 90 });
        var target = stage.Harness.Scene.Add(new Node("Target"));
        target.Position = new Vector3(0, 0, 10);
        stage.Subject.LookAt(target.Position);
        stage.Get<CameraOrbit>().target = target;

        stage.Get<CameraOrbit>().MoveVertical(up);

        // Up lifts the view over the target, down takes it under.
        AssertNear(new Vector3(0, 10 * sign, 10), stage.Subject.Position);
        AssertNear(Vector3.Normalize(target.Position - stage.Subject.Position), stage.Subject.Forward);
    }

    [Fact]
    public void TestTheSidewaysStepLeavesTheViewAlone()
    {
        using var stage = new GestureStage(new CameraOrbit { target = null });
        stage.Subject.Position = new Vector3(1, 2, 3);
        stage.Get<CameraOrbit>().MoveHorizental(left: true);
        Assert.Equal(new Vector3(1, 2, 3), stage.Subject.Position);
    }

    [Fact]
    public void TestCirclingTurnsTwoHundredDegreesASecondAroundWhereTheTargetStartedFacingIt()
    {
        using var stage = new GestureStage();
        var target = stage.Harness.Scene.Add(new Node("Target"));
        target.Position = new Vector3(1, 0, 1);
        var circler = new Node("Circler", new rotate1 { target = target }) { Position = new Vector3(1, 0, -9) };
        stage.Harness.Scene.Add(circler);
        // One frame runs before the target moves, so the component has taken in the centre;
        // "before" is measured after it, which leaves any turn made in that frame out of the sum.
        stage.Harness.Frames();
        var before = circler.Position - new Vector3(1, 0, 1);
        target.Position = new Vector3(50, 0, 50);

        stage.Harness.Frames(6);

        var after = circler.Position - new Vector3(1, 0, 1);
        float turned = MathF.Acos(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after))) * 180 / MathF.PI;
        // At 60 frames a second, six frames make 200 × 6 / 60 = 20 degrees. Acos gives an unsigned
        // angle, so the direction of turning is not checked.
        Assert.Equal(200f * 6 * stage.Step, turned, 1);
        Assert.Equal(10f, after.Length(), 3);
        Assert.Equal(0f, after.Y, 4);
        AssertNear(Vector3.Normalize(-after), circler.Forward);
    }
}
