using Tessaline.Content.Atlas;
using Tessaline.Content.Model;
using Tessaline.Content.Tubes;

namespace Tessaline.Content.Tests.Tubes;

/// <summary>The vessels, nerves and ligaments of both bodies, built once for the tests that read them.</summary>
public sealed class TubeFixture
{
    public TubeFixture()
    {
        Bodies = new AtlasSource(TubeGenerators.All).BuildBodies();
    }

    public IReadOnlyList<BodyModel> Bodies { get; }

    public BodyModel Body(string name) => Bodies.Single(b => b.Name == name);

    public StructureModel Structure(string body, string name) =>
        Body(body).Structures.SingleOrDefault(s => s.Name == name) ?? throw new Xunit.Sdk.XunitException($"{body} has no \"{name}\"");
}
