using Tessaline.Content.Build;

namespace Tessaline.Content.Skin;

/// <summary>The one list of the skin's generators.</summary>
public static class SkinGenerators
{
    public static IReadOnlyList<IContentGenerator> All { get; } = new IContentGenerator[] { new SkinGenerator() };
}
