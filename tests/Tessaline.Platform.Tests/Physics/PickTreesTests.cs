using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Physics;

/// <summary>The pick trees a load builds on a worker, so that the first tap does not build them.</summary>
public class PickTreesTests
{
    [Fact]
    public async Task TestALoadBuildsTheTreeOfEveryStillColliderLiveOrNotAndLeavesMovingMeshesAlone()
    {
        var live = TestMeshes.Box();
        var switchedOff = TestMeshes.Box();
        var disabled = TestMeshes.Box();
        var moving = new DynamicMesh(TestMeshes.Box()).Mesh;
        var engine = TestEngine.Load(scene =>
        {
            scene.Add(new Node("live", new MeshCollider(live)));
            scene.Add(new Node("off", new MeshCollider(switchedOff))).SetActive(false);
            scene.Add(new Node("disabled", new MeshCollider(disabled) { Enabled = false }));
            scene.Add(new Node("moving", new MeshCollider(moving)));
        });

        await engine.Scenes.PickTreesBuilt.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.All(new[] { live, switchedOff, disabled }, mesh => Assert.True(mesh.HasBvh));
        Assert.False(moving.HasBvh);
    }

    [Fact]
    public async Task TestPicksRacingTheWorkerFindTheSameHitsAsAfterIt()
    {
        var meshes = Enumerable.Range(0, 40).Select(_ => TestMeshes.Box()).ToArray();
        var engine = TestEngine.Load(scene =>
        {
            for (int i = 0; i < meshes.Length; i++) scene.Add(new Node($"box {i}", new MeshCollider(meshes[i])) { LocalPosition = new Vector3(3f * i, 0f, 10f) });
        });
        var rays = meshes.Select((_, i) => new Ray(new Vector3(3f * i, 0f, 0f), Vector3.UnitZ)).ToArray();

        var during = rays.Select(ray => engine.Physics.Raycast(ray)?.Node.Name).ToArray();
        await engine.Scenes.PickTreesBuilt;
        var after = rays.Select(ray => engine.Physics.Raycast(ray)?.Node.Name).ToArray();

        Assert.Equal(meshes.Select((_, i) => $"box {i}"), during);
        Assert.Equal(during, after);
    }
}
