/*
 * Pins down the content of the embedded catalogue: which files feed it, how many structures each
 * body has, which exact names exist and how the detail models group their parts. A single
 * catalogue is loaded into a static field and the tests only read it, so they can run in any
 * order. The tests on whole bodies ask StructuresFor for one body's list, while those on detail
 * models look a model up by its root name.
 */
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Cataloguing;

public class EmbeddedCatalogueTest
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case; this way the load
    /// happens once. If loading throws, the type initializer fails and every test here fails with
    /// it.
    /// </summary>
    private static readonly Catalogue catalogue = Catalogue.LoadEmbedded();

    [Fact]
    public void TestLoadsEveryFileWithoutProblems()
    {
        // Three kinds of record are gathered because a file holding only groups or only detail
        // models adds nothing to Entries. The set reduces the many records of one file to a single
        // name.
        var files = catalogue.Entries.Select(e => e.File).Concat(catalogue.Groups.Select(g => g.File)).Concat(catalogue.DetailModels.Select(m => m.File)).ToHashSet();

        // The comparison is by position, so the expected names must stay in sorted order. A file
        // that yields no record fails this just as an unlisted one does.
        Assert.Equal(
            ["bones.json", "detail-models.json", "groups.json", "ligaments.json", "muscles-head-neck.json", "muscles-lower-limb.json",
             "muscles-trunk.json", "muscles-upper-limb.json", "nerves.json", "organs.json", "skin.json", "vessels.json"],
            files.Order());
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestEachBodyCoversTheReferenceCounts(string body)
    {
        var structures = catalogue.StructuresFor(body);
        // Takes several kinds so that muscles and tendons, or vessels and nerves, are added up
        // against one threshold.
        int Count(params StructureKind[] kinds) => structures.Count(s => kinds.Contains(s.Kind));

        // The counts are minimums, so the catalogue can grow without touching the test.
        Assert.True(Count(StructureKind.Bone) >= 80, $"{Count(StructureKind.Bone)} bones");
        Assert.True(Count(StructureKind.Muscle, StructureKind.Tendon) >= 120, $"{Count(StructureKind.Muscle, StructureKind.Tendon)} muscles and tendons");
        Assert.True(Count(StructureKind.Organ) >= 30, $"{Count(StructureKind.Organ)} organs");
        Assert.True(Count(StructureKind.Vessel, StructureKind.Nerve) >= 25, $"{Count(StructureKind.Vessel, StructureKind.Nerve)} vessels and nerves");
        // Names must be unique within a body: LayerOf below finds a structure with Single, which
        // throws on a duplicate.
        Assert.Equal(structures.Count, structures.Select(s => s.Name).Distinct().Count());
        // Each word needs just one ligament whose description contains it. It is a substring match
        // that ignores case, so "vertebra" is also met by "Intervertebral".
        foreach (var joint in new[] { "shoulder", "elbow", "radius", "hip", "knee", "ankle", "vertebra" })
            Assert.Contains(structures, s => s.Kind == StructureKind.Ligament && s.Description.Contains(joint, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The strings fill the params array, so all ten names arrive as one test case.
    /// </summary>
    [Theory]
    [InlineData("Frontal lobe (left)", "Occipital lobe (right)", "Left cerebellum", "Right cerebellum", "Calcaneal tendon (left)", "Bicipital aponeurosis (right)", "Thoracolumbar fascia", "Linea alba", "Orbicularis oris", "Diaphragm")]
    public void TestExactNamesSharedWithTheScenesArePresentInBothBodies(params string[] names)
    {
        foreach (var body in new[] { Catalogue.MALE, Catalogue.FEMALE })
            Assert.All(names, name => Assert.Contains(catalogue.StructuresFor(body), s => s.Name == name));
    }

    /// <summary>Peeling the superficial layer takes the deltoid and trapezius off the shoulder and leaves the whole rotator cuff.</summary>
    [Fact]
    public void TestTheRotatorCuffStaysWhenTheSuperficialLayerIsPeeled()
    {
        // Single also throws when the name is missing, so a renamed muscle cannot slip through the
        // NotEqual check below.
        string LayerOf(string name) => catalogue.StructuresFor(Catalogue.MALE).Single(s => s.Name == name).Layer;

        Assert.All(new[] { "Deltoid (right)", "Trapezius (right)" }, name => Assert.Equal("superficial", LayerOf(name)));
        // The cuff only has to be outside the superficial layer; which deeper layer holds it is
        // left open.
        Assert.All(new[] { "Supraspinatus (right)", "Infraspinatus (right)", "Teres minor (right)", "Subscapularis (right)" },
            name => Assert.NotEqual("superficial", LayerOf(name)));
    }

    [Theory]
    [InlineData(Catalogue.FEMALE, "Breast", "Uterus", "Ovary (left)")]
    [InlineData(Catalogue.MALE, "Prostate", "Testis (right)", "Penis")]
    public void TestEachBodyHasOnlyItsOwnReproductiveOrgans(string body, params string[] own)
    {
        var other = body == Catalogue.MALE ? Catalogue.FEMALE : Catalogue.MALE;

        Assert.All(own, name => Assert.Contains(catalogue.StructuresFor(body), s => s.Name == name));
        // The first row, for example, wants "Uterus" in the female list and nowhere in the male
        // one.
        Assert.All(own, name => Assert.DoesNotContain(catalogue.StructuresFor(other), s => s.Name == name));
    }

    [Fact]
    public void TestLeftStructuresUseLeftLandmarksOnly()
    {
        var left = catalogue.StructuresFor(Catalogue.MALE).Where(s => s.Side == Side.Left).ToArray();

        // Needed because Assert.All passes on an empty sequence.
        Assert.NotEmpty(left);
        // Only the "_r" ending is ruled out, so a landmark without a side suffix is accepted.
        Assert.All(left, s => Assert.DoesNotContain(s.Landmarks, l => l.EndsWith("_r", StringComparison.Ordinal)));
        Assert.Contains(left, s => s.Id == "biceps_brachii_l" && s.Landmarks.Contains("radial_tuberosity_l"));
    }

    [Fact]
    public void TestEveryDescriptionHasTwoToFourSentences()
    {
        // Each text travels with an identifier so that a failure shows its source; a part's is its
        // root and name, as in "Heart/Mitral valve".
        var descriptions = catalogue.Entries.Select(e => (e.Id, e.Description))
            .Concat(catalogue.DetailModels.SelectMany(m => m.Parts.Select(p => ($"{m.Root}/{p.Name}", p.Description))));

        Assert.All(descriptions, d => Assert.InRange(Sentences.Count(d.Description), 2, 4));
    }

    /// <summary>
    /// Spelling, spaces and full stops belong to the names: "Central retinal veins " matches only
    /// with its final space, "Pancreas." only with its stop.
    /// </summary>
    [Theory]
    [InlineData("Eye", "Cornea", "Lens", "Vitreous humor", "Retina", "Central retinal veins ", "Central retinal artery", "Camial nerve")]
    [InlineData("Breast", "Intercostal muscle", "External obliquue", "Pectoralis")]
    [InlineData("Ear Anatomy", "Eustachian tube", "Ear canal", "Temporal bone", "Skin", "Outer ear")]
    [InlineData("kidnycross", "Adrenal Gland", "Adrenal medulla", "Adrenal cortex", "Kidney stone in ureter", "Kidney stone in minor")]
    [InlineData("Digestive System", "Large Intestine", "Liver", "GallBladder", "Pancreas.", "Stomach.", "Villi")]
    [InlineData("Stomach cut", "Pyloric sphincter", "Mucosa")]
    [InlineData("Colon", "Taenia libera")]
    [InlineData("Pencrease", "Head of pancreas")]
    [InlineData("Liver Cut", "Caudate lobe")]
    [InlineData("Alveoli", "Alveolus")]
    [InlineData("Teeth", "Upper right canine", "Enamel")]
    [InlineData("skin", "Epidermis")]
    [InlineData("Villi", "Lacteal")]
    [InlineData("Lumbar vertebra", "Nucleus pulposus")]
    [InlineData("Heart", "Mitral valve")]
    public void TestDetailModelsCarryTheirExactPartNames(string root, params string[] parts)
    {
        var model = catalogue.DetailModel(root);

        Assert.NotNull(model);
        Assert.All(parts, part => Assert.Contains(model.Parts, p => p.Name == part));
    }

    [Fact]
    public void TestKidneyStonesHangUnderTheUrinarySubgroup()
    {
        var kidney = catalogue.DetailModel("kidnycross")!;

        Assert.Equal("Kidney Cross", kidney.Material);
        Assert.Equal(["Urinaey system"], kidney.SubGroups);
        // This would pass if nothing matched, but the Single for "Kidney stone in ureter" below
        // guarantees at least one stone.
        Assert.All(kidney.Parts.Where(p => p.Name.StartsWith("Kidney stone", StringComparison.Ordinal)), p => Assert.Equal("Urinaey system", p.Group));
        // A part outside the subgroup has the model's root as its group.
        Assert.Equal("kidnycross", kidney.Parts.Single(p => p.Name == "Adrenal Gland").Group);
        // The groups form a two-level tree: the root has no parent and the subgroup names the root
        // as its parent.
        Assert.Equal([new GroupModel("kidnycross", null), new GroupModel("Urinaey system", "kidnycross")], kidney.GroupModels());

        // An empty mesh is enough, as only the group, layer and kind are read from the result.
        var stone = kidney.ToModel(kidney.Parts.Single(p => p.Name == "Kidney stone in ureter"), new Mesh("stone", [], [], [], []));
        Assert.Equal(("Urinaey system", "Urinary System", StructureKind.Organ), (stone.Group, stone.Layer, stone.Kind));
    }
}
