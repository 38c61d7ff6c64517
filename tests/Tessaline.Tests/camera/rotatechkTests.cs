/*
 * Checks that rotatechk starts switched on and that calling hidek twice turns it off and on again,
 * with the tint of the image on the same node following the flag both times.
 */
using Tessaline.Cameras;
using Tessaline.Platform.UI;

namespace Tessaline.Tests.Cameras;

public class rotatechkTests
{
    [Fact]
    public void TestTheToggleStartsOnInRedAndEachPressFlipsItAndItsTint()
    {
        using var stage = new GestureStage();
        var toggle = stage.Harness.Get<rotatechk>("Img_Audio");
        var image = stage.Harness.Get<Image>("Img_Audio");
        Assert.True(toggle.conview);
        Assert.Equal(rotatechk.ON, image.Colour);

        toggle.hidek();
        Assert.False(toggle.conview);
        Assert.Equal(rotatechk.OFF, image.Colour);

        toggle.hidek();
        Assert.True(toggle.conview);
        Assert.Equal(rotatechk.ON, image.Colour);
    }
}
