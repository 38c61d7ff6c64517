/*
 * Tests the static helper example, which turns a set of touches into a pinch distance, a turn
 * angle and the change in both. Calculate leaves its results in static fields that outlast a test,
 * so each test that reads them calls it first. Touches are built by Finger, and a finger's earlier
 * place is its position less its movement.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Input;

namespace Tessaline.Tests.Cameras;

public class exampleTests
{
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 45)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1, 315)]
    [InlineData(0, 0, 0)]
    public void TestTheAngleRunsCounterClockwiseFromPlusXWithin0To360(float x, float y, float degrees)
    {
        // A start away from the origin shows that only the difference between the two points
        // counts; two equal points give 0.
        var from = new Vector2(10, 20);
        Assert.Equal(degrees, example.Angle(from, from + new Vector2(x, y)), 3);
    }

    private static Touch Finger(int id, Vector2 position, Vector2 movement, TouchPhase phase = TouchPhase.Moved) =>
        new(id, position, movement, 0.1f, phase, 1);

    [Fact]
    public void TestASpreadAndTurnOfTwoFingersGiveTheirDistanceAndTheScaledTurn()
    {
        // Before: (0,0) and (10,0); now (0,0) and (0,20): a spread of 10 and a quarter turn counter-clockwise.
        example.Calculate(new[]
        {
            Finger(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary),
            Finger(1, new Vector2(0, 20), new Vector2(-10, 20)),
        });

        Assert.Equal(20f, example.pinchDistance, 3);
        Assert.Equal(10f, example.pinchDistanceDelta, 3);
        Assert.Equal(90f, example.turnAngle, 3);
        // The change of angle is reported scaled by pi / 2, so a turn of 90 degrees reads about
        // 141.4.
        Assert.Equal(90f * MathF.PI / 2, example.turnAngleDelta, 3);
    }

    [Fact]
    public void TestATurnAcrossPlusXIsTheShortWayRound()
    {
        // From 350° to 10°: twenty degrees counter-clockwise, not 340 the other way.
        var at = new Vector2(MathF.Cos(10 * MathF.PI / 180), MathF.Sin(10 * MathF.PI / 180)) * 100;
        var was = new Vector2(MathF.Cos(-10 * MathF.PI / 180), MathF.Sin(-10 * MathF.PI / 180)) * 100;
        example.Calculate(new[] { Finger(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary), Finger(1, at, at - was) });

        Assert.Equal(20f * MathF.PI / 2, example.turnAngleDelta, 2);
        Assert.Equal(0f, example.pinchDistanceDelta, 3);
        // The fingers are 100 apart, but without a change in spread the distance is reported as 0.
        Assert.Equal(0f, example.pinchDistance);
    }

    /// <summary>
    /// One moving finger, two fingers at rest, and three moving ones: none of these is a two-finger
    /// gesture to measure.
    /// </summary>
    public static TheoryData<Touch[]> NoMeasure => new()
    {
        new[] { Finger(0, new Vector2(5, 5), new Vector2(3, 3)) },
        new[] { Finger(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary), Finger(1, new Vector2(10, 0), Vector2.Zero, TouchPhase.Stationary) },
        new[] { Finger(0, Vector2.Zero, Vector2.One), Finger(1, new Vector2(10, 0), Vector2.One), Finger(2, new Vector2(20, 0), Vector2.One) },
    };

    [Theory]
    [MemberData(nameof(NoMeasure))]
    public void TestOneOrThreeFingersOrTwoStillOnesZeroEveryValue(Touch[] touches)
    {
        // Fills the four static values with non-zero results first, so that the zeros below must
        // come from the second call.
        example.Calculate(new[] { Finger(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary), Finger(1, new Vector2(0, 20), new Vector2(-10, 20)) });
        example.Calculate(touches);

        Assert.Equal(new float[4], new[] { example.turnAngleDelta, example.turnAngle, example.pinchDistanceDelta, example.pinchDistance });
    }
}
