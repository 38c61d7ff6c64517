using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tubes;

/// <summary>
/// Every catalogue entry of one kind (vessels or nerves) as swept tubes: entries with a drawn course use it, any
/// other entry gets a tube through its catalogue landmarks so nothing in the catalogue is left without geometry.
/// </summary>
public sealed class PathwayGenerator : IContentGenerator
{
    private readonly StructureKind kind;
    private readonly IReadOnlyDictionary<string, TubeDesign> designs;
    private readonly float fallbackRadiusMm;

    private PathwayGenerator(string name, int version, StructureKind kind, IReadOnlyDictionary<string, TubeDesign> designs, float fallbackRadiusMm)
    {
        Name = name;
        Version = version;
        this.kind = kind;
        this.designs = designs;
        this.fallbackRadiusMm = fallbackRadiusMm;
    }

    /// <summary>Arteries, veins and the thoracic duct.</summary>
    public static PathwayGenerator Vessels { get; } = new("vessels", 2, StructureKind.Vessel, VesselRoutes.Designs, 3f);

    /// <summary>The spinal cord, its roots and the nerves.</summary>
    public static PathwayGenerator Nerves { get; } = new("nerves", 3, StructureKind.Nerve, NerveRoutes.Designs, 2f);

    public string Name { get; }

    /// <summary>Raised with every change to the routes of this kind, so that a cached body is built again.</summary>
    public int Version { get; }

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var sketch = new TubeSketch(body);
        foreach (var entry in Catalogue.Embedded.EntriesOf(body.Name, kind))
        {
            if (!designs.TryGetValue(entry.Id, out var design))
            {
                yield return Recipe(entry, entry.Name, entry.Paired, () => Fallback(sketch, entry));
            }
            else if (design.Left is { } left)
            {
                // The two sides differ, so each is drawn rather than mirrored.
                yield return Recipe(entry, $"{entry.Name} (right)", false, () => design.Right(sketch));
                yield return Recipe(entry, $"{entry.Name} (left)", false, () => left(sketch));
            }
            else
            {
                yield return Recipe(entry, entry.Name, entry.Paired, () => design.Right(sketch));
            }
        }
    }

    private static PartRecipe Recipe(CatalogueEntry entry, string name, bool paired, Func<MeshBuilder> build) =>
        new(name, entry.Kind, entry.Group, entry.Colour, paired, build);

    private MeshBuilder Fallback(TubeSketch sketch, CatalogueEntry entry)
    {
        var points = entry.Landmarks.Select(id => CatalogueLandmarks.Point(sketch.Body, id)).ToList();
        // A single landmark marks where the structure lies: run a short stub down from it.
        if (points.Count == 1) points.Add(points[0] - Vector3.UnitY * sketch.S(40f));
        if (points.Count == 0) throw new InvalidOperationException($"The catalogue entry \"{entry.Id}\" has no course and no landmarks to draw it from.");
        return new SweptTube(points, Profiles.Constant(sketch.S(fallbackRadiusMm))) { Sides = 8, RingSpacing = 0.15f, MaxTurnDegrees = 18f }.Build();
    }
}
