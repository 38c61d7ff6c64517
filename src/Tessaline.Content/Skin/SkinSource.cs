using Tessaline.Content.Model;
using Tessaline.Content.Organs;

namespace Tessaline.Content.Skin;

/// <summary>The skin of the male and female bodies on its own layer, as the catalogue lists it; meshes cached like the others.</summary>
public sealed class SkinSource : IBodySource
{
    private readonly CatalogueBodies bodies;

    /// <param name="cacheDirectory">Where to keep the mesh cache, or null for none.</param>
    public SkinSource(string? cacheDirectory = null, bool parallel = true)
    {
        bodies = new CatalogueBodies(SkinGenerators.All, cacheDirectory, parallel);
    }

    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null) => bodies.Build(progress);
}
