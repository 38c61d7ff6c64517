using Tessaline.Content.Build;
using Tessaline.Content.Muscles;
using Tessaline.Content.Organs;
using Tessaline.Content.Skeleton;
using Tessaline.Content.Skin;
using Tessaline.Content.Tubes;

namespace Tessaline.Content.Atlas;

/// <summary>
/// The families of generated structures that make up the atlas body, in the order the body lists them.
/// </summary>
public static class AtlasGenerators
{
    public static IReadOnlyList<IContentGenerator> All { get; } =
        SkeletonGenerators.All
            .Concat(MuscleGenerators.All)
            .Concat(OrganGenerators.All)
            .Concat(TubeGenerators.All)
            .Concat(SkinGenerators.All)
            .ToArray();
}
