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
    string File);
