namespace Tessaline.Platform.Rendering;

/// <summary>
/// At which level of detail each renderer draws, chosen by how tall it shows on screen: 0 is the full mesh, 1 its
/// coarse mesh, 2 the coarse mesh's own coarse mesh. A renderer goes a level coarser below one size and back only
/// above a larger one, so a structure near a line does not flicker between levels as the camera drifts.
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

    /// <summary>
    /// Below this many pixels a structure draws its coarsest mesh, a sixteenth of the triangles: the many small
    /// structures of a whole body seen at once (phalanges, small muscles, nerves and vessels) cost a software
    /// renderer by their triangles, not by what they show. At 40 px the thin muscles of the face, coarsest, let
    /// the skull show through them.
    /// </summary>
    public const float COARSEST_BELOW_PIXELS = 24f;

    /// <summary>Above this many pixels a structure at its coarsest mesh takes its coarse one again.</summary>
    public const float COARSE_ABOVE_PIXELS = 30f;

    private static readonly (float Below, float Above)[] lines =
    [
        (COARSE_BELOW_PIXELS, FINE_ABOVE_PIXELS),
        (COARSEST_BELOW_PIXELS, COARSE_ABOVE_PIXELS),
    ];

    private readonly Dictionary<Renderer, int> levels = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many levels there are, the full mesh's included.</summary>
    public static int Count => lines.Length + 1;

    /// <summary>
    /// The level <paramref name="renderer"/>, now <paramref name="pixels"/> tall on screen, draws at, no coarser
    /// than <paramref name="coarsest"/> (the levels its mesh has). A renderer first seen within a band takes the
    /// coarser side of it, as if it had come from below: either side is right there, and the coarser costs less.
    /// </summary>
    public int LevelOf(Renderer renderer, float pixels, int coarsest)
    {
        int level = levels.TryGetValue(renderer, out var known) ? known : lines.Count(line => pixels < line.Above);
        while (level < lines.Length && pixels < lines[level].Below) level++;
        while (level > 0 && pixels > lines[level - 1].Above) level--;
        levels[renderer] = level;
        return Math.Min(level, coarsest);
    }

    /// <summary>How many coarser levels <paramref name="mesh"/> has.</summary>
    public static int CoarsestOf(Mesh mesh)
    {
        int count = 0;
        for (var coarser = mesh.Coarse; coarser is not null && count < lines.Length; coarser = coarser.Coarse) count++;
        return count;
    }

    /// <summary>The mesh <paramref name="mesh"/> draws at <paramref name="level"/>, its own or one of its coarse levels.</summary>
    public static Mesh AtLevel(Mesh mesh, int level)
    {
        for (int i = 0; i < level && mesh.Coarse is not null; i++) mesh = mesh.Coarse;
        return mesh;
    }

    /// <summary>Forgets every choice, for a new scene whose renderers are all new.</summary>
    public void Clear() => levels.Clear();
}
