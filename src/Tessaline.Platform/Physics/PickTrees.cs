using System.Collections.Concurrent;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Physics;

/// <summary>
/// Builds the pick trees of the live colliders on a worker thread: after a load, and whenever colliders without a
/// tree come to life (a body switched on), so that the first tap costs what the next one does instead of building
/// every tree its ray meets. Colliders that are off keep no tree until they are on, which keeps memory down.
/// </summary>
internal sealed class PickTrees
{
    /// <summary>The last worker started; done when no worker ever was.</summary>
    public Task Building { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Called once a frame on the frame thread: starts a worker for the live colliders' meshes that have no tree,
    /// unless one is still busy. A pick that meets a mesh the worker has not reached yet builds that tree itself;
    /// the mesh keeps whichever of the two equal trees is stored first.
    /// </summary>
    public void Update(IReadOnlyList<MeshCollider> colliders)
    {
        if (!Building.IsCompleted) return;
        HashSet<Mesh>? missing = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            // A mesh rewritten in place would hand the worker vertices that are changing under it.
            if (colliders[i] is { IsLive: true, Mesh: { ChangesInPlace: false, HasBvh: false } mesh }) (missing ??= new()).Add(mesh);
        }
        if (missing is null) return;
        var meshes = missing.ToArray();
        // Half the cores, so that the frame thread and the renderer's own threads are not starved meanwhile.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Building = Task.Run(() => Parallel.ForEach(Partitioner.Create(meshes, loadBalance: true), cores, mesh => _ = mesh.Bvh));
    }
}
