using Tessaline.Content.Build;

namespace Tessaline.Content.Skeleton;

/// <summary>The one list of the skeleton's generators, in the order its structures are listed.</summary>
public static class SkeletonGenerators
{
    public static IReadOnlyList<IContentGenerator> All { get; } = new IContentGenerator[]
    {
        new SkullGenerator(), new SpineGenerator(), new ThoraxGenerator(), new UpperLimbGenerator(), new LowerLimbGenerator(),
    };
}
