using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Organs;

/// <summary>
/// A generator that makes geometry for the catalogue entries it has a shape for, under the entries' own names, groups
/// and colours, so the catalogue's descriptions and layers attach to the parts. A paired entry's shape is the right one.
/// </summary>
public abstract class CatalogueFamily : IContentGenerator
{
    public abstract string Name { get; }

    public abstract int Version { get; }

    /// <summary>The kind of entries this family serves.</summary>
    protected virtual StructureKind Kind => StructureKind.Organ;

    /// <summary>Whether this family has a shape for the entry with <paramref name="id"/>.</summary>
    public abstract bool Serves(string id);

    /// <summary>The shape of <paramref name="entry"/> in <paramref name="body"/> (the right one when paired).</summary>
    protected abstract MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body);

    /// <summary>The left twin of a paired entry, on the left side, where it is not the mirror of the right; else null.</summary>
    protected virtual Func<MeshBuilder>? LeftShape(CatalogueEntry entry, BodyLandmarks body) => null;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body) =>
        Catalogue.Embedded.EntriesOf(body.Name, Kind)
            .Where(e => Serves(e.Id))
            .Select(e => new PartRecipe(e.Name, e.Kind, e.Group, e.Colour, e.Paired, () => Shape(e, body)) { BuildLeft = e.Paired ? LeftShape(e, body) : null })
            .ToArray();
}
