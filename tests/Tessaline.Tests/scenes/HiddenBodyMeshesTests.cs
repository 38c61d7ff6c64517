/*
 * Follows the female body from hidden and without meshes to shown and selectable. The first test
 * goes through the view's button and compares the structures before and after; the second
 * activates the body itself and steps the engine, to see the notice and BodyMeshLoader between two
 * frames. Hidden nodes are reached through AllNodes, since Scene.Find passes over them.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

/// <summary>The female body opens laid out but without meshes, and takes them, where it was laid out, when first shown.</summary>
public sealed class HiddenBodyMeshesTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TestTheFemaleStructuresGetTheirMeshesCentredOnTheirNodesWhenTheBodyIsFirstShownAndAnswerTaps()
    {
        var female = harness.Scene.AllNodes().Single(n => n.Name == "FeMale");
        var structures = female.SelfAndDescendants().Where(n => n.Tag == BodyScene.TAG).ToList();
        // The list has to be made now: a query left unevaluated would read the positions after the
        // change and compare them with themselves.
        var laidOut = structures.Select(s => s.Position).ToList();
        Assert.NotEmpty(structures);
        Assert.All(structures, s => Assert.Null(s.GetComponent<Renderer>()!.Mesh));
        Assert.All(structures, s => Assert.Null(s.GetComponent<MeshCollider>()!.Mesh));
        // The male body, on screen from the start, has its meshes already; only the hidden one
        // waits.
        Assert.All(harness.Scene.AllNodes().Single(n => n.Name == "Male").SelfAndDescendants().Where(n => n.Tag == BodyScene.TAG),
            s => Assert.NotNull(s.GetComponent<Renderer>()!.Mesh));

        harness.Click(ViewsPanel.FEMALE_VIEW);
        Waits.LetGlideEnd(harness);

        Assert.Equal(laidOut, structures.Select(s => s.Position));
        foreach (var structure in structures)
        {
            var mesh = structure.GetComponent<Renderer>()!.Mesh!;
            // Picture and tap must use one mesh, so that a structure is hit exactly where it is
            // drawn.
            Assert.Same(mesh, structure.GetComponent<MeshCollider>()!.Mesh);
            Assert.True(mesh.TriangleCount > 0, structure.Name);
            // The mesh was centred on the box the node was placed by: the box and the mesh agree.
            Assert.True(mesh.Bounds.Center.Length() < 1e-4f, $"{structure.Name}: {mesh.Bounds.Center}");
        }
        Assert.False(harness.Scene.AllNodes().Single(n => n.Name == MainScene.BODY_NOTICE).ActiveSelf);

        harness.TapNode("Biceps brachii (left)");
        var controller = harness.Get<kmain>("Game");
        Assert.Equal("Biceps brachii (left)", controller.objectname);
        var biceps = structures.Single(s => s.Name == "Biceps brachii (left)");
        // The selection's material reaches a renderer whose mesh came late.
        Assert.Same(controller.Select_material, biceps.GetComponent<Renderer>()!.SharedMaterial);
    }

    [Fact]
    public void TestWhileTheMeshesAreReadTheNoticeShowsAndTheyAreReadOnce()
    {
        var female = harness.Scene.AllNodes().Single(n => n.Name == "FeMale");
        var notice = harness.Scene.AllNodes().Single(n => n.Name == MainScene.BODY_NOTICE);
        var loader = female.GetComponent<BodyMeshLoader>()!;

        // Activating the node directly leaves out the view's slides and glide, so the frames can
        // be counted from here.
        female.SetActive(true);
        // Runs exactly one frame: the notice must be up by its end while the meshes are still
        // missing.
        harness.Engine.RunFrame(harness.Step, harness.Engine.Time.PreciseNow + harness.Step);
        Assert.True(notice.ActiveSelf);
        Assert.False(loader.Loaded);
        harness.Frames();
        Assert.True(loader.Loaded);
        Assert.False(notice.ActiveSelf);

        // Nodes without a renderer give null and keep their place, so the two lists can be
        // compared entry by entry.
        var meshes = female.SelfAndDescendants().Select(n => n.GetComponent<Renderer>()?.Mesh).ToList();
        // Hiding and showing the body again must not start a second reading: the workers stay idle
        // and the meshes are the ones from before.
        female.SetActive(false);
        female.SetActive(true);
        harness.Frames(2);
        Assert.False(harness.Engine.Workers.Busy);
        Assert.Equal(meshes, female.SelfAndDescendants().Select(n => n.GetComponent<Renderer>()?.Mesh));
    }
}
