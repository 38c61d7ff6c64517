using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// One making of the groups, which no frame waits for: a worker builds the vertex arrays from what the groups took
/// from the scene, then the frame thread uploads them a few pieces a frame (a whole body's buffers uploaded at once
/// stalled a frame by up to 0.8 s on a busy machine). The groups are handed over only once every piece is up.
/// </summary>
internal sealed class MergedBuild
{
    /// <summary>
    /// Vertices uploaded a frame: eight full pieces, some milliseconds of copying on a software renderer, so that a
    /// whole body's groups (about 80 pieces, fine and coarse) are up in about ten frames rather than drawn apart for
    /// several seconds.
    /// </summary>
    internal const int UPLOAD_VERTICES_PER_FRAME = 8 * ushort.MaxValue;

    private readonly Dictionary<Renderer, StaticMerge.Member> members = new(ReferenceEqualityComparer.Instance);
    private readonly Task<IReadOnlyList<MergedLayout>> layouts;
    private readonly List<Raylib_cs.Mesh> uploaded = new();
    private List<MergedPiece>? queue;

    /// <param name="startWork">Runs the build off the frame thread (a worker; a test runs it when it chooses).</param>
    public MergedBuild(IReadOnlyList<StaticMerge.Group> groups, Func<Func<IReadOnlyList<MergedLayout>>, Task<IReadOnlyList<MergedLayout>>> startWork)
    {
        foreach (var member in groups.SelectMany(g => g.Members)) members[member.Renderer] = member;
        layouts = startWork(() => MergedLayout.BuildAll(groups));
    }

    /// <summary>Whether <paramref name="renderer"/> will draw with its group once this build is handed over, looking as it does now.</summary>
    public bool Covers(Renderer renderer) => members.TryGetValue(renderer, out var member) && member.DrawsMerged;

    /// <summary>
    /// Uploads the next pieces of a finished build, and returns the groups once all are up; null while the worker
    /// is still busy or pieces are left.
    /// </summary>
    public IReadOnlyList<MergedGroup>? Step(IMergedGpu gpu)
    {
        if (!layouts.IsCompleted) return null;
        // A fault of the worker's is a fault of the build's code: it surfaces here, on the frame thread.
        var built = layouts.GetAwaiter().GetResult();
        queue ??= built.SelectMany(l => l.Fine.Pieces.Concat(l.Coarse.Pieces)).ToList();
        int vertices = 0;
        while (uploaded.Count < queue.Count && (vertices == 0 || vertices + queue[uploaded.Count].VertexCount <= UPLOAD_VERTICES_PER_FRAME))
        {
            var piece = queue[uploaded.Count];
            uploaded.Add(gpu.Upload(piece));
            vertices += piece.VertexCount;
        }
        if (uploaded.Count < queue.Count) return null;
        return HandOver(built, gpu);
    }

    /// <summary>Frees what was uploaded of a build that will not be handed over; the worker's arrays are simply dropped.</summary>
    public void Abandon(IMergedGpu gpu)
    {
        foreach (var piece in uploaded) gpu.Free(piece);
        uploaded.Clear();
    }

    private IReadOnlyList<MergedGroup> HandOver(IReadOnlyList<MergedLayout> built, IMergedGpu gpu)
    {
        var groups = new List<MergedGroup>();
        int next = 0;
        foreach (var layout in built)
        {
            var fine = uploaded.GetRange(next, layout.Fine.Pieces.Count);
            next += fine.Count;
            var coarse = uploaded.GetRange(next, layout.Coarse.Pieces.Count);
            next += coarse.Count;
            groups.Add(new MergedGroup(layout, fine, coarse, gpu));
        }
        uploaded.Clear();
        return groups;
    }
}
