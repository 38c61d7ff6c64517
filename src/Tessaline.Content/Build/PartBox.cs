using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Build;

/// <summary>A generated part's name and the box of its mesh, known before the mesh is read.</summary>
public sealed record PartBox(string Name, Bounds Box);
