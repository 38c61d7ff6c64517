using System.Collections.Concurrent;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>
/// Builds the pick trees of a scene's colliders on a worker thread once the scene is loaded, so that the first tap
/// costs what the next one does instead of building every tree its ray meets.
/// </summary>
public static class PickTrees
{
    /// <summary>
    /// Starts building the tree of every collider's mesh, the live ones first. A pick that meets a mesh the worker
    /// has not reached yet builds that tree itself; the mesh keeps whichever of the two equal trees is stored first.
    /// </summary>
    public static Task BuildInBackground(Scene scene)
    {
        // Taken on the frame thread: the scene's collider list may change while the worker runs.
        var meshes = scene.Components.Colliders
            .OrderByDescending(collider => collider.IsLive)
            .Select(collider => collider.Mesh)
            .OfType<Mesh>()
            // A mesh rewritten in place would hand the worker vertices that are changing under it.
            .Where(mesh => !mesh.ChangesInPlace)
            .Distinct()
            .ToArray();
        // Handed out in order, a few at a time, so that the live meshes are done first whatever the core count.
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(meshes, loadBalance: true), mesh => _ = mesh.Bvh));
    }
}
