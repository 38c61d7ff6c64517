using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// A selectable part of a detail model. <paramref name="Name"/> is kept character for character (blanks
/// included) because materials are keyed on it; <paramref name="Group"/> is the model's root or one of its sub-groups;
/// <paramref name="Look"/> how the scene draws it, solid unless the entry says otherwise.
/// </summary>
public sealed record DetailPart(string Name, StructureKind Kind, string Group, Colour Colour, string Description,
    StructureLook Look = StructureLook.Solid);
