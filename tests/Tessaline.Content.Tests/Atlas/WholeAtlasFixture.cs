using Tessaline.Content.Atlas;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>The whole atlas of both bodies, built once for the tests that look at all of it together.</summary>
public sealed class WholeAtlasFixture
{
    public IReadOnlyList<BodyModel> Bodies { get; } = new AtlasSource(AtlasGenerators.All).BuildBodies();
}
