using Tessaline.Content.Atlas;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>The whole atlas of both bodies, built once for the tests that look at all of it together.</summary>
public sealed class WholeAtlasFixture
{
    public IReadOnlyList<BodyModel> Bodies { get; } = new AtlasSource(AtlasGenerators.All).BuildBodies();
}

/// <summary>The tests that share one build of the whole atlas: it takes a while, so it is built once for all of them.</summary>
[CollectionDefinition(NAME)]
public sealed class WholeAtlasCollection : ICollectionFixture<WholeAtlasFixture>
{
    public const string NAME = "Whole atlas";
}
