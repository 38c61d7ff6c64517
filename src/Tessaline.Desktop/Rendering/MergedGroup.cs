using Tessaline.Platform.Rendering;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// A gathered group whose pieces are all on the GPU. A frame marks the members it draws and at which level; the
/// marked ones that lie side by side in a piece go out in one call.
/// </summary>
internal sealed class MergedGroup : IDisposable
{
    private readonly Level fine;
    private readonly Level coarse;

    /// <param name="fine">The uploaded pieces of the layout's full level, in its order.</param>
    /// <param name="coarse">Those of its coarse level.</param>
    public MergedGroup(MergedLayout layout, IReadOnlyList<Raylib_cs.Mesh> fine, IReadOnlyList<Raylib_cs.Mesh> coarse, IMergedGpu gpu)
    {
        Group = layout.Group;
        this.fine = new Level(layout.Fine.Spans, fine, gpu);
        this.coarse = new Level(layout.Coarse.Spans, coarse, gpu);
    }

    public StaticMerge.Group Group { get; }

    /// <summary>Marks member <paramref name="index"/> to be drawn this frame, coarse or full.</summary>
    public void Mark(int index, bool atCoarseLevel) => (atCoarseLevel ? coarse : fine).Mark(index);

    /// <summary>Draws what was marked, with the shader already set for the group; then forgets the marks.</summary>
    public void DrawMarked()
    {
        fine.DrawMarked();
        coarse.DrawMarked();
    }

    public void Dispose()
    {
        fine.Dispose();
        coarse.Dispose();
    }

    private sealed class Level(IReadOnlyList<IReadOnlyList<MergedSpan>> spans, IReadOnlyList<Raylib_cs.Mesh> pieces, IMergedGpu gpu) : IDisposable
    {
        private readonly List<int> marked = new();

        public void Mark(int member) => marked.Add(member);

        public void DrawMarked()
        {
            if (marked.Count == 0) return;
            marked.Sort();
            MergedSpan run = default;
            bool open = false;
            foreach (int member in marked)
            {
                foreach (var span in spans[member])
                {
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
