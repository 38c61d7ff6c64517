using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>A family whose shapes are a table from catalogue id to a recipe of the body.</summary>
public abstract class ShapeTable : CatalogueFamily
{
    private readonly IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>> shapes;

    protected ShapeTable(IReadOnlyDictionary<string, Func<BodyLandmarks, MeshBuilder>> shapes)
    {
        this.shapes = shapes;
    }

    public override bool Serves(string id) => shapes.ContainsKey(id);

    protected override MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body) => shapes[entry.Id](body);
}
