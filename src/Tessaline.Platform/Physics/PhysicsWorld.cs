using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>Pick rays and line tests against the enabled mesh colliders of the loaded scene's active nodes.</summary>
public sealed class PhysicsWorld
{
    private readonly Func<Scene?> scene;

    public PhysicsWorld(Func<Scene?> scene) => this.scene = scene;

    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/>, or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RaycastHit? best = null;
        var current = scene();
        if (current is null) return null;
        foreach (var collider in current.Components.Colliders)
        {
            if (!collider.IsLive || collider.Mesh is null) continue;
            var hit = MeshRaycast.Intersect(collider, ray, best?.Distance ?? maxDistance);
            if (hit is not null) best = hit;
        }
        return best;
    }

    /// <summary>The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>, or null.</summary>
    public RaycastHit? Linecast(Vector3 start, Vector3 end)
    {
        var along = end - start;
        float length = along.Length();
        return length < 1e-9f ? null : Raycast(new Ray(start, along), length);
    }
}
