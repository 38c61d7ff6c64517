using Tessaline.Content.Tubes;
using Tessaline.Content.Tests.Atlas;

namespace Tessaline.Content.Tests.Tubes;

/// <summary>The vessels, nerves and ligaments of both bodies, built once for the tests that read them.</summary>
public sealed class TubeFixture() : FamilyFixture(TubeGenerators.All);
