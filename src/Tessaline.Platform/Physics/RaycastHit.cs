using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Physics;

/// <summary>Where a ray met a collider: the node, the world point and normal, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Node Node, MeshCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
