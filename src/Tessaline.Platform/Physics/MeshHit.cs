namespace Tessaline.Platform.Physics;

/// <summary>A ray's nearest front-face hit on a mesh: the distance in multiples of the ray direction, and the triangle's number in the mesh.</summary>
public readonly record struct MeshHit(float Distance, int Triangle);
