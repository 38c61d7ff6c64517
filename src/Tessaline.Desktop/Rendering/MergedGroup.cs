using Tessaline.Platform.Rendering;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// A gathered group whose pieces are all on the GPU. A frame marks the members it draws and at which level; the
/// marked ones that lie side by side in a piece go out in one call.
/// </summary>
internal sealed class MergedGroup : IDisposable
{
    private readonly Level[] levels;

    /// <param name="pieces">The uploaded pieces of each of the layout's levels, in its order.</param>
    public MergedGroup(MergedLayout layout, IReadOnlyList<IReadOnlyList<Raylib_cs.Mesh>> pieces, IMergedGpu gpu)
    {
        Group = layout.Group;
        levels = layout.Levels.Select((level, i) => new Level(level.Spans, pieces[i], gpu)).ToArray();
    }

    public StaticMerge.Group Group { get; }

    /// <summary>Marks member <paramref name="index"/> to be drawn this frame at <paramref name="level"/> of detail.</summary>
    public void Mark(int index, int level) => levels[level].Mark(index);

    /// <summary>
    /// Draws what was marked and lies in <paramref name="view"/> (in the anchor's space), with the shader already
    /// set for the group; then forgets the marks.
    /// </summary>
    public void DrawMarked(in ViewFrustum view)
    {
        foreach (var level in levels) level.DrawMarked(view);
    }

    public void Dispose()
    {
        foreach (var level in levels) level.Dispose();
    }

    private sealed class Level(IReadOnlyList<IReadOnlyList<MergedSpan>> spans, IReadOnlyList<Raylib_cs.Mesh> pieces, IMergedGpu gpu) : IDisposable
    {
        private readonly List<int> marked = new();

        public void Mark(int member) => marked.Add(member);

        public void DrawMarked(in ViewFrustum view)
        {
            if (marked.Count == 0) return;
            marked.Sort();
            MergedSpan run = default;
            bool open = false;
            foreach (int member in marked)
            {
                foreach (var span in spans[member])
                {
                    if (!view.MayShow(span.Box)) continue;
                    if (open && span.Piece == run.Piece && span.Offset == run.Offset + run.Count)
                    {
                        run = run with { Count = run.Count + span.Count };
                        continue;
                    }
                    if (open) Draw(run);
                    run = span;
                    open = true;
                }
            }
            if (open) Draw(run);
            marked.Clear();
        }

        private void Draw(MergedSpan run) => gpu.Draw(pieces[run.Piece], run.Offset, run.Count);

        public void Dispose()
        {
            foreach (var piece in pieces) gpu.Free(piece);
        }
    }
}
