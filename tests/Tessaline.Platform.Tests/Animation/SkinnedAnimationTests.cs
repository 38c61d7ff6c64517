/*
 * Steps a SkinnedAnimation at a fixed rate and checks the clip it picks, the fade between clips
 * and the mesh it produces. The animator's "change" parameter selects walk when true and run when
 * false. ArmRig's clips hold still, so any movement of the elbow comes from the fade alone.
 */
using System.Numerics;
using Tessaline.Platform.Animation;

namespace Tessaline.Platform.Tests.Animation;

public class SkinnedAnimationTests
{
    private const float step = 1f / 60f;

    /// <summary>
    /// Walk keeps the elbow straight; run bends it by 90 degrees and lifts the root by 1, so both
    /// values show how far a fade has got.
    /// </summary>
    private static SkinnedAnimation Player() =>
        new("change", ArmRig.Skin(), ArmRig.Holding("walk", 0f), ArmRig.Holding("run", 90f, new Vector3(0, 1, 0)));

    [Fact]
    public void TestParameterChoosesTheClipAndFadesOverTheDuration()
    {
        var player = Player();
        var animator = new Animator("change").Declare("change", true);
        player.Animate(animator, step);
        Assert.Equal("walk", player.Playing!.Name);
        Assert.Equal(0f, ArmRig.ElbowAngle(player.Pose), 3);

        animator.SetBool("change", false);
        player.Animate(animator, step);
        Assert.Equal("run", player.Playing!.Name);
        // The step that switches clips still shows the old pose; the fade moves on from the next
        // step.
        Assert.Equal(0f, ArmRig.ElbowAngle(player.Pose), 3);

        // Half the fade: part of the way there, neither clip alone.
        int whole = (int)MathF.Ceiling(SkinnedAnimation.DEFAULT_FADE / step);
        int half = whole / 2;
        for (int i = 0; i < half; i++) player.Animate(animator, step);
        Assert.InRange(ArmRig.ElbowAngle(player.Pose), 20f, 70f);
        Assert.InRange(player.Pose.RootOffset.Y, 0.3f, 0.7f);

        for (int i = half; i < whole; i++) player.Animate(animator, step);
        Assert.Equal(90f, ArmRig.ElbowAngle(player.Pose), 3);
        Assert.Equal(1f, player.Weight);
    }

    [Fact]
    public void TestReversingMidFadeKeepsThePoseContinuous()
    {
        var player = Player();
        var animator = new Animator("change").Declare("change", true);
        player.Animate(animator, step);
        animator.SetBool("change", false);
        for (int i = 0; i < 6; i++) player.Animate(animator, step);
        float before = ArmRig.ElbowAngle(player.Pose);
        animator.SetBool("change", true);
        player.Animate(animator, step);
        // A reversal must start from the pose on show; starting from the full run pose would make
        // the arm jump.
        Assert.Equal(before, ArmRig.ElbowAngle(player.Pose), 2);
        Assert.Equal("walk", player.Playing!.Name);
    }

    [Fact]
    public void TestOutputFollowsThePoseAndTellsTheHost()
    {
        var player = Player();
        // The parameter is left undeclared, and the player is expected to choose run, as for
        // false.
        var animator = new Animator("change");
        var mesh = player.Output.Mesh;
        float restTop = player.Skin.Rest.Bounds.Max.Y;
        for (int i = 0; i < 30; i++) player.Animate(animator, step);
        // One version per step on the same mesh object, which is how a holder of the mesh can
        // notice new content.
        Assert.Equal(30, mesh.Version);
        Assert.Same(mesh, player.Output.Mesh);
        // Running bends the forearm down to the side and lifts the root by one unit.
        Assert.True(mesh.Bounds.Max.Y < restTop, $"top {mesh.Bounds.Max.Y}");
        Assert.Equal(0, player.Skin.Rest.Version);
        Assert.Equal(restTop, player.Skin.Rest.Bounds.Max.Y);
    }

    [Fact]
    public void TestEqualStepsGiveEqualMeshes()
    {
        var first = Player();
        var second = Player();
        var animator = new Animator("change").Declare("change", true);
        for (int i = 0; i < 40; i++)
        {
            // Switching at step 10 brings a fade into the comparison, which is exact and allows no
            // tolerance.
            if (i == 10) animator.SetBool("change", false);
            first.Animate(animator, step);
            second.Animate(animator, step);
        }
        Assert.Equal(first.Output.Mesh.Positions, second.Output.Mesh.Positions);
        Assert.Equal(first.Output.Mesh.Normals, second.Output.Mesh.Normals);
    }
}
