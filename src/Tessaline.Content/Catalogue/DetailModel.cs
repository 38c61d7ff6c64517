using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// A cut-open detail model: its root node name (also the title of its view), the organ system it peels with,
/// the name of its base material (null when no rule keys on it), its sub-group nodes and its parts.
/// </summary>
public sealed record DetailModel(
    string Root,
    string System,
    string? Material,
    IReadOnlyList<string> SubGroups,
    IReadOnlyList<DetailPart> Parts,
    string File)
{
    /// <summary>The root group node and its subgroups, in that order.</summary>
    public IReadOnlyList<GroupModel> GroupModels() => SubGroups.Select(g => new GroupModel(g, Root)).Prepend(new GroupModel(Root, null)).ToArray();

    /// <summary>One of its parts as the scenes consume it; parts peel with the model's system.</summary>
    public StructureModel ToModel(DetailPart part, Mesh mesh) => new(part.Name, part.Kind, part.Group, System, part.Colour, part.Description, mesh, part.Look);
}
