/*
 * Checks the transform arithmetic of nodes: composing local values into world values, setting
 * world values through parents, reparenting, Euler angles and looking at a point. Most tests start
 * from Chain, whose three nodes combine turns, a uniform scale and offsets, so that a wrong order
 * of steps shows up in the numbers. Vectors are compared through AssertClose and rotations by the
 * angle between them, because floating-point results are not exact.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Scenes;

public class NodeTransformTests
{
    /// <summary>A parent turned, scaled and moved, under a grandparent that is turned too.</summary>
    private static (Node Grandparent, Node Parent, Node Child) Chain()
    {
        // A node without a parent has equal local and world values, so this turn and lift are the
        // last steps applied to everything below.
        var grandparent = new Node("grandparent") { LocalPosition = new Vector3(0, 1, 0), LocalRotation = Angles.Euler(0, 90, 0) };
        var parent = grandparent.Add(new Node("parent")
        {
            LocalPosition = new Vector3(1, 2, 3),
            LocalRotation = Angles.Euler(30, 0, 10),
            LocalScale = new Vector3(2, 2, 2),
        });
        // The child sits off its parent's origin, so that the parent's scale and turn affect its
        // position. Its own 45 degree turn changes its rotation but not its position.
        var child = parent.Add(new Node("child") { LocalPosition = new Vector3(0, 0, 1), LocalRotation = Angles.Euler(0, 45, 0) });
        return (grandparent, parent, child);
    }

    [Fact]
    public void TestWorldTransformComposesScaleRotationAndTranslation()
    {
        var (_, _, child) = Chain();

        // (0, 0, 1) scaled to (0, 0, 2), pitched 30 to (0, -1, 1.732), moved to (1, 1, 4.732);
        // then yawed 90 by the grandparent to (4.732, 1, -1) and lifted to (4.732, 2, -1).
        AssertClose(new Vector3(4.7321f, 2, -1), child.Position);
        // The outermost rotation stands leftmost in the product, so the child's own turn is
        // applied first. Swapping factors would give another rotation.
        Assert.True(Angles.Between(Angles.Euler(0, 90, 0) * Angles.Euler(30, 0, 10) * Angles.Euler(0, 45, 0), child.Rotation) < 0.01f);
    }

    [Fact]
    public void TestWorldSettersRoundTripThroughParents()
    {
        var (_, _, child) = Chain();
        var position = new Vector3(-4, 5, 6);
        var rotation = Angles.Euler(20, 200, 5);

        // The targets are world values, so the setters have to undo the turns, the offsets and the
        // parent's scale of 2 to find the local ones.
        child.Position = position;
        child.Rotation = rotation;

        AssertClose(position, child.Position);
        Assert.True(Angles.Between(rotation, child.Rotation) < 0.01f);
        // The child's own origin in local space must land on its world position.
        AssertClose(position, child.TransformPoint(Vector3.Zero));
        AssertClose(new Vector3(0.5f, -1, 2), child.InverseTransformPoint(child.TransformPoint(new Vector3(0.5f, -1, 2))));
        AssertClose(Angles.Rotate(rotation, Vector3.UnitZ), child.Forward);
    }

    [Fact]
    public void TestMovingAnAncestorMovesTheDescendantsWorldPosition()
    {
        var (grandparent, _, child) = Chain();
        var before = child.Position;

        grandparent.LocalPosition += new Vector3(10, 0, 0);

        // Only the grandparent changed, and it has no parent, so its local shift is a world shift.
        // A world position cached in the child and not refreshed would fail here.
        AssertClose(before + new Vector3(10, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestSetParentKeepsWorldOrLocalTransformAsAsked(bool keepWorld)
    {
        var (_, parent, child) = Chain();
        // The new parent differs from the old one in position, turn and scale, so that keeping
        // world values and keeping local values give different results.
        var other = new Node("other") { LocalPosition = new Vector3(5, 0, 0), LocalRotation = Angles.Euler(0, 0, 90), LocalScale = new Vector3(3, 1, 1) };
        var worldPosition = child.Position;
        var worldRotation = child.Rotation;
        var localPosition = child.LocalPosition;

        child.SetParent(other, keepWorldTransform: keepWorld);

        Assert.Same(other, child.Parent);
        Assert.DoesNotContain(child, parent.Children);
        if (keepWorld)
        {
            AssertClose(worldPosition, child.Position);
            Assert.True(Angles.Between(worldRotation, child.Rotation) < 0.01f);
        }
        else
        {
            AssertClose(localPosition, child.LocalPosition);
            // The local position is (0, 0, 1). Neither the scale of 3 along x nor the turn about z
            // changes it, so the child ends at (5, 0, 1).
            AssertClose(other.TransformPoint(localPosition), child.Position);
        }
    }

    [Fact]
    public void TestLocalEulerAnglesReadBackWrapped()
    {
        var node = new Node("n") { LocalEulerAngles = new Vector3(-10, 20, 0) };

        // Angles come back in the range from 0 upwards, so -10 reads as 350. The comparison is to
        // two decimals because the value may pass through a rotation.
        Assert.Equal(350f, node.LocalEulerAngles.X, 2);
        Assert.Equal(20f, node.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void TestLookAtTurnsForwardToThePoint()
    {
        var (_, _, child) = Chain();
        var target = new Vector3(3, -2, 8);

        child.LookAt(target);

        // The direction is normalised because Forward has unit length, and it is taken from the
        // child's world position.
        AssertClose(Vector3.Normalize(target - child.Position), child.Forward);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The tolerance covers hand-rounded expectations such as 4.7321 for 3 + 1.73205, as well
        // as float error.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
