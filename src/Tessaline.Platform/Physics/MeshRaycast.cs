using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>A world ray against one collider: its world box first, then its mesh's hierarchy in local space.</summary>
internal static class MeshRaycast
{
    /// <summary>The collider's nearest hit within <paramref name="maxDistance"/>, or null; also null while it cannot be picked.</summary>
    public static RaycastHit? Intersect(MeshCollider collider, in Ray worldRay, float maxDistance)
    {
        var mesh = collider.Mesh;
        if (mesh is null || mesh.TriangleCount == 0 || !collider.IsLive) return null;

        var toWorld = collider.Node.LocalToWorld;
        if (WorldBox(mesh.Bounds, toWorld).IntersectRay(worldRay, maxDistance) is null) return null;
        // A collapsed scale leaves nothing to hit.
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return null;

        // The direction stays unnormalised in local space, so the hierarchy's distances are world distances
        // whatever the scale; the culling is decided in local space, which keeps a mirrored mesh solid.
        var origin = Vector3.Transform(worldRay.Origin, toLocal);
        var direction = Vector3.TransformNormal(worldRay.Direction, toLocal);
        if (!mesh.Bvh.Raycast(origin, direction, maxDistance, out var hit)) return null;

        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int first = 3 * hit.Triangle;
        var a = positions[indices[first]];
        var localNormal = Vector3.Cross(positions[indices[first + 1]] - a, positions[indices[first + 2]] - a);
        // Normals go by the inverse transpose, or a non-uniform scale would tilt them.
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return new RaycastHit(collider.Node, collider, worldRay.GetPoint(hit.Distance), normal, hit.Distance);
    }

    /// <summary>The world-space box around a local box (centre moved, extents through the absolute matrix).</summary>
    private static Bounds WorldBox(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center - extents, center + extents);
    }
}
