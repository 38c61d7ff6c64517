using Tessaline.Content.Geometry;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Build;

/// <summary>
/// How to make one structure, or a left/right pair: <see cref="Build"/> runs on a worker thread and must be pure (same
/// landmarks, same mesh). A paired recipe builds the right-side part; the left one is its exact mirror unless
/// <see cref="BuildLeft"/> makes it (the left kidney lies higher than the right).
/// </summary>
/// <param name="Name">The name without side: "Humerus" becomes "Humerus (right)" and "Humerus (left)" when paired.</param>
/// <param name="Group">The group node it hangs under ("Upper limb bones").</param>
/// <param name="Paired">Whether to emit a right part and its mirrored left twin.</param>
public sealed record PartRecipe(string Name, StructureKind Kind, string Group, Colour Colour, bool Paired, Func<MeshBuilder> Build)
{
    /// <summary>For a pair whose twins differ by more than a mirror: builds the left part in place, on the left side.</summary>
    public Func<MeshBuilder>? BuildLeft { get; init; }
}
