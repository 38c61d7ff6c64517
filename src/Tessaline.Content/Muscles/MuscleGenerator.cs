using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The muscles and tendons of one catalogue file, in the catalogue's order: every entry of those kinds gets its drawn
/// plan, or the generic shape through its landmarks. Paired entries build the right side; the left is its mirror.
/// </summary>
public sealed class MuscleGenerator : IContentGenerator
{
    private readonly string file;

    /// <param name="name">The generator's name (it names cache files).</param>
    /// <param name="file">The catalogue file whose muscles and tendons it builds, "muscles-trunk.json" for example.</param>
    public MuscleGenerator(string name, string file)
    {
        Name = name;
        this.file = file;
    }

    public string Name { get; }

    public int Version => 5;

    /// <summary>The catalogue entries this generator builds.</summary>
    public IEnumerable<CatalogueEntry> Entries => Catalogue.Embedded.Entries.Where(e => e.Kind is StructureKind.Muscle or StructureKind.Tendon && e.File == file);

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var placer = new MusclePlacer(body);
        foreach (var entry in Entries.Where(e => e.IsIn(body.Name)))
        {
            var plan = MusclePlans.For(entry.Id) ?? LandmarkPlan.For(entry);
            yield return new PartRecipe(entry.Name, entry.Kind, entry.Group, entry.Colour, entry.Paired, () => MuscleShaper.Build(plan, placer, entry.Kind == StructureKind.Muscle));
        }
    }
}
