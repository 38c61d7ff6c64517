using Tessaline.Content.Build;

namespace Tessaline.Content.Organs;

/// <summary>The one list of the organs' generators: the shaped families, then blobs for any organ entry none of them shapes.</summary>
public static class OrganGenerators
{
    private static readonly CatalogueFamily[] shaped = { new HeadOrgans(), new ChestOrgans(), new AbdominalOrgans(), new PelvicOrgans(), new LymphNodes() };

    public static IReadOnlyList<IContentGenerator> All { get; } =
        shaped.Append<CatalogueFamily>(new LandmarkBlobs(id => shaped.Any(f => f.Serves(id)))).ToArray();
}
