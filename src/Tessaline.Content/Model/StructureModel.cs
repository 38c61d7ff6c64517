using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Model;

/// <summary>
/// One selectable piece of a body or detail model as the scenes need it: its name (the title shown, spoken and
/// searched, unique within its body), the group node it hangs under, its layer, its look and its description.
/// </summary>
/// <param name="Name">As a textbook writes it, side last: "Biceps brachii (left)".</param>
/// <param name="Group">The name of its group node (a <see cref="GroupModel"/> of the same body).</param>
/// <param name="Layer">The layer it peels with: "skin", "superficial", "intermediate", "deep", "ligaments", "skeleton", or an organ system's name.</param>
/// <param name="Colour">The illustration colour of its normal look.</param>
/// <param name="Description">Two to four sentences in our own words: where it lies, what it does, one fact to remember.</param>
/// <param name="Mesh">Its mesh in scene units, with a coarse level of detail in <see cref="Mesh.Coarse"/>.</param>
/// <param name="Look">Whether it is drawn solid, as a see-through membrane, or as an envelope the pointer passes through.</param>
public sealed record StructureModel(
    string Name,
    StructureKind Kind,
    string Group,
    string Layer,
    Colour Colour,
    string Description,
    Mesh Mesh,
    StructureLook Look = StructureLook.Solid);
