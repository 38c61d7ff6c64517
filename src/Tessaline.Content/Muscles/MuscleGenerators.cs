using Tessaline.Content.Build;

namespace Tessaline.Content.Muscles;

/// <summary>The one list of the muscle system's generators, one per catalogue file, head to foot.</summary>
public static class MuscleGenerators
{
    public static IReadOnlyList<IContentGenerator> All { get; } = new IContentGenerator[]
    {
        new MuscleGenerator("head-neck-muscles", "muscles-head-neck.json"),
        new MuscleGenerator("trunk-muscles", "muscles-trunk.json"),
        new MuscleGenerator("upper-limb-muscles", "muscles-upper-limb.json"),
        new MuscleGenerator("lower-limb-muscles", "muscles-lower-limb.json"),
    };
}
