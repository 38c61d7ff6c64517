using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// One catalogue entry as written in its file. A paired entry stands for a left and a right structure; its
/// landmarks are the right-side ones (suffix <c>_r</c>) and are mirrored for the left twin.
/// </summary>
/// <param name="Look">How the scene draws it; solid unless the entry says otherwise.</param>
/// <param name="Open">A piece cut from a larger closed surface: its rim is a seam its neighbours share, not a hole.</param>
public sealed record CatalogueEntry(
    string Id,
    string Name,
    bool Paired,
    StructureKind Kind,
    string Group,
    string Layer,
    IReadOnlyList<string> Bodies,
    Colour Colour,
    string Description,
    IReadOnlyList<string> Landmarks,
    string File,
    StructureLook Look = StructureLook.Solid,
    bool Open = false)
{
    /// <summary>True when the entry exists in the named body ("Male" or "FeMale").</summary>
    public bool IsIn(string body) => Bodies.Contains(body);
}
