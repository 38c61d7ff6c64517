using System.Numerics;
using Raylib_cs;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// The scene's static structures drawn a few calls per look instead of one call each (614 calls cost about 7.5 ms
/// a frame on a software renderer before a triangle is drawn). Structures shown after the groups were made are
/// drawn alone until enough of them have stayed a while, and then the groups are made again, off the frame thread:
/// the old groups and the structures drawn alone go on drawing until the new groups are ready.
/// </summary>
internal sealed class MergedScene : IDisposable
{
    /// <summary>Structures drawn alone that are worth making the groups again for.</summary>
    private const int regather_at = 8;

    /// <summary>Frames they must stay, so that a layer being peeled or a glide does not gather on every frame.</summary>
    private const int regather_after_frames = 30;

    private readonly IMergedGpu gpu;
    private readonly Func<Func<IReadOnlyList<MergedLayout>>, Task<IReadOnlyList<MergedLayout>>> startWork;
    private readonly List<MergedGroup> groups = new();
    private readonly Dictionary<Renderer, (MergedGroup Group, int Index)> places = new(ReferenceEqualityComparer.Instance);
    // Seen moving or changing their mesh after being gathered: left out of later groups.
    private readonly HashSet<Renderer> leftOut = new(ReferenceEqualityComparer.Instance);
    private MergedBuild? build;
    private int drawnAlone;
    private int framesWanting;
    private bool handedOver;
    private bool trimmed;

    /// <param name="startWork">Runs a build's work off the frame thread; a worker of the thread pool unless a test steps it.</param>
    public MergedScene(IMergedGpu gpu, Func<Func<IReadOnlyList<MergedLayout>>, Task<IReadOnlyList<MergedLayout>>>? startWork = null)
    {
        this.gpu = gpu;
        this.startWork = startWork ?? Task.Run;
    }

    /// <summary>How many structures the groups hold.</summary>
    public int MemberCount => places.Count;

    /// <summary>Whether groups are being made now.</summary>
    public bool Building => build is not null;

    /// <summary>
    /// Marks <paramref name="renderer"/> to be drawn with its group this frame, when it belongs to one and looks and
    /// sits as when gathered; false when it must be drawn alone.
    /// </summary>
    public bool TryMark(Renderer renderer, bool atCoarseLevel)
    {
        if (!places.TryGetValue(renderer, out var place))
        {
            if (StaticMerge.CanGather(renderer) && !leftOut.Contains(renderer)) CountAlone(renderer);
            return false;
        }
        var member = place.Group.Group.Members[place.Index];
        if (member.DrawsMerged)
        {
            place.Group.Mark(place.Index, atCoarseLevel);
            return true;
        }
        // A member that only looks different (lit on hover, say) counts toward gathering again with its new look.
        if (!member.StillFits) leftOut.Add(renderer);
        else if (StaticMerge.CanGather(renderer)) CountAlone(renderer);
        return false;
    }

    /// <summary>Draws the marked members group by group, each after <paramref name="prepare"/> has set the shader for it.</summary>
    public void DrawMarked(Action<StaticMerge.Group> prepare)
    {
        foreach (var group in groups)
        {
            prepare(group.Group);
            group.DrawMarked();
        }
    }

    /// <summary>Draws the marked members through <paramref name="shader"/> from <paramref name="viewProjection"/> (engine form).</summary>
    public void DrawMarked(SceneShader shader, Matrix4x4 viewProjection, Func<EngineTexture?, Texture2D> textureOf)
    {
        DrawMarked(group =>
        {
            shader.SetSurface(group.Kind == MaterialKind.Unlit ? SceneShader.FLAT : SceneShader.LIT, 0f, 0f, true, merged: true);
            Rlgl.EnableShader(shader.Shader.Id);
            shader.SetMatrices(group.Anchor.LocalToWorld, viewProjection);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureOf(group.Texture).Id);
        });
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// After a frame: uploads a little of a build that is ready and hands its groups over once all is up; asks for
    /// a new build once enough structures have been drawn alone for a while.
    /// </summary>
    public void EndFrame(Scene scene)
    {
        TrimOnce();
        if (build?.Step(gpu) is { } ready)
        {
            build = null;
            Free();
            Place(ready);
            handedOver = true;
        }
        framesWanting = drawnAlone >= regather_at ? framesWanting + 1 : 0;
        drawnAlone = 0;
        // A build already on its way is waited for: the structures it leaves out still count, and gather after it.
        if (framesWanting < regather_after_frames || build is not null) return;
        framesWanting = 0;
        var renderers = scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>());
        build = new MergedBuild(StaticMerge.Gather(renderers, leftOut), startWork);
    }

    /// <summary>Frees the groups, drops a build on its way and forgets what was left out, for a new scene.</summary>
    public void Forget()
    {
        build?.Abandon(gpu);
        build = null;
        Free();
        leftOut.Clear();
        framesWanting = 0;
    }

    public void Dispose() => Forget();

    /// <summary>
    /// The first groups leave their worker's arrays (some 35 MiB) and the start's other garbage in the heap, which
    /// the collector, under no pressure, would keep for the whole session: the heap is compacted and handed back
    /// once, the frame after they are up, when nothing holds the arrays any more (some 50 ms, once a run).
    /// </summary>
    private void TrimOnce()
    {
        if (!handedOver || trimmed) return;
        trimmed = true;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Counts a structure drawn alone unless the build on its way will draw it with its group.</summary>
    private void CountAlone(Renderer renderer)
    {
        if (build is null || !build.Covers(renderer)) drawnAlone++;
    }

    private void Place(IReadOnlyList<MergedGroup> ready)
    {
        foreach (var group in ready)
        {
            groups.Add(group);
            var members = group.Group.Members;
            for (int i = 0; i < members.Count; i++) places[members[i].Renderer] = (group, i);
        }
        // Outer layers first: they are the larger, and what they cover then fails the depth test before it is shaded.
        var sizes = groups.ToDictionary(g => g, g => g.Group.Members.Aggregate(Bounds.Empty, (all, m) => all.Encapsulate(m.Renderer.WorldBounds)).Size.Length());
        groups.Sort((a, b) => sizes[b].CompareTo(sizes[a]));
    }

    private void Free()
    {
        foreach (var group in groups) group.Dispose();
        groups.Clear();
        places.Clear();
    }
}
