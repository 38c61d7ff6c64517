/*
 * Presses the play button twice and checks that the first press starts the turntable, tints the
 * icon and closes the open menus, and that the second stops the turntable and turns the icon white
 * again.
 */
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Views;

public class animationsnd3dobjTests
{
    [Fact]
    public void TestThePlayButtonFlipsTheTurntableAndClosesTheMenusWithTheHomePanelBack()
    {
        using var harness = AtlasCache.Open();
        var orbit = harness.Get<SmoothOrbitCam>("CameraSystem");
        var icon = harness.Get<Image>(PlayButton.ICON);
        var sideMenu = harness.Get<viewpanhide>("SideMenuInOut");
        var popup = harness.Get<Animator>("popup menu");
        Assert.Equal(Colour.White, icon.Colour);

        // The side menu and popup are opened first, so that finding them closed after the press
        // shows that the press closed them.
        sideMenu.hidek();
        popup.SetBool("back", true);
        orbit.fadeval(false, 0, 0);
        harness.Click(PlayButton.NAME);

        Assert.True(orbit.enableAutomaticOrbiting);
        Assert.Equal(new Colour(0, 1, 1, 1), icon.Colour.Saturated);
        Assert.False(popup.GetBool("back"));
        Assert.False(harness.Get<Animator>("SideMenuInOut").GetBool("back"));
        Assert.False(sideMenu.conviewd);
        Assert.True(harness.Get<Animator>("Home panel").GetBool("back"));
        float yaw = harness.Node("CameraSystem").EulerAngles.Y;
        harness.Frames(30);
        // The absolute difference accepts a turn in either direction, and a yaw that wraps past a
        // full circle still differs by far more than one degree.
        Assert.True(MathF.Abs(harness.Node("CameraSystem").EulerAngles.Y - yaw) > 1f, "the body turns by itself");

        harness.Click(PlayButton.NAME);
        Assert.False(orbit.enableAutomaticOrbiting);
        Assert.Equal(Colour.White, icon.Colour);
    }
}
