using Tessaline.Content.Muscles;
using Tessaline.Content.Tests.Atlas;

namespace Tessaline.Content.Tests.Muscles;

/// <summary>Both bodies' muscles and tendons, built once for the tests that read them.</summary>
public sealed class MuscleFixture() : FamilyFixture(MuscleGenerators.All);
