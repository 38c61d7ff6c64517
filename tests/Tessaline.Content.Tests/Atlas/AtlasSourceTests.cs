using Tessaline.Content.Atlas;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

public class AtlasSourceTests
{
    [Fact]
    public void TestTheAtlasTakesTheCatalogueDescriptionsGroupsAndLayersWithinItsBudgets()
    {
        var source = new AtlasSource(AtlasGenerators.All);
        var bodies = source.BuildBodies();
        var catalogue = Catalogue.LoadEmbedded();

        Assert.Equal(new[] { Catalogue.MALE, Catalogue.FEMALE }, bodies.Select(b => b.Name));
        foreach (var body in bodies)
        {
            var entries = catalogue.StructuresFor(body.Name).ToDictionary(s => s.Name);
            var groups = body.Groups.Select(g => g.Name).ToHashSet();
            Assert.True(body.Structures.Count > 500, $"{body.Name}: only {body.Structures.Count} structures");
            Assert.InRange(body.Structures.Sum(s => s.Mesh.TriangleCount), 400_000, 600_000);
            Assert.All(body.Structures, s => Assert.InRange(s.Mesh.TriangleCount, 1, 25_000));
            // The whole skin counts against the budget: every piece of it is built.
            Assert.Equal(entries.Values.Where(e => e.Kind == StructureKind.Skin).Select(e => e.Name).Order(), body.Structures.Where(s => s.Kind == StructureKind.Skin).Select(s => s.Name).Order());
            foreach (var structure in body.Structures)
            {
                var entry = entries[structure.Name];
                Assert.Equal(entry.Description, structure.Description);
                Assert.Equal(entry.Layer, structure.Layer);
                Assert.Equal(entry.Look, structure.Look);
                Assert.Contains(structure.Group, groups);
            }
        }
    }
}
