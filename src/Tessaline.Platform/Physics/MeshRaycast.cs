using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>Ray against one collider's mesh, in the collider's local space.</summary>
internal static class MeshRaycast
{
    public static RaycastHit? Intersect(MeshCollider collider, Ray worldRay, float maxDistance)
    {
        var mesh = collider.Mesh!;
        var toLocal = collider.Node.WorldToLocal;
        var localOrigin = Vector3.Transform(worldRay.Origin, toLocal);
        var localDirection = Vector3.TransformNormal(worldRay.Direction, toLocal);
        var local = new Ray(localOrigin, localDirection);
        if (mesh.Bounds.IntersectRay(local) is null) return null;

        var positions = mesh.Positions;
        var indices = mesh.Indices;
        float bestLocal = float.PositiveInfinity;
        int bestTriangle = -1;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var t = Triangle(local, positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (t is { } distance && distance < bestLocal)
            {
                bestLocal = distance;
                bestTriangle = i;
            }
        }
        if (bestTriangle < 0) return null;

        var toWorld = collider.Node.LocalToWorld;
        var point = Vector3.Transform(local.GetPoint(bestLocal), toWorld);
        float worldDistance = Vector3.Distance(worldRay.Origin, point);
        if (worldDistance > maxDistance) return null;
        var a = positions[indices[bestTriangle]];
        var b = positions[indices[bestTriangle + 1]];
        var c = positions[indices[bestTriangle + 2]];
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.Cross(b - a, c - a), toWorld));
        return new RaycastHit(collider.Node, collider, point, normal, worldDistance);
    }

    /// <summary>Möller–Trumbore, both faces: the distance along the ray, or null.</summary>
    public static float? Triangle(in Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        const float epsilon = 1e-9f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(ray.Direction, edge2);
        float det = Vector3.Dot(edge1, p);
        if (MathF.Abs(det) < epsilon) return null;
        float inverse = 1f / det;
        var s = ray.Origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(ray.Direction, q) * inverse;
        if (v < 0f || u + v > 1f) return null;
        float t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0f ? t : null;
    }
}
