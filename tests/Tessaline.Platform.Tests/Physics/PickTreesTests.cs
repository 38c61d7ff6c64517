/*
 * Tests that stepping the engine gets the pick trees of collider meshes built in the background.
 * Each test loads a scene, calls Step, and awaits Physics.TreesBuilding before checking HasBvh on
 * the meshes. One test checks which colliders qualify, the other that raycasts made before that
 * wait give the same hits as those made after it.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Physics;

/// <summary>The pick trees built on a worker for the live colliders, so that the first tap does not build them.</summary>
public class PickTreesTests
{
    /// <summary>
    /// Bounds each wait: WaitAsync throws a TimeoutException when it runs out, so a stuck worker
    /// fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task TestAFrameBuildsTheTreesOfLiveStillCollidersAndOfThoseThatComeToLifeLater()
    {
        var live = TestMeshes.Box();
        var switchedOff = TestMeshes.Box();
        var disabled = TestMeshes.Box();
        var moving = new DynamicMesh(TestMeshes.Box()).Mesh;
        var off = new Node("off", new MeshCollider(switchedOff));
        var engine = TestEngine.Load(scene =>
        {
            scene.Add(new Node("live", new MeshCollider(live)));
            // Switched off while the scene loads, before the first step, so that step must pass it
            // over.
            scene.Add(off).SetActive(false);
            scene.Add(new Node("disabled", new MeshCollider(disabled) { Enabled = false }));
            scene.Add(new Node("moving", new MeshCollider(moving)));
        });

        engine.Step();
        await engine.Physics.TreesBuilding.WaitAsync(patience);

        Assert.True(live.HasBvh);
        Assert.False(switchedOff.HasBvh);
        Assert.False(disabled.HasBvh);
        Assert.False(moving.HasBvh);

        // Activation is followed by another step, and TreesBuilding is read again after it to wait
        // for the newly live mesh.
        off.SetActive(true);
        engine.Step();
        await engine.Physics.TreesBuilding.WaitAsync(patience);

        Assert.True(switchedOff.HasBvh);
        Assert.False(moving.HasBvh);
    }

    [Fact]
    public async Task TestPicksRacingTheWorkerFindTheSameHitsAsAfterIt()
    {
        var meshes = Enumerable.Range(0, 40).Select(_ => TestMeshes.Box()).ToArray();
        var engine = TestEngine.Load(scene =>
        {
            // Centres 3 apart with half size 1 leave gaps of 1, so each ray can hit only its own
            // box.
            for (int i = 0; i < meshes.Length; i++) scene.Add(new Node($"box {i}", new MeshCollider(meshes[i])) { LocalPosition = new Vector3(3f * i, 0f, 10f) });
        });
        var rays = meshes.Select((_, i) => new Ray(new Vector3(3f * i, 0f, 0f), Vector3.UnitZ)).ToArray();

        engine.Step();
        // ToArray runs the casts here, before the wait; a lazy query would run only when compared,
        // after the trees were finished.
        var during = rays.Select(ray => engine.Physics.Raycast(ray)?.Node.Name).ToArray();
        await engine.Physics.TreesBuilding.WaitAsync(patience);
        var after = rays.Select(ray => engine.Physics.Raycast(ray)?.Node.Name).ToArray();

        Assert.Equal(meshes.Select((_, i) => $"box {i}"), during);
        Assert.Equal(during, after);
        Assert.All(meshes, mesh => Assert.True(mesh.HasBvh));
    }
}
