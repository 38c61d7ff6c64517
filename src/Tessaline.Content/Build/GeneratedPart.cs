using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Build;

/// <summary>A finished structure: its full name (side last), kind, group, colour and mesh (with its coarse level).</summary>
public sealed record GeneratedPart(string Name, StructureKind Kind, string Group, Colour Colour, Mesh Mesh);
