/*
 * Loads scenes that cannot be built and checks that the problem screen opens with a message naming
 * the scene, the node and the cause. Each test registers one broken scene beside the application's
 * own, opens the harness on DemoScene and connects the engine to the problem screen before it asks
 * for the broken scene. The same ProblemScene object goes to the registry and to
 * ShowOnProblemScreen, which ties the reported failure to the screen that is shown.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Demo;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Shell;

namespace Tessaline.Tests.Shell;

public class SceneProblemsTests
{
    [Fact]
    public void TestAFailedBuildShowsTheProblemScreenNamingSceneAndNode()
    {
        var problem = new ProblemScene();
        var scenes = TessalineScenes.Create(problem).Register("Broken", scene =>
            throw new SceneBuildException("Broken", "Heart", "the mesh has no triangles"));
        using var harness = new HeadlessHarness(scenes, DemoScene.NAME);
        SceneProblems.ShowOnProblemScreen(harness.Engine, problem);

        harness.Engine.Scenes.LoadAsync("Broken");
        // LoadAsync only asks for the load. The frames after it run the build, let it fail and
        // bring up the problem scene.
        harness.Frames(5);

        Assert.Equal(ProblemScene.NAME, harness.Scene.Name);
        Assert.Equal("Scene \"Broken\", node \"Heart\": the mesh has no triangles", harness.LabelText("Problem message"));
    }

    [Fact]
    public void TestAButtonBoundToAnUnknownOperationIsABuildError()
    {
        var problem = new ProblemScene();
        var scenes = TessalineScenes.Create(problem).Register("Miswired", scene =>
        {
            // The target node and its component exist, and only the operation name matches
            // nothing. The message must therefore blame the button's node, "Quit", and not "Game".
            var game = scene.Add(new Node("Game", new ProblemScreen()));
            scene.Add(new Node("Quit", new Platform.UI.Button().Bind(game, nameof(ProblemScreen), "qiut")));
        });
        using var harness = new HeadlessHarness(scenes, DemoScene.NAME);
        SceneProblems.ShowOnProblemScreen(harness.Engine, problem);

        harness.Engine.Scenes.LoadAsync("Miswired");
        harness.Frames(5);

        var message = harness.LabelText("Problem message");
        Assert.Contains("Scene \"Miswired\", node \"Quit\"", message);
        Assert.Contains("ProblemScreen.qiut", message);
    }

    /// <summary>A structure in a scene whose "Canvas" is missing, or has no closing steps for the side menus.</summary>
    [Theory]
    [InlineData(false, "Scene \"Unwired\", node \"Biceps\": knowobjects looks up \"Canvas\", which is not in the scene")]
    [InlineData(true, "Scene \"Unwired\", node \"Biceps\": knowobjects looks up \"Canvas\" for Animation_scr, which no node of that name carries")]
    public void TestASceneLackingANodeAComponentLooksUpIsABuildErrorNamingComponentNodeAndName(bool bareCanvas, string message)
    {
        var problem = new ProblemScene();
        var scenes = TessalineScenes.Create(problem).Register("Unwired", scene =>
        {
            // With the camera node present, "Canvas" is the lookup that fails.
            scene.Add(new Node("CameraSystem", new SmoothOrbitCam()));
            // Without the node the lookup finds nothing at all; with a bare node it finds the name
            // but no Animation_scr on it. The two cases have different messages.
            if (bareCanvas) scene.Add(new Node("Canvas"));
            scene.Add(new Node("Biceps", new knowobjects()));
        });
        using var harness = new HeadlessHarness(scenes, DemoScene.NAME);
        SceneProblems.ShowOnProblemScreen(harness.Engine, problem);

        harness.Engine.Scenes.LoadAsync("Unwired");
        harness.Frames(5);

        Assert.Equal(ProblemScene.NAME, harness.Scene.Name);
        Assert.Equal(message, harness.LabelText("Problem message"));
    }
}
