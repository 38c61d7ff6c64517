using Tessaline.Content.Skeleton;
using Tessaline.Content.Tests.Atlas;

namespace Tessaline.Content.Tests.Skeleton;

/// <summary>Both skeletons, built once for the tests that read them.</summary>
public sealed class SkeletonFixture() : FamilyFixture(SkeletonGenerators.All);
