using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Rendering;

public enum ImmediateMode
{
    Triangles,
    TriangleStrip,
    Quads,
    Lines,
}

/// <summary>
/// Immediate-mode drawing for components that draw after the camera has rendered (on-screen strokes).
/// In pixel mode x runs right and y up from the bottom-left corner.
/// </summary>
public interface IImmediateGraphics
{
    /// <summary>Uses <paramref name="material"/> for what follows (its only pass).</summary>
    void SetPass(Material material);

    void PushMatrix();
    void PopMatrix();

    /// <summary>Switches to pixel coordinates covering the whole screen.</summary>
    void LoadPixelMatrix();

    void Begin(ImmediateMode mode);
    void Colour(Colour colour);
    void Vertex(Vector3 position);
    void End();
}

/// <summary>One primitive batch as drawn, for the headless host and for tests.</summary>
public sealed record ImmediateBatch(ImmediateMode Mode, Material? Material, bool PixelCoordinates, IReadOnlyList<(Vector3 Position, Colour Colour)> Vertices);

/// <summary>Records immediate-mode drawing into batches instead of drawing it.</summary>
public sealed class RecordingGraphics : IImmediateGraphics
{
    private readonly List<ImmediateBatch> batches = new();
    private readonly Stack<bool> saved = new();
    private List<(Vector3, Colour)>? open;
    private ImmediateMode openMode;
    private Material? pass;
    private Colour colour = Mathematics.Colour.White;
    private bool pixels;

    public IReadOnlyList<ImmediateBatch> Batches => batches;

    public void Clear() => batches.Clear();

    public void SetPass(Material material) => pass = material;
    public void PushMatrix() => saved.Push(pixels);
    public void PopMatrix() => pixels = saved.Count > 0 && saved.Pop();
    public void LoadPixelMatrix() => pixels = true;

    public void Begin(ImmediateMode mode)
    {
        openMode = mode;
        open = new List<(Vector3, Colour)>();
    }

    public void Colour(Colour value) => colour = value;

    public void Vertex(Vector3 position) =>
        (open ?? throw new InvalidOperationException("Vertex outside Begin/End.")).Add((position, colour));

    public void End()
    {
        if (open is null) throw new InvalidOperationException("End without Begin.");
        batches.Add(new ImmediateBatch(openMode, pass, pixels, open));
        open = null;
    }
}
