using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

/// <summary>The detail models open laid out without meshes, and a model reads its own when it is first shown.</summary>
public sealed class DetailMeshesTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    /// <summary>The parts of the model called <paramref name="model"/>, found by path: the body has a heart of its own.</summary>
    private List<Node> PartsOf(string model) =>
        harness.Scene.AllNodes().Single(n => n.Path == model).SelfAndDescendants().Where(n => n.GetComponent<MeshCollider>() is not null).ToList();

    [Fact]
    public void TestAModelFirstShownGetsItsMeshesStandsAmongItsPartsAndLeavesTheOthersUnread()
    {
        var heart = PartsOf(DetailStage.HEART);
        var colon = PartsOf("Colon");
        Assert.NotEmpty(heart);
        Assert.All(heart.Concat(colon), part => Assert.Null(part.GetComponent<Renderer>()!.Mesh));
        float unframed = heart[0].GetComponent<SmoothOrbitViewchanger>()!.CamDistance;

        harness.Click(ViewsPanel.ORGANS_BUTTON);
        Waits.LetPanelsSlide(harness);
        harness.Click("Heart view");
        Waits.LetGlideEnd(harness);

        foreach (var part in heart)
        {
            var mesh = part.GetComponent<Renderer>()!.Mesh!;
            Assert.Same(mesh, part.GetComponent<MeshCollider>()!.Mesh);
            Assert.True(mesh.TriangleCount > 0, part.Name);
        }
        // Each part's preset is framed on its own mesh, not left at the size it was laid out with.
        Assert.Contains(heart, part => part.GetComponent<SmoothOrbitViewchanger>()!.CamDistance != unframed);
        // A model made of structures stands at their centre, where the parent bar's glide goes.
        var box = heart.Aggregate(Bounds.Empty, (all, part) => all.Encapsulate(part.GetComponent<Renderer>()!.WorldBounds));
        var root = harness.Scene.AllNodes().Single(n => n.Path == DetailStage.HEART);
        Assert.True((root.Position - box.Center).Length() < 1e-3f, $"{root.Position} against {box.Center}");
        Assert.False(harness.Scene.AllNodes().Single(n => n.Name == MainScene.MODEL_NOTICE).ActiveSelf);
        Assert.All(colon, part => Assert.Null(part.GetComponent<Renderer>()!.Mesh));

        harness.TapNode("Right ventricle");
        Assert.Equal("Right ventricle", harness.LabelText("Objectname"));
    }
}
