namespace Tessaline.Content.DetailModels;

/// <summary>
/// The grid density thick patches are built at, for the current flow of work only. Clustering decimation merges
/// the two faces of a slab thinner than its cell and loses the slab, so thin layers get their coarse level by being
/// rebuilt on a coarser grid instead.
/// </summary>
public static class Resolution
{
    private static readonly AsyncLocal<float> scale = new();

    /// <summary>The factor on a patch's rows and columns: 1 normally, smaller inside <see cref="Coarser"/>.</summary>
    public static float Current => scale.Value == 0f ? 1f : scale.Value;

    /// <summary>Runs <paramref name="build"/> with patches at <paramref name="factor"/> of their rows and columns.</summary>
    public static T Coarser<T>(float factor, Func<T> build)
    {
        float previous = scale.Value;
        scale.Value = factor;
        try
        {
            return build();
        }
        finally
        {
            scale.Value = previous;
        }
    }
}
