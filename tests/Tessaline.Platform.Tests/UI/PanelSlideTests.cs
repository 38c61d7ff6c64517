/*
 * Checks that a panel slides between two positions as a boolean animator parameter changes. Each
 * test puts the panel and its animator on one node, flips or declares the parameter, and steps
 * fixed frames of 1/60 second. The frame counts are exact: a full slide takes 15 frames, or 0.25
 * seconds, so a change of duration or step size breaks them.
 */
using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class PanelSlideTests
{
    private static readonly Vector2 shown = new(0, 0);
    private static readonly Vector2 away = new(-400, 0);

    [Fact]
    public void TestPanelReachesShownAndAwayUnderFixedSteps()
    {
        var panel = new RectTransform { AnchoredPosition = away };
        var animator = new Animator("SlideOut");
        animator.With(new PanelSlide("SlideOut", panel, shown, away));
        var engine = Load(scene => scene.Add(Canvas()).Add(new Node("panel", panel, animator)));
        // With the parameter never set, a frame must leave the panel away.
        engine.Frames();
        Assert.Equal(away, panel.AnchoredPosition);

        animator.SetBool("SlideOut", true);
        // After 7 frames the panel must be between the ends, at least one unit from either; 8 more
        // complete the 15.
        engine.Frames(7);
        Assert.InRange(panel.AnchoredPosition.X, away.X + 1, shown.X - 1);
        engine.Frames(8);
        Assert.Equal(shown, panel.AnchoredPosition);

        animator.SetBool("SlideOut", false);
        // The way back takes as long: frame 14 is still short of the end and frame 15 lands on it
        // exactly.
        engine.Frames(14);
        Assert.NotEqual(away, panel.AnchoredPosition);
        engine.Frames();
        Assert.Equal(away, panel.AnchoredPosition);
    }

    [Fact]
    public void TestReversingMidwayTurnsBackFromWhereThePanelIs()
    {
        var panel = new RectTransform { AnchoredPosition = away };
        var slide = new PanelSlide("back", panel, shown, away);
        var animator = new Animator("back").With(slide);
        var engine = Load(scene => scene.Add(Canvas()).Add(new Node("panel", panel, animator)));
        animator.SetBool("back", true);
        engine.Frames(6);
        float midway = panel.AnchoredPosition.X;

        animator.SetBool("back", false);
        engine.Frames();

        // One frame after the reversal the panel must have moved back at least one unit, yet not
        // have arrived. A jump to either end would fall outside this range.
        Assert.InRange(panel.AnchoredPosition.X, away.X + 1, midway - 1);
    }

    [Fact]
    public void TestPanelAuthoredShownStaysShownWhileItsParameterIsTrue()
    {
        var panel = new RectTransform { AnchoredPosition = shown };
        // Declaring the parameter true from the start matches the panel's authored position, so no
        // slide should begin in the first frames.
        var animator = new Animator().Declare("SlideOut", initial: true);
        animator.With(new PanelSlide("SlideOut", panel, shown, away));
        var engine = Load(scene => scene.Add(Canvas()).Add(new Node("panel", panel, animator)));

        engine.Frames(3);

        Assert.Equal(shown, panel.AnchoredPosition);
    }
}
