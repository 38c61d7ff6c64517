using Tessaline.Content.Atlas;
using Tessaline.Content.Model;
using Tessaline.Content.Muscles;

namespace Tessaline.Content.Tests.Muscles;

/// <summary>Both bodies' muscles and tendons, built once for the tests that read them.</summary>
public sealed class MuscleFixture
{
    public MuscleFixture()
    {
        Bodies = new AtlasSource(MuscleGenerators.All).BuildBodies();
    }

    public IReadOnlyList<BodyModel> Bodies { get; }

    public BodyModel Body(string name) => Bodies.Single(b => b.Name == name);

    public StructureModel Structure(string body, string name) =>
        Body(body).Structures.SingleOrDefault(s => s.Name == name) ?? throw new Xunit.Sdk.XunitException($"{body} has no \"{name}\"");
}
