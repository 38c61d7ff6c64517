using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;
using Tessaline.Views;

namespace Tessaline.Tests.Scenes;

/// <summary>The names the components look up in the main scene: each is there once among the active nodes and carries what they take from it.</summary>
public sealed class SceneContractTests : IClassFixture<MainSceneFixture>
{
    private readonly HeadlessHarness harness;

    public SceneContractTests(MainSceneFixture fixture) => harness = fixture.Harness;

    /// <summary>The names either body's scene has, with what they carry.</summary>
    public static TheoryData<string, Type[]> Carriers => WithBody("Male Muslce");

    /// <summary>The shared names, and the muscle set of the body on screen.</summary>
    internal static TheoryData<string, Type[]> WithBody(string muscleSet) => new()
    {
        { "Game", new[] { typeof(kmain), typeof(mainscript) } },
        { "CameraSystem", new[] { typeof(SmoothOrbitCam), typeof(touchman) } },
        { "Main Camera", new[] { typeof(Camera) } },
        { "Canvas", new[] { typeof(TTSDemoSceneManager), typeof(Animation_scr) } },
        { "SideMenuInOut", new[] { typeof(Animator), typeof(viewpanhide) } },
        { "layerSideMenuInOut", new[] { typeof(Animator), typeof(layermenu_script) } },
        { "popup menu", new[] { typeof(Animator) } },
        { "infopananimation", new[] { typeof(conhide), typeof(Animator) } },
        { "ButtonOP", new[] { typeof(viewoptionsel) } },
        { "Layer menu", new[] { typeof(layer_manage) } },
        { "MF", new[] { typeof(Malefemalescript) } },
        { "Brainl_img_ (1)", new[] { typeof(layer_show_hide), typeof(Image) } },
        { "Objectname", new[] { typeof(Label) } },
        { "Content", new[] { typeof(Label) } },
        { "infotext", new[] { typeof(Label) } },
        { "Audioicon", new[] { typeof(Image) } },
        { "audio_obj", new[] { typeof(Image) } },
        { "G_isolet", new[] { typeof(SmoothOrbitViewchanger12) } },
        { "transform_skeletontarget", Type.EmptyTypes },
        { "Organ", Type.EmptyTypes },
        { "SKELETON", Type.EmptyTypes },
        { muscleSet, new[] { typeof(childActive) } },
    };

    [Theory]
    [MemberData(nameof(Carriers))]
    public void TestANameIsUniqueAmongActiveNodesAndCarriesItsComponents(string name, Type[] carried) => AssertCarries(harness, name, carried);

    internal static void AssertCarries(HeadlessHarness harness, string name, Type[] carried)
    {
        var active = harness.Scene.AllNodes().Where(n => n.Name == name && n.ActiveInHierarchy).ToList();
        Assert.Single(active);
        foreach (var type in carried)
        {
            Assert.True(active[0].Components.Any(type.IsInstanceOfType), $"\"{name}\" carries no {type.Name}");
        }
    }

    [Fact]
    public void TestEveryStructureIsTaggedPickableAndHasTwoLooksADescriptionAndAParent()
    {
        var structures = harness.Scene.FindAllWithTag("human");
        Assert.True(structures.Count >= 30, $"only {structures.Count} structures");
        Assert.Equal(structures.Count, structures.Select(s => s.Name).Distinct().Count());
        Assert.Equal(structures.OrderBy(s => s.Name), harness.Get<kmain>("Game").Brain.OrderBy(s => s.Name));
        foreach (var node in structures)
        {
            var structure = node.GetComponent<knowobjects>()!;
            Assert.Equal(2, structure.materials.Length);
            Assert.Equal(MaterialKind.SeeThrough, structure.materials[1].Kind);
            Assert.False(string.IsNullOrWhiteSpace(structure.objectinfo[0]));
            Assert.NotNull(structure.parentobject);
            Assert.NotNull(node.GetComponent<MeshCollider>());
            Assert.NotNull(node.GetComponent<SmoothOrbitViewchanger>());
            Assert.Same(structure.materials[0], node.GetComponent<Renderer>()!.SharedMaterial);
        }
    }

    [Fact]
    public void TestEveryGroupNodeListsTheStructuresBelowItAndHasAPresetAtTheirCentre()
    {
        // Both bodies and the peeled skin: a group lists its members whether they are in view or not.
        var structures = harness.Scene.AllNodes().Where(n => n.Tag == BodyScene.TAG).ToList();
        // Layer lists hold a layer's structures wherever they are, and stand apart from them.
        var groups = harness.Scene.AllNodes()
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
