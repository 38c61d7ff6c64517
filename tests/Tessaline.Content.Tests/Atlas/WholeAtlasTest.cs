using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>A test of the whole atlas of both bodies, which its collection builds once for all such tests.</summary>
[Collection(WholeAtlasCollection.NAME)]
public abstract class WholeAtlasTest
{
    protected WholeAtlasTest(WholeAtlasFixture atlas)
    {
        Bodies = atlas.Bodies;
    }

    /// <summary>The male body and the female one.</summary>
    protected IReadOnlyList<BodyModel> Bodies { get; }
}
