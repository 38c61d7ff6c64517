using Tessaline.Platform.Testing;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

/// <summary>The looked-up names hold as well once the female body is on screen, where the breast group joins them.</summary>
public sealed class FemaleSceneContractTests : IClassFixture<FemaleSceneFixture>
{
    private readonly HeadlessHarness harness;

    public FemaleSceneContractTests(FemaleSceneFixture fixture) => harness = fixture.Harness;

    public static TheoryData<string, Type[]> Carriers
    {
        get
        {
            var names = SceneContractTests.WithBody("Female Muslce Ok");
            names.Add("Breast", new[] { typeof(Tessaline.Anatomy.childActive) });
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(Carriers))]
    public void TestANameIsUniqueAmongActiveNodesAndCarriesItsComponents(string name, Type[] carried) =>
        SceneContractTests.AssertCarries(harness, name, carried);

    [Fact]
    public void TestOnlyTheFemaleBodysStructuresAreInViewAndNoneIsMissingFromTheList()
    {
        var structures = harness.Scene.FindAllWithTag(BodyScene.TAG);
        Assert.NotEmpty(structures);
        Assert.All(structures, s => Assert.StartsWith("FeMale/", s.Path, StringComparison.Ordinal));
        Assert.Equal(structures.OrderBy(s => s.Name), harness.Get<Tessaline.Anatomy.kmain>("Game").Brain.OrderBy(s => s.Name));
    }
}

/// <summary>The main scene switched to the female body through its button, with the switch settled.</summary>
public sealed class FemaleSceneFixture : IDisposable
{
    public FemaleSceneFixture()
    {
        Harness.Click("Layers button");
        Waits.LetPanelsSlide(Harness);
        Harness.Click("Female button");
        Waits.LetPanelsSlide(Harness);
    }

    public HeadlessHarness Harness { get; } = AtlasCache.Open();

    public void Dispose() => Harness.Dispose();
}
