/*
 * Checks that a scene's lookup by name returns an active node and gives null once that node is
 * deactivated.
 */
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests;

public class SceneLookupTests
{
    [Fact]
    public void TestInactiveNodeIsNotFoundByName()
    {
        var scene = new Scene("test");
        var panel = scene.Add(new Node("panel"));
        Assert.Same(panel, scene.Find("panel"));
        panel.SetActive(false);
        Assert.Null(scene.Find("panel"));
    }
}
