using Tessaline.Content.Atlas;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Muscles;
using Tessaline.Content.Organs;

namespace Tessaline.Content.Tests.Atlas;

public class AtlasSourceTests
{
    [Fact]
    public void TestGeneratedPartsTakeTheirCatalogueDescriptionsGroupsAndLayers()
    {
        var source = new AtlasSource(MuscleGenerators.All.Concat(OrganGenerators.All).ToArray(), cacheDirectory: null);
        var bodies = source.BuildBodies();
        var catalogue = Catalogue.LoadEmbedded();

        Assert.Equal(new[] { Catalogue.MALE, Catalogue.FEMALE }, bodies.Select(b => b.Name));
        foreach (var body in bodies)
        {
            var entries = catalogue.StructuresFor(body.Name).ToDictionary(s => s.Name);
            var groups = body.Groups.Select(g => g.Name).ToHashSet();
            Assert.True(body.Structures.Count > 300, $"{body.Name}: only {body.Structures.Count} structures");
            foreach (var structure in body.Structures)
            {
                var entry = entries[structure.Name];
                Assert.Equal(entry.Description, structure.Description);
                Assert.Equal(entry.Layer, structure.Layer);
                Assert.Contains(structure.Group, groups);
            }
        }
    }
}
