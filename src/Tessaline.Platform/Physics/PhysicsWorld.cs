using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>
/// Pick rays and line tests against the enabled mesh colliders of the loaded scene's active nodes. Only front faces
/// count, so a ray that starts inside a closed mesh does not hit that mesh.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Func<Scene?> scene;

    public PhysicsWorld(Func<Scene?> scene) => this.scene = scene;

    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> (world units), or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var current = scene();
        if (current is null) return null;
        RaycastHit? best = null;
        var colliders = current.Components.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var hit = MeshRaycast.Intersect(colliders[i], ray, best?.Distance ?? maxDistance);
            if (hit is not null) best = hit;
        }
        return best;
    }

    /// <summary>The nearest hit on every collider along <paramref name="ray"/> within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit>();
        var current = scene();
        if (current is null) return hits;
        var colliders = current.Components.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (MeshRaycast.Intersect(colliders[i], ray, maxDistance) is { } hit) hits.Add(hit);
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>, or null.</summary>
    public RaycastHit? Linecast(Vector3 start, Vector3 end)
    {
        var along = end - start;
        float length = along.Length();
        return length < 1e-9f ? null : Raycast(new Ray(start, along), length);
    }
}
