using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// A structure of one body after paired entries are expanded: "Biceps brachii (left)" with id
/// <c>biceps_brachii_l</c> and its landmarks turned to the left side.
/// </summary>
public sealed record CatalogueStructure(string Id, string Name, Side Side, IReadOnlyList<string> Landmarks, CatalogueEntry Entry)
{
    public StructureKind Kind => Entry.Kind;

    public string Group => Entry.Group;

    public string Layer => Entry.Layer;

    public Colour Colour => Entry.Colour;

    public string Description => Entry.Description;

    public StructureLook Look => Entry.Look;

    /// <summary>The structure as the scenes consume it, with the mesh the geometry built for it.</summary>
    public StructureModel ToModel(Mesh mesh) => new(Name, Kind, Group, Layer, Colour, Description, mesh, Look);
}
