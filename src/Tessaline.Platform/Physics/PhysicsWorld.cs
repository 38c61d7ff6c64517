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

    private Ray? pointerRay;
    private Scene? pointerScene;

    private readonly PickTrees trees = new();

    public PhysicsWorld(Func<Scene?> scene) => this.scene = scene;

    /// <summary>The worker building the pick trees of the colliders that came to life without one, or a done task.</summary>
    public Task TreesBuilding => trees.Building;

    /// <summary>The frame's step: the live colliders that have no pick tree yet get one built on a worker.</summary>
    internal void BuildMissingTrees()
    {
        if (scene() is { } current) trees.Update(current.Components.Colliders);
    }

    /// <summary>
    /// What this frame's pick ray from the main camera through the pointer hit first, cast once by the collider
    /// pointer step; null when it hit nothing or was not cast (the pointer over the interface, no main camera).
    /// </summary>
    public RaycastHit? PointerHit { get; private set; }

    /// <summary>
    /// What a pick ray selects: this frame's <see cref="PointerHit"/> when <paramref name="ray"/> is the ray it was
    /// cast along (same camera pose, same pointer position, same scene), otherwise a new cast by the same rule.
    /// </summary>
    public RaycastHit? Pick(Ray ray) => ray == pointerRay && scene() == pointerScene ? PointerHit : Selected(ray);

    /// <summary>Casts the frame's pick ray through the pointer, or forgets the last one when <paramref name="ray"/> is null.</summary>
    internal RaycastHit? CastPointerRay(Ray? ray)
    {
        pointerRay = ray;
        pointerScene = scene();
        PointerHit = ray is { } cast ? Selected(cast) : null;
        return PointerHit;
    }

    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> (world units), or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity) => Nearest(ray, maxDistance, _ => true);

    /// <summary>The nearest solid hit along a pick ray, or where it meets only see-through colliders the nearest of those.</summary>
    private RaycastHit? Selected(Ray ray) =>
        Nearest(ray, float.PositiveInfinity, c => !c.SeeThrough) ?? Nearest(ray, float.PositiveInfinity, c => c.SeeThrough);

    private RaycastHit? Nearest(Ray ray, float maxDistance, Func<MeshCollider, bool> counts)
    {
        var current = scene();
        // Every bounds test passes for a ray that is no number, so casting one would search every triangle.
        if (current is null || !ray.IsFinite) return null;
        RaycastHit? best = null;
        var colliders = current.Components.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!counts(colliders[i])) continue;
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
        if (current is null || !ray.IsFinite) return hits;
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
