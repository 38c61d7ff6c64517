/*
 * Checks the models DetailModelSource builds against the catalogue: names, order, groups,
 * materials, mesh soundness, triangle budgets and cut colours. Finished builds come from the
 * fixture, keyed by root. The tests for determinism, caching and unknown roots construct their own
 * source, since they need a fresh build or different constructor arguments. Roots feeds the
 * theories that run per model, so a root added to the source is covered without editing them.
 */
using Tessaline.Content.DetailModels;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.DetailModels;

public class DetailModelSourceTest : IClassFixture<DetailModelFixture>
{
    private readonly DetailModelFixture fixture;

    public DetailModelSourceTest(DetailModelFixture fixture)
    {
        this.fixture = fixture;
    }

    /// <summary>
    /// Must stay public and static for MemberData to find it; DetailAnatomyTest draws its roots
    /// from here as well.
    /// </summary>
    public static TheoryData<string> Roots() => new(DetailModelSource.Roots);

    [Fact]
    public void TestRootsAreTheCataloguesDetailModels()
    {
        // Sorting both sides makes their order irrelevant, while a missing, extra or repeated root
        // still fails. Ordinal comparison keeps the sort independent of the machine's culture.
        Assert.Equal(fixture.Catalogue.DetailModels.Select(m => m.Root).Order(StringComparer.Ordinal), DetailModelSource.Roots.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void TestEveryCataloguePartIsBuiltUnderItsExactName(string root)
    {
        var entry = fixture.Catalogue.DetailModel(root)!;
        var model = fixture.Builds[root].Model;
        Assert.Equal(root, model.Name);
        // Compares order and length as well as names. The loop below relies on this, because Zip
        // pairs by position and silently stops at the shorter list.
        Assert.Equal(entry.Parts.Select(p => p.Name), model.Structures.Select(s => s.Name));
        Assert.Equal(entry.GroupModels(), model.Groups);
        foreach (var (part, structure) in entry.Parts.Zip(model.Structures))
        {
            Assert.Equal(part.Description, structure.Description);
            Assert.Equal(part.Group, structure.Group);
            Assert.Equal(entry.System, structure.Layer);
        }
    }

    [Theory]
    [InlineData("Eye", "Central retinal veins ")]
    [InlineData("Eye", "Camial nerve")]
    [InlineData("Breast", "External obliquue")]
    [InlineData("kidnycross", "Kidney stone in ureter")]
    [InlineData("Teeth", "Upper left third molar")]
    [InlineData("Digestive System", "Pancreas.")]
    [InlineData("Digestive System", "Stomach.")]
    public void TestKeyedNamesKeepTheirExactSpelling(string root, string name)
    {
        // The triangle count is part of the condition, so a correctly named part with an empty
        // mesh fails.
        Assert.Contains(fixture.Builds[root].Model.Structures, s => s.Name == name && s.Mesh.TriangleCount > 0);
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void TestEveryMeshIsClosedOutwardAndFinite(string root)
    {
        foreach (var structure in fixture.Builds[root].Model.Structures)
        {
            var report = MeshValidation.Inspect(structure.Mesh);
            Assert.True(report.IsSound, $"{root} / \"{structure.Name}\": {report}");
            var coarse = structure.Mesh.Coarse;
            Assert.NotNull(coarse);
            var coarseReport = MeshValidation.Inspect(coarse!);
            // The coarse mesh is held to less than the full one: it must be closed and free of
            // NaN, but need not pass IsSound.
            Assert.True(coarseReport.Closed && !coarseReport.HasNaN, $"{root} / \"{structure.Name}\" coarse: {coarseReport}");
        }
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void TestBudgetsHold(string root)
    {
        var structures = fixture.Builds[root].Model.Structures;
        int total = structures.Sum(s => s.Mesh.TriangleCount);
        // The budget covers a whole model at full detail; coarse triangles are not counted.
        Assert.InRange(total, 30_000, 80_000);
        foreach (var structure in structures)
        {
            Assert.True(structure.Mesh.TriangleCount <= 25_000, $"\"{structure.Name}\" has {structure.Mesh.TriangleCount} triangles");
            // About a quarter: a coarse level that lost most of its part (a collapsed slab) is as wrong as none.
            int coarse = structure.Mesh.Coarse!.TriangleCount;
            // The coarse level must keep between 5% and 30% of the triangles: a part with 10,000
            // needs 500 to 3,000. Multiplying by 20 avoids the rounding of an integer division.
            Assert.True(coarse * 20 >= structure.Mesh.TriangleCount && coarse <= structure.Mesh.TriangleCount * 0.3, $"\"{structure.Name}\": {structure.Mesh.TriangleCount} → {coarse}");
        }
    }

    [Theory]
    [InlineData("Eye", "EYE transparent", new[] { "Cornea", "Lens", "Vitreous humor" })]
    [InlineData("Eye", "EYE retina", new[] { "Retina", "Central retinal veins ", "Central retinal artery", "Camial nerve" })]
    [InlineData("Breast", "BREAST_TEXTURE muscle", new[] { "Intercostal muscle", "External obliquue", "Pectoralis" })]
    [InlineData("Ear Anatomy", "EAR_TEXTURE", new[] { "Eustachian tube", "Ear canal", "Temporal bone", "Skin", "Outer ear" })]
    [InlineData("kidnycross", "Adrenal", new[] { "Adrenal Gland", "Adrenal medulla", "Adrenal cortex" })]
    [InlineData("kidnycross", "Kidney stone", new[] { "Kidney stone in ureter", "Kidney stone in minor" })]
    public void TestKeyedPartsShareOneMaterial(string root, string material, string[] parts)
    {
        var materials = fixture.Builds[root].Materials;
        foreach (string part in parts) Assert.Equal(material, materials[part]);
    }

    /// <summary>
    /// The first row tells the two sources apart: "Kidney Cross" is the catalogue's material for
    /// that model and differs from its root, "kidnycross".
    /// </summary>
    [Theory]
    [InlineData("kidnycross", "Renal cortex", "Kidney Cross")]
    [InlineData("Eye", "Iris", "EYE")]
    [InlineData("Colon", "Haustra", "Colon")]
    public void TestOtherPartsTakeTheModelsBaseMaterialOrItsRoot(string root, string part, string material)
    {
        Assert.Equal(material, fixture.Builds[root].Materials[part]);
    }

    [Fact]
    public void TestCutColoursAreLighterThanTheSurface()
    {
        foreach (var structure in fixture.Builds["Stomach cut"].Model.Structures)
        {
            var surface = structure.Colour;
            // Read by key for every structure, so parts that are not cut, such as "Oesophagus",
            // need an entry too.
            var cut = fixture.Builds["Stomach cut"].CutColours[structure.Name];
            // Lightness is the sum of the three channels, so a single channel may be darker as
            // long as the total rises.
            Assert.True(cut.R + cut.G + cut.B > surface.R + surface.G + surface.B, structure.Name);
        }
    }

    [Theory]
    [InlineData("Villi")]
    [InlineData("kidnycross")]
    public void TestBuildsAreDeterministicWhateverTheScheduling(string root)
    {
        var sequential = new DetailModelSource(fixture.Catalogue, parallel: false).Build(root).Model;
        foreach (var (a, b) in fixture.Builds[root].Model.Structures.Zip(sequential.Structures))
        {
            // Positions are compared without tolerance, so even a floating-point sum whose order
            // depended on thread timing would fail.
            Assert.Equal(a.Mesh.Positions, b.Mesh.Positions);
            Assert.Equal(a.Mesh.Indices, b.Mesh.Indices);
        }
    }

    [Fact]
    public void TestCachedModelsComeBackUnchanged()
    {
        // The random name gives each run an empty directory, so files left by an earlier run
        // cannot be read back.
        string directory = Path.Combine(Path.GetTempPath(), "tessaline-detail-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = new DetailModelSource(fixture.Catalogue, directory).Build("Colon").Model;
            // A second source shares the directory but not the instance. The single .bin file
            // afterwards shows that this build did not add another.
            var read = new DetailModelSource(fixture.Catalogue, directory).Build("Colon").Model;
            Assert.Single(Directory.GetFiles(directory, "*.bin"));
            foreach (var (a, b) in written.Structures.Zip(read.Structures)) Assert.Equal(a.Mesh.Positions, b.Mesh.Positions);
        }
        finally
        {
            // The check matters when Build fails before the directory exists: Delete would then
            // throw and hide the real error.
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void TestUnknownRootsAreRefused()
    {
        // Roots match as a whole, so "Stomach" is refused although "Stomach cut" is one. Throws
        // wants exactly ArgumentException; a derived type such as ArgumentNullException would
        // fail.
        Assert.Throws<ArgumentException>(() => new DetailModelSource(fixture.Catalogue).Build("Stomach"));
    }
}
