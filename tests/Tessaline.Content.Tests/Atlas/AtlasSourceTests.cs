using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;
using Tessaline.Content.Skin;

namespace Tessaline.Content.Tests.Atlas;

[Collection(WholeAtlasCollection.NAME)]
public class AtlasSourceTests : WholeAtlasTest
{

    public AtlasSourceTests(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    [Fact]
    public void TestTheAtlasTakesTheCatalogueDescriptionsGroupsAndLayersWithinItsBudgets()
    {
        var catalogue = Catalogue.LoadEmbedded();

        Assert.Equal(new[] { Catalogue.MALE, Catalogue.FEMALE }, Bodies.Select(b => b.Name));
        foreach (var body in Bodies)
        {
            var entries = catalogue.StructuresFor(body.Name).ToDictionary(s => s.Name);
            var groups = body.Groups.Select(g => g.Name).ToHashSet();
            Assert.True(body.Structures.Count > 500, $"{body.Name}: only {body.Structures.Count} structures");
            Assert.InRange(body.Structures.Sum(s => s.Mesh.TriangleCount), 400_000, 900_000);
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

    /// <summary>
    /// The skin is lifted over everything under it. Unlifted, two muscles in three stood out of it; the thin mittened
    /// hands and the feet still let a few points of the finger and foot bones and tendons through (about 0.4 %), and
    /// more than 0.5 % is a fault.
    /// </summary>
    [Fact]
    public void TestAlmostNothingUnderTheSkinShowsThroughIt()
    {
        foreach (var body in Bodies)
        {
            var skin = new InsideTest(body.Structures.Where(s => s.Kind == StructureKind.Skin).Select(s => s.Mesh));
            var covered = body.Structures.Where(s => SkinLift.Covers(s.Kind)).ToArray();
            var showing = covered
                .AsParallel()
                .Select(s => (s.Name, Outside: s.Mesh.Positions.Count(p => !skin.Contains(p))))
                .Where(s => s.Outside > 0)
                .OrderByDescending(s => s.Outside)
                .ToArray();
            int points = covered.Sum(s => s.Mesh.Positions.Length), outside = showing.Sum(s => s.Outside);
            Assert.True(outside * 200 < points,
                $"{body.Name}: {outside} of {points} points show through the skin, most in " + string.Join(", ", showing.Take(8).Select(s => $"{s.Name} ({s.Outside})")));
        }
    }
}
