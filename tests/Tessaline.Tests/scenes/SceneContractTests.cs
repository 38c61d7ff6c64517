using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

/// <summary>The names the components look up in the main scene: each is there once among the active nodes and carries what they take from it.</summary>
public sealed class SceneContractTests : IClassFixture<MainSceneFixture>
{
    private readonly HeadlessHarness harness;

    public SceneContractTests(MainSceneFixture fixture) => harness = fixture.Harness;

    /// <summary>
    /// The names, optional all, that neither body shows at start: closed panels, the peeled skin's arm, what other
    /// views bring, and the detail models' cuts, put away until their views.
    /// </summary>
    internal static readonly string[] AbsentAtStart =
    {
        "drawingpanel", "animation_Panel", Tessaline.Shell.ScrollSnapRect.SPEECH_NODE, "LeftArm", "whiteLabel", "Quad", "TEETH_CUT",
        "Stomach cut", "Colon", "Pencrease", "Liver Cut", "Ear Anatomy", "Alveoli", "kidnycross", "Teeth", "skin",
    };

    [Fact]
    public void TestEveryDeclaredNameIsUniqueAmongActiveNodesAndCarriesWhatIsDeclared() =>
        AssertDeclaredLookupsHold(harness, AbsentAtStart.Append("Female Muslce Ok").Append("Breast").ToArray());

    /// <summary>
    /// Every name the scene's components declare is there once among the active nodes and carries what they take
    /// from it, except the optional names listed as absent, which must be absent indeed.
    /// </summary>
    internal static void AssertDeclaredLookupsHold(HeadlessHarness harness, string[] absentAtStart)
    {
        var nodes = harness.Scene.AllNodes().ToList();
        var declarations = nodes.SelectMany(n => n.Components).Select(c => c.GetType()).Distinct()
            .SelectMany(type => LooksUpAttribute.Of(type).Select(lookup => (Who: type.Name, Lookup: lookup)))
            .ToList();
        Assert.Contains(declarations, d => d.Lookup.Name == "CameraSystem");
        var problems = new List<string>();
        var absent = new HashSet<string>();
        foreach (var (who, lookup) in declarations)
        {
            var active = nodes.Where(n => n.Name == lookup.Name && n.ActiveInHierarchy).ToList();
            if (active.Count == 0 && lookup.Optional) absent.Add(lookup.Name);
            else if (active.Count != 1) problems.Add($"{who}: \"{lookup.Name}\" is on {active.Count} active nodes");
            else if (!lookup.IsMetBy(active[0])) problems.Add($"{who}: \"{lookup.Name}\" lacks {string.Join(", ", lookup.Carries.Select(t => t.Name))}");
        }
        Assert.Empty(problems);
        Assert.Equal(absentAtStart.Order(), absent.Order());
    }

    /// <summary>The layer buttons name their groups in fields, at run time: each included group is a group node of the scene.</summary>
    [Fact]
    public void TestEveryGroupALayerButtonIncludesIsAGroupNodeOfTheScene()
    {
        var nodes = harness.Scene.AllNodes().ToList();
        var layers = nodes.Select(n => n.GetComponent<layer_show_hide>()).OfType<layer_show_hide>().ToList();
        Assert.NotEmpty(layers);
        foreach (var layer in layers)
        {
            var included = Enumerable.Range(1, 18)
                .Where(number => number == 1 || (bool)typeof(layer_show_hide).GetField($"onjname_{number}_")!.GetValue(layer)!)
                .Select(number => (string)typeof(layer_show_hide).GetField("objname" + number)!.GetValue(layer)!);
            foreach (var group in included)
            {
                Assert.True(nodes.Any(n => n.Name == group && n.GetComponent<childActive>() is not null),
                    $"\"{layer.Node.Name}\" includes \"{group}\", which is no group node");
            }
        }
    }

