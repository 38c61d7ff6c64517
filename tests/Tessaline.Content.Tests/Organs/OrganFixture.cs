using Tessaline.Content.Atlas;
using Tessaline.Content.Model;
using Tessaline.Content.Organs;
using Tessaline.Content.Skin;

namespace Tessaline.Content.Tests.Organs;

/// <summary>The organs and the skin of both bodies, built once for the tests that read them.</summary>
public sealed class OrganFixture
{
    public OrganFixture()
    {
        Organs = new AtlasSource(OrganGenerators.All).BuildBodies();
        Skin = new AtlasSource(SkinGenerators.All).BuildBodies();
    }

    public IReadOnlyList<BodyModel> Organs { get; }

    public IReadOnlyList<BodyModel> Skin { get; }

    public StructureModel Organ(string body, string name) =>
        Organs.Single(b => b.Name == body).Structures.SingleOrDefault(s => s.Name == name) ?? throw new Xunit.Sdk.XunitException($"{body} has no \"{name}\"");
}
