using Tessaline.Content.Atlas;
using Tessaline.Content.Build;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Both bodies of one family of generators, built once for the tests that read them.</summary>
public abstract class FamilyFixture
{
    protected FamilyFixture(IReadOnlyList<IContentGenerator> generators) => Bodies = new AtlasSource(generators).BuildBodies();

    public IReadOnlyList<BodyModel> Bodies { get; }

    public BodyModel Body(string name) => Bodies.Single(b => b.Name == name);

    public StructureModel Structure(string body, string name) =>
        Body(body).Structures.SingleOrDefault(s => s.Name == name) ?? throw new Xunit.Sdk.XunitException($"{body} has no \"{name}\"");
}
