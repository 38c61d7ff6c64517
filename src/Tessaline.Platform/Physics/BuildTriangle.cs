using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Physics;

/// <summary>What the hierarchy build needs of one triangle, kept together so that its passes read memory in order.</summary>
internal readonly record struct BuildTriangle(Bounds Box, Vector3 Centroid, int Number);
