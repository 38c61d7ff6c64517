using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Skeleton;

namespace Tessaline.Content.Tubes;

/// <summary>
/// The catalogue's ligaments, capsules, menisci and joint discs. Cartilage the skeleton already builds with its bones
/// (the intervertebral discs, the costal cartilages) is left to it, so no structure is made twice.
/// </summary>
public sealed class LigamentGenerator : IContentGenerator
{
    public string Name => "ligaments";

    public int Version => 1;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var sketch = new JointSketch(body);
        var skeletal = SkeletonGenerators.All.SelectMany(g => g.Recipes(body)).Select(r => r.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var entry in Catalogue.Embedded.EntriesOf(body.Name, StructureKind.Ligament, StructureKind.Cartilage))
        {
            if (skeletal.Contains(entry.Name)) continue;
            Func<JointSketch, MeshBuilder> build = LigamentDesigns.Designs.TryGetValue(entry.Id, out var design) ? design : s => Fan(s, entry);
            yield return new PartRecipe(entry.Name, entry.Kind, entry.Group, entry.Colour, entry.Paired, () => build(sketch));
        }
    }

    /// <summary>Bands from the first landmark to each of the others: the usual shape of a ligament with several attachments.</summary>
    private static MeshBuilder Fan(JointSketch s, CatalogueEntry entry)
    {
        if (entry.Landmarks.Count < 2) throw new InvalidOperationException($"The ligament \"{entry.Id}\" needs two landmarks or a shape of its own.");
        var origin = s.L(entry.Landmarks[0]);
        var builder = new MeshBuilder();
        foreach (string id in entry.Landmarks.Skip(1)) builder.Append(s.Band(origin, s.L(id), 5f, 1.5f));
        return builder;
    }
}
