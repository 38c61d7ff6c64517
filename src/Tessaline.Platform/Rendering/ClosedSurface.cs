namespace Tessaline.Platform.Rendering;

/// <summary>
/// The pieces that together make one closed surface, such as a body's skin cut into its trunk and arms. While every
/// piece is shown opaque, nothing that lies wholly inside can be seen from outside, and a host may skip drawing it.
/// </summary>
public sealed class ClosedSurface
{
    private readonly List<Renderer> pieces = new();

    public IReadOnlyList<Renderer> Pieces => pieces;

    /// <summary>Makes <paramref name="piece"/> one of the pieces; the surface is closed only with all of them.</summary>
    public void Add(Renderer piece)
    {
        pieces.Add(piece);
        piece.Surface = this;
    }
}
