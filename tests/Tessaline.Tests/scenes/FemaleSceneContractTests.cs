using Tessaline.Platform.Testing;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

/// <summary>The declared names hold as well once the female body is on screen, where its muscle set and the breast replace the male muscle set.</summary>
public sealed class FemaleSceneContractTests : IClassFixture<FemaleSceneFixture>
{
    private readonly HeadlessHarness harness;

    public FemaleSceneContractTests(FemaleSceneFixture fixture) => harness = fixture.Harness;

    [Fact]
    public void TestEveryDeclaredNameIsUniqueAmongActiveNodesAndCarriesWhatIsDeclared() =>
        SceneContractTests.AssertDeclaredLookupsHold(harness, SceneContractTests.AbsentAtStart.Append("Male Muslce").ToArray());

    [Fact]
    public void TestOnlyTheFemaleBodysStructuresAreInViewAndNoneIsMissingFromTheList()
    {
        var structures = harness.Scene.FindAllWithTag(BodyScene.TAG);
        Assert.NotEmpty(structures);
        string female = harness.Node("FeMale").Path + "/";
        Assert.All(structures, s => Assert.StartsWith(female, s.Path, StringComparison.Ordinal));
        Assert.Equal(structures.OrderBy(s => s.Name), harness.Get<Tessaline.Anatomy.kmain>("Game").Brain.OrderBy(s => s.Name));
    }
}

/// <summary>The main scene switched to the female body through its view, with the switch settled.</summary>
public sealed class FemaleSceneFixture : IDisposable
{
    public FemaleSceneFixture()
    {
        Harness.Click(ViewsPanel.FEMALE_VIEW);
        Waits.LetPanelsSlide(Harness);
    }

    public HeadlessHarness Harness { get; } = AtlasCache.Open();

    public void Dispose() => Harness.Dispose();
}
