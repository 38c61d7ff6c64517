using Tessaline.Content.Build;

namespace Tessaline.Content.Tubes;

/// <summary>The one list of the vessel, nerve and ligament generators, in the order their structures are listed.</summary>
public static class TubeGenerators
{
    public static IReadOnlyList<IContentGenerator> All { get; } = new IContentGenerator[]
    {
        PathwayGenerator.Vessels, PathwayGenerator.Nerves, new LigamentGenerator(),
    };
}
