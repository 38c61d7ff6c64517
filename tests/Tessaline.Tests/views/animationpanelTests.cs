/*
 * Drives the animated figure's view from its opening in a running gait, through the walk and run
 * buttons, to the return to the body. Each test opens its own harness and disposes of it at the
 * end, so no gait, camera or menu state passes between tests. Gait is read from one animator flag,
 * true for walking, and is checked together with the colours of the two button labels. Camera
 * checks come only after the relevant hold time plus a frame margin has run.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Figure;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;
using static Tessaline.Tests.Views.AnimationViewFixture;

namespace Tessaline.Tests.Views;

/// <summary>The walking and running figure of the atlas, its panel, and the return to the body.</summary>
public class animationpanelTests
{
    [Fact]
    public void TestTheShownFigureRunsWithTheRunLabelLitAndTheCameraFramesItBesideThePanel()
    {
        using var harness = Open();
        Assert.False(harness.Get<Animator>(AnimatedFigure.NAME).GetBool(AnimatedFigure.PARAMETER));
        // The pair is the walk label's colour, then the run label's, so white first and the chosen
        // colour second means running.
        Assert.Equal((Colour.White, Chosen), Labels(harness));

        harness.Seconds(transrorm_animation.HOLD_SECONDS + Waits.FRAME_MARGIN);
        var orbit = harness.Get<SmoothOrbitCam>("CameraSystem");
        Assert.True(orbit.useable);
        Assert.Same(harness.Node("transform_skeletontarget"), orbit.target);
        var euler = harness.Node("CameraSystem").EulerAngles;
        Assert.Equal((10f, 30f), (MathF.Round(euler.X, 1), MathF.Round(euler.Y, 1)));

        var window = new PixelRect(0, 0, harness.Engine.Screen.Size.X, harness.Engine.Screen.Size.Y);
        var panel = harness.Get<RectTransform>(AnimationView.PANEL).Rect;
        var mesh = harness.Get<Renderer>(AnimatedFigure.NAME).Mesh!;
        // The positions are copied before any frames run, so the last assertion compares two
        // moments even if the mesh is updated in place.
        var before = mesh.Positions.ToArray();
        // Through more than a whole stride the swinging limbs stay in view and clear of the panel.
        for (int step = 0; step < 16; step++)
        {
            // A vertex counts as hidden when it falls outside the window or inside the panel's
            // rectangle. The check repeats every 5 frames, 16 times, which covers 80 frames.
            var hidden = WindowPoints(harness).Where(p => !window.Contains(p) || panel.Contains(p)).ToArray();
            Assert.True(hidden.Length == 0, $"{hidden.Length} vertices of the figure are out of view or under the panel, e.g. {hidden.FirstOrDefault()}");
            harness.Frames(5);
        }
        Assert.NotEqual(before, mesh.Positions);
    }

    [Theory]
    [InlineData(AnimationView.WALK_BUTTON, true)]
    [InlineData(AnimationView.RUN_BUTTON, false)]
    public void TestWalkAndRunSwitchTheGaitAndLightTheirLabel(string button, bool walks)
    {
        using var harness = Open();
        // From the other gait, so that the button has something to change.
        harness.Click(walks ? AnimationView.RUN_BUTTON : AnimationView.WALK_BUTTON);
        harness.Click(button);

        Assert.Equal(walks, harness.Get<Animator>(AnimatedFigure.NAME).GetBool(AnimatedFigure.PARAMETER));
        Assert.Equal(walks ? (Chosen, Colour.White) : (Colour.White, Chosen), Labels(harness));
    }

    [Fact]
    public void TestBackToTheBodyBringsTheBodyBackRemovesThePanelAndGlidesThroughGIsolet()
    {
        using var harness = Open();
        var male = harness.Scene.FindAnyNode(Catalogue.MALE)!;
        var skeletonSet = male.FindDescendant(BodyScene.SKELETON_SET)!;
        var muscleSet = male.FindDescendant(BodyScene.MALE_MUSCLE_SET)!;
        // Both sets are switched off first, so finding them active afterwards proves that the
        // return switched them on.
        skeletonSet.SetActive(false);
        muscleSet.SetActive(false);
        harness.Seconds(transrorm_animation.HOLD_SECONDS + Waits.FRAME_MARGIN);
        // Walking is chosen here so that the label check after the return shows a reset to
        // running, not a state left untouched.
        harness.Click(AnimationView.WALK_BUTTON);
        var layerMenu = harness.Get<layermenu_script>("layerSideMenuInOut");
        // While the figure is up, this press leaves the layer menu closed; the same call after the
        // return opens it, which shows that the hold has ended.
        layerMenu.hidek();
        Assert.False(layerMenu.conviewd);

        harness.Click(AnimationView.RETURN_BUTTON);

        Assert.True(harness.Scene.FindAnyNode(ViewsPanel.MODEL)!.ActiveSelf);
        Assert.True(male.ActiveSelf);
        Assert.True(skeletonSet.ActiveSelf);
        Assert.True(muscleSet.ActiveSelf);
        Assert.False(harness.Scene.FindAnyNode(AnimationView.ROOT)!.ActiveSelf);
        // Find gives null here while FindAnyNode still reaches the panel, so the panel is out of
        // the active scene but still exists, and its labels can be read.
        Assert.Null(harness.Scene.Find(AnimationView.PANEL));
        var panel = harness.Scene.FindAnyNode(AnimationView.PANEL)!;
        Assert.Equal((Colour.White, Chosen), (panel.FindDescendant(AnimationView.WALK_BUTTON + " label")!.GetComponent<Label>()!.Colour,
            panel.FindDescendant(AnimationView.RUN_BUTTON + " label")!.GetComponent<Label>()!.Colour));
        var glide = harness.Get<SmoothOrbitViewchanger12>("G_isolet");
        Assert.True(glide.moving);
        Assert.True(harness.Get<kmain>("Game").smothzoom);
        layerMenu.hidek();
        Assert.True(layerMenu.conviewd);

        // The glide is still moving just after the click, so the camera's usability and the
        // target's position are checked only once the hold has passed.
        harness.Seconds(SmoothOrbitViewchanger12.FIRST_HOLD_SECONDS + Waits.FRAME_MARGIN);
        Assert.True(harness.Get<SmoothOrbitCam>("CameraSystem").useable);
        Assert.True(Vector3.Distance(harness.Node("G_isolet").Position, harness.Node("transform_skeletontarget").Position) < 1e-3f);
    }
}