    [Fact]
    public void TestEveryStructureIsTaggedPickableAndHasTwoLooksADescriptionAndAParent()
    {
        var structures = harness.Scene.FindAllWithTag("human");
        Assert.True(structures.Count >= 30, $"only {structures.Count} structures");
        // Distinct names also make the sorted comparison below reliable: the sort is stable, so
        // two structures with one name would keep the order of their source list and could
        // mismatch.
        Assert.Equal(structures.Count, structures.Select(s => s.Name).Distinct().Count());
        // Sorting both sides ignores order but not content, so a structure missing from the
        // controller's list, or one too many in it, fails.
        Assert.Equal(structures.OrderBy(s => s.Name), harness.Get<kmain>("Game").Brain.OrderBy(s => s.Name));
        foreach (var node in structures)
        {
            var structure = node.GetComponent<knowobjects>()!;
            Assert.Equal(2, structure.materials.Length);
            // Index 0 is the look the structure starts with, index 1 the see-through one, so
            // swapping the two entries breaks this test.
            Assert.Equal(MaterialKind.SeeThrough, structure.materials[1].Kind);
            Assert.False(string.IsNullOrWhiteSpace(structure.objectinfo[0]));
            Assert.NotNull(structure.parentobject);
            Assert.NotNull(node.GetComponent<MeshCollider>());
            Assert.NotNull(node.GetComponent<SmoothOrbitViewchanger>());
            // Identity is meant here, not equality: the renderer has to start on the very material
            // instance held as the first look.
            Assert.Same(structure.materials[0], node.GetComponent<Renderer>()!.SharedMaterial);
        }
    }

    [Fact]
    public void TestEveryGroupNodeListsTheStructuresBelowItAndHasAPresetAtTheirCentre()
    {
        // The female body's meshes are read the first time it is shown: shown once, in an atlas of this test's own.
        using var atlas = AtlasCache.Open();
        var female = atlas.Scene.AllNodes().Single(n => n.Name == "FeMale");
        female.SetActive(true);
        atlas.Frames(2);
        female.SetActive(false);
        // Both bodies and the peeled skin: a group lists its members whether they are in view or not.
        var structures = atlas.Scene.AllNodes().Where(n => n.Tag == BodyScene.TAG).ToList();
        // Layer lists hold a layer's structures wherever they are, and stand apart from them.
        var groups = atlas.Scene.AllNodes()
            .Where(n => n.GetComponent<childActive>() is not null && !n.Path.Contains(BodyScene.LAYERS_SUFFIX + "/", StringComparison.Ordinal))
            .ToList();
        Assert.Contains(groups, g => g.Name == "Muscle System");
        Assert.All(structures, s => Assert.Contains(s.GetComponent<knowobjects>()!.parentobject, groups));
        foreach (var group in groups)
        {
            var members = group.GetComponent<childActive>()!.Childgameobject;
            var below = structures.Where(s => s.Path.StartsWith(group.Path + "/", StringComparison.Ordinal));
            Assert.Equal(below.OrderBy(s => s.Name), members.OrderBy(s => s.Name));
            if (members.Length == 0) continue;
            var box = members.Aggregate(Tessaline.Platform.Mathematics.Bounds.Empty, (all, m) => all.Encapsulate(m.GetComponent<Renderer>()!.WorldBounds));
            Assert.True(System.Numerics.Vector3.Distance(box.Center, group.Position) < 0.01f, $"\"{group.Name}\" stands away from its members");
            Assert.NotNull(group.GetComponent<SmoothOrbitViewchanger>());
        }
    }

    [Fact]
    public void TestTheStructureGroupsHoldStructuresOfTheList()
    {
        var controller = harness.Get<kmain>("Game");
        foreach (var group in new[] { controller.Group1, controller.Group2, controller.Group12, controller.Group22, controller.Group3, controller.Group4 })
        {
            // The check on members passes for an empty group, so emptiness has to be ruled out
            // first.
            Assert.NotEmpty(group);
            Assert.All(group, member => Assert.Contains(member, controller.Brain));
        }
    }
}

/// <summary>One main scene for the contract checks, which only read it.</summary>
public sealed class MainSceneFixture : IDisposable
{
    public HeadlessHarness Harness { get; } = AtlasCache.Open();

    public void Dispose() => Harness.Dispose();
}
