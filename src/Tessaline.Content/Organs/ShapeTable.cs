using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>A family whose shapes are a table from catalogue id to a recipe of the body.</summary>
public abstract class ShapeTable : CatalogueFamily
{
    private readonly IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>> shapes;
    private readonly IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>> leftShapes;

    /// <param name="leftShapes">For paired entries whose left twin is not the right's mirror: the left one, in place.</param>
    protected ShapeTable(IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>> shapes, IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>>? leftShapes = null)
    {
        this.shapes = shapes;
        this.leftShapes = leftShapes ?? new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>();
    }

    public override bool Serves(string id) => shapes.ContainsKey(id);

    protected override MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body) => shapes[entry.Id](body);

    protected override Func<MeshBuilder>? LeftShape(CatalogueEntry entry, BodyLandmarks body) =>
        leftShapes.TryGetValue(entry.Id, out var left) ? () => left(body) : null;
}
