namespace Tessaline.Platform.Rendering;

/// <summary>
/// Which renderers draw their coarse mesh, chosen by how tall each shows on screen. A renderer goes coarse below
/// one size and back to its full mesh only above a larger one, so a structure near the line does not flicker
/// between levels as the camera drifts.
/// </summary>
public sealed class DetailLevels
{
    /// <summary>
    /// Below this many pixels a structure draws its coarse mesh: a quarter of the triangles shades alike at that
    /// size. Higher lines draw faster (at 400 px the arm drew 1.8 times faster) but the larger coarse muscles then
    /// poke through the skin at the elbows and their fibre lines waver.
    /// </summary>
    public const float COARSE_BELOW_PIXELS = 140f;

    /// <summary>Above this many pixels a coarse structure takes its full mesh again.</summary>
    public const float FINE_ABOVE_PIXELS = 170f;

    private readonly HashSet<Renderer> coarse = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether <paramref name="renderer"/>, now <paramref name="pixels"/> tall on screen, draws coarse.</summary>
    public bool IsCoarse(Renderer renderer, float pixels)
    {
        if (coarse.Contains(renderer))
        {
            if (pixels > FINE_ABOVE_PIXELS) coarse.Remove(renderer);
        }
        else if (pixels < COARSE_BELOW_PIXELS)
        {
            coarse.Add(renderer);
        }
        return coarse.Contains(renderer);
    }

    /// <summary>Forgets every choice, for a new scene whose renderers are all new.</summary>
    public void Clear() => coarse.Clear();
}
