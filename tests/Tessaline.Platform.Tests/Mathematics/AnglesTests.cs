/*
 * Checks the angle helpers: Euler angles to quaternion and back, wrapping, blending, stepping and
 * aiming of rotations, and rounding of halves. Angles are in degrees, given as pitch, yaw and roll
 * about x, y and z, with roll applied first, then pitch, then yaw. Where different angles or
 * opposite quaternion signs can stand for the same rotation, the tests measure the gap with
 * Angles.Between instead of comparing components.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Tests.Mathematics;

public class AnglesTests
{
    private const float tolerance = 1e-4f;

    /// <summary>
    /// The fourth row shows yaw acting after pitch: -z pitched by 30 rises to y = 0.5, and yaw 45
    /// then splits the remaining 0.866 into -0.6124 along both x and z.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(30f, 45f, 0f, 0f, 0f, -1f, -0.6124f, 0.5f, -0.6124f)]
    // Roll applies first: +x rolls onto +y, which the pitch then tips onto +z.
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void TestEulerRotatesVectorsInTheSceneConvention(float pitch, float yaw, float roll, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var rotated = Angles.Rotate(Angles.Euler(pitch, yaw, roll), new Vector3(vx, vy, vz));

        AssertClose(new Vector3(ex, ey, ez), rotated);
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, 20f, 0f, 350f, 20f, 0f)]
    [InlineData(0f, -45f, 0f, 0f, 315f, 0f)]
    [InlineData(0f, 0f, -0.5f, 0f, 0f, 359.5f)]
    [InlineData(0.01f, 359.99f, 0f, 0.01f, 359.99f, 0f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    [InlineData(45f, 720f + 30f, -370f, 45f, 30f, 350f)]
    [InlineData(80f, 100f, 200f, 80f, 100f, 200f)]
    [InlineData(-80f, 0f, 10f, 280f, 0f, 10f)]
    public void TestToEulerReadsBackInTheHalfOpenRange(float x, float y, float z, float ex, float ey, float ez)
    {
        var angles = Angles.ToEuler(Angles.Euler(x, y, z));

        AssertAngle(ex, angles.X);
        AssertAngle(ey, angles.Y);
        AssertAngle(ez, angles.Z);
        foreach (float a in new[] { angles.X, angles.Y, angles.Z }) Assert.InRange(a, 0f, 359.99999f);
    }

    /// <summary>
    /// At pitch 90, yaw and roll turn about the same axis, so roll is read as 0 and yaw takes up
    /// both: (90, 0, 40) is the same rotation as (90, 320, 0). At -90 they add, so (-90, 10, 25)
    /// matches (-90, 35, 0).
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 0f, 40f)]
    [InlineData(-90f, 10f, 25f)]
    [InlineData(90f, 200f, 300f)]
    public void TestToEulerAtGimbalLockGivesTheSameRotation(float x, float y, float z)
    {
        var original = Angles.Euler(x, y, z);

        var angles = Angles.ToEuler(original);

        AssertAngle(Angles.Wrap360(x), angles.X);
        Assert.Equal(0f, angles.Z);
        Assert.True(Angles.Between(original, Angles.Euler(angles)) < 0.05f, $"read back {angles}");
    }

    [Theory]
    [InlineData(89.99f, 30f, 20f)]
    [InlineData(89.9f, 200f, 40f)]
    [InlineData(-89.95f, 10f, 300f)]
    [InlineData(89.5f, 0f, 90f)]
    public void TestToEulerNearStraightUpRebuildsTheRotation(float x, float y, float z)
    {
        var original = Angles.Euler(x, y, z);

        Assert.True(Angles.Between(original, Angles.Euler(Angles.ToEuler(original))) < 0.07f);
    }

    /// <summary>
    /// An arc cosine of the dot product would fail the first row: the cosine of half of 0.01
    /// degrees differs from 1 by about 4e-9, which a float cannot hold.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(179.9f)]
    public void TestBetweenResolvesSmallAndLargeAngles(float degrees)
    {
        Assert.Equal(degrees, Angles.Between(Angles.Euler(10, 20, 0), Angles.Euler(10, 20, 0) * Angles.Euler(0, 0, degrees)), 0.002f);
    }

    /// <summary>
    /// The first row is the edge: -0.00001 + 360 rounds to 360 as a float, which is a full turn and
    /// must come back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.00001f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(359.5f, 359.5f)]
    public void TestWrap360(float degrees, float expected)
    {
        float wrapped = Angles.Wrap360(degrees);

        Assert.Equal(expected, wrapped, 3);
        Assert.InRange(wrapped, 0f, 359.99999f);
    }

    [Fact]
    public void TestNlerpTakesTheShorterArcWhenTheTargetIsNegated()
    {
        var from = Angles.Euler(0, 10, 0);
        var to = Quaternion.Negate(Angles.Euler(0, 30, 0));

        // The negated target is the same rotation but gives a negative dot product; without a sign
        // flip the blend would go the long way round and miss 20 degrees.
        var half = Angles.Nlerp(from, to, 0.5f);

        Assert.True(Angles.Between(half, Angles.Euler(0, 20, 0)) < 0.01f);
        Assert.True(Angles.Between(Angles.Nlerp(from, to, 2f), to) < 0.01f, "t is clamped to 1");
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(60f, 60f)]
    [InlineData(200f, 90f)]
    [InlineData(0.02f, 0.02f)]
    public void TestRotateTowardsStepsAtMostTheMaximum(float maxDegrees, float expectedAngle)
    {
        var from = Quaternion.Identity;
        var to = Angles.Euler(0, 90, 0);

        var turned = Angles.RotateTowards(from, to, maxDegrees);

        Assert.Equal(expectedAngle, Angles.Between(from, turned), 0.002f);
        // The two angles adding up to 90 shows that the turn stays on the direct arc; the 200 row
        // stops at the target instead of passing it.
        Assert.Equal(90f - expectedAngle, Angles.Between(turned, to), 0.002f);
    }

    [Fact]
    public void TestBetweenIgnoresTheSignOfTheQuaternion()
    {
        Assert.Equal(40f, Angles.Between(Angles.Euler(0, 10, 0), Quaternion.Negate(Angles.Euler(0, 50, 0))), 2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, -1f)]
    [InlineData(0f, -1f, 0.01f)]
    public void TestLookRotationAimsZAndKeepsUp(float fx, float fy, float fz)
    {
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));

        var rotation = Angles.LookRotation(forward);

        AssertClose(forward, Angles.Rotate(rotation, Vector3.UnitZ));
        var up = Angles.Rotate(rotation, Vector3.UnitY);
        Assert.True(up.Y >= 0f, $"up {up} points down");
        Assert.Equal(0f, Vector3.Dot(up, forward), 4);
        // Up stays in the plane of forward and world up: right is level.
        Assert.Equal(0f, Angles.Rotate(rotation, Vector3.UnitX).Y, 4);
    }

    [Fact]
    public void TestLookRotationStraightUpStillAimsZ()
    {
        // With forward along world up, their cross product is zero and gives no right axis, so the
        // test asks just for the aim and a unit length.
        var rotation = Angles.LookRotation(Vector3.UnitY);

        AssertClose(Vector3.UnitY, Angles.Rotate(rotation, Vector3.UnitZ));
        Assert.Equal(1f, rotation.Length(), 4);
    }

    /// <summary>
    /// Halves go to the even neighbour; adding a half and rounding down would give 63 for 62.5 and
    /// 1 for 0.5.
    /// </summary>
    [Theory]
    [InlineData(62.5f, 62)]
    [InlineData(63.5f, 64)]
    [InlineData(0.5f, 0)]
    [InlineData(62.4f, 62)]
    [InlineData(62.6f, 63)]
    [InlineData(-2.5f, -2)]
    public void TestRoundToEven(float value, int expected)
    {
        Assert.Equal(expected, Scalar.RoundToEven(value));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float within = tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");
    }

    private static void AssertAngle(float expected, float actual)
    {
        // Shifting by 180 before wrapping compares across the seam: for 0 against 359.995, 539.995
        // wraps to 179.995 and the gap is 0.005.
        float gap = MathF.Abs(Angles.Wrap360(actual - expected + 180f) - 180f);
        Assert.True(gap < 0.01f, $"expected {expected}, got {actual}");
    }
}
