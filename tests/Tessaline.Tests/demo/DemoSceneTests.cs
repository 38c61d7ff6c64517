/*
 * Drives the demo scene through a headless harness: each test opens its own scene, taps a node or
 * clicks a button by name, and reads the outcome back from a label or from the panel animator's
 * SlideOut flag.
 */
using Tessaline.Demo;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Testing;
using Tessaline.Shell;

namespace Tessaline.Tests.Demo;

public class DemoSceneTests
{
    private static HeadlessHarness Open() => new(TessalineScenes.Create(new ProblemScene()), DemoScene.NAME);

    [Fact]
    public void TestTappingAShapeNamesIt()
    {
        using var harness = Open();
        harness.TapNode("Red box");

        Assert.Equal("Picked: Red box", harness.LabelText("Picked"));
    }

    [Fact]
    public void TestTheButtonSlidesThePanelInAndOut()
    {
        using var harness = Open();
        harness.Click("Panel button");
        Assert.True(harness.Get<Animator>("Side panel").GetBool("SlideOut"));
        Assert.Equal("Hide panel", harness.LabelText("Panel button text"));

        // The same button works both ways, so this click needs the state the first one left.
        harness.Click("Panel button");
        Assert.False(harness.Get<Animator>("Side panel").GetBool("SlideOut"));
    }

    [Fact]
    public void TestTheSeeThroughShellLetsTheSphereBehindBePicked()
    {
        using var harness = Open();
        harness.TapNode("Blue sphere");

        Assert.Equal("Picked: Blue sphere", harness.LabelText("Picked"));
    }
}
