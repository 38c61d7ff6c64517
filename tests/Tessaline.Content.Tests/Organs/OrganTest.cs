/*
 * Checks the organs and skin built for both bodies: that they match the catalogue, are sound and
 * within budget, mirror correctly and lie where the body has room for them. The fixture supplies
 * the built organs and skin as separate lists of bodies, and its Organ method fails the test when
 * a name is missing. Tests of placement compare vertices with something built apart from the
 * organs, such as the skin's distance field, the cranial bones or the landmarks of the vertebrae.
 * The tests for the fallback blob and for determinism run generators of their own.
 */
using Tessaline.Content.Atlas;
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Organs;
using Tessaline.Content.Skeleton;
using Tessaline.Content.Skin;

namespace Tessaline.Content.Tests.Organs;

public class OrganTest : IClassFixture<OrganFixture>
{
    private readonly OrganFixture built;

    public OrganTest(OrganFixture built)
    {
        this.built = built;
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestOrgansMatchTheCatalogueOneToOneWithItsLayersAndGroups(string bodyName)
    {
        var expected = Catalogue.LoadEmbedded().StructuresFor(bodyName).Where(s => s.Kind == StructureKind.Organ).ToArray();
        var body = built.Organs.Single(b => b.Name == bodyName);
        Assert.Equal(expected.Select(s => s.Name).Order(), body.Structures.Select(s => s.Name).Order());
        // Maps each group to its parent, so the dictionary serves both checks below: that a
        // structure's group exists and that no group names a missing parent.
        var groups = body.Groups.ToDictionary(g => g.Name, g => g.Parent);
        foreach (var structure in body.Structures)
        {
            var entry = expected.Single(e => e.Name == structure.Name);
            Assert.Equal(entry.Layer, structure.Layer);
            Assert.Equal(entry.Colour, structure.Colour);
            Assert.Equal(entry.Description, structure.Description);
            Assert.True(groups.ContainsKey(structure.Group), $"{structure.Name}: group {structure.Group} missing");
        }
        Assert.All(body.Groups.Where(g => g.Parent is not null), g => Assert.Contains(g.Parent!, groups.Keys));
    }

    [Fact]
    public void TestEveryOrganEntryHasAShapedRecipeAndNoneFallsBackToABlob()
    {
        var families = OrganGenerators.All.OfType<CatalogueFamily>().ToArray();
        foreach (var entry in Catalogue.LoadEmbedded().Entries.Where(e => e.Kind == StructureKind.Organ))
        {
            var serving = families.Where(f => f.Serves(entry.Id)).Select(f => f.Name).ToArray();
            // None means that the organ is not built, and more than one that it is built twice, so
            // the count must be exactly one.
            Assert.True(serving.Length == 1, $"{entry.Id} served by [{string.Join(", ", serving)}]");
            Assert.NotEqual("organ-blobs", serving[0]);
        }
    }

    [Fact]
    public void TestAnEntryNoFamilyShapesStillGetsASoundBlobAmongItsLandmarks()
    {
        var body = BodyLandmarks.Male;
        // The predicate says which ids are already shaped elsewhere. Rejecting "spleen" alone
        // leaves that entry to the fallback, and Assert.Single confirms that nothing else comes
        // with it.
        var recipe = Assert.Single(new LandmarkBlobs(id => id != "spleen").Recipes(body));
        Assert.Equal("Spleen", recipe.Name);
        var mesh = recipe.Build().ToMesh(recipe.Name);
        Assert.True(MeshValidation.Inspect(mesh).IsSound, MeshValidation.Inspect(mesh).ToString());
        var centre = mesh.Positions.Aggregate(Vector3.Add) / mesh.Positions.Length;
        // The blob is expected to centre on the midpoint of the two landmarks used for the spleen,
        // the lowest point of the tenth right rib and the body of T11.
        var expected = (body["rib_10_lowest_r"] + body.Vertebra("T11").Body) * 0.5f;
        Assert.True(Vector3.Distance(centre, expected) < 0.05f, $"blob centre {centre}, landmarks' centre {expected}");
    }

    [Fact]
    public void TestEveryMeshIsSoundWithACoarseQuarterAndBudgetsHold()
    {
        var catalogue = Catalogue.LoadEmbedded();
        foreach (var body in built.Organs.Concat(built.Skin))
        {
            // Openness is recorded in the catalogue, so a mesh with a rim passes only if its entry
            // declares it open.
            var open = catalogue.StructuresFor(body.Name).Where(s => s.Entry.Open).Select(s => s.Name).ToHashSet();
            int total = 0;
            foreach (var structure in body.Structures)
            {
                var mesh = structure.Mesh;
                total += mesh.TriangleCount;
                var report = MeshValidation.Inspect(mesh);
                // A piece cut from a closed surface has its seam for a rim; everything else about it must hold.
                bool sound = open.Contains(structure.Name)
                    ? report.DegenerateTriangles == 0 && !report.HasNaN && report.NormalAgreement > 0.98f
                    : report.IsSound;
                Assert.True(sound, $"{body.Name} {structure.Name}: {report}");
                Assert.InRange(mesh.TriangleCount, 100, 25_000);
                Assert.NotNull(mesh.Coarse);
                // The coarse level must hold 15 to 25% of the triangles, so 10,000 allow between
                // 1,500 and 2,500. Too few fails as well as too many.
                Assert.InRange(mesh.Coarse!.TriangleCount, mesh.TriangleCount * 0.15, mesh.TriangleCount * 0.25);
            }
            // Organ and skin bodies pass through the same loop, and the kind of their structures
            // decides which total applies.
            bool skin = body.Structures.All(s => s.Kind == StructureKind.Skin);
            Assert.InRange(total, skin ? 20_000 : 80_000, skin ? SkinGenerator.BUDGET : 150_000);
        }
    }

    [Theory]
    [InlineData(Catalogue.MALE, "Frontal lobe (left)", "Frontal lobe (right)")]
    [InlineData(Catalogue.FEMALE, "Left cerebellum", "Right cerebellum")]
    [InlineData(Catalogue.MALE, "Parotid gland (left)", "Parotid gland (right)")]
    [InlineData(Catalogue.FEMALE, "Ovary (left)", "Ovary (right)")]
    [InlineData(Catalogue.MALE, "Eyeball (left)", "Eyeball (right)")]
    public void TestLeftPartsMirrorTheRightExactly(string body, string left, string right)
    {
        var l = built.Organ(body, left).Mesh;
        var r = built.Organ(body, right).Mesh;
        // Compares in sequence without tolerance, so the left part must have the right one's
        // vertices in the same order with x negated.
        Assert.Equal(r.Positions.Select(p => p with { X = -p.X }), l.Positions);
        Assert.True(l.Positions.Average(p => p.X) > 0f, $"{left} should lie on the body's left (+x)");
        // Negating x alone would flip the sign of the volume. Equal signed volumes show that the
        // triangles' winding was reversed as well, which keeps the left surface facing outwards.
        Assert.Equal(MeshValidation.Inspect(r).SignedVolume, MeshValidation.Inspect(l).SignedVolume, 6);
    }

    [Fact]
    public void TestBuildingTwiceInParallelAndInSeriesGivesTheSameBytes()
    {
        var bodies = new[] { BodyLandmarks.Female };
        var generators = new IContentGenerator[] { new PelvicOrgans(), new LymphNodes() };
        var parallel = new ContentBuilder(generators).Build(bodies)[0];
        // The parallel build above uses the default setting; only this one turns it off. The
        // generators and the cache key are the same for both.
        var serial = new ContentBuilder(generators) { Parallel = false }.Build(bodies)[0];
        Assert.Equal(MeshCacheFile.Serialize("k", parallel), MeshCacheFile.Serialize("k", serial));
    }

    /// <summary>Structures that lie on or beyond the surface (the skin has no external genitals of its own).</summary>
    private static readonly HashSet<string> surface = new() { "Scrotum", "Penis", "Vulva", "Breast", "Testis (left)", "Testis (right)", "Epididymis (left)", "Epididymis (right)", "Urethra", "Vas deferens (left)", "Vas deferens (right)" };

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestOrgansLieInsideTheSkin(string bodyName)
    {
        // The distance is positive outside the skin, so the count below takes vertices more than
        // 0.01 beyond it.
        var field = SkinGenerator.Surface(BodyLandmarks.For(bodyName));
        foreach (var organ in built.Organs.Single(b => b.Name == bodyName).Structures.Where(s => !surface.Contains(s.Name)))
        {
            int outside = organ.Mesh.Positions.Count(p => field.Distance(p) > 0.01f);
            // Up to one vertex in fifty may lie outside. The division is whole, so 5,049 vertices
            // allow 100, and a mesh of fewer than 50 allows none.
            Assert.True(outside <= organ.Mesh.Positions.Length / 50, $"{organ.Name}: {outside} of {organ.Mesh.Positions.Length} vertices outside the skin");
        }
    }

    [Fact]
    public void TestTheBrainStaysInsideTheSkullAndTheLungsClearTheSpine()
    {
        // The fixture holds no bones, so the skeleton is built here, for this test alone.
        var skeleton = new AtlasSource(SkeletonGenerators.All).BuildBodies().Single(b => b.Name == Catalogue.MALE);
        var skull = skeleton.Structures.Where(s => s.Group == SkullGenerator.CRANIAL_GROUP).SelectMany(s => s.Mesh.Positions).ToArray();
        var min = skull.Aggregate(Vector3.Min);
        var max = skull.Aggregate(Vector3.Max);
        foreach (var p in new[] { "Frontal lobe (right)", "Occipital lobe (right)" }.SelectMany(lobe => built.Organ(Catalogue.MALE, lobe).Mesh.Positions))
        {
            Assert.True(p.X > min.X && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z, $"brain point {p} outside the skull's box {min}–{max}");
        }
        var body = BodyLandmarks.Male;
        foreach (string lobe in new[] { "Right lung lower lobe", "Left lung lower lobe" })
        {
            foreach (string level in new[] { "T6", "T8", "T10" })
            {
                var v = body.Vertebra(level);
                // Measures the distance from the vertebra's centre in the horizontal plane alone.
                // A vertex further up or down than the vertebra's height gets 1 added, so one 0.3
                // away but at another level scores 1.3 and does not count as touching.
                var nearest = built.Organ(Catalogue.MALE, lobe).Mesh.Positions.Min(p => new Vector2(p.X - v.Body.X, p.Z - v.Body.Z).Length() + (MathF.Abs(p.Y - v.Body.Y) < v.Height ? 0f : 1f));
                // Half the width serves as the radius of the vertebral body: for a width of 0.9
                // the lung must stay more than 0.45 from its centre.
                Assert.True(nearest > v.Width * 0.5f, $"{lobe} reaches into the body of {level}");
            }
        }
    }
}
